/*
 * Draws the special and booster balls and registers each picture under its constant name. Whole
 * bodies and loose parts, such as the crack, swirl, visor and spark, are separate pictures, so a
 * part can be laid over a body and moved on its own. Ball-sized routines take their centre and
 * radius from Circle, which uses the radius share of SphereShading, so layers of equal size line
 * up. Bodies are built from back to front, starting with the shadow, because later drawing covers
 * earlier drawing. The routines work only from the canvas and size they receive and keep nothing
 * between calls.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>
/// Pictures of the special balls and the booster balls: stone, jewel, vortex, sniper visor, bomb
/// with fuse and spark, fire ball with flame, lightning ball with its bolt, rainbow universal ball.
/// The rigs in content/skeletons assemble and animate them.
/// </summary>
public static class SpecialBallArt
{
    /// <summary>
    /// Bodies and the overlays that must match them, the crack and the swirl, share this size;
    /// giving one of them another size would change its radius and break the fit.
    /// </summary>
    public const int Size = 96;
    public const string Stone = "art/ball/stone";
    public const string StoneCrack = "art/ball/stone_crack";
    public const string Jewel = "art/ball/jewel";
    public const string Glint = "art/ball/glint";
    public const string VortexBase = "art/ball/vortex_base";
    public const string VortexSwirl = "art/ball/vortex_swirl";
    public const string SniperVisor = "art/ball/sniper_visor";
    public const string BombBody = "art/ball/bomb";
    public const string BombSpark = "art/ball/bomb_spark";
    public const string FireBody = "art/ball/fire";
    public const string Flame = "art/ball/flame";
    public const string LightningBody = "art/ball/lightning";
    public const string BoltIcon = "art/ball/bolt_icon";
    public const string UniversalBody = "art/ball/universal";

    public static void Register(PainterCatalog catalog)
    {
        catalog.Register(Stone, Size, Size, PaintStone);
        catalog.Register(StoneCrack, Size, Size, PaintStoneCrack);
        catalog.Register(Jewel, Size, Size, PaintJewel);
        catalog.Register(Glint, 48, 48, PaintGlint);
        catalog.Register(VortexBase, Size, Size, PaintVortexBase);
        catalog.Register(VortexSwirl, Size, Size, PaintVortexSwirl);
        catalog.Register(SniperVisor, Size, 48, PaintVisor);
        catalog.Register(BombBody, Size, Size, PaintBomb);
        catalog.Register(BombSpark, 48, 48, PaintSpark);
        catalog.Register(FireBody, Size, Size, (c, w, h) => SphereShading.Ball(c, w, h, SKColor.Parse("#ff7a1a")));
        catalog.Register(Flame, 64, 96, PaintFlame);
        catalog.Register(LightningBody, Size, Size, (c, w, h) => SphereShading.Ball(c, w, h, SKColor.Parse("#ffc814")));
        catalog.Register(BoltIcon, 64, 80, PaintBoltIcon);
        catalog.Register(UniversalBody, Size, Size, PaintUniversal);
    }

    /// <summary>
    /// For 96 by 96 this gives centre 48, 48 and radius 42.24. The remaining margin of 5.76 pixels
    /// on each side is what the offset, blurred shadow has to spread into.
    /// </summary>
    private static (float Cx, float Cy, float R) Circle(int w, int h) => (w / 2f, h / 2f, Math.Min(w, h) * SphereShading.RadiusShare);

    private static void PaintStone(SKCanvas canvas, int w, int h)
    {
        var (cx, cy, r) = Circle(w, h);
        SphereShading.Shadow(canvas, cx, cy, r);
        // A slightly lumpy outline: rock, not a glossy bubble.
        using var outline = new ArtPath();
        // Fifteen points cover the full turn, the last at the same angle as the first. The radius
        // swings between 0.88 r and r; since 14 * 2.7 is close to six full periods of the sine,
        // the last point comes out at about 0.946 r against 0.94 r for the first, so the outline
        // closes without a visible step. Another factor than 2.7 could leave a notch there.
        for (var i = 0; i <= 14; i++)
        {
            var a = i * MathF.Tau / 14;
            var rr = r * (0.94f + 0.06f * MathF.Sin(i * 2.7f));
            var p = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            if (i == 0) outline.MoveTo(p); else outline.LineTo(p);
        }
        outline.Close();
        // The corner effect rounds the polygon only while it is drawn; the path itself stays
        // angular. The rim below therefore repeats the same effect, or its line would leave the
        // rounded edge of the fill.
        using (var body = new SKPaint { IsAntialias = true, PathEffect = SKPathEffect.CreateCorner(r * 0.2f) })
        {
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.4f), r * 1.5f,
                [SKColor.Parse("#c9ccd3"), SKColor.Parse("#8a8e97"), SKColor.Parse("#4d5058")], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(outline, body);
        }
        using (var speck = new SKPaint { IsAntialias = true, Color = new SKColor(60, 62, 70, 90) })
        {
            // The two arrays are read in pairs, so they need equal lengths. The offsets are shares
            // of r, and all of them stay inside 0.88 r, the narrowest the outline gets.
            float[] xs = [-0.4f, 0.35f, 0.1f, -0.15f, 0.5f, -0.55f];
            float[] ys = [0.3f, 0.45f, -0.5f, 0.6f, -0.1f, -0.2f];
            for (var i = 0; i < xs.Length; i++) canvas.DrawCircle(cx + xs[i] * r, cy + ys[i] * r, r * 0.06f, speck);
        }
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.05f, Color = new SKColor(50, 52, 60, 200), PathEffect = SKPathEffect.CreateCorner(r * 0.2f) })
            canvas.DrawPath(outline, rim);
        using (var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.1f) })
            canvas.DrawOval(new SKRect(cx - r * 0.6f, cy - r * 0.7f, cx - r * 0.05f, cy - r * 0.3f), shine);
    }

    /// <summary>
    /// Leaves the background untouched so that the picture can lie over the stone. Both use the
    /// same Circle geometry, which keeps the cracks, starting at 0.85 r above the centre, within
    /// the rock.
    /// </summary>
    private static void PaintStoneCrack(SKCanvas canvas, int w, int h)
    {
        var (cx, cy, r) = Circle(w, h);
        using var crack = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.06f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(40, 42, 48, 220) };
        using var path = new ArtPath();
        path.MoveTo(cx - r * 0.1f, cy - r * 0.85f);
        path.LineTo(cx + r * 0.05f, cy - r * 0.35f);
        path.LineTo(cx - r * 0.2f, cy + r * 0.05f);
        path.LineTo(cx + r * 0.15f, cy + r * 0.5f);
        // Each branch begins exactly on a corner of the main crack; move that corner and the
        // branch start has to move with it.
        path.MoveTo(cx + r * 0.05f, cy - r * 0.35f);
        path.LineTo(cx + r * 0.55f, cy - r * 0.2f);
        path.MoveTo(cx - r * 0.2f, cy + r * 0.05f);
        path.LineTo(cx - r * 0.6f, cy + r * 0.3f);
        canvas.DrawPath(path, crack);
        using var light = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.025f, Color = new SKColor(230, 232, 238, 120) };
        // Redraws the same path thinner and 0.04 r to the lower right, giving the crack a lit lip.
        // The shift stays in force on the canvas, so this has to remain the last drawing step.
        canvas.Translate(r * 0.04f, r * 0.04f);
        canvas.DrawPath(path, light);
    }

    private static void PaintJewel(SKCanvas canvas, int w, int h)
    {
        var (cx, cy, r) = Circle(w, h);
        // The shadow is slightly smaller than r because the octagon's flat sides lie only about
        // 0.92 r from the centre, and a full-size circle would show more beyond them.
        SphereShading.Shadow(canvas, cx, cy, r * 0.95f);
        // An octagonal cut: a table in the middle and eight facets around it, each its own shade.
        var outer = new SKPoint[8];
        var inner = new SKPoint[8];
        for (var i = 0; i < 8; i++)
        {
            // The start of 22.5 degrees puts flat sides, not corners, at the top, bottom, left and
            // right. Index i has the same angle in both arrays, which the facets and the spokes
            // below rely on.
            var a = MathF.PI / 8 + i * MathF.Tau / 8;
            outer[i] = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            inner[i] = new SKPoint(cx + MathF.Cos(a) * r * 0.52f, cy + MathF.Sin(a) * r * 0.52f);
        }
        // One brightness per facet, clockwise from the lower right, turned into a shade by (value
        // - 100) / 160. The left facet's 40 gives -0.375 and the right facet's 190 gives 0.5625;
        // 100 would be the neutral middle. SphereShading likewise uses positive shades for the lit
        // side and negative ones for the dark side.
        byte[] lights = [120, 90, 60, 40, 55, 85, 150, 190];
        var baseTint = SKColor.Parse("#17c9a9");
        using var facet = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 8; i++)
        {
            using var path = new ArtPath();
            path.MoveTo(outer[i]);
            // The remainder lets the eighth facet end on corner 0; without it the index would run
            // past the array.
            path.LineTo(outer[(i + 1) % 8]);
            path.LineTo(inner[(i + 1) % 8]);
            path.LineTo(inner[i]);
            path.Close();
            var t = (lights[i] - 100) / 160f;
            facet.Color = ArtPalette.Shade(baseTint, t);
            canvas.DrawPath(path, facet);
        }
        using (var table = new ArtPath())
        {
            table.AddPoly(inner, true);
            // Corners 5 and 1 face each other across the centre, so the gradient runs from the
            // upper edge of the table down to the lower one.
            facet.Shader = SKShader.CreateLinearGradient(inner[5], inner[1], [SKColor.Parse("#9ff7e4"), SKColor.Parse("#2fdcbc")], SKShaderTileMode.Clamp);
            canvas.DrawPath(table, facet);
            facet.Shader = null;
        }
        using (var edges = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.03f, Color = SKColors.White.WithAlpha(110) })
        {
            for (var i = 0; i < 8; i++) canvas.DrawLine(outer[i], inner[i], edges);
            using var inPath = new ArtPath();
            inPath.AddPoly(inner, true);
            canvas.DrawPath(inPath, edges);
        }
        // Drawn after the spokes so that the dark outline covers their outer ends.
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.06f, Color = SKColor.Parse("#0b6e5d") })
        using (var outPath = new ArtPath())
        {
            outPath.AddPoly(outer, true);
            canvas.DrawPath(outPath, rim);
        }
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(170), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.06f) };
        canvas.DrawOval(new SKRect(cx - r * 0.45f, cy - r * 0.45f, cx - r * 0.05f, cy - r * 0.2f), shine);
    }

    /// <summary>A four-pointed star glint with a soft halo.</summary>
    public static void PaintGlint(SKCanvas canvas, int w, int h)
    {
        var cx = w / 2f;
        var cy = h / 2f;
        var s = Math.Min(w, h) / 2f;
        using (var halo = new SKPaint { IsAntialias = true })
        {
            // The gradient ends fully transparent exactly at the radius of the circle drawn with
            // it, so the halo shows no edge.
            halo.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), s * 0.6f, [SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, s * 0.6f, halo);
        }
        using var star = new ArtPath();
        // All four curves use the centre itself as control point, which makes thinner rays than a
        // control point set off from it. The waist lies at a quarter of s on both axes, 6 pixels
        // each way at size 48, and the tips touch the picture's edge.
        star.MoveTo(cx, cy - s);
        star.QuadTo(cx, cy, cx + s, cy);
        star.QuadTo(cx, cy, cx, cy + s);
        star.QuadTo(cx, cy, cx - s, cy);
        star.QuadTo(cx, cy, cx, cy - s);
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(star, fill);
    }

    /// <summary>
    /// Holds everything that must stay still, above all the shadow, which is offset downwards and
    /// would circle the ball if it were part of the turning swirl.
    /// </summary>
    private static void PaintVortexBase(SKCanvas canvas, int w, int h)
    {
        var (cx, cy, r) = Circle(w, h);
        SphereShading.Shadow(canvas, cx, cy, r);
        using (var body = new SKPaint { IsAntialias = true })
        {
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
                [SKColor.Parse("#0d0420"), SKColor.Parse("#3b1466"), SKColor.Parse("#7a3bc4")], [0f, 0.65f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r, body);
        }
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.06f, Color = SKColor.Parse("#c99bff").WithAlpha(200) };
        // Half the stroke is 0.03 r, so a circle of 0.97 r puts the rim's outer edge exactly on
        // the body's edge.
        canvas.DrawCircle(cx, cy, r * 0.97f, rim);
    }

    /// <summary>Three spiral arms fading into the centre; the rig turns this sprite.</summary>
    private static void PaintVortexSwirl(SKCanvas canvas, int w, int h)
    {
        var (cx, cy, r) = Circle(w, h);
        using var arm = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        // The arms start 120 degrees apart and each winds 288 degrees inwards in 40 short
        // segments, from 0.92 r to 0.07 r. With a stroke of 0.16 r the outer ends reach exactly r
        // and stay on the base disc. The even spacing around the centre lets the picture turn
        // without wobbling.
        for (var k = 0; k < 3; k++)
        {
            using var path = new ArtPath();
            for (var i = 0; i <= 40; i++)
            {
                var t = i / 40f;
                var a = k * MathF.Tau / 3 + t * MathF.PI * 1.6f;
                var rr = r * (0.92f - 0.85f * t);
                var p = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
                if (i == 0) path.MoveTo(p); else path.LineTo(p);
            }
            arm.StrokeWidth = r * 0.16f;
            arm.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [SKColor.Parse("#ffffff").WithAlpha(40), SKColor.Parse("#e0b8ff"), SKColor.Parse("#b06cff").WithAlpha(200)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(path, arm);
        }
        // Comes last to cover the spot where the three arms run together; it fades out at 0.25 r,
        // so no disc edge shows.
        using var eye = new SKPaint { IsAntialias = true };
        eye.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r * 0.25f, [SKColors.Black, SKColor.Parse("#1a0633").WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, r * 0.25f, eye);
    }

    /// <summary>A dark scope visor with a glowing red lens, worn across the sniper ball.</summary>
    private static void PaintVisor(SKCanvas canvas, int w, int h)
    {
        var band = new SKRect(w * 0.06f, h * 0.28f, w * 0.94f, h * 0.72f);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) })
            canvas.DrawRoundRect(new SKRect(band.Left, band.Top + 3, band.Right, band.Bottom + 3), h * 0.2f, h * 0.2f, shadow);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, band.Top), new SKPoint(0, band.Bottom), [SKColor.Parse("#4a4f5c"), SKColor.Parse("#1c1f27")], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(band, h * 0.2f, h * 0.2f, fill);
        }
        // The lens sits right of the middle. At 96 by 48 its housing has a radius of 14.4 and
        // stands out nearly 4 pixels above and below the band, so it must be drawn over the band,
        // followed by the smaller lens and the cross.
        var lx = w * 0.62f;
        var ly = h * 0.5f;
        var lr = h * 0.3f;
        using (var housing = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#2a2e38") })
            canvas.DrawCircle(lx, ly, lr, housing);
        using (var lens = new SKPaint { IsAntialias = true })
        {
            lens.Shader = SKShader.CreateRadialGradient(new SKPoint(lx - lr * 0.2f, ly - lr * 0.2f), lr * 0.8f, [SKColor.Parse("#ff9a8a"), SKColor.Parse("#e0142a"), SKColor.Parse("#5c0010")], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(lx, ly, lr * 0.72f, lens);
        }
        using (var cross = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = SKColors.White.WithAlpha(150) })
        {
            canvas.DrawLine(lx - lr * 0.55f, ly, lx + lr * 0.55f, ly, cross);
            canvas.DrawLine(lx, ly - lr * 0.55f, lx, ly + lr * 0.55f, cross);
        }
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(90) };
        // These offsets are in pixels, apart from the right end. At a width of 96 the streak stops
        // near x = 39, short of the housing, which begins near 45.
        canvas.DrawRoundRect(new SKRect(band.Left + 6, band.Top + 3, band.Left + w * 0.35f, band.Top + 7), 2, 2, shine);
    }

    private static void PaintBomb(SKCanvas canvas, int w, int h)
    {
        var (cx, cy, r) = Circle(w, h);
        // The body shrinks to 38.9 pixels at size 96 and drops by 2.3, which makes room for the
        // fuse above and to the right. The shift uses the already reduced r, and everything below
        // builds on both new values.
        r *= 0.92f;
        cy += r * 0.06f;
        SphereShading.Shadow(canvas, cx, cy, r);
        SphereShading.Body(canvas, cx, cy, r, SKColor.Parse("#3a3646"));
        SphereShading.Rim(canvas, cx, cy, r, SKColor.Parse("#3a3646"));
        // The cap and the fuse rope on the upper right.
        using (var cap = new SKPaint { IsAntialias = true })
        {
            cap.Shader = SKShader.CreateLinearGradient(new SKPoint(cx + r * 0.4f, cy - r), new SKPoint(cx + r * 0.75f, cy - r * 0.6f), [SKColor.Parse("#b8b2c4"), SKColor.Parse("#5b5568")], SKShaderTileMode.Clamp);
            canvas.Save();
            // The pivot is the middle of the cap's rectangle, so the cap tilts in place and its
            // gradient tilts with it. Restore ends the rotation before the rope, whose points are
            // given unrotated.
            canvas.RotateDegrees(40, cx + r * 0.58f, cy - r * 0.78f);
            canvas.DrawRoundRect(new SKRect(cx + r * 0.4f, cy - r * 0.92f, cx + r * 0.76f, cy - r * 0.64f), r * 0.06f, r * 0.06f, cap);
            canvas.Restore();
        }
        using (var rope = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.1f, StrokeCap = SKStrokeCap.Round, Color = SKColor.Parse("#c49a5a") })
        using (var path = new ArtPath())
        {
            // After the tilt the middle of the cap's top edge lies near 0.67 r right and 0.89 r
            // up, so the rope's round end overlaps it. Changing the angle or the cap calls for a
            // new starting point.
            path.MoveTo(cx + r * 0.7f, cy - r * 0.9f);
            path.QuadTo(cx + r * 0.85f, cy - r * 1.15f, cx + r * 1.02f, cy - r * 1.08f);
            canvas.DrawPath(path, rope);
        }
        SphereShading.Highlight(canvas, cx, cy, r, 150);
    }

    /// <summary>The lit fuse: a hot white core in an orange starburst.</summary>
    public static void PaintSpark(SKCanvas canvas, int w, int h)
    {
        var cx = w / 2f;
        var cy = h / 2f;
        var s = Math.Min(w, h) / 2f;
        using (var glow = new SKPaint { IsAntialias = true })
        {
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), s, [SKColor.Parse("#fff6c0"), SKColor.Parse("#ff9a1a").WithAlpha(180), SKColor.Parse("#ff5a00").WithAlpha(0)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, s, glow);
        }
        using var ray = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.1f, StrokeCap = SKStrokeCap.Round, Color = SKColor.Parse("#fff2a0") };
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            // Even steps point along the axes and get long rays, odd ones lie on the diagonals and
            // get short rays. At size 48 they end 21.6 and 14.4 pixels from the centre, and the
            // long ones, round ends included, still fit the picture.
            var len = i % 2 == 0 ? 0.9f : 0.6f;
            canvas.DrawLine(cx + MathF.Cos(a) * s * 0.2f, cy + MathF.Sin(a) * s * 0.2f, cx + MathF.Cos(a) * s * len, cy + MathF.Sin(a) * s * len, ray);
        }
    }

    /// <summary>A flame tongue: deep orange outside, yellow-white heart; pointing up.</summary>
    public static void PaintFlame(SKCanvas canvas, int w, int h)
    {
        using var outer = FlamePath(w / 2f, h * 0.98f, w * 0.46f, h * 0.94f);
        using (var glow = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#ff5a00").WithAlpha(120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.06f) })
            canvas.DrawPath(outer, glow);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, h), new SKPoint(0, 0), [SKColor.Parse("#ffb21a"), SKColor.Parse("#ff5a10"), SKColor.Parse("#d8200a").WithAlpha(200)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(outer, fill);
        }
        // Shares the foot of the outer flame but is narrower and a little over half as tall, so
        // the heart appears to rise from the same base.
        using var inner = FlamePath(w / 2f, h * 0.98f, w * 0.26f, h * 0.55f);
        using var core = new SKPaint { IsAntialias = true };
        core.Shader = SKShader.CreateLinearGradient(new SKPoint(0, h), new SKPoint(0, h * 0.4f), [SKColor.Parse("#fffbe0"), SKColor.Parse("#ffe25a")], SKShaderTileMode.Clamp);
        canvas.DrawPath(inner, core);
    }

    /// <summary>
    /// Builds a closed flame whose tip is height above baseY and whose lowest point is baseY. The
    /// caller owns the returned path and has to dispose it.
    /// </summary>
    private static ArtPath FlamePath(float baseX, float baseY, float halfWidth, float height)
    {
        var p = new ArtPath();
        var top = baseY - height;
        p.MoveTo(baseX, top);
        p.CubicTo(baseX + halfWidth * 0.3f, top + height * 0.3f, baseX + halfWidth * 1.1f, top + height * 0.5f, baseX + halfWidth * 0.8f, baseY - halfWidth * 0.6f);
        // The half oval runs from the right side through the bottom to the left. Passing false
        // continues the current contour, joining the arc to the curve before it with a short line;
        // a new contour here would split the flame's outline.
        p.ArcTo(new SKRect(baseX - halfWidth * 0.8f, baseY - halfWidth * 1.4f, baseX + halfWidth * 0.8f, baseY), 0, 180, false);
        p.CubicTo(baseX - halfWidth * 1.1f, top + height * 0.55f, baseX - halfWidth * 0.1f, top + height * 0.35f, baseX, top);
        p.Close();
        return p;
    }

    private static void PaintBoltIcon(SKCanvas canvas, int w, int h)
    {
        using var bolt = new ArtPath();
        bolt.MoveTo(w * 0.62f, h * 0.04f);
        bolt.LineTo(w * 0.18f, h * 0.56f);
        bolt.LineTo(w * 0.46f, h * 0.56f);
        bolt.LineTo(w * 0.34f, h * 0.96f);
        bolt.LineTo(w * 0.84f, h * 0.4f);
        bolt.LineTo(w * 0.55f, h * 0.4f);
        bolt.Close();
        using (var shadow = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#a35a00").WithAlpha(160), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) })
        {
            // Save and Restore keep the shadow's shift of 2 and 3 pixels away from the fill and
            // the edge, which must lie on the unshifted shape.
            canvas.Save();
            canvas.Translate(2, 3);
            canvas.DrawPath(bolt, shadow);
            canvas.Restore();
        }
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [SKColors.White, SKColor.Parse("#fff3a8")], SKShaderTileMode.Clamp);
            canvas.DrawPath(bolt, fill);
        }
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, StrokeJoin = SKStrokeJoin.Round, Color = SKColor.Parse("#e08a00") };
        canvas.DrawPath(bolt, edge);
    }

    private static void PaintUniversal(SKCanvas canvas, int w, int h)
    {
        var (cx, cy, r) = Circle(w, h);
        SphereShading.Shadow(canvas, cx, cy, r);
        using (var body = new SKPaint { IsAntialias = true })
        {
            // The first colour is repeated at the end so that the sweep meets itself in the same
            // colour; otherwise a hard seam would run from the centre to the right edge. The
            // palette needs at least one colour for this.
            SKColor[] hues = [.. ArtPalette.Balls, ArtPalette.Balls[0]];
            body.Shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy), hues);
            canvas.DrawCircle(cx, cy, r, body);
        }
        // Soften the rainbow into a swirl: a white centre and a sphere-shaped shading on top.
        using (var centre = new SKPaint { IsAntialias = true })
        {
            centre.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [SKColors.White.WithAlpha(230), SKColors.White.WithAlpha(40), SKColors.Black.WithAlpha(70)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r, centre);
        }
        using (var swirl = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.08f, StrokeCap = SKStrokeCap.Round, Color = SKColors.White.WithAlpha(140) })
        {
            for (var k = 0; k < 3; k++)
            {
                using var path = new ArtPath();
                for (var i = 0; i <= 24; i++)
                {
                    var t = i / 24f;
                    var a = k * MathF.Tau / 3 + t * MathF.PI;
                    // The arms wind outwards over half a turn, from 0.2 r to 0.85 r. With half the
                    // stroke added they reach 0.89 r and stop short of the rim, whose inner edge
                    // lies at 0.94 r.
                    var rr = r * (0.2f + 0.65f * t);
                    var p = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
                    if (i == 0) path.MoveTo(p); else path.LineTo(p);
                }
                canvas.DrawPath(path, swirl);
            }
        }
        SphereShading.Rim(canvas, cx, cy, r, SKColor.Parse("#8a4dd6"));
        SphereShading.Highlight(canvas, cx, cy, r);
    }
}
