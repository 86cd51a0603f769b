/*
 * Paints the map's landscape strips, one public painter for each kind, listed in Kinds. Each
 * painter scatters stars first, then adds its scenery and draws the winding path last, so that the
 * path stays on top. Scenery is placed in design units measured from the middle of the page with y
 * pointing up, and Px turns these into canvas pixels. The helpers share nothing but Px and Scale,
 * and no background is filled, so whatever lies behind a strip shows through.
 */
using System.Numerics;
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>
/// The landscape strips of the level map, one per page and four kinds in turn: floating islands,
/// clouds, crystals and an aurora, each with a glowing path that winds through the page's six level
/// spots and meets the path of the pages above and below. Transparent, over the night sky.
/// </summary>
public static class MapPagePainters
{
    /// <summary>Pixels per design unit of a strip (painted at half size, drawn at full).</summary>
    public const float Scale = 0.5f;

    /// <summary>
    /// A painter's place here is its page number: MapArt registers entry 0 as "page0" and takes the
    /// number of kinds from the length. Reordering the list changes which landscape a page shows,
    /// and adding to it lengthens the cycle.
    /// </summary>
    public static readonly PaintAction[] Kinds = [PaintIslands, PaintClouds, PaintCrystals, PaintAurora];

    /// <summary>
    /// Moves the origin from the page's centre to its top left corner, flips y and scales. The
    /// point (0, 0) lands in the middle of the strip, y = PageHeight / 2 lands on row 0, and a
    /// point 100 units higher lies 50 px further up.
    /// </summary>
    private static SKPoint Px(float x, float y) => new((x + MapPath.PageWidth / 2f) * Scale, (MapPath.PageHeight / 2f - y) * Scale);

    public static void PaintIslands(SKCanvas canvas, int w, int h)
    {
        Stars(canvas, w, h, 11);
        // The position and size are in design units, so this island sits right of and above the
        // centre, and its size of 110 becomes 55 px.
        Island(canvas, 300, 150, 110, SKColor.Parse("#5fd39a"), SKColor.Parse("#5b3d8f"));
        Island(canvas, -310, -130, 80, SKColor.Parse("#7be0b0"), SKColor.Parse("#4e3580"));
        Island(canvas, -330, 196, 50, SKColor.Parse("#8fe8c0"), SKColor.Parse("#4a3278"));
        Path(canvas, w, h, SKColor.Parse("#ffe9a8"));
    }

    public static void PaintClouds(SKCanvas canvas, int w, int h)
    {
        Stars(canvas, w, h, 23);
        Cloud(canvas, -300, 130, 1.1f, 150);
        Cloud(canvas, 320, 40, 0.9f, 130);
        Cloud(canvas, -330, -120, 0.8f, 110);
        Cloud(canvas, 310, -170, 0.7f, 90);
        Moon(canvas, 290, 176);
        Path(canvas, w, h, SKColor.Parse("#ffe3f1"));
    }

    public static void PaintCrystals(SKCanvas canvas, int w, int h)
    {
        Stars(canvas, w, h, 37);
        Crystals(canvas, -320, -190, SKColor.Parse("#6fe7ff"), 1f);
        Crystals(canvas, 330, 80, SKColor.Parse("#ff8ad8"), 0.85f);
        Crystals(canvas, -330, 110, SKColor.Parse("#b59bff"), 0.7f);
        Path(canvas, w, h, SKColor.Parse("#d8f7ff"));
    }

    public static void PaintAurora(SKCanvas canvas, int w, int h)
    {
        Stars(canvas, w, h, 51);
        // The bands go down before the island, which therefore stands in front of them. Their last
        // argument is the opacity at the brightest part of the ribbon.
        Aurora(canvas, w, h, 120, SKColor.Parse("#52f5c2"), 70);
        Aurora(canvas, w, h, -60, SKColor.Parse("#5ab8ff"), 50);
        Island(canvas, -320, 40, 70, SKColor.Parse("#9ef0d0"), SKColor.Parse("#53398a"));
        Path(canvas, w, h, SKColor.Parse("#e6fff4"));
    }

