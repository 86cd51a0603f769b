/*
 * Registers the showcase scene's pictures with a PainterCatalog, each as a name, a pixel size, a
 * painter and, for some, a border. The constants are the keys under which the pictures are
 * registered. Each painter draws from back to front on the canvas it is given and keeps no state
 * between calls. Many measures are fixed pixels chosen to fit the sizes in Register, so a size,
 * its border and its painter should be changed together.
 */
using System.Numerics;
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>The pictures of the showcase scene: the night sky, a panel, a button, a toggle, soft particles and rig parts.</summary>
public static class ShowcaseArt
{
    public const string Sky = "showcase/sky";
    public const string Panel = "showcase/panel";
    public const string Button = "showcase/button";
    public const string ToggleTrack = "showcase/toggleTrack";
    public const string ToggleKnob = "showcase/toggleKnob";
    public const string Spark = "showcase/spark";
    public const string Star = "showcase/star";
    public const string Row = "showcase/row";
    public const string Limb = "showcase/limb";
    public const string Head = "showcase/head";

    public static void Register(PainterCatalog catalog)
    {
        catalog.Register(Sky, 360, 640, PaintSky);
        // The border has to hold the whole rounded corner. The panel's side begins at 8 and its
        // corner radius is 28, which ends at 36, inside the 40.
        catalog.Register(Panel, 112, 112, PaintPanel, new Vector4(40, 40, 40, 40));
        catalog.Register(Button, 120, 80, PaintButton, new Vector4(36, 36, 36, 36));
        // Top and bottom borders of 32 use up the full height of 64, leaving only a middle strip
        // of 56 pixels in the width. The track's end caps, 2 + 30 pixels, fill the side borders
        // exactly.
        catalog.Register(ToggleTrack, 120, 64, PaintToggleTrack, new Vector4(32, 32, 32, 32));
        catalog.Register(ToggleKnob, 56, 56, PaintKnob);
        catalog.Register(Spark, 32, 32, PaintSpark);
        catalog.Register(Star, 48, 48, PaintStar);
        catalog.Register(Row, 64, 64, PaintRow, new Vector4(24, 24, 24, 24));
        catalog.Register(Limb, 40, 120, PaintLimb, new Vector4(18, 18, 18, 18));
        catalog.Register(Head, 128, 128, PaintHead);
    }

