/*
 * Paints the small sprites used for board effects and registers each under its name and pixel
 * size. Four of them, the flash, ember, glow and smoke, are the same SoftDisc with another colour
 * and strength, while the others have painters of their own. Shapes are fractions of the sprite
 * size, and most fade to zero alpha or leave a margin so that no hard cut shows at the sprite's
 * border. The painters hold no state, so each can be changed alone, except the glint borrowed from
 * SpecialBallArt, which CoverArt also uses.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>
/// Pictures of the board's effects, painted white where the effect is tinted at run time (the
/// burst takes the removed ball's colour): droplets, a soft flash, a shock ring, sparks, a jagged
/// bolt, embers, the landing glow, a smoke puff and the sniper's tracer.
/// </summary>
public static class EffectArt
{
    public const string Droplet = "art/fx/droplet";
    public const string Flash = "art/fx/flash";
    public const string Ring = "art/fx/ring";
    public const string Spark = "art/fx/spark";
    public const string Bolt = "art/fx/bolt";
    public const string Ember = "art/fx/ember";
    public const string Glow = "art/fx/glow";
    public const string Smoke = "art/fx/smoke";
    public const string Tracer = "art/fx/tracer";
    public const string Star = "art/fx/star";
    public const string RainbowRing = "art/fx/rainbow_ring";

    public static void Register(PainterCatalog catalog)
    {
        catalog.Register(Droplet, 32, 32, PaintDroplet);
        catalog.Register(Flash, 128, 128, (c, w, h) => SoftDisc(c, w, h, SKColors.White, 255));
        catalog.Register(Ring, 128, 128, PaintRing);
        catalog.Register(Spark, 16, 48, PaintSpark);
        catalog.Register(Bolt, 64, 256, PaintBolt);
        catalog.Register(Ember, 24, 24, (c, w, h) => SoftDisc(c, w, h, SKColor.Parse("#ffd36a"), 255));
        catalog.Register(Glow, 128, 128, (c, w, h) => SoftDisc(c, w, h, SKColor.Parse("#fff8d8"), 200));
        catalog.Register(Smoke, 64, 64, (c, w, h) => SoftDisc(c, w, h, SKColor.Parse("#d8d0e8"), 150));
        catalog.Register(Tracer, 24, 192, PaintTracer);
        catalog.Register(Star, 48, 48, SpecialBallArt.PaintGlint);
        catalog.Register(RainbowRing, 128, 128, PaintRainbowRing);
    }

    private static void SoftDisc(SKCanvas canvas, int w, int h, SKColor colour, byte alpha)
    {
        // Half the shorter side, so the disc reaches zero alpha exactly at the nearest border.
        var r = Math.Min(w, h) / 2f;
        using var paint = new SKPaint { IsAntialias = true };
        // The middle stop has 45% of the given alpha, cut to a whole number: 255 gives 114. The
        // last stop keeps the colour at alpha 0, so the fade does not drift towards black.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), r,
            [colour.WithAlpha(alpha), colour.WithAlpha((byte)(alpha * 0.45f)), colour.WithAlpha(0)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(w / 2f, h / 2f, r, paint);
    }

    /// <summary>A round droplet with its own tiny highlight; white so the burst tints it.</summary>
    private static void PaintDroplet(SKCanvas canvas, int w, int h)
    {
        var r = Math.Min(w, h) * 0.42f;
        using (var body = new SKPaint { IsAntialias = true })
        {
            // The light centre sits up and to the left, and the grey towards the rim keeps the
            // drop looking round after tinting.
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.4f, h * 0.38f), r * 1.3f, [SKColors.White, new SKColor(200, 200, 200)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(w / 2f, h / 2f, r, body);
        }
        using var spark = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(w * 0.38f, h * 0.36f, r * 0.28f, spark);
    }

    private static void PaintRing(SKCanvas canvas, int w, int h)
    {
        // Leaves room for stroke and blur: at 128 pixels the radius is 53.8, half the stroke adds
        // 3.8 and three blur sigmas add about 6.5, just reaching the border at 64.
        var r = Math.Min(w, h) * 0.42f;
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.14f, Color = SKColors.White, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.04f) };
        canvas.DrawCircle(w / 2f, h / 2f, r, ring);
    }

    private static void PaintRainbowRing(SKCanvas canvas, int w, int h)
    {
        var r = Math.Min(w, h) * 0.42f;
        // A sweep gradient ends where it began, so the first ball colour is repeated at the end to
        // close the circle without a visible seam.
        SKColor[] hues = [.. ArtPalette.Balls, ArtPalette.Balls[0]];
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.16f, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.03f) };
        ring.Shader = SKShader.CreateSweepGradient(new SKPoint(w / 2f, h / 2f), hues);
        canvas.DrawCircle(w / 2f, h / 2f, r, ring);
    }

    private static void PaintSpark(SKCanvas canvas, int w, int h)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Brightest at 30% of the height, 14.4 of 48 pixels, with a short fade above and a longer
        // one below.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [SKColors.White.WithAlpha(0), SKColors.White, SKColor.Parse("#fff2b0").WithAlpha(0)], [0f, 0.3f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawOval(new SKRect(w * 0.15f, 0, w * 0.85f, h), paint);
    }

    /// <summary>A vertical jagged bolt: a wide yellow glow, a white core and small forks.</summary>
    private static void PaintBolt(SKCanvas canvas, int w, int h)
    {
        // Horizontal positions, as fractions of the width, of nine corners spread evenly from top
        // to bottom. The first and last are 0.5, so the bolt enters and leaves at the middle.
        float[] xs = [0.5f, 0.62f, 0.36f, 0.66f, 0.4f, 0.58f, 0.32f, 0.55f, 0.5f];
        using var path = new ArtPath();
        for (var i = 0; i < xs.Length; i++)
        {
            // The 1f makes this a float division: nine corners give eight steps, each 32 pixels at
            // height 256.
            var p = new SKPoint(xs[i] * w, i * h / (xs.Length - 1f));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        // The forks start on corners 3 and 6, and MoveTo makes each a separate contour in the same
        // path. The divisor 8 is the step count written out, so changing the number of corners in
        // xs would detach the forks from the bolt.
        path.MoveTo(xs[3] * w, 3 * h / 8f);
        path.LineTo(w * 0.92f, 3.6f * h / 8f);
        path.MoveTo(xs[6] * w, 6 * h / 8f);
        path.LineTo(w * 0.08f, 6.5f * h / 8f);
        // The same path is stroked three times, from wide to narrow: 19.2, 7.7 and 3.2 pixels at
        // width 64. Each stroke covers the middle of the one before, so the order must stay.
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.3f, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round, Color = SKColor.Parse("#ffe14d").WithAlpha(110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.08f) })
            canvas.DrawPath(path, glow);
        using (var mid = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.12f, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round, Color = SKColor.Parse("#fff07a") })
            canvas.DrawPath(path, mid);
        using var core = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.05f, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round, Color = SKColors.White };
        canvas.DrawPath(path, core);
    }

    private static void PaintTracer(SKCanvas canvas, int w, int h)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [SKColors.White, SKColor.Parse("#ff6a5a").WithAlpha(180), SKColor.Parse("#ff2a2a").WithAlpha(0)], [0f, 0.3f, 1f], SKShaderTileMode.Clamp);
        // The bar is 0.4w wide and its corner radius 0.2w, so both ends are full half circles; the
        // white head is at the top and the red tail fades out downwards.
        canvas.DrawRoundRect(new SKRect(w * 0.3f, 0, w * 0.7f, h), w * 0.2f, w * 0.2f, paint);
    }
}
