using Zorbel.Board;

namespace Zorbel.Tests.Rules;

public class SupportAndDropTests
{
    // Reds at (0, 0) and (0, 1); a shot at (1, 0) removes them. Offset row 1 cells (1, 1) … (1, n)
    // hang from (0, 1) alone, since (0, 2) onwards is empty.
    private static RuleBoard HangingCluster(int n, string row0Tail = "")
    {
        var row1 = ". " + string.Join(" ", Enumerable.Repeat("5", n));
        return RuleBoard.Lay("1 1 " + row0Tail, row1);
    }

    [Theory]
    [InlineData(8, 0)]
    [InlineData(9, 1)]
    public void A_cluster_hanging_from_a_removed_group_falls_after_the_report_and_six_hundredths(int n, int bigDrops)
    {
        using var board = HangingCluster(n);
        var cluster = Enumerable.Range(1, n).Select(c => board.At(1, c)).ToList();
        board.Match(board.Land(1, 0, "1"));

        // Out of the grid data at once, but not falling before 0.06 s.
        Assert.All(cluster, b => Assert.DoesNotContain(b, board.Operate.allBall));
        Assert.Equal(cluster, board.Operate.tempDropBall);
        board.Scene.Host.StepSeconds(0.04);
        Assert.Empty(board.Calls.ViewsOf("doDrop"));
        board.Scene.Host.StepSeconds(0.04);

        Assert.Equal(cluster.Select(b => b.ball), board.Calls.ViewsOf("doDrop"));
        board.Scene.Host.Step(); // the falling views score as they start to fall
        Assert.Equal(new float[] { 10, 15, 20 }.Concat(Enumerable.Repeat(100f, n)), board.Calls.Scores);
        Assert.Equal(new[] { "clearbubble", "bubbledrop" }, board.Calls.Sounds);
        Assert.Equal(bigDrops, board.Operate.dropOver9Times);
        Assert.Equal(bigDrops == 1, board.Calls.Hud.Contains("showEncourageTip 1 2"));
        Assert.Empty(board.Operate.allBall);
        Assert.All(board.Grid.gridBallInfo.Values, row => Assert.Empty(row));
    }

    [Fact]
    public void Balls_held_only_through_other_colours_stay()
    {
        // (1, 4) touches (0, 5), a yellow that holds the whole green row and the blue below it.
        using var board = HangingCluster(4, ". . . 2");
        var row2 = board.Grid.gridInfo[2];
        var blue = board.Land(2, 4, "4");
        board.Match(board.Land(1, 0, "1"));
        board.Settle();
        Assert.Empty(board.Calls.ViewsOf("doDrop"));
        Assert.Equal(6, board.Operate.allBall.Count);
        Assert.Contains(blue, board.Operate.allBall);
        Assert.Empty(board.Operate.tempDropBall);
        Assert.NotEmpty(row2);
    }

    [Fact]
    public void An_empty_removal_still_searches_and_resets_the_combo()
    {
        using var board = HangingCluster(3);
        board.Scene.Game.comboNum = 4;
        // The red holding the greens was taken out when the shot was fired; the removal itself is empty.
        board.Operate.removeBallInGrid(board.At(0, 1));
        board.Operate.eliminateBall(new List<Zorbel_BallInfoData>(), board.Shot(1, 0, "1"), false, 0, 2, true);
        board.Settle();
        Assert.Equal(0, board.Scene.Game.comboNum);
        Assert.Equal(3, board.Calls.ViewsOf("doDrop").Count());
    }

    [Fact]
    public void The_end_of_a_level_drops_every_remaining_ball_stones_and_jewels_included()
    {
        using var board = RuleBoard.Lay("12 13 12", ". 13");
        var balls = board.Operate.allBall.ToList();
        board.Operate.doDropWhenGameEnd();
        Assert.Equal(balls.Select(b => b.ball), board.Calls.ViewsOf("doDrop"));
        board.Scene.Host.Step(); // the falling views score as they start to fall
        Assert.Equal(Enumerable.Repeat(100f, 4), board.Calls.Scores);
        Assert.Empty(board.Operate.allBall);
    }

    [Fact]
    public void The_fire_ball_search_drops_at_once_and_settles_after_the_flight()
    {
        using var board = HangingCluster(2);
        board.Operate.removeBallInGrid(board.At(0, 1));
        board.Grid.findHasConnectFirstLineBall(0.5f, true, null, true);
        Assert.Equal(2, board.Calls.ViewsOf("doDrop").Count());
        Assert.Equal(new[] { "bubbledrop" }, board.Calls.Sounds);
        Assert.Contains("judgeGameEnd", board.Calls.Hud);
    }

    [Fact]
    public void An_anchor_ball_keeps_its_whole_cluster_on_the_board()
    {
        // Rows 2 and 3 hang from nothing; (2, 5) is given as an anchor, so its cluster stays.
        using var board = RuleBoard.Lay("1", ". ", ". . . . . 3 3", ". . . . . 4");
        var floating = new[] { board.At(2, 5), board.At(2, 6), board.At(3, 5) };
        var reported = new List<Zorbel_BallInfoData>();
        board.Grid.findHasConnectFirstLineBall(0, false, reported.AddRange, false, new List<Zorbel_BallInfoData> { board.At(2, 5) });
        Assert.Empty(reported);
        Assert.All(floating, b => Assert.Contains(b, board.Operate.allBall));

        board.Grid.findHasConnectFirstLineBall(0, false, reported.AddRange, false);
        Assert.Equal(floating.OrderBy(b => b.gridInfo.curInd), reported.OrderBy(b => b.gridInfo.curInd));
    }
}
