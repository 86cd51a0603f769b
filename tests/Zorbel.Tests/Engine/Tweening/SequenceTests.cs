/*
 * Checks how a tween sequence lays its children and callbacks on one timeline and plays them. Each
 * test makes a headless host with quarter-second frames, builds a sequence through the static
 * Tweens calls, then steps the host and compares values with exact positions on the timeline.
 * Probe supplies the animated floats and a log that stamps callbacks with the frame they ran in.
 * The host comes first in each test and is disposed at its end, as the tweens advance when it
 * steps.
 */
using Zorbel.Engine.Testing;
using Zorbel.Engine.Tweening;

namespace Zorbel.Tests.Engine.Tweening;

public class SequenceTests
{
    private static HeadlessHost Host() => new(frameSeconds: 0.25);

    /// <summary>A float driven by tweens, and the frames at which callbacks ran.</summary>
    private sealed class Probe
    {
        public float A, B, C;
        public readonly List<string> Calls = new();
        /// <summary>
        /// Linear easing is set explicitly because the default curve is out-quad, which would make
        /// the expected values harder to read off the timeline.
        /// </summary>
        public Tweener<float> TweenA(float end, float d) => Tweens.To(() => A, v => A = v, end, d).SetEase(Ease.Linear);
        public Tweener<float> TweenB(float end, float d) => Tweens.To(() => B, v => B = v, end, d).SetEase(Ease.Linear);
        public Tweener<float> TweenC(float end, float d) => Tweens.To(() => C, v => C = v, end, d).SetEase(Ease.Linear);
        /// <summary>
        /// The frame count is read when the returned action runs, not when Mark is called, so the
        /// log shows the time of the callback.
        /// </summary>
        public Action Mark(HeadlessHost host, string name) => () => Calls.Add($"{name}@{host.FrameCount}");
    }

    [Fact]
    public void Append_join_insert_and_callbacks_run_at_their_times()
    {
        using var host = Host();
        var p = new Probe();
        Tweens.Sequence()
            .AppendCallback(p.Mark(host, "begin"))
            .Append(p.TweenA(1f, 1f))              // 0 .. 1
            .Join(p.TweenB(2f, 0.5f))              // 0 .. 0.5
            .AppendCallback(p.Mark(host, "afterA")) // 1
            .Append(p.TweenA(0f, 0.5f))            // 1 .. 1.5, starting from A's end
            .Insert(0.25f, p.TweenC(1f, 0.25f))    // 0.25 .. 0.5
            .InsertCallback(0.75f, p.Mark(host, "at0.75"))
            .OnComplete(p.Mark(host, "done"));

        // FrameCount is the number of frames run before the current one: frame n ends at 0.25 × (n + 1) s.
        host.Step();
        // At 0.25 s, A is a quarter through its second, B is halfway to 2, and C is only now
        // reaching its insert time.
        Assert.Equal((0.25f, 1f, 0f), (p.A, p.B, p.C));
        host.Step();
        Assert.Equal((0.5f, 2f, 1f), (p.A, p.B, p.C));
        host.Step(2);
        Assert.Equal(1f, p.A);
        host.Step();
        // At 1.25 s the second A tween is halfway from 1 down to 0. It reads its start when its
        // turn comes, not when it is appended.
        Assert.Equal(0.5f, p.A, 4);
        host.Step(2);
        Assert.Equal(0f, p.A);
        // The 0.75 s callback falls at the end of frame 2, and the 1.5 s total at the end of frame
        // 5. Callbacks are logged in timeline order, although "at0.75" was added after "afterA".
        Assert.Equal(new[] { "begin@0", "at0.75@2", "afterA@3", "done@5" }, p.Calls);
    }

