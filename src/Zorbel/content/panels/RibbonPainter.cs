/*
 * Builds the ribbon from overlapping layers, back to front: shadow, tails, folds, band, shine. The
 * tails and folds reach in under the band, which is painted later and hides their inner parts, so
 * moving the band earlier would expose them. Tail and Triangle only build paths; Paint colours and
 * disposes them. Main proportions come from the canvas size, while corner radii and small offsets
 * are fixed pixels.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>The title ribbon: a coral band with folded, notched tails behind both ends and a soft highlight.</summary>
public static class RibbonPainter
{
    public const int Width = 520;
    public const int Height = 132;

    public static void Paint(SKCanvas canvas, int width, int height)
    {
        // Width left free at each end for the tails. At 520 by 132 the band runs from x 67.6 to
        // 452.4 and from y 15.84 to 105.6.
        var tail = width * 0.13f;
        var bandTop = height * 0.12f;
        var bandBottom = height * 0.80f;

        // Lighter than the palette's own shadow alpha. The tails paint over its ends, so it shows
        // mainly below the middle of the band.
        using (var shadow = new SKPaint { IsAntialias = true, Color = PanelPalette.Shadow.WithAlpha(70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f) })
            canvas.DrawRoundRect(new SKRect(tail + 4, bandTop + 6, width - tail - 4, bandBottom + 5), 14, 14, shadow);

        using (var tails = new SKPaint { IsAntialias = true, Color = PanelPalette.CoralDeep })
        {
            // The inner edge at 1.4 tails, about 94.6, lies 27 px past the band's end at 67.6, so
            // no gap opens between them.
            using var leftTail = Tail(0, tail * 1.4f, height * 0.28f, height * 0.96f, left: true);
            using var rightTail = Tail(width, width - tail * 1.4f, height * 0.28f, height * 0.96f, left: false);
            canvas.DrawPath(leftTail, tails);
            canvas.DrawPath(rightTail, tails);
        }

        // The folds where the band turns under into its tails.
        using (var fold = new SKPaint { IsAntialias = true, Color = new SKColor(0x9e, 0x2f, 0x26) })
        {
            // Starts 2 px above the band's bottom so the band covers the seam, then drops to the
            // tail's lower inner corner.
            using var leftFold = Triangle(tail, bandBottom - 2, tail * 1.4f, bandBottom - 2, tail * 1.4f, height * 0.96f);
            using var rightFold = Triangle(width - tail, bandBottom - 2, width - tail * 1.4f, bandBottom - 2, width - tail * 1.4f, height * 0.96f);
            canvas.DrawPath(leftFold, fold);
            canvas.DrawPath(rightFold, fold);
        }

        using (var band = new SKPaint { IsAntialias = true })
        {
            band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bandTop), new SKPoint(0, bandBottom),
                [new SKColor(0xff, 0x85, 0x74), PanelPalette.Coral, new SKColor(0xf0, 0x5a, 0x4a)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(new SKRect(tail, bandTop, width - tail, bandBottom), 14, 14, band);
        }

        using (var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70) })
            canvas.DrawRoundRect(new SKRect(tail + 12, bandTop + 6, width - tail - 12, bandTop + (bandBottom - bandTop) * 0.38f), 10, 10, shine);
    }

    /// <summary>
    /// The returned path belongs to the caller, which must dispose it; only the builder is released
    /// here.
    /// </summary>
    private static SKPath Triangle(float x1, float y1, float x2, float y2, float x3, float y3)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x1, y1);
        builder.LineTo(x2, y2);
        builder.LineTo(x3, y3);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>A tail from the band's end to the outer edge, with a notch cut into its outer side.</summary>
    private static SKPath Tail(float outer, float inner, float top, float bottom, bool left)
    {
        // Cuts 30% of the way from the outer edge towards the band on either side: at width 520
        // the notches sit near x 28.4 and 491.6, clear of the band.
        var notch = left ? outer + (inner - outer) * 0.3f : outer - (outer - inner) * 0.3f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(inner, top);
        builder.LineTo(outer, top);
        builder.LineTo(notch, (top + bottom) / 2);
        builder.LineTo(outer, bottom);
        builder.LineTo(inner, bottom);
        builder.Close();
        return builder.Detach();
    }
}
