using StbImageSharp;
using Zorbel.App;
using Zorbel.Content;
using Zorbel.Desktop.Rendering;

namespace Zorbel.Tests.Desktop;

/// <summary>
/// Under software rendering the window's picture is built from redrawn damaged parts: after a
/// seeded run it must equal, pixel for pixel, a full render of the same frame, also after a spell
/// in which the window held its picture because nobody played.
/// </summary>
[Collection(OneDisplay.Name)]
public class PartialRedrawTests
{
    [WindowFact]
    public void What_the_window_shows_equals_a_full_render_of_the_same_frame()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"zorbel-shown-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            foreach (var (name, args) in new[]
            {
                ("level", new[] { "--level", "5", "--frames", "240" }),
                ("showcase", new[] { "--scene", ShowcaseScene.Name, "--frames", "90" }),
                // Left alone past the quiet time: the window held its restless motion, and the last frame catches it up.
                ("quiet", new[] { "--level", "5", "--frames", "720" }),
            })
            {
                var full = Path.Combine(folder, name + "-full.png");
                var shown = Path.Combine(folder, name + "-shown.png");
                var env = new Dictionary<string, string> { [FrameGate.ShownShotVariable] = shown, ["ZORBEL_DATA_DIR"] = Path.Combine(folder, name + "-data") };
                var run = DesktopProcess.Run([.. args, "--seed", "7", "--fixed-clock", "--size", "360x640", "--screenshot", full], env);
                Assert.True(run.ExitCode == 0, run.Output);
                Assert.True(File.Exists(shown), "no partial redraw under software rendering:\n" + run.Output);
                var a = Load(full);
                var b = Load(shown);
                Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
                var differing = 0;
                for (var i = 0; i < a.Data.Length; i++) if (a.Data[i] != b.Data[i]) differing++;
                Assert.True(differing == 0, $"{name}: {differing} channel values differ");
                if (name == "quiet") Assert.Matches(@"[1-9]\d* of restless motion held", run.Output);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static ImageResult Load(string path)
    {
        using var file = File.OpenRead(path);
        return ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
    }
}
