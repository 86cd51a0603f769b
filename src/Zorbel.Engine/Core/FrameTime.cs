namespace Zorbel.Engine.Core;

/// <summary>Frame timing of one runtime. All game time comes from here, never from the wall clock.</summary>
public sealed class FrameTime
{
    /// <summary>Scaled seconds of the current frame (clamped by <see cref="MaximumDeltaTime"/>).</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the runtime started.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = 0.02f;
    public double FixedTime { get; private set; }
    /// <summary>A frame longer than this (a window drag, a hitch) counts as this long.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    /// <summary>Frames per second the host aims for; -1 leaves it to the host's default.</summary>
    public int TargetFrameRate { get; set; } = -1;
    /// <summary>True while fixed-step callbacks run; <see cref="DeltaTime"/> then reads the fixed step.</summary>
    public bool InFixedStep { get; internal set; }

    internal double FixedAccumulator;

    internal void BeginFrame(double elapsedSeconds)
    {
        var raw = (float)Math.Max(0, elapsedSeconds);
        UnscaledDeltaTime = Math.Min(raw, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
        FixedAccumulator += DeltaTime;
    }

    internal void EndFrame() => FrameCount++;

    internal bool TryTakeFixedStep()
    {
        if (FixedDeltaTime <= 0 || FixedAccumulator < FixedDeltaTime) return false;
        FixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        return true;
    }

}
