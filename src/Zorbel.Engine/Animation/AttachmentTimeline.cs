/*
 * Switches one slot's attachment at set times without blending: AddKey keeps the keys in time
 * order, and Apply finds the key for the given time and writes its attachment to the slot.
 */
namespace Zorbel.Engine.Animation;

/// <summary>Sprite swaps of a slot: from each key on, the slot shows the named attachment (null: nothing).</summary>
public sealed class AttachmentTimeline(int slotIndex) : Timeline
{
    private static readonly Func<Key, float> TimeOf = static k => k.Time;
    private readonly List<Key> _keys = new();

    public int SlotIndex { get; } = slotIndex;
    public IReadOnlyList<Key> Keys => _keys;

    public override float Duration => _keys.Count == 0 ? 0f : _keys[^1].Time;

    public AttachmentTimeline AddKey(float time, string? attachment)
    {
        InsertSorted(_keys, new Key(time, attachment), TimeOf);
        return this;
    }

    public override void Apply(Skeleton skeleton, float time)
    {
        if (_keys.Count == 0) return;
        var i = KeyBefore(_keys, time, TimeOf);
        // Before the first key the index is negative and clamped to 0, so a sole key at 0.5
        // already shows at time 0.2.
        skeleton.Slots[SlotIndex].Attachment = _keys[Math.Max(0, i)].Attachment;
    }

    public readonly record struct Key(float Time, string? Attachment);
}
