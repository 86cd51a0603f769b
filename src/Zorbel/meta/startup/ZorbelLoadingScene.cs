/*
 * Builds the loading screen in code once its builder is registered under the scene's name. Build
 * lays out the logo, bar and labels under a root that stays inactive, hands the logo, fill and
 * percentage to the controller on that root, and only then activates it.
 */
using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using static Zorbel.Meta.SceneKit;

namespace Zorbel.Meta;

/// <summary>
/// The loading scene "Zorbel_Loading": the night sky, the word mark floating in the upper half and
/// a rounded green progress bar with its percentage below; the controller sits on a screen-sized
/// object so it can measure the canvas.
/// </summary>
public static class ZorbelLoadingScene
{
    public const string Name = Zorbel_SceneValue.loading;
    public const float BarWidth = 520f;

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        _ = scene;
        var canvas = Canvas();
        var root = new GameObject("loading", canvas);
        root.SetActive(false);
        root.AddRect(Zorbel_GlobalValue.canvasWid, Zorbel_GlobalValue.canvasHei);
        // The scaler sits on this child, so the root keeps the full canvas size and "age",
        // parented to the root, is not shrunk. At 3:4 the scale is 0.5625 / 0.75 = 0.75.
        var content = Node("content", root, 0, 0, Zorbel_GlobalValue.canvasWid, Zorbel_GlobalValue.canvasHei);
        content.AddComponent<Zorbel_IpadScaler>();

        var logo = Picture("logo", content, Art(HomeArt.Folder + HomeArt.Logo), 0, 170, LogoPainter.Width, LogoPainter.Height);
        Picture("logo_i18n", content, null, 0, 170, LogoPainter.Width, LogoPainter.Height).GameObject.SetActive(false);
        Node("age", root, -Zorbel_GlobalValue.canvasWid / 2f + 80, Zorbel_GlobalValue.canvasHei / 2f - 60, 120, 80);

        // Measured up from the bottom edge, as y is 0 at the centre: a height of 1280 gives -640 +
        // 260 = -380.
        var barY = -Zorbel_GlobalValue.canvasHei / 2f + 260;
        var frame = Picture("bar", content, Art(HomeArt.Folder + HomeArt.BarFrame), 0, barY, BarWidth + 20, 48);
        frame.Type = ImageType.Sliced;
        var fill = Picture("img_value", frame.GameObject, Art(HomeArt.Folder + HomeArt.BarFill), 0, 0, BarWidth, 32);
        // Progress shows through FillAmount while the width stays at BarWidth, so 0 starts the bar
        // empty.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0;
        var percent = SkyLabel("lab_value", content, "0%", 0, barY + 58, 34);
        var caption = SkyLabel("caption", content, "", 0, barY - 56, 26, 400);
        caption.Color = new Color(1f, 1f, 1f, 0.75f);
        Localize(caption, "loading");

        var loading = root.AddComponent<Zorbel_Loading>();
        loading.logo = logo.GameObject;
        loading.img_value = fill;
        loading.lab_value = percent;
        root.SetActive(true);
    }
}
