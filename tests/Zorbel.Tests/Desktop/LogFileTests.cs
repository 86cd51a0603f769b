/*
 * Starts log files in a uniquely named temporary folder, sends lines through the static Log and
 * reads the files back by rotation number, where 0 is the current one. Log is shared state: a
 * started file receives what is logged until it is disposed, so each test closes its file with
 * using. A fixed clock makes the stamps comparable as exact text.
 */
using Zorbel.Desktop.Platform;
using Zorbel.Engine.Core;

namespace Zorbel.Tests.Desktop;

/// <summary>The log file beside standard error: stamped lines, a new file per start, rotation by size, a bounded history.</summary>
[Collection(OneAtATime.Name)]
public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"zorbel-log-{Guid.NewGuid():N}", "zorbel");
    private static readonly DateTime At = new(2026, 12, 24, 9, 30, 0);

    public LogFileTests() => Log.WriteToConsole = false;

    public void Dispose()
    {
        // The unique name is on the parent, as the last folder is a plain "zorbel"; deleting only
        // _folder would leave the parent behind.
        var parent = Path.GetDirectoryName(_folder)!;
        if (Directory.Exists(parent)) Directory.Delete(parent, recursive: true);
    }

    private static string Read(string path)
    {
        // Sharing reads and writes lets a test read a log that LogFile still holds open for
        // writing, which Windows would otherwise refuse.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    [Fact]
    public void Lines_are_stamped_and_tagged_and_the_sink_leaves_on_dispose()
    {
        using (var file = LogFile.Start(_folder, now: () => At))
        {
            Assert.NotNull(file);
            Log.Info("baked 169 sprites");
            Log.Warning("no audio device");
            Log.Error("关卡无法开始 level 3");
        }
        Log.Info("after the file closed");
        Assert.Equal(
            "2026-12-24 09:30:00.000 baked 169 sprites\n2026-12-24 09:30:00.000 [warn] no audio device\n2026-12-24 09:30:00.000 [error] 关卡无法开始 level 3\n",
            Read(LogFile.Rotated(_folder, 0)).Replace("\r\n", "\n"));
    }

    [Fact]
    public void Each_start_moves_the_earlier_logs_down_and_keeps_a_bounded_history()
    {
        for (var run = 1; run <= 5; run++)
        {
            // Disposed at the end of each pass, so a run's line goes to its own file only. With
            // kept: 3, five starts leave four files: 0 holds run 5, 1 holds run 4, 3 holds run 2,
            // and run 1 has dropped off the end.
            using var file = LogFile.Start(_folder, kept: 3, now: () => At);
            Log.Info($"run {run}");
        }
        Assert.Contains("run 5", Read(LogFile.Rotated(_folder, 0)));
        Assert.Contains("run 4", Read(LogFile.Rotated(_folder, 1)));
        Assert.Contains("run 2", Read(LogFile.Rotated(_folder, 3)));
        Assert.False(File.Exists(LogFile.Rotated(_folder, 4)));
    }

    [Fact]
    public void A_file_past_its_cap_rotates_while_the_game_runs()
    {
        using var file = LogFile.Start(_folder, capBytes: 200, kept: 2, now: () => At)!;
        // With its stamp a line is roughly 70 bytes, so twelve lines pass the cap of 200 several
        // times.
        for (var i = 0; i < 12; i++) Log.Info($"line {i:D2} ........................................");
        Assert.True(new FileInfo(LogFile.Rotated(_folder, 0)).Length < 200);
        Assert.Contains("line 11", Read(LogFile.Rotated(_folder, 0)) + Read(LogFile.Rotated(_folder, 1)));
        Assert.False(File.Exists(LogFile.Rotated(_folder, 3)));
    }

    [Fact]
    public void An_unwritable_folder_means_no_file_and_no_crash()
    {
        // A plain file takes the name of the log folder's parent, so creating the folder fails
        // even for root, whom permissions alone would not stop.
        var blocker = Path.GetDirectoryName(_folder)!;
        Directory.CreateDirectory(Path.GetDirectoryName(blocker)!);
        File.WriteAllText(blocker, "a file where the folder should be");
        try
        {
            Assert.Null(LogFile.Start(_folder));
            Log.Info("still fine");
        }
        finally { File.Delete(blocker); }
    }
}
