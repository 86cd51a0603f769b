/*
 * Drives single ball views on small boards laid by RuleBoard and looks at what their nodes show
 * between steps: animation names, parents, positions, scales and whether they still exist. Each
 * test calls a view method directly, then steps the scene's host so that delays, animations and
 * falls advance. Nodes are fetched into locals before the action, because a view may drop its
 * reference or be destroyed while the test still has to inspect the node. Sounds are read from the
 * board's recorded calls.
 */
using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Tests.Rules;

namespace Zorbel.Tests.BallView;

/// <summary>What the views show: cover breaks stage by stage, falls with their cover, the vortex's shrink, bolts, bumps.</summary>
public class ViewAnimationTests
{
    /// <summary>
    /// Gives null when nothing is playing, but throws when the node has no SkeletonGraphic, so pass
    /// it only skeleton nodes.
    /// </summary>
    private static string? Playing(GameObject node) => node.GetComponent<SkeletonGraphic>()!.CurrentEntry?.Animation.Name;

    [Fact]
    public void A_double_chain_hit_twice_breaks_two_ways_with_two_sounds_and_ends_uncovered()
    {
        using var board = RuleBoard.Lay("2&52");
        var view = board.At(0, 0).ball!;
        var cover = view.converImgObj!;
        Assert.Equal("animation", Playing(cover));

        // The last argument is the stage being broken, counted from 0: stage 0 plays animation2
        // and stage 1 plays animation4. Only the first leaves a cover behind.
        view.doEliminateBallOneStemp(0, null, null, 0);
        board.Scene.Host.Step(2);
        Assert.Equal("animation2", Playing(cover));
        Assert.Same(cover, view.converImgObj);
        board.Scene.Host.StepSeconds(3);
        Assert.Equal("animation3", Playing(cover)); // the single chain's idle comes back after the break
        Assert.True(cover.ActiveSelf);

        view.doEliminateBallOneStemp(0, null, null, 1);
        board.Scene.Host.Step(2);
        Assert.Equal("animation4", Playing(cover));
        // The view lets go of its cover as soon as the last break starts, while the node plays on.
        // That is why the node is held in a local.
        Assert.Null(view.converImgObj);
        board.Scene.Host.StepSeconds(1);
        Assert.False(cover.ActiveSelf); // back in the cover pool once the break has played
        Assert.Equal(new[] { "toggle", "leaf" }, board.Calls.Sounds);
    }

    [Fact]
    public void A_spreading_cover_grows_over_the_ball_then_idles_with_its_sound()
    {
        using var board = RuleBoard.Lay("3");
        var view = board.At(0, 0).ball!;
        // The id is decoded only to obtain the ice cover's data; the ball on the board starts
        // without a cover.
        var ice = Zorbel_newElementData.getCurTypeByID("3&55").curcoverInfo;
        view.beStend(ice);
        var cover = view.converImgObj!;
        Assert.Equal("animation3", Playing(cover));
        Assert.Equal(new[] { "ice" }, board.Calls.Sounds);
        board.Scene.Host.StepSeconds(0.5);
        Assert.Equal("animation", Playing(cover));
        Assert.Equal(view.GameObject.LocalPosition + new Vector3(0, 2, 0), cover.LocalPosition);
    }

    [Fact]
    public void A_falling_ball_takes_its_cover_art_along_at_the_covers_offset()
    {
        using var board = RuleBoard.Lay("4&55");
        var view = board.At(0, 0).ball!;
        var cover = view.converImgObj!;
        view.doDrop(0, 0);
        // Once the ball falls, the cover is its child, so the offset (0, 2, 0) is now measured
        // from the ball. The later distance check compares world positions to prove that both
        // travel the same way.
        Assert.Same(view.GameObject, cover.Parent);
        Assert.Equal(new Vector3(0, 2, 0), cover.LocalPosition);
        var start = view.GameObject.Position;
        var coverStart = cover.Position;
        board.Scene.Host.StepSeconds(0.5);
        var moved = view.GameObject.Position - start;
        Assert.True(moved.Length() > 10, "the ball should be falling");
        Assert.True(Vector3.Distance(moved, cover.Position - coverStart) < 0.01f, "the cover should move with the ball");
        Assert.Same(view.GameObject, cover.Parent);
        Assert.True(cover.ActiveSelf);
    }

