using System.Numerics;

namespace Zorbel.Engine.Rendering;

/// <summary>
/// A named region of a texture. <see cref="Border"/> (left, bottom, right, top, in pixels) marks the
/// parts that stay unstretched when the sprite is drawn sliced.
/// </summary>
public sealed class Sprite(string name, TextureData texture, int x, int y, int width, int height)
{
    public string Name { get; } = name;
    public TextureData Texture { get; } = texture;
    /// <summary>Pixel rectangle in the texture, origin top-left.</summary>
    public int X { get; } = x;
    public int Y { get; } = y;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public Vector4 Border { get; init; }
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public Vector2 Size => new(Width, Height);

    public bool HasBorder => Border != Vector4.Zero;

    public override string ToString() => Name;
}
