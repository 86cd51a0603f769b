/*
 * Builds the toast, the longer notice and the loading overlay as object trees under a root that
 * the caller supplies. Register ties each builder to a path below the game's folder. The toast and
 * the notice share BuildToastBody, which wires the label into the toast component and returns it,
 * so each can then set what differs. Pictures are looked up by name while a template is being
 * built.
 */
using System.Numerics;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Content;

/// <summary>
/// The toast ("prefab/other/toastNode") and loading overlay ("prefab/other/loading") templates of the
/// game's folder, built in code.
/// </summary>
public static class FeedbackTemplates
{
    public static void Register(Runtime runtime, string gameFolder)
    {
        runtime.Resources.RegisterTemplate(gameFolder + "/" + TamselSDK_ShowToastMgr.TemplatePath, BuildToast);
        runtime.Resources.RegisterTemplate(gameFolder + "/" + TamselSDK_Loading.TemplatePath, BuildLoading);
        runtime.Resources.RegisterTemplate(gameFolder + "/" + TamselSDK_ShowToastMgr.NoticeTemplatePath, BuildNotice);
    }

    private static void BuildToast(GameObject root)
    {
        // The height of 92 is twice the back's 46 border, so the top and bottom slices meet with
        // no stretched band between them; the notice's 230 leaves a band of 138.
        var toast = BuildToastBody(root, 560, 92, 520, 80, 30, takesTouch: false);
        toast.txt!.Bold = true;
    }

    /// <summary>A toast grown to several lines of smaller text that stays eight seconds; a tap sends it away sooner.</summary>
    private static void BuildNotice(GameObject root)
    {
        var toast = BuildToastBody(root, 640, 230, 580, 200, 25, takesTouch: true);
        toast.txt!.BestFit = true;
        toast.txt.MinSize = 14;
        toast.txt.MaxSize = 25;
        toast.stayTime = 8f;
        toast.posYPct = 0.28f;
        // The tap needs the root's back as its touch target, which is why this template passes
        // takesTouch as true. The plain toast has no button and lets touches by.
        root.AddComponent<Button>().OnClick.AddListener(toast.hideQuick);
    }

    /// <summary>The toast's rounded back with a centred white label on it.</summary>
    private static TamselSDK_ShowToastBase BuildToastBody(GameObject root, float width, float height, float labelWidth, float labelHeight, float fontSize, bool takesTouch)
    {
        root.AddRect(width, height);
        var back = root.AddComponent<Image>();
        back.Sprite = Art(FeedbackArt.ToastBack);
        back.Type = ImageType.Sliced;
        back.RaycastTarget = takesTouch;

        var label = new GameObject("txt", root);
        label.AddRect(labelWidth, labelHeight);
        var text = label.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = Color.White;
        text.HorizontalAlignment = TextAlign.Center;
        text.VerticalAlignment = TextVerticalAlign.Middle;
        text.RaycastTarget = false;

        var toast = root.AddComponent<TamselSDK_ShowToastBase>();
        // The notice and the toast both dereference this field right after the call, so it must be
        // set before returning.
        toast.txt = text;
        return toast;
    }

    private static void BuildLoading(GameObject root)
    {
        var rect = root.AddRect();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // With the anchors at opposite corners, a zero size delta makes the overlay exactly as
        // large as its parent.
        rect.SizeDelta = Vector2.Zero;
        // The dimming takes every touch, so nothing underneath can be pressed while the overlay is up.
        var dim = root.AddComponent<Image>();
        dim.Sprite = Art(FeedbackArt.White);
        dim.Color = new Color(0.03f, 0.01f, 0.08f, 0.55f);
        dim.RaycastTarget = true;

        var icon = new GameObject("icon", root);
        icon.AddRect(96, 96);
        var spinner = icon.AddComponent<Image>();
        spinner.Sprite = Art(FeedbackArt.Spinner);
        spinner.RaycastTarget = false;

        var label = new GameObject("txt", root);
        label.AddRect(400, 60);
        // The spinner reaches 48 below the centre; a label 60 high centred at -90 starts at -60,
        // which leaves a gap of 12.
        label.LocalPosition = new Vector3(0, -90, 0);
        var text = label.AddComponent<Text>();
        text.FontSize = 28;
        text.Color = Color.White;
        text.HorizontalAlignment = TextAlign.Center;
        text.RaycastTarget = false;

        var panel = root.AddComponent<TamselSDK_LoadingPanel>();
        panel.icon = icon;
        panel.txt = text;
        panel.lessShowTime = 1f;
    }

    /// <summary>
    /// A name that isn't found gives null, so the template is still built, with an image that has
    /// no sprite.
    /// </summary>
    private static Sprite? Art(string name) => GameArt.Sprites.TryGet(name, out var sprite) ? sprite : null;
}
