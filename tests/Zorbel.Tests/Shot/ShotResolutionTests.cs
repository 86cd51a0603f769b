using Zorbel.Board;
using static Zorbel.Board.Zorbel_ENUM_originalBallType;

namespace Zorbel.Tests.Shot;

/// <summary>The cases <c>shootBall</c> decides at fire time, played out through the flight and the landing.</summary>
public class ShotResolutionTests
{
    private static string Full(string cell) => ShotBoard.Full(cell);

    // Cell (1, 1) of the offset second row touches (0, 1) and (0, 2) above it, and (1, 0), (1, 2) beside it.
    [Theory]
    [InlineData("2 2 1", "1", true, new[] { 0, 1, 0, 2 })] // one red neighbour: a group of two, the shot stays
    [InlineData("2 1 1", "1", false, new int[0])] // two red neighbours: all three go
    [InlineData("1 1&53 2", "1", true, new[] { 0, 0, 0, 1 })] // a red under intact mucus does not count, though a third red hangs behind it: the shot only stays
    [InlineData("2 1&53 1", "1", false, new[] { 0, 1 })] // the uncovered red matches; the insulated one is not reached
    public void A_colour_shot_stays_or_removes_its_group(string row0, string shotId, bool stays, int[] redsLeft)
    {
        using var board = ShotBoard.Lay(row0);
        var shot = board.Tray(shotId);
        board.FireAt(1, 1);
        Assert.True(board.Settle());

        Assert.Equal(stays, board.Has(1, 1) && board.At(1, 1) == shot);
        for (var i = 0; i < redsLeft.Length; i += 2) Assert.True(board.Has(redsLeft[i], redsLeft[i + 1]));
        if (stays) Assert.Contains("kongji", board.Calls.Sounds);
        else Assert.Contains(board.Rules.ViewCalls, c => c.Call == "doEliminateBall" && c.View == shot.ball);
        Assert.Equal(stays ? 0 : 1, board.Game.comboNum);
    }

    [Fact]
    public void A_matched_group_leaves_the_grid_data_when_the_ball_is_fired()
    {
        using var board = ShotBoard.Lay("2 1 1");
        board.Tray("1");
        board.FireAt(1, 1);
        // Still in flight, the board data already lack the group.
        Assert.False(board.Has(0, 1));
        Assert.False(board.Has(0, 2));
        Assert.Equal("eli", board.Game.curOperateType);
    }

    [Fact]
    public void A_shot_next_to_a_vortex_is_swallowed_even_beside_two_of_its_colour()
    {
        // (1, 0) touches the vortex at (0, 0), the red at (0, 1) and the red at (1, 1).
        using var board = ShotBoard.Lay("14 1", ". 1");
        var shot = board.Tray("1");
        board.FireAt(1, 0);
        Assert.True(board.Settle());

        Assert.Contains(board.Rules.ViewCalls, c => c.Call == "swallowed" && c.View == shot.ball);
        Assert.False(board.Has(1, 0));
        Assert.True(board.Has(0, 0) && board.Has(0, 1) && board.Has(1, 1));
    }

    [Theory]
    [InlineData("12 2", 1, 0, "shitou")] // a metal ball touches the landing cell
    [InlineData("12 2 . . . . . . 3", 1, 5, "kongji")]
    public void A_landing_without_a_match_sounds_by_what_it_touches(string row0, int line, int lie, string sound)
    {
        using var board = ShotBoard.Lay(row0);
        board.Tray("4");
        board.FireAt(line, lie);
        Assert.True(board.Settle());
        Assert.Contains(sound, board.Calls.Sounds);
        Assert.DoesNotContain(sound == "kongji" ? "shitou" : "kongji", board.Calls.Sounds);
    }

