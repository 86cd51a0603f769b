/*
 * Paints the round buttons, stars and ball icons of the HUD. Buttons start from RoundFace and draw
 * their symbol over it; the fire, bomb and lightning icons use Ball for a shaded sphere, which
 * ends with Gloss, and the universal ball fills its own disc and calls Gloss directly. Later
 * strokes cover earlier ones, so the order of drawing inside a method decides what is in front.
 * Shapes are mostly given as shares of the width and height, and several line up only on a square
 * canvas.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>The HUD's round buttons and icons: stars, pause, booster button and icons, count badge, ten-ball offer and swap.</summary>
public static class HudIconPainters
{
    /// <summary>A five-pointed star, lit gold with a gloss or an empty dark slot.</summary>
    public static void PaintStar(SKCanvas canvas, int w, int h, bool lit)
    {
        // The centre is lowered by 0.03 of the height because a star reaches a full radius up but
        // only about 0.81 of it down. At 128 pixels it spans roughly y = 9 to 115.5. Lit and unlit
        // stars share this outline, so one covers the other at equal size.
        using var path = StarPath(w / 2f, h / 2f + h * 0.03f, w * 0.46f, w * 0.2f);
        if (lit)
        {
            using (var shadow = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#8a4a00").WithAlpha(140), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.03f) })
            {
                // The same path serves as the shadow by moving the canvas. Restore must come
                // before the fill, or the star itself would be shifted too.
                canvas.Save();
                canvas.Translate(0, h * 0.03f);
                canvas.DrawPath(path, shadow);
                canvas.Restore();
            }
            using (var fill = new SKPaint { IsAntialias = true })
            {
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [SKColor.Parse("#fff6a8"), SKColor.Parse("#ffd21f"), SKColor.Parse("#f29a0c")], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
                canvas.DrawPath(path, fill);
            }
            // Round joins keep the stroke from growing long spikes at the star's sharp points.
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.035f, StrokeJoin = SKStrokeJoin.Round, Color = SKColor.Parse("#fff8d0") };
            canvas.DrawPath(path, rim);
            return;
        }
        // The unlit slot: a flat dark star with a slightly thicker outline, 0.05 of the width
        // against 0.035, and no shadow.
        using (var fill = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#1a0f3c") })
            canvas.DrawPath(path, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.05f, StrokeJoin = SKStrokeJoin.Round, Color = SKColor.Parse("#8a70e0") };
        canvas.DrawPath(path, edge);
    }

    /// <summary>
    /// Builds the outline from ten points 36 degrees apart, alternating between the outer and inner
    /// radius. The caller owns the returned path and must dispose it.
    /// </summary>
    private static ArtPath StarPath(float cx, float cy, float outer, float inner)
    {
        var path = new ArtPath();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Starting at -90 degrees puts the first tip straight up, as y grows downwards. Point
            // 0 is (cx, cy - outer), and point 1 lies at -54 degrees on the inner radius.
            var a = (-90 + i * 36) * MathF.PI / 180;
            var x = cx + MathF.Cos(a) * r;
            var y = cy + MathF.Sin(a) * r;
            if (i == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        path.Close();
        return path;
    }

    /// <summary>A glossy round button face in two colours.</summary>
    private static void RoundFace(SKCanvas canvas, int w, int h, SKColor top, SKColor bottom, SKColor rimColour, float radiusShare = 0.44f)
    {
        var cx = w / 2f;
        var cy = h / 2f;
        // The radius depends on the width alone. The default share of 0.44 gives 42.24 pixels on a
        // 96-pixel canvas; callers that pass 0.42 leave more margin for the shadow.
        var r = w * radiusShare;
        using (var shadow = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(100), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.03f) })
            canvas.DrawCircle(cx, cy + h * 0.04f, r, shadow);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The gradient runs from the circle's top to its bottom rather than over the canvas,
            // so both end colours are reached whatever the radius share.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, cy - r), new SKPoint(0, cy + r), [top, bottom], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r, fill);
        }
        using (var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70) })
            canvas.DrawOval(new SKRect(cx - r * 0.7f, cy - r * 0.9f, cx + r * 0.7f, cy - r * 0.15f), gloss);
        // Drawn last, so the rim also covers the disc's edge. Half of its width lies outside the
        // radius.
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.035f, Color = rimColour };
        canvas.DrawCircle(cx, cy, r, rim);
    }

    public static void PaintPause(SKCanvas canvas, int w, int h)
    {
        RoundFace(canvas, w, h, SKColor.Parse("#8f6bff"), SKColor.Parse("#5a34c8"), SKColor.Parse("#d8ccff"));
        using var bar = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // The two bars mirror each other about the middle: 0.36 to 0.46 and 0.54 to 0.64, with a
        // gap of 0.08 of the width.
        canvas.DrawRoundRect(new SKRect(w * 0.36f, h * 0.3f, w * 0.46f, h * 0.7f), w * 0.04f, w * 0.04f, bar);
        canvas.DrawRoundRect(new SKRect(w * 0.54f, h * 0.3f, w * 0.64f, h * 0.7f), w * 0.04f, w * 0.04f, bar);
    }

    /// <summary>The booster button's round cream-and-gold socket; the icon sits on top.</summary>
    public static void PaintBoosterButton(SKCanvas canvas, int w, int h)
    {
        RoundFace(canvas, w, h, SKColor.Parse("#fff4e0"), SKColor.Parse("#f3d9a8"), ArtPalette.PanelGold, 0.42f);
        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.02f, Color = SKColor.Parse("#e2b86a").WithAlpha(160) };
        // A thin ring inside the face. At 136 pixels its radius is about 46 against 57 for the
        // face, which gives the socket its stepped look.
        canvas.DrawCircle(w / 2f, h / 2f, w * 0.34f, inner);
    }

    public static void PaintCountBadge(SKCanvas canvas, int w, int h)
    {
        // Only the empty badge is painted; the count is not part of the picture.
        RoundFace(canvas, w, h, SKColor.Parse("#ff7a6a"), SKColor.Parse("#e0443a"), SKColors.White, 0.42f);
    }

    /// <summary>The fire ball: an orange ball trailing flame.</summary>
    public static void PaintFire(SKCanvas canvas, int w, int h)
    {
        using (var flame = new SKPaint { IsAntialias = true })
        {
            // The gradient follows the flame's diagonal, from transparent near the tip at the
            // upper right to yellow by the ball, so the tail fades out.
            flame.Shader = SKShader.CreateLinearGradient(new SKPoint(w * 0.9f, h * 0.1f), new SKPoint(w * 0.4f, h * 0.6f), [SKColor.Parse("#ff3a10").WithAlpha(0), SKColor.Parse("#ff6a1a"), SKColor.Parse("#ffd36a")], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            using var path = new ArtPath();
            path.MoveTo(w * 0.95f, h * 0.05f);
            path.QuadTo(w * 0.75f, h * 0.45f, w * 0.66f, h * 0.74f);
            // The flame's straight base. On a square canvas both of its ends lie about 0.288 of
            // the width from the ball's centre, just inside the radius of 0.3, so the ball drawn
            // afterwards hides it.
            path.LineTo(w * 0.26f, h * 0.34f);
            path.QuadTo(w * 0.6f, h * 0.3f, w * 0.95f, h * 0.05f);
            path.Close();
            canvas.DrawPath(path, flame);
        }
        Ball(canvas, w * 0.42f, h * 0.58f, w * 0.3f, SKColor.Parse("#ffcf5a"), SKColor.Parse("#ff6a10"));
    }

    /// <summary>The bomb: a black round bomb with a lit fuse.</summary>
    public static void PaintBomb(SKCanvas canvas, int w, int h)
    {
        // The ball comes first so that the cap overlaps its upper edge and seems to sit on it.
        Ball(canvas, w * 0.46f, h * 0.58f, w * 0.32f, SKColor.Parse("#5a5a6e"), SKColor.Parse("#14141c"));
        using (var cap = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#3a3a48") })
            canvas.DrawRoundRect(new SKRect(w * 0.52f, h * 0.2f, w * 0.7f, h * 0.34f), 4, 4, cap);
        using (var fuse = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.04f, StrokeCap = SKStrokeCap.Round, Color = SKColor.Parse("#c9a46a") })
        {
            using var path = new ArtPath();
            // The fuse starts just below the cap's top edge and bends up to the right, ending at
            // 0.82 of the width, where the spark covers its tip.
            path.MoveTo(w * 0.62f, h * 0.22f);
            path.QuadTo(w * 0.7f, h * 0.06f, w * 0.82f, h * 0.12f);
            canvas.DrawPath(path, fuse);
        }
        HudEffectPainters.SoftDisc(canvas, (int)(w * 1.64f), (int)(h * 0.24f), SKColor.Parse("#ffe066"), 0);
        using var spark = new SKPaint { IsAntialias = true };
        // The last stop is fully transparent at the circle's own radius, so the spark has no hard
        // edge. On a square canvas it just touches the top, as centre and radius are both 0.12.
        spark.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.83f, h * 0.12f), w * 0.12f, [SKColors.White, SKColor.Parse("#ffd36a"), SKColor.Parse("#ff6a10").WithAlpha(0)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(w * 0.83f, h * 0.12f, w * 0.12f, spark);
    }

    /// <summary>The universal ball: a rainbow-swirled ball.</summary>
    public static void PaintUniversal(SKCanvas canvas, int w, int h)
    {
        var cx = w / 2f;
        var cy = h / 2f;
        var r = w * 0.36f;
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // Seven evenly spread colours make steps of 60 degrees. The first and last are the
            // same, otherwise a hard seam would show where the sweep closes.
            fill.Shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy),
                [SKColor.Parse("#f92303"), SKColor.Parse("#fded00"), SKColor.Parse("#00f800"), SKColor.Parse("#00daff"), SKColor.Parse("#1a61f4"), SKColor.Parse("#d900e3"), SKColor.Parse("#f92303")]);
            canvas.DrawCircle(cx, cy, r, fill);
        }
        Gloss(canvas, cx, cy, r);
    }

    /// <summary>The lightning ball: a yellow ball with a white bolt.</summary>
    public static void PaintLightning(SKCanvas canvas, int w, int h)
    {
        Ball(canvas, w / 2f, h / 2f, w * 0.36f, SKColor.Parse("#fff27a"), SKColor.Parse("#f2b400"));
        using var bolt = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var path = new ArtPath();
        // A zigzag of six points that stays inside the ball's radius of 0.36: the tips at 0.2 and
        // 0.8 of the height are about 0.31 from the centre.
        path.MoveTo(w * 0.56f, h * 0.2f); path.LineTo(w * 0.34f, h * 0.54f); path.LineTo(w * 0.48f, h * 0.54f);
        path.LineTo(w * 0.42f, h * 0.8f); path.LineTo(w * 0.66f, h * 0.44f); path.LineTo(w * 0.52f, h * 0.44f); path.Close();
        canvas.DrawPath(path, bolt);
        // The dark outline goes over the fill to set the white bolt off from the pale yellow ball.
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = SKColor.Parse("#c98a00") };
        canvas.DrawPath(path, edge);
    }

    /// <summary>The ten-ball offer: a green bubble reading "+10" with the video mark.</summary>
    public static void PaintTenBall(SKCanvas canvas, int w, int h)
    {
        // The picture holds only the bubble and the plate; no text is drawn here.
        RoundFace(canvas, w, h, ArtPalette.ButtonGreenTop, ArtPalette.ButtonGreenBottom, SKColors.White, 0.42f);
        // The orange plate of the free-gift mark, which the HUD lays over it with its count.
        using var mark = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#ffa928") };
        // The plate reaches past the bubble at the lower right. Its corner radius of 8 is in
        // pixels and does not grow with the canvas.
        canvas.DrawRoundRect(new SKRect(w * 0.6f, h * 0.6f, w * 0.9f, h * 0.86f), 8, 8, mark);
    }

    /// <summary>The tray's swap button: two curved arrows.</summary>
    public static void PaintSwap(SKCanvas canvas, int w, int h)
    {
        RoundFace(canvas, w, h, SKColor.Parse("#8f6bff"), SKColor.Parse("#5a34c8"), SKColor.Parse("#d8ccff"), 0.42f);
        using var arrow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.07f, StrokeCap = SKStrokeCap.Round, Color = SKColors.White };
        var r = w * 0.2f;
        // Skia measures angles clockwise from the right, so this arc runs over the top from 200 to
        // 320 degrees. The next starts 180 degrees later and runs along the bottom from 20 to 140.
        canvas.DrawArc(new SKRect(w / 2f - r, h / 2f - r, w / 2f + r, h / 2f + r), 200, 120, false, arrow);
        canvas.DrawArc(new SKRect(w / 2f - r, h / 2f - r, w / 2f + r, h / 2f + r), 20, 120, false, arrow);
        using var head = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var a = new ArtPath();
        // The head is centred near the upper arc's end: 320 degrees on a radius of 0.2 is about
        // (0.65, 0.37). It is placed by hand, so changing the arc's radius or angles means moving
        // it.
        a.MoveTo(w * 0.66f, h * 0.26f); a.LineTo(w * 0.74f, h * 0.42f); a.LineTo(w * 0.56f, h * 0.4f); a.Close();
        canvas.DrawPath(a, head);
        using var b = new ArtPath();
        // The first head turned half a circle about the centre: (0.66, 0.26) becomes (0.34, 0.74).
        b.MoveTo(w * 0.34f, h * 0.74f); b.LineTo(w * 0.26f, h * 0.58f); b.LineTo(w * 0.44f, h * 0.6f); b.Close();
        canvas.DrawPath(b, head);
    }

    private static void Ball(SKCanvas canvas, float cx, float cy, float r, SKColor light, SKColor deep)
    {
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The light's centre is up and to the left, about 0.53 r from the middle. The far edge
            // is then 1.53 r away, past the gradient's 1.4 r, so it is filled with the pure deep
            // colour.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.4f, [light, deep], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r, fill);
        }
        Gloss(canvas, cx, cy, r);
    }

    private static void Gloss(SKCanvas canvas, float cx, float cy, float r)
    {
        using var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.08f) };
        // The highlight sits up and to the left, from -0.55 r to 0.1 r across, matching the side
        // from which Ball is lit. Its size and blur follow the radius.
        canvas.DrawOval(new SKRect(cx - r * 0.55f, cy - r * 0.75f, cx + r * 0.1f, cy - r * 0.3f), gloss);
    }
}
