using System.Diagnostics;
using Zorbel.Engine.Core;

namespace Zorbel.Fuzz;

/// <summary>
/// Feeds damaged inputs to the game, target after target in turn, through the real game scene where
/// the game would meet them, and counts what goes wrong: an exception that reaches the caller or the
/// frame loop (a crash), an input that takes over <see cref="HangSeconds"/> (a hang), or managed
/// memory above <see cref="MemoryLimitBytes"/> (a blow-up). A logged error is the graceful path and
/// counts as nothing. Each failing input is written to the failures folder when one is given.
/// </summary>
public static class FuzzRun
{
    public const double HangSeconds = 5;
    public const long MemoryLimitBytes = 1536L * 1024 * 1024;

    public static FuzzTally Run(ulong seed, int count, string? failuresFolder = null, Action<string>? progress = null)
    {
        var tally = new FuzzTally();
        var mutator = new Mutator(seed);
        using var game = new FuzzGame();
        FuzzTarget[] targets =
        [
            new LevelFileTarget(game), new TextTableTarget(game), new ConfigTableTarget(game),
            new PreferenceRowsTarget(game), new EncodedFormTarget(), new UserLevelFileTarget(game), new ReplayFileTarget(game),
        ];
        var crashed = "";
        Action<LogLevel, string> sink = (level, text) =>
        {
            if (level == LogLevel.Error && text.Contains("Exception", StringComparison.Ordinal) && text.Contains("\n   at ", StringComparison.Ordinal) && crashed.Length == 0)
                crashed = text;
        };
        var wasConsole = Log.WriteToConsole;
        Log.WriteToConsole = false;
        Log.AddLocalSink(sink);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var target = targets[i % targets.Length];
                var input = target.Make(mutator);
                tally.Inputs[target.Name] = tally.Inputs.GetValueOrDefault(target.Name) + 1;
                crashed = "";
                var clock = Stopwatch.StartNew();
                try { target.Run(input, mutator); }
                catch (Exception e) { crashed = e.ToString(); }
                var seconds = clock.Elapsed.TotalSeconds;
                var memory = GC.GetTotalMemory(false);
                // Garbage counts only until it is collected: what is still held after a collection is the measure.
                if (memory > MemoryLimitBytes / 2) memory = GC.GetTotalMemory(true);
                tally.PeakManagedBytes = Math.Max(tally.PeakManagedBytes, memory);
                string? failure = null;
                if (crashed.Length > 0) tally.Crashes.Add(failure = $"{target.Name} #{i}: {crashed.Split('\n')[0]}");
                if (seconds > HangSeconds) tally.Hangs.Add(failure = $"{target.Name} #{i}: {seconds:F1} s");
                if (memory > MemoryLimitBytes)
                {
                    tally.MemoryBlowUps.Add(failure = $"{target.Name} #{i}: {memory / (1024 * 1024)} MB");
                }
                if (failure is not null) Keep(failuresFolder, target, i, input, crashed);
                if (progress is not null && (i + 1) % 1000 == 0) progress($"{i + 1}: {tally}");
            }
        }
        finally
        {
            Log.RemoveLocalSink(sink);
            Log.WriteToConsole = wasConsole;
        }
        return tally;
    }

    private static void Keep(string? folder, FuzzTarget target, int index, string input, string crash)
    {
        if (folder is null) return;
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, $"{target.Name}-{index}.input"), input);
        if (crash.Length > 0) File.WriteAllText(Path.Combine(folder, $"{target.Name}-{index}.crash.txt"), crash);
    }
}
