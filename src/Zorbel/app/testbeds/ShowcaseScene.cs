/*
 * Builds the showcase screen from top to bottom under one canvas, one Build method for each group
 * of widgets. Register must run first, because the waving character is found by its registered
 * name. Once built, the screen runs by itself through tweens, listeners and components, and the
 * listeners write the log constants when the button, toggle or list is used.
 */
using System.Numerics;
using Zorbel.App;
using Zorbel.Content;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Audio;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;
using static Zorbel.App.ShowcaseBuilder;

namespace Zorbel.App;

/// <summary>
/// The visual test bed: everything the engine draws on one screen, on the game's night sky —
/// glossy balls that pop in by a tween sequence and bob, English and Chinese text with outlines,
/// a sliced panel with a button, a toggle and a radial fill, a masked scrolling list, additive
/// particles, a looping skeletal animation and a cut-out veil around it. Widgets log what they
/// receive, so input can be checked from outside the process.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    public const string ReadyLog = "showcase: ready";
    public const string ButtonLog = "showcase: button clicked";
    public const string ToggleLog = "showcase: toggle";
    public const string DragLog = "showcase: list dragged";

    /// <summary>
    /// Centres in canvas space, while the button and toggle are children of the panel. The panel
    /// sits at y = 120 and they sit at y = -10 inside it, which gives the 110 here. Moving the
    /// panel or the widgets means changing these as well.
    /// </summary>
    public static readonly Vector2 ButtonPosition = new(-170, 110);
    public static readonly Vector2 TogglePosition = new(170, 110);
    /// <summary>
    /// Used directly as the viewport's position, because the list hangs on the canvas root and
    /// needs no conversion.
    /// </summary>
    public static readonly Vector2 ListPosition = new(0, -290);

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Name, Build);
        // The builder is registered beside the scene, so the name is known before BuildRig asks
        // for it.
        SkeletonDataRegistry.Register(ShowcaseRig.Name, ShowcaseRig.Build);
    }

    public static void Build(Scene scene)
    {
        var root = new GameObject("ShowcaseCanvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        root.AddComponent<ShowcasePanelKey>();

        var sky = Stretch("Sky", root).AddComponent<Image>();
        sky.Sprite = Art(ShowcaseArt.Sky);
        sky.RaycastTarget = false;

        Label("Title", root, "Zorbel Showcase", 0, 560, 54, Color.White, bold: true, outline: 3);
        Label("Chinese", root, "泡泡龙 · 你好，世界！", 0, 490, 40, Color.FromHex("#ffe27a"), bold: true, outline: 3);

        BuildBalls(root);
        BuildPanel(root);
        BuildList(root);
        BuildSparks(root);
        // Kept last because its veil is added to the same root and has to lie over what was built
        // before it.
        BuildRig(root);
        // Logged only after every group is built, so the line means that the whole screen exists.
        Log.Info(ReadyLog);
    }

    private static void BuildBalls(GameObject root)
    {
        var balls = Node("Balls", root, 0, 370, 720, 120);
        var pop = Tweens.Sequence().SetOwner(balls);
        // Balls are 120 apart starting at -300, so six of them end at 300 and fill the 720 wide
        // row; a longer palette would run past it.
        for (var i = 0; i < ArtPalette.Balls.Length; i++)
        {
            var ball = Picture("Ball" + i, balls, BallArt.SpriteName(i), -300 + i * 120, 0, 96, 96).GameObject;
            // Starts almost invisible, so the ball does not show at full size before its turn to
            // pop.
            ball.LocalScale = new Vector3(0.01f);
            // Starts overlap: each ball begins 0.12 seconds after the one before but takes 0.4.
            // Ball 3 begins at 0.36 and is full size at 0.76, when its bob starts.
            pop.Insert(i * 0.12f, ball.TweenScale(1f, 0.4f).SetEase(Ease.OutBack));
            // The callback runs after the loop has ended, and a for variable is shared by all the
            // closures, so each one needs its own copy.
            var phase = i;
            pop.InsertCallback(i * 0.12f + 0.4f, () =>
                ball.TweenLocalMoveY(12f, 0.9f + phase * 0.05f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetOwner(ball));
        }
    }

    private static void BuildPanel(GameObject root)
    {
        var panel = Picture("Panel", root, ShowcaseArt.Panel, 0, 120, 640, 330, ImageType.Sliced).GameObject;
        Label("PanelTitle", panel, "Sliced panel · 九宫格面板", 0, 112, 32, Color.FromHex("#4a2c5e"), bold: true);

        var buttonImage = Picture("Button", panel, ShowcaseArt.Button, ButtonPosition.X, -10, 240, 92, ImageType.Sliced);
        // Picture switches raycasting off, which would leave the button deaf to taps.
        buttonImage.RaycastTarget = true;
        var button = buttonImage.GameObject.AddComponent<Button>();
        button.TargetGraphic = buttonImage;
        var caption = Label("Caption", buttonImage.GameObject, "Play 开始", 0, 6, 36, Color.White, bold: true, outline: 2, width: 230);
        // Captured by the listener, so the count lasts as long as the button and starts from zero
        // each time the scene is built.
        var clicks = 0;
        button.OnClick.AddListener(() =>
        {
            clicks++;
            caption.Value = $"Tapped ×{clicks}";
            Haptics.LightPulse();
            Log.Info(ButtonLog);
        });

        BuildToggle(panel);

        var timer = Picture("Timer", panel, BallArt.SpriteName(2), 0, -10, 92, 92);
        // Replaces the Simple type that Picture gave it, since the fill settings below apply to a
        // Filled image.
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillOrigin = 2;
        timer.FillClockwise = true;
        // Drives the fill to 1 in 2.4 seconds, then starts over instead of running backwards, as
        // Restart differs from the balls' Yoyo.
        Tweens.To(() => timer.FillAmount, v => timer.FillAmount = v, 1f, 2.4f).SetLoops(-1, LoopType.Restart).SetOwner(timer.GameObject);
        Label("Small", panel, "Button · Radial fill · 开关", 0, -120, 24, Color.FromHex("#4a2c5e"));
    }

    private static void BuildToggle(GameObject panel)
    {
        var track = Picture("Toggle", panel, ShowcaseArt.ToggleTrack, TogglePosition.X, -10, 120, 64, ImageType.Sliced);
        track.Color = Color.FromHex("#b9a7c9");
        track.RaycastTarget = true;
        var on = Picture("On", track.GameObject, ShowcaseArt.ToggleTrack, 0, 0, 120, 64, ImageType.Sliced);
        on.Color = Color.FromHex("#4cd964");
        // Starts at 28, the same place the listener moves it to for "on", to agree with the
        // initial state set below. Half the track is 60 and half the knob 28, so 4 remains at the
        // edge.
        var knob = Picture("Knob", track.GameObject, ShowcaseArt.ToggleKnob, 28, 0, 56, 56).GameObject;
        var toggle = track.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        toggle.Graphic = on;
        // Sets the starting state without raising the event; no log line appears until the user
        // changes the toggle.
        toggle.SetIsOnWithoutNotify(true);
        toggle.OnValueChanged.AddListener(value =>
        {
            knob.TweenLocalMoveX(value ? 28f : -28f, 0.18f).SetEase(Ease.OutCubic).SetOwner(knob);
            Log.Info($"{ToggleLog} {(value ? "on" : "off")}");
        });
    }

    private static void BuildList(GameObject root)
    {
        Label("ListTitle", root, "Masked list · 滚动列表", 0, -120, 30, Color.White, outline: 2);
        var viewport = Node("ListViewport", root, ListPosition.X, ListPosition.Y, 560, 280);
        // Rows and labels do not take raycasts, so this faint image is what a drag over the list
        // lands on.
        viewport.AddComponent<Image>().Color = new Color(1, 1, 1, 0.06f);
        viewport.AddComponent<RectMask>();
        // Eight rows of 84 make 672, against a viewport of 280, which leaves 392 to scroll. The 8
        // must follow the length of the rows array below.
        var content = Node("ListContent", viewport, 0, 0, 560, 8 * 84);
        // Anchor and pivot are both at the top edge, so the list opens at its first row and row
        // positions count downwards from zero.
        content.Rect!.AnchorMin = content.Rect.AnchorMax = new Vector2(0.5f, 1f);
        content.Rect.Pivot = new Vector2(0.5f, 1f);
        content.Rect.AnchoredPosition = Vector2.Zero;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.OnDragEnded.AddListener(_ => Log.Info(DragLog));

        string[] rows = ["Level 1 · 第一关", "Level 2 · 第二关", "Level 3 · 第三关", "Level 4 · 第四关", "Level 5 · 第五关", "Level 6 · 第六关", "Level 7 · 第七关", "Level 8 · 第八关"];
        for (var i = 0; i < rows.Length; i++)
        {
            // The -42 is half a row step, which centres each row in its 84 slot. The last row is
            // centred at -630 and ends at -666, just inside the content; a height of 72 leaves
            // gaps of 12.
            var row = Picture("Row" + i, content, ShowcaseArt.Row, 0, -42 - i * 84, 520, 72, ImageType.Sliced);
            row.Color = i % 2 == 0 ? Color.FromHex("#fff4e0") : Color.FromHex("#ffe2c4");
            Label("RowLabel", row.GameObject, rows[i], -20, 0, 28, Color.FromHex("#4a2c5e"), width: 420);
            Picture("RowStar", row.GameObject, ShowcaseArt.Star, 220, 0, 44, 44);
        }
    }

    private static void BuildSparks(GameObject root)
    {
        var sparks = Node("Sparks", root, 220, -560, 10, 10).AddComponent<ParticleSystem>();
        sparks.Sprite = Art(ShowcaseArt.Spark);
        sparks.Blend = BlendMode.Additive;
        sparks.StartLifetime = new FloatRange(1.0f, 1.8f);
        sparks.StartSpeed = new FloatRange(140f, 260f);
        sparks.StartSize = new FloatRange(22f, 44f);
        sparks.StartColor = new ColorRange(Color.FromHex("#fded00"), Color.FromHex("#00daff"));
        // With lifetimes of 1.0 to 1.8 seconds, 45 sparks a second keep roughly 63 alive at once.
        sparks.RateOverTime = 45f;
        sparks.ConeAngle = 30f;
        sparks.ColorOverLifetime = true;
        // The end colour has zero alpha, so sparks fade out rather than vanish when their life
        // ends.
        sparks.LifetimeEndColor = Color.White.WithAlpha(0f);
        sparks.SizeOverLifetime = true;
        sparks.LifetimeEndSize = 0.3f;
        // Starts the system as if it had already been running, so the first frame shows a full
        // spray.
        sparks.Prewarm = true;
    }

    private static void BuildRig(GameObject root)
    {
        var rig = Node("Waver", root, -190, -560, 200, 200).AddComponent<SkeletonGraphic>();
        rig.SkeletonDataName = ShowcaseRig.Name;
        rig.StartingAnimation = ShowcaseRig.Wave;
        rig.StartingLoop = true;

        // The tutorial highlight: the bottom of the screen veiled, the character showing through.
        var veil = Stretch("Veil", root, top: 0.2f).AddComponent<CutoutOverlay>();
        veil.Color = new Color(0.02f, 0f, 0.08f, 0.55f);
        veil.Shape = HoleShape.Circle;
        // The x matches the character's own -190, so moving one means moving the other.
        veil.HoleCenter = new Vector2(-190, -10);
        veil.HoleRadius = 110;
        // The veil is only for show: it must not take input meant for what lies under it.
        veil.RaycastTarget = false;
    }
}
