using System.Diagnostics;
using System.Text.Json;
using Zorbel.LevelGenerator;
using Zorbel.Play;

namespace Zorbel.Bot;

/// <summary>
/// Calibrates every level with the bot and writes the result into the level generator, which then
/// regenerates the level files: the supply covers the strong bot's 95th-percentile shots over the
/// seeds plus a margin that shrinks smoothly over the levels (none on boss levels, more on the
/// level after one); the stars come from the person-like profile: one for any win, two above its
/// median run, three in its top decile; preset shooter lists are cut before the first entry whose
/// colour the board no longer holds when it is fired.
/// </summary>
public static class Calibrator
{
    public const int DefaultSeeds = 20;

    /// <summary>What the bot measured on one level.</summary>
    public sealed record LevelMeasure(int level, bool isBoss, int[] preset, int[] strongShots, int strongWins, int supply,
        float[] personScores, int personWins, int[] rec, float[] strongBaseScores);

    public static int Run(string[] args)
    {
        var seeds = int.Parse(Commands.Option(args, "--seeds") ?? DefaultSeeds.ToString());
        var cores = Math.Max(1, Environment.ProcessorCount - 3);
        var config = LevelSet.RepositoryConfig();
        var levels = LevelSet.Load(config);
        var watch = Stopwatch.StartNew();
        var measures = new LevelMeasure[levels.levels.Count];
        var list = levels.levels.ToList();
        var done = 0;
        Parallel.For(0, list.Count, new ParallelOptions { MaxDegreeOfParallelism = cores }, i =>
        {
            measures[i] = measure(list[i].Key, list[i].Value, seeds);
            var n = Interlocked.Increment(ref done);
            if (n % 200 == 0) Console.WriteLine($"{n} levels measured, {watch.Elapsed.TotalSeconds:F0} s");
        });
        Console.WriteLine($"measured {measures.Length} levels x {seeds} seeds x 2 profiles in {watch.Elapsed.TotalMinutes:F1} min on {cores} cores");

        var root = LevelSet.RepositoryRoot();
        var calibrationPath = Path.Combine(root, "tools", "Zorbel.LevelGenerator", LevelSetGenerator.CalibrationFileName);
        File.WriteAllText(calibrationPath, calibrationJson(measures));
        LevelSetGenerator.WriteAll(config, calibrationPath);
        var csv = Path.Combine(root, "docs", "levels", "calibration.csv");
        Directory.CreateDirectory(Path.GetDirectoryName(csv)!);
        File.WriteAllText(csv, measuresCsv(measures));
        Console.WriteLine($"wrote {calibrationPath}, regenerated the level files, wrote {csv}");
        return 0;
    }

    /// <summary>Measures one level: preset check, the strong bot's shots, the supply, then the person-like profile's scores and the stars.</summary>
    public static LevelMeasure measure(int number, Zorbel_Stct_levelData level, int seeds)
    {
        var preset = checkedPreset(number, level);
        level = new Zorbel_Stct_levelData(level.data, level.num, preset, level.rec, level.isBoss);

        var strong = new BotPlayer(BotProfile.Strong);
        var unlimited = BotRun.unlimited(level);
        var shots = new int[seeds];
        var baseScores = new float[seeds];
        var wins = 0;
        for (var s = 0; s < seeds; s++)
        {
            var run = BotRun.play(number, unlimited, BotProfile.Strong, s + 1, null, strong);
            shots[s] = run.won ? run.shots : BotRun.UnlimitedSupply;
            baseScores[s] = run.score;
            if (run.won) wins++;
        }
        var supply = supplyFor(number, level.isBoss, shots);
        var played = new Zorbel_Stct_levelData(level.data, supply, preset, level.rec, level.isBoss);

        var person = new BotPlayer(BotProfile.Person);
        var personScores = new List<float>(seeds);
        for (var s = 0; s < seeds; s++)
        {
            var run = BotRun.play(number, played, BotProfile.Person, s + 1, null, person);
            if (run.won) personScores.Add(run.finalScore);
        }
        var rec = starsFor(personScores, baseScores, shots, supply);
        return new LevelMeasure(number, level.isBoss, preset, shots, wins, supply, personScores.ToArray(), personScores.Count, rec, baseScores);
    }

