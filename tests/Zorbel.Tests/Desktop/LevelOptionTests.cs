/*
 * Runs the desktop program as a child process with a level option and an empty data folder, and
 * judges it by its exit code and printed log alone.
 */
namespace Zorbel.Tests.Desktop;

/// <summary>--level opens the game on that level, through the loading scene of a normal start.</summary>
[Collection(OneDisplay.Name)]
public class LevelOptionTests
{
    [WindowFact]
    public void A_normal_start_with_level_five_plays_level_five_on_a_fresh_save()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"zorbel-level-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            var env = new Dictionary<string, string> { ["ZORBEL_DATA_DIR"] = folder };
            var run = DesktopProcess.Run(["--level", "5", "--frames", "240", "--seed", "7", "--fixed-clock", "--size", "360x640"], env);
            Assert.True(run.ExitCode == 0, run.Output);
            Assert.Contains("level start: level 5", run.Output);
            // The newline in the pattern keeps it from matching level 10 or 11, and CRLF is
            // normalised first so that it can match there too.
            Assert.DoesNotContain("level start: level 1\n", run.Output.ReplaceLineEndings("\n"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