    [Fact]
    public void A_vortex_that_falls_shrinks_in_place()
    {
        using var board = RuleBoard.Lay("14");
        var view = board.At(0, 0).ball!;
        var start = view.GameObject.Position;
        view.doDrop(0, 0);
        board.Scene.Host.StepSeconds(0.1);
        // Sampled partway through: the position is unchanged, the scale is between 0 and 1, and no
        // fall component was added. By 0.25 seconds in total the view must be gone.
        Assert.Equal(start, view.GameObject.Position);
        Assert.True(view.GameObject.LocalScale.X is > 0 and < 1);
        Assert.Null(view.GameObject.GetComponent<Zorbel_dropAni>());
        board.Scene.Host.StepSeconds(0.15);
        Assert.True(view.IsDestroyed);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 2)]
    public void A_lightning_ball_shows_one_bolt_in_the_top_row_and_two_elsewhere(int line, int bolts)
    {
        using var board = RuleBoard.Lay("904");
        var view = board.At(0, 0).ball!;
        // The line argument decides the number of bolts, not the ball's own cell, which is row 0
        // in both cases. The bolts are counted before any step, so they must exist as soon as the
        // call returns.
        view.doFlashBall(line);
        var shown = new List<GameObject>();
        for (var i = 0; i < view.GameObject.ChildCount; i++)
        {
            var child = view.GameObject.GetChild(i);
            if (child.GetComponent<SkeletonGraphic>() is { } s && s.CurrentEntry?.Animation.Name == Zorbel_ballItem.BoltAnimation) shown.Add(child);
        }
        Assert.Equal(bolts, shown.Count);
        // The second bolt sits one ballOccupyY away from the ball's centre, in local coordinates.
        if (bolts == 2) Assert.Equal(board.Scene.Game.ballOccupyY, shown[1].LocalPosition.Y, 3);
        Assert.False(view.ske!.ActiveSelf);
        board.Scene.Host.StepSeconds(1);
        Assert.True(view.IsDestroyed);
    }

    [Fact]
    public void A_bump_swings_out_and_settles_and_a_fall_cancels_a_pending_one()
    {
        using var board = RuleBoard.Lay("1 2");
        var bumped = board.At(0, 1).ball!;
        var art = bumped.shakeObj!;
        bumped.addOutsideForce(board.At(0, 0).ball!.GameObject.LocalPosition, 6, 0);
        // A bump lasts 0.6 seconds in four phases, so 0.15 seconds is phase 1, the full push of 6.
        // Another 0.6 seconds takes it past the end, where the offset must be exactly zero.
        board.Scene.Host.StepSeconds(0.15);
        Assert.Equal(6, art.LocalPosition.X, 1); // pushed away from the landing ball
        board.Scene.Host.StepSeconds(0.6);
        Assert.Equal(Vector3.Zero, art.LocalPosition);

        var falling = board.At(0, 0).ball!;
        falling.addOutsideForce(new Vector3(500, 0, 0), 6, 0.2f);
        falling.doDrop(0, 0);
        // Forty steps are about 0.67 seconds, well beyond the 0.2 second delay, so a bump that
        // survived the fall would move the art within this loop.
        for (var f = 0; f < 40; f++)
        {
            board.Scene.Host.Step();
            Assert.Equal(Vector3.Zero, falling.shakeObj!.LocalPosition);
        }
    }

    [Fact]
    public void A_fall_ends_the_frame_it_is_1500_below_its_start_and_calls_back_once()
    {
        using var board = RuleBoard.Lay("1");
        var node = new GameObject("faller", board.Scene.Game.GameObject);
        var drop = node.AddComponent<Zorbel_dropAni>();
        var calls = 0;
        var lowest = 0f;
        drop.doMove(() => calls++, 1, 8, 0.85f, 0, false);
        for (var f = 0; f < 600 && calls == 0; f++)
        {
            board.Scene.Host.Step();
            // Keeps the height of the last frame before the callback. That frame must still be
            // within FallDepth and the next one beyond it, which pins the end to the first frame
            // past the limit.
            if (calls == 0) lowest = node.LocalPosition.Y;
        }
        Assert.Equal(1, calls);
        Assert.True(lowest >= -Zorbel_dropAni.FallDepth, "it went on below 1500 before it was finished");
        Assert.True(node.LocalPosition.Y < -Zorbel_dropAni.FallDepth);
        Assert.False(drop.droping);
        var end = node.LocalPosition;
        // Stepping on for a second shows that the finished fall neither moves the node nor calls
        // back again.
        board.Scene.Host.StepSeconds(1);
        Assert.Equal((1, end), (calls, node.LocalPosition));
    }
}
