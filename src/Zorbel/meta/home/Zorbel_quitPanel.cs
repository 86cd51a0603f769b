/*
 * Asks whether to leave the game, in a dialog that is built by code. Open makes sure Build is
 * registered under the panel's resource path and then asks the UI manager to show the panel by
 * name. Build fills the two button fields that Awake listens to, and both clicks and keys end in
 * buttonCallBack, where Esc counts as staying and Enter as quitting.
 */
using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Meta;

/// <summary>Esc on the home page: "Leave Zorbel?" with a button that quits and one that stays (Esc again stays).</summary>
public class Zorbel_quitPanel : TamselSDK_BasePanel, IBackKeyTarget, IMainKeyTarget
{
    public const string PanelName = "quitPanel";

    [SerializeField] private Button? quitBtn;
    [SerializeField] private Button? stayBtn;
    /// <summary>
    /// Set by the first accepted choice and not cleared here, so a click and a key in quick
    /// succession cannot both act.
    /// </summary>
    private bool _acted;

    public static void Open()
    {
        var resources = Runtime.Current?.Resources;
        if (resources is null) return;
        var path = TamselSDK_GlobalValue.GameName + "/" + TamselSDK_UIManager.LayerFolder + PanelName;
        // Registers only when the path is empty, so opening the dialog again reuses the template.
        // Without a running Runtime, Open has already returned.
        if (!resources.Contains(path, typeof(GameObject))) resources.RegisterTemplate(path, Build);
        TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_quitPanel>(PanelName);
    }

    protected override void Awake()
    {
        base.Awake();
        // The button fields must be filled by the time this runs; a null one is skipped silently
        // and its button would do nothing.
        quitBtn?.OnClick.AddListener(() => buttonCallBack("quit"));
        stayBtn?.OnClick.AddListener(() => buttonCallBack("stay"));
    }

    public void buttonCallBack(string name)
    {
        if (_acted) return;
        switch (name)
        {
            case "quit":
                _acted = true;
                TamselSDK_AudioMgr.GetInstance().PlayAudio("ButtonClick");
                TamselSDKManager.GetInstance().QuitGame();
                break;
            case "stay":
                _acted = true;
                TamselSDK_AudioMgr.GetInstance().PlayAudio("close");
                TamselSDK_UIManager.GetInstance().HidePanel(panelKey);
                break;
        }
    }

    public bool OnBackKey()
    {
        buttonCallBack("stay");
        return true;
    }

    public bool OnMainKey()
    {
        buttonCallBack("quit");
        return true;
    }

    public static void Build(GameObject root)
    {
        var panel = PanelKit.Dialog<Zorbel_quitPanel>(root, new Vector2(560, 400), new Vector2(0, 40));
        // KeyRouter asks IBackKeyTarget before it looks at this flag, so Esc goes through
        // OnBackKey whatever the value here.
        panel.touchBgClose = true;
        var window = panel.window!;
        Content.SettingsRowKit.Localize(PanelKit.Ribbon(window, ""), "quitTitle");
        Content.SettingsRowKit.Localize(PanelKit.Body(window, "", new Vector2(460, 110), new Vector2(0, 40)), "quitBody");
        panel.stayBtn = PanelKit.PrimaryButton(window, "stay", "", new Vector2(-118, -110), 220);
        // The caption is found by the child name "label"; a button without that child throws here.
        Content.SettingsRowKit.Localize(panel.stayBtn.GameObject.Find("label")!.GetComponent<Text>()!, "stay");
        panel.quitBtn = PanelKit.SecondaryButton(window, "quit", "", new Vector2(118, -110), 220);
        Content.SettingsRowKit.Localize(panel.quitBtn.GameObject.Find("label")!.GetComponent<Text>()!, "quit");
    }
}
