using System.Diagnostics;

namespace Zorbel.Engine.Core;

/// <summary>The source of elapsed time that drives the frame loop.</summary>
public interface IFrameClock
{
    /// <summary>Seconds since an arbitrary origin; only differences are used.</summary>
    double Seconds { get; }
}

/// <summary>A clock moved by hand: tests advance it by a fixed step per frame.</summary>
public sealed class ManualClock : IFrameClock
{
    public double Seconds { get; private set; }
    public void Advance(double seconds) => Seconds += seconds;
}

/// <summary>The real monotonic clock for the desktop host.</summary>
public sealed class StopwatchClock : IFrameClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    public double Seconds => _watch.Elapsed.TotalSeconds;
}
