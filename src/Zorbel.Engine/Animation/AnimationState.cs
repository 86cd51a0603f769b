using Zorbel.Engine.Core;

namespace Zorbel.Engine.Animation;

/// <summary>
/// Plays animations of one rig on numbered tracks (higher tracks pose over lower ones): set one
/// now, queue more after it, loop or play once, with time scales, completion and named events.
/// Animations switch without blending.
/// </summary>
public sealed class AnimationState
{
    private TrackEntry?[] _tracks = new TrackEntry?[4];

    public AnimationState(SkeletonData data) => Data = data;

    public SkeletonData Data { get; }

    /// <summary>Speed factor of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    public int TrackCount => _tracks.Length;

    /// <summary>The entry playing on the track, or null.</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Length ? _tracks[track] : null;

    /// <summary>Plays the named animation on the track at once, dropping what played or waited there. Null (logged) when the rig has no such animation.</summary>
    public TrackEntry? SetAnimation(int track, string animationName, bool loop)
    {
        var anim = Find(animationName);
        return anim is null ? null : SetAnimation(track, anim, loop);
    }

    public TrackEntry SetAnimation(int track, SkeletalAnimation animation, bool loop)
    {
        EnsureTrack(track);
        var entry = new TrackEntry(track, animation, loop, 0f);
        Replace(track, entry);
        return entry;
    }

    /// <summary>
    /// Queues the named animation after the last one on the track. A delay of zero or less counts
    /// from the end of the previous animation (plus the delay); on an empty track the delay is a wait.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string animationName, bool loop, float delay)
    {
        var anim = Find(animationName);
        return anim is null ? null : AddAnimation(track, anim, loop, delay);
    }

    public TrackEntry AddAnimation(int track, SkeletalAnimation animation, bool loop, float delay)
    {
        EnsureTrack(track);
        var last = _tracks[track];
        if (last is null)
        {
            var first = new TrackEntry(track, animation, loop, delay) { StartWait = Math.Max(0f, delay) };
            Replace(track, first);
            return first;
        }
        while (last.Next is not null) last = last.Next;
        if (delay <= 0) delay = Math.Max(0f, last.Animation.Duration + delay);
        var entry = new TrackEntry(track, animation, loop, delay);
        last.Next = entry;
        return entry;
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Length; i++) ClearTrack(i);
    }

    public void ClearTrack(int track)
    {
        if (track < 0 || track >= _tracks.Length || _tracks[track] is not { } entry) return;
        _tracks[track] = null;
        EndEntry(entry);
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds, poses the skeleton and raises events and completions.</summary>
    public void Update(float delta, Skeleton skeleton)
    {
        var scaled = delta * TimeScale;
        for (var i = 0; i < _tracks.Length; i++)
        {
            var entry = _tracks[i];
            if (entry is not null) UpdateTrack(i, entry, scaled, skeleton);
        }
    }

    /// <summary>Poses the skeleton from the current track times without advancing them or raising anything.</summary>
    public void Apply(Skeleton skeleton)
    {
        for (var i = 0; i < _tracks.Length; i++)
            if (_tracks[i] is { StartWait: <= 0 } e) e.Animation.Apply(skeleton, e.AnimationTime);
    }

    private void UpdateTrack(int track, TrackEntry entry, float delta, Skeleton skeleton)
    {
        var d = delta * entry.TimeScale;
        if (entry.StartWait > 0)
        {
            entry.StartWait -= d;
            if (entry.StartWait > 0) return;
            d = -entry.StartWait;
            entry.StartWait = 0;
        }
        // Hand over to queued entries whose time has come, carrying the time left over.
        while (true)
        {
            var next = entry.Next;
            var now = entry.TrackTime + d;
            if (next is null || now < next.Delay)
            {
                Advance(entry, now, skeleton);
                return;
            }
            var leftover = now - next.Delay;
            Advance(entry, next.Delay, skeleton);
            if (_tracks[track] != entry) return;
            entry.Next = null;
            _tracks[track] = next;
            EndEntry(entry);
            StartEntry(next);
            if (_tracks[track] != next) return;
            // The leftover was measured at the old entry's speed; the new entry plays it at its own.
            d = entry.TimeScale == 0 ? 0 : leftover / entry.TimeScale * next.TimeScale;
            entry = next;
        }
    }

    /// <summary>Moves the entry to <paramref name="time"/>: events and completions it passes fire, then the pose is set.</summary>
    private void Advance(TrackEntry entry, float time, Skeleton skeleton)
    {
        var from = entry.LastTime;
        entry.TrackTime = time;
        entry.LastTime = time;
        var anim = entry.Animation;
        var duration = anim.Duration;
        anim.Apply(skeleton, entry.AnimationTime);

        var events = anim.Events;
        if (entry.Loop && duration > 0)
        {
            var firstLoop = from < 0 ? 0 : (int)(from / duration);
            var lastLoop = (int)(time / duration);
            for (var loop = firstLoop; loop <= lastLoop; loop++)
            {
                var offset = loop * duration;
                for (var e = 0; e < events.Count; e++)
                {
                    var at = offset + events[e].Time;
                    if (at > from && at <= time && events[e].Time < duration && !Raise(entry, events[e])) return;
                }
                var end = offset + duration;
                if (end > from && end <= time)
                {
                    entry.IsComplete = true;
                    // An event at the very end belongs to the loop it closes.
                    for (var e = 0; e < events.Count; e++)
                        if (events[e].Time >= duration && !Raise(entry, events[e])) return;
                    if (!RaiseComplete(entry)) return;
                }
            }
        }
        else
        {
            for (var e = 0; e < events.Count; e++)
            {
                var at = events[e].Time;
                if (at > from && at <= time && at <= duration && !Raise(entry, events[e])) return;
            }
            if (!entry.IsComplete && time >= duration && from < duration)
            {
                entry.IsComplete = true;
                RaiseComplete(entry);
            }
        }
    }

    // Each returns false when a handler replaced or cleared the entry, so the caller stops.
    private bool Raise(TrackEntry entry, SkeletalAnimation.TimedEvent timed)
    {
        var e = new SkeletonEvent(timed.Data, timed.Time);
        entry.RaiseEvent(e);
        Event?.Invoke(entry, e);
        return entry.IsActive;
    }

    private bool RaiseComplete(TrackEntry entry)
    {
        entry.RaiseComplete();
        Complete?.Invoke(entry);
        return entry.IsActive;
    }

    private void Replace(int track, TrackEntry entry)
    {
        var old = _tracks[track];
        _tracks[track] = entry;
        if (old is not null) EndEntry(old);
        if (_tracks[track] == entry) StartEntry(entry);
    }

    private void StartEntry(TrackEntry entry)
    {
        entry.IsActive = true;
        entry.RaiseStart();
        Start?.Invoke(entry);
    }

    private void EndEntry(TrackEntry entry)
    {
        entry.IsActive = false;
        for (var n = entry.Next; n is not null; n = n.Next) n.IsActive = false;
        entry.RaiseEnd();
        End?.Invoke(entry);
    }

    private SkeletalAnimation? Find(string name)
    {
        var anim = Data.FindAnimation(name);
        if (anim is null) Log.Error($"rig '{Data.Name}' has no animation '{name}'");
        return anim;
    }

    private void EnsureTrack(int track)
    {
        if (track < 0) throw new ArgumentOutOfRangeException(nameof(track));
        if (track >= _tracks.Length) Array.Resize(ref _tracks, Math.Max(track + 1, _tracks.Length * 2));
    }
}
