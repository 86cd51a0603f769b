namespace Zorbel.Board;

/// <summary>The ball lists the board build fills and every later rule keeps in step with the grid.</summary>
public partial class Zorbel_gridOperateManager
{
    /// <summary>Every ball on the board, in insertion order (build order, then landings).</summary>
    public List<Zorbel_BallInfoData> allBall = new();

    /// <summary>The balls of <see cref="allBall"/> that have a view.</summary>
    public List<Zorbel_BallInfoData> showBall = new();

    /// <summary>The sniper balls of <see cref="allBall"/>.</summary>
    public List<Zorbel_BallInfoData> snipeBall = new();

    /// <summary>Spreading-cover groups by <c>extendInd</c>.</summary>
    public Dictionary<int, List<Zorbel_BallInfoData>> extendAllList = new();

    /// <summary>Empties every list at the start of a level.</summary>
    public void clearData()
    {
        allBall = new List<Zorbel_BallInfoData>();
        showBall = new List<Zorbel_BallInfoData>();
        snipeBall = new List<Zorbel_BallInfoData>();
        extendAllList = new Dictionary<int, List<Zorbel_BallInfoData>>();
        clearRuleData();
    }

    /// <summary>Puts a ball into the grid and the lists.</summary>
    public void addBall(Zorbel_BallInfoData ball)
    {
        Zorbel_gridManager.instance?.putBallInGrid(ball.gridInfo.line, ball.gridInfo.lie, ball);
        machineBallAdd(ball);
    }

    /// <summary>Adds a ball to the lists only: every ball, the ones with a view, the snipers.</summary>
    public void machineBallAdd(Zorbel_BallInfoData ball)
    {
        allBall.Add(ball);
        if (ball.ball is not null) showBall.Add(ball);
        if (ball.curInfo.curOriginalInfo.type == Zorbel_ENUM_originalBallType.snipe) snipeBall.Add(ball);
    }

    /// <summary>Registers a ball with its spreading-cover group.</summary>
    public void addExtrendBall(int extendInd, Zorbel_BallInfoData ball)
    {
        if (!extendAllList.TryGetValue(extendInd, out var group)) extendAllList[extendInd] = group = new List<Zorbel_BallInfoData>();
        group.Add(ball);
    }

    /// <summary>Takes a ball off the board: out of the grid and every list.</summary>
    public void removeBallInGrid(Zorbel_BallInfoData ball)
    {
        var grid = Zorbel_gridManager.instance;
        // Only this ball's own entry: another ball may already sit in the cell.
        if (grid is not null && grid.gridBallInfo.TryGetValue(ball.gridInfo.line, out var row)
            && row.TryGetValue(ball.gridInfo.lie, out var there) && there == ball)
        {
            grid.clearBallByLineAndLie(ball.gridInfo.line, ball.gridInfo.lie);
        }
        allBall.Remove(ball);
        showBall.Remove(ball);
        snipeBall.Remove(ball);
        if (extendAllList.TryGetValue(ball.extendInd, out var group)) group.Remove(ball);
    }
}
