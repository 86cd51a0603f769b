/*
 * Covers shots whose outcome depends on their path or on a special ball beside it: the fire ball,
 * the sniper and the vortex. A path is a list of points, and the fire ball and sniper tests put
 * the segment of interest last, after a dummy first point where one is needed. Positions are given
 * in board units or in multiples of ballOccupyX, the spacing of two balls in a row. The tests ask
 * board.Operate or the grid model what the shot meets, then run the effect and read the recorded
 * calls.
 */
using System.Numerics;
using Zorbel.Board;
using Zorbel.Board.Model;
using static Zorbel.Board.Zorbel_ENUM_originalBallType;

namespace Zorbel.Tests.Rules;

public class PathSpecialTests
{
    private static string Full(string cell) => string.Join(" ", Enumerable.Repeat(cell, 11));

    private static Vector3 Centre(Zorbel_BallInfoData ball) => new(ball.gridInfo.posX, ball.gridInfo.posY, 0);

    [Fact]
    public void A_fire_ball_burns_along_its_vertical_last_segment_up_to_row_zero_as_it_passes()
    {
        using var board = RuleBoard.Lay(Full("2"), Full("2"), "2 2 2 2 2 2&51 2 2 2 2 2", Full("2"), Full("2"));
        var known = board.Operate.allBall.ToList();
        var pitch = board.Scene.Game.ballOccupyX;
        // A quarter pitch right of column 5. In even rows columns 5 and 6 lie 0.25 and 0.75 pitch
        // away and column 4 lies 1.25 away; odd rows are shifted by half a pitch, which gives
        // columns 4 and 5 instead.
        var x = board.At(0, 5).gridInfo.posX + pitch / 4;
        // Y grows upwards, towards row 0. The segment starts 300 below row 4 and ends 60 above row
        // 0, so it crosses all five rows.
        var p = new Vector3(x, board.At(4, 0).gridInfo.posY - 300, 0);
        var q = new Vector3(x, board.At(0, 0).gridInfo.posY + 60, 0);

        var fire = board.Operate.getFireBallHappendBall(new List<Vector3> { Vector3.Zero, p, q });
        // Within one pitch of the line: columns 5 and 6 of the near-left rows, 4 and 5 of the offset rows.
        var expected = known.Where(b => (b.gridInfo.line & 1) == 0 ? b.gridInfo.lie is 5 or 6 : b.gridInfo.lie is 4 or 5);
        Assert.Equal(expected, fire.eliBall);

        // What the game does when it fires the fire ball.
        board.Grid.model.takeOutAtRelease(fire.eliBall, true, true, null);
        board.Grid.findHasConnectFirstLineBall(0.5f, true, null, true);
        Assert.Empty(board.Calls.ViewsOf("doDrop")); // both halves still hang from row 0
        // Ten balls lie on the path, two in each row, but the chained one at (2, 5) only loses its
        // chain, so nine leave the list.
        Assert.Equal(known.Count - 9, board.Operate.allBall.Count);

        const float speed = 1000;
        board.Operate.fireBallFunc(fire.eliBall, p, q, speed);
        var burned = board.Calls.ViewCalls.Where(c => c.Call == "doFireBall burned").ToList();
        Assert.Equal(9, burned.Count);
        foreach (var (_, view, delay) in burned)
        {
            var ball = known.First(b => b.ball == view);
            // Each view's delay is the time the fire ball needs to rise from p to that ball's
            // height, so lower rows burn first.
            Assert.Equal((ball.gridInfo.posY - p.Y) / speed, delay, 4);
        }
        var chained = board.At(2, 5);
        Assert.Equal(1, chained.eliStartueInd);
        Assert.Single(board.Calls.ViewsOf("doFireBall hit"), chained.ball);
        Assert.Contains("addPropScore 9", board.Calls.Hud);
        Assert.Equal(new[] { "bubbledrop", "fire" }, board.Calls.Sounds); // the fire-time search sounds even when nothing falls
        board.Scene.Host.StepSeconds(2); // each burned view scores when the fire ball reaches it
        Assert.Equal(Enumerable.Repeat(10f, 9), board.Calls.Scores);
    }

    [Theory]
    [InlineData(0, -600, 100, -500, 501.41f, -98.59f)] // leaves by the right wall at y = -240
    [InlineData(0, 0, 10, 100, 83.90f, 839.01f)] // leaves by the top at (64, 640)
    public void A_fire_ball_flies_on_two_hundred_past_where_its_line_leaves_the_board(float px, float py, float qx, float qy, float sx, float sy)
    {
        using var board = RuleBoard.Lay(Full("2"));
        // First case: the 45 degree line reaches x = 360 at y = -240, and 200 more along it adds
        // about 141.4 to each coordinate. Second case: from (64, 640) the same length along (10,
        // 100) adds about 19.9 and 199.
        var fire = board.Operate.getFireBallHappendBall(new List<Vector3> { new(px, py, 0), new(qx, qy, 0) });
        Assert.Equal(sx, fire.stopedPoint.X, 1);
        Assert.Equal(sy, fire.stopedPoint.Y, 1);
    }

