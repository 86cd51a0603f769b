using SkiaSharp;
using Zorbel.Board;

namespace Zorbel.Content;

/// <summary>
/// The colour balls "1" … "6", the fifteen two-coloured balls "a&amp;b" (split diagonally) and the
/// colour-blind symbols drawn over them, under the resource names the ball view asks for.
/// </summary>
public static class ColourBallArt
{
    public const int Size = 96;
    public const string ImageFolder = "Zorbel/" + Zorbel_ballImgsSkeManager.BallImgFolder;
    public const string SymbolFolder = "art/symbol/";

    /// <summary>
    /// Lightness shift per colour so the six also read apart in grey (yellow and cyan lightest,
    /// blue and purple darkest), keeping the fixed hues.
    /// </summary>
    private static readonly float[] LightnessBias = [0.14f, 0f, 0.12f, -0.3f, -0.03f, -0.02f];

    public static string ImageName(string url) => ImageFolder + url;

    public static string SymbolName(string url) => SymbolFolder + url;

    /// <summary>The tint a colour code is painted with (index 0 = code "1").</summary>
    public static SKColor PaintedTint(int index) => ArtPalette.Shade(ArtPalette.Balls[index], LightnessBias[index]);

    public static void Register(PainterCatalog catalog)
    {
        for (var i = 0; i < 6; i++)
        {
            var index = i;
            var code = (i + 1).ToString();
            catalog.Register(ImageName(code), Size, Size, (c, w, h) => SphereShading.Ball(c, w, h, PaintedTint(index)));
            catalog.Register(SymbolName(code), Size, Size, (c, w, h) => PaintSymbol(c, w / 2f, h / 2f, w * 0.2f, index));
        }
        for (var a = 0; a < 6; a++)
        {
            for (var b = a + 1; b < 6; b++)
            {
                var first = a;
                var second = b;
                var url = $"{a + 1}&{b + 1}";
                catalog.Register(ImageName(url), Size, Size, (c, w, h) => PaintTwoColour(c, w, h, first, second));
                catalog.Register(SymbolName(url), Size, Size, (c, w, h) =>
                {
                    PaintSymbol(c, w * 0.36f, h * 0.36f, w * 0.12f, first);
                    PaintSymbol(c, w * 0.64f, h * 0.64f, w * 0.12f, second);
                });
            }
        }
    }

    /// <summary>Upper-left half in the first colour, lower-right in the second, a bright seam between.</summary>
    public static void PaintTwoColour(SKCanvas canvas, int width, int height, int first, int second)
    {
        var r = Math.Min(width, height) * SphereShading.RadiusShare;
        var cx = width / 2f;
        var cy = height / 2f;
        SphereShading.Shadow(canvas, cx, cy, r);
        using var upper = new ArtPath();
        upper.MoveTo(0, 0);
        upper.LineTo(width, 0);
        upper.LineTo(0, height);
        upper.Close();
        using var lower = new ArtPath();
        lower.MoveTo(width, 0);
        lower.LineTo(width, height);
        lower.LineTo(0, height);
        lower.Close();
        var t1 = PaintedTint(first);
        var t2 = PaintedTint(second);
        SphereShading.Body(canvas, cx, cy, r, t1, upper);
        SphereShading.Body(canvas, cx, cy, r, t2, lower);
        using (var seam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.07f, Color = SKColors.White.WithAlpha(150) })
        {
            var d = r * 0.7071f;
            canvas.DrawLine(cx + d, cy - d, cx - d, cy + d, seam);
        }
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.06f })
        {
            rim.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - r, cy - r), new SKPoint(cx + r, cy + r),
                [ArtPalette.Shade(t1, -0.6f).WithAlpha(210), ArtPalette.Shade(t2, -0.6f).WithAlpha(210)], [0.49f, 0.51f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r * 0.97f, rim);
        }
        SphereShading.Highlight(canvas, cx, cy, r);
    }

    /// <summary>A white symbol with a faint dark edge so it reads on the yellow ball too.</summary>
    public static void PaintSymbol(SKCanvas canvas, float cx, float cy, float s, int index)
    {
        using var path = ColourSymbolPaths.For(index, cx, cy, s);
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.22f, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(40, 20, 60, 90) })
            canvas.DrawPath(path, edge);
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(path, fill);
    }
}
