using Zorbel.Engine.Core;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// The game HUD: score and star bar, ball supply and counter, booster buttons, launcher effects,
/// encouragement tips and the pause button. This file holds its life in the scene (waking, the
/// frame, the keys); each part of the HUD lives in a file of its own.
/// </summary>
public partial class Zorbel_gameUIManager : Component, IBackKeyTarget
{
    public static Zorbel_gameUIManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_gameUIManager?> InstanceSlot = new();

    private bool _hadFocus = true;
    private int _shownResidue = -1;

    protected override void Awake()
    {
        instance = this;
    }

    /// <summary>A window that loses focus during play pauses the level, so nothing is lost while the player is away.</summary>
    protected override void Update()
    {
        var focus = Runtime.Current?.HasFocus ?? true;
        if (focus == _hadFocus) return;
        _hadFocus = focus;
        if (!focus && isLevelInPlay() && TamselSDK_UIManager.GetInstance().panelDic.Count == 0) buttonCallBack("pause");
    }

    /// <summary>The ball counter's text follows the supply; it is formatted only when the number changed.</summary>
    protected override void LateUpdate()
    {
        if (lab_shoot is null || _shownResidue == residueBallNum) return;
        _shownResidue = residueBallNum;
        lab_shoot.Value = residueBallNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Esc with no panel open pauses a level in play (the key router asks here); during the end of a level it does nothing.</summary>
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

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
