using SkiaSharp;

namespace Zorbel.Content;

/// <summary>
/// The game's icon: one glossy cyan bubble with a white sparkle on a rounded tile of night sky.
/// Painted at each size rather than scaled, so the small sizes keep a clean rim and sparkle.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes a desktop's icon theme asks for (hicolor folders NxN).</summary>
    public static readonly int[] DesktopSizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The size handed to the window (the window manager scales it for its title bar and switcher).</summary>
    public const int WindowSize = 64;

    public static void Paint(SKCanvas canvas, int width, int height)
    {
        var s = Math.Min(width, height);
        var small = s <= 24;
        Tile(canvas, s, small);

        var r = s * (small ? 0.34f : 0.31f);
        var cx = s * 0.5f;
        var cy = s * (small ? 0.53f : 0.54f);
        using (var glow = new SKPaint { IsAntialias = true })
        {
            // A halo of the bubble's own cyan lifts it off the dark tile at every size.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r * 1.45f,
                [Cyan.WithAlpha(110), Cyan.WithAlpha(0)], [0.6f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r * 1.45f, glow);
        }
        if (!small) SphereShading.Shadow(canvas, cx, cy, r);
        SphereShading.Body(canvas, cx, cy, r, Cyan);
        SphereShading.Rim(canvas, cx, cy, r, Cyan);
        SphereShading.Highlight(canvas, cx, cy, r);
        Sparkle(canvas, cx + r * 0.78f, cy - r * 0.86f, s * (small ? 0.16f : 0.12f));
    }

    /// <summary>The icon as straight (not premultiplied) RGBA rows, top row first.</summary>
    public static byte[] Rgba(int size)
    {
        using var bitmap = Render(size);
        using var straight = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var source = bitmap.PeekPixels();
        using var target = straight.PeekPixels();
        if (!source.ReadPixels(target)) throw new InvalidOperationException($"the {size} px icon could not be read back");
        return straight.GetPixelSpan().ToArray();
    }

    /// <summary>The icon as a PNG file's bytes.</summary>
    public static byte[] Png(int size)
    {
        using var bitmap = Render(size);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static readonly SKColor Cyan = ColourBallArt.PaintedTint(2);

    private static SKBitmap Render(int size)
    {
        if (size is < 8 or > 1024) throw new ArgumentOutOfRangeException(nameof(size), size, "icon sizes run from 8 to 1024 pixels");
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Paint(canvas, size, size);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>The rounded night-sky tile: indigo to violet, a lighter edge, a few stars where there is room.</summary>
    private static void Tile(SKCanvas canvas, int s, bool small)
    {
        var inset = small ? 0.5f : s * 0.045f;
        var rect = new SKRect(inset, inset, s - inset, s - inset);
        var corner = s * 0.22f;
        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
                [ArtPalette.SkyTop, ArtPalette.SkyBottom], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(rect, corner, corner, sky);
        }
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1f, s * 0.018f), Color = new SKColor(0x9a, 0x86, 0xe8, 120) })
        {
            var e = edge.StrokeWidth / 2f;
            canvas.DrawRoundRect(new SKRect(rect.Left + e, rect.Top + e, rect.Right - e, rect.Bottom - e), corner - e, corner - e, edge);
        }
        if (small) return;
        using var star = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150) };
        foreach (var (x, y, size) in Stars) canvas.DrawCircle(s * x, s * y, Math.Max(0.6f, s * size), star);
    }

    private static readonly (float X, float Y, float Size)[] Stars =
    [
        (0.2f, 0.2f, 0.009f), (0.33f, 0.12f, 0.006f), (0.8f, 0.28f, 0.007f), (0.16f, 0.62f, 0.006f),
        (0.86f, 0.74f, 0.008f), (0.25f, 0.86f, 0.005f), (0.6f, 0.1f, 0.005f),
    ];

    /// <summary>The game's four-pointed glint, centred on (x, y), reaching <paramref name="size"/> each way.</summary>
    private static void Sparkle(SKCanvas canvas, float x, float y, float size)
    {
        canvas.Save();
        canvas.Translate(x - size, y - size);
        SpecialBallArt.PaintGlint(canvas, (int)MathF.Round(size * 2), (int)MathF.Round(size * 2));
        canvas.Restore();
    }
}
