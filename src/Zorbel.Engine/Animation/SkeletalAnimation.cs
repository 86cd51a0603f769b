namespace Zorbel.Engine.Animation;

/// <summary>
/// A named animation of a rig: keyframed bone and slot transforms, slot colours and sprite swaps,
/// and named events at times. Made through <see cref="SkeletonData.AddAnimation"/>.
/// </summary>
public sealed class SkeletalAnimation
{
    private readonly SkeletonData _data;
    private readonly List<Timeline> _timelines = new();
    private readonly List<TimedEvent> _events = new();
    private readonly float _fixedDuration;

    internal SkeletalAnimation(SkeletonData data, string name, float duration)
    {
        _data = data;
        Name = name;
        _fixedDuration = duration;
    }

    public string Name { get; }

    public IReadOnlyList<Timeline> Timelines => _timelines;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<TimedEvent> Events => _events;

    /// <summary>The given duration, or else the time of the last key or event.</summary>
    public float Duration
    {
        get
        {
            if (_fixedDuration > 0) return _fixedDuration;
            var d = 0f;
            foreach (var t in _timelines) d = Math.Max(d, t.Duration);
            foreach (var e in _events) d = Math.Max(d, e.Time);
            return d;
        }
    }

    public TransformTimeline Bone(string bone, TransformProperty property) => Transform(TransformTarget.Bone, _data.RequireBone(bone).Index, property);

    public TransformTimeline Slot(string slot, TransformProperty property) => Transform(TransformTarget.Slot, _data.RequireSlot(slot).Index, property);

    /// <summary>The timeline of one property of one bone or slot, made on first use.</summary>
    private TransformTimeline Transform(TransformTarget target, int index, TransformProperty property)
    {
        foreach (var t in _timelines)
            if (t is TransformTimeline tt && tt.Target == target && tt.Index == index && tt.Property == property) return tt;
        var created = new TransformTimeline(target, index, property);
        _timelines.Add(created);
        return created;
    }

    public ColorTimeline SlotColor(string slot)
    {
        var index = _data.RequireSlot(slot).Index;
        foreach (var t in _timelines)
            if (t is ColorTimeline ct && ct.SlotIndex == index) return ct;
        var created = new ColorTimeline(index);
        _timelines.Add(created);
        return created;
    }

    public AttachmentTimeline SlotAttachment(string slot)
    {
        var index = _data.RequireSlot(slot).Index;
        foreach (var t in _timelines)
            if (t is AttachmentTimeline at && at.SlotIndex == index) return at;
        var created = new AttachmentTimeline(index);
        _timelines.Add(created);
        return created;
    }

    /// <summary>Raises the named event (made on the rig if new) at <paramref name="time"/>.</summary>
    public SkeletalAnimation AddEvent(float time, string name)
    {
        var data = _data.FindEvent(name) ?? _data.AddEvent(new SkeletonEventData(name));
        return AddEvent(time, data);
    }

    public SkeletalAnimation AddEvent(float time, SkeletonEventData data)
    {
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time) i--;
        _events.Insert(i, new TimedEvent(time, data));
        return this;
    }

    /// <summary>Poses the skeleton at <paramref name="time"/> seconds (keys not in this animation keep their values).</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        for (var i = 0; i < _timelines.Count; i++) _timelines[i].Apply(skeleton, time);
    }

    public override string ToString() => Name;

    public readonly record struct TimedEvent(float Time, SkeletonEventData Data);
}
