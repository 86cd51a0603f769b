/*
 * Draws one or more series as a line or dot chart with grid, labels and legend, and writes it to a
 * PNG. Save does the job in one pass: it sets the scale, maps index and value to pixels with X and
 * Y, paints the grid before the series so that the data lies on top, then encodes the surface.
 * NiceCeiling and FormatTick serve its y axis; Smooth is for callers that prepare a trend series
 * beforehand.
 */
using SkiaSharp;

namespace Zorbel.Bot;

/// <summary>A plain line chart over the levels, drawn with SkiaSharp into a PNG.</summary>
public sealed class Plot
{
    /// <summary>
    /// The index in y is the level's position, index 0 being labelled level 1; NaN means no value.
    /// </summary>
    public sealed record Series(string name, double[] y, SKColor colour, bool dots = false);

    private const int Width = 1400, Height = 560, Left = 80, Right = 30, Top = 56, Bottom = 60;

    public static void Save(string path, string title, string yLabel, IReadOnlyList<Series> series, double? yMax = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        var n = series.Max(s => s.y.Length);
        // NaN values are skipped, and a chart with nothing else falls back to 0, which NiceCeiling
        // turns into 1, so the computed top is never zero.
        var top = yMax ?? NiceCeiling(series.Max(s => s.y.Where(v => !double.IsNaN(v)).DefaultIfEmpty(0).Max()));
        // With 100 values, index 0 lands at x 80 and index 99 at 1370; Max keeps a single value
        // from dividing by zero.
        float X(double i) => (float)(Left + (Width - Left - Right) * i / Math.Max(1, n - 1));
        // Pixels count downwards, so 0 sits at 500 and the top value at 56; larger values are held
        // at the upper edge.
        float Y(double v) => (float)(Height - Bottom - (Height - Top - Bottom) * Math.Clamp(v / top, 0, 1));

        using var face = Typeface();
        using var text = new SKFont(face, 15);
        using var titleFont = new SKFont(face, 20) { Embolden = true };
        using var ink = new SKPaint { Color = new SKColor(40, 40, 40), IsAntialias = true };
        using var grid = new SKPaint { Color = new SKColor(225, 225, 225), StrokeWidth = 1 };
        canvas.DrawText(title, Left, 32, SKTextAlign.Left, titleFont, ink);
        for (var k = 0; k <= 5; k++)
        {
            var v = top * k / 5;
            canvas.DrawLine(Left, Y(v), Width - Right, Y(v), grid);
            canvas.DrawText(FormatTick(v), 8, Y(v) + 5, SKTextAlign.Left, text, ink);
        }
        var tick = n > 500 ? 240 : 10;
        // Marks stand at multiples of the tick, and the one for 0 is relabelled 1, giving 1, 10,
        // 20 and so on.
        for (var level = 0; level <= n; level += tick)
        {
            var x = X(Math.Max(0, level - 1));
            canvas.DrawLine(x, Top, x, Height - Bottom, grid);
            canvas.DrawText((level == 0 ? 1 : level).ToString(), x - 10, Height - Bottom + 20, SKTextAlign.Left, text, ink);
        }
        canvas.DrawText("level", Width / 2f, Height - 12, SKTextAlign.Left, text, ink);
        canvas.DrawText(yLabel, Left, Top - 8, SKTextAlign.Left, text, ink);

        var legendX = Width - Right - 10f;
        // Goes backwards because the legend is laid out from the right edge; it then reads in list
        // order, and the first series is painted last, over the others.
        foreach (var s in series.Reverse())
        {
            using var pen = new SKPaint { Color = s.colour, StrokeWidth = s.dots ? 1 : 1.6f, IsAntialias = true, Style = SKPaintStyle.Stroke };
            using var fill = new SKPaint { Color = s.colour, IsAntialias = true };
            if (s.dots)
            {
                for (var i = 0; i < s.y.Length; i++)
                {
                    if (!double.IsNaN(s.y[i])) canvas.DrawCircle(X(i), Y(s.y[i]), 2.2f, fill);
                }
            }
            else
            {
                for (var i = 1; i < s.y.Length; i++)
                {
                    // A missing value (NaN) leaves a gap.
                    if (double.IsNaN(s.y[i - 1]) || double.IsNaN(s.y[i])) continue;
                    canvas.DrawLine(X(i - 1), Y(s.y[i - 1]), X(i), Y(s.y[i]), pen);
                }
            }
            var w = text.MeasureText(s.name);
            // The 40 covers 28 from the swatch's left edge to the text and 12 before the next
            // entry.
            legendX -= w + 40;
            canvas.DrawRect(legendX, 20, 22, 6, fill);
            canvas.DrawText(s.name, legendX + 28, 28, SKTextAlign.Left, text, ink);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    // The system's sans face (SkiaSharp's default has no glyphs where no font manager is set up).
    private static SKTypeface Typeface()
    {
        foreach (var path in new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans.ttf" })
        {
            if (File.Exists(path) && SKTypeface.FromFile(path) is { } face) return face;
        }
        return SKFontManager.Default.MatchFamily("sans-serif") ?? SKTypeface.Default;
    }

    /// <summary>A running mean over <paramref name="window"/> levels, to show the trend under the noise.</summary>
    public static double[] Smooth(double[] y, int window)
    {
        var result = new double[y.Length];
        for (var i = 0; i < y.Length; i++)
        {
            // At the ends the window shrinks and the divisor with it: with a window of 50, index 0
            // averages 26 values and one in the middle 51.
            var from = Math.Max(0, i - window / 2);
            var to = Math.Min(y.Length - 1, i + window / 2);
            var sum = 0.0;
            for (var j = from; j <= to; j++) sum += y[j];
            result[i] = sum / (to - from + 1);
        }
        return result;
    }

    /// <summary>
    /// Rounds up to 1, 2, 2.5, 5 or 10 times a power of ten: 130 gives 200 and 230 gives 250.
    /// </summary>
    private static double NiceCeiling(double v)
    {
        if (v <= 0) return 1;
        var magnitude = Math.Pow(10, Math.Floor(Math.Log10(v)));
        foreach (var step in new[] { 1, 2, 2.5, 5, 10 })
        {
            if (step * magnitude >= v) return step * magnitude;
        }
        return 10 * magnitude;
    }

    /// <summary>
    /// 12500 becomes 12.5k, 250 stays 250 and 0.2 keeps its decimal.
    /// </summary>
    private static string FormatTick(double v) => v >= 10000 ? (v / 1000).ToString("0.#") + "k" : v.ToString(v < 10 ? "0.##" : "0");
}
