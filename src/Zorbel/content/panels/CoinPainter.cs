/*
 * Draws a coin straight onto the caller's canvas, either face-on with Draw or tilted for stacks
 * with DrawFlat. Measures are fractions of r around (cx, cy), so the coin scales as a whole. The
 * two methods share no state, and each paints from back to front.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>The game's gold coin, painted wherever coins are shown: a warm gradient disc, a darker rim and an embossed star.</summary>
public static class CoinPainter
{
    public static void Draw(SKCanvas c, float cx, float cy, float r)
    {
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, cy - r), new SKPoint(0, cy + r),
                [SKColor.Parse("#ffe680"), SKColor.Parse("#f2a81d")], SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, r, fill);
        }
        // The stroke spans 0.88r to 1.04r and hides the disc's edge, so the coin needs slightly
        // more room than r on each side.
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.16f, Color = SKColor.Parse("#c97a0a") })
            c.DrawCircle(cx, cy, r * 0.96f, rim);
        using var star = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#fff3b8") };
        using var builder = new SKPathBuilder();
        // Ten corners 36 degrees apart, starting straight up because y grows downward, alternate
        // between tip and notch: with r = 50, tips lie 25 from the centre and notches 11.
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var rr = i % 2 == 0 ? r * 0.5f : r * 0.22f;
            var x = cx + MathF.Cos(a) * rr;
            var y = cy + MathF.Sin(a) * rr;
            if (i == 0) builder.MoveTo(x, y);
            else builder.LineTo(x, y);
        }
        builder.Close();
        using var path = builder.Detach();
        c.DrawPath(path, star);
    }

    /// <summary>A coin seen edge-on in a stack: a flattened disc with a banded side.</summary>
    public static void DrawFlat(SKCanvas c, float cx, float cy, float r)
    {
        // Height of both the side and the top oval. With r = 50 it is 18: the side runs from cy to
        // cy + 18 and the oval from cy - 9 to cy + 9, hiding the side's upper edge, so the side is
        // drawn first.
        var h = r * 0.36f;
        using (var side = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#c97a0a") })
            c.DrawRoundRect(new SKRect(cx - r, cy, cx + r, cy + h), h * 0.5f, h * 0.5f, side);
        using (var top = new SKPaint { IsAntialias = true })
        {
            top.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - r, 0), new SKPoint(cx + r, 0),
                [SKColor.Parse("#ffe680"), SKColor.Parse("#f7c442"), SKColor.Parse("#f2a81d")], SKShaderTileMode.Clamp);
            c.DrawOval(new SKRect(cx - r, cy - h * 0.5f, cx + r, cy + h * 0.5f), top);
        }
        using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.06f, Color = SKColor.Parse("#fff3b8") };
        c.DrawOval(new SKRect(cx - r * 0.7f, cy - h * 0.3f, cx + r * 0.7f, cy + h * 0.3f), shine);
    }
}
