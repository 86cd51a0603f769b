/*
 * Plays the board container's slides in a running scene, where the tween, its callback and the
 * view-window passes depend on stepping the host. Each test lays a board through GameSceneFixture,
 * lets the opening slide finish, then compares the container's height with the row that should sit
 * at the window's edge. Later tests change the balls and call moveBallPaKeep, which sets a new
 * target from the lowest occupied row. The level-start test steps frame by frame to watch the
 * slide itself.
 */
using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Tweening;
using Zorbel.Play;
using Zorbel.Tests.Play;

namespace Zorbel.Tests.Tray;

public class BoardAdvanceTests
{
    private static string Board(int rows, Func<int, string> rowCell) => GameSceneFixture.Rows(Enumerable.Range(0, rows).Select(rowCell).ToArray());

    private static float RestY(GameSceneFixture scene) => scene.Game.shouldMoveObj!.LocalPosition.Y;

    /// <summary>
    /// Waits on the container's own tween id, so other tweens cannot hold it up; the 600-step limit
    /// turns an endless slide into a failed assertion.
    /// </summary>
    private static void StepUntilStill(GameSceneFixture scene) =>
        Assert.True(scene.Host.StepUntil(() => !Tweens.IsTweening(Zorbel_GameManager.BallPaPosTweenId), 600));

    [Theory]
    [InlineData(4, "1", 3)] // lowest ball in row 3: the board rests at the top
    [InlineData(10, "0", -10)] // an empty board moves to the top
    public void A_board_whose_lowest_ball_lies_above_the_window_line_rests_at_the_top(int rows, string cell, int lowestLine)
    {
        using var scene = new GameSceneFixture(_ => GameSceneFixture.FileOf(Board(rows, _ => cell)));
        Assert.True(scene.Play(1));
        StepUntilStill(scene);
        var game = scene.Game;
        Assert.Equal(lowestLine, game.lastHaveBallLine);
        Assert.Equal(game.topY - 150, RestY(scene), 3);
        Assert.True(game.isMoveTop());
    }

    [Fact]
    public void A_tall_board_rests_with_its_lowest_row_five_rows_below_the_top_and_a_short_one_with_its_top_row_at_the_top()
    {
        using var tall = new GameSceneFixture(_ => GameSceneFixture.FileOf(Board(14, _ => "2")));
        Assert.True(tall.Play(1));
        StepUntilStill(tall);
        var g = tall.Game;
        var lowest = g.cellCentre(13, 0).Y;
        // Container height plus a cell's local centre gives the row's height in the container's
        // parent, so this puts row 13 exactly five row heights under the top line.
        Assert.Equal(g.topY - 150 - g.ballOccupyY * 5, RestY(tall) + lowest, 2);

        // Rows 4 … 9 hold the balls (six rows fit): the top-most row's centre sits at the top.
        using var band = new GameSceneFixture(_ => GameSceneFixture.FileOf(Board(10, r => r >= 4 ? "2" : "0")));
        Assert.True(band.Play(1));
        StepUntilStill(band);
        // The same rule gives this result: the lowest row is 9, five rows below the top line,
        // which leaves row 9 - 5 = 4 on the line itself.
        Assert.Equal(band.Game.topY - 150, RestY(band) + band.Game.cellCentre(4, 0).Y, 2);
    }

    [Fact]
    public void A_movement_shorter_than_one_unit_calls_back_at_once_without_a_tween()
    {
        using var scene = new GameSceneFixture(_ => GameSceneFixture.FileOf(Board(12, _ => "2")));
        Assert.True(scene.Play(1));
        StepUntilStill(scene);
        var game = scene.Game;
        // Pushes the container half a unit off its rest, below the one-unit limit for a slide. No
        // step follows before the asserts, so the callback has to run inside moveBallPaKeep.
        game.ballPaPosTween += new Vector3(0, 0.5f, 0);
        var called = 0;
        game.moveBallPaKeep(false, () => called++, BoardEase.OutCubic);
        Assert.Equal(1, called);
        Assert.False(Tweens.IsTweening(Zorbel_GameManager.BallPaPosTweenId));
    }

