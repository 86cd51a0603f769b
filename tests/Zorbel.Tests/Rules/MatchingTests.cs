using Zorbel.Board;

namespace Zorbel.Tests.Rules;

public class MatchingTests
{
    // Row 1 is an offset row: cell (1, 0) touches (0, 0) and (0, 1) above it.

    [Theory]
    [InlineData("1 1 2 2", 3)] // two touching reds and the landed one go
    [InlineData("1 2 2 2", 0)] // one red neighbour: the landed ball stays
    [InlineData("1 1&2 2 2", 3)] // a two-coloured ball joins the red group but carries it no further into yellow
    [InlineData("2 1&51 1 1", 3)] // a chain does not stop a group from triggering; the chained ball only loses its chain
    [InlineData("2 1&53 1 1", 0)] // intact mucus insulates: the reds behind it cannot be reached
    public void A_landed_red_ball_removes_its_group_only_when_it_exceeds_two(string row0, int removed)
    {
        using var board = RuleBoard.Lay(row0);
        var before = board.Operate.allBall.ToList();
        var shot = board.Land(1, 0, "1");
        var matched = board.Match(shot);
        board.Settle();

        Assert.Equal(removed > 0, matched);
        Assert.Equal(removed, board.Calls.ViewsOf("doEliminateBall").Count());
        Assert.Equal(removed == 0, board.Has(1, 0));
        Assert.All(before.Where(b => b.actuallyId.StartsWith('2') && !b.actuallyId.Contains('&')), b => Assert.True(board.Has(b.gridInfo.line, b.gridInfo.lie)));
    }

    [Fact]
    public void A_normal_group_of_five_scores_ten_to_thirty_from_the_landed_ball_on()
    {
        using var board = RuleBoard.Lay("1 1 1 1 2 2");
        var shot = board.Land(1, 0, "1");
        Assert.True(board.Match(shot));
        board.Scene.Host.Step(); // the views score when their removal plays
        Assert.Equal(new float[] { 10, 15, 20, 25, 30 }, board.Calls.Scores);
        Assert.Same(shot.ball, board.Calls.ViewsOf("doEliminateBall").First());
        Assert.Equal(new[] { "2", "2" }, board.Operate.allBall.Select(b => b.actuallyId));
        Assert.Equal(1, board.Scene.Game.comboNum);
    }

    [Fact]
    public void Covers_in_a_group_take_hits_instead_of_going_and_ice_ignores_normal_matches()
    {
        using var board = RuleBoard.Lay("1 1&51 1&52 1&55 1 2");
        var chain = board.At(0, 1);
        var doubleChain = board.At(0, 2);
        var ice = board.At(0, 3);

        Assert.True(board.Match(board.Land(1, 0, "1")));
        board.Settle();
        Assert.Equal(new float[] { 10, 15, 20 }, board.Calls.Scores); // landed, (0, 0), (0, 4)
        Assert.Equal((1, 1, 0), (chain.eliStartueInd, doubleChain.eliStartueInd, ice.eliStartueInd));
        Assert.True(board.Has(0, 1) && board.Has(0, 2) && board.Has(0, 3));

        // The freed chain ball now goes; the double chain loses its second layer; the ice holds.
        Assert.True(board.Match(board.Land(1, 0, "1")));
        board.Settle();
        Assert.False(board.Has(0, 1));
        Assert.Equal((2, 0), (doubleChain.eliStartueInd, ice.eliStartueInd));
        Assert.True(board.Has(0, 2) && board.Has(0, 3));
        Assert.Equal(2, board.Calls.ViewsOf("doEliminateBallOneStemp").Count(v => v == doubleChain.ball));
    }

    [Fact]
    public void Balls_without_a_view_are_scored_at_once_and_a_gift_opens_its_box_later()
    {
        using var board = RuleBoard.Lay("1 1 2 2");
        var gift = board.At(0, 1);
        gift.hasGift = true;
        gift.ball = null;
        Assert.True(board.Match(board.Land(1, 0, "1")));
        Assert.Equal(new float[] { 20 }, board.Calls.Scores);
        board.Scene.Host.Step(); // the views score when their removal plays
        Assert.Equal(new float[] { 10, 15, 20 }, board.Calls.Scores.Order());
        Assert.Equal(2, board.Calls.ViewsOf("doEliminateBall").Count());
        Assert.DoesNotContain("openGiftBoxAward", board.Calls.Hud);
        board.Scene.Host.StepSeconds(0.35);
        Assert.Contains("openGiftBoxAward", board.Calls.Hud);
    }

    [Fact]
    public void Running_animation_counters_never_go_below_zero()
    {
        using var board = RuleBoard.Lay("1");
        var operate = board.Operate;
        operate.eliNum--;
        operate.dropNum = -3;
        Assert.Equal((0, 0), (operate.eliNum, operate.dropNum));
        operate.eliNum += 2;
        operate.eliNum -= 5;
        Assert.Equal(0, operate.eliNum);
    }
}
