namespace Zorbel.Board;

/// <summary>The bomb: blasts the hexagon around its landing cell.</summary>
public partial class Zorbel_gridOperateManager
{
    /// <summary>
    /// At fire time: the balls in the hexagon of radius <c>bombCycle</c> around the bomb's cell that
    /// area effects can destroy, ring by ring, with or without a view. Firing a bomb also resets the
    /// big-drop count and its encouragement.
    /// </summary>
    public List<Zorbel_BallInfoData> getBallHappendBall(Zorbel_BallInfoData ball)
    {
        var hooks = events;
        dropOver9Times = 0;
        hooks.showEncourageTip(0, 2);
        removeBallInGrid(ball);
        return board.bombHits(ball, hooks.bombCycle);
    }

    /// <summary>On arrival: the bomb bursts, then every ball of the blast is blasted (20 each) or loses one cover layer, ice included.</summary>
    public void bombFunc(Zorbel_BallInfoData ball, List<Zorbel_BallInfoData> happenBalls)
    {
        eliminatePropBall(ball, PropBomb);
        happenBalls.Remove(ball);
        eliminateBall(happenBalls, ball, false, 0, 0, true);
    }
}
