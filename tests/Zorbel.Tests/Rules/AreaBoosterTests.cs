/*
 * Checks the boosters that clear an area: the bomb, the lightning ball and the universal ball.
 * Each test lays a board from text rows, places the booster with Shot, asks board.Operate which
 * balls it affects, and in most cases passes that list on to the function that carries out the
 * effect. The outcome is read from the recorded view calls, scores, sounds and HUD calls. Scores
 * that come from a view's animation appear only after Settle.
 */
using Zorbel.Board;
using static Zorbel.Board.Zorbel_ENUM_originalBallType;

namespace Zorbel.Tests.Rules;

public class AreaBoosterTests
{
    /// <summary>
    /// Builds a row of 11 equal cells; skip leaves one column empty as a landing place, and the
    /// default of -1 matches no column.
    /// </summary>
    private static string Full(string cell, int skip = -1) =>
        string.Join(" ", Enumerable.Range(0, 11).Select(c => c == skip ? "." : cell));

    [Fact]
    public void A_central_bomb_blasts_at_most_eighteen_cells_hits_every_cover_once_and_spares_jewels()
    {
        using var board = RuleBoard.Lay(Full("3"), Full("3"), Full("3"), Full("3", skip: 5), Full("3"), Full("3"), Full("3"));
        // Inside the radius-2 hexagon of (3, 5): a double chain, a jewel and an ice cover.
        foreach (var (line, lie, id) in new[] { (1, 5, "3&52"), (2, 5, "13"), (3, 4, "3&55") })
        {
            // The type info and both ids are replaced together, so that the ball's rules and its
            // identity agree.
            var ball = board.At(line, lie);
            ball.curInfo = Zorbel_newElementData.getCurTypeByID(id);
            ball.actuallyId = ball.id = id;
        }
        // Taken before the blast, since removed balls leave allBall and their recorded views could
        // no longer be traced to cells.
        var known = board.Operate.allBall.ToList();
        // A non-zero start makes the reset visible; it has to happen by the time the blast list is
        // built, before bombFunc runs.
        board.Operate.dropOver9Times = 3;

        var bomb = board.Shot(3, 5, "902", Zorbel_ENUM_originalBallType.bomb);
        var blast = board.Operate.getBallHappendBall(bomb);
        Assert.Equal(0, board.Operate.dropOver9Times);
        board.Operate.bombFunc(bomb, blast);

        // The cells at distance 1 or 2 from (3, 5): 4 in its own row, 4 in each row beside it and
        // 3 in each row beyond, 18 in all.
        var hexagon = new HashSet<(int, int)>
        {
            (3, 3), (3, 4), (3, 6), (3, 7),
            (2, 4), (2, 5), (2, 6), (2, 7), (4, 4), (4, 5), (4, 6), (4, 7),
            (1, 4), (1, 5), (1, 6), (5, 4), (5, 5), (5, 6),
        };
        var blasted = board.CellsOf("beBomb", known);
        var hit = board.CellsOf("doEliminateBallOneStemp", known);
        // The two lists are joined without removing duplicates, so a ball both blasted and hit, or
        // hit twice, would fail. The jewel at (2, 5) belongs to neither, which leaves 15 blasted
        // and 2 hit.
        Assert.Equal(hexagon.Except(new[] { (2, 5) }).OrderBy(c => c), blasted.Concat(hit).OrderBy(c => c));
        Assert.Equal(new[] { (1, 5), (3, 4) }, hit.OrderBy(c => c));
        board.Settle(); // the views score when their blast plays
        Assert.Equal(Enumerable.Repeat(20f, 15), board.Calls.Scores);
        // The double chain loses one layer only, although the bomb covers it from the centre of
        // the blast.
        Assert.Equal((1, 1, 0), (board.At(1, 5).eliStartueInd, board.At(3, 4).eliStartueInd, board.At(2, 5).eliStartueInd));
        Assert.Single(board.Calls.ViewsOf("bombSelf"));
        Assert.Contains("addPropScore 15", board.Calls.Hud);
    }

    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(2, new[] { 2, 1 })]
    public void Lightning_clears_its_landing_row_and_the_row_above(int landingRow, int[] struckRows)
    {
        using var board = RuleBoard.Lay(Full("2", skip: 5), Full("2", skip: 5), Full("2", skip: 5), Full("2"));
        var known = board.Operate.allBall.ToList();
        var flash = board.Shot(landingRow, 5, "904", flashBallBeProactive);
        var struck = board.Operate.getflashBallHappendBall(true, flash);
        board.Operate.flashBallFunc(flash, struck);

        // The landing row first, then the row above.
        var expected = struckRows.SelectMany(r => known.Where(b => b.gridInfo.line == r)).Select(b => (b.gridInfo.line, b.gridInfo.lie)).ToList();
        // Compared unsorted, so the order of removal counts: the whole landing row comes before
        // the row above. Row 0 has no row above and gives 10 cells; row 2 gives 20.
        Assert.Equal(expected, board.CellsOf("doEliminateBall", known));
        // Only the first scores, one for each struck ball, are checked; later ones are left open.
        Assert.All(board.Calls.Scores.Take(expected.Count), s => Assert.Equal(20f, s));
        Assert.Equal("light", board.Calls.Sounds[0]);
        Assert.Single(board.Calls.ViewsOf("doFlashBall"));
    }

    [Fact]
    public void Lightning_passes_over_balls_without_a_view_and_hits_covers()
    {
        using var board = RuleBoard.Lay(Full("2", skip: 5), "2&51 2 2");
        var chained = board.At(1, 0);
        var hidden = board.At(1, 1);
        hidden.ball = null;
        var flash = board.Shot(1, 5, "904", flashBallBeProactive);
        var struck = board.Operate.getflashBallHappendBall(true, flash);
        Assert.DoesNotContain(hidden, struck);
        Assert.Contains(chained, struck);
        board.Operate.flashBallFunc(flash, struck);
        Assert.Equal(1, chained.eliStartueInd);
        // The hit opens the chain but the ball under it stays, so its view must not get a removal
        // call.
        Assert.DoesNotContain(chained.ball, board.Calls.ViewsOf("doEliminateBall"));
    }

    [Fact]
    public void A_universal_ball_removes_every_touching_colour_group_placed_with_the_level()
    {
        // (0, 2) touches the red pair on its left, the blue pair on its right and the red (1, 1) below.
        using var board = RuleBoard.Lay("1 1 . 4 4 2 2", ". 1 . . 2");
        var known = board.Operate.allBall.ToList();
        var universal = board.Shot(0, 2, "901", universalBall);
        var happen = board.Operate.getUniversalHappendBall(universal);
        board.Operate.universalHappendBall(universal, happen);

        Assert.Equal(new[] { (0, 0), (0, 1), (0, 3), (0, 4), (1, 1) }, board.CellsOf("doEliminateBall", known).OrderBy(c => c));
        Assert.Equal("rainbow", board.Calls.Sounds[0]);
        board.Settle(); // the views score when their removal plays
        Assert.Equal(Enumerable.Repeat(20f, 5), board.Calls.Scores);
        Assert.Single(board.Calls.ViewsOf("bombSelf universal"));
        // The 2s touch the removed 4s but not the universal ball, so they stay. (1, 4) keeps its
        // hold on row 0 through (0, 5).
        Assert.True(board.Has(0, 5) && board.Has(0, 6) && board.Has(1, 4));
    }

    [Fact]
    public void A_universal_group_does_not_grow_through_a_cell_that_was_empty_in_the_level()
    {
        // (0, 1) was empty in the level; a red landed there joins the group but carries it no further.
        using var board = RuleBoard.Lay("1 . 1 1");
        var landed = board.Land(0, 1, "1");
        var happen = board.Operate.getUniversalHappendBall(board.Shot(1, 0, "901", universalBall));
        // The 1s at (0, 2) and (0, 3) are left out although (0, 2) touches the landed ball. The
        // order of the result is compared too.
        Assert.Equal(new[] { board.At(0, 0), landed }, happen);
    }

    [Fact]
    public void A_universal_ball_touching_only_intact_mucus_removes_nothing_but_itself()
    {
        using var board = RuleBoard.Lay("1&53 . . 1");
        // Starting from 2 shows that a universal ball which removes nothing resets the combo.
        board.Scene.Game.comboNum = 2;
        var universal = board.Shot(0, 1, "901", universalBall);
        var happen = board.Operate.getUniversalHappendBall(universal);
        Assert.Empty(happen);
        board.Operate.universalHappendBall(universal, happen);
        Assert.Empty(board.Calls.ViewsOf("doEliminateBall"));
        Assert.Single(board.Calls.ViewsOf("bombSelf universal"));
        Assert.Equal(0, board.Scene.Game.comboNum);
    }
}
