namespace Zorbel.Engine.Animation;

/// <summary>
/// An animation playing (or queued) on a track. Handlers added here hear only this entry; the
/// <see cref="AnimationState"/> has the same events for every entry.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, SkeletalAnimation animation, bool loop, float delay)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Delay = delay;
    }

    public int TrackIndex { get; }
    public SkeletalAnimation Animation { get; }
    public bool Loop { get; set; }
    /// <summary>Queued: seconds of the previous entry's track time after which this one starts. First on a track: seconds to wait before it plays.</summary>
    public float Delay { get; internal set; }
    /// <summary>Speed of this entry (times the state's time scale).</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>Seconds this entry has played, loops included.</summary>
    public float TrackTime { get; set; }
    /// <summary>The entry that plays after this one, if any.</summary>
    public TrackEntry? Next { get; internal set; }
    /// <summary>True once the animation reached its end at least once.</summary>
    public bool IsComplete { get; internal set; }
    /// <summary>False once the entry was replaced or cleared.</summary>
    public bool IsActive { get; internal set; }

    internal float LastTime = -1f;
    internal float StartWait;

    /// <summary>The time within the animation (wrapped when looping, held at the end otherwise).</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (d <= 0) return 0;
            if (!Loop) return Math.Min(TrackTime, d);
            var t = TrackTime % d;
            return t == 0 && TrackTime > 0 ? d : t;
        }
    }

    public event Action<TrackEntry>? Start;
    /// <summary>Raised when the entry is replaced or its track cleared.</summary>
    public event Action<TrackEntry>? End;
    /// <summary>Raised each time the animation reaches its end (every loop when looping).</summary>
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);
    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEvent(SkeletonEvent e) => Event?.Invoke(this, e);

    public override string ToString() => Animation.Name;
}
