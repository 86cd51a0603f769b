/*
 * Paints the map's level buttons and the marks that go with them, each from the canvas and pixel
 * size it is given. The open and locked buttons share Disc and differ only in colour, while the
 * padlock, crown, pin and halo are separate drawings. Each solid picture is built from the back
 * forwards, with a blurred shadow first and small bright details last. Most measures are fractions
 * of the width or height, but some shadow offsets and blurs are fixed pixels.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>The level buttons of the map: the cream disc (and its dusky locked form), the padlock, the boss crown, the newest level's pin and glow.</summary>
public static class MapButtonPainters
{
    public static void PaintButton(SKCanvas canvas, int w, int h) => Disc(canvas, w, h, PanelPalette.Cream, PanelPalette.CreamShade, PanelPalette.Gold);

    public static void PaintLockedButton(SKCanvas canvas, int w, int h) =>
        Disc(canvas, w, h, SKColor.Parse("#b9b2c8"), SKColor.Parse("#8e86a3"), SKColor.Parse("#6f6787"));

    /// <summary>
    /// Both button states come through here with the same geometry, so a button can switch picture
    /// without its outline moving.
    /// </summary>
    private static void Disc(SKCanvas canvas, int w, int h, SKColor light, SKColor deep, SKColor rim)
    {
        var cx = w / 2f;
        var cy = h / 2f;
        var r = w * 0.4f;
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0x12, 0x06, 0x30, 130), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.12f) })
            canvas.DrawCircle(cx, cy + r * 0.14f, r, shadow);
        // The lip is a darkened copy of the rim colour placed 0.08 r lower. The ring drawn next
        // hides all but a thin crescent at the bottom, about 4 px at a width of 128, which gives
        // the disc its thickness.
        using (var lip = new SKPaint { IsAntialias = true, Color = ArtPalette.Shade(rim, -0.35f) })
            canvas.DrawCircle(cx, cy + r * 0.08f, r, lip);
        using (var ring = new SKPaint { IsAntialias = true })
        {
            ring.Shader = SKShader.CreateLinearGradient(new SKPoint(0, cy - r), new SKPoint(0, cy + r), [ArtPalette.Shade(rim, 0.35f), rim], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r, ring);
        }
        using (var face = new SKPaint { IsAntialias = true })
        {
            // The gradient's centre is up and to the left, so the light seems to come from there.
            // The far lower right of the face is about 1.27 r away, past the 1.2 r where the
            // gradient ends, so it shows the plain deep colour.
            face.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.25f, cy - r * 0.35f), r * 1.2f, [light, deep], SKShaderTileMode.Clamp);
            // At 0.84 r the face leaves the outer 0.16 r of the ring visible as the rim.
            canvas.DrawCircle(cx, cy, r * 0.84f, face);
        }
        using var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.05f) };
        canvas.DrawOval(new SKRect(cx - r * 0.55f, cy - r * 0.74f, cx + r * 0.35f, cy - r * 0.3f), gloss);
    }

    /// <summary>A golden padlock with a plum keyhole.</summary>
    public static void PaintLock(SKCanvas canvas, int w, int h)
    {
        // The shadow, the fill and the keyhole are all placed from this rectangle, so moving it
        // carries them along; the shackle has bounds of its own.
        var body = new SKRect(w * 0.18f, h * 0.44f, w * 0.82f, h * 0.92f);
        using (var shackle = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.11f, Color = SKColor.Parse("#c9cbd6") })
            canvas.DrawArc(new SKRect(w * 0.3f, h * 0.12f, w * 0.7f, h * 0.62f), 180, 180, false, shackle);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) })
            canvas.DrawRoundRect(PanelBodyPainter.Offset(body, 0, 3), w * 0.12f, w * 0.12f, shadow);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [SKColor.Parse("#ffd76a"), SKColor.Parse("#e39b1b")], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(body, w * 0.12f, w * 0.12f, fill);
        }
        using var hole = new SKPaint { IsAntialias = true, Color = ArtPalette.Plum };
        // The keyhole is a circle and a slot that must overlap to read as one shape. At 64 px the
        // circle reaches down to y = 45.44 and the slot starts at 42.24.
        canvas.DrawCircle(w / 2f, body.MidY - h * 0.04f, w * 0.07f, hole);
        canvas.DrawRect(w / 2f - w * 0.03f, body.MidY - h * 0.02f, w * 0.06f, h * 0.14f, hole);
    }

    /// <summary>A golden crown with three jewels: the boss level's mark.</summary>
    public static void PaintBoss(SKCanvas canvas, int w, int h)
    {
        // One outline serves the shadow, the fill and the edge, so the three cannot drift apart.
        // It mirrors around w / 2, with points at 0.06, 0.5 and 0.94 of the width.
        using var crown = new ArtPath();
        crown.MoveTo(w * 0.1f, h * 0.85f);
        crown.LineTo(w * 0.06f, h * 0.28f);
        crown.LineTo(w * 0.32f, h * 0.55f);
        crown.LineTo(w * 0.5f, h * 0.12f);
        crown.LineTo(w * 0.68f, h * 0.55f);
        crown.LineTo(w * 0.94f, h * 0.28f);
        crown.LineTo(w * 0.9f, h * 0.85f);
        crown.Close();
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0x30, 0x08, 0x20, 140), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) })
        {
            // The shadow is lowered by moving the canvas, not the path. Without the Restore, the
            // fill, edge and jewels would move down 3 px too, and the crown would cover its own
            // shadow.
            canvas.Save();
            canvas.Translate(0, 3);
            canvas.DrawPath(crown, shadow);
            canvas.Restore();
        }
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, h * 0.1f), new SKPoint(0, h * 0.85f), [SKColor.Parse("#fff07a"), SKColor.Parse("#f2a91f")], SKShaderTileMode.Clamp);
            canvas.DrawPath(crown, fill);
        }
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = SKColor.Parse("#b86f0c") })
            canvas.DrawPath(crown, edge);
        using var gem = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#ff4f7a") };
        canvas.DrawCircle(w * 0.5f, h * 0.66f, w * 0.07f, gem);
        // The same paint is recoloured here, so the middle jewel has to be drawn before this line
        // and the outer two after it.
        gem.Color = SKColor.Parse("#4fd8ff");
        canvas.DrawCircle(w * 0.27f, h * 0.7f, w * 0.05f, gem);
        canvas.DrawCircle(w * 0.73f, h * 0.7f, w * 0.05f, gem);
    }

    /// <summary>A coral location pin with a white heart of light: the newest level.</summary>
    public static void PaintNewest(SKCanvas canvas, int w, int h)
    {
        var cx = w / 2f;
        var r = w * 0.36f;
        // Adding r to the margin puts the head's top at 0.05 h. At 64 by 84 the radius is 23.04
        // and the centre is at y = 27.24, so the head starts at 4.2.
        var cy = r + h * 0.05f;
        using var pin = new ArtPath();
        pin.AddCircle(cx, cy, r);
        using var tip = new ArtPath();
        // The upper corners of the tip lie about 0.96 r from the centre, just inside the head, so
        // the two shapes overlap and their union has no gap. Moving them beyond r would leave
        // notches at the shoulders.
        tip.MoveTo(cx - r * 0.75f, cy + r * 0.6f);
        tip.LineTo(cx, h * 0.96f);
        tip.LineTo(cx + r * 0.75f, cy + r * 0.6f);
        tip.Close();
        // Joined into one shape, the translucent shadow has an even tone; drawn as two shapes, it
        // would darken where they overlap.
        using var shape = pin.Path.Op(tip.Path, SKPathOp.Union);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0x30, 0x08, 0x20, 120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) })
        {
            canvas.Save();
            canvas.Translate(0, 3);
            canvas.DrawPath(shape, shadow);
            canvas.Restore();
        }
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [ArtPalette.Shade(ArtPalette.Coral, 0.25f), PanelPalette.CoralDeep], SKShaderTileMode.Clamp);
            canvas.DrawPath(shape, fill);
        }
        using var core = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(cx, cy, r * 0.42f, core);
    }

    /// <summary>A soft golden halo behind the newest level; its alpha pulses.</summary>
    public static void PaintGlow(SKCanvas canvas, int w, int h)
    {
        using var glow = new SKPaint { IsAntialias = true };
        // Opacity holds at 230 out to 35 percent of the radius, falls to 120 at 60 percent and
        // reaches zero at the circle's edge, so the halo ends without a visible border. At a width
        // of 192 those rings lie at 33.6, 57.6 and 96 px.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), w / 2f,
            [SKColor.Parse("#fff3b0").WithAlpha(230), SKColor.Parse("#ffc94a").WithAlpha(120), SKColor.Parse("#ffc94a").WithAlpha(0)], [0.35f, 0.6f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(w / 2f, h / 2f, w / 2f, glow);
    }
}
