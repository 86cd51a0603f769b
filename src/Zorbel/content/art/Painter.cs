using System.Numerics;
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>Draws one picture into a canvas whose origin is the picture's top-left corner, <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
public delegate void PaintAction(SKCanvas canvas, int width, int height);

/// <summary>
/// A named picture made in code: its size in pixels and the drawing routine that paints it. The
/// baker turns every registered painter into a sprite of the same name. <see cref="Border"/>
/// (left, bottom, right, top) marks the unstretched edges of a sliced sprite.
/// </summary>
public sealed record Painter(string Name, int Width, int Height, PaintAction Paint)
{
    public Vector4 Border { get; init; }
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
}
