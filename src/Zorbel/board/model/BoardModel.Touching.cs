using System.Runtime.CompilerServices;

namespace Zorbel.Board.Model;

/// <summary>
/// The six touching cells of a cell, with or without a view, in hexagon visit order (right, left,
/// lower-left, upper-left, lower-right, upper-right): ring 1 of the hexagon search without its
/// dictionary, for the floods that run once per ball of a shot.
/// </summary>
public sealed partial class BoardModel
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
        AddFrom(line, lie + 1, into);
        AddFrom(line, lie - 1, into);
        AddFrom(line + 1, b, into);
        AddFrom(line - 1, b, into);
        AddFrom(line + 1, b + 1, into);
        AddFrom(line - 1, b + 1, into);
    }

    private void AddFrom(int line, int lie, List<Zorbel_BallInfoData> into)
    {
        if (Occupant(line, lie) is { } ball) into.Add(ball);
    }
}
