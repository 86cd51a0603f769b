/*
 * Paints the tutorial pictures with Skia and gives them out as sprites. Register stores each
 * painter under the folder prefix plus a short name, and Get adds the same prefix, so callers of
 * Get pass only the short name. GuideRigs instead joins the prefix and the wall's name itself when
 * it places the side walls of the bank shot. The painters work mostly in fractions of the width
 * and height, while strokes, blurs and shadow offsets are fixed pixels.
 */
using SkiaSharp;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Framework;

namespace Zorbel.Content;

/// <summary>The tutorials' own pictures: the golden pointer arrow, the pointing hand, and the stage the card's demonstrations play on.</summary>
public static class GuideArt
{
    public const string Folder = "image/guide/";
    public const string Arrow = "arrow";
    public const string Finger = "finger";
    public const string Stage = "stage";
    public const string Wall = "wall";

    public static void Register(PainterCatalog catalog)
    {
        catalog.Register(Folder + Arrow, 96, 120, PaintArrow);
        catalog.Register(Folder + Finger, 128, 160, PaintFinger);
        // The panel starts at 2 and its corner radius is 26, so the curve ends at 28, inside the
        // 32 border. Stretching therefore affects only the straight edges and the middle.
        catalog.Register(Folder + Stage, 96, 96, PaintStage, new System.Numerics.Vector4(32, 32, 32, 32));
        catalog.Register(Folder + Wall, 24, 96, PaintWall);
    }

    public static Sprite? Get(string name) => ArtLookup.Load(Folder + name, "tutorial");

    /// <summary>A fat arrow pointing down: warm gold with a dark outline and a soft top highlight.</summary>
    private static void PaintArrow(SKCanvas c, int w, int h)
    {
        using var builder = new SKPathBuilder();
        // The outline runs clockwise from the shaft's top left. At 96 by 120 the shaft spans about
        // 31 to 65 across, the head about 8 to 88, and the tip lies near 113, which leaves room
        // below for the outline and the shadow.
        builder.MoveTo(w * 0.32f, h * 0.06f);
        builder.LineTo(w * 0.68f, h * 0.06f);
        builder.LineTo(w * 0.68f, h * 0.48f);
        builder.LineTo(w * 0.92f, h * 0.48f);
        builder.LineTo(w * 0.5f, h * 0.94f);
        builder.LineTo(w * 0.08f, h * 0.48f);
        builder.LineTo(w * 0.32f, h * 0.48f);
        builder.Close();
        using var path = builder.Detach();
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        // The shift must apply to the shadow alone; without the restore, the fill and the outline
        // would move down with it and hide the offset.
        c.Save();
        c.Translate(0, 3);
        c.DrawPath(path, shadow);
        c.Restore();
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [new SKColor(0xff, 0xf0, 0x8a), new SKColor(0xff, 0xb3, 0x1f)], SKShaderTileMode.Clamp),
        };
        c.DrawPath(path, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(0x7a, 0x3b, 0x0c) };
        // Drawn after the fill because the stroke is centred on the path: half of its width covers
        // the fill's edge.
        c.DrawPath(path, edge);
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 110) };
        // The highlight stays in the shaft's left half, about 36 to 45 across, clear of the
        // outline, whose inner edge is near 33.
        c.DrawRoundRect(new SKRect(w * 0.38f, h * 0.1f, w * 0.47f, h * 0.42f), 4, 4, shine);
    }

    /// <summary>A white cartoon hand with the index finger pointing up-left, outlined in plum.</summary>
    private static void PaintFinger(SKCanvas c, int w, int h)
    {
        using var hand = new SKPathBuilder();
        // The index finger, pointing up.
        hand.AddRoundRect(new SKRoundRect(new SKRect(w * 0.18f, h * 0.04f, w * 0.40f, h * 0.62f), w * 0.11f, w * 0.11f));
        // The palm with the folded fingers.
        hand.AddRoundRect(new SKRoundRect(new SKRect(w * 0.16f, h * 0.42f, w * 0.86f, h * 0.90f), w * 0.2f, w * 0.2f));
        // The thumb along the side.
        hand.AddRoundRect(new SKRoundRect(new SKRect(w * 0.04f, h * 0.50f, w * 0.30f, h * 0.70f), w * 0.1f, w * 0.1f));
        using var outline = hand.Detach();
        // Joins the three overlapping shapes into one contour, so the stroke below follows only
        // the outside of the hand. If Simplify returns null, the unjoined path is used and the
        // edges inside the palm are stroked too.
        using var merged = outline.Simplify() ?? outline;
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 80), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
        c.Save();
        c.Translate(4, 5);
        c.DrawPath(merged, shadow);
        c.Restore();
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, h), [SKColors.White, new SKColor(0xe6, 0xdf, 0xf2)], SKShaderTileMode.Clamp),
        };
        c.DrawPath(merged, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(0x4a, 0x2c, 0x5e) };
        c.DrawPath(merged, edge);
        using var crease = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0x4a, 0x2c, 0x5e, 150) };
        for (var i = 0; i < 3; i++)
        {
            // Lines at 0.44, 0.58 and 0.72 of the width, about 56, 74 and 92 at 128 wide. They all
            // lie right of the index finger, which ends near 51, and split the palm's top into
            // folded fingers.
            var x = w * (0.44f + i * 0.14f);
            c.DrawLine(x, h * 0.46f, x, h * 0.60f, crease);
        }
        using var nail = new SKPaint { IsAntialias = true, Color = new SKColor(0xff, 0xd6, 0xe0) };
        // Centred at 0.29 of the width, the middle of the index finger, which spans 0.18 to 0.40.
        c.DrawOval(new SKRect(w * 0.23f, h * 0.07f, w * 0.35f, h * 0.16f), nail);
    }

    /// <summary>The stage of a card's demonstration: a deep night-blue rounded panel with a faint inner glow.</summary>
    private static void PaintStage(SKCanvas c, int w, int h)
    {
        var rect = new SKRect(2, 2, w - 2, h - 2);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [new SKColor(0x2b, 0x1d, 0x5c), new SKColor(0x17, 0x10, 0x38)], SKShaderTileMode.Clamp),
        };
        c.DrawRoundRect(rect, 26, 26, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(0x9d, 0x7c, 0xe8, 160) };
        // The inset grows by 2 and the radius shrinks by 2, so the rim's corners share their
        // centres with the panel's. The stroke of 3 covers 2.5 to 5.5 and so stays within the
        // panel.
        c.DrawRoundRect(new SKRect(4, 4, w - 4, h - 4), 24, 24, rim);
    }

    /// <summary>A side wall of the demonstration board: a glowing violet bar.</summary>
    private static void PaintWall(SKCanvas c, int w, int h)
    {
        // The colour changes only across the width: clear at the left edge, solid in the middle,
        // clear again at the right. The bar can thus be drawn much taller than it was painted, as
        // the 380 high walls are, without the glow changing along its length.
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), [new SKColor(0x9d, 0x7c, 0xe8, 0), new SKColor(0xd8, 0xc8, 0xff), new SKColor(0x9d, 0x7c, 0xe8, 0)], SKShaderTileMode.Clamp),
        };
        // A radius of half the width makes both ends full half circles, 12 at a width of 24.
        c.DrawRoundRect(new SKRect(0, 0, w, h), w / 2f, w / 2f, fill);
    }
}
