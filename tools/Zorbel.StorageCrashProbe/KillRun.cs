using System.Diagnostics;
using System.Globalization;
using Zorbel.App;
using Zorbel.Engine.Testing;
using Zorbel.Meta;
using Zorbel.Platform;
using Zorbel.Play;

namespace Zorbel.StorageCrashProbe;

/// <summary>
/// The kill acceptance run: the scripted session is started on one save, killed (SIGKILL) at a
/// random moment, a third of the time within half a second of a win, and restarted, again and
/// again. After each kill the save is opened as the game opens it and every level the session
/// reported won must be stored as won (stars, the next level unlocked). Prints the figures.
/// </summary>
internal static class KillRun
{
    public static int Run(string folder, int kills, int seed)
    {
        var random = new Random(seed);
        var won = new SortedSet<int>();
        int lost = 0, afterWin = 0, duringPanel = 0, checks = 0, saveProblems = 0;
        var losses = new List<string>();
        var clock = Stopwatch.StartNew();
        for (var k = 0; k < kills; k++)
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add(typeof(KillRun).Assembly.Location);
            info.ArgumentList.Add(folder);
            info.ArgumentList.Add("session");
            info.ArgumentList.Add(random.Next().ToString(CultureInfo.InvariantCulture));
            using var process = Process.Start(info)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            var ready = process.StandardOutput.ReadLine();
            if (ready is null || !ready.StartsWith("ready", StringComparison.Ordinal)) { Console.Error.WriteLine("the session did not start: " + ready); return 1; }
            var rightAfterWin = random.NextDouble() < 0.35;
            var wait = rightAfterWin ? random.NextDouble() * 0.5 : random.NextDouble() * 9;
            var thisRun = new List<int>();
            var reader = Task.Run(() =>
            {
                string? line;
                while ((line = process.StandardOutput.ReadLine()) is not null)
                    if (line.StartsWith("won ", StringComparison.Ordinal)) lock (thisRun) thisRun.Add(int.Parse(line[4..], CultureInfo.InvariantCulture));
            });
            if (rightAfterWin)
            {
                var until = Stopwatch.StartNew();
                while (until.Elapsed.TotalSeconds < 30) { lock (thisRun) if (thisRun.Count > 0) break; Thread.Sleep(2); }
                afterWin++;
            }
            else if (wait > 2) duringPanel++;
            Thread.Sleep(TimeSpan.FromSeconds(wait));
            process.Kill();
            process.WaitForExit();
            reader.Wait();
            lock (thisRun) won.UnionWith(thisRun);

            checks++;
            using (var host = StartIn(folder))
            {
                // A kill is no damage: the save must open without a problem every time.
                foreach (var problem in Zorbel.Platform.StorageStartup.OpenStore?.Problems ?? [])
                {
                    saveProblems++;
                    losses.Add($"kill {k}: the save reported {problem.Kind}: {problem.Detail}");
                }
                var map = Zorbel_GameManager.storedUnlockLVInfo();
                foreach (var level in won)
                {
                    var ok = map.TryGetValue(level, out var entry) && entry.starNum == 3 && map.TryGetValue(level + 1, out var next) && next.isUnlock;
                    if (ok) continue;
                    lost++;
                    losses.Add($"kill {k}: level {level} {(map.ContainsKey(level) ? "stars " + map[level].starNum : "missing")}{(rightAfterWin ? " (killed " + (wait * 1000).ToString("F0", CultureInfo.InvariantCulture) + " ms after a win)" : "")}");
                }
                // A loss is reported once: the session replays from what is stored.
                won.RemoveWhere(level => !(map.TryGetValue(level, out var e) && e.starNum == 3));
            }
        }
        Console.WriteLine($"{kills} kills ({afterWin} within 0.5 s of a win, {duringPanel} during the celebration or the panel), {checks} restarts checked, {won.Count} levels won and stored, {lost} levels found incomplete after a kill, {saveProblems} save problems reported at restarts, {clock.Elapsed.TotalSeconds:F0} s");
        foreach (var line in losses.Take(30)) Console.WriteLine("  " + line);
        return lost == 0 && saveProblems == 0 ? 0 : 1;
    }

    private static HeadlessHost StartIn(string folder)
    {
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, folder);
        var host = new HeadlessHost();
        ZorbelStartup.Run(host.Runtime);
        return host;
    }
}
