/*
 * Draws the settings icons from plain shapes on a Skia canvas. Positions are fractions of the
 * width and height passed in and stroke widths are fractions of the width, so a drawing scales
 * with its bake size. The painters share no state: they get new paints from Fill and Stroke and
 * dispose them on return. SettingsArt registers the public methods as painters, so their canvas,
 * width, height signature has to stay as it is.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>The plum icons in front of each setting: music, sound, vibration, colour symbols, language, full screen.</summary>
public static class SettingIconPainters
{
    private static SKPaint Fill() => new() { IsAntialias = true, Color = ArtPalette.Plum };

    /// <summary>
    /// The caller owns the returned paint and disposes it. Round caps matter where separate lines
    /// meet, as in PaintFullScreen, because a join applies only within one path.
    /// </summary>
    private static SKPaint Stroke(float width) => new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = ArtPalette.Plum };

    public static void PaintMusic(SKCanvas canvas, int w, int h)
    {
        using var fill = Fill();
        using var stroke = Stroke(w * 0.08f);
        canvas.DrawOval(w * 0.3f, h * 0.76f, w * 0.14f, h * 0.1f, fill);
        // The second note is the first moved by 0.42w and -0.1h, stem included, so the beam must
        // rise by the same 0.1h to meet both stem tops.
        canvas.DrawOval(w * 0.72f, h * 0.66f, w * 0.14f, h * 0.1f, fill);
        canvas.DrawLine(w * 0.42f, h * 0.74f, w * 0.42f, h * 0.22f, stroke);
        canvas.DrawLine(w * 0.84f, h * 0.64f, w * 0.84f, h * 0.12f, stroke);
        using var beam = new ArtPath();
        beam.MoveTo(w * 0.42f, h * 0.22f);
        beam.LineTo(w * 0.84f, h * 0.12f);
        beam.LineTo(w * 0.84f, h * 0.26f);
        beam.LineTo(w * 0.42f, h * 0.36f);
        beam.Close();
        canvas.DrawPath(beam, fill);
    }

    public static void PaintSound(SKCanvas canvas, int w, int h)
    {
        using var fill = Fill();
        using var speaker = new ArtPath();
        speaker.MoveTo(w * 0.12f, h * 0.38f);
        speaker.LineTo(w * 0.3f, h * 0.38f);
        speaker.LineTo(w * 0.52f, h * 0.16f);
        speaker.LineTo(w * 0.52f, h * 0.84f);
        speaker.LineTo(w * 0.3f, h * 0.62f);
        speaker.LineTo(w * 0.12f, h * 0.62f);
        speaker.Close();
        canvas.DrawPath(speaker, fill);
        using var stroke = Stroke(w * 0.07f);
        // Skia measures angles clockwise from the right, so a start of -50 and a sweep of 100 end
        // at +50: a wave that opens towards the speaker.
        canvas.DrawArc(new SKRect(w * 0.42f, h * 0.3f, w * 0.74f, h * 0.7f), -50, 100, false, stroke);
        canvas.DrawArc(new SKRect(w * 0.4f, h * 0.14f, w * 0.92f, h * 0.86f), -50, 100, false, stroke);
    }

    public static void PaintVibrate(SKCanvas canvas, int w, int h)
    {
        using var stroke = Stroke(w * 0.07f);
        canvas.DrawRoundRect(new SKRect(w * 0.34f, h * 0.12f, w * 0.66f, h * 0.88f), w * 0.07f, w * 0.07f, stroke);
        canvas.DrawLine(w * 0.2f, h * 0.34f, w * 0.2f, h * 0.66f, stroke);
        canvas.DrawLine(w * 0.8f, h * 0.34f, w * 0.8f, h * 0.66f, stroke);
        canvas.DrawLine(w * 0.08f, h * 0.42f, w * 0.08f, h * 0.58f, stroke);
        canvas.DrawLine(w * 0.92f, h * 0.42f, w * 0.92f, h * 0.58f, stroke);
    }

    /// <summary>An eye over a small heart: the colour-blind symbols.</summary>
    public static void PaintSymbols(SKCanvas canvas, int w, int h)
    {
        using var stroke = Stroke(w * 0.07f);
        using var eye = new ArtPath();
        eye.MoveTo(w * 0.08f, h * 0.5f);
        // A quadratic curve gets only halfway to its control point: aimed at 0.05h, the upper lid
        // peaks at 0.275h.
        eye.QuadTo(w * 0.5f, h * 0.05f, w * 0.92f, h * 0.5f);
        eye.QuadTo(w * 0.5f, h * 0.95f, w * 0.08f, h * 0.5f);
        eye.Close();
        canvas.DrawPath(eye, stroke);
        using var fill = Fill();
        canvas.DrawCircle(w * 0.5f, h * 0.5f, w * 0.15f, fill);
        using var glint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(w * 0.45f, h * 0.45f, w * 0.045f, glint);
    }

    public static void PaintLanguage(SKCanvas canvas, int w, int h)
    {
        using var stroke = Stroke(w * 0.06f);
        var cx = w / 2f;
        var cy = h / 2f;
        var r = w * 0.38f;
        canvas.DrawCircle(cx, cy, r, stroke);
        canvas.DrawOval(cx, cy, r * 0.45f, r, stroke);
        canvas.DrawLine(cx - r, cy, cx + r, cy, stroke);
        // At half the radius up or down, the circle is 0.866r wide on either side, so 0.85r ends
        // the line just inside the outline.
        canvas.DrawLine(cx - r * 0.85f, cy - r * 0.5f, cx + r * 0.85f, cy - r * 0.5f, stroke);
        canvas.DrawLine(cx - r * 0.85f, cy + r * 0.5f, cx + r * 0.85f, cy + r * 0.5f, stroke);
    }

    public static void PaintFullScreen(SKCanvas canvas, int w, int h)
    {
        using var stroke = Stroke(w * 0.08f);
        // Both axes use these width-based marks, so the icon needs a square canvas; at 56 they are
        // 7.84, 21.28, 34.72 and 48.16.
        float a = w * 0.14f, b = w * 0.38f, c = w * 0.62f, d = w * 0.86f;
        canvas.DrawLine(a, b, a, a, stroke); canvas.DrawLine(a, a, b, a, stroke);
        canvas.DrawLine(c, a, d, a, stroke); canvas.DrawLine(d, a, d, b, stroke);
        canvas.DrawLine(d, c, d, d, stroke); canvas.DrawLine(d, d, c, d, stroke);
        canvas.DrawLine(b, d, a, d, stroke); canvas.DrawLine(a, d, a, c, stroke);
        _ = h;
    }
}
