/*
 * Registers the routines that draw the aim dots, the gift marker and the two range previews.
 * Register only hands names, sizes and delegates to the catalog; painting happens later, when
 * someone invokes a delegate with a canvas and a size. The numbered dots share one routine and the
 * ranges another, told apart by the tint or flag their lambdas capture. The only stored data is
 * the fixed table from image number to colour code. Shapes are laid out as shares of the picture
 * size, while several strokes, blurs and corners are fixed in pixels.
 */
using SkiaSharp;
using Zorbel.Board;

namespace Zorbel.Content;

/// <summary>
/// Small markers: the aim dots for every colour image number ("1" … "7") and the booster dot, the
/// gift marker on a ball, and the two looks of a booster's range preview.
/// </summary>
public static class MarkerArt
{
    /// <summary>The aim dots' folder: the board's, inside the game's resource folder.</summary>
    public const string LinePointFolder = "Zorbel/" + Zorbel_ballImgsSkeManager.LinePointFolder;
    /// <summary>
    /// The folder and the name are joined as they stand, so any separator has to come from the
    /// folder constant. The word keeps this key apart from the digits used for the coloured dots.
    /// </summary>
    public const string BoosterDot = LinePointFolder + "prop";
    public const string Gift = "art/marker/gift";
    public const string RangeNoBall = "art/marker/range_empty";
    public const string RangeHaveBall = "art/marker/range_ball";

    /// <summary>Image number → colour code ("5" is cyan, "3" blue, "4" green; "7" is the plain white dot).</summary>
    private static readonly string[] ImageNumberToCode = ["1", "2", "4", "5", "3", "6", ""];

    /// <summary>
    /// The number is not checked: Register supplies painters for "1" to "7", so another value gives
    /// a name without a dot from this class.
    /// </summary>
    public static string LinePointName(string imageNumber) => LinePointFolder + imageNumber;

    public static void Register(PainterCatalog catalog)
    {
        for (var n = 1; n <= 7; n++)
        {
            // Image numbers and codes both count from 1, so each is shifted down to index from 0.
            // Image 5 reads entry 4, code "3", and gets tint index 2; image 7 reads the empty code
            // and must take white, as there is no first character to read.
            var code = ImageNumberToCode[n - 1];
            // Declared inside the loop so that each lambda captures its own tint; one variable
            // shared by the loop would leave every dot with the last value, white.
            var tint = code.Length == 0 ? SKColors.White : ColourBallArt.PaintedTint(code[0] - '1');
            catalog.Register(LinePointName(n.ToString()), 32, 32, (c, w, h) => PaintDot(c, w, h, tint));
        }
        catalog.Register(BoosterDot, 32, 32, PaintBoosterDot);
        catalog.Register(Gift, 64, 64, PaintGift);
        catalog.Register(RangeNoBall, 96, 96, (c, w, h) => PaintRange(c, w, h, false));
        catalog.Register(RangeHaveBall, 96, 96, (c, w, h) => PaintRange(c, w, h, true));
    }

