using System.Numerics;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Content;

/// <summary>Registers the sample panel "prefab/layer/NAME" in the game's and the framework's folders (each screen registers its own panels beside it).</summary>
public static class PanelTemplates
{
    /// <summary>The sorting order of framework-folder panels, which bring their own canvas.</summary>
    public const int OverlaySortingOrder = 20;

    public static void Register(ResourceRegistry resources)
    {
        var layer = TamselSDK_UIManager.LayerFolder + Zorbel_testPanel.PanelName;
        resources.RegisterTemplate(TamselSDK_GlobalValue.GameName + "/" + layer, BuildTestPanel);
        resources.RegisterTemplate(TamselSDK_GlobalValue.SdkForderName + "/" + layer, root =>
        {
            AddOwnCanvas(root);
            BuildTestPanel(root);
        });
    }

    /// <summary>The sample dialog: dim veil, cream window with a ribbon title, body text, an OK button and a close button.</summary>
    public static void BuildTestPanel(GameObject root)
    {
        var panel = PanelKit.Dialog<Zorbel_testPanel>(root, new Vector2(600, 540), new Vector2(0, 20));
        panel.touchBgClose = true;
        var window = panel.window!;
        panel.titleText = PanelKit.Ribbon(window, "Zorbel");
        panel.bodyText = PanelKit.Body(window, "Pop the bubbles, light up the night sky!", new Vector2(500, 200), new Vector2(0, 40));
        panel.okBtn = PanelKit.PrimaryButton(window, Zorbel_testPanel.OkButton, "OK", new Vector2(0, -160));
        panel.closeBtn = PanelKit.CloseButton(window, Zorbel_testPanel.CloseButtonName);
    }

    /// <summary>A root canvas for a panel that is shown without a parent.</summary>
    private static void AddOwnCanvas(GameObject root)
    {
        root.AddComponent<Canvas>();
        root.AddComponent<PanelOverlayCanvas>().sortingOrder = OverlaySortingOrder;
        // The scaler's defaults are the portrait design size, matched in width.
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
    }
}
