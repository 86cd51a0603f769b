using Zorbel.Board.Model;

namespace Zorbel.Board;

/// <summary>The ball lists, kept by the scene's board model, which the board build fills and every later rule keeps in step with the grid.</summary>
public partial class Zorbel_gridOperateManager
{
    // Without a grid in the scene (some tool set-ups) the operator keeps a board of its own.
    private BoardModel? _ownBoard;

    /// <summary>The board the operator plays on: the grid's.</summary>
    public BoardModel board => Zorbel_gridManager.instance?.model ?? (_ownBoard ??= new BoardModel());

    /// <summary>Every ball on the board, in insertion order (build order, then landings).</summary>
    public List<Zorbel_BallInfoData> allBall => board.allBall;

    /// <summary>The balls of <see cref="allBall"/> that have a view.</summary>
    public List<Zorbel_BallInfoData> showBall => board.showBall;

    /// <summary>The sniper balls of <see cref="allBall"/>.</summary>
    public List<Zorbel_BallInfoData> snipeBall => board.snipeBall;

    /// <summary>Spreading-cover groups by <c>extendInd</c>.</summary>
    public Dictionary<int, List<Zorbel_BallInfoData>> extendAllList => board.extendAllList;

    /// <summary>Empties every list at the start of a level.</summary>
    public void clearData()
    {
        board.clearLists();
        clearRuleData();
    }

    /// <summary>Puts a ball into the grid and the lists.</summary>
    public void addBall(Zorbel_BallInfoData ball) => board.addBall(ball);

    /// <summary>Adds a ball to the lists only: every ball, the ones with a view, the snipers.</summary>
    public void machineBallAdd(Zorbel_BallInfoData ball) => board.machineBallAdd(ball);

    /// <summary>Registers a ball with its spreading-cover group.</summary>
    public void addExtrendBall(int extendInd, Zorbel_BallInfoData ball) => board.addExtrendBall(extendInd, ball);

    /// <summary>Takes a ball off the board: out of the grid and every list.</summary>
    public void removeBallInGrid(Zorbel_BallInfoData ball) => board.removeBallInGrid(ball);
}
