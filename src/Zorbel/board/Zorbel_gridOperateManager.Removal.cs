using Zorbel.Board.Model;
using Zorbel.Framework;

namespace Zorbel.Board;

/// <summary>
/// Removal: every listed ball is removed, or its cover takes a hit, and the support search runs
/// at once. Its unsupported balls fall at the later of the search report and 0.06 s.
/// </summary>
public partial class Zorbel_gridOperateManager
{
    /// <summary>Delay after a removal before its unsupported balls may fall.</summary>
    public const float DropReleaseDelay = 0.06f;

    /// <summary>Score of the first ball removed by a normal shot; each further one scores 5 more.</summary>
    public const float FirstRemovalScore = BoardModel.FirstRemovalScore;

    /// <summary>Score of each ball removed by a special ball or a booster.</summary>
    public const float SpecialRemovalScore = BoardModel.SpecialRemovalScore;

    private RemovalPlay? _removalPlayStore;
    private RemovalPlay _removalPlay => _removalPlayStore ??= new RemovalPlay(this);

    /// <summary>
    /// Removes or hits every ball of <paramref name="eliminateBall"/> because of
    /// <paramref name="curBall"/>, then runs the support search and arms the drop.
    /// <paramref name="type"/> 0 and 1 blast the views, 2 and above fade them.
    /// </summary>
    public void eliminateBall(List<Zorbel_BallInfoData> eliminateBall, Zorbel_BallInfoData curBall, bool isFullyEliAll,
        float otherDelayTime, int type, bool isShowEff)
    {
        _ = isFullyEliAll;
        var hooks = events;
        tempOtherDelayTime = otherDelayTime;
        tempCanDrop = false;
        tempFindDropOver = false;
        tempDropBall = new List<Zorbel_BallInfoData>();

        var isSpecial = curBall.ballTypeInShoot != Zorbel_ENUM_originalBallType.normalBall;
        _removalPlay.Begin(curBall, otherDelayTime, type, isShowEff);
        var removed = board.removeOrHit(eliminateBall, curBall, _removalPlay).removed;

        TamselSDKTimer.Once(otherDelayTime, hooks.vibrate, GameObject);
        TamselSDKTimer.Once(DropReleaseDelay, releaseDropAfterDelay, GameObject);
        Zorbel_gridManager.instance?.findHasConnectFirstLineBall(otherDelayTime, false, onRemovalSupportReport, false);

        if (isSpecial) hooks.addPropScore(removed);
        var manager = host;
        if (manager is not null) manager.comboNum = removed > 0 ? manager.comboNum + 1 : 0;
    }

    /// <summary>Scores a removed ball that has no view; a gift ball opens the gift box 0.3 s later.</summary>
    public void haveNoBallDoDestory(float score, bool hasGift)
    {
        var hooks = events;
        hooks.showScore(score);
        if (!hasGift) return;
        TamselSDKTimer.Once(0.3f, () =>
        {
            hooks.ShowGameParticle(false);
            hooks.openGiftBoxAward();
        }, GameObject);
    }

    /// <summary>Takes a ball out of its spreading-cover group, when it is there.</summary>
    public void removeExtendBall(Zorbel_BallInfoData removeBall) => board.removeExtendBall(removeBall);

    /// <summary>The spelling of the ball operator's interface: the cell is the ball's own.</summary>
    public void removeBallInGrid(int line, int lie, Zorbel_BallInfoData ball)
    {
        _ = line;
        _ = lie;
        removeBallInGrid(ball);
    }

    private void releaseDropAfterDelay()
    {
        // Released already (by the end of the level): it must not fall twice.
        if (tempCanDrop) return;
        tempCanDrop = true;
        doDrop();
    }

    private void onRemovalSupportReport(List<Zorbel_BallInfoData> dropped)
    {
        tempDropBall = dropped;
        tempFindDropOver = true;
        doDrop();
        var hooks = events;
        hooks.setCanShooting();
        hooks.judgeGameEnd();
    }
}
