
namespace Zorbel.Board;

/// <summary>Spreading covers (glass, ice): after a quiet shot every group passes its cover to one touching ball.</summary>
public partial class Zorbel_gridOperateManager
{
    private Action<Zorbel_BallInfoData>? _playCaught;

    /// <summary>Every spreading group tries to spread once, in map order.</summary>
    public void extendHappend() => board.spreadCovers(LowestShownLine(), _playCaught ??= playCaught);

    /// <summary>One group tries to spread: at most one touching uncovered colour ball in the visible rows catches its cover.</summary>
    public void doExtend(List<Zorbel_BallInfoData> extendList) => board.spreadGroup(extendList, LowestShownLine(), _playCaught ??= playCaught);

    private int LowestShownLine() => host?.lowestShownLine ?? 0;

    private void playCaught(Zorbel_BallInfoData target)
    {
        if (hasView(target)) events.beStend(target.ball!, target.curInfo.curcoverInfo);
    }
}