    /// <summary>Shots at the 95th percentile: the run that 95 % of the runs do not exceed.</summary>
    public static int percentile95(int[] shots)
    {
        var sorted = shots.OrderBy(s => s).ToArray();
        var index = (int)Math.Ceiling(0.95 * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    /// <summary>The supply: the 95th-percentile shots and a margin that shrinks over the levels; boss levels get none, the level after one a little more.</summary>
    public static int supplyFor(int level, bool isBoss, int[] shots)
    {
        var p95 = Math.Min(percentile95(shots), BotRun.UnlimitedSupply);
        var margin = 1 + 5 * Math.Exp(-(level - 1) / 120.0);
        if (isBoss) margin = 0;
        else if (level > 1 && (level - 1) % 10 == 0) margin += 2;
        return Math.Max(3, p95 + (int)Math.Round(margin));
    }

    /// <summary>
    /// One star for any win (half the lowest score a win made before its end bonus), two above the
    /// person-like profile's median run, three in its top decile; strictly ascending, in tens.
    /// </summary>
    public static int[] starsFor(List<float> personScores, float[] strongBaseScores, int[] strongShots, int supply)
    {
        var scores = new List<float>(personScores);
        if (scores.Count < 6)
        {
            // Too few person-like wins to rank: the strong runs stand in, with their end bonus.
            for (var i = 0; i < strongShots.Length; i++)
            {
                var left = Math.Max(0, supply - strongShots[i]);
                if (strongShots[i] <= supply) scores.Add(strongBaseScores[i] + 25f * left * (left + 1));
            }
        }
        scores.Sort();
        var lowestWin = Math.Min(scores.Count > 0 ? scores[0] : 100, strongBaseScores.Length > 0 ? strongBaseScores.Min() : 100);
        var one = Math.Max(10, Floor10(lowestWin * 0.5f));
        var median = scores.Count > 0 ? scores[(scores.Count - 1) / 2] : one + 10;
        var decile = scores.Count > 0 ? scores[(int)Math.Ceiling(0.9 * scores.Count) - 1] : median + 10;
        var two = Math.Max(one + 10, Floor10(median));
        var three = Math.Max(two + 10, Floor10(decile));
        return [one, two, three];
    }

    /// <summary>The preset list cut before the first entry fired while the board no longer held its colour (the strong bot's first seed judges).</summary>
    public static int[] checkedPreset(int number, in Zorbel_Stct_levelData level)
    {
        var preset = level.array;
        for (var attempt = 0; attempt < 4 && preset.Length > 0; attempt++)
        {
            var trial = new Zorbel_Stct_levelData(level.data, BotRun.UnlimitedSupply, preset, level.rec, level.isBoss);
            var run = new Play.Headless.HeadlessLevel(trial, 1);
            var player = new BotPlayer(BotProfile.Strong);
            while (!run.over && run.shotsFired < preset.Length + 2)
            {
                var decision = player.choose(run);
                if (decision.swap) run.swap();
                run.fire(decision.angle);
            }
            if (run.presetFiredWithoutColour < 0) break;
            preset = preset[..run.presetFiredWithoutColour];
        }
        _ = number;
        return preset;
    }

    private static int Floor10(float value) => (int)Math.Floor(value / 10) * 10;

    private static string calibrationJson(LevelMeasure[] measures)
    {
        var entries = new SortedDictionary<int, object>();
        foreach (var m in measures) entries[m.level] = new { num = m.supply, rec = m.rec, array = m.preset };
        return JsonSerializer.Serialize(entries.ToDictionary(e => e.Key.ToString(), e => e.Value), new JsonSerializerOptions { WriteIndented = false })
            .Replace("},\"", "},\n\"") + "\n";
    }

    private static string measuresCsv(LevelMeasure[] measures)
    {
        var text = new System.Text.StringBuilder("level,boss,supply,strong_p95,strong_mean,strong_wins,person_wins,rec1,rec2,rec3\n");
        foreach (var m in measures.OrderBy(m => m.level))
        {
            text.Append(System.FormattableString.Invariant(
                $"{m.level},{(m.isBoss ? 1 : 0)},{m.supply},{percentile95(m.strongShots)},{m.strongShots.Average():F2},{m.strongWins},{m.personWins},{m.rec[0]},{m.rec[1]},{m.rec[2]}\n"));
        }
        return text.ToString();
    }
}
