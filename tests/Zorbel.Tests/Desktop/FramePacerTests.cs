using Zorbel.Desktop;

namespace Zorbel.Tests.Desktop;

public class FramePacerTests
{
    /// <summary>A loop on a simulated clock: each frame works <paramref name="work"/> seconds, then waits; sleeping advances the clock.</summary>
    private static (double Elapsed, int Sleeps) Run(int frames, Func<int, double> work, double period = 1.0 / 60)
    {
        var now = 0.0;
        var sleeps = 0;
        var pacer = new FramePacer(() => now, ms => { now += ms / 1000.0 + 0.0001; sleeps++; }) { PeriodSeconds = period };
        for (var i = 0; i < frames; i++)
        {
            now += work(i);
            pacer.WaitForNextFrame();
        }
        return (now, sleeps);
    }

    [Theory]
    [InlineData(0.001)]
    [InlineData(0.010)]
    [InlineData(0.0165)]
    public void Frames_that_fit_keep_the_exact_rate_without_drift(double work)
    {
        var (elapsed, _) = Run(600, _ => work);
        // The first frame's work, then 600 periods of 60 Hz: ten seconds, less at most the last wait's early wake.
        Assert.InRange(elapsed - work, 9.998, 10.0005);
    }

    [Fact]
    public void A_frame_that_ran_long_is_not_made_up_by_rushing_and_the_loop_never_waits_when_late()
    {
        // Frame 100 hitches for half a second; afterwards the loop settles back to full periods.
        var (elapsed, sleeps) = Run(200, i => i == 100 ? 0.5 : 0.002);
        Assert.InRange(elapsed, 200 / 60.0 + 0.5 - 2.0 / 60, 200 / 60.0 + 0.5 + 1.0 / 60);
        Assert.InRange(sleeps, 195, 199);
    }

    [Fact]
    public void An_overloaded_loop_runs_flat_out_and_sleeps_no_more_after_the_first_frame()
    {
        var (_, sleeps) = Run(100, _ => 0.03);
        Assert.InRange(sleeps, 0, 1);
    }
}
