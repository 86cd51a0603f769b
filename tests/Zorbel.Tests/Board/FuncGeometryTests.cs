/*
 * Checks the plane-geometry helpers, child clearing and animation start of Zorbel_Func against
 * hand-worked results. The numeric cases share one theory that compares floats within a tolerance.
 * The cases that log or touch game objects start a host first, and the animation case swaps the
 * skeleton for a recorder and compares the order of calls.
 */
using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Board;

public class FuncGeometryTests
{
    private static Vector3 V(float x, float y) => new(x, y, 0);

    /// <summary>
    /// The helpers run while this table is built, so an exception in one row stops the whole
    /// theory, not just that row. Worked rows: from (1,1) towards (4,5) the unit step is (0.6,
    /// 0.8), so length 10 ends at (7, 9). The line through (0,1) and (2,5) is y = 2x + 1; last
    /// argument 1 asks for y at x = 3, giving 7, and 0 asks for x at y = 7, giving 3. The foot of
    /// (6,30) on the near-horizontal line is expected at 6, as if the line were level; the exact
    /// projection would be about 7.49.
    /// </summary>
    public static TheoryData<string, float, float> Cases => new()
    {
        { "angle up-right from +x", Zorbel_Func.getAngle(V(0, 0), V(1, 1), 1, 0), 45 },
        { "angle down-right from +x", Zorbel_Func.getAngle(V(0, 0), V(1, -1), 1, 0), -45 },
        { "angle straight up from +y", Zorbel_Func.getAngle(V(2, 2), V(2, 9), 0, 1), 0 },
        { "angle of a zero vector", Zorbel_Func.getAngle(V(2, 2), V(2, 2), 1, 0), 0 },
        { "circle x at 90", Zorbel_Func.circlingMotion(90, 60, 10, 20).X, 10 },
        { "circle y at 90", Zorbel_Func.circlingMotion(90, 60, 10, 20).Y, 80 },
        { "circle x at 180", Zorbel_Func.circlingMotion(180, 2, 0, 0).X, -2 },
        { "y at x on a slope", Zorbel_Func.getSimilarTriangles(V(0, 1), V(2, 5), 3, 1), 7 },
        { "x at y on a slope", Zorbel_Func.getSimilarTriangles(V(0, 1), V(2, 5), 7, 0), 3 },
        { "y on a vertical line", Zorbel_Func.getSimilarTriangles(V(4, 0), V(4, 9), 3, 1), 0 },
        { "x on a vertical line", Zorbel_Func.getSimilarTriangles(V(4, 0), V(4, 9), 3, 0), 4 },
        { "point along a line x", Zorbel_Func.getPointInLineByLen(V(1, 1), V(4, 5), 10).X, 7 },
        { "point along a line y", Zorbel_Func.getPointInLineByLen(V(1, 1), V(4, 5), 10).Y, 9 },
        { "distance to a diagonal", Zorbel_Func.pointToLineDistance(V(0, 2), V(0, 0), V(2, 2)), MathF.Sqrt(2) },
        { "distance to a line beyond its ends", Zorbel_Func.pointToLineDistance(V(10, 3), V(0, 0), V(1, 0)), 3 },
        { "foot distance on a diagonal", Zorbel_Func.pointVerticalLineNodicalToInitPosDis(V(0, 0), V(4, 4), V(0, 4)), MathF.Sqrt(8) },
        { "foot distance near horizontal", Zorbel_Func.pointVerticalLineNodicalToInitPosDis(V(0, 0), V(10, 0.5f), V(6, 30)), 6 },
        { "foot distance near vertical", Zorbel_Func.pointVerticalLineNodicalToInitPosDis(V(0, 0), V(0.5f, 10), V(30, 7)), 7 },
    };

    /// <summary>
    /// The tolerance absorbs float rounding, for example in the circle cases. A NaN result fails
    /// too, because a comparison with NaN is false.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Geometry_helpers(string what, float actual, float expected) => Assert.True(MathF.Abs(actual - expected) < 1e-3f, $"{what}: {actual} != {expected}");

    [Fact]
    public void A_point_along_a_line_of_zero_length_is_the_start_and_is_logged()
    {
        using var host = GameBoot.Start();
        var lines = new List<string>();
        Action<LogLevel, string> sink = (_, text) => lines.Add(text);
        // The sink must be in place before the call, since the message is written during it; the
        // finally block takes it out again even when an assertion fails.
        Log.AddLocalSink(sink);
        try
        {
            Assert.Equal(V(3, 4), Zorbel_Func.getPointInLineByLen(V(3, 4), V(3, 4), 5));
            Assert.Contains("   dis==0  抛异常", lines);
        }
        finally { Log.RemoveLocalSink(sink); }
    }

    [Fact]
    public void ClearChildren_destroys_every_child_at_the_frame_boundary()
    {
        using var host = GameBoot.Start();
        var parent = new GameObject("parent");
        for (var i = 0; i < 4; i++) _ = new GameObject("child" + i, parent);
        Zorbel_Func.ClearChildren(parent);
        // The count is read only after a frame has run, because destruction takes effect at the
        // frame boundary.
        host.Step();
        Assert.Equal(0, parent.ChildCount);
        // A null parent must be accepted quietly; an exception here would fail the test.
        Zorbel_Func.ClearChildren(null);
    }

    private sealed class RecordingSkeleton : IZorbel_SkeletonPlayer
    {
        /// <summary>
        /// One shared list keeps the calls in order, so a track cleared after the animation was set
        /// would show up.
        /// </summary>
        public readonly List<string> Calls = new();
        public void SetToSetupPose() => Calls.Add("setup");
        public void ClearTracks() => Calls.Add("clear");
        public void SetAnimation(int trackIndex, string animationName, bool loop) => Calls.Add($"{trackIndex}:{animationName}:{loop}");
    }

    [Fact]
    public void PlayAni_resets_clears_and_plays_on_track_zero_and_ignores_a_missing_skeleton()
    {
        var ske = new RecordingSkeleton();
        Zorbel_Func.PlayAni(ske, "animation", true, true);
        Zorbel_Func.PlayAni(ske, "stand", false, false);
        // With both flags true the pose is reset before the tracks are cleared; with both false
        // the reset is left out and the animation does not loop, but the tracks are still cleared.
        Assert.Equal(new[] { "setup", "clear", "0:animation:True", "clear", "0:stand:False" }, ske.Calls);
        Zorbel_Func.PlayAni(null, "animation", true, true);
    }
}
