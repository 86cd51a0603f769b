/*
 * Runs a probe program on a fresh data folder, waits until it reports a win, kills it, then boots
 * the game in this process on the same folder. The checks read the stored level map, star box and
 * coins, so they see what the dead process had already saved. The probe's "won" line is the signal
 * between the two processes, and the kill follows as soon as it is read.
 */
using System.Diagnostics;
using System.Reflection;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.EndOfLevel;

/// <summary>A real game process killed (SIGKILL) right after it recorded a win: the next start finds everything the win earned.</summary>
[Collection(OneDisplay.Name)]
public class KilledAfterWinTests
{
    /// <summary>
    /// Single throws when the metadata key is absent or present twice, so a badly set up build
    /// fails here.
    /// </summary>
    private static string ProbePath() =>
        typeof(KilledAfterWinTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StorageCrashProbe").Value!;

    [Fact]
    public async Task Stars_unlock_and_coins_survive_a_kill_right_after_the_win()
    {
        var folder = GameBoot.UseFreshDataFolder();
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(ProbePath());
        info.ArgumentList.Add(folder);
        info.ArgumentList.Add("win");
        using (var process = Process.Start(info)!)
        {
            // Read alongside standard output, because a full error pipe would block the probe
            // before it could print its line.
            var errors = process.StandardError.ReadToEndAsync();
            var line = await process.StandardOutput.ReadLineAsync();
            // A probe that exits without printing gives null, which also ends up here.
            if (line != "won")
            {
                process.WaitForExit(10_000);
                Assert.Fail("the probe never won: " + line + " " + await errors);
            }
            process.Kill(); // SIGKILL, no clean-up
            await process.WaitForExitAsync();
        }

        using var again = GameBoot.StartIn(folder);
        var map = Zorbel_GameManager.storedUnlockLVInfo();
        Assert.True(map[1].isUnlock);
        Assert.Equal(3, map[1].starNum);
        Assert.True(map[2].isUnlock);
        Assert.Equal(2, Zorbel_GlobalValue.goLV);
        Assert.Equal(3, Zorbel_starBox.storedStarBoxNum());
        Assert.Equal(50, TamselSDK_CoinData.coin); // 20 to start and 30 earned
    }
}
