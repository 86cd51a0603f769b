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

    public const int DefaultThreads = 8;

    /// <summary>What the bot measured on one level.</summary>
    public sealed record LevelMeasure(int level, bool isBoss, int[] preset, int[] strongShots, int strongWins, int supply,
        float[] personScores, int personWins, int[] rec, float[] strongBaseScores)
    {
        public int attempt { get; init; }
    }

    /// <summary>The first levels teach: their boards grow from a few shots to a real board.</summary>
    public const int TeachingLevels = LevelCurves.TeachingLevels;

    /// <summary>Composition attempts a board is chosen from: more on the teaching levels, whose length matters most.</summary>
    public static int AttemptsFor(int level, int attempts = DefaultAttempts) => level <= TeachingLevels ? Math.Max(24, attempts) : attempts;

    public const int DefaultAttempts = 8;

    /// <summary>Candidate boards measured in full, nearest the curve first, until one is proven.</summary>
    public const int DefaultTries = 3;

    /// <summary>Seeds of the quick look each candidate board gets before the chosen one is measured in full.</summary>
    public const int ScreenSeeds = 3;

    /// <summary>Within this share of the target a candidate board is taken at once.</summary>
    public const double CloseEnough = 0.1;

    /// <summary>A candidate board and how far its quick look missed the difficulty curve.</summary>
    public sealed record Candidate(Zorbel_Stct_levelData record, int attempt, double miss);

    /// <summary>
    /// The generator's composition attempts for a level (on the teaching levels the same kinds of
    /// element as the first; later ones may mix other learnt elements, while an element's first
    /// levels hold it alone whatever the attempt), each looked at with a few strong runs and
    /// ranked by how far the shots they needed miss the difficulty curve; a lost run counts as a
    /// large miss. Stops early at a board close enough.
    /// </summary>
    public static List<Candidate> candidateBoards(int level, int attempts = DefaultAttempts, bool stopEarly = true)
    {
        var target = LevelCurves.TargetShots(level);
        var player = new BotPlayer(BotProfile.Strong);
        var tried = new HashSet<string>();
        var kinds = ElementKinds(LevelComposer.Compose(level, 0).Data);
        var ranked = new List<Candidate>();
        // A quick look need not play a hopeless board to the end.
        var cap = (int)Math.Min(BotRun.UnlimitedSupply, Math.Max(20, 3 * target));
        for (var attempt = 0; attempt < AttemptsFor(level, attempts); attempt++)
        {
            var composed = LevelComposer.Compose(level, attempt);
            if (!tried.Add(composed.Data) || (level <= TeachingLevels && !ElementKinds(composed.Data).SetEquals(kinds))) continue;
            var record = new Zorbel_Stct_levelData(composed.Data, composed.Num, composed.Array, composed.Rec, composed.IsBoss);
            var capped = new Zorbel_Stct_levelData(record.data, cap, record.array, record.rec, record.isBoss);
            var miss = 0.0;
            for (var s = 1; s <= ScreenSeeds; s++)
            {
                var run = BotRun.play(level, capped, BotProfile.Strong, s, null, player);
                miss += run.won ? Math.Abs(Math.Log(run.shots / target)) : 4;
            }
            ranked.Add(new Candidate(record, attempt, miss / ScreenSeeds));
            if (stopEarly && miss / ScreenSeeds < CloseEnough) break;
        }
        ranked.Sort(static (a, b) => a.miss.CompareTo(b.miss));
        return ranked;
    }

    /// <summary>
    /// A proven board whose full measure lies within this (as |ln(mean shots / target)|, about 20 %)
    /// of the difficulty curve is taken; one further off makes the next candidates measured too.
    /// </summary>
    public const double FullMissTolerance = 0.18;

    /// <summary>Of the boards measured in full, how many proven ones are compared before the nearest is taken.</summary>
    public const int ProvenToCompare = 3;

    /// <summary>
    /// The level's board and its measure: the candidate nearest the difficulty curve when its full
    /// measure proves it and lies close to the curve; otherwise the next candidates are measured
    /// (at most <paramref name="tries"/> in all, the rest looked at too when the quick look stopped
    /// early) and the proven one nearest the curve is taken; the first measured when none is proven,
    /// the level file's own board when there is no candidate.
    /// </summary>
    public static LevelMeasure chooseAndMeasure(int level, Zorbel_Stct_levelData current, int seeds, int tries = DefaultTries, int attempts = DefaultAttempts)
    {
        LevelMeasure? first = null, best = null;
        var bestMiss = double.MaxValue;
        var provenSeen = 0;
        var measured = new HashSet<int>();
        foreach (var stopEarly in new[] { true, false })
        {
            foreach (var candidate in candidateBoards(level, attempts, stopEarly).Where(c => !measured.Contains(c.attempt)).Take(tries - measured.Count))
            {
                measured.Add(candidate.attempt);
                var m = measure(level, candidate.record, seeds) with { attempt = candidate.attempt };
                first ??= m;
                if (!proven(m)) continue;
                var miss = fullMiss(m);
                if (miss < bestMiss) (best, bestMiss) = (m, miss);
                if (miss <= FullMissTolerance || ++provenSeen >= ProvenToCompare) return best!;
            }
        }
        return best ?? first ?? measure(level, current, seeds);
    }

    /// <summary>
    /// How far a measured level lies from the difficulty curve: |ln(mean shots / target)|, and more
    /// when its 95th percentile stands far above its mean. Such a board needs a supply fit for its
    /// rare long run, so a usual run ends with many balls left and an end bonus that swamps the stars.
    /// </summary>
    public static double fullMiss(LevelMeasure m)
    {
        var mean = m.strongShots.Average();
        return Math.Abs(Math.Log(mean / LevelCurves.TargetShots(m.level))) + Math.Max(0, Math.Log(percentile95(m.strongShots) / (SpreadOfRuns * mean)));
    }

    /// <summary>The 95th-percentile shots a board may need over its mean before it counts as uneven.</summary>
    public const double SpreadOfRuns = 1.6;

    /// <summary>Whether the strong bot won the level in 95 % of its runs within its unlimited shots.</summary>
    public static bool proven(LevelMeasure m) =>
        percentile95(m.strongShots) < BotRun.UnlimitedSupply && m.strongShots.Count(s => s <= m.supply) >= 0.95 * m.strongShots.Length - 1e-9;

    public static int Run(string[] args)
    {
        var seeds = int.Parse(Commands.Option(args, "--seeds") ?? DefaultSeeds.ToString());
        // The machine is shared: eight workers unless told otherwise.
        var cores = int.Parse(Commands.Option(args, "--threads") ?? Math.Clamp(Environment.ProcessorCount - 1, 1, DefaultThreads).ToString());
        var config = LevelSet.RepositoryConfig();
        var levels = LevelSet.Load(config);
        var watch = Stopwatch.StartNew();
        LevelMeasure[] measures;
        var (from, to) = Commands.Option(args, "--levels") is { } range ? Range(range) : Commands.Option(args, "--remeasure-stuck") is not null ? (1, 0) : (1, int.MaxValue);
        var again = Commands.Option(args, "--remeasure-stuck") is not null ? StuckLevels() : new HashSet<int>();
        // --only 14,61,… (or @FILE holding such a list): just those levels, say those whose board changed.
        if (Commands.Option(args, "--only") is { } only)
        {
            var text = only.StartsWith('@') ? File.ReadAllText(only[1..]) : only;
            (from, to) = (1, 0);
            again.UnionWith(text.Split(',', ' ', '\n').Where(t => t.Trim().Length > 0).Select(t => int.Parse(t.Trim())));
        }
        // --keep-boards measures the level files as they are (after a change to the bot, say).
        var keepBoards = args.Contains("--keep-boards");
        // --tries N and --attempts N widen the search for a board (for levels left unproven).
        var tries = int.Parse(Commands.Option(args, "--tries") ?? DefaultTries.ToString());
        var attemptsToTry = int.Parse(Commands.Option(args, "--attempts") ?? DefaultAttempts.ToString());
        var calibrationPath = Path.Combine(LevelSet.RepositoryRoot(), "tools", "Zorbel.LevelGenerator", LevelSetGenerator.CalibrationFileName);
        var earlier = Calibration.Load(calibrationPath);
        int attemptOf(int level) => earlier.AttemptOf(level);
        var list = levels.levels.Where(l => (l.Key >= from && l.Key <= to) || again.Contains(l.Key)).ToList();
        measures = new LevelMeasure[list.Count];
        var done = 0;
        // Largest levels first, one at a time, so no core is left with a long tail.
        var order = Enumerable.Range(0, list.Count).OrderByDescending(i => list[i].Key).ToList();
        var partitions = System.Collections.Concurrent.Partitioner.Create(order, System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(partitions, new ParallelOptions { MaxDegreeOfParallelism = cores }, i =>
        {
            var number = list[i].Key;
            measures[i] = keepBoards ? measure(number, list[i].Value, seeds) with { attempt = attemptOf(number) } : chooseAndMeasure(number, list[i].Value, seeds, tries, attemptsToTry);
            var n = Interlocked.Increment(ref done);
            if (n % 200 == 0) Console.WriteLine($"{n} levels measured, {watch.Elapsed.TotalSeconds:F0} s");
        });
        Console.WriteLine($"measured {measures.Length} levels x {seeds} seeds x 2 profiles in {watch.Elapsed.TotalMinutes:F1} min on {cores} cores");

        var root = LevelSet.RepositoryRoot();
        var csv = Path.Combine(root, "docs", "levels", "calibration.csv");
        Directory.CreateDirectory(Path.GetDirectoryName(csv)!);
        File.WriteAllText(csv, measuresCsv(measures, File.Exists(csv) ? File.ReadAllLines(csv) : []));
        var unproven = StuckLevels(csv);
        File.WriteAllText(calibrationPath, calibrationJson(measures, File.Exists(calibrationPath) ? File.ReadAllText(calibrationPath) : "{}", unproven));
        LevelSetGenerator.WriteAll(config, calibrationPath);
        Console.WriteLine($"{unproven.Count} levels the strong bot does not win in 95 % of its runs keep the generator's supply and stars");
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
        if (scores.Count < 3)
        {
            // Too few person-like wins to rank: the strong runs stand in, with their end bonus.
            for (var i = 0; i < strongShots.Length; i++)
            {
                var left = Math.Max(0, supply - strongShots[i]);
                if (strongShots[i] <= supply) scores.Add(strongBaseScores[i] + Zorbel.Board.ScoreTable.endBonus(left));
            }
        }
        scores.Sort();
        var lowestWin = Math.Min(scores.Count > 0 ? scores[0] : 100, strongBaseScores.Length > 0 ? strongBaseScores.Min() : 100);
        var one = Math.Max(10, Floor10(lowestWin * 0.5f));
        // Thresholds sit just below the runs they reward (a score must pass its threshold): the
        // median run earns two stars, the runs of the top decile three.
        var median = scores.Count > 0 ? scores[(scores.Count - 1) / 2] : one + 20;
        var decile = scores.Count > 0 ? scores[scores.Count - Math.Max(1, (int)Math.Ceiling(scores.Count / 10.0))] : median + 20;
        var two = Math.Max(one + 10, Floor10(median - 1));
        var three = Math.Max(two + 10, Floor10(decile - 1));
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

    // Every kind of ball or cover on a board other than plain colours: "12", "&51", "15&" …
    private static HashSet<string> ElementKinds(string data)
    {
        var kinds = new HashSet<string>();
        foreach (var cell in data.Split('|', ','))
        {
            if (cell.Length == 1) continue;
            if (cell.StartsWith("15&", StringComparison.Ordinal)) kinds.Add("15&");
            else if (cell.Contains('&')) kinds.Add(cell.Split('&')[1].Length == 2 ? "&" + cell.Split('&')[1] : "two-coloured");
            else kinds.Add(cell);
        }
        return kinds;
    }

    private static int Floor10(float value) => (int)Math.Floor(value / 10) * 10;

    // Levels of the last calibration the strong bot did not win often enough (to measure again after a change to the bot).
    private static HashSet<int> StuckLevels(string? csv = null)
    {
        csv ??= Path.Combine(LevelSet.RepositoryRoot(), "docs", "levels", "calibration.csv");
        var stuck = new HashSet<int>();
        if (!File.Exists(csv)) return stuck;
        foreach (var line in File.ReadAllLines(csv).Skip(1))
        {
            var f = line.Split(',');
            if (int.Parse(f[3]) >= BotRun.UnlimitedSupply || double.Parse(f[5], System.Globalization.CultureInfo.InvariantCulture) < 0.95 - 1e-9) stuck.Add(int.Parse(f[0]));
        }
        return stuck;
    }

    private static (int, int) Range(string? text)
    {
        if (text is null) return (1, int.MaxValue);
        var parts = text.Split('-');
        return (int.Parse(parts[0]), int.Parse(parts.Length > 1 ? parts[1] : parts[0]));
    }

    // Levels not measured this time keep their earlier entries; a level the bot cannot win often
    // enough (none of its supplies would be proven) keeps only its board and checked preset list,
    // and so the generator's own supply and stars.
    private static string calibrationJson(LevelMeasure[] measures, string earlier, HashSet<int> unproven)
    {
        var entries = new SortedDictionary<int, object>();
        foreach (var (key, value) in JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(earlier) ?? new())
        {
            if (!int.TryParse(key, out var level)) continue;
            entries[level] = unproven.Contains(level) && value.TryGetProperty("array", out var array)
                ? (value.TryGetProperty("attempt", out var tried) ? new { array, attempt = tried } : new { array })
                : value;
        }
        foreach (var m in measures)
        {
            object entry = (unproven.Contains(m.level), m.attempt != 0) switch
            {
                (true, true) => new { array = m.preset, attempt = m.attempt },
                (true, false) => new { array = m.preset },
                (false, true) => new { num = m.supply, rec = m.rec, array = m.preset, attempt = m.attempt },
                (false, false) => new { num = m.supply, rec = m.rec, array = m.preset },
            };
            entries[m.level] = entry;
        }
        return JsonSerializer.Serialize(entries.ToDictionary(e => e.Key.ToString(), e => e.Value), new JsonSerializerOptions { WriteIndented = false })
            .Replace("},\"", "},\n\"") + "\n";
    }

    public const string CsvHeader = "level,boss,supply,strong_p95,strong_mean,strong_win_rate,person_win_rate,rec1,rec2,rec3";

    private static string measuresCsv(LevelMeasure[] measures, string[] earlier)
    {
        var rows = new SortedDictionary<int, string>();
        if (earlier.Length > 0 && earlier[0] == CsvHeader)
        {
            foreach (var line in earlier.Skip(1))
            {
                if (int.TryParse(line.Split(',')[0], out var level)) rows[level] = line;
            }
        }
        foreach (var m in measures)
        {
            rows[m.level] = System.FormattableString.Invariant(
                $"{m.level},{(m.isBoss ? 1 : 0)},{m.supply},{percentile95(m.strongShots)},{m.strongShots.Average():F2},{m.strongShots.Count(s => s <= m.supply) / (double)m.strongShots.Length:F3},{m.personWins / (double)m.strongShots.Length:F3},{m.rec[0]},{m.rec[1]},{m.rec[2]}");
        }
        return CsvHeader + "\n" + string.Join("\n", rows.Values) + "\n";
    }
}