    [Theory]
    [InlineData("4", 5, true)] // a quiet shot far from everything
    [InlineData("3", 2, false)] // (1, 2) beside the two yellows at (0, 2), (0, 3): a removal
    public void Glass_spreads_after_a_quiet_shot_and_not_after_a_removal(string shotId, int lie, bool spreads)
    {
        using var board = ShotBoard.Lay("1&54 2 3 3");
        board.Tray(shotId);
        board.FireAt(1, lie);
        Assert.True(board.Settle());
        var neighbour = board.At(0, 1);
        Assert.Equal(spreads ? Zorbel_ENUM_coverType.glass : Zorbel_ENUM_coverType.none, neighbour.curInfo.curcoverInfo.type);
    }

    // The sniper of colour 1 sits at (2, 5); the shot flies up toward (3, 4), right beside it.
    [Theory]
    [InlineData("1", normalBall, true)]
    [InlineData("3", normalBall, false)] // another colour passes the sniper
    [InlineData("902", bomb, false)] // a booster passes any sniper
    public void A_sniper_catches_only_a_colour_shot_of_its_colour(string shotId, Zorbel_ENUM_originalBallType firedAs, bool caught)
    {
        using var board = ShotBoard.Lay(Full("2"), Full("2"), ". . . . . 15&1");
        var sniper = board.At(2, 5);
        var shot = board.Tray(shotId, firedAs);
        var next = board.Game.nextBallID;
        var view = shot.ball!;
        board.FireAt(3, 4);
        Assert.Equal(caught ? sniper : null, board.Game.curSnipeBall);
        Assert.True(board.Settle());

        Assert.Equal(29, board.Hud.residueBallNum);
        if (!caught) return;
        // The view goes when the hit effect has played out.
        Assert.True(board.Scene.Host.StepUntil(() => view.IsDestroyed, 300), "the sniper took the shot's view");
        Assert.False(board.Has(3, 4));
        Assert.True(board.Has(2, 5));
        // A catch uses up a ball without choosing a new colour.
        Assert.Equal(next, board.Game.nextBallID);
        Assert.DoesNotContain("judgeGameEndOfLevel False", board.Calls.Hud);
    }

    [Fact]
    public void The_last_ball_caught_by_a_sniper_ends_the_level()
    {
        using var board = ShotBoard.Lay(Full("2"), Full("2"), ". . . . . 15&1");
        board.Hud.residueBallNum = 1;
        board.Tray("1");
        board.FireAt(3, 4);
        Assert.Equal(0, board.Hud.residueBallNum);
        Assert.Contains("judgeGameEndOfLevel False", board.Calls.Hud);
    }

    [Fact]
    public void A_fire_ball_resets_the_combo_burns_its_way_and_leaves_the_board()
    {
        using var board = ShotBoard.Lay(Full("2"), Full("2"));
        board.Game.comboNum = 3;
        var shot = board.Tray("903", fireBall);
        var view = shot.ball!;
        board.FireAt(2, 5);
        Assert.Equal(0, board.Game.comboNum);
        Assert.Contains("useProp fireBall", board.Calls.Hud);
        // The balls on its way left the grid data at fire time.
        Assert.False(board.Has(1, 5));
        Assert.True(board.Settle());

        Assert.True(view.IsDestroyed);
        Assert.DoesNotContain(shot, board.Operate.allBall);
        Assert.True(board.Has(1, 0));
        Assert.Contains(board.Rules.ViewCalls, c => c.Call == "doFireBall burned");
        Assert.Contains("judgeGameEnd", board.Calls.Hud);
    }

    [Fact]
    public void A_bomb_hits_around_its_cell_without_a_landing_push()
    {
        using var board = ShotBoard.Lay(Full("2"), Full("2"));
        var shot = board.Tray("902", bomb);
        board.FireAt(2, 5);
        Assert.Equal("bomb", board.Game.curOperateType);
        Assert.Contains("showEncourageTip 0 2", board.Calls.Hud);
        Assert.False(board.Has(1, 5));
        Assert.True(board.Settle());
        Assert.Empty(board.Calls.Pushes);
        Assert.Contains(board.Rules.ViewCalls, c => c.Call == "bombSelf" && c.View == shot.ball);
    }
}
