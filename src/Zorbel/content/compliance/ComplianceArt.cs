/*
 * Draws the age marks with Skia and registers one painter per entry of Ages, under the name
 * AgeSprite gives. ComplianceTemplates uses the same list and the same names to offer these
 * pictures to the dialogs, so both sides follow a change made here.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>The age-suitability marks (8+, 12+, 16+): a rounded tile in the rating's colour with the age in bold white.</summary>
public static class ComplianceArt
{
    public const string Folder = "compliance/";
    public const int Width = 52, Height = 64;
    /// <summary>
    /// An age added here is registered and drawn without further work, but Tone gives amber to
    /// anything other than 8 and 12.
    /// </summary>
    public static readonly int[] Ages = [8, 12, 16];

    public static string AgeSprite(int age) => Folder + "age" + age;

    public static void Register(PainterCatalog catalog)
    {
        foreach (int age in Ages)
            catalog.Register(AgeSprite(age), Width, Height, (c, w, h) => PaintAge(c, w, h, age));
    }

    // The usual rating colours: green for 8+, blue for 12+, amber for 16+.
    private static SKColor Tone(int age) => age switch
    {
        8 => SKColor.Parse("#2fb34a"),
        12 => SKColor.Parse("#2f7fd9"),
        _ => SKColor.Parse("#f29a0c"),
    };

    private static void PaintAge(SKCanvas c, int w, int h, int age)
    {
        // The inset leaves room for what spills over the tile: half the rim's stroke, and the
        // blurred shadow that sits 2% lower.
        var tile = new SKRect(w * 0.06f, h * 0.05f, w * 0.94f, h * 0.95f);
        float r = w * 0.16f;
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0x14, 0x06, 0x34, 120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.03f) })
            c.DrawRoundRect(new SKRect(tile.Left, tile.Top + h * 0.02f, tile.Right, tile.Bottom + h * 0.02f), r, r, shadow);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            var tone = Tone(age);
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, tile.Top), new SKPoint(0, tile.Bottom),
                [Lighten(tone), tone], SKShaderTileMode.Clamp);
            c.DrawRoundRect(tile, r, r, fill);
        }
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.05f, Color = SKColors.White })
            c.DrawRoundRect(tile, r, r, rim);

        using var face = LogoPainter.BoldFace();
        // Two digits and the plus sign need a smaller size to fit the width: at height 64 this is
        // about 24 for "12+" and 29 for "8+".
        using var big = new SKFont(face, age >= 10 ? h * 0.38f : h * 0.46f);
        using var small = new SKFont(face, h * 0.15f);
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // The y passed to DrawText is the baseline, so the number stands on 58% of the height and
        // the caption on 83%.
        c.DrawText(age + "+", w / 2f, h * 0.58f, SKTextAlign.Center, big, white);
        c.DrawText("AGE", w / 2f, h * 0.83f, SKTextAlign.Center, small, white);
    }

    /// <summary>
    /// Moves each channel a third of the way to white, so it cannot overflow a byte: 47 becomes 47
    /// + 208 / 3 = 116.
    /// </summary>
    private static SKColor Lighten(SKColor c) =>
        new((byte)(c.Red + (255 - c.Red) / 3), (byte)(c.Green + (255 - c.Green) / 3), (byte)(c.Blue + (255 - c.Blue) / 3));
}
