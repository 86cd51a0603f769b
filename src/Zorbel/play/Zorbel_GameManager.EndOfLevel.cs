using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Framework;
using Zorbel.Shot;

namespace Zorbel.Play;

/// <summary>
/// The end of a level: judging a win or a loss, the end sequence once per result, the next level,
/// the revive, and the low-supply offer during play.
/// </summary>
public partial class Zorbel_GameManager
{
    /// <summary>One more than the highest level won, capped by the existence of a next level.</summary>
    public const string TempLvKey = "tempLV";

    public const int GameEndWon = LevelEndJudge.Won;
    public const int GameEndLost = LevelEndJudge.Lost;

    /// <summary>The low-supply offer is made at or below this many balls.</summary>
    public const int FewBallsNum = LevelEndJudge.FewBallsNum;

    /// <summary>A loss waits this long for each kind of animation still running (removals, falls).</summary>
    public const float LossWaitSeconds = 0.5f;

    public const float NextLevelDelay = 0.7f;
    public const float PopTipDelay = 0.3f;
    public const float GiftSuppressSeconds = 2f;

    /// <summary>The rules of the end of a level and the low-supply offer's memory.</summary>
    public LevelEndJudge endJudge { get; } = new();

    /// <summary>The low-supply offer may open (a gift leaving the board holds it back for 2 s).</summary>
    public bool canOpenFewPubble
    {
        get => endJudge.offerAllowed;
        set => endJudge.offerAllowed = value;
    }

    /// <summary>The timer that lets the low-supply offer open again, or −1.</summary>
    public int setCanOpenFewPubbleFalseSchInd = -1;

    /// <summary>The low-supply offer has been made since the game scene opened.</summary>
    public bool currentHandHasShowTenTip
    {
        get => endJudge.offerMade;
        set => endJudge.offerMade = value;
    }

    private TimerHandler? _popTip;
    private TimerHandler? _canOpenFewPubbleAgain;

    /// <summary>
    /// Decides the result: won when no ball that must be cleared is left (the rest of the board
    /// then falls, once per level, and the whole result is stored at once), lost when such balls
    /// remain and neither the supply nor the tray holds a ball. A result stops input and, when
    /// <paramref name="isShowEndPanel"/>, runs the end sequence; no result offers extra balls 0.3 s later.
    /// </summary>
    public void judgeGameEnd(bool isShowEndPanel)
    {
        var operate = Zorbel_gridOperateManager.instance;
        if (operate is null) return;
        var decided = LevelEndJudge.decide(boardHasBallToClear(), residueBallNum, shootBallDataInfo.Count);
        if (decided == GameEndWon)
        {
            gameEndType = GameEndWon;
            if (!hasDrop)
            {
                hasDrop = true;
                operate.doDropWhenGameEnd();
            }
            if (levelResult is null) recordResult(curLV, true);
        }
        else if (decided == GameEndLost)
        {
            gameEndType = GameEndLost;
        }

        if (gameEndType == 0)
        {
            _popTip ??= popTip;
            TamselSDKTimer.Once(PopTipDelay, _popTip, GameObject);
            return;
        }
        hud?.ClearGameParticle();
        hud?.showAddBallBtnObj(false, true);
        hud?.showSetAni(false);
        aimCanOperate = false;
        if (isShowEndPanel) gameEnd();
    }

    /// <summary>The end sequence of the result in <see cref="gameEndType"/>; runs once until a revive or a new level.</summary>
    public void gameEnd()
    {
        if (isDoGameEnd || gameEndType == 0) return;
        if (curLV == 1) hud?.hideBombShowRange();
        isDoGameEnd = true;
        if (gameEndType == GameEndWon) winSequence();
        else lossSequence();
    }

    private void winSequence()
    {
        var lv = curLV;
        if (userLevel is null) ports.reports.DotGameFinish("level", lv, true);
        shootResidualBall(lv, true);
        if (userLevel is { } play)
        {
            leaveUserLevelLater(play, UserLevelWinShowSeconds);
            return;
        }
        TamselSDKTimer.Once(NextLevelDelay, () => ports.reports.showSpotByFinish(storedTempLV() - 1), GameObject);
    }

