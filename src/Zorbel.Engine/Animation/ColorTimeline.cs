/*
 * Animates one slot's colour: AddKey keeps the keys in time order, and Apply writes to the slot
 * either the colour of the key for the given time or a blend with the next key.
 */
using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Animation;

/// <summary>A keyframed slot colour (tint and alpha).</summary>
public sealed class ColorTimeline(int slotIndex) : Timeline
{
    private static readonly Func<Key, float> TimeOf = static k => k.Time;
    private readonly List<Key> _keys = new();

    public int SlotIndex { get; } = slotIndex;
    public IReadOnlyList<Key> Keys => _keys;

    public override float Duration => _keys.Count == 0 ? 0f : _keys[^1].Time;

    public ColorTimeline AddKey(float time, Color color, Interpolation interpolation = Interpolation.Linear)
    {
        InsertSorted(_keys, new Key(time, color, interpolation), TimeOf);
        return this;
    }

    public override void Apply(Skeleton skeleton, float time)
    {
        // Without keys the slot keeps the colour it had.
        if (_keys.Count == 0) return;
        var i = KeyBefore(_keys, time, TimeOf);
        Color c;
        if (i < 0) c = _keys[0].Color;
        else if (i == _keys.Count - 1 || _keys[i].Interpolation == Interpolation.Stepped) c = _keys[i].Color;
        else
        {
            var a = _keys[i];
            var b = _keys[i + 1];
            // The last key was handled above, so a next key exists. Between keys at 1 and 3
            // seconds, time 1.5 blends by 0.5 / 2 = 0.25.
            c = Color.Lerp(a.Color, b.Color, (time - a.Time) / (b.Time - a.Time));
        }
        skeleton.Slots[SlotIndex].Color = c;
    }

    public readonly record struct Key(float Time, Color Color, Interpolation Interpolation);
}
