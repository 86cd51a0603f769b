using Zorbel.Engine.Core;
using Zorbel.Engine.Input;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>The desktop's Esc: it opens the pause panel over a level in play (not once the level is won or lost) and closes it again.</summary>
public partial class Zorbel_gameUIManager
{
    protected override void Update()
    {
        var input = Runtime.Current?.Input;
        if (input is null || !input.WasKeyPressed(Key.Escape)) return;
        var open = TamselSDK_UIManager.GetInstance().panelDic;
        // Other panels (results, offers, the buy panel) want a choice of their own.
        var pauseOpen = open.ContainsKey(PausePanelName);
        // A decided level (its celebration, its offers) has no pause, as its pause button is off.
        if (!pauseOpen && Zorbel_GameManager.instance is { gameEndType: not 0 }) return;
        if (pauseOpen ? open.Count == 1 : open.Count == 0) buttonCallBack("pause");
    }
}
