using Zorbel.Engine.Device;
using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Effects;

/// <summary>A particle colour: fixed, or picked between two colours for each particle.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public ColorRange(Color color) : this(color, color) { }

    public bool IsFixed => A == B;

    public Color Pick(IRandomSource random) => IsFixed ? A : Color.Lerp(A, B, random.Value);

    public static implicit operator ColorRange(Color color) => new(color);
}
