/*
 * Follows a fired ball from launch to rest and checks its timing, its final place and its effect
 * on the neighbours. A flight starts from Game.shootBall, directly or through FireAt, with a path
 * in board coordinates and the index of the landing cell. The tests then step the host frame by
 * frame or call Settle, and read the outcome from the ball and from the sounds and pushes recorded
 * in board.Calls. isShooting must be set before the launch, because Settle waits for it to clear.
 */
using System.Numerics;
using Zorbel.Board;
using static Zorbel.Board.Zorbel_ENUM_originalBallType;

namespace Zorbel.Tests.Shot;

/// <summary>The flight: per-segment speeds, wall sounds, the settling move and the push through the neighbours.</summary>
public class FlightTests
{
    [Fact]
    public void Three_segments_take_each_at_its_own_speed_then_the_settling_move()
    {
        using var board = ShotBoard.Lay(ShotBoard.Full("1"));
        var shot = board.Tray("2");
        const float s = 600;
        shot.ball!.shootSpeed = s;
        var cell = board.Cell(1, 5);
        var h = board.Game.ballOccupyX / 2;
        // The launcher's position is in play-area coordinates, so the container's height comes off
        // to give board coordinates.
        var start = new Vector3(board.Aim.lineStartPos.X, board.Aim.lineStartPos.Y - board.ContainerY, 0);
        // The flight ends half a pitch under the cell, which leaves exactly h for the settling
        // move.
        var end = new Vector3(cell.posX, cell.posY - h, 0);
        var p2 = end - new Vector3(0, 300, 0);
        // Offsets of 240 and 320 make the middle segment 400 long.
        var p1 = p2 + new Vector3(-240, -320, 0);
        var path = new List<Vector3> { start, p1, p2, end };
        // Each corner adds 150 to the speed: 600, 750, then 900. The last two segments take 400 /
        // 750 = 0.53 and 300 / 900 = 0.33 seconds.
        var expected = Vector3.Distance(start, p1) / s + Vector3.Distance(p1, p2) / (s + 150) + Vector3.Distance(p2, end) / (s + 300);

        board.Aim.isShooting = true;
        board.Game.shootBall(path, cell.curInd);
        var host = board.Scene.Host;
        var frames = 0;
        while (!shot.isShootFinished && frames < 1000)
        {
            host.Step();
            frames++;
        }
        var flight = frames * host.FrameSeconds;
        // The launch waits a frame, and each corner may end a frame late.
        // Whole frames: the launch waits one, and each corner may gain or lose one.
        Assert.InRange(flight, expected - 4 * host.FrameSeconds, expected + 4 * host.FrameSeconds);
        // One sound for each of the two corners, p1 and p2; the end of the path adds none.
        Assert.Equal(2, board.Calls.Sounds.Count(x => x == "noclearbubble"));

        var settle = 0;
        while (!board.Calls.Sounds.Contains("kongji") && settle < 100)
        {
            host.Step();
            settle++;
        }
        // The settling move covers h at 1000 units a second, and "kongji" marks its end.
        Assert.InRange(settle * host.FrameSeconds, h / 1000 - host.FrameSeconds, h / 1000 + host.FrameSeconds);
        Assert.Equal(new Vector3(cell.posX, cell.posY, 0), shot.ball.GameObject.LocalPosition);
    }

