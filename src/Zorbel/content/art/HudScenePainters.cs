/*
 * Paints the backdrop and the launcher's fixtures, each method on its own and with no state kept
 * between calls. The sky fills its whole canvas, while the board area is translucent so that what
 * lies behind shows through. Launcher base and ring use different shares of the width, which lets
 * the ring run outside the base when both are drawn at one size and centre.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>The game scene's backdrop: the night sky, the board's area and walls, the launcher's base and ring, the tray slots.</summary>
public static class HudScenePainters
{
    /// <summary>Deep indigo to violet with a few faint stars; stretched over the whole screen.</summary>
    public static void PaintSky(SKCanvas canvas, int w, int h)
    {
        using (var paint = new SKPaint())
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [ArtPalette.SkyTop, ArtPalette.SkyBottom, SKColor.Parse("#2a1758")], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, w, h, paint);
        }
        // The fixed seed makes the star pattern repeat from run to run. The numbers are drawn in
        // the order alpha, x, y, radius, so adding or reordering a draw moves the stars that
        // follow.
        var random = new Random(7);
        using var star = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 40; i++)
        {
            // The upper bound is exclusive, so the alpha lies between 40 and 139 and no star is
            // fully opaque.
            star.Color = SKColors.White.WithAlpha((byte)random.Next(40, 140));
            // Radii run from 0.3 to just under 0.9 pixels.
            canvas.DrawCircle(random.Next(w), random.Next(h), (float)(0.3 + random.NextDouble() * 0.6), star);
        }
    }

    /// <summary>A shade lighter than the sky, with soft rounded edges; nine-sliced over the board.</summary>
    public static void PaintBoardArea(SKCanvas canvas, int w, int h)
    {
        var rect = new SKRect(4, 4, w - 4, h - 4);
        using var paint = new SKPaint { IsAntialias = true };
        // Alpha falls from 150 at the top to 120 at the bottom, so the lower part lets a little
        // more of the background through.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [SKColor.Parse("#3a2a7a").WithAlpha(150), SKColor.Parse("#4a2f88").WithAlpha(120)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(rect, 30, 30, paint);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = SKColors.White.WithAlpha(40) };
        canvas.DrawRoundRect(rect, 30, 30, rim);
    }

    /// <summary>A soft glowing rail along a side of the board.</summary>
    public static void PaintSideWall(SKCanvas canvas, int w, int h)
    {
        // The outer glow's rectangle. At a width of 40 it spans x = 12 to 28, and the radius of 8
        // is half of that, which rounds the ends fully.
        var rect = new SKRect(w * 0.3f, 6, w * 0.7f, h - 6);
        using (var glow = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#8d6bff").WithAlpha(120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
            canvas.DrawRoundRect(rect, w * 0.2f, w * 0.2f, glow);
        using var core = new SKPaint { IsAntialias = true };
        // The gradient spans the glow's width, not the narrower core's. The core runs from 15.2 to
        // 24.8, so it shows only the part between 20 and 80 percent and neither pure end colour.
        core.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0), [SKColor.Parse("#b8a4ff"), SKColor.Parse("#6c4fd8")], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(new SKRect(w * 0.38f, 8, w * 0.62f, h - 8), w * 0.12f, w * 0.12f, core);
    }

    /// <summary>The launcher's pedestal: a dark glassy disc with a bright rim.</summary>
    public static void PaintLauncherBase(SKCanvas canvas, int w, int h)
    {
        var cx = w / 2f;
        var cy = h / 2f;
        using (var shadow = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) })
            canvas.DrawCircle(cx, cy + 6, w * 0.4f, shadow);
        using (var disc = new SKPaint { IsAntialias = true })
        {
            // The centre is raised by a tenth of the height to light the disc from above. At 200
            // pixels the lower edge is 100 away, beyond the gradient's 90, and so has the full
            // dark colour.
            disc.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy - h * 0.1f), w * 0.45f, [SKColor.Parse("#5b3fa8"), SKColor.Parse("#24144f")], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, w * 0.4f, disc);
        }
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = SKColor.Parse("#c9b8ff").WithAlpha(200) };
        canvas.DrawCircle(cx, cy, w * 0.4f, rim);
    }

    /// <summary>A dashed ring of light that turns around the launcher.</summary>
    public static void PaintLauncherRing(SKCanvas canvas, int w, int h)
    {
        var cx = w / 2f;
        var cy = h / 2f;
        // At 200 pixels this is 90, against 80 for the base's disc, so the dashes run 10 pixels
        // outside it.
        var r = w * 0.45f;
        using var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, Color = SKColor.Parse("#9fe8ff") };
        for (var i = 0; i < 12; i++)
        {
            // Twelve dashes of 16 degrees start 30 degrees apart, leaving nominal gaps of 14. The
            // round caps add 2.5 pixels at either end, which narrows the visible gap to about 11.
            var start = i * 30f;
            // Dashes 0, 3, 6 and 9 are white, at 0, 90, 180 and 270 degrees, so the ring looks the
            // same after a quarter turn.
            dash.Color = i % 3 == 0 ? SKColors.White : SKColor.Parse("#9fe8ff").WithAlpha(190);
            canvas.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), start, 16, false, dash);
        }
    }

    /// <summary>The little cup where the next ball waits.</summary>
    public static void PaintTraySlot(SKCanvas canvas, int w, int h)
    {
        var cx = w / 2f;
        var cy = h / 2f;
        using (var disc = new SKPaint { IsAntialias = true })
        {
            // Dark in the middle and lighter towards the edge, which makes the disc look hollow.
            // The gradient is centred here, unlike the launcher base's raised one.
            disc.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), w * 0.46f, [SKColor.Parse("#2a1a5c").WithAlpha(220), SKColor.Parse("#3f2a7e").WithAlpha(200)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, w * 0.44f, disc);
        }
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = SKColor.Parse("#a58cff").WithAlpha(170) };
        canvas.DrawCircle(cx, cy, w * 0.44f, rim);
    }
}
