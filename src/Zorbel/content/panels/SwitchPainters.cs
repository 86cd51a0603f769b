/*
 * Draws the switch, slider and language chip pictures that SettingsArt registers. The two pills
 * share one private method and the two chips another, so both states of a control have the same
 * outline and SettingsRowKit can lay one picture over the other. Shapes are painted back to front,
 * shadow or lip first, and the margins around them leave room for those offsets. Margins and
 * offsets are mostly fixed pixels, so they do not scale with the bake size.
 */
using SkiaSharp;

namespace Zorbel.Content;

/// <summary>The settings controls: the pill switch (on: green, knob right; off: grey, knob left), the volume slider's parts and the language chips.</summary>
public static class SwitchPainters
{
    public static void PaintPillOn(SKCanvas canvas, int w, int h) => Pill(canvas, w, h, PanelPalette.GreenTop, PanelPalette.GreenBottom, knobRight: true);

    public static void PaintPillOff(SKCanvas canvas, int w, int h) => Pill(canvas, w, h, SKColor.Parse("#cfc6d8"), SKColor.Parse("#a99db8"), knobRight: false);

    private static void Pill(SKCanvas canvas, int w, int h, SKColor top, SKColor bottom, bool knobRight)
    {
        // At 112 by 64 this is 106 by 54 with a radius of 27. The deeper bottom margin holds the
        // inset, which is painted 2 pixels lower and shows only as a strip below the pill.
        var rect = new SKRect(3, 4, w - 3, h - 6);
        var r = rect.Height / 2f;
        using (var inset = new SKPaint { IsAntialias = true, Color = new SKColor(0x4a, 0x2c, 0x5e, 70) })
            canvas.DrawRoundRect(PanelBodyPainter.Offset(rect, 0, 2), r, r, inset);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The colours go in reversed, bottom first, so the pill reads as a hollow;
            // PaintTrackFill uses the same greens in the normal order and looks raised.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [bottom, top], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(rect, r, r, fill);
        }
        // The knob's centre sits one radius in from the end, concentric with the rounded cap: x is
        // 82 when on and 30 when off at a width of 112.
        var kx = knobRight ? rect.Right - r : rect.Left + r;
        var ky = rect.MidY;
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) })
            canvas.DrawCircle(kx, ky + 2, r - 3, shadow);
        using var knob = new SKPaint { IsAntialias = true };
        knob.Shader = SKShader.CreateLinearGradient(new SKPoint(0, ky - r), new SKPoint(0, ky + r), [SKColors.White, SKColor.Parse("#efe6f5")], SKShaderTileMode.Clamp);
        canvas.DrawCircle(kx, ky, r - 4, knob);
    }

    public static void PaintTrack(SKCanvas canvas, int w, int h)
    {
        var rect = new SKRect(1, 1, w - 1, h - 1);
        using var fill = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#e3d4c0") };
        // The radius is half the height of the inset rectangle, which makes the ends half circles.
        // PaintTrackFill repeats this geometry so that the fill matches the trough's shape.
        canvas.DrawRoundRect(rect, h / 2f - 1, h / 2f - 1, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = SKColor.Parse("#c9b596") };
        canvas.DrawRoundRect(rect, h / 2f - 1, h / 2f - 1, rim);
    }

    public static void PaintTrackFill(SKCanvas canvas, int w, int h)
    {
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [PanelPalette.GreenTop, PanelPalette.GreenBottom], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(new SKRect(1, 1, w - 1, h - 1), h / 2f - 1, h / 2f - 1, fill);
    }

    public static void PaintKnob(SKCanvas canvas, int w, int h)
    {
        var cx = w / 2f;
        // The centre is raised by a pixel to make room for the shadow, which falls 3 pixels lower
        // and is blurred.
        var cy = h / 2f - 1;
        var r = w * 0.4f;
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0x2a, 0x12, 0x3a, 100), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) })
            canvas.DrawCircle(cx, cy + 3, r, shadow);
        using (var knob = new SKPaint { IsAntialias = true })
        {
            knob.Shader = SKShader.CreateLinearGradient(new SKPoint(0, cy - r), new SKPoint(0, cy + r), [SKColors.White, SKColor.Parse("#f3e6cf")], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r, knob);
        }
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = PanelPalette.Gold };
        // A stroke straddles its path, so pulling the radius in by half of the width of 3 puts the
        // rim's outer edge exactly on the knob's edge.
        canvas.DrawCircle(cx, cy, r - 1.5f, rim);
    }

    /// <summary>A language chip: cream with a gold rim; the chosen one is coral.</summary>
    public static void PaintChip(SKCanvas canvas, int w, int h) => Chip(canvas, w, h, PanelPalette.Cream, PanelPalette.CreamShade, PanelPalette.Gold);

    public static void PaintChipOn(SKCanvas canvas, int w, int h) => Chip(canvas, w, h, ArtPalette.Shade(PanelPalette.Coral, 0.15f), PanelPalette.Coral, PanelPalette.CoralDeep);

    private static void Chip(SKCanvas canvas, int w, int h, SKColor top, SKColor bottom, SKColor rim)
    {
        // The lip is the same shape 3 pixels lower, so the bottom margin is 6: at a height of 64
        // the face ends at 58 and the lip at 61.
        var rect = new SKRect(3, 3, w - 3, h - 6);
        var r = rect.Height / 2f;
        using (var lip = new SKPaint { IsAntialias = true, Color = ArtPalette.Shade(rim, -0.2f) })
            canvas.DrawRoundRect(PanelBodyPainter.Offset(rect, 0, 3), r, r, lip);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [top, bottom], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(rect, r, r, fill);
        }
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = rim };
        // Inset and radius both shrink by half the stroke width, which keeps the rim within the
        // face and its corners concentric.
        canvas.DrawRoundRect(PanelBodyPainter.Inset(rect, 1.25f), r - 1.25f, r - 1.25f, edge);
    }
}