    [Fact]
    public void A_settling_shot_pushes_itself_and_its_neighbours_harder_the_nearer_they_are()
    {
        using var board = ShotBoard.Lay(ShotBoard.Full("1"));
        var shot = board.Tray("2");
        board.FireAt(1, 5);
        Assert.True(board.Settle());

        // ToDictionary throws on a repeated key, so this also checks that no ball is pushed twice.
        var pushes = board.Calls.Pushes.ToDictionary(p => p.View, p => (p.Force, p.Delay, p.From));
        // The shot's own push has no delay and starts from zero, while the neighbours are pushed
        // from the landing centre.
        Assert.Equal((6f, 0f, Vector3.Zero), pushes[shot.ball!]);
        var centre = new Vector3(board.Cell(1, 5).posX, board.Cell(1, 5).posY, 0);
        // Ring 1 above the offset row: (0, 5) and (0, 6); ring 5 reaches (0, 1) and (0, 10); (0, 0) lies beyond.
        foreach (var lie in new[] { 5, 6 }) Assert.Equal((3.5f, 0.01f, centre), pushes[board.At(0, lie).ball!]);
        foreach (var lie in new[] { 1, 10 }) Assert.Equal((0.3f, 0.04f, centre), pushes[board.At(0, lie).ball!]);
        Assert.False(pushes.ContainsKey(board.At(0, 0).ball!));
        // Closeness is measured to the ring-5 hexagon's edges in whole pitches: rings 1 and 2 share a strength.
        Assert.Equal((3.5f, 0.01f), (pushes[board.At(0, 4).ball!].Force, pushes[board.At(0, 4).ball!].Delay));
        // Further out the force falls from 3.5 to 2, 1 and 0.3, and each drop comes 0.01 seconds
        // later.
        Assert.Equal((2f, 0.02f), (pushes[board.At(0, 3).ball!].Force, pushes[board.At(0, 3).ball!].Delay));
        Assert.Equal((1f, 0.03f), (pushes[board.At(0, 2).ball!].Force, pushes[board.At(0, 2).ball!].Delay));
    }

    [Fact]
    public void A_bomb_turns_to_120_degrees_while_it_settles()
    {
        using var board = ShotBoard.Lay(ShotBoard.Full("2"), ShotBoard.Full("2"));
        var shot = board.Tray("902", bomb);
        var view = shot.ball!;
        view.homingSpeed = 10; // a slow settle, so the turn can be watched to its end
        board.FireAt(2, 5);
        var host = board.Scene.Host;
        var turned = 0f;
        for (var i = 0; i < 600 && !view.IsDestroyed; i++)
        {
            host.Step();
            // The step may have destroyed the view, so it is checked again before the angle is
            // read. The maximum keeps the last turn seen.
            if (!view.IsDestroyed) turned = MathF.Max(turned, view.GameObject.LocalEulerZ);
        }
        // The view may go before a frame shows the full turn, so half a degree short is accepted.
        Assert.InRange(turned, 119.5f, 120f);
    }

    [Fact]
    public void After_a_shot_the_aim_is_released_and_a_second_shot_follows()
    {
        using var board = ShotBoard.Lay(ShotBoard.Full("1"), ShotBoard.Full("1"));
        board.Tray("2");
        board.FireAt(2, 5);
        Assert.False(board.Aim.canOperate);
        Assert.True(board.Settle());
        Assert.True(board.Aim.judgeCanOperate());
        // Lay empties the tray and the only ball put there was fired, so this one came from the
        // supply.
        var second = Assert.Single(board.Game.shootBallDataInfo);
        Assert.Equal(board.Game.nextBallID, second.actuallyId);
        board.Operate.changeShootBallInfo(second, "4"); // a colour the board lacks: a quiet second landing

        board.FireAt(2, 3);
        Assert.True(board.Settle());
        Assert.Same(second, board.At(2, 3));
        // Two shots from a supply of 30.
        Assert.Equal(28, board.Hud.residueBallNum);
    }

    [Fact]
    public void The_aim_stays_blocked_when_the_board_has_nothing_left_to_clear()
    {
        // The shot lands in the offset row under both balls, making three of one colour, which
        // clears the board.
        using var board = ShotBoard.Lay("1 1");
        board.Tray("1");
        board.FireAt(1, 0);
        // The result is ignored on purpose: isShooting stays true, so Settle runs to its step
        // limit and returns false.
        board.Settle();
        Assert.Empty(board.Operate.allBall);
        Assert.True(board.Aim.isShooting, "the end of the level takes over");
    }
}