    /// <summary>The path: a wide soft glow with a dotted bright core.</summary>
    private static void Path(SKCanvas canvas, int w, int h, SKColor core)
    {
        // The size arguments are not needed, because Px already works from the page's own
        // measures.
        _ = (w, h);
        using var path = new ArtPath();
        // The sampled points are joined by straight lines, so the sample count decides how smooth
        // the bends look. The first point opens the path, so the list must not be empty.
        var points = MapPath.Sample(16);
        path.MoveTo(Px(points[0].X, points[0].Y));
        for (var i = 1; i < points.Count; i++) path.LineTo(Px(points[i].X, points[i].Y));
        // Three strokes of the same path narrow from 23 px to 11 and then 4.5, so each leaves the
        // edges of the one beneath it visible.
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 46 * Scale, StrokeCap = SKStrokeCap.Round, Color = SKColor.Parse("#ffd36a").WithAlpha(46), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10 * Scale) })
            canvas.DrawPath(path, glow);
        using (var band = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 22 * Scale, StrokeCap = SKStrokeCap.Round, Color = SKColor.Parse("#2a1a5e").WithAlpha(120) })
            canvas.DrawPath(path, band);
        // Each dash is only 1 px long, and the round caps of the 4.5 px stroke swell it into a
        // dot. With a gap of 13 px, the dots repeat every 14 px.
        using var dots = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9 * Scale, StrokeCap = SKStrokeCap.Round, Color = core.WithAlpha(220), PathEffect = SKPathEffect.CreateDash([1f, 26 * Scale], 0) };
        canvas.DrawPath(path, dots);
    }

    private static void Stars(SKCanvas canvas, int w, int h, int seed)
    {
        // A fixed seed gives a landscape the same stars at every painting. Each star takes its x,
        // y, radius and opacity from the generator in that order, so an added or moved draw
        // changes the stars that follow.
        var random = new Random(seed);
        using var star = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 26; i++)
        {
            var x = (float)random.NextDouble() * w;
            var y = (float)random.NextDouble() * h;
            var r = (float)(0.4 + random.NextDouble() * 1.1);
            star.Color = SKColors.White.WithAlpha((byte)random.Next(70, 200));
            // The paint is reused, so the filter has to be set back to null for small stars, or
            // they would inherit the blur of a bigger one. Radii run from 0.4 to 1.5, and only
            // those above 1.1 are softened.
            star.MaskFilter = r > 1.1f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f) : null;
            canvas.DrawCircle(x, y, r, star);
        }
    }

    /// <summary>A floating island: a rounded grassy top over a rocky underside that tapers to a point.</summary>
    private static void Island(SKCanvas canvas, float x, float y, float size, SKColor grass, SKColor rock)
    {
        var c = Px(x, y);
        var s = size * Scale;
        using (var glow = new SKPaint { IsAntialias = true, Color = grass.WithAlpha(40), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.35f) })
            canvas.DrawOval(c.X, c.Y + s * 0.1f, s * 0.9f, s * 0.45f, glow);
        using (var under = new ArtPath())
        {
            // The rock starts and ends on the flat line c.Y, 0.8 s to either side, and tapers to a
            // tip 0.95 s below, slightly right of centre. The grass slab drawn afterwards reaches
            // 0.84 s and spans that line, which hides the seam.
            under.MoveTo(c.X - s * 0.8f, c.Y);
            under.CubicTo(c.X - s * 0.6f, c.Y + s * 0.45f, c.X - s * 0.15f, c.Y + s * 0.55f, c.X + s * 0.05f, c.Y + s * 0.95f);
            under.CubicTo(c.X + s * 0.2f, c.Y + s * 0.5f, c.X + s * 0.6f, c.Y + s * 0.4f, c.X + s * 0.8f, c.Y);
            under.Close();
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, c.Y), new SKPoint(0, c.Y + s), [ArtPalette.Shade(rock, 0.15f), ArtPalette.Shade(rock, -0.45f)], SKShaderTileMode.Clamp);
            canvas.DrawPath(under, paint);
        }
        using (var top = new SKPaint { IsAntialias = true })
        {
            top.Shader = SKShader.CreateLinearGradient(new SKPoint(0, c.Y - s * 0.2f), new SKPoint(0, c.Y + s * 0.12f), [ArtPalette.Shade(grass, 0.3f), grass], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(new SKRect(c.X - s * 0.84f, c.Y - s * 0.16f, c.X + s * 0.84f, c.Y + s * 0.1f), s * 0.14f, s * 0.14f, top);
        }
        using var sparkle = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150) };
        canvas.DrawCircle(c.X - s * 0.4f, c.Y - s * 0.08f, s * 0.04f, sparkle);
        canvas.DrawCircle(c.X + s * 0.3f, c.Y - s * 0.1f, s * 0.03f, sparkle);
    }

    private static void Cloud(SKCanvas canvas, float x, float y, float scale, byte alpha)
    {
        var c = Px(x, y);
        var s = 70 * scale * Scale;
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.12f) };
        // The lower colour keeps 70 percent of the opacity, so 150 fades to 105. The gradient is
        // fixed to the canvas, so the three puffs and the base shade as one cloud; being
        // translucent, they look denser where they overlap.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, c.Y - s), new SKPoint(0, c.Y + s * 0.6f), [new SKColor(0xe9, 0xdc, 0xff, alpha), new SKColor(0x9c, 0x86, 0xe0, (byte)(alpha * 0.7f))], SKShaderTileMode.Clamp);
        canvas.DrawCircle(c.X - s * 0.9f, c.Y + s * 0.1f, s * 0.55f, paint);
        canvas.DrawCircle(c.X, c.Y - s * 0.25f, s * 0.8f, paint);
        canvas.DrawCircle(c.X + s * 0.9f, c.Y + s * 0.05f, s * 0.6f, paint);
        canvas.DrawRoundRect(new SKRect(c.X - s * 1.4f, c.Y, c.X + s * 1.45f, c.Y + s * 0.55f), s * 0.3f, s * 0.3f, paint);
    }

    private static void Moon(SKCanvas canvas, float x, float y)
    {
        var c = Px(x, y);
        var r = 26 * Scale;
        using (var halo = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#fff2c4").WithAlpha(60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r) })
            canvas.DrawCircle(c, r * 1.6f, halo);
        using var moon = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#fff2c4") };
        using var cut = new ArtPath();
        cut.AddCircle(c.X, c.Y, r);
        using var bite = new ArtPath();
        // The cutting circle is smaller and shifted up and to the right, 11.05 px against the
        // moon's 13, so the remaining crescent is thickest at the lower left. The halo is drawn
        // separately and keeps its full round shape.
        bite.AddCircle(c.X + r * 0.45f, c.Y - r * 0.3f, r * 0.85f);
        using var crescent = cut.Path.Op(bite.Path, SKPathOp.Difference);
        canvas.DrawPath(crescent, moon);
    }

    private static void Crystals(SKCanvas canvas, float x, float y, SKColor tint, float scale)
    {
        var c = Px(x, y);
        var s = 90 * scale * Scale;
        using (var glow = new SKPaint { IsAntialias = true, Color = tint.WithAlpha(60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.4f) })
            canvas.DrawCircle(c.X, c.Y - s * 0.3f, s * 0.8f, glow);
        (float dx, float height, float width, float lean)[] spires = [(-0.45f, 0.9f, 0.28f, -0.2f), (0f, 1.4f, 0.34f, 0.05f), (0.42f, 1f, 0.26f, 0.25f), (0.75f, 0.55f, 0.2f, 0.35f)];
        foreach (var (dx, height, width, lean) in spires)
        {
            // The spire measures are fractions of s, which is 45 px at scale 1, so the tallest
            // spire rises 1.4 * 45 = 63 px.
            var bx = c.X + dx * s;
            using var spire = new ArtPath();
            spire.MoveTo(bx - width * s, c.Y);
            // The shoulders stand at three quarters of the height and shift by the full lean, and
            // the tip shifts by 1.2 times as much. The foot stays in place, so a negative lean
            // tilts the spire to the left.
            spire.LineTo(bx - width * s * 0.8f + lean * s, c.Y - height * s * 0.75f);
            spire.LineTo(bx + lean * s * 1.2f, c.Y - height * s);
            spire.LineTo(bx + width * s * 0.8f + lean * s, c.Y - height * s * 0.75f);
            spire.LineTo(bx + width * s, c.Y);
            spire.Close();
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(bx - width * s, 0), new SKPoint(bx + width * s, 0), [ArtPalette.Shade(tint, 0.55f), tint, ArtPalette.Shade(tint, -0.35f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(spire, paint);
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1f, Color = SKColors.White.WithAlpha(150) };
            canvas.DrawLine(bx + lean * s * 1.2f, c.Y - height * s, bx + lean * s * 0.3f, c.Y, edge);
        }
        // The ground is drawn last to cover the spires' flat feet. It spans from -1.0 s to 1.2 s
        // around the centre, wider than the feet, which run from -0.73 s to 0.95 s.
        using var ground = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#3b2672").WithAlpha(200) };
        canvas.DrawOval(c.X + s * 0.1f, c.Y, s * 1.1f, s * 0.14f, ground);
    }

    private static void Aurora(SKCanvas canvas, int w, int h, float y, SKColor tint, byte alpha)
    {
        _ = h;
        var c = Px(0, y);
        using var ribbon = new ArtPath();
        // The upper edge runs left to right and the lower edge comes back, both reaching the
        // strip's sides so that the ribbon has no loose end. The vertical offsets are plain pixels
        // and do not follow Scale.
        ribbon.MoveTo(0, c.Y + 10);
        ribbon.CubicTo(w * 0.3f, c.Y - 30, w * 0.55f, c.Y + 40, w, c.Y - 20);
        ribbon.LineTo(w, c.Y + 10);
        ribbon.CubicTo(w * 0.55f, c.Y + 70, w * 0.3f, c.Y + 5, 0, c.Y + 40);
        ribbon.Close();
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7) };
        // The tint fades to nothing above and below, and its peak lies 45 percent of the way down
        // the 90 px span, about 10 px under c.Y.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, c.Y - 30), new SKPoint(0, c.Y + 60), [tint.WithAlpha(0), tint.WithAlpha(alpha), tint.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(ribbon, paint);
    }

    /// <summary>The painted size of a strip in pixels.</summary>
    public static Vector2 PixelSize => new(MapPath.PageWidth * Scale, MapPath.PageHeight * Scale);
}