    [Fact]
    public void Clearing_the_lowest_rows_slides_the_board_down_over_two_seconds_with_an_out_cubic_ease()
    {
        using var scene = new GameSceneFixture(_ => GameSceneFixture.FileOf(Board(14, _ => "2")));
        Assert.True(scene.Play(1));
        StepUntilStill(scene);
        var game = scene.Game;
        var start = RestY(scene);
        // ToList takes a snapshot first, so removing balls does not disturb the enumeration of
        // allBall. Rows 12 and 13 go, which makes row 11 the lowest and lowers the rest height by
        // two rows.
        foreach (var ball in scene.Operate.allBall.Where(b => b.gridInfo.line >= 12).ToList()) scene.Operate.removeBallInGrid(ball);

        var called = 0;
        game.moveBallPaKeep(false, () => called++, BoardEase.OutCubic);
        var end = start - 2 * game.ballOccupyY;
        // acturallPaPos already holds the target before the first step, while the container itself
        // is still on its way there.
        Assert.Equal(end, game.acturallPaPos.Y, 2);
        scene.Host.StepSeconds(1.0);
        // OutCubic at half time has covered 7/8 of the way (linear would be at 1/2).
        Assert.Equal(start + (end - start) * 0.875f, RestY(scene), 2);
        Assert.Equal(0, called);
        // The extra sixtieth of a second is one more frame, so rounding in the summed steps cannot
        // leave the tween just short of its end and the callback unrun.
        scene.Host.StepSeconds(1.0 + 1 / 60.0);
        Assert.Equal(end, RestY(scene), 3);
        Assert.Equal(1, called);

        // A row added below the lowest slides it back up.
        scene.Operate.addBall(new Zorbel.Board.Zorbel_BallInfoData(Zorbel.Board.Zorbel_ENUM_originalBallType.normalBall, "2", "2",
            scene.Grid.gridInfo[12][0], true, game.ballWidth, game.ballHeight, Zorbel.Board.Zorbel_newElementData.getCurTypeByID("2"), false));
        // One ball in row 12 is enough to make it the lowest row, so the target rises by a single
        // row height. The callback may be null.
        game.moveBallPaKeep(false, null, BoardEase.OutCubic);
        Assert.Equal(end + game.ballOccupyY, game.acturallPaPos.Y, 2);
    }

    [Fact]
    public void The_level_start_slides_in_at_480_units_a_second_with_a_view_window_pass_every_three_rows()
    {
        using var scene = new GameSceneFixture(_ => GameSceneFixture.FileOf(Board(20, _ => "2")));
        var game = scene.Game;
        // Set before Build so that the opening slide is still running when the loop below starts
        // to step it.
        game.isDoMoveAni = true;
        Assert.True(scene.Build(1));
        var from = RestY(scene);
        var firstPassFrom = game.lastReusePosY;
        var passes = new List<float>();
        var frames = 0;
        while (Tweens.IsTweening(Zorbel_GameManager.BallPaPosTweenId) && frames < 600)
        {
            var last = game.lastReusePosY;
            scene.Host.Step();
            frames++;
            // A pass shows only as a change of lastReusePosY, so the value is compared before and
            // after each frame.
            if (game.lastReusePosY != last) passes.Add(game.lastReusePosY);
        }
        var distance = from - RestY(scene);
        Assert.Equal(distance / 480f, frames / 60f, 1);
        Assert.Equal((int)(distance / game.moveXDisReuse), passes.Count);
        var previous = firstPassFrom;
        foreach (var y in passes)
        {
            // Passes are checked once a frame, so a gap may exceed the step by at most one frame's
            // travel, 480 / 60 = 8 units; the 0.01 allows for float rounding.
            Assert.InRange(previous - y, game.moveXDisReuse - 0.01f, game.moveXDisReuse + 480f / 60f);
            previous = y;
        }
    }
}
