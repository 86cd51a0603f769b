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

    /// <summary>The first and last rows inside the view window when the container rests at <paramref name="containerY"/>.</summary>
    public (int lowLine, int heiLine) showLineRangeAt(float containerY, float topY, int showLines)
    {
        // A hair below the exact quotient, so the float product of a whole number of rows
        // does not round up into the next row.
        var a = (int)MathF.Ceiling((containerY - topY) / geometry.ballOccupyY - 1e-4f);
        return (a - 1, a + showLines - 2);
    }

    /// <summary>The view window's rows once the board has come to rest.</summary>
    public (int lowLine, int heiLine) showLineRange(float topY, float moreHei, int showLines) =>
        showLineRangeAt(restingContainerY(topY - moreHei, showLines, out _), topY, showLines);
}