    private static void PaintSky(SKCanvas canvas, int w, int h)
    {
        // Covers the whole canvas, so it must be drawn before the lights and stars.
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [ArtPalette.SkyTop, ArtPalette.SkyBottom], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, w, h, sky);
        }
        // Fixed positions: the sky looks the same on every start.
        var random = new Random(7);
        using (var bokeh = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9) })
        {
            // Lights and stars draw from the one random sequence, so another light, or a changed
            // order of calls, also moves every star. Next leaves out its upper bound, which makes
            // the alpha 25 to 54 here.
            for (var i = 0; i < 9; i++)
            {
                bokeh.Color = (i % 2 == 0 ? new SKColor(150, 120, 255) : new SKColor(255, 150, 220)).WithAlpha((byte)random.Next(25, 55));
                canvas.DrawCircle(random.Next(0, w), random.Next(0, h), random.Next(14, 38), bokeh);
            }
        }
        using var star = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 60; i++)
        {
            star.Color = SKColors.White.WithAlpha((byte)random.Next(60, 180));
            // Radii run from 0.5 to just under 1.4 pixels, so smoothing gives the stars their soft
            // look.
            canvas.DrawCircle(random.Next(0, w), random.Next(0, h), 0.5f + (float)random.NextDouble() * 0.9f, star);
        }
    }

    private static void PaintPanel(SKCanvas canvas, int w, int h)
    {
        // The margin is larger at the bottom, where the shadow lies 4 pixels lower and is blurred.
        var rect = new SKRect(8, 6, w - 8, h - 10);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(20, 0, 40, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) })
            canvas.DrawRoundRect(new SKRect(rect.Left, rect.Top + 4, rect.Right, rect.Bottom + 4), 28, 28, shadow);
        using (var fill = new SKPaint { IsAntialias = true, Color = ArtPalette.PanelCream })
            canvas.DrawRoundRect(rect, 28, 28, fill);
        using var border = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = ArtPalette.PanelGold };
        // Shrinks the rectangle by half the stroke's width, so the outer edge of the border falls
        // on the edge of the fill. The radius drops from 28 to 25 for the same reason. It changes
        // rect itself, so it has to follow the fill.
        rect.Inflate(-3, -3);
        canvas.DrawRoundRect(rect, 25, 25, border);
    }

    private static void PaintButton(SKCanvas canvas, int w, int h)
    {
        // Leaves 8 pixels below the face: the darker copy sits 6 lower and shows as a lip, with 2
        // to spare.
        var rect = new SKRect(4, 2, w - 4, h - 8);
        using (var under = new SKPaint { IsAntialias = true, Color = ArtPalette.Shade(ArtPalette.ButtonGreenBottom, -0.35f) })
            canvas.DrawRoundRect(new SKRect(rect.Left, rect.Top + 6, rect.Right, rect.Bottom + 6), 30, 30, under);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
                [ArtPalette.ButtonGreenTop, ArtPalette.ButtonGreenBottom], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(rect, 30, 30, fill);
        }
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70) };
        // Covers the upper part of the face only: at h = 80 it runs from y = 7 to about 31.
        canvas.DrawRoundRect(new SKRect(rect.Left + 10, rect.Top + 5, rect.Right - 10, rect.Top + rect.Height * 0.42f), 16, 16, shine);
    }

    private static void PaintToggleTrack(SKCanvas canvas, int w, int h)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // The radius is half the drawn height, which turns the rectangle into a capsule.
        canvas.DrawRoundRect(new SKRect(2, 2, w - 2, h - 2), h / 2f - 2, h / 2f - 2, fill);
    }

    private static void PaintKnob(SKCanvas canvas, int w, int h)
    {
        // At w = 56 the shadow's circle ends at 52.4, leaving 3.6 pixels for the blur.
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 80), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) })
            canvas.DrawCircle(w / 2f, h / 2f + 2, w * 0.4f, shadow);
        using var knob = new SKPaint { IsAntialias = true };
        knob.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [SKColors.White, new SKColor(225, 225, 235)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(w / 2f, h / 2f, w * 0.4f, knob);
    }

    private static void PaintSpark(SKCanvas canvas, int w, int h)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Alpha falls to 160 at 0.3 of the radius and to 0 at the rim, so the circle drawn below
        // has no visible edge.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), w / 2f,
            [SKColors.White, SKColors.White.WithAlpha(160), SKColors.White.WithAlpha(0)], [0f, 0.3f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(w / 2f, h / 2f, w / 2f, paint);
    }

    private static void PaintStar(SKCanvas canvas, int w, int h)
    {
        var builder = new SKPathBuilder();
        var cx = w / 2f;
        var cy = h / 2f;
        for (var i = 0; i < 10; i++)
        {
            // Even points lie on the outer radius and odd ones on the inner, 36 degrees apart.
            // Starting at -90 degrees puts the first tip at the top, because y grows downward: at
            // 48 pixels, point 0 is (24, 1.92) and point 1 about (29.6, 16.2).
            var r = i % 2 == 0 ? w * 0.46f : w * 0.2f;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) builder.MoveTo(p); else builder.LineTo(p);
        }
        builder.Close();
        using var path = builder.Detach();
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(255, 226, 90) };
        canvas.DrawPath(path, fill);
        // Round joins keep the outline within 1 pixel of each tip, so the top one reaches y = 0.92
        // and stays in the picture.
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(230, 150, 20) };
        canvas.DrawPath(path, edge);
    }

    private static void PaintRow(SKCanvas canvas, int w, int h)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawRoundRect(new SKRect(2, 2, w - 2, h - 2), 20, 20, fill);
    }

    private static void PaintLimb(SKCanvas canvas, int w, int h)
    {
        using var fill = new SKPaint { IsAntialias = true };
        // Shades across the width, not down the length, which makes the limb look round.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), [new SKColor(255, 190, 120), new SKColor(235, 140, 80)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(new SKRect(2, 2, w - 2, h - 2), w / 2f - 2, w / 2f - 2, fill);
    }

    private static void PaintHead(SKCanvas canvas, int w, int h)
    {
        var cx = w / 2f;
        var cy = h / 2f;
        using (var face = new SKPaint { IsAntialias = true })
        {
            face.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 14, cy - 18), w * 0.6f, [new SKColor(255, 214, 150), new SKColor(240, 150, 80)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, w * 0.44f, face);
        }
        using var eye = new SKPaint { IsAntialias = true, Color = ArtPalette.Plum };
        // Eyes and mouth use fixed pixel offsets while the face grows with w, so they fit the
        // registered 128 pixels and would need new numbers at another size.
        canvas.DrawCircle(cx - 20, cy - 6, 9, eye);
        canvas.DrawCircle(cx + 20, cy - 6, 9, eye);
        // The same paint is turned white for the glints, so the dark eyes must be drawn first.
        // Both glints sit 3 pixels right of and above their eye's centre, as if from one light.
        eye.Color = SKColors.White;
        canvas.DrawCircle(cx - 17, cy - 9, 3, eye);
        canvas.DrawCircle(cx + 23, cy - 9, 3, eye);
        using var smile = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Color = ArtPalette.Plum };
        // Skia measures angles clockwise from the right, so 20 to 160 degrees is the lower part of
        // the oval, a smile centred on 90. Passing false leaves the arc an open line.
        canvas.DrawArc(new SKRect(cx - 16, cy + 2, cx + 16, cy + 24), 20, 140, false, smile);
    }
}
