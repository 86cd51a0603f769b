using System.Numerics;
using Zorbel.Engine.Core;

namespace Zorbel.Board;

/// <summary>Index, cell and position conversions.</summary>
public partial class Zorbel_gridManager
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
        var x = gridInfo[(line & 1) == 1 ? 1 : 0][0].posX + Geometry.ballOccupyX * lie;
        var y = gridInfo[0][0].posY - Geometry.ballOccupyY * line;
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
        ref readonly var geometry = ref Geometry;

        var line = (int)MathF.Round((y0 - pos.Y) / geometry.ballOccupyY, MidpointRounding.ToEven);
        if (line < 0) line = 0;
        var lie = (int)MathF.Round((pos.X - ((line & 1) == 1 ? x1 : x0)) / geometry.ballOccupyX, MidpointRounding.ToEven);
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

    /// <summary>The cell a point falls into, clamped into the table, and whether a ball occupies it (with or without a view).</summary>
    public Zorbel_judgePosInBallReturnStr judgePosInBall(Vector3 pos, bool isShowLog)
    {
        var cell = getGridInfoByPos(pos, false);
        var haveBall = gridBallInfo.TryGetValue(cell.line, out var row) && row.ContainsKey(cell.lie);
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
