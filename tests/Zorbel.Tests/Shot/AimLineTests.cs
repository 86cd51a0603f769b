/*
 * Lays small boards with ShotBoard, aims by simulated touch and compares the results the aim line
 * keeps: ballPosRoad is the path over the walls, acturllyLinePoint the drawn line, ballPoint the
 * flight and droppoint the index of the landing cell. Tests on the dots set rayAniType before
 * aiming and then step the host, as the dots move with the frames. Line points and grid positions
 * differ by ContainerY in height, which has to be added or taken off when they are compared.
 */
using System.Numerics;
using Zorbel.Board;
using Zorbel.Shot;

namespace Zorbel.Tests.Shot;

/// <summary>The aim line's walks (drawn line, landing cell, flight) and its pooled dots.</summary>
public class AimLineTests
{
    /// <summary>
    /// Gives a point 300 units from the start of the line; 90 degrees is straight up and smaller
    /// angles lean to the right.
    /// </summary>
    private static Vector3 Toward(ShotBoard board, float degrees) =>
        Zorbel_Func.circlingMotion(degrees, 300, board.Aim.lineStartPos.X, board.Aim.lineStartPos.Y);

    /// <summary>
    /// Starts an aim as a touch would, and the line's paths can be read directly afterwards without
    /// stepping a frame.
    /// </summary>
    private static void Aim(ShotBoard board, float degrees)
    {
        var target = Toward(board, degrees);
        board.Aim.onTouchStartCallback(target.X, target.Y);
    }

    [Fact]
    public void A_shot_that_meets_nothing_lands_in_the_cell_at_the_ceiling_point()
    {
        // Both balls sit at the left end of the row, clear of a shot straight up the middle.
        using var board = ShotBoard.Lay("1 1");
        board.Tray("2");
        Aim(board, 90);
        var ceiling = board.Grid.getGridInfoByPos(new Vector3(0, 0, 0), false);
        Assert.Equal((0, 5), (ceiling.line, ceiling.lie));
        Assert.Equal(ceiling.curInd, board.Line.droppoint);
        // With no ball in the way nothing is cut off, so flight and drawn line both equal the
        // whole path.
        Assert.Equal(board.Line.ballPosRoad, board.Line.ballPoint);
        Assert.Equal(board.Line.linePosRoad, board.Line.acturllyLinePoint);
    }

    [Fact]
    public void A_straight_up_shot_over_an_offset_row_lands_in_the_even_column_of_the_tie()
    {
        // x = 0 lies exactly between columns 4 and 5 of an offset row: the half rounds to 4.
        using var board = ShotBoard.Lay(ShotBoard.Full("1"));
        board.Tray("2");
        var offsetRow = board.Cell(1, 0).posY;
        // The same x of 0 gives column 4 in the offset row 1 but column 5 in row 0, where it is
        // the centre of a cell.
        Assert.Equal(4, board.Grid.getGridInfoByPos(new Vector3(0, offsetRow, 0), false).lie);
        Assert.Equal(5, board.Grid.getGridInfoByPos(new Vector3(0, board.Cell(0, 0).posY, 0), false).lie);

        Aim(board, 90);
        var landing = board.Grid.getGridInfoByIndex(board.Line.droppoint);
        Assert.Equal((1, 4), (landing.line, landing.lie));
    }

    /// <summary>
    /// The two cases mirror each other: 169.5 is 180 minus 10.5, and the ball moves from column 0
    /// to column 10.
    /// </summary>
    [Theory]
    [InlineData(10.5f, "1")] // its eighth corner is on the right wall, the only ball top left
    [InlineData(169.5f, ". . . . . . . . . . 1")]
    public void A_shallow_shot_follows_all_its_bounces_and_lands_held_by_the_ceiling_or_a_ball(float degrees, string row0)
    {
        using var board = ShotBoard.Lay(row0);
        board.Tray("2");
        Aim(board, degrees);
        var line = board.Line;
        Assert.True(line.ballPosRoad.Count > 8, "the aim should bounce more than seven times");
        var landing = board.Grid.getGridInfoByIndex(line.droppoint);
        Assert.False(board.Has(landing.line, landing.lie));
        // A free cell is not enough: a ball landing there must touch the ceiling or another ball.
        Assert.True(board.Grid.model.isHeldCell(landing.line, landing.lie), $"landed in ({landing.line}, {landing.lie}), touching nothing");
    }

    [Fact]
    public void A_bounced_shot_stops_its_line_and_lands_just_before_the_first_ball()
    {
        // Rows 0 to 2 are full, which makes row 3 the first that can take the shot.
        using var board = ShotBoard.Lay(ShotBoard.Full("1"), ShotBoard.Full("1"), ShotBoard.Full("1"));
        board.Tray("2");
        Aim(board, 60); // off the right wall, back up-left into the rows
        var line = board.Line;
        // One bounce makes three points: the start, the wall corner at index 1 and the end.
        Assert.Equal(3, line.ballPosRoad.Count);

        var landing = board.Grid.getGridInfoByIndex(line.droppoint);
        Assert.Equal(3, landing.line); // the free row under the three full ones
        Assert.False(board.Has(landing.line, landing.lie));
        // The flight keeps the wall corner and ends half a pitch short of the landing cell.
        Assert.Equal(3, line.ballPoint.Count);
        Assert.Equal(line.ballPosRoad[1], line.ballPoint[1]);
        // The cell's height is relative to the container, so ContainerY is added to compare it
        // with the flight's end; the half pitch is checked to two decimals.
        var centre = new Vector3(landing.posX, landing.posY + board.ContainerY, 0);
        Assert.Equal(board.Game.ballOccupyX / 2, Vector3.Distance(centre, line.ballPoint[2]), 2);
        // The drawn line stops before the first ball: its end is in a free cell.
        var end = line.acturllyLinePoint[^1];
        // The reverse conversion: ContainerY comes off the line's end before the grid is asked
        // about it.
        Assert.False(board.Grid.judgePosInBall(end with { Y = end.Y - board.ContainerY }, false).haveBall);
        Assert.Equal(line.ballPosRoad[1], line.acturllyLinePoint[1]);
    }

