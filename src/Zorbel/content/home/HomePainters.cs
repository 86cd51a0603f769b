/*
 * Draws the home page's buttons, loading bar and shade straight onto a Skia canvas of a given
 * size, layer over layer from back to front. The two button painters go through RoundButton, which
 * lays down the disc and then calls the icon delegate, Gear or Cart, with a centre and a radius to
 * stay near. The bar and shade painters stand alone. No state is kept between calls, and the order
 * of the draw calls decides what covers what.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>The home page's round icon buttons (settings gear, shop cart) and the loading bar.</summary>
public static class HomePainters
{
    /// <summary>A round violet button with a glossy top; <paramref name="icon"/> draws the white symbol inside.</summary>
    public static void RoundButton(SKCanvas canvas, int w, int h, Action<SKCanvas, float, float, float> icon)
    {
        // The centre sits 2 px high to leave room for the lip and shadow below. At 112 px the
        // radius is 47.04, so the face ends at y = 101.04 and the shadow circle at 107.04 before
        // its blur.
        var cx = w / 2f;
        var cy = h / 2f - 2;
        var r = w * 0.42f;
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0x0c, 0x04, 0x24, 140), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) })
            canvas.DrawCircle(cx, cy + 6, r, shadow);
        using (var lip = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#3b1f80") })
            canvas.DrawCircle(cx, cy + 4, r, lip);
        using (var face = new SKPaint { IsAntialias = true })
        {
            face.Shader = SKShader.CreateLinearGradient(new SKPoint(0, cy - r), new SKPoint(0, cy + r), [SKColor.Parse("#a98bff"), SKColor.Parse("#6a45d6")], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r, face);
        }
        // A stroke straddles its circle, so the radius shrinks by half the 3 px width and the gold
        // ends exactly at the face's edge.
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = PanelPalette.Gold })
            canvas.DrawCircle(cx, cy, r - 1.5f, rim);
        using (var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70) })
            canvas.DrawOval(new SKRect(cx - r * 0.6f, cy - r * 0.85f, cx + r * 0.6f, cy - r * 0.2f), gloss);
        // The icon comes last so that the gloss does not tint it. Its radius is about 25.9 px on a
        // 112 px button.
        icon(canvas, cx, cy, r * 0.55f);
    }

    public static void PaintSettings(SKCanvas canvas, int w, int h) => RoundButton(canvas, w, h, Gear);

    public static void PaintShop(SKCanvas canvas, int w, int h) => RoundButton(canvas, w, h, Cart);

    /// <summary>A white gear with eight teeth.</summary>
    public static void Gear(SKCanvas canvas, float cx, float cy, float r)
    {
        using var gear = new ArtPath();
        const int teeth = 8;
        // Sixteen steps of 22.5 degrees alternate between tooth tops at r (even i) and valleys at
        // 0.76 r (odd i). Each adds a flat edge reaching 10.125 degrees to either side of its
        // angle, and the 2.25 degrees left before the next one become the tooth's steep flank.
        for (var i = 0; i < teeth * 2; i++)
        {
            var angle = i * MathF.PI / teeth;
            var radius = i % 2 == 0 ? r : r * 0.76f;
            var a0 = angle - MathF.PI / teeth * 0.45f;
            var a1 = angle + MathF.PI / teeth * 0.45f;
            var p0 = new SKPoint(cx + MathF.Cos(a0) * radius, cy + MathF.Sin(a0) * radius);
            var p1 = new SKPoint(cx + MathF.Cos(a1) * radius, cy + MathF.Sin(a1) * radius);
            if (i == 0) gear.MoveTo(p0);
            else gear.LineTo(p0);
            gear.LineTo(p1);
        }
        gear.Close();
        using var hole = new ArtPath();
        hole.AddCircle(cx, cy, r * 0.34f);
        // The hole is cut out of the shape rather than painted over it, so the button's gradient
        // shows through the middle.
        using var ring = gear.Path.Op(hole.Path, SKPathOp.Difference);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(ring, paint);
    }

    /// <summary>A white shopping cart.</summary>
    public static void Cart(SKCanvas canvas, float cx, float cy, float r)
    {
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.2f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = SKColors.White };
        using var cart = new ArtPath();
        // One open stroke runs from the handle down the post, along the basket's floor, up its
        // right side and back along the top. It stops at -0.55 r, where the post is at about -0.58
        // r, and the 0.2 r wide stroke closes that gap.
        cart.MoveTo(cx - r, cy - r * 0.7f);
        cart.LineTo(cx - r * 0.65f, cy - r * 0.7f);
        cart.LineTo(cx - r * 0.4f, cy + r * 0.35f);
        cart.LineTo(cx + r * 0.75f, cy + r * 0.35f);
        cart.LineTo(cx + r * 0.95f, cy - r * 0.4f);
        cart.LineTo(cx - r * 0.55f, cy - r * 0.4f);
        canvas.DrawPath(cart, stroke);
        using var wheel = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(cx - r * 0.3f, cy + r * 0.75f, r * 0.16f, wheel);
        canvas.DrawCircle(cx + r * 0.6f, cy + r * 0.75f, r * 0.16f, wheel);
    }

    /// <summary>The loading bar's dark rounded trough, nine-sliced.</summary>
    public static void PaintBarFrame(SKCanvas canvas, int w, int h)
    {
        // The 2 px inset makes room for the rim, whose 2.5 px stroke reaches 1.25 px outside the
        // rectangle. The corner radius is half the inset height, 22 at 48 px, so both ends are
        // full half circles.
        var rect = new SKRect(2, 2, w - 2, h - 2);
        using (var fill = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#140a36").WithAlpha(200) })
            canvas.DrawRoundRect(rect, h / 2f - 2, h / 2f - 2, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = SKColor.Parse("#b7a2ff").WithAlpha(150) };
        canvas.DrawRoundRect(rect, h / 2f - 2, h / 2f - 2, rim);
    }

    /// <summary>The loading bar's fill in the button green with a glossy upper half.</summary>
    public static void PaintBarFill(SKCanvas canvas, int w, int h)
    {
        // Unlike the frame, the fill reaches the picture's edges, and its radius of h / 2 (18 at
        // 36 px) rounds the ends completely.
        var rect = new SKRect(0, 0, w, h);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [PanelPalette.GreenTop, PanelPalette.GreenBottom], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(rect, h / 2f, h / 2f, fill);
        }
        using var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(90) };
        // The gloss scales with the height: at 36 px it covers y = 4.32 to 16.2 and starts 10.8 px
        // in from each end, clear of the curved tips.
        canvas.DrawRoundRect(new SKRect(h * 0.3f, h * 0.12f, w - h * 0.3f, h * 0.45f), h * 0.16f, h * 0.16f, gloss);
    }

    /// <summary>Clear at the top to deep indigo at the bottom: under the start button, so the map fades out behind it.</summary>
    public static void PaintShade(SKCanvas canvas, int w, int h)
    {
        using var paint = new SKPaint();
        // All three stops use the same colour, so only the opacity changes down the picture. It
        // climbs quickly to 200 at 60 percent of the height, then slowly to 235. Nothing varies
        // across, which is why a narrow picture is enough.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [ArtPalette.SkyTop.WithAlpha(0), ArtPalette.SkyTop.WithAlpha(200), ArtPalette.SkyTop.WithAlpha(235)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, w, h, paint);
    }
}