    private static void PaintDot(SKCanvas canvas, int w, int h, SKColor tint)
    {
        // At 32 pixels r is 10.88 and the halo circle about 12.5 before blurring. The halo is
        // drawn first so that the body covers its middle and only a soft ring shows.
        var r = Math.Min(w, h) * 0.34f;
        using (var halo = new SKPaint { IsAntialias = true, Color = tint.WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.35f) })
            canvas.DrawCircle(w / 2f, h / 2f, r * 1.15f, halo);
        using (var body = new SKPaint { IsAntialias = true })
        {
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.42f, h * 0.4f), r * 1.2f, [ArtPalette.Shade(tint, 0.6f), tint], SKShaderTileMode.Clamp);
            canvas.DrawCircle(w / 2f, h / 2f, r, body);
        }
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.4f, Color = SKColors.White.WithAlpha(220) };
        canvas.DrawCircle(w / 2f, h / 2f, r, edge);
    }

    /// <summary>The booster dot: a golden four-pointed star, so a booster's aim line reads apart.</summary>
    private static void PaintBoosterDot(SKCanvas canvas, int w, int h)
    {
        using (var halo = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#ffb020").WithAlpha(110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
            canvas.DrawCircle(w / 2f, h / 2f, w * 0.3f, halo);
        using var star = new ArtPath();
        var cx = w / 2f;
        var cy = h / 2f;
        var s = w * 0.42f;
        // Each curve runs from tip to tip with its control point pulled to 0.15 s from the centre
        // on both axes, which bends the sides inward. The waist between two tips lies about 0.46 s
        // from the centre, some 6 pixels at a width of 32.
        star.MoveTo(cx, cy - s);
        star.QuadTo(cx + s * 0.15f, cy - s * 0.15f, cx + s, cy);
        star.QuadTo(cx + s * 0.15f, cy + s * 0.15f, cx, cy + s);
        star.QuadTo(cx - s * 0.15f, cy + s * 0.15f, cx - s, cy);
        star.QuadTo(cx - s * 0.15f, cy - s * 0.15f, cx, cy - s);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), s, [SKColors.White, SKColor.Parse("#ffd23a")], SKShaderTileMode.Clamp);
        canvas.DrawPath(star, fill);
    }

    /// <summary>A little wrapped present with a coral ribbon.</summary>
    private static void PaintGift(SKCanvas canvas, int w, int h)
    {
        var box = new SKRect(w * 0.18f, h * 0.4f, w * 0.82f, h * 0.9f);
        // The lid starts above the box and ends 0.04 h below the box's top, so the two overlap
        // without a gap.
        var lid = new SKRect(w * 0.12f, h * 0.28f, w * 0.88f, h * 0.44f);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) })
            canvas.DrawRoundRect(new SKRect(box.Left, box.Top + 3, box.Right, box.Bottom + 3), 5, 5, shadow);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), [SKColor.Parse("#ffe9a8"), ArtPalette.PanelGold], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(box, 5, 5, fill);
            // Gradient points are canvas coordinates, not relative to the shape, so the lid needs
            // its own shader spanning its own top and bottom.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, lid.Top), new SKPoint(0, lid.Bottom), [SKColor.Parse("#fff3c8"), SKColor.Parse("#f5c24a")], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(lid, 4, 4, fill);
        }
        using (var ribbon = new SKPaint { IsAntialias = true, Color = ArtPalette.Coral })
        {
            canvas.DrawRect(new SKRect(w * 0.44f, lid.Top, w * 0.56f, box.Bottom), ribbon);
            // The same paint switches from filling to outlining here, so the solid band has to be
            // drawn before this line and the two hollow bow loops after it.
            ribbon.Style = SKPaintStyle.Stroke;
            ribbon.StrokeWidth = w * 0.08f;
            canvas.DrawOval(new SKRect(w * 0.26f, h * 0.1f, w * 0.5f, h * 0.3f), ribbon);
            canvas.DrawOval(new SKRect(w * 0.5f, h * 0.1f, w * 0.74f, h * 0.3f), ribbon);
        }
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = SKColor.Parse("#9a6a10") };
        canvas.DrawRoundRect(box, 5, 5, edge);
        canvas.DrawRoundRect(lid, 4, 4, edge);
    }

    private static void PaintRange(SKCanvas canvas, int w, int h, bool haveBall)
    {
        var r = Math.Min(w, h) * 0.4f;
        var tint = haveBall ? SKColor.Parse("#ffe27a") : SKColors.White;
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The tint stays fully transparent out to 0.55 r, about 21 of 38 pixels at size 96,
            // then grows towards the ring, so whatever lies under the middle of the preview
            // remains visible.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), r, [tint.WithAlpha(0), tint.WithAlpha(haveBall ? (byte)150 : (byte)60)], [0.55f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(w / 2f, h / 2f, r, fill);
        }
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = haveBall ? 4 : 2.5f, Color = tint.WithAlpha(haveBall ? (byte)240 : (byte)150) };
        // Only the empty look is dashed, 8 pixels drawn and 6 left out, so the two looks differ in
        // line pattern as well as in colour and strength.
        if (!haveBall) ring.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
        canvas.DrawCircle(w / 2f, h / 2f, r, ring);
    }
}