    [Fact]
    public void Flowing_dots_are_pooled_reused_by_the_next_aim_and_hidden_when_it_ends()
    {
        using var board = ShotBoard.Lay(ShotBoard.Full("1"));
        board.Tray("2");
        var host = board.Scene.Host;
        var line = board.Line;
        line.rayAniType = Zorbel_ENUM_RayAniType.flow;

        Aim(board, 70);
        host.Step(4);
        // The pool's size after the first aim, which the two later aims must not exceed.
        var made = line.dotCount;
        Assert.True(line.shownDotCount > 5);
        var first = line.pointPa!.GetChild(0).LocalPosition;
        host.Step(2);
        Assert.NotEqual(first, line.pointPa.GetChild(0).LocalPosition); // the dots creep forward

        line.stopMove();
        Assert.Equal(0, line.shownDotCount);
        // 110 degrees mirrors 70 about the vertical, so this line is about as long and the
        // existing dots are enough for it.
        Aim(board, 110);
        host.Step(4);
        Assert.True(line.shownDotCount > 5);
        Aim(board, 70);
        host.Step(4);
        Assert.Equal(made, line.dotCount);
        // Every shown dot lies on the drawn line.
        for (var i = 0; i < line.pointPa.ChildCount; i++)
        {
            var dot = line.pointPa.GetChild(i);
            // Hidden dots remain children of the pool and may hold old positions, so only shown
            // ones are checked.
            if (!dot.ActiveSelf) continue;
            Assert.True(onPath(line.acturllyLinePoint, dot.LocalPosition), $"dot at {dot.LocalPosition}");
        }
    }

    [Fact]
    public void Pulsing_dots_swell_and_shrink_in_turn_at_the_dot_size_and_stop_when_the_aim_ends()
    {
        using var board = ShotBoard.Lay(ShotBoard.Full("1"));
        board.Tray("2");
        var host = board.Scene.Host;
        var line = board.Line;
        line.rayAniType = Zorbel_ENUM_RayAniType.zoom;

        Aim(board, 80);
        host.StepSeconds(0.3);
        // The first two shown dots stand for the even and the odd half of the pulse.
        var dots = line.pointPa!.Children.Where(d => d.ActiveSelf).Take(2).ToList();
        Assert.Equal(2, dots.Count);
        // Even dots swell toward 1.3 while odd ones shrink toward 0.7; the art keeps the dot's diameter.
        Assert.True(dots[0].LocalScale.X > 1.05f, $"even dot at {dots[0].LocalScale.X}");
        Assert.True(dots[1].LocalScale.X < 0.95f, $"odd dot at {dots[1].LocalScale.X}");
        var art = dots[0].GetComponent<Zorbel_ballItem>()!;
        // The pulse scales the dot itself while its picture keeps its own scale, diameter divided
        // by ArtSize, so the swelling starts from the right size.
        Assert.Equal(line.diameter / Zorbel_ballItem.ArtSize, art.img!.LocalScale.X, 4);
        Assert.True(art.isDoingLineScale);

        line.stopMove();
        Assert.False(art.isDoingLineScale);
        var stopped = dots[0].LocalScale.X;
        host.StepSeconds(0.2);
        // The scale stays where the pulse left it when the aim ended; it neither runs on nor
        // jumps.
        Assert.Equal(stopped, dots[0].LocalScale.X);
    }

    [Fact]
    public void A_bomb_shot_previews_its_blast_around_the_landing_cell_while_aiming()
    {
        using var board = ShotBoard.Lay(ShotBoard.Full("1"));
        board.Tray("902", Zorbel_ENUM_originalBallType.bomb);
        Aim(board, 90);
        board.Scene.Host.Step(3);
        Assert.Equal(1, board.Line.shootType);
        // The preview must name the landing cell's index. Calls.Hud keeps the calls in order, so
        // after the cancel below the last entry has to be the hiding one.
        Assert.Contains("showBombShowRange " + board.Line.droppoint, board.Calls.Hud);
        board.Aim.CancelTouchInPanelOpen();
        Assert.Equal("hideBombShowRange", board.Calls.Hud[^1]);
        Assert.False(board.Aim.canShoot);
    }

    /// <summary>
    /// A point counts as on a segment when going through it makes the way from a to b at most 1.01
    /// longer. Beside the middle of a segment 100 long that allows about 7 units sideways, but past
    /// an end only about half a unit. A path with fewer than two points has no segment and gives
    /// false.
    /// </summary>
    private static bool onPath(List<Vector3> path, Vector3 p)
    {
        for (var i = 1; i < path.Count; i++)
        {
            var a = path[i - 1];
            var b = path[i];
            if (Vector3.Distance(a, p) + Vector3.Distance(p, b) <= Vector3.Distance(a, b) + 1.01f) return true;
        }
        return false;
    }
}
