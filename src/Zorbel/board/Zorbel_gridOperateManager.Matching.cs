namespace Zorbel.Board;

/// <summary>The match rule of a landed ball, which the shot applies with the operations of this class.</summary>
public partial class Zorbel_gridOperateManager
{
    /// <summary>Balls a group must exceed (the landed ball included) to be removed.</summary>
    public const int eliminateNum = 2;

    /// <summary>
    /// Whether the landed ball can start a match: a touching ball with a view shares its colour and
    /// is not held by an intact insulating cover.
    /// </summary>
    public bool canLandedBallTrigger(Zorbel_BallInfoData landed)
    {
        var grid = Zorbel_gridManager.instance;
        if (grid is null) return false;
        foreach (var touching in grid.findBallInSideOneCycle(landed.gridInfo))
        {
            if (Zorbel_newElementData.judgeCanEli(landed.actuallyId, touching.actuallyId, false) is null) continue;
            if (isInsulated(touching)) continue;
            return true;
        }
        return false;
    }

    /// <summary>
    /// The balls a landed ball removes: its colour group when it triggers and the group has more
    /// than <see cref="eliminateNum"/> balls (members that have arrived, the landed ball first);
    /// otherwise an empty list, and the landed ball simply stays.
    /// </summary>
    public List<Zorbel_BallInfoData> getMatchedGroup(Zorbel_BallInfoData landed)
    {
        var result = new List<Zorbel_BallInfoData>();
        var grid = Zorbel_gridManager.instance;
        if (grid is null || !canLandedBallTrigger(landed)) return result;
        var group = grid.findBallSamveInSideByIndex(landed.actuallyId, new List<Zorbel_BallInfoData> { landed },
            new List<Zorbel_BallInfoData> { landed }, new List<int> { landed.gridInfo.curInd });
        if (group.Count <= eliminateNum) return result;
        foreach (var ball in group)
        {
            if (ball == landed || ball.isShootFinished) result.Add(ball);
        }
        return result;
    }

    /// <summary>Applies the match rule to a landed ball: removes its group with delay 0 and effects on. True when it matched.</summary>
    public bool matchLandedBall(Zorbel_BallInfoData landed)
    {
        var group = getMatchedGroup(landed);
        if (group.Count == 0) return false;
        eliminateBall(group, landed, false, 0, 2, true);
        return true;
    }

    /// <summary>A ball under an intact cover that insulates it (mucus).</summary>
    internal static bool isInsulated(Zorbel_BallInfoData ball)
    {
        var cover = ball.curInfo.curcoverInfo;
        return cover.isInsulate && cover.eliTimes != ball.eliStartueInd;
    }
}
