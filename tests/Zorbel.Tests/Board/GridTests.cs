/*
 * Tests the staggered ball lattice: running index, row and column, and world position must agree,
 * and neighbour searches must respect the half-ball offset between rows. Tests play a level filled
 * with one colour and question the grid of that scene, so a missing neighbour comes from the
 * board's edge or from a change the test itself made. Even rows hold 11 cells and odd rows 10. The
 * grid also keeps an empty spare row at the bottom, which grows when a ball lands in it.
 */
using System.Numerics;
using Zorbel.Board;
using Zorbel.Tests.Play;

namespace Zorbel.Tests.Board;

public class GridTests
{
    /// <summary>A played level of eight full rows of colour 1: every cell occupied, every ball with a view.</summary>
    private static GameSceneFixture FullBoard()
    {
        var file = GameSceneFixture.FileOf(GameSceneFixture.Rows("1", "1", "1", "1", "1", "1", "1", "1"));
        // The loader ignores its argument and hands back the same level file, so whatever level is
        // asked for yields the full board.
        var scene = new GameSceneFixture(_ => file);
        Assert.True(scene.Play(1));
        return scene;
    }

    /// <summary>
    /// Keeps the order of the input, so an Equal on the result also fixes the order in which the
    /// grid reports neighbours.
    /// </summary>
    private static (int, int)[] Cells(IEnumerable<Zorbel_BallInfoData> balls) => balls.Select(b => (b.gridInfo.line, b.gridInfo.lie)).ToArray();

    [Fact]
    public void Running_index_names_its_cell_and_the_cell_its_centre()
    {
        using var scene = FullBoard();
        var grid = scene.Grid;
        // A pair of rows takes 11 + 10 = 21 indices. So 20 is 11 + 9, the last cell of row 1, 21
        // opens row 2, and 52 is 2 * 21 + 10, the last cell of row 4.
        foreach (var (index, line, lie) in new[] { (20, 1, 9), (21, 2, 0), (31, 2, 10), (0, 0, 0), (52, 4, 10) })
        {
            var cell = grid.getGridInfoByIndex(index);
            Assert.Equal((line, lie, index), (cell.line, cell.lie, cell.curInd));
            Assert.Equal(new Vector3(cell.posX, cell.posY, 0), grid.getPosByLineAndLie(line, lie));
            Assert.Equal(cell, grid.getGridInfoByPos(grid.getPosByLineAndLie(line, lie), false));
        }
        // Offset rows start half a ball to the right; the lattice goes on outside the table.
        var g = scene.Game;
        Assert.Equal(g.ballOccupyX / 2, grid.getPosByLineAndLie(1, 0).X - grid.getPosByLineAndLie(0, 0).X, 3);
        Assert.Equal(grid.getPosByLineAndLie(0, 0).Y - 20 * g.ballOccupyY, grid.getPosByLineAndLie(20, -3).Y, 3);
    }

    [Fact]
    public void Points_map_to_cells_with_halves_to_the_even_row_and_clamping_outside()
    {
        using var scene = FullBoard();
        var grid = scene.Grid;
        var y0 = grid.getPosByLineAndLie(0, 0).Y;
        var x0 = grid.getPosByLineAndLie(0, 0).X;
        var occY = scene.Game.ballOccupyY;
        // Midpoints go to the even row: 1.5 and 2.5 both give 2, and 3.5 gives 4. Rounding halves
        // upwards would put 2.5 in row 3.
        Assert.Equal(2, grid.getGridInfoByPos(new Vector3(x0, y0 - 1.5f * occY, 0), false).line);
        Assert.Equal(2, grid.getGridInfoByPos(new Vector3(x0, y0 - 2.5f * occY, 0), false).line);
        Assert.Equal(4, grid.getGridInfoByPos(new Vector3(x0, y0 - 3.5f * occY, 0), false).line);

        // With the flag false, a point off the board is pulled to the nearest edge cell: the last
        // row (the spare one) below, row 0 above, and column 0 or 10 at the sides.
        var last = grid.gridInfo.Count - 1;
        var below = grid.getGridInfoByPos(new Vector3(x0, y0 - 40 * occY, 0), false);
        Assert.Equal(last, below.line);
        var above = grid.getGridInfoByPos(new Vector3(x0 + 1000, y0 + 500, 0), false);
        Assert.Equal((0, 10), (above.line, above.lie));
        var left = grid.getGridInfoByPos(new Vector3(-2000, y0, 0), false);
        Assert.Equal((0, 0), (left.line, left.lie));

        // With the flag true the column is not clamped, so two balls to the left gives -2. The
        // index is then 0, which is also the index of cell (0, 0), so the index alone cannot tell
        // the two apart.
        var outside = grid.getGridInfoByPos(new Vector3(x0 - 2 * scene.Game.ballOccupyX, y0, 0), true);
        Assert.Equal((0, -2, "", 0), (outside.line, outside.lie, outside.id, outside.curInd));
        var inside = grid.getGridInfoByPos(grid.getPosByLineAndLie(3, 4), true);
        Assert.Equal("1", inside.id);
    }

