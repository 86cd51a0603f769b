using System.Numerics;
using Zorbel.Engine.Core;

namespace Zorbel.Desktop.Rendering;

/// <summary>The shapes of filled and sliced sprites, in the element's local space (y up).</summary>
public static class SpriteGeometry
{
    private const float QuarterTurn = MathF.PI / 2;

    /// <summary>The part of <paramref name="rect"/> a horizontal or vertical fill shows, as fractions (0..1) of the rectangle.</summary>
    public static (float X0, float Y0, float X1, float Y1) LinearFill(bool horizontal, float amount, byte origin)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        // Origin 0 is left (horizontal) or bottom (vertical); 1 is right or top.
        var from = origin == 0 ? 0f : 1f - amount;
        var to = origin == 0 ? amount : 1f;
        return horizontal ? (from, 0f, to, 1f) : (0f, from, 1f, to);
    }

    /// <summary>
    /// The radial fill as a fan: <paramref name="points"/>[0] is the centre, then the outline from
    /// the start edge round to the end. Needs room for 7 points; returns how many were written
    /// (0 when nothing shows).
    /// </summary>
    public static int RadialFill(RectF rect, float amount, byte origin, bool clockwise, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return 0;
        var start = origin switch { 1 => 0f, 2 => QuarterTurn, 3 => MathF.PI, _ => -QuarterTurn };
        var dir = clockwise ? -1f : 1f;
        var sweep = amount * MathF.Tau;

        Span<float> offsets = stackalloc float[4];
        var corners = 0;
        for (var k = 0; k < 4; k++)
        {
            var corner = MathF.PI / 4 + k * QuarterTurn;
            var off = Wrap(dir * (corner - start));
            if (off > 1e-5f && off < sweep - 1e-5f) offsets[corners++] = off;
        }
        offsets[..corners].Sort();

        var n = 0;
        points[n++] = rect.Center;
        points[n++] = OnEdge(rect, start);
        for (var i = 0; i < corners; i++) points[n++] = OnEdge(rect, start + dir * offsets[i]);
        points[n++] = OnEdge(rect, start + dir * sweep);
        return n;
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> meets the edge (angles measured as if the rectangle were square).</summary>
    public static Vector2 OnEdge(RectF rect, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var k = 1f / MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        var c = rect.Center;
        return new Vector2(c.X + cos * k * rect.Width / 2, c.Y + sin * k * rect.Height / 2);
    }

    /// <summary>
    /// The four column and four row edges of a sliced sprite over <paramref name="rect"/>, with the
    /// border (left, bottom, right, top) shrunk evenly when the rectangle is smaller than both borders.
    /// </summary>
    public static void Slices(RectF rect, Vector4 border, Span<float> xs, Span<float> ys)
    {
        var l = border.X;
        var b = border.Y;
        var r = border.Z;
        var t = border.W;
        if (l + r > rect.Width && l + r > 0)
        {
            var k = rect.Width / (l + r);
            l *= k;
            r *= k;
        }
        if (b + t > rect.Height && b + t > 0)
        {
            var k = rect.Height / (b + t);
            b *= k;
            t *= k;
        }
        xs[0] = rect.X; xs[1] = rect.X + l; xs[2] = rect.XMax - r; xs[3] = rect.XMax;
        ys[0] = rect.Y; ys[1] = rect.Y + b; ys[2] = rect.YMax - t; ys[3] = rect.YMax;
    }

    private static float Wrap(float a)
    {
        a %= MathF.Tau;
        return a < 0 ? a + MathF.Tau : a;
    }
}
