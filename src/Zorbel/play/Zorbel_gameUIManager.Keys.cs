using Zorbel.Engine.Core;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// The desktop's ways into the pause panel besides its button: Esc while the level is in play
/// (the key router asks here when no panel is open), and the window losing focus.
/// </summary>
public partial class Zorbel_gameUIManager : IBackKeyTarget
{
    private bool _hadFocus = true;

    /// <summary>Esc with no panel open pauses a level in play; during the end of a level it does nothing.</summary>
    public bool OnBackKey()
    {
        if (!isLevelInPlay() || TamselSDK_UIManager.GetInstance().TopPanel() is not null) return false;
        buttonCallBack("pause");
        return true;
    }

    /// <summary>The level is playing: the top bar is in and no result is being decided or shown.</summary>
    public bool isLevelInPlay()
    {
        var game = Zorbel_GameManager.instance;
        return actOver && game is not null && game.isGameStart && game.gameEndType == 0 && !game.isDoGameEnd;
    }

    /// <summary>A window that loses focus during play pauses the level, so nothing is lost while the player is away.</summary>
    protected override void Update()
    {
        var focus = Runtime.Current?.HasFocus ?? true;
        if (focus == _hadFocus) return;
        _hadFocus = focus;
        if (!focus && isLevelInPlay() && TamselSDK_UIManager.GetInstance().panelDic.Count == 0) buttonCallBack("pause");
    }
}
