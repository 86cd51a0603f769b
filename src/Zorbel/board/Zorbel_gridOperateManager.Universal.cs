namespace Zorbel.Board;

/// <summary>The universal ball: removes the colour group of every colour ball it touches.</summary>
public partial class Zorbel_gridOperateManager
{
    /// <summary>
    /// For every colour ball touching the landing cell that is not insulated, its colour group,
    /// grown only through cells placed with the level; a single touching ball is enough.
    /// </summary>
    public List<Zorbel_BallInfoData> getUniversalHappendBall(Zorbel_BallInfoData ball)
    {
        var result = new List<Zorbel_BallInfoData>();
        var grid = Zorbel_gridManager.instance;
        if (grid is null) return result;
        var touching = new List<Zorbel_BallInfoData>(6);
        grid.addTouchingBalls(ball.gridInfo.curInd, touching);
        foreach (var n in touching)
        {
            if (!isUniversalTarget(n) || isInsulated(n)) continue;
            var group = grid.findBallSamveInSideByIndexUnver(n.actuallyId, new List<Zorbel_BallInfoData> { n },
                new List<Zorbel_BallInfoData> { n }, new List<int> { n.gridInfo.curInd });
            foreach (var member in group)
            {
                if (isUniversalTarget(member) && !result.Contains(member)) result.Add(member);
            }
        }
        return result;
    }

    /// <summary>On arrival: the rainbow burst, then every listed ball bursts in its own colour (20 each) or takes a hit.</summary>
    public void universalHappendBall(Zorbel_BallInfoData univerBall, List<Zorbel_BallInfoData> happenBalls)
    {
        var hooks = Zorbel_RulePlaceholders.current;
        hooks.playSound("rainbow");
        hooks.vibrate();
        eliminatePropBall(univerBall, PropUniversal);
        happenBalls.Remove(univerBall);
        eliminateBall(happenBalls, univerBall, false, 0, 2, true);
    }

    // A colour ball, uncovered or under a cover that still counts as a colour ball.
    private static bool isUniversalTarget(Zorbel_BallInfoData ball)
    {
        var info = ball.curInfo;
        return info.curOriginalInfo.shouldEliOver && (info.curcoverInfo.type == Zorbel_ENUM_coverType.none || info.curcoverInfo.shouldEliOver);
    }
}
