using System.Runtime.CompilerServices;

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
        addTouchingBalls(cell.line, cell.lie, cell.isNearLeft, into);
    }

    /// <summary>The same for a cell given by its row, column and row kind.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void addTouchingBalls(int line, int lie, bool isNearLeft, List<Zorbel_BallInfoData> into)
    {
        // Rows above and below are of the other kind: their cell lower-left (and upper-left) of a
        // near-left cell has the column one less, of an offset cell the same column.
        var b = isNearLeft ? lie - 1 : lie;
        gridBallInfo.TryGetValue(line, out var same);
        gridBallInfo.TryGetValue(line + 1, out var below);
        gridBallInfo.TryGetValue(line - 1, out var above);
        AddFrom(same, lie + 1, into);
        AddFrom(same, lie - 1, into);
        AddFrom(below, b, into);
        AddFrom(above, b, into);
        AddFrom(below, b + 1, into);
        AddFrom(above, b + 1, into);
    }

    private static void AddFrom(Dictionary<int, Zorbel_BallInfoData>? row, int lie, List<Zorbel_BallInfoData> into)
    {
        if (row is not null && row.TryGetValue(lie, out var ball)) into.Add(ball);
    }
}
