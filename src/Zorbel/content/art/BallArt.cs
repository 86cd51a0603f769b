using SkiaSharp;

namespace Zorbel.Content;

/// <summary>
/// The glossy ball: a sphere shaded from a light upper left to a deep lower right, a thin darker
/// rim, a soft white highlight and a faint drop shadow. Registered as "ball/NAME" per colour.
/// </summary>
public static class BallArt
{
    public const int Size = 96;

    public static string SpriteName(int colour) => "ball/" + ArtPalette.BallNames[colour];

    public static void Register(PainterCatalog catalog)
    {
        for (var i = 0; i < ArtPalette.Balls.Length; i++)
        {
            var tint = ArtPalette.Balls[i];
            catalog.Register(SpriteName(i), Size, Size, (canvas, w, h) => Paint(canvas, w, h, tint));
        }
    }

    public static void Paint(SKCanvas canvas, int width, int height, SKColor tint)
    {
        var size = Math.Min(width, height);
        var cx = width / 2f;
        var cy = height / 2f;
        var r = size * 0.44f;

        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.03f) })
            canvas.DrawCircle(cx + size * 0.015f, cy + size * 0.035f, r, shadow);

        using (var body = new SKPaint { IsAntialias = true })
        {
            body.Shader = SKShader.CreateRadialGradient(
                new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.55f,
                [ArtPalette.Shade(tint, 0.45f), tint, ArtPalette.Shade(tint, -0.45f)],
                [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r, body);
        }

        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.025f, Color = ArtPalette.Shade(tint, -0.55f).WithAlpha(200) })
            canvas.DrawCircle(cx, cy, r - size * 0.0125f, rim);

        using (var glow = new SKPaint { IsAntialias = true })
        {
            // A soft bounce light along the lower right edge makes the sphere read as glass-like.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx + r * 0.45f, cy + r * 0.55f), r * 0.6f,
                [ArtPalette.Shade(tint, 0.35f).WithAlpha(110), tint.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r * 0.96f, glow);
        }

        using (var highlight = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 215), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.035f) })
            canvas.DrawOval(new SKRect(cx - r * 0.62f, cy - r * 0.72f, cx - r * 0.02f, cy - r * 0.28f), highlight);

        using (var spark = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(240) })
            canvas.DrawCircle(cx - r * 0.42f, cy - r * 0.52f, size * 0.035f, spark);
    }
}
