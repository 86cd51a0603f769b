using Zorbel.Engine.Core;

namespace Zorbel.Board;

/// <summary>Falling: one ball, the pending drop of the last removal, and the whole board at the end of a level.</summary>
public partial class Zorbel_gridOperateManager
{
    /// <summary>More balls than this falling at once count toward <see cref="dropOver9Times"/>.</summary>
    public const int BigDropThreshold = 8;

    /// <summary>Lets one ball fall: its view falls and scores after the delay, a ball without one scores at once.</summary>
    public void doDrop(Zorbel_BallInfoData ball, float otherDelayTime)
    {
        if (hasView(ball)) events.doDrop(ball.ball!, otherDelayTime, ball.eliStartueInd);
        else haveNoBallDoDestory(Zorbel_newElementData.dropScore, ball.hasGift);
        removeExtendBall(ball);
    }

    /// <summary>
    /// Releases the pending drop of the last removal once both its support report and its 0.06 s
    /// have come. The flags stay set until the next removal clears them.
    /// </summary>
    public void doDrop()
    {
        if (!tempFindDropOver || !tempCanDrop) return;
        dropPending(true);
    }

    /// <summary>
    /// The end of the level is decided while the last removal's drop still waits for its 0.06 s: it
    /// falls now, so its score is known to the result. The later release then finds it gone.
    /// </summary>
    public void releasePendingDrop()
    {
        if (!tempFindDropOver || tempCanDrop) return;
        tempCanDrop = true;
        dropPending(false);
    }

    private void dropPending(bool judgeEnd)
    {
        var hooks = events;
        var dropping = tempDropBall;
        foreach (var ball in dropping) doDrop(ball, tempOtherDelayTime);
        if (judgeEnd) hooks.judgeGameEnd();
        Log.Info("掉落：" + dropping.Count);
        if (dropping.Count > 0) hooks.playSound("bubbledrop");
        if (dropping.Count > BigDropThreshold)
        {
            dropOver9Times++;
            hooks.showEncourageTip(dropOver9Times, 2);
        }
        host?.moveBallPaKeep(false, null, BoardEase.OutCubic);
    }

    /// <summary>At the end of a level every remaining ball falls at once, in list order, and leaves the board (a drop still pending first).</summary>
    public void doDropWhenGameEnd()
    {
        releasePendingDrop();
        var remaining = new List<Zorbel_BallInfoData>(allBall);
        foreach (var ball in remaining)
        {
            removeBallInGrid(ball);
            doDrop(ball, 0);
        }
    }
}
