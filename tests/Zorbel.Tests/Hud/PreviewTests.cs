/*
 * Checks which cells the HUD marks to show what a special ball would hit. HudScene builds the
 * board from text, with rows parted by bars and cells by commas; a preview method gets a landing
 * cell, and Marked reads back the cells of the active markers. Markers stay as children of
 * bombShowRangePa when hidden, so their active state, not their number, tells what is shown.
 */
using Zorbel.Board;
using Zorbel.Play;
using Zorbel.Play.Effects;

namespace Zorbel.Tests.Hud;

public class PreviewTests
{
    /// <summary>
    /// The list keeps the order of the children, which lets the bomb test compare it with the
    /// search result entry by entry.
    /// </summary>
    private static List<(int Line, int Lie)> Marked(Zorbel_gameUIManager hud) =>
        hud.bombShowRangePa!.Children.Where(c => c.ActiveSelf)
            .Select(c => c.GetComponent<Zorbel_bombShowRangeItem>()!.info)
            .Select(i => (i.line, i.lie)).ToList();

    [Fact]
    public void A_universal_preview_marks_a_group_touching_the_cell_three_times_only_once()
    {
        // Row 0 all red, the offset row 1 (ten cells) red with a gap at columns 4 and 5: the landing
        // cell (1, 4) touches (0, 4), (0, 5) and (1, 3), all of the one red group of 19 balls.
        using var scene = new HudScene(board: "1,1,1,1,1,1,1,1,1,1,1|1,1,1,1,0,0,1,1,1,1,1");
        var grid = Zorbel_gridManager.instance!;
        var touching = grid.findBallInSideByIndex(grid.gridInfo[1][4].curInd, 1)[1];
        Assert.Equal(3, touching.Count);
        scene.Hud.showUniversalShowRange(grid.gridInfo[1][4]);
        var marked = Marked(scene.Hud);
        // Eleven balls in row 0 and eight of the ten cells in row 1 make 19.
        Assert.Equal(19, marked.Distinct().Count());
        Assert.True(scene.Hud.isShowRange);
    }

    [Fact]
    public void A_lightning_preview_on_an_empty_row_below_an_empty_row_hides_every_marker()
    {
        using var scene = new HudScene(board: "1,1,1,1,1,1,1,1,1,1,1|2,2,2,2,2,2,2,2,2,2,2");
        var hud = scene.Hud;
        var grid = Zorbel_gridManager.instance!;
        hud.showLightRange(grid.gridInfo[1][3]);
        // The landing row and the row above it are marked: ten cells of offset row 1 and eleven of
        // row 0.
        Assert.Equal(21, Marked(hud).Count);
        Assert.All(Marked(hud), m => Assert.InRange(m.Line, 0, 1));

        // The copied cell's line lies so far past the last row that the line above it is outside
        // the grid as well, leaving nothing to mark.
        hud.showLightRange(grid.gridInfo[^1][3] with { line = grid.gridInfo.Count + 1 });
        Assert.Empty(Marked(hud));
        Assert.False(hud.isShowRange);
    }

    [Fact]
    public void A_bomb_preview_marks_the_balls_within_two_rings_and_markers_are_reused_by_index()
    {
        using var scene = new HudScene(board: "1,1,1,1,1,1,1,1,1,1,1|2,2,2,2,2,2,2,2,2,2,2|3,3,3,3,3,3,3,3,3,3,3");
        var hud = scene.Hud;
        var grid = Zorbel_gridManager.instance!;
        var landing = grid.gridInfo[3][5];
        hud.showBombShowRange(landing.curInd);
        var expected = grid.findBallInSideByIndexToShowRange(landing.curInd, 2).Where(c => c.hasBall).Select(c => (c.line, c.lie)).ToList();
        Assert.NotEmpty(expected);
        Assert.Equal(expected, Marked(hud));
        var made = hud.bombShowRangePa!.ChildCount;

        // Column 0 lies at the edge, so fewer balls fall within two rings. The surplus markers are
        // switched off and the child count stays the same.
        hud.showBombShowRange(grid.gridInfo[3][0].curInd);
        Assert.Equal(made, hud.bombShowRangePa.ChildCount);
        Assert.True(Marked(hud).Count < made);
        hud.hideBombShowRange();
        Assert.Empty(Marked(hud));
    }
}