    [Fact]
    public void Intervals_shift_the_timeline()
    {
        using var host = Host();
        var p = new Probe();
        var seq = Tweens.Sequence()
            .Append(p.TweenA(1f, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(p.Mark(host, "cb"))
            .PrependInterval(0.25f);
        // The prepended 0.25 s moves what was already added: 0.25 + 0.5 + 0.5 = 1.25.
        Assert.Equal(1.25f, seq.Duration);
        host.Step();
        Assert.Equal(0f, p.A);
        host.Step();
        Assert.Equal(0.5f, p.A, 4);
        host.Step(3);
        // The callback moved from 1 s to 1.25 s, which the fifth frame, number 4, reaches.
        Assert.Equal(new[] { "cb@4" }, p.Calls);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Nested_sequence_with_yoyo_loops_plays_back_and_forth()
    {
        using var host = Host();
        var p = new Probe();
        var inner = Tweens.Sequence().Append(p.TweenA(1f, 0.5f)).Append(p.TweenB(1f, 0.5f));
        var outer = Tweens.Sequence().Append(inner).SetLoops(2, LoopType.Yoyo);
        var seen = new List<(float, float)>();
        for (var i = 0; i < 8; i++) { host.Step(); seen.Add((p.A, p.B)); }
        // The inner sequence lasts 1 s, so each direction takes four frames. The second loop runs
        // the inner timeline backwards, so B unwinds before A does: at 1.25 s the inner position
        // is 0.75 s and B is at 0.5.
        Assert.Equal(new[]
        {
            (0.5f, 0f), (1f, 0f), (1f, 0.5f), (1f, 1f),
            (1f, 0.5f), (1f, 0f), (0.5f, 0f), (0f, 0f),
        }, seen);
        Assert.False(outer.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Restart_loops_replay_callbacks_each_loop()
    {
        using var host = Host();
        var p = new Probe();
        Tweens.Sequence().AppendCallback(p.Mark(host, "start")).Append(p.TweenA(1f, 0.5f)).SetLoops(3);
        var values = new List<float>();
        for (var i = 0; i < 6; i++) { host.Step(); values.Add(p.A); }
        // On a loop boundary a restarting sequence already shows the next loop's start; the last loop ends on the end.
        Assert.Equal(new[] { 0.5f, 0f, 0.5f, 0f, 0.5f, 1f }, values);
        // Loops turn over at 0.5 s and 1 s, the ends of frames 1 and 3, and the callback at
        // position 0 runs again in those same frames. The end at 1.5 s starts no fourth loop.
        Assert.Equal(new[] { "start@0", "start@1", "start@3" }, p.Calls);
    }

    [Fact]
    public void Killing_a_sequence_by_id_with_complete_finishes_every_child_and_callback()
    {
        using var host = Host();
        var p = new Probe();
        Tweens.Sequence().SetId("intro")
            .Append(p.TweenA(1f, 1f))
            .AppendCallback(p.Mark(host, "mid"))
            .Append(p.TweenB(3f, 1f));
        host.Step();
        Tweens.Kill("intro", complete: true);
        // Both values are at their ends without another step, including B, whose turn had not come
        // yet.
        Assert.Equal((1f, 3f), (p.A, p.B));
        // The skipped callback still runs, inside Kill itself, after one frame has passed.
        Assert.Equal(new[] { "mid@1" }, p.Calls);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Child_of_a_sequence_is_not_stepped_on_its_own()
    {
        using var host = Host();
        var p = new Probe();
        var child = p.TweenA(1f, 1f);
        Tweens.Sequence().AppendInterval(1f).Append(child);
        host.Step(2);
        // Stepped on its own, the child would be at 0.5 by now; the leading interval still holds
        // it at 0.
        Assert.Equal(0f, p.A);
        Assert.True(child.IsNested);
        child.Kill(); // a nested tween belongs to its sequence
        host.Step(3);
        // Five frames make 1.25 s, so the child is 0.25 s into its run and the Kill had no effect.
        Assert.Equal(0.25f, p.A, 4);
    }

    [Fact]
    public void Delayed_call_fires_once_after_its_delay()
    {
        using var host = Host();
        var calls = 0;
        Tweens.DelayedCall(0.5f, () => calls++);
        host.Step();
        Assert.Equal(0, calls);
        host.Step();
        Assert.Equal(1, calls);
        // Four more frames show that the call does not repeat.
        host.Step(4);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Child_bound_to_a_destroyed_object_is_skipped_and_the_sequence_plays_on()
    {
        using var host = Host();
        var p = new Probe();
        var ball = new Zorbel.Engine.Core.GameObject("ball");
        var done = 0;
        Tweens.Sequence()
            .Append(ball.TweenLocalMoveX(100f, 1f).SetEase(Ease.Linear))
            .Join(p.TweenA(1f, 1f))
            .OnComplete(() => done++);
        host.Step();
        Zorbel.Engine.Core.GameObject.Destroy(ball);
        // Four frames in all complete the one-second sequence, so its end and OnComplete are still
        // reached without the ball.
        host.Step(3);
        Assert.Equal(1f, p.A);
        Assert.Equal(1, done);
        Assert.Equal(50f, ball.LocalPosition.X, 3); // destroyed at the end of the second frame, after its last step
    }

    [Fact]
    public void Restarting_a_kept_sequence_rewinds_its_children_and_replays_its_callbacks()
    {
        using var host = Host();
        var p = new Probe();
        var seq = Tweens.Sequence()
            .AppendCallback(p.Mark(host, "go"))
            .Append(p.TweenA(1f, 0.5f))
            .Append(p.TweenB(1f, 0.5f))
            .SetAutoKill(false);
        // One frame more than the 1 s length. With automatic killing off, the finished sequence
        // stays usable for Restart.
        host.Step(5);
        Assert.True(seq.IsComplete);
        Assert.Equal((1f, 1f), (p.A, p.B));

        seq.Restart();
        // Restart writes the start values back at once, to both children, before another frame
        // runs.
        Assert.Equal((0f, 0f), (p.A, p.B));
        host.Step();
        Assert.Equal((0.5f, 0f), (p.A, p.B));
        Assert.Equal(new[] { "go@0", "go@5" }, p.Calls);
    }
}
