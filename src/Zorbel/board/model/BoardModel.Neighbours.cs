using System.Numerics;

namespace Zorbel.Board.Model;

/// <summary>Touching balls and hexagon searches around a cell.</summary>
public sealed partial class BoardModel
{
    /// <summary>The element ids of the balls touching a cell that count toward clearing the board.</summary>
    public List<string> findBallInSideOneCycle(int curBallInd)
    {
        var result = new List<string>(6);
        var balls = findBallInSideOneCycle(getGridInfoByIndex(curBallInd));
        foreach (var ball in balls)
        {
            if (Zorbel_newElementData.jdgEliOverCanEnd(ball.curInfo.curOriginalInfo.shouldEliOver, ball.curInfo.curcoverInfo)) result.Add(ball.actuallyId);
        }
        return result;
    }

    /// <summary>
    /// The balls with a view touching a cell, in the order left, right, upper-left, upper-right,
    /// lower-left, lower-right.
    /// </summary>
    public List<Zorbel_BallInfoData> findBallInSideOneCycle(Zorbel_Stct_GridInfo curGridInfo)
    {
        var result = new List<Zorbel_BallInfoData>(6);
        var line = curGridInfo.line;
        var lie = curGridInfo.lie;
        var shift = getDisDiffX();
        var occupyY = geometry.ballOccupyY;
        // Rows above and below share a parity, so one column serves both diagonals.
        var probeY = line == 0 ? curGridInfo.posY - occupyY : curGridInfo.posY + occupyY;
        var left = getGridInfoByPos(new Vector3(curGridInfo.posX - shift, probeY, 0), true).lie;

        var length = RowLength(line);
        if (lie > 0) AddWithView(result, line, lie - 1);
        if (lie < length - 1) AddWithView(result, line, lie + 1);
        if (line > 0) AddDiagonals(result, line - 1, left);
        if (line + 1 < gridInfo.Count) AddDiagonals(result, line + 1, left);
        return result;
    }

    /// <summary>
    /// The balls in the hexagon of radius <paramref name="cycleIndex"/> around a cell, by ring
    /// number; rings without balls have no key. Balls without a view count too.
    /// </summary>
    public Dictionary<int, List<Zorbel_BallInfoData>> findBallInSideByIndex(int curGridIndex, int cycleIndex, bool isIncludeGrid = false)
    {
        _ = isIncludeGrid;
        var result = new Dictionary<int, List<Zorbel_BallInfoData>>();
        VisitHexagon(curGridIndex, cycleIndex, (ring, line, lie) =>
        {
            if (!TryGetBall(line, lie, out var ball)) return;
            if (!result.TryGetValue(ring, out var list)) result[ring] = list = new List<Zorbel_BallInfoData>();
            list.Add(ball);
        });
        return result;
    }

    /// <summary>Every cell of the hexagon, also outside the table, marked where an area effect would hit a ball.</summary>
    public List<Zorbel_GridInfoPBLL> findBallInSideByIndexToShowRange(int curGridIndex, int cycleIndex)
    {
        var result = new List<Zorbel_GridInfoPBLL>();
        VisitHexagon(curGridIndex, cycleIndex, (_, line, lie) =>
        {
            var hasBall = line >= 0 && line < gridInfo.Count && TryGetBall(line, lie, out var ball)
                && isShown(ball) && ball.curInfo.curOriginalInfo.isBeInitiative;
            result.Add(new Zorbel_GridInfoPBLL(getPosByLineAndLie(line, lie), hasBall, line, lie));
        });
        return result;
    }

    /// <summary>Visits the hexagon of radius R around a cell, ring by ring, without the cell itself.</summary>
    private void VisitHexagon(int curGridIndex, int radius, Action<int, int, int> visit)
    {
        if (radius < 1) return;
        var cell = getGridInfoByIndex(curGridIndex);
        var shift = getDisDiffX();
        var lowerLeft = getGridInfoByPos(new Vector3(cell.posX - shift, cell.posY - geometry.ballOccupyY, 0), true).lie;
        for (var k = 1; k <= radius; k++)
        {
            visit(k, cell.line, cell.lie + k);
            visit(k, cell.line, cell.lie - k);
            var e = 2 * radius + 1 - k;
            var f = (e & 1) == 1 ? cell.lie - (e - 1) / 2 : lowerLeft - (e - 2) / 2;
            for (var i = 0; i < e; i++)
            {
                visit(k, cell.line + k, f + i);
                visit(k, cell.line - k, f + i);
            }
        }
    }

    private void AddDiagonals(List<Zorbel_BallInfoData> result, int line, int left)
    {
        var length = RowLength(line);
        if (left >= 0 && left <= length - 1) AddWithView(result, line, left);
        if (left + 1 >= 0 && left < length - 1) AddWithView(result, line, left + 1);
    }

    private void AddWithView(List<Zorbel_BallInfoData> result, int line, int lie)
    {
        if (TryGetBall(line, lie, out var ball) && isShown(ball)) result.Add(ball);
    }

    private bool TryGetBall(int line, int lie, out Zorbel_BallInfoData ball)
    {
        ball = Occupant(line, lie)!;
        return ball is not null;
    }

    private int RowLength(int line) => line >= 0 && line < gridInfo.Count ? gridInfo[line].Count : 0;
}
