using SkiaSharp;

namespace Zorbel.Content;

/// <summary>
/// The shared glossy-sphere look of every ball: drop shadow, body gradient from a light upper left
/// to a deep lower right, darker rim, bounce light and a soft specular highlight.
/// </summary>
public static class SphereShading
{
    /// <summary>Radius of a ball's sphere as a share of its picture size.</summary>
    public const float RadiusShare = 0.44f;

    public static void Shadow(SKCanvas canvas, float cx, float cy, float r)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 80), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.07f) };
        canvas.DrawCircle(cx + r * 0.03f, cy + r * 0.08f, r, shadow);
    }

    /// <summary>The sphere's body in <paramref name="tint"/>, clipped to <paramref name="clip"/> when given (two-coloured halves).</summary>
    public static void Body(SKCanvas canvas, float cx, float cy, float r, SKColor tint, SKPath? clip = null)
    {
        canvas.Save();
        if (clip is not null) canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using (var body = new SKPaint { IsAntialias = true })
        {
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.42f), r * 1.6f,
                [ArtPalette.Shade(tint, 0.5f), tint, ArtPalette.Shade(tint, -0.5f)], [0f, 0.48f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r, body);
        }
        using (var glow = new SKPaint { IsAntialias = true })
        {
            // Bounce light along the lower right edge: the sphere reads as glossy candy, not a flat disc.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx + r * 0.42f, cy + r * 0.55f), r * 0.62f,
                [ArtPalette.Shade(tint, 0.4f).WithAlpha(120), tint.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r * 0.96f, glow);
        }
        canvas.Restore();
    }

    public static void Rim(SKCanvas canvas, float cx, float cy, float r, SKColor tint)
    {
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.06f, Color = ArtPalette.Shade(tint, -0.6f).WithAlpha(210) };
        canvas.DrawCircle(cx, cy, r - r * 0.03f, rim);
    }

    public static void Highlight(SKCanvas canvas, float cx, float cy, float r, byte strength = 220)
    {
        using (var highlight = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, strength), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.08f) })
            canvas.DrawOval(new SKRect(cx - r * 0.64f, cy - r * 0.74f, cx - r * 0.04f, cy - r * 0.3f), highlight);
        using (var spark = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(245) })
            canvas.DrawCircle(cx - r * 0.42f, cy - r * 0.52f, r * 0.08f, spark);
    }

    /// <summary>A whole glossy ball of one tint centred in the picture.</summary>
    public static void Ball(SKCanvas canvas, int width, int height, SKColor tint)
    {
        var r = Math.Min(width, height) * RadiusShare;
        var cx = width / 2f;
        var cy = height / 2f;
        Shadow(canvas, cx, cy, r);
        Body(canvas, cx, cy, r, tint);
        Rim(canvas, cx, cy, r, tint);
        Highlight(canvas, cx, cy, r);
    }
}
