/*
 * Checks single tweens: when they read their start value, how delay, loops, ids, owners and
 * pausing affect them, and what ends them. Most tests follow one path: make a host with
 * quarter-second frames, start a tween over a local variable or an object, step the host, and
 * compare the value with the eased fraction of elapsed time. The static Tweens class finds running
 * tweens by id and reuses finished tween objects, so a reference to a dead tween may later stand
 * for another one. Several tests step past the end to show that nothing fires twice.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Testing;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;

namespace Zorbel.Tests.Engine.Tweening;

public class TweenTests
{
    // A quarter-second frame keeps the arithmetic exact.
    private static HeadlessHost Host() => new(frameSeconds: 0.25);

    [Fact]
    public void Value_tween_takes_its_start_when_it_starts_and_lands_exactly_on_the_end()
    {
        using var host = Host();
        var value = 10f;
        var completed = 0;
        var tween = Tweens.To(() => value, v => value = v, 20f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        value = 12f; // changed before the first step: the tween starts from here
        host.Step();
        // A quarter of the way from 12 to 20 is 14; a start read at creation would have given
        // 12.5.
        Assert.Equal(14f, value, 4);
        host.Step(2);
        Assert.Equal(18f, value, 4);
        host.Step();
        // The end is compared without a tolerance, because the last step must land on the target
        // itself.
        Assert.Equal(20f, value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        host.Step(3);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Delay_holds_the_start_and_default_ease_is_out_quad()
    {
        using var host = Host();
        var value = 0f;
        var started = 0;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetDelay(0.5f).OnStart(() => started++);
        host.Step();
        Assert.Equal(0, started);
        Assert.Equal(0f, value);
        host.Step();
        Assert.Equal(1, started); // the delay ended exactly on this frame
        host.Step(); // 0.25 s into the tween
        Assert.Equal(1, started);
        // No ease was set, so this is out-quad at a quarter: 1 - 0.75² = 0.4375. The delay does
        // not count towards the tween's own second.
        Assert.Equal(0.4375f, value, 4);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 100f)]
    public void Kill_by_id_stops_the_tween_and_completes_it_only_when_asked(bool complete, float expected)
    {
        using var host = Host();
        var value = 0f;
        var other = 0f;
        var completed = 0;
        var killed = 0;
        Tweens.To(() => value, v => value = v, 100f, 1f).SetEase(Ease.Linear).SetId("score").OnComplete(() => completed++).OnKill(() => killed++);
        Tweens.To(() => other, v => other = v, 100f, 1f).SetEase(Ease.Linear).SetId("other");
        host.Step();
        Assert.True(Tweens.IsTweening("score"));
        var before = value;

        // Kill returns how many tweens it ended. The value stands at 25 here.
        Assert.Equal(1, Tweens.Kill("score", complete));
        host.Step();
        // A plain kill leaves the value at 25, while a completing kill moves it to 100 and runs
        // OnComplete.
        Assert.Equal(complete ? expected : before, value);
        Assert.Equal(complete ? 1 : 0, completed);
        // OnKill runs once in both cases, since completing also ends the tween.
        Assert.Equal(1, killed);
        Assert.False(Tweens.IsTweening("score"));
        Assert.Equal(50f, other, 4);
        // The id no longer matches anything, so a repeated kill is harmless and returns 0.
        Assert.Equal(0, Tweens.Kill("score"));
    }

    [Fact]
    public void Ids_may_be_any_object_and_complete_by_id_runs_the_end()
    {
        using var host = Host();
        var key = new object();
        var value = 0f;
        Tweens.To(() => value, v => value = v, 5f, 2f).SetId(key);
        host.Step();
        Assert.Equal(1, Tweens.Complete(key));
        // The value jumps to its end within Complete, although only 0.25 s of the 2 s had run.
        Assert.Equal(5f, value);
        Assert.False(Tweens.IsTweening(key));
    }

    [Fact]
    public void Back_and_forth_loops_reverse_each_loop_and_report_each_step()
    {
        using var host = Host();
        var value = 0f;
        var steps = 0;
        var completed = 0;
        Tweens.To(() => value, v => value = v, 4f, 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completed++);
        var seen = new List<float>();
        // Three loops take twelve frames; the thirteenth shows that the value then holds. With an
        // odd number of back-and-forth loops the last one runs forwards and ends on 4.
        for (var i = 0; i < 13; i++) { host.Step(); seen.Add(value); }
        Assert.Equal(new[] { 1f, 2f, 3f, 4f, 3f, 2f, 1f, 0f, 1f, 2f, 3f, 4f, 4f }, seen);
        // A step is reported at the end of each loop, the last one included, while OnComplete
        // waits for the whole tween.
        Assert.Equal(3, steps);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Endless_restart_loop_wraps_and_never_completes()
    {
        using var host = Host();
        var value = 0f;
        var completed = false;
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => completed = true);
        host.Step(21); // 5.25 s
        // 5.25 s is five whole loops plus a quarter of the sixth.
        Assert.Equal(0.25f, value, 4);
        Assert.Equal(5, tween.CompletedLoops);
        Assert.True(tween.IsPlaying);
        Assert.False(completed);
    }

    [Fact]
    public void Tween_dies_with_its_owner_object_and_optionally_when_deactivated()
    {
        using var host = Host();
        var go = new GameObject("ball");
        var other = new GameObject("other");
        var killed = 0;
        var move = go.TweenLocalMove(new Vector3(100, 0, 0), 2f).SetEase(Ease.Linear).OnKill(() => killed++);
        // Naming the owner with killOnDeactivate ties this tween to the object's active state; the
        // one on "keeps" has no such setting.
        other.TweenScale(2f, 2f).SetOwner(other, killOnDeactivate: true);
        var keeps = new GameObject("keeps");
        var kept = keeps.TweenLocalMoveX(10f, 2f);
        host.Step();
        // 0.25 s of 2 s is an eighth of 100.
        Assert.Equal(12.5f, go.LocalPosition.X, 3);

        GameObject.Destroy(go);
        other.SetActive(false);
        keeps.SetActive(false);
        host.Step(2);
        Assert.Equal(1, killed);
        Assert.False(move.IsActive);
        // Destroying "ball" and deactivating "other" end their tweens. The one on the deactivated
        // "keeps" is the survivor, as deactivation alone does not end a tween by default.
        Assert.Equal(1, Tweens.ActiveCount);
        Assert.True(kept.IsActive);
    }

    [Fact]
    public void Kill_tweens_of_an_object_leaves_the_others()
    {
        using var host = Host();
        var a = new GameObject("a");
        var b = new GameObject("b");
        a.TweenLocalMoveX(10, 1);
        a.TweenScale(2, 1);
        b.TweenScale(2, 1);
        Assert.Equal(2, a.KillTweens());
        host.Step();
        Assert.Equal(1, Tweens.ActiveCount);
        // The tweens were killed before their first step, so the scale was never written.
        Assert.Equal(Vector3.One, a.LocalScale);
    }

    [Fact]
    public void Pause_play_restart_and_no_auto_kill()
    {
        using var host = Host();
        var value = 0f;
        // Without automatic killing the completed tween stays active, which lets Restart be called
        // on it later.
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetAutoKill(false);
        host.Step();
        tween.Pause();
        host.Step(2);
        // The first frame covered half of the 0.5 s; the two paused frames added nothing.
        Assert.Equal(0.5f, value, 4);
        Assert.False(tween.IsPlaying);
        tween.Play();
        host.Step(3);
        Assert.Equal(1f, value);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);
        tween.Restart();
        // The start value is written by Restart itself, not by the next step.
        Assert.Equal(0f, value);
        host.Step();
        Assert.Equal(0.5f, value, 4);
    }

    [Fact]
    public void Ignoring_time_scale_runs_on_real_frame_time()
    {
        using var host = Host();
        host.Runtime.Time.TimeScale = 0f;
        float scaled = 0, unscaled = 0;
        Tweens.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetIgnoreTimeScale();
        host.Step(2);
        // A time scale of 0 freezes the ordinary tween, while the other advances by 0.25 s of real
        // frame time per step.
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 4);
    }

    [Fact]
    public void Graphic_colour_and_fade_tweens()
    {
        using var host = Host();
        var go = new GameObject("img");
        var graphic = go.AddComponent<Graphic>();
        graphic.Color = new Color(1, 0, 0, 1);
        graphic.TweenFade(0f, 1f).SetEase(Ease.Linear);
        host.Step(2);
        // The fade changes alpha and leaves the other channels alone.
        Assert.Equal(new Color(1, 0, 0, 0.5f), graphic.Color);
        // The fade is only halfway and keeps running beside this tween, so the checks below look
        // at red and blue, which it does not touch.
        graphic.TweenColor(new Color(0, 0, 1, 0.5f), 0.5f).SetEase(Ease.Linear);
        host.Step(2);
        Assert.Equal(0f, graphic.Color.R, 4);
        Assert.Equal(1f, graphic.Color.B, 4);
    }

    [Fact]
    public void Relative_and_from_tweens()
    {
        using var host = Host();
        var go = new GameObject("a") { LocalPosition = new Vector3(5, 0, 0) };
        go.TweenLocalMoveX(10f, 1f).SetRelative().SetEase(Ease.Linear);
        var s = 1f;
        Tweens.To(() => s, v => s = v, 0f, 1f).From().SetEase(Ease.Linear);
        // From swaps the ends: the given 0 becomes the start and is applied at once, and the tween
        // runs back to the earlier value 1.
        Assert.Equal(0f, s);
        host.Step(4);
        // A relative end is added to the start: 5 + 10 = 15.
        Assert.Equal(15f, go.LocalPosition.X, 4);
        Assert.Equal(1f, s, 4);
    }

    [Fact]
    public void Path_moves_at_constant_speed_through_its_waypoints()
    {
        using var host = Host();
        var go = new GameObject("p");
        // Legs of 30 and 10: a quarter of the time covers 10 units, still on the first leg.
        go.TweenLocalPath(new[] { new Vector3(30, 0, 0), new Vector3(30, 10, 0) }, 1f).SetEase(Ease.Linear);
        host.Step();
        Assert.Equal(new Vector3(10, 0, 0), go.LocalPosition);
        host.Step(2);
        // Three quarters of the 40 units is 30, exactly the corner, so the second leg has not
        // begun.
        Assert.Equal(30f, go.LocalPosition.X, 3);
        Assert.Equal(0f, go.LocalPosition.Y, 3);
        host.Step();
        Assert.Equal(new Vector3(30, 10, 0), go.LocalPosition);
    }

    [Fact]
    public void Curved_path_passes_through_every_waypoint_and_ends_on_the_last()
    {
        using var host = Host();
        var position = Vector3.Zero;
        var samples = new List<Vector3>();
        var waypoints = new[] { new Vector3(100, 100, 0), new Vector3(200, 0, 0) };
        var length = 0f;
        // Declared before it is assigned because the OnUpdate callback refers to it; the callback
        // runs during a step, when the variable is already set.
        PathTweener? tween = null;
        tween = Tweens.Path(() => position, p => position = p, waypoints, 1f, PathType.CatmullRom, 20).SetEase(Ease.Linear)
            .OnUpdate(() => { samples.Add(position); length = tween!.PathLength; });
        host.Step(4);
        Assert.Equal(waypoints[1], position);
        // The second sample is at half time. The two legs mirror each other, so half the length
        // lies near the middle waypoint at height 100.
        Assert.True(samples[1].Y > 90f, $"the curve rises to the middle waypoint, was at {samples[1]}");
        // The straight legs are 2 × 141.4 = 282.8 units; the 1 taken off allows for measuring the
        // curve in short pieces.
        Assert.True(length > 2 * MathF.Sqrt(2) * 100f - 1f, "a curve is no shorter than the straight legs");
    }

    [Fact]
    public void Tween_made_in_a_callback_runs_and_pooled_tweens_are_reused()
    {
        using var host = Host();
        var a = 0f;
        var b = 0f;
        Tween? second = null;
        var first = Tweens.To(() => a, v => a = v, 1f, 0.25f).OnComplete(() => second = Tweens.To(() => b, v => b = v, 1f, 0.5f).SetEase(Ease.Linear));
        host.Step(); // first completes; second is made and stepped in the same frame
        Assert.Equal(1f, a);
        Assert.Equal(0.5f, b, 4);
        // These two steps take the second tween past its 0.5 s, so both objects are dead and free
        // for reuse.
        host.Step(2);
        var reused = Tweens.To(() => a, v => a = v, 0f, 1f);
        // Which of the two comes back is left open.
        Assert.True(ReferenceEquals(reused, first) || ReferenceEquals(reused, second), "a dead tween object is reused");
        Assert.True(reused.IsActive);
        // The reused object must carry the new duration, not the 0.25 or 0.5 of its earlier life.
        Assert.Equal(1f, reused.Duration);
    }

    [Fact]
    public void A_tween_that_restarts_itself_on_completion_runs_at_most_twice_in_a_frame_longer_than_it()
    {
        using var host = Host(); // 0.25 s frames
        var x = 0f;
        var started = 0;
        // Each completion makes another tween shorter than the frame, so stepping new tweens
        // without a limit would keep the frame from ending.
        void Loop()
        {
            started++;
            Tweens.To(() => x, v => x = v, x + 1f, 0.1f).OnComplete(Loop);
        }
        Loop();
        host.Step();
        Assert.Equal(3, started); // the first, the one it made, and one more waiting for the next frame
        host.Step();
        // The waiting third tween completes and makes a fourth, which also completes and makes a
        // fifth that waits in turn.
        Assert.Equal(5, started);
    }

    [Fact]
    public void A_sequence_that_ends_in_the_frame_it_was_made_hands_each_child_back_once()
    {
        using var host = Host(); // 0.25 s frames
        var x = 0f;
        var s = Tweens.Sequence();
        s.Append(Tweens.To(() => x, v => x = v, 1f, 0.05f));
        s.Append(Tweens.To(() => x, v => x = v, 2f, 0.05f));
        host.Step();
        Assert.False(s.IsActive);
        var made = Enumerable.Range(0, 4).Select(_ => Tweens.To(() => x, v => x = v, 0f, 1f)).ToList();
        // A child handed back twice would be given out twice, and two of the four would be the
        // same object.
        Assert.Equal(4, made.Distinct().Count());
    }

    [Fact]
    public void A_failing_setter_kills_only_its_own_tween()
    {
        using var host = Host();
        var ok = 0f;
        var bad = Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        Tweens.To(() => ok, v => ok = v, 1f, 1f);
        host.Step();
        // The exception does not escape Step; it ends the tween that raised it, and the other
        // still advances in that frame.
        Assert.False(bad.IsActive);
        Assert.True(ok > 0);
    }
}
