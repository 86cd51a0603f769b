/*
 * Draws the toast back, the dimming block and the spinner with Skia. Register gives the catalogue
 * a name, a size and a painter for each, and FeedbackTemplates later looks the pictures up by the
 * same name constants.
 */
using System.Numerics;
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>Pictures of the shared feedback: the toast's pill, a plain white block for dimming, the loading spinner.</summary>
public static class FeedbackArt
{
    public const string ToastBack = "feedback/toast";
    public const string White = "feedback/white";
    public const string Spinner = "feedback/spinner";
    public const int ToastRadius = 46;

    private static readonly SKColor Plum = SKColor.Parse("#4a2c5e");

    public static void Register(PainterCatalog catalog)
    {
        // The 46 border keeps the round ends out of the stretched middle: on the left the body
        // starts at 3 and its corner radius is 42, so the curve ends at 45.
        catalog.Register(ToastBack, 128, 96, PaintToast, new Vector4(ToastRadius, ToastRadius, ToastRadius, ToastRadius));
        catalog.Register(White, 8, 8, (canvas, _, _) => canvas.Clear(SKColors.White));
        catalog.Register(Spinner, 96, 96, PaintSpinner);
    }

    /// <summary>A soft-shadowed plum pill with a faint light rim.</summary>
    private static void PaintToast(SKCanvas canvas, int width, int height)
    {
        var body = new SKRect(3, 2, width - 3, height - 5);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) })
            canvas.DrawRoundRect(new SKRect(body.Left, body.Top + 3, body.Right, body.Bottom + 3), 42, 42, shadow);
        using (var fill = new SKPaint { IsAntialias = true, Color = Plum.WithAlpha(235) })
            canvas.DrawRoundRect(body, 42, 42, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(255, 255, 255, 60) };
        // Inset by half the stroke width, with the radius cut from 42 to 41 to match, so the rim's
        // outer edge lies on the body's edge.
        canvas.DrawRoundRect(new SKRect(body.Left + 1, body.Top + 1, body.Right - 1, body.Bottom - 1), 41, 41, rim);
    }

    /// <summary>A gold ring with a fading tail: turning, it reads as a spinner.</summary>
    private static void PaintSpinner(SKCanvas canvas, int width, int height)
    {
        var centre = new SKPoint(width / 2f, height / 2f);
        var radius = Math.Min(width, height) * 0.38f;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round };
        // Alpha climbs from 0 at angle 0 to full at 0.85 of a turn, 306 degrees. The arc runs from
        // 10 to 310, so its round caps stay off the seam at angle 0, where solid meets clear.
        paint.Shader = SKShader.CreateSweepGradient(centre,
            [new SKColor(0xf2, 0xb2, 0x33, 0), new SKColor(0xf2, 0xb2, 0x33, 255)], [0f, 0.85f]);
        canvas.DrawArc(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius), 10, 300, false, paint);
    }
}
