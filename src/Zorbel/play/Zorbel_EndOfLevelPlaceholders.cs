using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Framework;
using Zorbel.Meta;

namespace Zorbel.Play;

/// <summary>
/// Every call the end of a level, the bonus and the progress record make into parts that are not
/// built yet: the HUD's score, stars, particles and buttons, the booster buttons, the star box
/// button, the result panels, and the home scene. Each method stands
/// in for one such call; the part that lands replaces its body here. The result panels are real:
/// the celebration, the revive offer and the ten-ball offer open from here. Tests put a recording
/// subclass into <see cref="current"/>.
/// </summary>
public class Zorbel_EndOfLevelPlaceholders
{
    private static Zorbel_EndOfLevelPlaceholders? _current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_EndOfLevelPlaceholders?> CurrentSlot = new();

    /// <summary>The stand-ins in use; a fresh default set when none was put in.</summary>
    public static Zorbel_EndOfLevelPlaceholders current
    {
        get => _current ??= new Zorbel_EndOfLevelPlaceholders();
        set => _current = value;
    }

    // ----- HUD: score and stars (kept here while no HUD is in the scene) -----

    private float _score;
    private int _curStarInd;
    private int _acturllyStarInd;

    private static Zorbel_gameUIManager? hud => Zorbel_gameUIManager.instance;

    /// <summary>The level's score (the HUD's <c>score</c>).</summary>
    public virtual float score
    {
        get => hud?.score ?? _score;
        set
        {
            if (hud is { } h) h.score = value;
            else _score = value;
        }
    }

    /// <summary>The level's star thresholds (the HUD's <c>starScore</c>).</summary>
    public virtual IReadOnlyList<int> starScore => hud?.starScore ?? (IReadOnlyList<int>?)Zorbel_GameManager.instance?.curLevelData.rec ?? [];

    /// <summary>Stars lit on the bar (the HUD's <c>curStarInd</c>).</summary>
    public virtual int curStarInd => hud?.curStarInd ?? _curStarInd;

    /// <summary>Stars earned (the HUD's <c>acturllyStarInd</c>).</summary>
    public virtual int acturllyStarInd => hud?.acturllyStarInd ?? _acturllyStarInd;

    /// <summary>The HUD's star count after a score change and its display rule with the new score, so the text shows the total at once.</summary>
    public virtual void afterScoreChange()
    {
        if (hud is { } h)
        {
            h.getStarInd();
            h.setScoreTween(h.score);
            return;
        }
        var thresholds = starScore;
        var lit = 0;
        for (var i = 0; i < thresholds.Count && i < 3; i++)
            if (_score >= thresholds[i]) lit = i + 1;
        _curStarInd = lit;
        while (_acturllyStarInd < 3 && _acturllyStarInd < thresholds.Count && _score > thresholds[_acturllyStarInd]) _acturllyStarInd++;
    }

    /// <summary>The scores of bursts still showing are added to the score at once (the HUD's promised scores).</summary>
    public virtual void settlePromisedScores() => hud?.settlePromisedScores();

    /// <summary>A new level starts the stand-in's own score afresh (the HUD resets its own in its level start).</summary>
    public virtual void resetScore()
    {
        _score = 0;
        _curStarInd = 0;
        _acturllyStarInd = 0;
    }

    /// <summary>The ball count text during the bonus count-down (the HUD's <c>gameEndResidueBallNum</c>).</summary>
    public virtual void showEndResidue(int num)
    {
        if (hud?.lab_shoot is { } text) text.Value = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Hides the glow under the launcher ring (its first child).</summary>
    public virtual void hideLauncherGlow()
    {
        if (hud?.shootCycleImg is { ChildCount: > 0 } ring) ring.GetChild(0).SetActive(false);
    }

    // ----- HUD: particles and buttons -----

    public virtual void showEncourageTip(int times, int type) => hud?.showEncourageTip(times, type);

    public virtual void ClearGameParticle() => hud?.ClearGameParticle();

    public virtual void ShowGameParticle(bool show) => hud?.ShowGameParticle(show);

    public virtual void showAddBallBtnObj(bool isShow, bool isGameEnd) => hud?.showAddBallBtnObj(isShow, isGameEnd);

    /// <summary>The pause button's entry (true) or exit (false) and its interactable state.</summary>
    public virtual void showSetAni(bool isShow) => hud?.showSetAni(isShow);

    /// <summary>The pause button object is made active again.</summary>
    public virtual void activatePauseButton() => hud?.btn_set?.GameObject.SetActive(true);

    /// <summary>The HUD hides any booster preview (level 1).</summary>
    public virtual void hideBoosterPreview() => hud?.hideBombShowRange();

    /// <summary>Boosters of <paramref name="kind"/> fly to their button (credited at once when there is no HUD).</summary>
    public virtual void showPropAddAni(Zorbel_ENUM_originalBallType kind, int num)
    {
        if (hud is { } h) h.showPropAddAni(kind, num);
        else Zorbel_propData.addProp(kind, num);
    }

    // ----- booster buttons and star box -----

    /// <summary>Both free-booster states are cleared and every booster button deselected.</summary>
    public virtual void clearBoosterButtons()
    {
        var buttons = Zorbel_HudPlaceholders.current;
        buttons.giveAway(Zorbel_ENUM_originalBallType.fireBall, false);
        buttons.giveAway(Zorbel_ENUM_originalBallType.bomb, false);
        foreach (var kind in Zorbel_gameUIManager.BoosterTypes) buttons.cancleProp(kind);
    }

    public virtual void starBoxSetBtnTrueOrFalse(bool isShow) => Zorbel_TrayPlaceholders.current.setStarBoxButton(isShow);

    // ----- result panels -----

    /// <summary>The win celebration "winAnima", which opens the win panel.</summary>
    public virtual void openWinAnima() => Zorbel_winAnima.Open();

    /// <summary>The result of a won level is recorded, the moment the win is decided (the win panel opens on its own, 2.4 s into the celebration).</summary>
    public virtual void levelRecorded(int lv, bool isSuccess) => _ = (lv, isSuccess);

    /// <summary>The revive offer "FailShowPanel".</summary>
    public virtual void openFailShowPanel() => TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_failShowPanel>(Zorbel_PanelValue.FailShowPanel);

    /// <summary>The low-supply offer "FewPubblePanel".</summary>
    public virtual void openFewPubblePanel() => TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_residueTenPanel>(Zorbel_PanelValue.FewPubblePanel);

    // ----- service facade -----

    /// <summary>The finished level is reported (the last argument: keep it as the last-level record).</summary>
    public virtual void DotGameFinish(string mode, int lv, int isAddALogDot) => TamselSDKManager.GetInstance().DotGameFinish(mode, lv, isAddALogDot != 0);

    public virtual void showSpotByFinish(int lv) => TamselSDKManager.GetInstance().showSpotByFinish(lv, null);

    public virtual void levelFailEvent(string mode, int lv) => TamselSDKManager.GetInstance().DotGameFail(mode, lv);

    // ----- scenes -----

    public virtual void JumpScene(string sceneName) => Zorbel_Func.JumpScene(sceneName);
}
