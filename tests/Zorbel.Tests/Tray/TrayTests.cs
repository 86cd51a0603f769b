/*
 * Follows the launcher tray through played levels: how it is filled, refilled after a shot,
 * swapped and cleared, and how it depends on the ball supply. Most tests use PlayedGameScene with
 * HoleBoard, whose gap lets straight shots land without hitting the rows at the sides, and give
 * the presets as text so the tray's colours are known. The remaining tests use the plain
 * GameSceneFixture to check the colours read from the bottom of the board, the supply counter and
 * the gift boxes. Firing spends supply and triggers the refill, so the order of shots decides
 * which preset or board colour comes next.
 */
using Zorbel.Play;
using Zorbel.Play.Scene;
using Zorbel.Tests.Play;
using Zorbel.Tests.Scene;

namespace Zorbel.Tests.Tray;

public class TrayTests
{
    // Rows 0 and 1 full of one colour; row 2 with a hole above the launcher, so straight shots land in (2, 5), then below it.
    private static string HoleBoard(string colour)
    {
        string Row(Func<int, string> cell) => string.Join(",", Enumerable.Range(0, 11).Select(cell));
        // Only columns 4 to 6 of row 2 are empty; the two full rows above stop a straight shot
        // there.
        return string.Join("|", Row(_ => colour), Row(_ => colour), Row(c => c is >= 4 and <= 6 ? "0" : colour));
    }

    [Fact]
    public void A_preset_list_fills_the_tray_first_then_the_colours_come_from_the_board()
    {
        using var scene = new PlayedGameScene(HoleBoard("5"), "3, 3, 5");
        Assert.Equal(new[] { "3", "3" }, scene.TrayColours);
        scene.FireStraightUp();
        // The tray shows two balls, so the third preset enters at the back with the first refill.
        Assert.Equal(new[] { "3", "5" }, scene.TrayColours);
        scene.FireStraightUp();
        // The fourth ball: the preset is used up, the colour is one near the bottom of the board.
        Assert.Equal("5", scene.Game.shootBallDataInfo[0].actuallyId);
        // Checks membership only, as the landed 3s have joined the 5s on the board and either
        // colour may be picked.
        Assert.Contains(scene.Game.shootBallDataInfo[1].actuallyId, scene.Game.findCurShowColor());
    }

    [Fact]
    public void A_preset_entry_that_is_no_colour_is_replaced_by_a_colour_of_the_board()
    {
        using var scene = new PlayedGameScene(HoleBoard("4"), "9, 0");
        // Neither 9 nor 0 is a colour, and the board holds nothing but 4, so the replacement is
        // certain to be 4.
        Assert.Equal(new[] { "4", "4" }, scene.TrayColours);
    }

    [Fact]
    public void With_one_ball_left_the_tray_holds_only_the_front_ball_and_swapping_it_does_nothing()
    {
        using var scene = new PlayedGameScene(HoleBoard("3"), "2, 3", supply: 2);
        scene.FireStraightUp();
        Assert.Equal(1, scene.Hud.residueBallNum);
        // The one ball left in the supply is the one already in the tray, so no refill follows the
        // shot.
        Assert.Equal(new[] { "3" }, scene.TrayColours);
        Assert.Single(scene.Game.shootBallInfo!.Children, c => !c.IsDestroyed);

        scene.Host.Pointer.Click(ZorbelGameScene.SwapButtonPosition);
        // Waits longer than the 0.3 s a swap takes, so a swap wrongly started by the click would
        // have finished and shown in the tray.
        scene.Host.StepSeconds(0.5);
        Assert.Equal(new[] { "3" }, scene.TrayColours);
        scene.AssertInSlot(0);
    }

    [Fact]
    public void A_swap_rotates_the_tray_blocks_the_aim_for_0_3_s_and_is_refused_while_the_aim_is_blocked()
    {
        using var scene = new PlayedGameScene(HoleBoard("1"), "2, 3");
        var game = scene.Game;
        game.ClickReplaceShootBall();
        Assert.Equal(new[] { "3", "2" }, scene.TrayColours);
        // The centre ball is a separate reference and has to follow the new front of the list.
        Assert.Equal("3", game.shootCenterBallDataInfo!.actuallyId);
        Assert.False(scene.Aim.canOperate);

        // Blocked: a second swap does nothing until the aim is released 0.3 s later.
        game.ClickReplaceShootBall();
        Assert.Equal(new[] { "3", "2" }, scene.TrayColours);
        scene.Host.StepSeconds(0.25);
        Assert.False(scene.Aim.canOperate);
        // The two waits bracket the release: still blocked at 0.25 s, free at 0.35 s.
        scene.Host.StepSeconds(0.1);
        Assert.True(scene.Aim.canOperate);
        game.ClickReplaceShootBall();
        Assert.Equal(new[] { "2", "3" }, scene.TrayColours);
    }

    [Fact]
    public void The_tray_does_not_swap_before_the_level_is_playable()
    {
        using var scene = new PlayedGameScene(HoleBoard("1"), "2, 3");
        // The tray is already filled at this point, so the flag alone has to refuse the swap.
        scene.Game.isGameStart = false;
        scene.Game.ClickReplaceShootBall();
        Assert.Equal(new[] { "2", "3" }, scene.TrayColours);
    }

