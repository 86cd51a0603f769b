using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Zorbel.Platform;
using Zorbel.Tests.Engine.Assets;

namespace Zorbel.Tests.Framework.Storage;

/// <summary>
/// Kills a real game process (SIGKILL) while it writes through the storage every frame, many times
/// over on the same save file, and checks after each kill that the file opens cleanly and holds the
/// last frame it reported as committed, or the frame after it, with every key of that frame.
/// </summary>
[Collection(OneDisplay.Name)]
public class StorageCrashTests
{
    private const int Kills = 24;
    private const int Shadows = 10;

    private static string ProbePath() =>
        typeof(StorageCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StorageCrashProbe").Value!;

    [Fact]
    public void A_killed_game_loses_at_most_its_last_frame_and_never_its_save_file()
    {
        var probe = ProbePath();
        Assert.True(File.Exists(probe), "the crash probe was not built: " + probe);
        using var temp = new TempFolder();
        var random = new Random(20261223);
        var expectedStart = 0;

        for (var run = 0; run < Kills; run++)
        {
            var killAfter = random.Next(1, 120);
            var (start, lastReported) = RunAndKill(probe, temp.Path, killAfter);
            Assert.Equal(expectedStart, start);
            Assert.True(lastReported >= start + killAfter, $"run {run}: reported {lastReported}, wanted at least {start + killAfter}");

            using var store = SqlitePreferenceStore.Open(temp.Path);
            Assert.Null(store.SetAsidePath);
            var counter = store.GetInt("ZorbelcrashCounter", -1);
            Assert.True(counter == lastReported || counter == lastReported + 1,
                $"run {run}: file holds {counter}, last committed frame reported {lastReported}");
            for (var i = 0; i < Shadows; i++) Assert.Equal(counter, store.GetInt("ZorbelcrashShadow" + i, -1));
            expectedStart = counter;
        }
        Assert.Empty(Directory.GetFiles(temp.Path, "*.damaged-*"));
    }

    /// <summary>Starts the probe, kills it once it reported <paramref name="killAfter"/> committed frames, and reads what it reported up to its death.</summary>
    private static (int Start, int LastReported) RunAndKill(string probe, string folder, int killAfter)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(probe);
        info.ArgumentList.Add(folder);
        info.ArgumentList.Add(Shadows.ToString(CultureInfo.InvariantCulture));
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput;

        var ready = output.ReadLine() ?? throw new InvalidOperationException("probe ended before it was ready: " + Drain(process, errors));
        Assert.StartsWith("ready ", ready);
        var start = int.Parse(ready["ready ".Length..], CultureInfo.InvariantCulture);
        var last = start;
        for (var frames = 0; frames < killAfter; frames++)
        {
            var line = output.ReadLine() ?? throw new InvalidOperationException("probe ended early: " + Drain(process, errors));
            last = int.Parse(line, CultureInfo.InvariantCulture);
        }
        process.Kill(); // SIGKILL: no clean-up code runs
        // Everything it reported before it died is still in the pipe; a line cut off by the kill
        // (no newline) was never fully reported, so it does not count.
        var rest = output.ReadToEnd();
        var complete = rest.LastIndexOf('\n');
        foreach (var line in rest[..(complete + 1)].Split('\n', StringSplitOptions.RemoveEmptyEntries))
            last = int.Parse(line, CultureInfo.InvariantCulture);
        process.WaitForExit();
        return (start, last);
    }

    private static string Drain(Process process, Task<string> errors)
    {
        process.WaitForExit(5000);
        return errors.IsCompleted ? errors.Result : "";
    }
}
