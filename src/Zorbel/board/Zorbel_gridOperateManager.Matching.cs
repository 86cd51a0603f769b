using Zorbel.Board.Model;

namespace Zorbel.Board;

/// <summary>The colour rule's constant as the scene's code names it; the rule itself is the board model's.</summary>
public partial class Zorbel_gridOperateManager
{
    /// <summary>Balls a group must exceed (the landed ball included) to be removed.</summary>
    public const int eliminateNum = BoardModel.eliminateNum;
}
