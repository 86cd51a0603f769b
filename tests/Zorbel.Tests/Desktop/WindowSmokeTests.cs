using SkiaSharp;
using Zorbel.App;
using Zorbel.Content;

namespace Zorbel.Tests.Desktop;

/// <summary>The real window under X: the built game runs a few frames and its screenshot is read back.</summary>
[Collection(OneDisplay.Name)]
public class WindowSmokeTests
{
    private const int Width = 360;
    private const int Height = 640;

    private static string TempPng() => Path.Combine(Path.GetTempPath(), $"zorbel-smoke-{Guid.NewGuid():N}.png");

    /// <summary>Design point (centre origin, y up, 720 wide) to a pixel of the 360x640 screenshot.</summary>
    private static (int X, int Y) Pixel(float x, float y) => ((int)(Width / 2f + x * 0.5f), (int)(Height / 2f - y * 0.5f));

    private static int Count(SKBitmap bmp, int y0, int y1, Func<SKColor, bool> match)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
            for (var x = 0; x < bmp.Width; x++)
                if (match(bmp.GetPixel(x, y))) n++;
        return n;
    }

    [WindowFact]
    public void The_showcase_draws_sky_balls_and_both_scripts()
    {
        var png = TempPng();
        try
        {
            var run = DesktopProcess.Run(["--scene", ShowcaseScene.Name, "--frames", "120", "--size", $"{Width}x{Height}", "--seed", "1", "--screenshot", png]);
            Assert.True(run.ExitCode == 0, run.Output);
            Assert.DoesNotContain("[error]", run.Output);
            using var bmp = SKBitmap.Decode(png);
            Assert.Equal((Width, Height), (bmp.Width, bmp.Height));

            // The night sky: dark, blue over red over green.
            var sky = bmp.GetPixel(4, 4);
            Assert.True(sky.Blue > sky.Red && sky.Red > sky.Green && sky.Blue < 120, $"sky {sky}");

            // Each ball's centre shows its own tint (the dominant channels of red, yellow, cyan, blue, green, purple).
            Func<SKColor, bool>[] tints =
            [
                c => c.Red > 180 && c.Green < 120 && c.Blue < 100,
                c => c.Red > 180 && c.Green > 170 && c.Blue < 120,
                c => c.Blue > 180 && c.Green > 150 && c.Red < 120,
                c => c.Blue > 150 && c.Red < 100 && c.Green < 150,
                c => c.Green > 170 && c.Red < 120 && c.Blue < 120,
                c => c.Red > 150 && c.Blue > 150 && c.Green < 100,
            ];
            for (var i = 0; i < tints.Length; i++)
            {
                var (x, y) = Pixel(-300 + i * 120 + 10, 370 - 10);
                var c = bmp.GetPixel(x, y);
                Assert.True(tints[i](c), $"ball {i} at ({x},{y}) is {c}");
            }

            // Latin title: white glyph pixels with dark outline pixels around them.
            var (_, titleY) = Pixel(0, 560);
            Assert.InRange(Count(bmp, titleY - 14, titleY + 14, c => c.Red > 235 && c.Green > 235 && c.Blue > 235), 300, 6000);
            // Chinese line in yellow: only drawn if the CJK glyphs were found.
            var (_, zhY) = Pixel(0, 490);
            Assert.InRange(Count(bmp, zhY - 12, zhY + 12, c => c.Red > 220 && c.Green > 190 && c.Blue < 160), 80, 6000);
        }
        finally { File.Delete(png); }
    }

    [WindowFact]
    public void Without_a_sound_device_the_game_runs_silent_and_says_so_once()
    {
        var run = DesktopProcess.Run(["--frames", "5", "--size", "180x320"], new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "no-such-driver" });
        Assert.True(run.ExitCode == 0, run.Output);
        var lines = run.Output.Split('\n').Where(l => l.Contains("no audio device")).ToList();
        Assert.Single(lines);
    }

    [WindowFact]
    public void A_bad_option_exits_with_usage()
    {
        var run = DesktopProcess.Run(["--frames", "zero"]);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("usage:", run.Output);
    }
}
