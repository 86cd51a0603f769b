/*
 * Plays a recorded run from the repository in a child process, reads the level's start and finish
 * from the printed log, and then looks at what was left in the data folder.
 */
namespace Zorbel.Tests.Desktop;

/// <summary>--replay plays a recorded run in the window to its end, on a save that is not the player's.</summary>
[Collection(OneDisplay.Name)]
public class ReplayOptionTests
{
    [WindowFact]
    public void A_replay_of_level_one_plays_past_its_tutorial_to_the_end_and_leaves_the_players_save_alone()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"zorbel-replay-test-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        var replay = Path.Combine(Zorbel.Tests.Content.I18n.TextTables.RepositoryRoot(), "docs", "levels", "replays", "level-1-best.replay");
        try
        {
            var env = new Dictionary<string, string> { ["ZORBEL_DATA_DIR"] = folder };
            // The recording must reach its finish within these 2400 frames, or the finish line is
            // missing from the output.
            var run = DesktopProcess.Run(["--replay", replay, "--frames", "2400", "--fixed-clock", "--size", "360x640"], env, timeoutSeconds: 240);
            Assert.True(run.ExitCode == 0, run.Output);
            Assert.Contains("level start: level 1", run.Output);
            Assert.Contains("level finish: level 1", run.Output);
            // The child was pointed at this folder, so a save written to the player's place would
            // show up here as an entry.
            Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
