/*
 * Draws the result screens' pictures, which ResultArt registers with their names and sizes. Each
 * painter works alone on the canvas it is given and layers its shapes from back to front, so the
 * order of the draw calls is part of the picture. Most measures are fractions of the width or
 * height, mixed with some fixed pixel margins. The sad bubble and the ten balls get their shaded
 * spheres from SphereShading and their tints from ColourBallArt, while the empty star takes its
 * outline from Star.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>Painters of the result screens, in the panels' candy style.</summary>
public static class ResultPainters
{
    /// <summary>A white confetti strip with rounded ends; particles tint it.</summary>
    public static void PaintConfetti(SKCanvas canvas, int w, int h)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawRoundRect(new SKRect(1, 1, w - 1, h - 1), h * 0.3f, h * 0.3f, fill);
        // The strip itself is white so that a tint comes through unchanged; this faint black band
        // over the lower part stays darker under any tint.
        using var shade = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(40) };
        canvas.DrawRect(new SKRect(1, h * 0.6f, w - 1, h - 1), shade);
    }

    /// <summary>A star still to earn, drawn for the cream panel: a soft sunken beige star with a gold rim.</summary>
    public static void PaintEmptyStar(SKCanvas canvas, int w, int h)
    {
        // The top tip reaches the full outer radius but the lowest points only 0.81 of it, so the
        // centre moves down by 0.03h to even out the margins. At 128 that leaves about 9 pixels
        // above and 12.5 below, enough for the rim's outer half of 2.56.
        using var path = Star(w / 2f, h / 2f + h * 0.03f, w * 0.46f, w * 0.2f);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [new SKColor(0xd9, 0xc2, 0x9e), new SKColor(0xec, 0xdb, 0xbd)], SKShaderTileMode.Clamp);
            canvas.DrawPath(path, fill);
        }
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.04f, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(0xc4, 0x9a, 0x52) };
        canvas.DrawPath(path, rim);
    }

    /// <summary>A coral gift box with a gold ribbon and bow.</summary>
    public static void PaintGiftBox(SKCanvas canvas, int w, int h)
    {
        var body = new SKRect(w * 0.14f, h * 0.42f, w * 0.86f, h * 0.92f);
        // The lid is wider than the body and overlaps it by 0.04h, so no gap can show between
        // them.
        var lid = new SKRect(w * 0.08f, h * 0.3f, w * 0.92f, h * 0.46f);
        using (var shadow = new SKPaint { IsAntialias = true, Color = PanelPalette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f) })
            canvas.DrawRoundRect(new SKRect(body.Left, body.Top + 6, body.Right, body.Bottom + 6), 12, 12, shadow);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [PanelPalette.Coral, PanelPalette.CoralDeep], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(body, 12, 12, fill);
            // The same paint serves the lid with a new shader, because a gradient is fixed in
            // canvas coordinates and the body's would start too low.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, lid.Top), new SKPoint(0, lid.Bottom), [new SKColor(0xff, 0x8a, 0x7a), PanelPalette.Coral], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(lid, 10, 10, fill);
        }
        using (var ribbon = new SKPaint { IsAntialias = true, Color = PanelPalette.Gold })
        {
            canvas.DrawRect(new SKRect(w * 0.44f, lid.Top, w * 0.56f, body.Bottom), ribbon);
            // The bow: two loops and a knot above the lid.
            canvas.DrawOval(new SKRect(w * 0.22f, h * 0.1f, w * 0.48f, h * 0.32f), ribbon);
            canvas.DrawOval(new SKRect(w * 0.52f, h * 0.1f, w * 0.78f, h * 0.32f), ribbon);
            using var inner = new SKPaint { IsAntialias = true, Color = new SKColor(0xc9, 0x86, 0x12) };
            // Darker ovals inside the loops make them look open. The knot comes last to cover the
            // gap between the loops and the top of the ribbon.
            canvas.DrawOval(new SKRect(w * 0.29f, h * 0.16f, w * 0.44f, h * 0.27f), inner);
            canvas.DrawOval(new SKRect(w * 0.56f, h * 0.16f, w * 0.71f, h * 0.27f), inner);
            canvas.DrawCircle(w * 0.5f, h * 0.29f, w * 0.07f, ribbon);
        }
        using var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70) };
        // The gloss ends at 0.4w, short of the ribbon's left edge at 0.44w, so it lightens only
        // the box.
        canvas.DrawRoundRect(new SKRect(body.Left + 8, body.Top + 6, w * 0.4f, body.Top + body.Height * 0.4f), 8, 8, gloss);
    }

    /// <summary>The progress trough: a sunken plum pill.</summary>
    public static void PaintBarTrack(SKCanvas canvas, int w, int h)
    {
        var r = new SKRect(1, 1, w - 1, h - 1);
        using (var fill = new SKPaint { IsAntialias = true, Color = new SKColor(0x4a, 0x2c, 0x5e, 0x50) })
            canvas.DrawRoundRect(r, h / 2f - 1, h / 2f - 1, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(0xc4, 0x9a, 0x52) };
        // Half of the stroke width of 3 lies outside the path, so an inset of 2.5 puts the edge's
        // outer side at 1, flush with the fill beneath.
        canvas.DrawRoundRect(new SKRect(2.5f, 2.5f, w - 2.5f, h - 2.5f), h / 2f - 2.5f, h / 2f - 2.5f, edge);
    }

    /// <summary>The progress fill: a glossy gold-to-orange pill.</summary>
    public static void PaintBarFill(SKCanvas canvas, int w, int h)
    {
        var r = new SKRect(0, 0, w, h);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [new SKColor(0xff, 0xe0, 0x6a), PanelPalette.Orange], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(r, h / 2f, h / 2f, fill);
        }
        using var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(110) };
        // At a height of 28 the gloss is 8.76 high but asks for a radius of 5.6; Skia scales radii
        // that do not fit, so its ends become half circles.
        canvas.DrawRoundRect(new SKRect(h * 0.4f, 3, w - h * 0.4f, h * 0.42f), h * 0.2f, h * 0.2f, gloss);
    }

    /// <summary>The shade over a cooling video button, shaped like the button's face.</summary>
    public static void PaintShade(SKCanvas canvas, int w, int h)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(0x1b, 0x14, 0x46, 0xa0) };
        // The radius comes from ButtonPainter but the insets are written out here, so a change to
        // the margins of the button's face must be repeated in this rectangle.
        canvas.DrawRoundRect(new SKRect(8, 6, w - 8, h - 9), ButtonPainter.Radius, ButtonPainter.Radius, fill);
    }

    /// <summary>A blue bubble with a sad face: closed, downturned eyes and a small frown.</summary>
    public static void PaintSadBubble(SKCanvas canvas, int w, int h)
    {
        var cx = w / 2f;
        var cy = h / 2f;
        var r = w * SphereShading.RadiusShare;
        var tint = ColourBallArt.PaintedTint(3);
        SphereShading.Shadow(canvas, cx, cy, r);
        SphereShading.Body(canvas, cx, cy, r, tint);
        SphereShading.Rim(canvas, cx, cy, r, tint);
        SphereShading.Highlight(canvas, cx, cy, r);
        using var face = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.035f, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0x12, 0x1a, 0x4a) };
        using (var eyes = new ArtPath())
        {
            eyes.MoveTo(cx - r * 0.5f, cy - r * 0.02f);
            // The control point lies below the ends, so the lid sags to 0.05r under the centre.
            // The next MoveTo starts a new contour, which keeps the two eyes unconnected within
            // one path.
            eyes.QuadTo(cx - r * 0.32f, cy + r * 0.12f, cx - r * 0.14f, cy - r * 0.02f);
            eyes.MoveTo(cx + r * 0.14f, cy - r * 0.02f);
            eyes.QuadTo(cx + r * 0.32f, cy + r * 0.12f, cx + r * 0.5f, cy - r * 0.02f);
            canvas.DrawPath(eyes, face);
        }
        using var mouth = new ArtPath();
        mouth.MoveTo(cx - r * 0.22f, cy + r * 0.48f);
        // Here the control point is above the ends, so the middle rises to 0.39r while the corners
        // stay at 0.48r: a frown. Swapping the two heights would make a smile.
        mouth.QuadTo(cx, cy + r * 0.3f, cx + r * 0.22f, cy + r * 0.48f);
        canvas.DrawPath(mouth, face);
    }

    /// <summary>A pale blue tear drop.</summary>
    public static void PaintTear(SKCanvas canvas, int w, int h)
    {
        using var path = new ArtPath();
        path.MoveTo(w / 2f, 1);
        path.QuadTo(w * 0.02f, h * 0.62f, w * 0.18f, h * 0.8f);
        // The control point is outside the canvas, but the curve goes only halfway towards it: at
        // a height of 44 it bottoms out at 40.6, so nothing is clipped.
        path.QuadTo(w / 2f, h + 2, w * 0.82f, h * 0.8f);
        path.QuadTo(w * 0.98f, h * 0.62f, w / 2f, 1);
        path.Close();
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [new SKColor(0xe6, 0xf8, 0xff), new SKColor(0x6c, 0xc8, 0xff)], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, fill);
    }

    /// <summary>A bundle of balls in the six colours, the ten-ball offer's picture.</summary>
    public static void PaintTenBalls(SKCanvas canvas, int w, int h)
    {
        // Positions are shares of the canvas, followed by a colour index for PaintedTint. At 220
        // wide the radius is 28.6 and neighbours in a row are 44 apart, so the balls overlap. The
        // list runs from the bottom row to the top one, which puts the upper balls in front;
        // reordering it changes what covers what.
        var r = w * 0.13f;
        (float X, float Y, int Colour)[] balls =
        [
            (0.3f, 0.72f, 0), (0.5f, 0.74f, 2), (0.7f, 0.72f, 4),
            (0.2f, 0.52f, 1), (0.4f, 0.54f, 3), (0.6f, 0.54f, 5), (0.8f, 0.52f, 0),
            (0.3f, 0.33f, 2), (0.5f, 0.32f, 1), (0.7f, 0.33f, 3),
        ];
        foreach (var (x, y, colour) in balls)
        {
            var tint = ColourBallArt.PaintedTint(colour);
            var cx = w * x;
            var cy = h * y;
            SphereShading.Shadow(canvas, cx, cy, r);
            SphereShading.Body(canvas, cx, cy, r, tint);
            SphereShading.Rim(canvas, cx, cy, r, tint);
            SphereShading.Highlight(canvas, cx, cy, r, 180);
        }
    }

    /// <summary>
    /// Builds a closed five-pointed star around the centre given. The caller owns the returned path
    /// and must dispose it, as PaintEmptyStar does.
    /// </summary>
    internal static ArtPath Star(float cx, float cy, float outer, float inner)
    {
        var path = new ArtPath();
        for (var i = 0; i < 10; i++)
        {
            var rad = i % 2 == 0 ? outer : inner;
            // Ten corners 36 degrees apart alternate between the two radii. Since y grows
            // downwards, -90 points up: corner 0 is the top tip at cy - outer, and corner 5, at 90
            // degrees, is the inner notch straight below the centre.
            var a = (-90 + i * 36) * MathF.PI / 180;
            var x = cx + MathF.Cos(a) * rad;
            var y = cy + MathF.Sin(a) * rad;
            if (i == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        path.Close();
        return path;
    }
}
