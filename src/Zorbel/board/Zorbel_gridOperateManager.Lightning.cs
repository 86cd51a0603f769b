namespace Zorbel.Board;

/// <summary>The lightning ball: clears its landing row and the row above, where the balls have views.</summary>
public partial class Zorbel_gridOperateManager
{
    /// <summary>
    /// The landing row and, when <paramref name="isBeProactive"/> is set and the landing row is not
    /// row 0, the row above: their balls with a view that area effects can destroy, row by row.
    /// </summary>
    public List<Zorbel_BallInfoData> getflashBallHappendBall(bool isBeProactive, Zorbel_BallInfoData flashBall)
    {
        var result = new List<Zorbel_BallInfoData>();
        var grid = Zorbel_gridManager.instance;
        if (grid is null) return result;
        var line = flashBall.gridInfo.line;
        AddStruckRow(grid, line, result);
        if (isBeProactive && line != 0) AddStruckRow(grid, line - 1, result);
        return result;
    }

    /// <summary>On arrival: the bolt, then the struck balls fade out without the colour burst (20 each) or take a hit.</summary>
    public void flashBallFunc(Zorbel_BallInfoData flashBall, List<Zorbel_BallInfoData> shouldEliArr)
    {
        Zorbel_RulePlaceholders.current.playSound("light");
        eliminatePropBall(flashBall, PropLightning);
        eliminateBall(shouldEliArr, flashBall, false, 0, 2, false);
    }

    private static void AddStruckRow(Zorbel_gridManager grid, int line, List<Zorbel_BallInfoData> into)
    {
        if (!grid.gridBallInfo.TryGetValue(line, out var row)) return;
        foreach (var ball in row.Values)
        {
            if (hasView(ball) && ball.curInfo.curOriginalInfo.isBeInitiative) into.Add(ball);
        }
    }
}
