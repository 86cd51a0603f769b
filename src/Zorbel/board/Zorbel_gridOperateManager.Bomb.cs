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
        var hooks = Zorbel_RulePlaceholders.current;
        dropOver9Times = 0;
        hooks.showEncourageTip(0, 2);
        removeBallInGrid(ball);
        var result = new List<Zorbel_BallInfoData>();
        var grid = Zorbel_gridManager.instance;
        if (grid is null) return result;
        var rings = grid.findBallInSideByIndex(ball.gridInfo.curInd, hooks.bombCycle);
        for (var ring = 1; ring <= hooks.bombCycle; ring++)
        {
            if (!rings.TryGetValue(ring, out var balls)) continue;
            foreach (var hit in balls)
            {
                if (hit.curInfo.curOriginalInfo.isBeInitiative) result.Add(hit);
            }
        }
        return result;
    }

    /// <summary>On arrival: the bomb bursts, then every ball of the blast is blasted (20 each) or loses one cover layer, ice included.</summary>
    public void bombFunc(Zorbel_BallInfoData ball, List<Zorbel_BallInfoData> happenBalls)
    {
        eliminatePropBall(ball, PropBomb);
        happenBalls.Remove(ball);
        eliminateBall(happenBalls, ball, false, 0, 0, true);
    }

    /// <summary>A landing bomb does not bump the balls around it; every other shot does.</summary>
    public static bool bumpsOnLanding(Zorbel_BallInfoData shot) => shot.ballTypeInShoot != Zorbel_ENUM_originalBallType.bomb;
}
