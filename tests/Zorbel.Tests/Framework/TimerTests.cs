/*
 * Drives the timers frame by frame through a headless host and checks when callbacks run and when
 * timers leave the shared TamselSDKTimer.timers table. Making a timer only returns its id;
 * callbacks run during later host steps, so each test creates, steps and then counts. Tests that
 * need exact firing times set FrameSeconds to a binary fraction first.
 */
using Zorbel.Engine.Core;
using Zorbel.Framework;

namespace Zorbel.Tests.Framework;

public class TimerTests
{
    [Fact]
    public void Zero_delay_once_fires_on_the_next_pass_only()
    {
        using var host = GameBoot.Start();
        host.Step();
        var fired = 0;
        // The call itself must not run the callback; the next step does, and five further steps do
        // not repeat it.
        TamselSDKTimer.Once(0, () => fired++);
        Assert.Equal(0, fired);
        host.Step();
        Assert.Equal(1, fired);
        host.Step(5);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Forever_fires_at_its_delay_then_at_its_rate_and_is_dropped_after_the_count()
    {
        using var host = GameBoot.Start();
        host.FrameSeconds = 0.125; // exact in binary, so the firing frames are exact too
        var times = new List<double>();
        // The arguments after the callback are delay, rate and count: first at 1 s, then every 0.5
        // s, three times in all. The 40 frames cover 5 s, so a timer that ignored its count would
        // fire well past 2.0.
        var id = TamselSDKTimer.Forever(() => times.Add(Math.Round(host.Runtime.Time.Time, 3)), 1f, 0.5f, 3);
        host.Step(40);
        // The first pass (which adopts the timer) already counts its own frame's time.
        Assert.Equal(new[] { 1.0, 1.5, 2.0 }, times);
        Assert.False(TamselSDKTimer.timers.ContainsKey(id));
    }

    [Fact]
    public void Endless_timer_repeats_until_removed()
    {
        using var host = GameBoot.Start();
        host.FrameSeconds = 0.0625;
        var fired = 0;
        // A count of 0 means no limit.
        var id = TamselSDKTimer.Forever(() => fired++, 0.25f, 0.25f, 0);
        // 41 frames of 0.0625 s make 2.5625 s, which holds the ten firings from 0.25 s to 2.5 s.
        host.Step(41);
        Assert.Equal(10, fired);
        TamselSDKTimer.removeTimer(id);
        host.Step(20);
        Assert.Equal(10, fired);
    }

    [Fact]
    public void Owner_deactivated_drops_the_timer_for_good_and_destroyed_owner_too()
    {
        using var host = GameBoot.Start();
        var owner = new GameObject("owner");
        var other = new GameObject("other");
        int a = 0, b = 0;
        TamselSDKTimer.Forever(() => a++, 0.1f, 0.1f, 0, owner);
        TamselSDKTimer.Forever(() => b++, 0.1f, 0.1f, 0, other);
        host.Step(12);
        Assert.True(a > 0 && b > 0);

        owner.SetActive(false);
        GameObject.Destroy(other);
        host.Step();
        // Counted after one full step, so the timer pass has already met the inactive and the
        // destroyed owner.
        var (a0, b0) = (a, b);
        // Reactivating the owner must not bring its timer back, because the timer was dropped and
        // not paused.
        owner.SetActive(true);
        host.Step(60);
        Assert.Equal(a0, a);
        Assert.Equal(b0, b);
        Assert.Empty(TamselSDKTimer.timers);
    }

    [Fact]
    public void Ids_start_at_one_grow_across_scene_loads_and_are_never_reused()
    {
        using var host = GameBoot.Start();
        host.Runtime.Scenes.Register("A", _ => { });
        // Getting 1 also shows that the numbering is fresh after a boot and that the boot itself
        // used no id.
        Assert.Equal(1, TamselSDKTimer.Once(0, () => { }));
        host.Step();
        host.Runtime.Scenes.LoadScene("A");
        host.Step();
        // The scene load in between neither restarts the numbering nor frees the id of the
        // finished timer.
        Assert.Equal(2, TamselSDKTimer.Once(0.5f, () => { }));
        host.Step(60);
        Assert.Equal(3, TamselSDKTimer.Once(0, () => { }));
    }

    [Fact]
    public void Timer_removed_in_the_frame_it_was_made_never_fires()
    {
        using var host = GameBoot.Start();
        var fired = false;
        var id = TamselSDKTimer.Once(0, () => fired = true);
        // Removal must also work before any timer pass has run since the timer was made.
        TamselSDKTimer.removeTimer(id);
        host.Step(3);
        Assert.False(fired);
    }

    [Fact]
    public void Throwing_callback_is_logged_counts_as_fired_and_spares_the_others()
    {
        using var host = GameBoot.Start();
        var errors = new List<string>();
        Action<LogLevel, string> sink = (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
        Log.AddLocalSink(sink);
        // The sink is removed in the finally block, so a failed assertion does not leave it
        // attached for later tests.
        try
        {
            var calls = 0;
            var later = 0;
            TamselSDKTimer.Once(0, () => { calls++; throw new InvalidOperationException("boom"); });
            TamselSDKTimer.Once(0, () => later++);
            host.Step(5);
            // A callback that throws has used up its one firing; it is not tried again in the
            // remaining four frames.
            Assert.Equal(1, calls);
            Assert.Equal(1, later);
            Assert.Single(errors);
            Assert.Empty(TamselSDKTimer.timers);
        }
        finally { Log.RemoveLocalSink(sink); }
    }

    [Fact]
    public void Timer_made_inside_a_callback_starts_counting_on_the_next_frame()
    {
        using var host = GameBoot.Start();
        var frames = new List<int>();
        TamselSDKTimer.Once(0, () =>
        {
            frames.Add(host.FrameCount);
            TamselSDKTimer.Once(0, () => frames.Add(host.FrameCount));
        });
        host.Step(4);
        Assert.Equal(2, frames.Count);
        // The inner timer has no delay, yet it waits for the next frame instead of firing in the
        // pass that created it.
        Assert.Equal(frames[0] + 1, frames[1]);
    }
}
