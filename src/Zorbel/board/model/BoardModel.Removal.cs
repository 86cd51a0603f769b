namespace Zorbel.Board.Model;

/// <summary>Removing balls, hitting covers, burning, spreading covers and scoring falls.</summary>
public sealed partial class BoardModel
{
    /// <summary>Score of the first ball removed by a normal shot; each further one scores 5 more.</summary>
    public const float FirstRemovalScore = ScoreTable.FirstRemoval;

    /// <summary>Score of each ball removed by a special ball or a booster.</summary>
    public const float SpecialRemovalScore = ScoreTable.SpecialRemoval;

    /// <summary>Score of a ball the fire ball burns.</summary>
    public const float FireBallScore = ScoreTable.FireBallBurn;

    /// <summary>
    /// Every listed ball whose cover is gone leaves the board (a normal shot removes only balls it
    /// may destroy); every other covered one takes a hit. Returns how many left and their score.
    /// </summary>
    public (int removed, float score) removeOrHit(List<Zorbel_BallInfoData> balls, Zorbel_BallInfoData curBall, IBoardRemovalListener? listener)
    {
        var isSpecial = curBall.ballTypeInShoot != Zorbel_ENUM_originalBallType.normalBall;
        var score = isSpecial ? SpecialRemovalScore : FirstRemovalScore;
        var removed = 0;
        var total = 0f;
        foreach (var ball in balls)
        {
            var cover = ball.curInfo.curcoverInfo;
            var coverGone = cover.eliTimes == ball.eliStartueInd;
            if (coverGone && (isSpecial || ball.curInfo.curOriginalInfo.isBeInitiative))
            {
                removeBallInGrid(ball);
                listener?.removed(ball, score);
                removed++;
                total += score;
                if (!isSpecial) score += ScoreTable.RemovalStep;
            }
            else if (isSpecial || (cover.type != Zorbel_ENUM_coverType.none && !cover.isCantBeNorEli))
            {
                removeExtendBall(ball);
                ball.eliStartueInd++;
                listener?.coverHit(ball);
            }
        }
        return (removed, total);
    }

    /// <summary>
    /// The fire ball's pass: each listed ball whose cover is gone burns (counted), every other
    /// takes a hit. The burned balls left the grid when the fire ball was fired.
    /// </summary>
    public int burn(List<Zorbel_BallInfoData> fireBalls, Action<Zorbel_BallInfoData, bool>? passed)
    {
        var burned = 0;
        foreach (var ball in fireBalls)
        {
            var gone = ball.curInfo.curcoverInfo.eliTimes == ball.eliStartueInd;
            if (gone) burned++;
            else ball.eliStartueInd++;
            passed?.Invoke(ball, gone);
        }
        return burned;
    }

    /// <summary>
    /// Every spreading group tries to spread once, in map order: from its last member to its
    /// first, the first touching shown ball in rows from <paramref name="lowLine"/> on that is an
    /// uncovered colour ball catches the group's cover. At most one ball per group.
    /// </summary>
    public void spreadCovers(int lowLine, Action<Zorbel_BallInfoData>? caught)
    {
        foreach (var group in extendAllList.Values) spreadGroup(group, lowLine, caught);
    }

    /// <summary>One group's try; see <see cref="spreadCovers"/>.</summary>
    public void spreadGroup(List<Zorbel_BallInfoData> group, int lowLine, Action<Zorbel_BallInfoData>? caught)
    {
        if (spreadTarget(group, lowLine) is not { } target) return;
        var source = group[0];
        target.curInfo.curcoverInfo = source.curInfo.curcoverInfo.DeepCopy();
        target.eliStartueInd = 0;
        target.extendInd = source.extendInd;
        caught?.Invoke(target);
        addExtrendBall(source.extendInd, target);
    }

    /// <summary>The ball a group's try would pass its cover to, or none; see <see cref="spreadCovers"/>.</summary>
    public Zorbel_BallInfoData? spreadTarget(List<Zorbel_BallInfoData> group, int lowLine)
    {
        for (var i = group.Count - 1; i >= 0; i--)
        {
            var member = group[i];
            if (member.gridInfo.line < lowLine) continue;
            foreach (var target in findBallInSideOneCycle(member.gridInfo))
            {
                if (canCatchCover(target, lowLine)) return target;
            }
        }
        return null;
    }

    /// <summary>
    /// At fire time: the listed balls a shot will remove leave the grid at once (those whose cover
    /// is gone and, for a booster, that area effects may destroy), so that later aims no longer
    /// see them; covered ones stay until the effect plays. <paramref name="leaveGroups"/> takes
    /// every listed ball out of its spreading group (the fire ball). Gift balls are reported.
    /// </summary>
    public void takeOutAtRelease(List<Zorbel_BallInfoData> balls, bool isBeProp, bool leaveGroups, Action<Zorbel_BallInfoData>? gift)
    {
        foreach (var ball in balls)
        {
            if (leaveGroups) removeExtendBall(ball);
            if (ball.hasGift) gift?.Invoke(ball);
            if (Zorbel_newElementData.jdgEliOv(ball.curInfo.curcoverInfo, ball.eliStartueInd, ball.curInfo.curOriginalInfo.isBeInitiative, isBeProp))
                removeBallInGrid(ball);
        }
    }

    /// <summary>Whether any ball that must be cleared is still on the board.</summary>
    public bool hasBallToClear()
    {
        foreach (var ball in allBall)
        {
            if (Zorbel_newElementData.jdgEliOverCanEnd(ball.curInfo.curOriginalInfo.shouldEliOver, ball.curInfo.curcoverInfo)) return true;
        }
        return false;
    }

    private static bool canCatchCover(Zorbel_BallInfoData ball, int lowLine)
    {
        if (ball.gridInfo.line < lowLine) return false;
        if (ball.curInfo.curcoverInfo.eliTimes != ball.eliStartueInd) return false;
        return isColourTarget(ball);
    }
}