    /// <summary>The revive offer opens once running removals, then running falls, have had 0.5 s each.</summary>
    private void lossSequence()
    {
        var operate = Zorbel_gridOperateManager.instance;
        afterWaitFor(operate is not null && operate.eliNum > 0, () =>
            afterWaitFor(Zorbel_gridOperateManager.instance is { dropNum: > 0 }, openReviveOffer));
    }

    private void afterWaitFor(bool wait, TimerHandler then)
    {
        if (wait) TamselSDKTimer.Once(LossWaitSeconds, then, GameObject);
        else then();
    }

    private void openReviveOffer()
    {
        hud?.ShowGameParticle(false);
        if (userLevel is { } play)
        {
            userLevelLost(play);
            return;
        }
        ports.endPanels.openFailShowPanel();
    }

    /// <summary>The stored "tempLV" (1 when absent, unreadable or below 1). Asked first, so a first boot leaves the store untouched (a read writes its default).</summary>
    public static int storedTempLV()
    {
        var storage = TamselSDK_StorageMgr.GetInstance();
        if (!storage.JudgeHasKey(TempLvKey)) return 1;
        var text = storage.GetString(TempLvKey, "1");
        return int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var lv) && lv > 0 ? lv : 1;
    }

    /// <summary>0.7 s later the next level starts; after the last level the player is told so and goes home.</summary>
    public void goNextLv()
    {
        TamselSDKTimer.Once(NextLevelDelay, () =>
        {
            if (curLV < Zorbel_GlobalValue.biggestLV || Zorbel_GlobalValue.isEndless)
            {
                curLV += 1;
                gameStart();
                return;
            }
            TamselSDK_CommonSimpleTool.ShowToast(Zorbel_i18nMgr.getString("competitionTip"));
            ports.exits.JumpScene(Zorbel_SceneValue.home);
        }, GameObject);
    }

    /// <summary>
    /// After a successful revive: the supply gets the configured balls, one booster of
    /// <paramref name="curType"/> flies to its button, a new pair of colours fills the tray and the
    /// level is playable again.
    /// </summary>
    public void resurgence(Zorbel_ENUM_originalBallType curType)
    {
        hud?.btn_set?.GameObject.SetActive(true);
        gameEndType = 0;
        isGameStart = false;
        isDoGameEnd = false;
        clearLevelResult();
        secondBallID = null;
        var giveBallNum = Zorbel_ConfigManager.GetGameSystemConfig().giveBallNum;
        if (giveBallNum <= FewBallsNum && !Zorbel_GlobalValue.isOppoAD) hud?.showAddBallBtnObj(true, false);
        hudAddBalls(giveBallNum, () =>
        {
            hud?.showSetAni(true);
            // Without a HUD the booster is credited at once.
            if (hud is { } h) h.showPropAddAni(curType, 1);
            else Zorbel_propData.addProp(curType, 1);
            aimCanOperate = true;
            if (Zorbel_touchManager.instance is { } aim) aim.isShooting = false;
            baseRuleIncludeBall(() =>
            {
                replaceShootBall(-2, true);
                showShootBall(shoOtherBall);
            });
        });
    }

    /// <summary>Offers extra balls once per visit of the game scene, when 10 or fewer remain and the board still needs clearing.</summary>
    public void popTip()
    {
        if (!endJudge.takeOffer(gameEndType, residueBallNum, boardHasBallToClear(), userLevel is not null)) return;
        hud?.ShowGameParticle(false);
        ports.endPanels.openFewPubblePanel();
    }

    /// <summary>A gift ball left the board: its reward panel comes first, so the low-supply offer waits 2 s.</summary>
    public void setCanOpenFewPubbleFalse()
    {
        canOpenFewPubble = false;
        if (setCanOpenFewPubbleFalseSchInd != -1) TamselSDKTimer.removeTimer(setCanOpenFewPubbleFalseSchInd);
        _canOpenFewPubbleAgain ??= () =>
        {
            canOpenFewPubble = true;
            setCanOpenFewPubbleFalseSchInd = -1;
        };
        setCanOpenFewPubbleFalseSchInd = TamselSDKTimer.Once(GiftSuppressSeconds, _canOpenFewPubbleAgain, GameObject);
    }
}
