using Zorbel.Play;

namespace Zorbel.Board;

/// <summary>Spreading covers (glass, ice): after a quiet shot every group passes its cover to one touching ball.</summary>
public partial class Zorbel_gridOperateManager
{
    /// <summary>Every spreading group tries to spread once, in map order.</summary>
    public void extendHappend()
    {
        foreach (var group in extendAllList.Values) doExtend(group);
    }

    /// <summary>
    /// One group tries to spread: from its last member to its first, the first touching ball in the
    /// visible rows that is an uncovered colour ball catches the group's cover. At most one ball per call.
    /// </summary>
    public void doExtend(List<Zorbel_BallInfoData> extendList)
    {
        if (extendList.Count == 0) return;
        var grid = Zorbel_gridManager.instance;
        if (grid is null) return;
        var lowLine = Zorbel_GameManager.instance?.getShowLineRange().lowLine ?? 0;
        var source = extendList[0];
        for (var i = extendList.Count - 1; i >= 0; i--)
        {
            var member = extendList[i];
            if (member.gridInfo.line < lowLine) continue;
            foreach (var target in grid.findBallInSideOneCycle(member.gridInfo))
            {
                if (!canCatchCover(target, lowLine)) continue;
                target.curInfo.curcoverInfo = source.curInfo.curcoverInfo.DeepCopy();
                target.eliStartueInd = 0;
                target.extendInd = source.extendInd;
                if (hasView(target)) Zorbel_RulePlaceholders.current.beStend(target.ball!, target.curInfo.curcoverInfo);
                addExtrendBall(source.extendInd, target);
                return;
            }
        }
    }

    private static bool canCatchCover(Zorbel_BallInfoData ball, int lowLine)
    {
        if (ball.gridInfo.line < lowLine) return false;
        var info = ball.curInfo;
        if (info.curcoverInfo.eliTimes != ball.eliStartueInd) return false;
        return info.curOriginalInfo.shouldEliOver && (info.curcoverInfo.type == Zorbel_ENUM_coverType.none || info.curcoverInfo.shouldEliOver);
    }
}
