/*
 * Paints back to front: blurred shadow, lip, gradient face, gloss, then rim, each layer covering
 * part of the earlier ones, so the order of the blocks matters. PaintPrimary and PaintVideo only
 * choose the three colours that Paint uses. PanelArt registers both with SliceEdge as their left
 * and right borders.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>
/// A candy button: a rounded pill with a vertical gradient, a darker lip underneath, a glossy top
/// and a soft shadow. Drawn to be nine-sliced horizontally; green for primary actions, orange for videos.
/// </summary>
public static class ButtonPainter
{
    public const int Width = 200;
    public const int Height = 124;
    public const float Radius = 40f;
    /// <summary>
    /// Has to exceed the 8 px side inset plus Radius, 48 in all, so the round ends stay out of the
    /// stretched middle; at Width 200 that middle is 76 px.
    /// </summary>
    public const float SliceEdge = 62f;

    public static void PaintPrimary(SKCanvas canvas, int width, int height) =>
        Paint(canvas, width, height, PanelPalette.GreenTop, PanelPalette.GreenBottom, PanelPalette.GreenLip);

    public static void PaintVideo(SKCanvas canvas, int width, int height) =>
        Paint(canvas, width, height, PanelPalette.OrangeTop, PanelPalette.Orange, PanelPalette.OrangeLip);

    public static void Paint(SKCanvas canvas, int width, int height, SKColor top, SKColor bottom, SKColor lip)
    {
        // The 16 px left below the face hold the lip, 7 px lower, and the shadow, 10 px lower plus
        // its blur.
        var face = new SKRect(8, 6, width - 8, height - 16);
        using (var shadow = new SKPaint { IsAntialias = true, Color = PanelPalette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f) })
            canvas.DrawRoundRect(PanelBodyPainter.Offset(face, 0, 10), Radius, Radius, shadow);
        using (var under = new SKPaint { IsAntialias = true, Color = lip })
            canvas.DrawRoundRect(PanelBodyPainter.Offset(face, 0, 7), Radius, Radius, under);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), [top, bottom], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(face, Radius, Radius, fill);
        }
        using (var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(80) })
            canvas.DrawRoundRect(new SKRect(face.Left + 14, face.Top + 6, face.Right - 14, face.Top + face.Height * 0.42f), Radius * 0.5f, Radius * 0.5f, gloss);
        // The radius drops by the same 1.5 px as the inset, which keeps the rim parallel to the
        // face's edge.
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = SKColors.White.WithAlpha(120) })
            canvas.DrawRoundRect(PanelBodyPainter.Inset(face, 1.5f), Radius - 1.5f, Radius - 1.5f, rim);
    }
}
