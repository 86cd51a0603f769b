/*
 * Stores time-sorted keys for one float and writes the value at a given time into the bone or slot
 * at Index. AddKey keeps the order that Duration and the key search rely on. Apply samples through
 * ValueAt and overwrites the target property, without blending with its earlier value or updating
 * world matrices.
 */
namespace Zorbel.Engine.Animation;

/// <summary>What a transform timeline drives: a bone or a slot.</summary>
public enum TransformTarget : byte { Bone, Slot }

public enum TransformProperty : byte { X, Y, Rotation, ScaleX, ScaleY }

/// <summary>A keyframed float: position, rotation or scale of a bone or a slot.</summary>
public sealed class TransformTimeline(TransformTarget target, int index, TransformProperty property) : Timeline
{
    private static readonly Func<Key, float> TimeOf = static k => k.Time;
    private readonly List<Key> _keys = new();

    public TransformTarget Target { get; } = target;
    public int Index { get; } = index;
    public TransformProperty Property { get; } = property;
    public IReadOnlyList<Key> Keys => _keys;

    public override float Duration => _keys.Count == 0 ? 0f : _keys[^1].Time;

    public TransformTimeline AddKey(float time, float value, Interpolation interpolation = Interpolation.Linear)
    {
        InsertSorted(_keys, new Key(time, value, interpolation), TimeOf);
        return this;
    }

    /// <summary>
    /// Needs at least one key, which Apply checks first. Times before the first key give its value,
    /// and times after the last give the last.
    /// </summary>
    public float ValueAt(float time)
    {
        var i = KeyBefore(_keys, time, TimeOf);
        if (i < 0) return _keys[0].Value;
        var a = _keys[i];
        // The earlier key's interpolation governs the whole span up to the next key.
        if (i == _keys.Count - 1 || a.Interpolation == Interpolation.Stepped) return a.Value;
        var b = _keys[i + 1];
        // Never divides by zero, as a key added at an existing time replaces the old one. Keys (1,
        // 10) and (3, 20) at time 2.5 give t = 0.75 and a value of 17.5. Rotation is blended as a
        // plain number too: 350 to 10 passes through 180.
        var t = (time - a.Time) / (b.Time - a.Time);
        return a.Value + (b.Value - a.Value) * t;
    }

    public override void Apply(Skeleton skeleton, float time)
    {
        // A timeline still without keys leaves the property as it was.
        if (_keys.Count == 0) return;
        var v = ValueAt(time);
        if (Target == TransformTarget.Bone)
        {
            var bone = skeleton.Bones[Index];
            switch (Property)
            {
                case TransformProperty.X: bone.X = v; break;
                case TransformProperty.Y: bone.Y = v; break;
                case TransformProperty.Rotation: bone.Rotation = v; break;
                case TransformProperty.ScaleX: bone.ScaleX = v; break;
                case TransformProperty.ScaleY: bone.ScaleY = v; break;
            }
        }
        else
        {
            var slot = skeleton.Slots[Index];
            switch (Property)
            {
                case TransformProperty.X: slot.X = v; break;
                case TransformProperty.Y: slot.Y = v; break;
                case TransformProperty.Rotation: slot.Rotation = v; break;
                case TransformProperty.ScaleX: slot.ScaleX = v; break;
                case TransformProperty.ScaleY: slot.ScaleY = v; break;
            }
        }
    }

    public readonly record struct Key(float Time, float Value, Interpolation Interpolation);
}
