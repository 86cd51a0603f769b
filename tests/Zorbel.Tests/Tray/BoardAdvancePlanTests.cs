/*
 * Checks BoardAdvance's arithmetic directly: plan returns a Slide with target height and seconds,
 * or null when there is nothing to move, and records the lowest occupied row in lastHaveBallLine.
 * Board builds uniform models eleven cells wide, and Plan runs one slide from 500 units above Top
 * and hands back the advance for its recorded row. The last test drives passesReuseStep, which
 * keeps its own reference height between calls.
 */
using System.Numerics;
using Zorbel.Board.Model;
using Zorbel.Play;

namespace Zorbel.Tests.Tray;

/// <summary>The board container's slides and view-window passes as plain numbers, on a model without a scene.</summary>
public class BoardAdvancePlanTests
{
    private const float Top = 400;
    private const int ShowLines = 6;

    private static BoardModel Board(int rows, string cell)
    {
        var board = new BoardModel { showsEveryBall = true };
        board.build(string.Join("|", Enumerable.Range(0, rows).Select(_ => string.Join(",", Enumerable.Repeat(cell, 11)))));
        return board;
    }

    [Fact]
    public void A_slide_after_a_shot_takes_two_seconds_and_one_at_level_start_runs_at_480_units_a_second()
    {
        var board = Board(4, "1");
        var advance = new BoardAdvance();
        var from = new Vector3(0, Top + 720, 0);

        Assert.Equal(new BoardAdvance.Slide(Top, 2f), advance.plan(board, from, Top, ShowLines, isInit: false));
        // The level start covers 720 units at 480 a second, hence 1.5 s; after a shot the same
        // distance takes a fixed 2 s.
        Assert.Equal(new BoardAdvance.Slide(Top, 1.5f), advance.plan(board, from, Top, ShowLines, isInit: true));
        Assert.Equal(3, advance.lastHaveBallLine);
    }

    [Fact]
    public void A_container_less_than_a_unit_from_its_rest_does_not_slide_and_no_board_rests_at_the_top()
    {
        var advance = new BoardAdvance();
        Assert.Null(advance.plan(Board(4, "1"), new Vector3(0, Top + 0.9f, 0), Top, ShowLines, isInit: false));
        Assert.Null(advance.plan(null, new Vector3(0, Top, 0), Top, ShowLines, isInit: false));
        // The row -10 stands for "no ball": a null board, a fresh advance and a board of "0" cells
        // give the same value.
        Assert.Equal(-10, advance.lastHaveBallLine);
        Assert.Equal(-10, new BoardAdvance().lastHaveBallLine);
        Assert.Equal(-10, Plan(Board(10, "0")).lastHaveBallLine);
    }

    [Fact]
    public void A_tall_board_rests_below_the_top_with_its_lowest_row_in_reach()
    {
        var advance = Plan(Board(14, "2"));
        Assert.Equal(13, advance.lastHaveBallLine);
        var slide = advance.plan(Board(14, "2"), new Vector3(0, Top, 0), Top, ShowLines, isInit: true)!.Value;
        Assert.True(slide.targetY > Top, "a board taller than the window rises above its top edge");
        Assert.Equal((slide.targetY - Top) / BoardAdvance.SlideInSpeed, slide.seconds, 4);
    }

    [Fact]
    public void The_view_window_runs_once_per_step_of_travel_either_way()
    {
        var advance = new BoardAdvance { lastReusePosY = 0 };
        var passes = new List<float>();
        // The step is measured from the height of the last pass, not from multiples of 100: 100
        // passes (distance 100), 205 passes (105), 120 does not (85), 104 does (101), 10 does not
        // (94).
        foreach (var y in new[] { 50f, 99f, 100f, 150f, 205f, 120f, 104f, 10f })
            if (advance.passesReuseStep(y, 100)) passes.Add(y);
        Assert.Equal(new[] { 100f, 205f, 104f }, passes);
        Assert.Equal(104f, advance.lastReusePosY);
    }

    private static BoardAdvance Plan(BoardModel board)
    {
        var advance = new BoardAdvance();
        advance.plan(board, new Vector3(0, Top + 500, 0), Top, ShowLines, isInit: false);
        return advance;
    }
}
