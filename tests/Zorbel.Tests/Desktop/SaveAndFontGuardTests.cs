/*
 * Covers two guards at start-up, through real child processes and, for the lock, also directly on
 * its class. Games on one data folder compete for its lock: the loser exits with code 3 and a
 * message, the holder plays on, and the lock is free again once the holder is gone. The font test
 * expects a complaint in the output but still a normal exit and a screenshot.
 */
using System.Diagnostics;
using Zorbel.App;
using Zorbel.Content;
using Zorbel.Platform;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Desktop;

/// <summary>The real window refuses a second game on its save, and starts past a damaged font.</summary>
[Collection(OneDisplay.Name)]
public class SaveAndFontGuardTests
{
    [WindowFact]
    public void A_second_window_on_the_same_save_exits_with_a_message_while_the_first_plays_on()
    {
        var folder = GameBoot.UseFreshDataFolder();
        var env = new Dictionary<string, string> { [DataFolder.OverrideVariable] = folder };
        // The large frame count keeps this game alive while the second one tries; the finally
        // block ends it.
        using var first = DesktopProcess.Start(["--scene", ShowcaseScene.Name, "--size", "180x320", "--frames", "100000"], env);
        try
        {
            // The first game holds its lock once /proc/locks lists a lock of its process (the lock
            // comes before the window; the game's output only arrives when it ends).
            var waited = Stopwatch.StartNew();
            // The process id is compared as a whole field, so that id 123 does not match inside
            // 1234. An early exit or 30 seconds also end the wait.
            while (!first.HasExited && waited.Elapsed.TotalSeconds < 30
                   && !File.ReadLines("/proc/locks").Any(l => l.Contains("FLOCK") && l.Split(' ', StringSplitOptions.RemoveEmptyEntries).Contains(first.Id.ToString())))
                Thread.Sleep(50);
            Assert.False(first.HasExited, "the first window ended early");

            var second = DesktopProcess.Run(["--frames", "5", "--size", "180x320"], env, timeoutSeconds: 60);
            Assert.Equal(3, second.ExitCode);
            Assert.Contains("already running on this save", second.Output);
            Assert.False(first.HasExited);
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            // Kill only asks for the end. The kernel drops the lock when the process is gone, so
            // wait before the lock is tried again below.
            first.WaitForExit(20_000);
        }
        // Killed, the first game leaves no lock behind.
        using var again = SaveFolderLock.TryAcquire(folder);
        Assert.NotNull(again);
    }

    [WindowFact]
    public void A_damaged_chinese_font_is_passed_over_and_the_window_still_draws()
    {
        var damaged = Path.Combine(Path.GetTempPath(), $"zorbel-damaged-{Guid.NewGuid():N}.ttf");
        var png = Path.ChangeExtension(damaged, ".png");
        var font = File.ReadAllBytes("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf");
        // A TrueType file starts with its table directory, so the first third still looks like a
        // font while data the directory points to is cut off.
        File.WriteAllBytes(damaged, font[..(font.Length / 3)]);
        try
        {
            var run = DesktopProcess.Run(["--scene", ShowcaseScene.Name, "--frames", "30", "--size", "180x320", "--screenshot", png],
                new Dictionary<string, string> { ["ZORBEL_CJK_FONT"] = damaged });
            Assert.True(run.ExitCode == 0, run.Output);
            Assert.Contains("cannot be used", run.Output);
            Assert.True(File.Exists(png));
        }
        finally
        {
            File.Delete(damaged);
            File.Delete(png);
        }
    }
}

/// <summary>The save's lock: one holder per data folder, other folders free.</summary>
public class SaveFolderLockTests
{
    [Fact]
    public void A_save_is_held_by_one_game_and_other_saves_stay_free()
    {
        using var temp = new Zorbel.Tests.Engine.Assets.TempFolder();
        var mine = Path.Combine(temp.Path, "mine");
        // The folder "mine" does not exist yet, so acquiring must cope with a missing folder.
        using var first = SaveFolderLock.TryAcquire(mine, out var firstBlocked);
        Assert.NotNull(first);
        Assert.False(firstBlocked);
        // The lock also refuses a second holder within the same process, and the out value is true
        // for a lock that is held.
        Assert.Null(SaveFolderLock.TryAcquire(mine, out var blocked));
        Assert.True(blocked);
        using (var other = SaveFolderLock.TryAcquire(Path.Combine(temp.Path, "other"))) Assert.NotNull(other);
        // Frees the lock before the end of the scope; the using then disposes it a second time,
        // which must do no harm.
        first!.Dispose();
        using var again = SaveFolderLock.TryAcquire(mine);
        Assert.NotNull(again);
    }
}
