namespace Zorbel.Board.Model;

/// <summary>Occupying and freeing cells, the ball lists kept in step, and the spare row below the board.</summary>
public sealed partial class BoardModel
{
    /// <summary>Occupies a cell, replacing any previous entry. The ball lists are the caller's to keep in step.</summary>
    public void putBallInGrid(int line, int lie, Zorbel_BallInfoData ball)
    {
        if (!gridBallInfo.TryGetValue(line, out var row)) gridBallInfo[line] = row = new Dictionary<int, Zorbel_BallInfoData>();
        row[lie] = ball;
        SetOccupant(line, lie, ball);
    }

    /// <summary>Frees a cell if occupied; the row's map stays.</summary>
    public void clearBallByLineAndLie(int line, int lie)
    {
        if (gridBallInfo.TryGetValue(line, out var row)) row.Remove(lie);
        SetOccupant(line, lie, null);
    }

    /// <summary>Frees the ball's cell only when it still holds this ball (another may have landed there since).</summary>
    public void freeOwnCell(Zorbel_BallInfoData ball)
    {
        if (Occupant(ball.gridInfo.line, ball.gridInfo.lie) == ball) clearBallByLineAndLie(ball.gridInfo.line, ball.gridInfo.lie);
    }

    /// <summary>Puts a ball into the grid and the lists.</summary>
    public void addBall(Zorbel_BallInfoData ball)
    {
        putBallInGrid(ball.gridInfo.line, ball.gridInfo.lie, ball);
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

    /// <summary>Takes a ball out of its spreading-cover group, when it is there.</summary>
    public void removeExtendBall(Zorbel_BallInfoData ball)
    {
        if (extendAllList.TryGetValue(ball.extendInd, out var group)) group.Remove(ball);
    }

    /// <summary>Takes a ball off the board: out of its own cell and every list.</summary>
    public void removeBallInGrid(Zorbel_BallInfoData ball)
    {
        freeOwnCell(ball);
        allBall.Remove(ball);
        showBall.Remove(ball);
        snipeBall.Remove(ball);
        removeExtendBall(ball);
    }

    /// <summary>After a landing in the last row, appends the next spare row so a ball can always land beneath the board. True when a row was added.</summary>
    public bool shootBallInGrid(int dropInde)
    {
        var landing = getGridInfoByIndex(dropInde);
        if (landing.line != gridInfo.Count - 1) return false;

        var newLine = landing.line + 1;
        var count = (newLine & 1) == 0 ? geometry.curNumCanPut : geometry.curNumCanPut - 1;
        var last = gridInfo[landing.line];
        var nextInd = last.Count > 0 ? last[^1].curInd + 1 : landing.curInd + 1;
        // The row two above has the new row's kind, so its first cell gives the x.
        var firstX = gridInfo[Math.Max(0, landing.line - 1)][0].posX;
        var y = landing.posY - geometry.ballOccupyY;
        var row = new List<Zorbel_Stct_GridInfo>(count);
        for (var c = 0; c < count; c++)
        {
            row.Add(new Zorbel_Stct_GridInfo("0", !landing.isNearLeft, nextInd + c, firstX + geometry.ballOccupyX * c, y, newLine, c));
        }
        gridInfo.Add(row);
        return true;
    }
}
