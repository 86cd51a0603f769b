/*
 * Draws the reward pictures with SkiaSharp, each painter filling a canvas of w by h pixels from
 * back to front, so the order of the draw calls decides what covers what. Most shapes are
 * fractions of w and h, while corner radii, small offsets and some line widths are fixed pixels
 * that do not follow a change of size. CoinHeap differs from the rest: it returns a painter for
 * the chosen heap instead of painting at once. The chest's body and lid are separate pictures that
 * share Bands, so their gold strips match.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>Painters of the rewards: coin heaps, the star chest, the opened gift box, the free-gift mark and the shop's offer card.</summary>
public static class RewardPainters
{
    /// <summary>A heap of coins: <paramref name="stacks"/> stacks of flat coins with <paramref name="standing"/> coins standing in front.</summary>
    public static PaintAction CoinHeap(int stacks, int height, int standing) => (c, w, h) =>
    {
        // Sizes the coins so that the row of stacks fits the width. With w = 240 and 3 stacks, r
        // is 240 / 5.85 * 0.95, about 39; the centres lie 68 apart and the row spans about 214
        // pixels.
        var r = w / (stacks * 1.75f + 0.6f) * 0.95f;
        var baseY = h - r * 0.5f;
        using (var shadow = new SKPaint { IsAntialias = true, Color = PanelPalette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.2f) })
            c.DrawOval(new SKRect(w * 0.06f, baseY - r * 0.25f, w * 0.94f, baseY + r * 0.3f), shadow);
        for (var s = 0; s < stacks; s++)
        {
            // Centres the row for odd and even counts alike: 3 stacks give offsets -1, 0 and 1,
            // and 4 give -1.5, -0.5, 0.5 and 1.5.
            var cx = w / 2f + (s - (stacks - 1) / 2f) * r * 1.75f;
            // The middle stacks stand tallest.
            var tall = (int)MathF.Max(2, height - MathF.Abs(s - (stacks - 1) / 2f) * 1.5f);
            // The cast above drops the fraction, so height 9 with 3 stacks gives 7, 9 and 7 coins,
            // and no stack has fewer than 2. Coins go from the bottom up, each 0.3 r higher, so an
            // upper one covers the one beneath.
            for (var i = 0; i < tall; i++)
                CoinPainter.DrawFlat(c, cx, baseY - r * 0.45f - i * r * 0.3f, r);
        }
        // Drawn after the stacks so that these coins stand in front. Odd ones sit 0.15 r lower,
        // which breaks up the straight line, and a count of 0 adds none.
        for (var i = 0; i < standing; i++)
        {
            var cx = w / 2f + (i - (standing - 1) / 2f) * r * 1.4f;
            CoinPainter.Draw(c, cx, baseY - r * 0.85f + (i % 2) * r * 0.15f, r * 0.8f);
        }
    };

    /// <summary>The star chest's body: violet wood with gold bands and a star clasp.</summary>
    public static void PaintChestBody(SKCanvas c, int w, int h)
    {
        // Stops at 0.9 h to leave room below for the shadow, which is shifted down 5 pixels and
        // blurred.
        var body = new SKRect(w * 0.06f, h * 0.04f, w * 0.94f, h * 0.9f);
        using (var shadow = new SKPaint { IsAntialias = true, Color = PanelPalette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f) })
            c.DrawRoundRect(new SKRect(body.Left, body.Top + 5, body.Right, body.Bottom + 5), 12, 12, shadow);
        using (var wood = new SKPaint { IsAntialias = true })
        {
            wood.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                [SKColor.Parse("#8e5bd6"), SKColor.Parse("#5a2f9e")], SKShaderTileMode.Clamp);
            c.DrawRoundRect(body, 12, 12, wood);
        }
        Bands(c, w, body);
        Clasp(c, w / 2f, body.Top + body.Height * 0.56f, w * 0.14f);
    }

    /// <summary>The star chest's lid: a rounded violet dome with a gold rim.</summary>
    public static void PaintChestLid(SKCanvas c, int w, int h)
    {
        var lid = new SKRect(w * 0.03f, h * 0.06f, w * 0.97f, h * 0.96f);
        using (var wood = new SKPaint { IsAntialias = true })
        using (var dome = new ArtPath())
        {
            wood.Shader = SKShader.CreateLinearGradient(new SKPoint(0, lid.Top), new SKPoint(0, lid.Bottom),
                [SKColor.Parse("#b388f0"), SKColor.Parse("#7440c2")], SKShaderTileMode.Clamp);
            dome.MoveTo(lid.Left, lid.Bottom);
            dome.LineTo(lid.Left, lid.Top + lid.Height * 0.5f);
            // The control point lies above the lid, but the curve only goes halfway to it: its
            // peak is at 0.5 * 0.5 - 0.5 * 0.45 = 0.025 of the lid's height below lid.Top, so the
            // dome stays inside the rectangle.
            dome.QuadTo(lid.MidX, lid.Top - lid.Height * 0.45f, lid.Right, lid.Top + lid.Height * 0.5f);
            dome.LineTo(lid.Right, lid.Bottom);
            dome.Close();
            c.DrawPath(dome, wood);
        }
        using (var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(60) })
            c.DrawOval(new SKRect(lid.Left + w * 0.12f, lid.Top + lid.Height * 0.12f, lid.MidX, lid.Top + lid.Height * 0.45f), gloss);
        Bands(c, w, new SKRect(lid.Left, lid.Top + lid.Height * 0.12f, lid.Right, lid.Bottom));
        // The rim comes last because it has to cover the lower ends of the bands.
        using var rim = new SKPaint { IsAntialias = true };
        rim.Shader = SKShader.CreateLinearGradient(new SKPoint(0, lid.Bottom - h * 0.22f), new SKPoint(0, lid.Bottom),
            [SKColor.Parse("#ffe27a"), PanelPalette.Gold], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(lid.Left, lid.Bottom - h * 0.22f, lid.Right, lid.Bottom), 5, 5, rim);
    }

    /// <summary>
    /// Takes the strips' x from the picture's width and only their y from area. That keeps them at
    /// the same fractions on body and lid, and the pairs mirror each other about the middle: 0.19
    /// to 0.27 against 0.73 to 0.81.
    /// </summary>
    private static void Bands(SKCanvas c, int w, SKRect area)
    {
        using var band = new SKPaint { IsAntialias = true };
        band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, area.Top), new SKPoint(0, area.Bottom),
            [SKColor.Parse("#ffe27a"), SKColor.Parse("#d8921c")], SKShaderTileMode.Clamp);
        c.DrawRect(new SKRect(w * 0.19f, area.Top, w * 0.27f, area.Bottom), band);
        c.DrawRect(new SKRect(w * 0.73f, area.Top, w * 0.81f, area.Bottom), band);
    }

    private static void Clasp(SKCanvas c, float cx, float cy, float r)
    {
        using (var plate = new SKPaint { IsAntialias = true })
        {
            // The gradient's centre is moved up and left by 0.3 r, so the plate looks lit from
            // there; the radius of 1.4 r carries the dark tone to the far edge.
            plate.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.3f), r * 1.4f,
                [SKColor.Parse("#fff3b8"), SKColor.Parse("#f2b233"), SKColor.Parse("#c97a0a")], SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, r, plate);
        }
        // The path belongs to this method once Star returns it, hence the using.
        using var star = ResultPainters.Star(cx, cy + r * 0.04f, r * 0.7f, r * 0.3f);
        using var fill = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#7440c2") };
        c.DrawPath(star, fill);
    }

    /// <summary>The win panel's gift box with its lid knocked off to one side and light spilling out.</summary>
    public static void PaintGiftOpen(SKCanvas c, int w, int h)
    {
        var body = new SKRect(w * 0.14f, h * 0.48f, w * 0.86f, h * 0.94f);
        // Painted before the box, whose body then hides the part of the light below 0.48 h.
        using (var glow = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.06f) })
        {
            glow.Color = new SKColor(0xff, 0xf0, 0xa0, 0xc0);
            c.DrawOval(new SKRect(w * 0.2f, h * 0.3f, w * 0.8f, h * 0.56f), glow);
        }
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [PanelPalette.Coral, PanelPalette.CoralDeep], SKShaderTileMode.Clamp);
            c.DrawRoundRect(body, 12, 12, fill);
            using var inside = new SKPaint { IsAntialias = true, Color = new SKColor(0x9c, 0x2e, 0x24) };
            // A dark strip across the body's top edge, from 0.03 h above it to 0.05 h below, makes
            // the box look open.
            c.DrawRoundRect(new SKRect(body.Left + 4, body.Top - h * 0.03f, body.Right - 4, body.Top + h * 0.05f), 8, 8, inside);
        }
        using (var ribbon = new SKPaint { IsAntialias = true, Color = PanelPalette.Gold })
            c.DrawRect(new SKRect(w * 0.44f, body.Top, w * 0.56f, body.Bottom), ribbon);
        // The lid, tipped over at the upper left.
        c.Save();
        // The rotation acts on whatever is drawn until Restore, so lid, ribbon and bow are laid
        // out level and tip together. A negative angle turns anticlockwise, which lowers the lid's
        // left end.
        c.RotateDegrees(-28, w * 0.26f, h * 0.3f);
        var lid = new SKRect(w * 0.02f, h * 0.22f, w * 0.58f, h * 0.34f);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, lid.Top), new SKPoint(0, lid.Bottom), [new SKColor(0xff, 0x8a, 0x7a), PanelPalette.Coral], SKShaderTileMode.Clamp);
            c.DrawRoundRect(lid, 8, 8, fill);
        }
        using (var ribbon = new SKPaint { IsAntialias = true, Color = PanelPalette.Gold })
        {
            c.DrawRect(new SKRect(lid.MidX - w * 0.05f, lid.Top, lid.MidX + w * 0.05f, lid.Bottom), ribbon);
            // The bow's loops reach 0.01 h into the lid so that no gap shows between them.
            c.DrawOval(new SKRect(lid.MidX - w * 0.16f, lid.Top - h * 0.12f, lid.MidX, lid.Top + h * 0.01f), ribbon);
            c.DrawOval(new SKRect(lid.MidX, lid.Top - h * 0.12f, lid.MidX + w * 0.16f, lid.Top + h * 0.01f), ribbon);
        }
        // Must come before the gloss, which belongs to the upright body.
        c.Restore();
        using var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70) };
        c.DrawRoundRect(new SKRect(body.Left + 8, body.Top + 10, w * 0.4f, body.Top + body.Height * 0.4f), 8, 8, gloss);
    }

    /// <summary>The mark on free-reward buttons: a white gift box whose ribbon is cut out in the button's orange.</summary>
    public static void PaintFreeGift(SKCanvas c, int w, int h)
    {
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        var body = new SKRect(w * 0.16f, h * 0.44f, w * 0.84f, h * 0.88f);
        var lid = new SKRect(w * 0.1f, h * 0.3f, w * 0.9f, h * 0.46f);
        c.DrawRoundRect(body, 6, 6, white);
        c.DrawRoundRect(lid, 5, 5, white);
        c.DrawOval(new SKRect(w * 0.24f, h * 0.08f, w * 0.5f, h * 0.3f), white);
        c.DrawOval(new SKRect(w * 0.5f, h * 0.08f, w * 0.76f, h * 0.3f), white);
        // Paints orange over the white and leaves no real hole, so the ribbon looks cut out only
        // on a button of this same orange.
        using var cut = new SKPaint { IsAntialias = true, Color = PanelPalette.Orange };
        c.DrawRect(new SKRect(w * 0.45f, lid.Top, w * 0.55f, body.Bottom), cut);
        // The lid overlaps the body by 0.02 h, and this seam is 3 - 0.02 h pixels tall: about 1.7
        // at h = 64. It would shrink to nothing at h = 150.
        c.DrawRect(new SKRect(lid.Left, lid.Bottom - 1, lid.Right, body.Top + 2), cut);
        c.DrawOval(new SKRect(w * 0.31f, h * 0.14f, w * 0.45f, h * 0.25f), cut);
        c.DrawOval(new SKRect(w * 0.55f, h * 0.14f, w * 0.69f, h * 0.25f), cut);
    }

    /// <summary>A small round badge in coral with a white rim, for the count of free gifts left.</summary>
    public static void PaintCountBadge(SKCanvas c, int w, int h)
    {
        // The rim is centred on this radius and adds half its width, so the badge reaches 0.48 w
        // and is not cut off: 19.2 of the 20 pixels at w = 40.
        var r = w * 0.44f;
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, h / 2f - r), new SKPoint(0, h / 2f + r), [PanelPalette.RedLight, PanelPalette.Red], SKShaderTileMode.Clamp);
            c.DrawCircle(w / 2f, h / 2f, r, fill);
        }
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.08f, Color = SKColors.White };
        c.DrawCircle(w / 2f, h / 2f, r, rim);
    }

    /// <summary>A card behind one shop offer: a lighter cream with a soft gold edge.</summary>
    public static void PaintOfferCard(SKCanvas c, int w, int h)
    {
        // The inset of 3 leaves room for the outer half of the 3 pixel edge. Corners end 25 pixels
        // in, inside the border of 30 with which RewardArt registers the card.
        var r = new SKRect(3, 3, w - 3, h - 3);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [SKColors.White, PanelPalette.CreamShade], SKShaderTileMode.Clamp);
            c.DrawRoundRect(r, 22, 22, fill);
        }
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = PanelPalette.Gold.WithAlpha(200) };
        c.DrawRoundRect(r, 22, 22, edge);
    }
}
