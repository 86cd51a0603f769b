namespace Zorbel.Board.Model;

/// <summary>Where the board container rests between shots.</summary>
public sealed partial class BoardModel
{
    /// <summary>
    /// The container's resting height for a board whose top edge sits at <paramref name="top"/>:
    /// the top itself when every row with balls lies above row <paramref name="showLines"/>; the
    /// top-most row at the top when all rows fit; otherwise the lowest row
    /// <paramref name="showLines"/> − 1 rows below the top. Also returns the lowest row holding a
    /// ball (−10 for an empty board).
    /// </summary>
    public float restingContainerY(float top, int showLines, out int lowestLine)
    {
        var maxLine = -10;
        var minLine = 100000;
        float c = 0, d = 0;
        foreach (var ball in allBall)
        {
            var line = ball.gridInfo.line;
            if (line > maxLine) { maxLine = line; c = ball.gridInfo.posY; }
            if (line < minLine) { minLine = line; d = ball.gridInfo.posY; }
        }
        lowestLine = maxLine;
        if (maxLine < showLines) return top;
        if (maxLine - minLine < showLines) return top - d;
        return top - c - geometry.ballOccupyY * (showLines - 1);
    }
}
