using Zorbel.Engine.Core;
using Zorbel.Engine.Input;
using Zorbel.Framework;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>
/// The desktop's Esc and Enter, handled in one place: they go to the panel in front (Esc goes back,
/// Enter presses its main button), or with no panel open to the screen itself (Esc pauses a level
/// in play or asks to leave from the home page; Enter starts from the home page). A panel that
/// answers neither key (a result, an offer) keeps them, so Esc never pauses under it.
/// </summary>
public sealed class KeyRouter : Component
{
    // After every update of the frame: the screen under a panel closed by this key has already
    // seen the panel open, so one Enter never both resumes and fires.
    protected override void LateUpdate()
    {
        var input = Runtime.Current?.Input;
        if (input is null || Zorbel.Engine.Ui.InputField.IsTyping) return;
        if (input.WasKeyPressed(Key.Escape)) back();
        else if (input.WasKeyPressed(Key.Enter)) main();
    }

    private static void back()
    {
        var ui = TamselSDK_UIManager.GetInstance();
        var top = ui.TopPanel();
        if (top is not null)
        {
            if (top is IBackKeyTarget target) target.OnBackKey();
            else if (top.touchBgClose)
            {
                TamselSDK_AudioMgr.GetInstance().PlayAudio("close");
                ui.HidePanel(top.panelKey);
            }
            else if (top is not Zorbel_resultPanel) pressCloseButton(top);
            return;
        }
        // An open panel that is hidden or closing by itself still keeps Esc from the screen under it.
        if (ui.panelDic.Count > 0) return;
        if (Zorbel_gameUIManager.instance is { } hud) hud.OnBackKey();
        else if (Zorbel_levelEditor.instance is { } editor) editor.OnBackKey();
        else Zorbel_HomePage.instance?.OnBackKey();
    }

    /// <summary>A panel with a close button (the shop, a reward) closes as if it were pressed; a result's choices stay the player's.</summary>
    private static void pressCloseButton(TamselSDK_BasePanel panel)
    {
        foreach (var mark in panel.GameObject.GetComponentsInChildren<TamselSDK_CloseButton>())
            if (mark.GetComponent<Engine.Ui.Button>() is { Interactable: true } button && mark.GameObject.ActiveInHierarchy)
            {
                button.OnClick.Invoke();
                return;
            }
    }

    private static void main()
    {
        var ui = TamselSDK_UIManager.GetInstance();
        var top = ui.TopPanel();
        if (top is not null)
        {
            if (top is IMainKeyTarget target) target.OnMainKey();
            return;
        }
        if (ui.panelDic.Count == 0) Zorbel_HomePage.instance?.OnMainKey();
    }
}
