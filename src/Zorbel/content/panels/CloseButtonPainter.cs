/*
 * Stacks shadow, lip, gradient body, ring and cross from back to front; the disc and cross scale
 * with the smaller canvas side, while the offsets and ring width stay fixed in pixels.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>The close button: a glossy red circle with a white ring and a bold white cross.</summary>
public static class CloseButtonPainter
{
    public const int Size = 100;

    public static void Paint(SKCanvas canvas, int width, int height)
    {
        var cx = width / 2f;
        // Raised 2 px to leave room below: at Size 100 the disc spans 6 to 90 and the lip ends at
        // 93.
        var cy = height / 2f - 2;
        var r = Math.Min(width, height) * 0.42f;
        using (var shadow = new SKPaint { IsAntialias = true, Color = PanelPalette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f) })
            canvas.DrawCircle(cx, cy + 5, r, shadow);
        using (var lip = new SKPaint { IsAntialias = true, Color = PanelPalette.RedLip })
            canvas.DrawCircle(cx, cy + 3, r, lip);
        using (var body = new SKPaint { IsAntialias = true })
        {
            // The light centre lies 0.5r from the middle, up and left, so a radius of 1.5r reaches
            // full red exactly at the far lower-right edge.
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.4f), r * 1.5f,
                [PanelPalette.RedLight, PanelPalette.Red], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r, body);
        }
        // Half the stroke is 2.5, so the ring's outer edge meets the body's.
        using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = SKColors.White })
            canvas.DrawCircle(cx, cy, r - 2.5f, ring);
        using (var cross = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.26f, StrokeCap = SKStrokeCap.Round, Color = SKColors.White })
        {
            var d = r * 0.36f;
            canvas.DrawLine(cx - d, cy - d, cx + d, cy + d, cross);
            canvas.DrawLine(cx - d, cy + d, cx + d, cy - d, cross);
        }
    }
}
