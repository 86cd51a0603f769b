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
public class Zorbel_resumePanel : TamselSDK_BasePanel
{
    public const string ResumeButton = "resume";

    public Button? resumeBtn;

    private bool _closing;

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
        var panel = PanelKit.Root<Zorbel_resumePanel>(root);
        panel.bg = PanelKit.Backdrop(root);
        panel.bgOpacity = 170;
        var window = PanelKit.Window(root, new Vector2(560, 420), new Vector2(0, 40));
        panel.window = window;
        panel.popType = TamselSDK_PopType.Scale;
        panel.showTime = 0.25f;
        panel.closeTime = 0.2f;
        PanelKit.Ribbon(window, textOr("pauseTitle", "Paused"));
        PanelKit.Body(window, textOr("pauseBody", "Take a breath. The bubbles will wait."), new Vector2(460, 120), new Vector2(0, 30));
        panel.resumeBtn = PanelKit.PrimaryButton(window, ResumeButton, textOr("resume", "Resume"), new Vector2(0, -120));
    }

    private static string textOr(string key, string english)
    {
        var text = Zorbel_i18nMgr.getString(key);
        return text.Length > 0 ? text : english;
    }

    protected override void Awake()
    {
        base.Awake();
        resumeBtn?.OnClick.AddListener(() => buttonCallBack(ResumeButton));
    }

    public void buttonCallBack(string name)
    {
        if (_closing || name != ResumeButton) return;
        _closing = true;
        TamselSDK_AudioMgr.GetInstance().PlayAudio("close");
        TamselSDK_UIManager.GetInstance().HidePanel(panelKey);
    }

    /// <summary>The game's panel-close routine: the level's particles come back once no panel is left open.</summary>
    public override void onClose()
    {
        base.onClose();
        Zorbel.Board.Zorbel_Func.ShowGameEffect();
    }
}
