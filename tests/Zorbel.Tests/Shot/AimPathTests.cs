/*
 * Checks the path that getRefractionPoints computes from a press point, on a board with a single
 * row of balls. Board pins the launcher, the side walls and the ceiling to fixed numbers, and
 * Toward turns an angle into a press point, so the expected corners follow from trigonometry. The
 * tests compare ballPos, the ball's whole path up to the ceiling, with linePos, the drawn part,
 * which can end sooner by bounce count or by lineLimiteLen.
 */
using System.Numerics;
using Zorbel.Board;

namespace Zorbel.Tests.Shot;

/// <summary>The bounce path: the cone, the walls, the ceiling and the drawn line's limits.</summary>
public class AimPathTests
{
    private static readonly Vector3 Start = new(0, -500, 0);

    private static ShotBoard Board()
    {
        var board = ShotBoard.Lay(ShotBoard.Full("1"));
        // The drawn line and the ball share one start, so ballPos and linePos can be compared
        // point by point.
        board.Aim.lineStartPos = board.Aim.shootStartPos = Start;
        // Walls stand at x = -357 and 357 and the ceiling at y = 472. The literals in the tests
        // rest on these values.
        board.Aim.curSendSidePosX = 357;
        board.Aim.curSendSidePosY = 472;
        return board;
    }

    /// <summary>
    /// Angles run from 0° at the right through 90° straight up, so 20° meets the right wall first.
    /// </summary>
    private static Vector3 Toward(float degrees, float distance = 200) => Zorbel_Func.circlingMotion(degrees, distance, Start.X, Start.Y);

    [Theory]
    [InlineData(10f, false)]
    [InlineData(170f, false)]
    [InlineData(10.01f, true)]
    [InlineData(169.99f, true)]
    [InlineData(90f, true)]
    public void The_cone_refuses_both_edges_and_allows_just_inside(float degrees, bool allowed)
    {
        using var board = Board();
        var info = board.Aim.getRefractionPoints(Toward(degrees));
        Assert.Equal(allowed, info.canSend);
        // A refused direction computes no path beyond the launcher.
        if (allowed) Assert.True(info.ballPos.Count >= 2);
        else Assert.Equal(new[] { Start }, info.ballPos);
    }

    [Fact]
    public void A_press_below_the_launcher_gives_the_empty_form()
    {
        using var board = Board();
        // The point lies 100 units under the launcher. Unlike a direction refused by the cone,
        // which keeps the start in ballPos, this leaves both lists empty.
        var info = board.Aim.getRefractionPoints(new Vector3(50, -600, 0));
        Assert.False(info.canSend);
        Assert.Empty(info.linePos);
        Assert.Empty(info.ballPos);
        Assert.Equal(0, info.angle);
    }

    [Fact]
    public void A_straight_shot_heads_for_the_ceiling_without_phantom_bounces()
    {
        using var board = Board();
        var info = board.Aim.getRefractionPoints(Start + new Vector3(0, 300, 0));
        Assert.True(info.canSend);
        Assert.Equal(new[] { Start, new Vector3(0, 472, 0) }, info.ballPos);
        Assert.Equal(info.ballPos, info.linePos);
        Assert.Equal(0, board.Aim.curReflectNum);
    }

    [Fact]
    public void Four_bounces_give_six_ball_points_but_only_the_first_three_walls_in_the_line()
    {
        using var board = Board();
        var info = board.Aim.getRefractionPoints(Toward(20));
        // tan 20° is about 0.364, so the bounces come at y of about -370, -110, 150 and 410. A
        // fifth would need about 669, above the ceiling at 472, so the path ends there: start,
        // four walls, ceiling.
        var t = MathF.Tan(20 * MathF.PI / 180);
        // Walls alternate right, left …; each bounce rises one wall-to-wall width × tan.
        var walls = new[] { 1, -1, 1, -1 }.Select((side, i) => new Vector3(357 * side, -500 + 357 * t + 714 * t * i, 0)).ToArray();
        Assert.Equal(6, info.ballPos.Count);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(walls[i].X, info.ballPos[i + 1].X, 2);
            Assert.Equal(walls[i].Y, info.ballPos[i + 1].Y, 2);
        }
        Assert.Equal(472, info.ballPos[5].Y, 3);
        Assert.InRange(info.ballPos[5].X, -357, 357);
        Assert.Equal(info.ballPos.Take(4), info.linePos);
    }

    [Fact]
    public void The_line_limit_cuts_the_drawn_line_inside_its_first_segment()
    {
        using var board = Board();
        board.Aim.lineLimiteLen = 300;
        // The first wall lies 500 units away along this direction.
        var degrees = MathF.Acos(357f / 500f) * 180 / MathF.PI;
        // The cosine is 357 / 500, so 500 units along the path cover the 357 across to the wall,
        // at about 44.4°. The bounce is near y = -150, and the ceiling comes before a second wall.
        var info = board.Aim.getRefractionPoints(Toward(degrees));
        Assert.Equal(500, Vector3.Distance(info.ballPos[0], info.ballPos[1]), 1);
        Assert.Equal(2, info.linePos.Count);
        Assert.Equal(300, Vector3.Distance(Start, info.linePos[1]), 2);
        var direction = Vector3.Normalize(info.ballPos[1] - Start);
        Assert.Equal(0, Vector3.Distance(Start + direction * 300, info.linePos[1]), 2);
        Assert.True(info.ballPos.Count > 2, "the ball's own path still runs on to the ceiling");
    }

    [Fact]
    public void A_line_limit_beyond_a_wall_cuts_the_line_in_a_later_segment()
    {
        using var board = Board();
        board.Aim.lineLimiteLen = 700;
        var degrees = MathF.Acos(357f / 500f) * 180 / MathF.PI;
        var info = board.Aim.getRefractionPoints(Toward(degrees));
        Assert.Equal(3, info.linePos.Count);
        Assert.Equal(info.ballPos[1], info.linePos[1]);
        // The first segment uses 500 of the 700 units, which leaves 200 for the second.
        Assert.Equal(200, Vector3.Distance(info.linePos[1], info.linePos[2]), 1);
    }
}
