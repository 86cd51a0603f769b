using System.Diagnostics;
using Zorbel.Bot;
using Zorbel.Play.Headless;

// The level bot. Commands:
//   play LEVEL [SEED] [PROFILE] [--replay FILE]   one run, printed (and saved as a replay)
//   bench                                          candidate evaluations and levels per second
//   calibrate [--seeds N] [--levels A-B | --only L,… | --remeasure-stuck] plays every level (or those), writes the generator's calibration, regenerates the levels
//   report                                         writes docs/levels/ from the calibration table and the level files
//   replay FILE                                    replays a file headless and checks its score
//   diagnose LEVEL…                                20 unlimited strong runs per level, and what each left to clear
//   showcase [LEVEL…]                              poor, median and best runs of levels 1, 2, 5, 20, 40 as replays with their stars
var command = args.Length > 0 ? args[0] : "help";
try
{
    switch (command)
    {
        case "play": return Commands.Play(args[1..]);
        case "bench": return Benchmark.Run(args[1..]);
        case "calibrate": return Calibrator.Run(args[1..]);
        case "report": return LevelReport.Run(args[1..]);
        case "replay": return Commands.Replay(args[1..]);
        case "showcase": return Showcase.Run(args[1..]);
        case "diagnose": return Diagnose.Run(args[1..]);
        default:
            Console.WriteLine("usage: Zorbel.Bot play LEVEL [SEED] [PROFILE] [--replay FILE] | bench | calibrate [--seeds N] [--levels A-B | --only L,… | --remeasure-stuck] | report | replay FILE | showcase [LEVEL…]");
            return command == "help" ? 0 : 2;
    }
}
catch (Exception e) when (e is ArgumentException or FormatException or InvalidDataException or IOException or IndexOutOfRangeException)
{
    Console.Error.WriteLine("error: " + e.Message);
    return 2;
}

internal static class Commands
{
    public static int Play(string[] args)
    {
        var levels = LevelSet.Load(LevelSet.RepositoryConfig());
        var number = int.Parse(args[0]);
        if (!levels.levels.TryGetValue(number, out var level)) throw new ArgumentException($"no level {number}");
        var seed = args.Length > 1 && !args[1].StartsWith("--") ? int.Parse(args[1]) : 1;
        var profile = BotProfile.ByName(args.Length > 2 && !args[2].StartsWith("--") ? args[2] : "strong");
        var replayPath = Option(args, "--replay");
        var replay = new ReplayFile();
        var watch = Stopwatch.StartNew();
        var result = BotRun.play(number, level, profile, seed, replay);
        Console.WriteLine($"level {number} seed {seed} {profile.name}: {(result.won ? "won" : "lost")} in {result.shots} of {result.supply} shots, " +
                          $"score {result.score} ({result.finalScore} with the end bonus), {result.stars} stars, {watch.ElapsedMilliseconds} ms");
        if (replayPath is not null)
        {
            File.WriteAllText(replayPath, replay.ToText());
            Console.WriteLine("replay written to " + replayPath);
        }
        return 0;
    }

    public static int Replay(string[] args)
    {
        var replay = ReplayFile.Parse(File.ReadAllText(args[0]));
        var levels = LevelSet.Load(LevelSet.RepositoryConfig());
        if (!levels.levels.TryGetValue(replay.level, out var level)) throw new ArgumentException($"no level {replay.level}");
        var run = replay.playOn(level);
        var same = run.finalScore == replay.score;
        Console.WriteLine($"level {replay.level} seed {replay.seed}: {(run.won ? "won" : run.lost ? "lost" : "unfinished")} after {run.shotsFired} shots, " +
                          $"score {run.finalScore} ({(same ? "as recorded" : "recorded " + replay.score)}), {run.stars} stars");
        return same ? 0 : 1;
    }

    public static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
