using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Meta;

namespace Zorbel.Play;

/// <summary>
/// The panel the pause button opens until the pause and settings panel exists: a title and one
/// button that closes it, so the dimmed level can be resumed.
/// </summary>
public class Zorbel_resumePanel : Zorbel_dismissPanel
{
    public const string ResumeButton = "resume";

    public Button? resumeBtn;

    /// <summary>Registers the template under the pause panel's name, once per runtime.</summary>
    public static void EnsureTemplate()
    {
        var resources = Engine.Core.Runtime.Current?.Resources;
        var path = TamselSDK_GlobalValue.GameName + "/" + TamselSDK_UIManager.LayerFolder + Zorbel_gameUIManager.PausePanelName;
        if (resources is null || resources.Contains(path, typeof(Engine.Core.GameObject))) return;
        resources.RegisterTemplate(path, Build);
    }

    /// <summary>Dim veil, cream window with a "Paused" ribbon and a green resume button.</summary>
    public static void Build(Engine.Core.GameObject root)
    {
        var panel = PanelKit.Dialog<Zorbel_resumePanel>(root, new Vector2(560, 420), new Vector2(0, 40));
        var window = panel.window!;
        PanelKit.Ribbon(window, Zorbel_i18nMgr.getStringOr("pauseTitle", "Paused"));
        PanelKit.Body(window, Zorbel_i18nMgr.getStringOr("pauseBody", "Take a breath. The bubbles will wait."), new Vector2(460, 120), new Vector2(0, 30));
        panel.resumeBtn = PanelKit.PrimaryButton(window, ResumeButton, Zorbel_i18nMgr.getStringOr("resume", "Resume"), new Vector2(0, -120));
    }


    protected override void Awake()
    {
        base.Awake();
        resumeBtn?.OnClick.AddListener(() => buttonCallBack(ResumeButton));
    }

    public void buttonCallBack(string name)
    {
        if (name == ResumeButton) dismiss();
    }
}
