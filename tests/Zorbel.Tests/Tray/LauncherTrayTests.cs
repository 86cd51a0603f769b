/*
 * Tests LauncherTray as a plain list of balls with three rules: how a swap rotates it, when it has
 * room for another ball, and where the next colour comes from. Colours follow a fixed priority of
 * presets, chosen pair, then board, and start resets the preset list that later nextColour calls
 * consume in order.
 */
using Zorbel.Board;
using Zorbel.Play;

namespace Zorbel.Tests.Tray;

/// <summary>The tray's queue and colour rules as plain data, without a scene.</summary>
public class LauncherTrayTests
{
    private static Zorbel_BallInfoData Ball(string colour) =>
        new(Zorbel_ENUM_originalBallType.normalBall, colour, colour, new Zorbel_Stct_GridInfo(true), false, 76, 76,
            Zorbel_newElementData.getCurTypeByID(colour), null, false);

    [Fact]
    public void A_swap_moves_every_ball_one_slot_forward_and_the_front_one_to_the_back()
    {
        var tray = new LauncherTray();
        tray.balls.AddRange([Ball("1"), Ball("2"), Ball("3")]);
        // The mapping is slot 0 to 2, 1 to 0 and 2 to 1, which agrees with the order rotate
        // produces below.
        Assert.Equal(new[] { 2, 0, 1 }, Enumerable.Range(0, 3).Select(i => LauncherTray.swapSlot(i, 3)));
        Assert.True(tray.rotate());
        Assert.Equal(new[] { "2", "3", "1" }, tray.balls.Select(b => b.actuallyId));

        tray.balls.RemoveRange(1, 2);
        // With one ball there is nothing to exchange, so rotate reports false and leaves the list
        // alone.
        Assert.False(tray.rotate());
        Assert.Equal("2", tray.balls[0].actuallyId);
    }

    [Theory]
    [InlineData(1, 1, 3, false)]   // never more balls than the supply
    [InlineData(2, 5, 3, true)]
    [InlineData(3, 5, 3, false)]   // every slot taken
    [InlineData(0, 0, 3, false)]
    public void The_tray_takes_another_ball_only_while_the_supply_holds_more_and_a_slot_is_free(int inTray, int supply, int slots, bool room)
    {
        var tray = new LauncherTray();
        for (var i = 0; i < inTray; i++) tray.balls.Add(Ball("1"));
        // Room needs inTray below both limits: 2 of 5 balls in 3 slots passes, 1 of a supply of 1
        // does not.
        Assert.Equal(room, tray.hasRoom(supply, slots));
    }

    [Fact]
    public void New_balls_take_the_presets_first_then_the_chosen_pair_then_the_board()
    {
        var tray = new LauncherTray();
        tray.start([3, 9, 5]);
        var board = 0;
        // The counter numbers each request to the board, so the final "b2" also proves that the
        // calls answered by a preset or the pair never asked it.
        string fromBoard() => "b" + ++board;

        Assert.False(tray.presetsUsedUp);
        Assert.Equal("3", tray.nextColour(0, true, "1", "2", fromBoard));
        Assert.Equal("b1", tray.nextColour(1, true, "1", "2", fromBoard)); // 9 is no colour
        Assert.Equal("5", tray.nextColour(2, true, "1", "2", fromBoard));
        Assert.True(tray.presetsUsedUp);

        Assert.Equal("1", tray.nextColour(0, true, "1", "2", fromBoard));
        Assert.Equal("2", tray.nextColour(1, true, "1", "2", fromBoard));  // a new tray's back slots take the second colour
        Assert.Equal("1", tray.nextColour(1, false, "1", "2", fromBoard)); // a refill takes the next one
        Assert.Equal("b2", tray.nextColour(0, false, null, null, fromBoard));

        tray.start([]);
        // An empty preset list does not count as used up, and start clears the state left by the
        // earlier list.
        Assert.False(tray.presetsUsedUp);
    }
}
