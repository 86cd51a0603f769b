using SkiaSharp;

namespace Zorbel.Content;

/// <summary>The dialog body: a warm cream rounded panel with a 6 px gold border and a soft shadow below. Drawn to be nine-sliced.</summary>
public static class PanelBodyPainter
{
    public const int Size = 192;
    public const float Radius = 28f;
    /// <summary>Room around the body for the shadow.</summary>
    public const float Margin = 14f;
    /// <summary>The sliced edges: margin, corner radius and border stay unstretched.</summary>
    public const float SliceEdge = 56f;

    public static void Paint(SKCanvas canvas, int width, int height)
    {
        var body = new SKRect(Margin, Margin - 4, width - Margin, height - Margin - 4);
        using (var shadow = new SKPaint { IsAntialias = true, Color = PanelPalette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f) })
            canvas.DrawRoundRect(Offset(body, 0, 7), Radius, Radius, shadow);

        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                [PanelPalette.Cream, PanelPalette.Cream, PanelPalette.CreamShade], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(body, Radius, Radius, fill);
        }

        // A faint inner glow along the top edge keeps the cream from looking flat.
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = SKColors.White.WithAlpha(170) })
            canvas.DrawRoundRect(Inset(body, 8.5f), Radius - 8, Radius - 8, glow);

        using (var border = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6f, Color = PanelPalette.Gold })
            canvas.DrawRoundRect(Inset(body, 3f), Radius - 3, Radius - 3, border);
    }

    internal static SKRect Offset(SKRect r, float dx, float dy) => new(r.Left + dx, r.Top + dy, r.Right + dx, r.Bottom + dy);

    internal static SKRect Inset(SKRect r, float d) => new(r.Left + d, r.Top + d, r.Right - d, r.Bottom - d);
}
