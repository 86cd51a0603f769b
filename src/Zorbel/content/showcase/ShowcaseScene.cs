/*
 * Registers and builds a single demonstration screen under one canvas root. Build lays down the
 * sky, the titles and the ball row, then BuildPanel and BuildList add their sections, and the
 * sparks and the motion component come last. ShowcaseMotion finds its targets by the object names
 * "Balls", "ListContent" and "Timer", so renaming one of those here stops its animation without an
 * error.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using static Zorbel.Content.ShowcaseBuilder;

namespace Zorbel.Content;

/// <summary>
/// The visual test bed: everything the engine draws on one screen, on the game's night sky —
/// glossy balls, English and Chinese text with outlines, a sliced panel, a radial fill, additive
/// particles, a masked scrolling list and a cut-out veil.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var root = new GameObject("ShowcaseCanvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();

        var sky = Stretch("Sky", root).AddComponent<ShowcaseSprite>();
        sky.Sprite = GameArt.Sprites.TryGet(ShowcaseArt.Sky, out var s) ? s : null;
        sky.RaycastTarget = false;

        Label("Title", root, "Zorbel Showcase", 0, 560, 54, Color.White, bold: true, outline: 3);
        Label("Chinese", root, "泡泡龙 · 你好，世界！", 0, 490, 40, Color.FromHex("#ffe27a"), bold: true, outline: 3);

        var balls = Node("Balls", root, 0, 370, 720, 120);
        // Balls stand 120 units apart from X -300: index 0 at -300, index 3 at 60, index 5 at 300.
        // At 96 units wide they leave gaps of 24.
        for (var i = 0; i < ArtPalette.Balls.Length; i++)
            Sprite("Ball" + i, balls, BallArt.SpriteName(i), -300 + i * 120, 0, 96, 96);

        BuildPanel(root);
        BuildList(root);
        Node("Sparks", root, 220, -520, 10, 10).AddComponent<ShowcaseSparks>();
        // Added once the objects that its Start looks up by name exist.
        root.AddComponent<ShowcaseMotion>();
    }

    private static void BuildPanel(GameObject root)
    {
        // The later parts are children of the panel, so their coordinates count from its centre at
        // (0, 120), not from the canvas centre.
        var panel = Sprite("Panel", root, ShowcaseArt.Panel, 0, 120, 640, 330, ImageType.Sliced).GameObject;
        Label("PanelTitle", panel, "Sliced panel · 九宫格面板", 0, 112, 32, Color.FromHex("#4a2c5e"), bold: true);
        Sprite("Button", panel, ShowcaseArt.Button, -150, -10, 260, 92, ImageType.Sliced);
        Label("ButtonLabel", panel, "Play 开始", -150, -4, 36, Color.White, bold: true, outline: 2);

        var timer = Sprite("Timer", panel, BallArt.SpriteName(2), 170, -10, 130, 130);
        timer.Fill = FillMethod.Radial360;
        // Only a starting value: ShowcaseMotion overwrites it on each Update.
        timer.FillAmount = 0.7f;
        timer.FillOrigin = 2;
        Label("Small", panel, "Radial fill · 径向填充", 0, -120, 24, Color.FromHex("#4a2c5e"));
    }

    /// <summary>
    /// Builds the masked list and, after it, the veil that covers the bottom of the canvas.
    /// </summary>
    private static void BuildList(GameObject root)
    {
        Label("ListTitle", root, "Masked list · 滚动列表", 0, -120, 30, Color.White, outline: 2);
        var viewport = Node("ListViewport", root, 0, -290, 560, 280);
        viewport.AddComponent<ShowcaseClip>().RaycastTarget = false;
        // The clip sits on the viewport and the rows on this child, so scrolling moves the rows
        // while the mask stays still.
        var content = Node("ListContent", viewport, 0, 0, 560, 280);
        string[] rows = ["Level 1 · 第一关", "Level 2 · 第二关", "Level 3 · 第三关", "Level 4 · 第四关", "Level 5 · 第五关", "Level 6 · 第六关", "Level 7 · 第七关", "Level 8 · 第八关"];
        for (var i = 0; i < rows.Length; i++)
        {
            // Rows are 84 units apart and 72 high, which leaves gaps of 12. The viewport spans
            // -140 to 140, so before scrolling rows 0 to 2 (Y 100, 16 and -68) fit whole and row 3
            // at -152 shows only its top edge.
            var row = Sprite("Row" + i, content, ShowcaseArt.Row, 0, 100 - i * 84, 520, 72, ImageType.Sliced);
            row.Color = i % 2 == 0 ? Color.FromHex("#fff4e0") : Color.FromHex("#ffe2c4");
            Label("RowLabel", row.GameObject, rows[i], 0, 0, 28, Color.FromHex("#4a2c5e"));
            Sprite("RowStar", row.GameObject, ShowcaseArt.Star, 220, 0, 44, 44);
        }

        var veil = Stretch("Veil", root).AddComponent<ShowcaseVeil>();
        veil.Color = new Color(0.02f, 0f, 0.08f, 0.55f);
        veil.RaycastTarget = false;
        // Lowers the stretched rectangle's top anchor, so the veil covers just the bottom fifth of
        // the root.
        veil.GameObject.Rect!.AnchorMax = new Vector2(1f, 0.2f);
        // The left edge is the centre X of -120 minus half the width of 140, which gives -190.
        veil.Hole = new RectF(-120 - 70, -60, 140, 140);
    }
}
