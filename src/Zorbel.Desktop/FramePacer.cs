using System.Diagnostics;

namespace Zorbel.Desktop;

/// <summary>
/// Holds the loop to its frame rate by sleeping until the next frame is due; it never spins.
/// Deadlines step by whole periods from the first frame, so short oversleeps do not add up and
/// the rate stays exact on average; a loop that fell more than a frame behind starts afresh
/// instead of rushing to catch up (the game's own clock already measured the lost time).
/// </summary>
public sealed class FramePacer
{
    private readonly Func<double> _now;
    private readonly Action<int> _sleep;
    // When the frame now waiting started (or was due to start).
    private double _lastStart = double.NaN;
    private double _period = 1.0 / 60;

    public FramePacer() : this(StopwatchSeconds(), Thread.Sleep) { }

    /// <summary>A pacer on a given clock (seconds) and sleep (milliseconds).</summary>
    public FramePacer(Func<double> now, Action<int> sleep)
    {
        _now = now;
        _sleep = sleep;
    }

    public double PeriodSeconds
    {
        get => _period;
        set => _period = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Sleeps until the next frame is due (returns at once when it is already late).</summary>
    public void WaitForNextFrame()
    {
        var now = _now();
        var due = double.IsNaN(_lastStart) ? now + _period : _lastStart + _period;
        if (now - due > _period) due = now;
        _lastStart = due;
        // Whole milliseconds only: waking a little early costs nothing, spinning to the exact moment would.
        var ms = (int)((due - now) * 1000);
        if (ms >= 1) _sleep(ms);
    }

    private static Func<double> StopwatchSeconds()
    {
        var watch = Stopwatch.StartNew();
        return () => watch.Elapsed.TotalSeconds;
    }
}
