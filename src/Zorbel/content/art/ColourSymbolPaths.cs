/*
 * Builds outline paths for six symbols, centred on (cx, cy) and scaled by s, with y growing
 * downwards. For picks the builder by colour index, and each call makes a fresh ArtPath that the
 * caller owns and must dispose. ColourBallArt.PaintSymbol strokes and then fills the result, so
 * each outline is one closed contour.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>
/// The symbols that tell the six colours apart without colour: heart, star, drop, diamond, leaf and
/// crescent, for the codes "1" … "6" in that order. Each path fits a box of half-size
/// <c>s</c> around (cx, cy).
/// </summary>
public static class ColourSymbolPaths
{
    /// <summary>
    /// Indexes 0 to 4 have their own arm; any other value, not just 5, gives the crescent instead
    /// of throwing.
    /// </summary>
    public static ArtPath For(int colourIndex, float cx, float cy, float s) => colourIndex switch
    {
        0 => Heart(cx, cy, s),
        1 => Star(cx, cy, s),
        2 => Drop(cx, cy, s),
        3 => Diamond(cx, cy, s),
        4 => Leaf(cx, cy, s),
        _ => Crescent(cx, cy, s),
    };

    private static ArtPath Heart(float cx, float cy, float s)
    {
        var p = new ArtPath();
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.3f, cy - s * 0.1f, cx - s * 0.7f, cy - s * 1.1f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 0.7f, cy - s * 1.1f, cx + s * 1.3f, cy - s * 0.1f, cx, cy + s * 0.9f);
        p.Close();
        return p;
    }

    private static ArtPath Star(float cx, float cy, float s)
    {
        var p = new ArtPath();
        for (var i = 0; i < 10; i++)
        {
            // Ten corners 36° apart, starting straight up: even ones lie at s and odd ones at
            // 0.45s, which makes five points.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var rr = i % 2 == 0 ? s : s * 0.45f;
            var x = cx + MathF.Cos(a) * rr;
            var y = cy + MathF.Sin(a) * rr;
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        return p;
    }

    private static ArtPath Drop(float cx, float cy, float s)
    {
        var p = new ArtPath();
        p.MoveTo(cx, cy - s);
        p.CubicTo(cx + s * 0.25f, cy - s * 0.5f, cx + s * 0.75f, cy - s * 0.05f, cx + s * 0.75f, cy + s * 0.3f);
        // The oval is centred on (cx, cy + 0.3s), so 0° is exactly where the first curve ended;
        // sweeping 180° passes through the bottom to the left side.
        p.ArcTo(new SKRect(cx - s * 0.75f, cy - s * 0.45f, cx + s * 0.75f, cy + s * 1.05f), 0, 180, false);
        p.CubicTo(cx - s * 0.75f, cy - s * 0.05f, cx - s * 0.25f, cy - s * 0.5f, cx, cy - s);
        p.Close();
        return p;
    }

    private static ArtPath Diamond(float cx, float cy, float s)
    {
        var p = new ArtPath();
        p.MoveTo(cx, cy - s);
        p.LineTo(cx + s * 0.75f, cy);
        p.LineTo(cx, cy + s);
        p.LineTo(cx - s * 0.75f, cy);
        p.Close();
        return p;
    }

    private static ArtPath Leaf(float cx, float cy, float s)
    {
        var p = new ArtPath();
        p.MoveTo(cx - s * 0.8f, cy + s * 0.8f);
        p.CubicTo(cx - s * 0.9f, cy - s * 0.4f, cx, cy - s, cx + s * 0.85f, cy - s * 0.85f);
        p.CubicTo(cx + s, cy, cx + s * 0.4f, cy + s * 0.9f, cx - s * 0.8f, cy + s * 0.8f);
        p.Close();
        return p;
    }

    private static ArtPath Crescent(float cx, float cy, float s)
    {
        var p = new ArtPath();
        p.MoveTo(cx + s * 0.25f, cy - s * 0.9f);
        p.CubicTo(cx - s * 1.15f, cy - s * 0.75f, cx - s * 1.05f, cy + s * 1.15f, cx + s * 0.75f, cy + s * 0.55f);
        // Returns to the first horn along a shallower curve; the body is the area between the two
        // curves.
        p.CubicTo(cx - s * 0.45f, cy + s * 0.6f, cx - s * 0.55f, cy - s * 0.45f, cx + s * 0.25f, cy - s * 0.9f);
        p.Close();
        return p;
    }
}
