using System.Numerics;
using Zorbel.Engine.Core;

namespace Zorbel.Board.Model;

/// <summary>Index, cell and position conversions.</summary>
public sealed partial class BoardModel
{
    /// <summary>The stored cell of a running index (rows of a and b cells alternate).</summary>
    public Zorbel_Stct_GridInfo getGridInfoByIndex(int index)
    {
        var a = gridInfo[0].Count;
        var p = a + gridInfo[1].Count;
        var q = index / p;
        var r = index % p;
        var line = 2 * q + (r >= a ? 1 : 0);
        var lie = r - (r >= a ? a : 0);
        if (line < gridInfo.Count && lie < gridInfo[line].Count) return gridInfo[line][lie];
        return new Zorbel_Stct_GridInfo(line, lie);
    }

    /// <summary>Centre of a cell on the board's lattice, also for cells outside the table.</summary>
    public Vector3 getPosByLineAndLie(int line, int lie)
    {
        var x = gridInfo[(line & 1) == 1 ? 1 : 0][0].posX + geometry.ballOccupyX * lie;
        var y = gridInfo[0][0].posY - geometry.ballOccupyY * line;
        return new Vector3(x, y, 0);
    }

    /// <summary>
    /// The cell a point falls into. Above the board is row 0; left of it is column 0 unless
    /// <paramref name="isCanOut"/>; below or right of the table is clamped, or with
    /// <paramref name="isCanOut"/> answered with a coordinates-only record.
    /// </summary>
    public Zorbel_Stct_GridInfo getGridInfoByPos(Vector3 pos, bool isCanOut)
    {
        var row0 = gridInfo[0];
        var x0 = row0[0].posX;
        var y0 = row0[0].posY;
        var x1 = gridInfo[1][0].posX;
        var n = gridInfo.Count;

        var line = RoundHalfToEven(((double)y0 - pos.Y) / geometry.ballOccupyY);
        if (line < 0) line = 0;
        var lie = RoundHalfToEven(((double)pos.X - ((line & 1) == 1 ? x1 : x0)) / geometry.ballOccupyX);
        var wasNegative = lie < 0;
        if (wasNegative && !isCanOut) lie = 0;

        var belowTable = line + 1 >= n;
        if (belowTable && !isCanOut) line = n - 1;
        var limitLength = LimitingRowLength(line, belowTable);

        if (isCanOut)
        {
            if (wasNegative || belowTable || lie > limitLength - 1) return new Zorbel_Stct_GridInfo(line, lie);
            return gridInfo[line][lie];
        }

        if (lie > limitLength - 1) lie = limitLength - 1;
        var row = gridInfo[line];
        if (lie < 0 || lie >= row.Count)
        {
            Log.Info("  不存在 行:" + line + " 列：" + lie);
            return new Zorbel_Stct_GridInfo(line, lie);
        }
        return row[lie];
    }

    /// <summary>
    /// Nearest whole number, halves to the even one. The board's float coordinates put a point that
    /// lies exactly between two centres (x = 0 over an offset row, where a straight-up shot runs) a
    /// hair to either side, so quotients within float noise of a half count as the half.
    /// </summary>
    internal static int RoundHalfToEven(double q)
    {
        var floor = Math.Floor(q);
        if (Math.Abs(q - floor - 0.5) < TieTolerance) return (int)(((long)floor & 1) == 0 ? floor : floor + 1);
        return (int)Math.Round(q, MidpointRounding.ToEven);
    }

    // A millionth of a cell pitch is far below any distance the aim can tell apart, and far above float noise.
    private const double TieTolerance = 1e-5;

    /// <summary>The cell a point falls into, clamped into the table, and whether a ball occupies it (with or without a view).</summary>
    public Zorbel_judgePosInBallReturnStr judgePosInBall(Vector3 pos, bool isShowLog)
    {
        var cell = getGridInfoByPos(pos, false);
        var haveBall = Occupant(cell.line, cell.lie) is not null;
        if (isShowLog) Log.Info("  落点：" + cell.curInd);
        return new Zorbel_judgePosInBallReturnStr(cell, haveBall);
    }

    // The row whose length limits the column: the row itself, or for the last row and below the
    // row two above it, since rows of one parity share a length.
    private int LimitingRowLength(int line, bool belowTable)
    {
        var n = gridInfo.Count;
        var limit = belowTable ? line - 2 : line;
        if (limit >= 0 && limit < n) return gridInfo[limit].Count;
        return gridInfo[line & 1].Count;
    }
}
