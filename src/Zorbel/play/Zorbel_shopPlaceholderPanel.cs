using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Meta;

namespace Zorbel.Play;

/// <summary>
/// What "shopPanel" opens until the coin shop exists: a short note that the shop is on its way and
/// a button (or a tap outside) that closes it.
/// </summary>
public class Zorbel_shopPlaceholderPanel : Zorbel_dismissPanel
{
    public const string PanelName = "shopPanel";
    public const string OkButton = "ok";

    public Button? okBtn;
    public Button? closeBtn;

    /// <summary>Opens the panel on top of whatever is open.</summary>
    public static void Open()
    {
        var resources = Runtime.Current?.Resources;
        if (resources is null) return;
        var path = TamselSDK_GlobalValue.GameName + "/" + TamselSDK_UIManager.LayerFolder + PanelName;
        if (!resources.Contains(path, typeof(GameObject))) resources.RegisterTemplate(path, Build);
        TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_shopPlaceholderPanel>(PanelName);
    }

    protected override void Awake()
    {
        base.Awake();
        okBtn?.OnClick.AddListener(() => buttonCallBack(OkButton));
        closeBtn?.OnClick.AddListener(() => buttonCallBack(OkButton));
    }

    public void buttonCallBack(string name)
    {
        if (name == OkButton) dismiss();
    }

    public static void Build(GameObject root)
    {
        var panel = PanelKit.Dialog<Zorbel_shopPlaceholderPanel>(root, new Vector2(560, 420), new Vector2(0, 40));
        panel.touchBgClose = true;
        var window = panel.window!;
        PanelKit.Ribbon(window, Zorbel_i18nMgr.getStringOr("shopTitle", "Shop"));
        PanelKit.Body(window, Zorbel_i18nMgr.getStringOr("shopComing", "The coin shop is on its way. Check back soon!"), new Vector2(460, 140), new Vector2(0, 30));
        panel.okBtn = PanelKit.PrimaryButton(window, OkButton, Zorbel_i18nMgr.getStringOr("gotIt", "Got it!"), new Vector2(0, -120));
        panel.closeBtn = PanelKit.CloseButton(window);
    }
}
