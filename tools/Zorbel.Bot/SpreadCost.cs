using Zorbel.Board.Model;
using Zorbel.Play.Headless;

namespace Zorbel.Bot;

/// <summary>
/// What letting the spreading covers grow once would cost on a board: after a shot that removes
/// nothing each spreading group passes its cover to one more ball. Ice, which only boosters break,
/// is costly everywhere and ruinous near the ceiling: an iced ball in the top row never falls, so
/// the level can no longer be won without boosters; glass costs a match's hit.
/// </summary>
public static class SpreadCost
{
    public const float IceInTopRow = 120;
    public const float IceInSecondRow = 40;
    public const float Ice = 8;
    public const float Glass = 1.5f;

    public static float of(BoardModel board)
    {
        if (board.extendAllList.Count == 0) return 0;
        var lowLine = -1;
        var cost = 0f;
        foreach (var group in board.extendAllList.Values)
        {
            if (group.Count == 0) continue;
            if (lowLine == -1) lowLine = board.showLineRange(HeadlessLevel.TopY, HeadlessLevel.MoreHei, HeadlessLevel.ShowLines).lowLine;
            if (board.spreadTarget(group, lowLine) is not { } target) continue;
            var ice = group[0].curInfo.curcoverInfo.isCantBeNorEli;
            cost += !ice ? Glass : target.gridInfo.line switch { 0 => IceInTopRow, 1 => IceInSecondRow, _ => Ice };
        }
        return cost;
    }
}
