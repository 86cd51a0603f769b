/*
 * Paints the word mark as a single centred row: the text "Z", a shaded sphere in place of the "o",
 * then the text "rbel". Paint opens a face with BoldFace, measures both texts, works out where the
 * row starts, and then draws the glow, the first text, the sphere and the second text. Word draws
 * each text in three layers. Font size, gaps and sphere follow the height alone; the width only
 * centres the row.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>The game's word mark: "Zorbel" in a round bold face, its "o" a glossy cyan bubble, over a soft glow.</summary>
public static class LogoPainter
{
    public const int Width = 600;
    public const int Height = 220;

    public static void Paint(SKCanvas canvas, int w, int h)
    {
        using var typeface = BoldFace();
        using var font = new SKFont(typeface, h * 0.56f);
        var baseline = h * 0.7f;
        var bubbleR = h * 0.2f;
        var z = font.MeasureText("Z");
        var rest = font.MeasureText("rbel");
        var gap = h * 0.03f;
        // At h = 220 the sphere and its two gaps take 101.2 px (2 * 44 + 2 * 6.6), and the
        // measured texts make up the rest. A change to the gap or radius must also reach bubbleX
        // below, or the row drifts off centre.
        var total = z + gap + bubbleR * 2 + gap + rest;
        var x = (w - total) / 2f;

        using (var glow = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#8f6bff").WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, h * 0.12f) })
            canvas.DrawRoundRect(new SKRect(x - 10, h * 0.2f, x + total + 10, h * 0.85f), h * 0.3f, h * 0.3f, glow);

        Word(canvas, "Z", x, baseline, font, h);
        var bubbleX = x + z + gap + bubbleR;
        // Lifting the centre by 1.02 radii leaves the sphere's bottom just above the baseline,
        // 0.88 px at h = 220.
        var bubbleY = baseline - bubbleR * 1.02f;
        SphereShading.Shadow(canvas, bubbleX, bubbleY, bubbleR);
        SphereShading.Body(canvas, bubbleX, bubbleY, bubbleR, ArtPalette.Balls[2]);
        SphereShading.Rim(canvas, bubbleX, bubbleY, bubbleR, ArtPalette.Balls[2]);
        SphereShading.Highlight(canvas, bubbleX, bubbleY, bubbleR);
        Word(canvas, "rbel", bubbleX + bubbleR + gap, baseline, font, h);
    }

    // The art baker has no font configuration to ask, so the bold face is opened from its file.
    private static readonly string[] BoldFaces =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
    ];

    internal static SKTypeface BoldFace()
    {
        // The first path that exists and also parses as a font wins; FromFile gives null for a
        // file it cannot read, and the search then moves on. The caller owns the returned face.
        foreach (var path in BoldFaces)
            if (File.Exists(path) && SKTypeface.FromFile(path) is { } face) return face;
        return SKTypeface.FromFamilyName(null, SKFontStyle.Bold) ?? SKTypeface.Default;
    }

    private static void Word(SKCanvas canvas, string text, float x, float baseline, SKFont font, int h)
    {
        // Shadow, outline and fill must keep this order. The outline's stroke is centred on the
        // glyph edges, so the fill covers its inner half and leaves about 0.035 h showing, 7.7 px
        // at h = 220.
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0x14, 0x06, 0x34, 160), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, h * 0.015f) })
            canvas.DrawText(text, x, baseline + h * 0.04f, SKTextAlign.Left, font, shadow);
        using (var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = h * 0.07f, StrokeJoin = SKStrokeJoin.Round, Color = SKColor.Parse("#3a1a78") })
            canvas.DrawText(text, x, baseline, SKTextAlign.Left, font, outline);
        using var fill = new SKPaint { IsAntialias = true };
        // The gradient is set in canvas coordinates from the baseline, so both pieces of text
        // shade alike.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, baseline - h * 0.42f), new SKPoint(0, baseline), [SKColors.White, SKColor.Parse("#ffe6a6")], SKShaderTileMode.Clamp);
        canvas.DrawText(text, x, baseline, SKTextAlign.Left, font, fill);
    }
}
