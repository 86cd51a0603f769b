using Zorbel.Play.Headless;

namespace Zorbel.Bot;

/// <summary>
/// Replays that show what the stars mean: on each named level, a poor scripted run, the
/// person-like profile's median run and its best seed, written under docs/levels/replays/ with
/// the stars each earns (watch one with the desktop's --replay FILE).
/// </summary>
public static class Showcase
{
    public static readonly int[] Levels = [1, 2, 5, 20, 40];

    public static int Run(string[] args)
    {
        var levels = LevelSet.Load(LevelSet.RepositoryConfig());
        var dir = Path.Combine(LevelSet.RepositoryRoot(), "docs", "levels", "replays");
        Directory.CreateDirectory(dir);
        var wanted = args.Length > 0 ? args.Select(int.Parse).ToArray() : Levels;
        var failures = 0;
        foreach (var number in wanted)
        {
            var level = levels.levels[number];
            // The poor player's lowest winning run: a poor run that still finishes the level.
            var poor = Enumerable.Range(1, Calibrator.DefaultSeeds).Select(s => Record(number, level, BotProfile.Poor, s))
                .Where(r => r.result.won).OrderBy(r => r.result.finalScore).FirstOrDefault();
            if (poor.replay is null) poor = Record(number, level, BotProfile.Poor, 1);
            var person = Enumerable.Range(1, Calibrator.DefaultSeeds).Select(s => Record(number, level, BotProfile.Person, s))
                .Where(r => r.result.won).OrderBy(r => r.result.finalScore).ToList();
            var shown = new List<(string name, (RunResult result, ReplayFile replay) run, int want)> { ("poor", poor, 1) };
            if (person.Count > 0)
            {
                shown.Add(("median", person[(person.Count - 1) / 2], 2));
                shown.Add(("best", person[^1], 3));
            }
            foreach (var (name, (result, replay), want) in shown)
            {
                var path = Path.Combine(dir, $"level-{number}-{name}.replay");
                File.WriteAllText(path, replay.ToText());
                var ok = result.won && result.stars == want;
                if (!ok) failures++;
                Console.WriteLine($"level {number} {name,-6} seed {result.seed,2}: {(result.won ? "won" : "lost")} in {result.shots}/{result.supply}, " +
                                  $"score {result.finalScore} -> {result.stars} stars{(ok ? "" : $" (wanted {want})")}  {path}");
            }
        }
        return failures == 0 ? 0 : 1;
    }

    private static (RunResult result, ReplayFile replay) Record(int number, in Zorbel.Play.Zorbel_Stct_levelData level, BotProfile profile, int seed)
    {
        var replay = new ReplayFile();
        return (BotRun.play(number, level, profile, seed, replay), replay);
    }
}
