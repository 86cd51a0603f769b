using Zorbel.Engine.Device;

namespace Zorbel.Engine.Effects;

/// <summary>A value picked between two bounds for each particle (equal bounds: a constant).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public float Pick(IRandomSource random) => Min == Max ? Min : random.Range(Math.Min(Min, Max), Math.Max(Min, Max));

    public static implicit operator FloatRange(float value) => new(value);
}
