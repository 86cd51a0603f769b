/*
 * Paints the HUD's wide pieces onto a canvas of a given pixel size, working from back to front:
 * shadow, body, gloss, then rim. The top and bottom bars share Bar and differ only in the
 * rectangle and corner radius they pass; the other painters are independent of one another.
 * Nothing is kept between calls except the three constant bar colours. Many insets and radii are
 * fixed pixels, so they do not follow a change of canvas size, and the slice borders registered in
 * HudArt depend on them.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>The HUD's bars and plates: the top and bottom bars, the score and counter plates, the star bar, the boss banner and the tip ribbon.</summary>
public static class HudBarPainters
{
    /// <summary>
    /// These three colours are used only by Bar, so changing one alters the top and bottom bars
    /// together.
    /// </summary>
    private static readonly SKColor BarTop = SKColor.Parse("#5a3aa8");
    private static readonly SKColor BarBottom = SKColor.Parse("#2e1b69");
    private static readonly SKColor BarRim = SKColor.Parse("#a98cff");

    /// <summary>A glassy violet bar with rounded lower corners, hanging from the top of the screen.</summary>
    public static void PaintTopBar(SKCanvas canvas, int w, int h)
    {
        // Starting at -40 pushes the upper corners off the canvas: with a radius of 44 they end at
        // y = 4, so the top looks square. The 14 pixels left below give the blurred shadow room.
        var rect = new SKRect(6, -40, w - 6, h - 14);
        Bar(canvas, rect, 44);
    }

    /// <summary>The bottom bar: rounded upper corners, standing on the bottom edge.</summary>
    public static void PaintBottomBar(SKCanvas canvas, int w, int h)
    {
        // The mirror of the top bar: the rectangle runs 40 pixels past the bottom, which hides
        // most of the lower corners and the lower rim. The visible upper corners end at 14 + 50 =
        // 64.
        var rect = new SKRect(6, 14, w - 6, h + 40);
        Bar(canvas, rect, 50);
    }

    /// <summary>
    /// Draws shadow, fill and rim in that order, so the fill covers the shadow's middle and leaves
    /// only a soft halo outside the shape. The rectangle may reach past the canvas; the part
    /// outside is simply clipped.
    /// </summary>
    private static void Bar(SKCanvas canvas, SKRect rect, float radius)
    {
        using (var shadow = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
            canvas.DrawRoundRect(rect, radius, radius, shadow);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The gradient spans the whole rectangle, hidden part included. For the 180-pixel top
            // bar it runs from -40 to 166, so the screen edge at y = 0 is already about a fifth of
            // the way to BarBottom.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [BarTop, BarBottom], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(rect, radius, radius, fill);
        }
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = BarRim.WithAlpha(200) };
        // The 3-pixel stroke is centred 2 pixels inside the edge and so covers 0.5 to 3.5 pixels
        // inwards. The radius shrinks by the same 2 to keep the rim parallel to the corner.
        canvas.DrawRoundRect(new SKRect(rect.Left + 2, rect.Top + 2, rect.Right - 2, rect.Bottom - 2), radius - 2, radius - 2, rim);
    }

    /// <summary>A dark inset plate for a number.</summary>
    public static void PaintPlate(SKCanvas canvas, int w, int h)
    {
        // The inset of 3 leaves room for the outer half of the 2.5-pixel rim, 1.25 pixels, which
        // the canvas edge would otherwise cut.
        var rect = new SKRect(3, 3, w - 3, h - 3);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // Darker above and lighter below, the reverse of a raised button, which makes the
            // plate look sunken.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [SKColor.Parse("#1c1040"), SKColor.Parse("#2b1a5e")], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(rect, 28, 28, fill);
        }
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = SKColor.Parse("#7c62d6") };
        canvas.DrawRoundRect(rect, 28, 28, rim);
    }

    /// <summary>The ball counter's plate: like the score plate, warmer.</summary>
    public static void PaintCounterPlate(SKCanvas canvas, int w, int h)
    {
        var rect = new SKRect(3, 3, w - 3, h - 3);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [SKColor.Parse("#ffb347"), SKColor.Parse("#f27a1a")], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(rect, 28, 28, fill);
        }
        using (var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70) })
            canvas.DrawRoundRect(new SKRect(rect.Left + 8, rect.Top + 4, rect.Right - 8, rect.Top + rect.Height * 0.45f), 14, 14, gloss);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = SKColor.Parse("#fff0c0") };
        canvas.DrawRoundRect(rect, 28, 28, rim);
    }

    /// <summary>A round gold-rimmed badge for the level number.</summary>
    public static void PaintLevelBadge(SKCanvas canvas, int w, int h)
    {
        // The badge is two discs on one centre. At 120 pixels the gold one has radius 55.2 and the
        // coral one 45.6, so a gold ring 9.6 pixels wide stays visible.
        var cx = w / 2f;
        var cy = h / 2f;
        using (var gold = new SKPaint { IsAntialias = true })
        {
            gold.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [SKColor.Parse("#ffe08a"), ArtPalette.PanelGold, SKColor.Parse("#c9861c")], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, w * 0.46f, gold);
        }
        using var face = new SKPaint { IsAntialias = true };
        // The gradient's centre sits 0.12 of the height above the disc's, so the light seems to
        // fall from above and the lower edge reaches the darkest colour.
        face.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy - h * 0.12f), w * 0.45f, [SKColor.Parse("#ff8a7a"), ArtPalette.Coral, SKColor.Parse("#d8453a")], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, w * 0.38f, face);
        using var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70) };
        canvas.DrawOval(new SKRect(cx - w * 0.26f, cy - h * 0.34f, cx + w * 0.26f, cy - h * 0.05f), gloss);
    }

    /// <summary>The star bar's dark groove.</summary>
    public static void PaintStarBarFrame(SKCanvas canvas, int w, int h)
    {
        // The radius h / 2 - 2 is half the rectangle's height, which makes the ends full half
        // circles: at 44 pixels the rectangle is 40 high and the radius 20.
        var rect = new SKRect(2, 2, w - 2, h - 2);
        using (var fill = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#170b36") })
            canvas.DrawRoundRect(rect, h / 2f - 2, h / 2f - 2, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = SKColor.Parse("#8a70e0") };
        canvas.DrawRoundRect(rect, h / 2f - 2, h / 2f - 2, rim);
    }

    /// <summary>The star bar's fill: a candy gradient from pink through gold, with a gloss line.</summary>
    public static void PaintStarBarFill(SKCanvas canvas, int w, int h)
    {
        var rect = new SKRect(1, 1, w - 1, h - 1);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The colours run from left to right over the full canvas width, so at 240 pixels the
            // orange middle stop lies at x = 120.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), [SKColor.Parse("#ff6fb1"), SKColor.Parse("#ffb347"), SKColor.Parse("#ffe95a")], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(rect, h / 2f - 1, h / 2f - 1, fill);
        }
        using var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(110) };
        // At a height of 28 the gloss spans y = 4 to 11.76. The asked radius of 5.6 is more than
        // half of that, so Skia scales it down and the strip gets round ends. A height below about
        // 10 would put the strip's bottom above its top.
        canvas.DrawRoundRect(new SKRect(6, 4, w - 6, h * 0.42f), h * 0.2f, h * 0.2f, gloss);
    }

    /// <summary>The boss banner: a coral ribbon with folded ends and a gold edge.</summary>
    public static void PaintBossBanner(SKCanvas canvas, int w, int h)
    {
        // The front panel. At 520 by 200 it covers x from 41.6 to 478.4 and y from 44 to 156; the
        // shadow, face and edge below are placed from it.
        var mid = new SKRect(w * 0.08f, h * 0.22f, w * 0.92f, h * 0.78f);
        using (var back = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#a8322a") })
        {
            using var left = new ArtPath();
            // The tail runs in to 0.16 of the width while the panel starts at 0.08, so its inner
            // end is hidden behind the panel. The last point, at 0.62 of the height, lies halfway
            // between 0.34 and 0.9 and cuts the swallowtail notch.
            left.MoveTo(0, h * 0.34f); left.LineTo(w * 0.16f, h * 0.34f); left.LineTo(w * 0.16f, h * 0.9f); left.LineTo(0, h * 0.9f); left.LineTo(w * 0.06f, h * 0.62f); left.Close();
            canvas.DrawPath(left, back);
            using var right = new ArtPath();
            // The left tail mirrored: every x is the width minus its counterpart, so a change to
            // one side needs the same change here.
            right.MoveTo(w, h * 0.34f); right.LineTo(w * 0.84f, h * 0.34f); right.LineTo(w * 0.84f, h * 0.9f); right.LineTo(w, h * 0.9f); right.LineTo(w * 0.94f, h * 0.62f); right.Close();
            canvas.DrawPath(right, back);
        }
        // Drawn after the tails and before the face, 8 pixels lower, so the shadow falls on the
        // tails and lifts the panel in front of them.
        using (var shadow = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) })
            canvas.DrawRoundRect(new SKRect(mid.Left, mid.Top + 8, mid.Right, mid.Bottom + 8), 20, 20, shadow);
        using (var face = new SKPaint { IsAntialias = true })
        {
            face.Shader = SKShader.CreateLinearGradient(new SKPoint(0, mid.Top), new SKPoint(0, mid.Bottom), [SKColor.Parse("#ff8a7a"), ArtPalette.Coral, SKColor.Parse("#e0483c")], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(mid, 20, 20, face);
        }
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = ArtPalette.PanelGold };
        canvas.DrawRoundRect(mid, 20, 20, edge);
    }

    /// <summary>The encouragement ribbon: a gold-edged green pill.</summary>
    public static void PaintTipRibbon(SKCanvas canvas, int w, int h)
    {
        // Four pixels more are left below than above, because the shadow is shifted 6 pixels down.
        // At a height of 130 the pill ends at 116 and its shadow at 122, before the blur.
        var rect = new SKRect(8, 10, w - 8, h - 14);
        using (var shadow = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
            canvas.DrawRoundRect(new SKRect(rect.Left, rect.Top + 6, rect.Right, rect.Bottom + 6), rect.Height / 2, rect.Height / 2, shadow);
        using (var face = new SKPaint { IsAntialias = true })
        {
            // Half the rectangle's height serves as the radius for shadow, face and edge alike,
            // which keeps the three pill outlines parallel.
            face.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [ArtPalette.ButtonGreenTop, ArtPalette.ButtonGreenBottom], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(rect, rect.Height / 2, rect.Height / 2, face);
        }
        using (var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(80) })
            canvas.DrawRoundRect(new SKRect(rect.Left + 20, rect.Top + 6, rect.Right - 20, rect.Top + rect.Height * 0.42f), 16, 16, gloss);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = ArtPalette.PanelGold };
        canvas.DrawRoundRect(rect, rect.Height / 2, rect.Height / 2, edge);
    }
}