    [Theory]
    [InlineData(2.5f, -10f, 5f, true)] // passes 2.5 widths away: enters the 3-width circle
    [InlineData(3.5f, -10f, 5f, false)] // passes outside the circle
    [InlineData(2.5f, -10f, -6f, false)] // ends before it reaches the circle
    [InlineData(2.5f, 6f, 12f, false)] // starts above it (after a wall bounce) and moves away
    public void A_sniper_intercepts_where_the_last_segment_enters_its_circle(float offsetInWidths, float startAboveInWidths, float endAboveInWidths, bool intercepted)
    {
        using var board = RuleBoard.Lay(Full("2"), Full("2"), ". . . . . 15&1");
        var sniper = board.At(2, 5);
        var pitch = board.Scene.Game.ballOccupyX;
        var s = Centre(sniper);
        // The segment is vertical and given relative to the sniper in ball widths, so the cases
        // hold whatever the board's scale.
        var a = new Vector3(s.X + offsetInWidths * pitch, s.Y + startAboveInWidths * pitch, 0);
        var b = new Vector3(a.X, s.Y + endAboveInWidths * pitch, 0);

        var snipe = board.Operate.getSnipeHappendBall(new List<Vector3> { Vector3.Zero, a, b });
        Assert.Equal(intercepted ? sniper : null, snipe.curSnipeBall);
        if (!intercepted) return;
        // The index is that of the point ending the segment that enters the circle, here b.
        Assert.Equal(2, snipe.curVecInd);
        Assert.Equal(a.X, snipe.curVec.X, 2);
        // A line crosses the circle twice; the hit has to be the entry. With an offset of 2.5
        // widths it lies sqrt(9 - 6.25), about 1.66 widths, below the centre.
        Assert.True(snipe.curVec.Y < s.Y);
        Assert.Equal(3 * pitch, Vector3.Distance(snipe.curVec, s), 2);
    }

    [Fact]
    public void A_sniper_takes_only_normal_shots_of_its_colour_and_stays()
    {
        using var board = RuleBoard.Lay(Full("2"), ". . . . . 15&1");
        var sniper = board.At(1, 5);
        Assert.Contains(sniper, board.Operate.snipeBall);
        Assert.True(BoardModel.snipeTakesShot(sniper, board.Shot(2, 0, "1")));
        Assert.False(BoardModel.snipeTakesShot(sniper, board.Shot(2, 0, "4")));
        // Same colour id as the accepted shot, but the ball type is bomb, so the colour alone does
        // not decide.
        Assert.False(BoardModel.snipeTakesShot(sniper, board.Shot(2, 0, "1", bomb)));

        var shot = board.Shot(2, 4, "1");
        board.Operate.snipeHappend(sniper, shot);
        Assert.True(shot.ball!.idBeDestory);
        board.Scene.Host.StepSeconds(1); // the shot view's hit plays out before the end is judged
        Assert.Contains("judgeGameEnd", board.Calls.Hud);
        Assert.Contains(sniper, board.Operate.allBall);
        Assert.DoesNotContain(shot, board.Operate.allBall);
    }

    [Fact]
    public void A_vortex_swallows_a_shot_landing_next_to_it_even_beside_two_of_its_colour()
    {
        using var board = RuleBoard.Lay("1 14 1", "1");
        var vortex = board.At(0, 1);
        // The shot touches the 1s at (0, 2) and (1, 0) as well as the vortex, which would make a
        // group of three if matching came first.
        var shot = board.Shot(1, 1, "1");
        Assert.Same(vortex, board.Grid.model.findTouchingVortex(shot.gridInfo.curInd));
        Assert.Null(board.Grid.model.findTouchingVortex(board.Grid.gridInfo[1][3].curInd));

        board.Operate.getSuckedInVortexBall(vortex, shot);
        Assert.Equal(new[] { shot.ball }, board.Calls.ViewsOf("swallowed"));
        Assert.True(shot.ball!.idBeDestory);
        // The four laid balls remain: the shot is not added, and neither the vortex nor the two
        // neighbours are used up.
        Assert.Equal(4, board.Operate.allBall.Count);
        Assert.Empty(board.Calls.Scores);
    }
}