    [Theory]
    [InlineData("12", new[] { "1", "2", "3", "4", "5", "6" })] // only metal balls near the bottom
    [InlineData("14", new[] { "1", "2", "3", "4", "5", "6" })] // only vortex balls
    [InlineData("3&5", new[] { "3", "5" })] // two-coloured balls give both colours
    public void The_colours_near_the_bottom_come_from_the_lowest_seven_rows(string lowerCell, string[] expected)
    {
        // Rows 0 … 1 of colour 2 lie more than six rows above the lowest row and are not looked at.
        var board = GameSceneFixture.Rows(Enumerable.Range(0, 9).Select(r => r < 2 ? "2" : lowerCell).ToArray());
        using var scene = new GameSceneFixture(_ => GameSceneFixture.FileOf(board));
        Assert.True(scene.Play(1));
        // With row 8 the lowest, seven rows reach up to row 2, which keeps the 2s in rows 0 and 1
        // out. If those rows hold no colour at all, the result is all six colours.
        Assert.Equal(8, scene.Game.lastHaveBallLine);
        // Sorted because the order in which colours are found does not matter here.
        Assert.Equal(expected, scene.Game.findCurShowColor().Order());
    }

    [Fact]
    public void A_colour_two_rows_higher_is_seen_once_the_window_reaches_it()
    {
        // Row 2 is the highest of the seven rows looked at (8 - 6), so its 6 is found, and one
        // colour is enough to prevent the fallback to all six.
        var board = GameSceneFixture.Rows(Enumerable.Range(0, 9).Select(r => r < 2 ? "2" : r == 2 ? "6" : "12").ToArray());
        using var scene = new GameSceneFixture(_ => GameSceneFixture.FileOf(board));
        Assert.True(scene.Play(1));
        Assert.Equal(new[] { "6" }, scene.Game.findCurShowColor());
    }

    [Fact]
    public void The_supply_counts_up_from_25_balls_and_shows_smaller_supplies_at_once()
    {
        using var scene = new GameSceneFixture();
        var hud = new Zorbel.Engine.Core.GameObject("hud").AddComponent<Zorbel_gameUIManager>();
        // The counter writes its text to this label, so a HUD built by hand needs one before
        // initSupply.
        hud.lab_shoot = new Zorbel.Engine.Core.GameObject("lab_shoot").AddComponent<Zorbel.Engine.Ui.Text>();
        hud.initSupply(24, 1);
        scene.Host.Step();
        Assert.Equal(("24", 24), (hud.lab_shoot.Value, hud.residueBallNum));

        hud.initSupply(30, 1);
        scene.Host.StepSeconds(0.38);
        // About halfway through the count, near 15 of 30. residueBallNum itself climbs along with
        // the label, and starts again from below the earlier 24.
        Assert.InRange(hud.residueBallNum, 13, 17);
        Assert.Equal(hud.residueBallNum.ToString(), hud.lab_shoot.Value);
        scene.Host.StepSeconds(0.4);
        Assert.Equal(("30", 30), (hud.lab_shoot.Value, hud.residueBallNum));
    }

    [Fact]
    public void Extra_balls_raise_the_supply_and_refill_a_tray_that_ran_short()
    {
        using var scene = new PlayedGameScene(HoleBoard("1"), "2, 3", supply: 2);
        scene.FireStraightUp();
        Assert.Single(scene.Game.shootBallDataInfo);
        // One ball is left after the shot, so five more make six, and the tray can fill its second
        // slot again.
        scene.Game.giveAwayBallInGaming(5);
        Assert.False(scene.Aim.canOperate, "the aim stays off while the balls fly in");
        Assert.True(scene.Host.StepUntil(() => scene.Aim.canOperate, 300), "the flight never ended");
        Assert.Equal(6, scene.Hud.residueBallNum);
        Assert.Equal(2, scene.Game.shootBallDataInfo.Count);
        Assert.True(scene.Aim.canOperate);
    }

    [Fact]
    public void Gift_boxes_reuse_a_hidden_box_before_making_a_new_one()
    {
        using var scene = new GameSceneFixture();
        var game = scene.Game;
        var first = game.addGiftBall(new System.Numerics.Vector3(10, 20, 0))!;
        // The box is placed 3 units above the requested position, so y = 20 becomes 23.
        Assert.Equal(new System.Numerics.Vector3(10, 23, 0), first.LocalPosition);
        first.SetActive(false);
        var second = game.addGiftBall(new System.Numerics.Vector3(-5, 0, 0))!;
        Assert.Same(first, second);
        Assert.True(second.ActiveSelf);
        // The only box is active again, so this request cannot reuse it and has to make another.
        Assert.NotSame(first, game.addGiftBall(System.Numerics.Vector3.Zero));
    }

    [Fact]
    public void Clearing_the_tray_destroys_its_views()
    {
        using var scene = new PlayedGameScene(HoleBoard("1"), "2, 3");
        // The views are collected first, because clearing empties the list that leads to them.
        var views = scene.Game.shootBallDataInfo.Select(b => b.ball!.GameObject).ToList();
        scene.Game.clearShootBall();
        Assert.Empty(scene.Game.shootBallDataInfo);
        // Destruction may be deferred, so a view that is only marked for it counts as well.
        Assert.All(views, v => Assert.True(v.IsDestroyed || v.IsPendingDestroy));
    }
}
