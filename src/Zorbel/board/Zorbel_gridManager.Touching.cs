using System.Numerics;

namespace Zorbel.Board;

/// <summary>
/// The six touching cells of a cell, with or without a view, in hexagon visit order (right, left,
/// lower-left, upper-left, lower-right, upper-right): ring 1 of the hexagon search without its
/// dictionary, for the floods that run once per ball of a shot.
/// </summary>
public partial class Zorbel_gridManager
{
    /// <summary>Appends the balls of the six cells touching cell <paramref name="curGridIndex"/> to <paramref name="into"/>.</summary>
    public void addTouchingBalls(int curGridIndex, List<Zorbel_BallInfoData> into)
    {
        var cell = getGridInfoByIndex(curGridIndex);
        var line = cell.line;
        var lie = cell.lie;
        // Column of the lower-left neighbour; rows above and below share it.
        var b = getGridInfoByPos(new Vector3(cell.posX - getDisDiffX(), cell.posY - Geometry.ballOccupyY, 0), true).lie;
        AddAny(into, line, lie + 1);
        AddAny(into, line, lie - 1);
        AddAny(into, line + 1, b);
        AddAny(into, line - 1, b);
        AddAny(into, line + 1, b + 1);
        AddAny(into, line - 1, b + 1);
    }

    private void AddAny(List<Zorbel_BallInfoData> into, int line, int lie)
    {
        if (TryGetBall(line, lie, out var ball)) into.Add(ball);
    }
}
