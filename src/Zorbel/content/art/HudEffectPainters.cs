/*
 * Paints the glows, built from radial gradients that fade to nothing or from a blurred stroke.
 * SoftDisc is the common base: PaintBokeh is one tinted call to it, PaintRays lays one over its
 * beams, and HudArt registers sparks, embers and glows as direct calls with their own colour and
 * strength.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>Soft lights for the level: sparks, embers, rays, bokeh and the preview markers.</summary>
public static class HudEffectPainters
{
    /// <summary>A round light that fades from <paramref name="colour"/> in the middle to nothing at the edge.</summary>
    public static void SoftDisc(SKCanvas canvas, int w, int h, SKColor colour, byte alpha)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The shorter side sets the radius, so the disc fits a canvas that is not square. The
        // middle stop has 0.45 of the alpha, cut to a whole number: 255 gives 114. The last stop
        // drops only the alpha, so the hue holds as the light fades.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), Math.Min(w, h) / 2f,
            [colour.WithAlpha(alpha), colour.WithAlpha((byte)(alpha * 0.45f)), colour.WithAlpha(0)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(w / 2f, h / 2f, Math.Min(w, h) / 2f, paint);
    }

    public static void PaintBokeh(SKCanvas canvas, int w, int h) => SoftDisc(canvas, w, h, SKColor.Parse("#b9a6ff"), 150);

    public static void PaintRays(SKCanvas canvas, int w, int h)
    {
        var cx = w / 2f;
        var cy = h / 2f;
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient is transparent at half the width, where the beams end, so their straight
        // outer edges do not show.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), w / 2f,
            [SKColor.Parse("#fff6c8").WithAlpha(230), SKColor.Parse("#ffd86a").WithAlpha(90), SKColors.Transparent], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        using var path = new ArtPath();
        for (var i = 0; i < 12; i++)
        {
            // Twelve beams stand 30 degrees apart and are 10 degrees wide: beam 0 spans -5 to 5,
            // beam 1 spans 25 to 35. The gaps are 20 degrees.
            var a0 = (i * 30 - 5) * MathF.PI / 180;
            var a1 = (i * 30 + 5) * MathF.PI / 180;
            path.MoveTo(cx, cy);
            path.LineTo(cx + MathF.Cos(a0) * w / 2, cy + MathF.Sin(a0) * h / 2);
            path.LineTo(cx + MathF.Cos(a1) * w / 2, cy + MathF.Sin(a1) * h / 2);
            path.Close();
        }
        canvas.DrawPath(path, paint);
        // Laid over the beams to melt their shared point into one bright core.
        SoftDisc(canvas, w, h, SKColor.Parse("#fff3c0"), 160);
    }

    public static void PaintRingGlow(SKCanvas canvas, int w, int h)
    {
        // At 200 pixels the stroke covers radii 72 to 88, leaving 12 pixels for the blur. The
        // radius of 0.4 of the width equals that of PaintLauncherBase, so the glow follows the
        // base's rim when both are shown at one size and centre.
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.08f, Color = SKColor.Parse("#9fe8ff").WithAlpha(150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.04f) };
        canvas.DrawCircle(w / 2f, h / 2f, w * 0.4f, paint);
    }
}