    [Fact]
    public void Touching_balls_of_near_left_offset_top_and_edge_cells()
    {
        using var scene = FullBoard();
        var grid = scene.Grid;
        Zorbel_Stct_GridInfo At(int line, int lie) => grid.gridInfo[line][lie];
        // The order is left, right, the row above, the row below. A cell in an even row touches
        // columns lie - 1 and lie of the adjacent rows; one in an odd row sits half a ball further
        // right and touches lie and lie + 1. Cells off the board are left out, so (2, 10) keeps
        // three neighbours: no column 11, and no column 10 in the ten-cell rows.
        Assert.Equal(new[] { (4, 2), (4, 4), (3, 2), (3, 3), (5, 2), (5, 3) }, Cells(grid.findBallInSideOneCycle(At(4, 3))));
        Assert.Equal(new[] { (3, 2), (3, 4), (2, 3), (2, 4), (4, 3), (4, 4) }, Cells(grid.findBallInSideOneCycle(At(3, 3))));
        Assert.Equal(new[] { (0, 4), (0, 6), (1, 4), (1, 5) }, Cells(grid.findBallInSideOneCycle(At(0, 5))));
        Assert.Equal(new[] { (3, 8), (2, 9), (2, 10), (4, 9), (4, 10) }, Cells(grid.findBallInSideOneCycle(At(3, 9))));
        Assert.Equal(new[] { (2, 9), (1, 9), (3, 9) }, Cells(grid.findBallInSideOneCycle(At(2, 10))));
        Assert.Equal(new[] { (2, 1), (1, 0), (3, 0) }, Cells(grid.findBallInSideOneCycle(At(2, 0))));
        // The index form reports the ids of the clearable balls.
        Assert.Equal(Enumerable.Repeat("1", 6), grid.findBallInSideOneCycle(At(4, 3).curInd));
    }

    [Fact]
    public void Balls_without_a_view_are_skipped_by_touch_but_still_occupy_their_cell()
    {
        using var scene = FullBoard();
        var grid = scene.Grid;
        var hidden = grid.gridBallInfo[4][2];
        // Only the view is removed; the data record stays in the grid. The touch search therefore
        // drops the cell, while the occupancy check and the ring search still report it.
        hidden.ball = null;
        Assert.DoesNotContain((4, 2), Cells(grid.findBallInSideOneCycle(grid.gridInfo[4][3])));
        Assert.True(grid.judgePosInBall(grid.getPosByLineAndLie(4, 2), false).haveBall);
        Assert.Contains(hidden, grid.findBallInSideByIndex(grid.gridInfo[4][3].curInd, 1)[1]);
        // The spare row below the board holds no ball.
        var spare = grid.gridInfo.Count - 1;
        Assert.False(grid.judgePosInBall(grid.getPosByLineAndLie(spare, 3), false).haveBall);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_hexagon_of_radius_R_visits_3R_R_plus_1_cells_by_ring(int radius)
    {
        using var scene = FullBoard();
        var grid = scene.Grid;
        // One centre in an even row and one in an odd row, as their neighbour columns differ. Both
        // lie far enough inside for radius 3 to stay on the board.
        foreach (var (line, lie) in new[] { (4, 5), (3, 5) })
        {
            var centre = grid.gridInfo[line][lie];
            var cells = grid.findBallInSideByIndexToShowRange(centre.curInd, radius);
            Assert.Equal(3 * radius * (radius + 1), cells.Count);
            Assert.Equal(cells.Count, cells.Select(c => (c.line, c.lie)).Distinct().Count());
            Assert.DoesNotContain((line, lie), cells.Select(c => (c.line, c.lie)));
            // Ring k: the two cells k columns away in the row, and the 2R + 1 − k cells of each row k away.
            var rings = grid.findBallInSideByIndex(centre.curInd, radius);
            // These rings are not the usual hexagon distance rings. For R = 2, ring 1 has 2 + 2 *
            // 4 = 10 cells and ring 2 has 2 + 2 * 3 = 8, together the 18 of 3R(R + 1), where
            // distance rings would have 6 and 12.
            Assert.Equal(Enumerable.Range(1, radius).Select(k => 2 + 2 * (2 * radius + 1 - k)), Enumerable.Range(1, radius).Select(k => rings[k].Count));
            // Only at radius 1 does the ring equal the touching cells; both sides are sorted
            // because the two searches need not report in the same order.
            if (radius == 1) Assert.Equal(Cells(grid.findBallInSideOneCycle(centre)).Order(), Cells(rings[1]).Order());
        }
        Assert.Empty(grid.findBallInSideByIndexToShowRange(0, 0));
    }

    [Fact]
    public void A_landing_in_the_last_row_appends_exactly_one_spare_row()
    {
        using var scene = FullBoard();
        var grid = scene.Grid;
        var rows = grid.gridInfo.Count;
        // Held before any landing, because after the row is added the last entry is the new row.
        var spare = grid.gridInfo[^1];
        Assert.All(spare, c => Assert.Equal("0", c.id));

        // A landing one row above the spare leaves the count alone; only a landing in the spare
        // row itself adds another.
        grid.shootBallInGrid(grid.gridInfo[rows - 2][3].curInd);
        Assert.Equal(rows, grid.gridInfo.Count);

        grid.shootBallInGrid(spare[4].curInd);
        Assert.Equal(rows + 1, grid.gridInfo.Count);
        var added = grid.gridInfo[^1];
        // The new row continues the lattice: it has the other width and offset, and its indices
        // follow directly on the spare row's last one.
        Assert.Equal(spare[0].isNearLeft ? 10 : 11, added.Count);
        Assert.Equal(!spare[0].isNearLeft, added[0].isNearLeft);
        Assert.Equal(spare[^1].curInd + 1, added[0].curInd);
        // The old row count is the line number of the added row, since lines count from 0.
        Assert.Equal(grid.getPosByLineAndLie(rows, 2), new Vector3(added[2].posX, added[2].posY, 0));
        Assert.Equal(added[5], grid.getGridInfoByIndex(added[5].curInd));
    }
}
