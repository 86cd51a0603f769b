/*
 * Paints the covers that lie over a ball and the small pieces they break into. Register ties each
 * sprite name to a painter, which the catalog's user later calls with a canvas and the registered
 * width and height. Most shapes are fractions of that size, while many outline widths and blurs
 * are fixed pixels and do not scale with it. Each painter works from back to front, usually
 * shadow, body, edge and then shine, so the order of the draw calls is part of the picture. No
 * state is kept between calls, and PaintLink serves both the whole chain and the loose link.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>
/// Pictures of the covers: steel chain links crossing the ball, a green slime cap with drips, a
/// clear glass shell with reflections and a faceted ice block with frost, plus their break pieces.
/// </summary>
public static class CoverArt
{
    /// <summary>
    /// Larger than the 96 pixels of the ball sprites, so at equal scale a cover has 8 more pixels
    /// on each side to reach past the ball's edge.
    /// </summary>
    public const int Size = 112;
    public const string Chain = "art/cover/chain";
    public const string ChainLink = "art/cover/chain_link";
    public const string Mucus = "art/cover/mucus";
    public const string MucusDrip = "art/cover/mucus_drip";
    public const string Glass = "art/cover/glass";
    public const string GlassGlint = "art/cover/glass_glint";
    public const string Ice = "art/cover/ice";
    public const string IceShard = "art/cover/ice_shard";
    public const string Frost = "art/cover/frost";

    public static void Register(PainterCatalog catalog)
    {
        catalog.Register(Chain, Size, Size, PaintChain);
        // The radii leave room for the stroke: 40 × 0.42 = 16.8, plus half the 4.75 thickness, is
        // about 19.2 of the 20 pixels available on each side; vertically it is about 11 of 12.
        catalog.Register(ChainLink, 40, 24, (c, w, h) => PaintLink(c, w / 2f, h / 2f, w * 0.42f, h * 0.36f, 0));
        catalog.Register(Mucus, Size, Size, PaintMucus);
        catalog.Register(MucusDrip, 24, 40, PaintDrip);
        catalog.Register(Glass, Size, Size, PaintGlass);
        // The glint painter is shared with EffectArt.Star, so a change to it alters both sprites.
        catalog.Register(GlassGlint, 48, 48, SpecialBallArt.PaintGlint);
        catalog.Register(Ice, Size, Size, PaintIce);
        catalog.Register(IceShard, 32, 40, PaintShard);
        catalog.Register(Frost, Size, Size, PaintFrost);
    }

    /// <summary>One steel link: a rounded ring with a bright top edge.</summary>
    private static void PaintLink(SKCanvas canvas, float cx, float cy, float rx, float ry, float degrees)
    {
        // Save and Restore bracket the rotation, so the next link of a chain starts from an
        // unturned canvas.
        canvas.Save();
        // Turning about the link's own centre leaves its position alone; with y pointing down, -45
        // lifts the right end.
        canvas.RotateDegrees(degrees, cx, cy);
        var rect = new SKRect(cx - rx, cy - ry, cx + rx, cy + ry);
        // The thickness follows the short radius, so a flatter link also gets thinner steel and
        // its hole stays open: the inner half-height is ry - 0.275 ry = 0.725 ry.
        var thick = ry * 0.55f;
        // The offset is applied inside the rotation, so it follows the link's own axes; at -45°
        // the shadow falls mainly to the lower right.
        using (var shadow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = thick, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, thick * 0.3f) })
            canvas.DrawRoundRect(new SKRect(rect.Left + 1, rect.Top + thick * 0.4f, rect.Right + 1, rect.Bottom + thick * 0.4f), ry, ry, shadow);
        using (var steel = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = thick })
        {
            // A stroke spreads half its width to either side of the outline, so the gradient runs
            // from the outer top edge to the outer bottom edge to cover all the steel.
            steel.Shader = SKShader.CreateLinearGradient(new SKPoint(cx, rect.Top - thick / 2), new SKPoint(cx, rect.Bottom + thick / 2),
                [SKColor.Parse("#f4f6fa"), SKColor.Parse("#a9afbb"), SKColor.Parse("#5d6370"), SKColor.Parse("#8c93a0")], [0f, 0.35f, 0.75f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(rect, ry, ry, steel);
        }
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = SKColor.Parse("#3a3f4a").WithAlpha(200) })
        {
            // These two outlines trace the outer and inner borders of the steel, half a thickness
            // away from its centre line.
            canvas.DrawRoundRect(new SKRect(rect.Left - thick / 2, rect.Top - thick / 2, rect.Right + thick / 2, rect.Bottom + thick / 2), ry + thick / 2, ry + thick / 2, edge);
            // The floor of 1 keeps the corner radius positive for tiny links. It takes effect when
            // ry is below about 1.4; the thinnest link in the baked chain has ry 3.36 and gets
            // about 2.4.
            canvas.DrawRoundRect(new SKRect(rect.Left + thick / 2, rect.Top + thick / 2, rect.Right - thick / 2, rect.Bottom - thick / 2), Math.Max(1, ry - thick / 2), Math.Max(1, ry - thick / 2), edge);
        }
        canvas.Restore();
    }

    /// <summary>A diagonal run of interlocking links across the ball; the double chain's rig crosses two of these.</summary>
    private static void PaintChain(SKCanvas canvas, int w, int h)
    {
        var cx = w / 2f;
        var cy = h / 2f;
        // Distance between link centres along the diagonal. Neighbours have half-lengths of 0.12w
        // and 0.11w, together 0.23w, so they overlap and look interlocked; a step above 0.23w
        // would start to open gaps.
        var step = w * 0.17f;
        for (var i = -3; i <= 3; i++)
        {
            // 0.7071 is the sine and cosine of 45°, splitting the step into equal x and y parts:
            // at width 112, 19.04 becomes about 13.5 each way. The run goes from lower left to
            // upper right, and later links cover earlier ones.
            var x = cx + i * step * 0.7071f;
            var y = cy - i * step * 0.7071f;
            // Alternate links lie flat and edge-on, as in a real chain.
            if (i % 2 == 0) PaintLink(canvas, x, y, w * 0.12f, w * 0.075f, -45);
            else PaintLink(canvas, x, y, w * 0.11f, w * 0.03f, -45);
        }
    }

    private static void PaintMucus(SKCanvas canvas, int w, int h)
    {
        var cx = w / 2f;
        var cy = h / 2f;
        var r = w * 0.43f;
        using var cap = new ArtPath();
        cap.MoveTo(cx - r, cy + r * 0.05f);
        // The curve stays well inside its control points: they sit 1.25r above the centre, but the
        // top of the dome reaches about 0.925r.
        cap.CubicTo(cx - r, cy - r * 1.25f, cx + r, cy - r * 1.25f, cx + r, cy + r * 0.05f);
        // A wavy lower edge with three drips hanging from it.
        float[] dx = [0.75f, 0.45f, 0.15f, -0.2f, -0.5f, -0.8f];
        // dx and dy are read in pairs as end points in units of r from the centre, so they must
        // keep the same length. They run from right to left because the dome ends on the right;
        // the larger dy values, 0.35, 0.5 and 0.42, are the drip tips.
        float[] dy = [0.35f, 0.12f, 0.5f, 0.15f, 0.42f, 0.1f];
        // Each control point lies 0.15r to the right of and below its end point, so every section
        // sags before it reaches its end. Close then joins the last point to the dome's left foot.
        for (var i = 0; i < dx.Length; i++) cap.QuadTo(cx + (dx[i] + 0.15f) * r, cy + (dy[i] + 0.15f) * r, cx + dx[i] * r, cy + dy[i] * r);
        cap.Close();
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(20, 60, 10, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
            canvas.DrawPath(cap, shadow);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The alpha dips from 230 to 190 and rises to 210, so the ball shows through most
            // around the middle stop.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.5f), r * 1.4f,
                [SKColor.Parse("#d8ff8a").WithAlpha(230), SKColor.Parse("#7fd83a").WithAlpha(190), SKColor.Parse("#3c9a1c").WithAlpha(210)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(cap, fill);
        }
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = SKColor.Parse("#2f7a12").WithAlpha(200) })
            canvas.DrawPath(cap, edge);
        using (var bubble = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = SKColors.White.WithAlpha(150) })
        {
            canvas.DrawCircle(cx + r * 0.35f, cy - r * 0.35f, r * 0.09f, bubble);
            canvas.DrawCircle(cx + r * 0.1f, cy - r * 0.6f, r * 0.05f, bubble);
            canvas.DrawCircle(cx - r * 0.1f, cy + r * 0.1f, r * 0.07f, bubble);
        }
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(170), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) };
        canvas.DrawOval(new SKRect(cx - r * 0.65f, cy - r * 0.75f, cx - r * 0.15f, cy - r * 0.45f), shine);
    }

    private static void PaintDrip(SKCanvas canvas, int w, int h)
    {
        using var drip = new ArtPath();
        drip.MoveTo(w * 0.5f, 0);
        drip.CubicTo(w * 0.6f, h * 0.35f, w * 0.9f, h * 0.55f, w * 0.9f, h * 0.75f);
        // The oval's centre is at 0.765h while the curve before it stops at 0.75h; with
        // forceMoveTo false, ArcTo bridges that small step with a line instead of starting a new
        // contour.
        drip.ArcTo(new SKRect(w * 0.1f, h * 0.55f, w * 0.9f, h * 0.98f), 0, 180, false);
        drip.CubicTo(w * 0.1f, h * 0.55f, w * 0.4f, h * 0.35f, w * 0.5f, 0);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, h), [SKColor.Parse("#c8f77a").WithAlpha(220), SKColor.Parse("#4aa822").WithAlpha(220)], SKShaderTileMode.Clamp);
        canvas.DrawPath(drip, fill);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(170) };
        canvas.DrawCircle(w * 0.38f, h * 0.72f, w * 0.1f, shine);
    }

    private static void PaintGlass(SKCanvas canvas, int w, int h)
    {
        var cx = w / 2f;
        var cy = h / 2f;
        var r = w * 0.46f;
        using (var shell = new SKPaint { IsAntialias = true })
        {
            // Nearly clear up to 78% of the radius and then quickly denser, so the ball stays
            // visible and the glass shows mainly at its edge.
            shell.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
                [SKColors.White.WithAlpha(10), SKColor.Parse("#bfefff").WithAlpha(40), SKColor.Parse("#e8fbff").WithAlpha(170)], [0f, 0.78f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r, shell);
        }
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.025f, Color = SKColors.White.WithAlpha(230) })
            canvas.DrawCircle(cx, cy, r * 0.985f, rim);
        using (var blueRim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.012f, Color = SKColor.Parse("#6fd6ff").WithAlpha(200) })
            canvas.DrawCircle(cx, cy, r * 0.94f, blueRim);
        // Window reflections: a curved streak at the upper left and a small one at the lower right.
        using var streak = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = w * 0.05f, Color = SKColors.White.WithAlpha(200) };
        // Angles start at the right and grow clockwise, so 195° to 250° is the upper left; the
        // second arc, 20° to 50°, is the lower right.
        canvas.DrawArc(new SKRect(cx - r * 0.8f, cy - r * 0.8f, cx + r * 0.8f, cy + r * 0.8f), 195, 55, false, streak);
        // The same paint is changed for the second streak, so the first must be drawn before this.
        streak.StrokeWidth = w * 0.03f;
        streak.Color = SKColors.White.WithAlpha(140);
        canvas.DrawArc(new SKRect(cx - r * 0.8f, cy - r * 0.8f, cx + r * 0.8f, cy + r * 0.8f), 20, 30, false, streak);
        using var dot = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(230) };
        canvas.DrawCircle(cx - r * 0.3f, cy - r * 0.68f, w * 0.025f, dot);
    }

    private static void PaintIce(SKCanvas canvas, int w, int h)
    {
        var cx = w / 2f;
        var cy = h / 2f;
        var r = w * 0.47f;
        // A faceted hexagonal block with a soft bevel.
        var outer = new SKPoint[6];
        var inner = new SKPoint[6];
        for (var i = 0; i < 6; i++)
        {
            // Corner 0 is near the top and the rest follow clockwise, 60° apart. The extra 0.12
            // radians, about 7°, turns the block slightly off the upright.
            var a = -MathF.PI / 2 + i * MathF.Tau / 6 + 0.12f;
            outer[i] = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            // The inner face is the outer one at 62%, moved up and left by 5% of r, which makes
            // the lower right facets wider and gives the block depth.
            inner[i] = new SKPoint(cx + MathF.Cos(a) * r * 0.62f - r * 0.05f, cy + MathF.Sin(a) * r * 0.62f - r * 0.05f);
        }
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(10, 30, 80, 80), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
        using (var block = new ArtPath())
        {
            block.AddPoly(outer, true);
            canvas.Save();
            canvas.Translate(1.5f, 3);
            canvas.DrawPath(block, shadow);
            canvas.Restore();
        }
        // One alpha per facet, where facet i lies between corners i and i + 1. The strongest, 200,
        // is at the upper left and the weakest, 90, near the bottom, as if lit from the upper
        // left.
        byte[] alphas = [170, 120, 90, 110, 150, 200];
        using var facet = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 6; i++)
        {
            using var path = new ArtPath();
            path.MoveTo(outer[i]);
            // The remainder wraps the last facet back to corner 0; without it, i = 5 would index
            // past the array.
            path.LineTo(outer[(i + 1) % 6]);
            path.LineTo(inner[(i + 1) % 6]);
            path.LineTo(inner[i]);
            path.Close();
            facet.Color = SKColor.Parse("#bfe9ff").WithAlpha(alphas[i]);
            canvas.DrawPath(path, facet);
        }
        using (var table = new ArtPath())
        {
            table.AddPoly(inner, true);
            // Corners 5 and 2 are opposite, upper left and lower right. Skia also scales a shader
            // by the paint's alpha, and facet still holds 200 from the last facet, so the 170 and
            // 120 here come out as about 133 and 94.
            facet.Shader = SKShader.CreateLinearGradient(inner[5], inner[2], [SKColor.Parse("#f2fbff").WithAlpha(170), SKColor.Parse("#8fd2ff").WithAlpha(120)], SKShaderTileMode.Clamp);
            canvas.DrawPath(table, facet);
            facet.Shader = null;
        }
        using (var edges = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.4f, Color = SKColors.White.WithAlpha(210) })
        using (var o = new ArtPath())
        using (var n = new ArtPath())
        {
            o.AddPoly(outer, true);
            n.AddPoly(inner, true);
            canvas.DrawPath(o, edges);
            // The outer outline is already drawn at 210; the inner outline and the six spokes
            // joining the corners use this fainter white.
            edges.Color = SKColors.White.WithAlpha(130);
            canvas.DrawPath(n, edges);
            for (var i = 0; i < 6; i++) canvas.DrawLine(outer[i], inner[i], edges);
        }
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(200), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) };
        canvas.DrawOval(new SKRect(cx - r * 0.5f, cy - r * 0.6f, cx - r * 0.1f, cy - r * 0.42f), shine);
    }

    private static void PaintShard(SKCanvas canvas, int w, int h)
    {
        using var shard = new ArtPath();
        shard.MoveTo(w * 0.45f, 0);
        shard.LineTo(w * 0.95f, h * 0.4f);
        shard.LineTo(w * 0.6f, h);
        shard.LineTo(w * 0.05f, h * 0.55f);
        shard.Close();
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, h), [SKColor.Parse("#ffffff").WithAlpha(230), SKColor.Parse("#8fd2ff").WithAlpha(200)], SKShaderTileMode.Clamp);
        canvas.DrawPath(shard, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = SKColors.White };
        canvas.DrawPath(shard, edge);
    }

    /// <summary>Frost: fine white crystals at the block's corners.</summary>
    private static void PaintFrost(SKCanvas canvas, int w, int h)
    {
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.3f, StrokeCap = SKStrokeCap.Round, Color = SKColors.White.WithAlpha(200) };
        (float X, float Y, float S)[] flakes = [(0.28f, 0.24f, 0.09f), (0.74f, 0.7f, 0.07f), (0.7f, 0.26f, 0.05f), (0.3f, 0.74f, 0.05f)];
        foreach (var (fx, fy, fs) in flakes)
        {
            var x = fx * w;
            var y = fy * h;
            // Arm lengths are taken from the width. At 112 pixels the first flake is centred near
            // (31.4, 26.9) with arms of about 10.
            var s = fs * w;
            for (var i = 0; i < 3; i++)
            {
                // Three lines through the centre, at 0°, 60° and 120°, give the six arms.
                var a = i * MathF.PI / 3;
                canvas.DrawLine(x - MathF.Cos(a) * s, y - MathF.Sin(a) * s, x + MathF.Cos(a) * s, y + MathF.Sin(a) * s, line);
            }
        }
    }
}
