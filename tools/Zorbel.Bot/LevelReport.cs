/*
 * Turns the calibration table and the level files into a folder of charts and a Markdown README.
 * Run reads the CSV through Read, overlays supply and star thresholds from the level files, and
 * hands the rows to Write, which draws the charts with Plot and then composes the text. Rows stay
 * sorted by level throughout, because the charts place values by position. The calibration has to
 * have run first, since a missing CSV stops the report.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;
using Zorbel.LevelGenerator;

namespace Zorbel.Bot;

/// <summary>
/// The calibration report under docs/levels/: plots of the bot's win rates, the shots it needs
/// against the supply, and the three star thresholds over every level, and a table of the levels
/// it finds hardest; all from the calibration the bot wrote.
/// </summary>
public static class LevelReport
{
    /// <summary>
    /// Win rates are fractions from 0 to 1, as the chart's fixed top and the percent formats
    /// expect; a p95 at the shot cap marks an unproven level.
    /// </summary>
    private sealed record Row(int level, bool boss, int supply, int p95, double mean, double strongWin, double personWin, int rec1, int rec2, int rec3);

    public static int Run(string[] args)
    {
        _ = args;
        var root = LevelSet.RepositoryRoot();
        var dir = Path.Combine(root, "docs", "levels");
        var csv = Path.Combine(dir, "calibration.csv");
        if (!File.Exists(csv)) throw new InvalidDataException($"{csv} is missing: run 'calibrate' first");
        // Loaded once for two uses: the overlay below and the ice count in Write. A record without
        // exactly three thresholds leaves the CSV values in place.
        var files = LevelSet.Load(LevelSet.RepositoryConfig()).levels;
        // The supply the level files hold: the calibrated one, or the generator's where the bot proved nothing.
        var rows = Read(csv).Select(r => files.TryGetValue(r.level, out var l) && l.rec.Length == 3
            ? r with { supply = l.num, rec1 = l.rec[0], rec2 = l.rec[1], rec3 = l.rec[2] } : r).ToList();
        Write(dir, rows, files);
        Console.WriteLine($"wrote the report for {rows.Count} levels to {dir}");
        return 0;
    }

    /// <summary>
    /// Accepts a table only when its first line equals Calibrator.CsvHeader and at least one more
    /// line follows, so Write gets at least one row and its averages over all rows cannot meet an
    /// empty list.
    /// </summary>
    private static List<Row> Read(string csv)
    {
        var lines = File.ReadAllLines(csv);
        if (lines.Length < 2 || lines[0] != Calibrator.CsvHeader) throw new InvalidDataException(csv + ": not a calibration table");
        var rows = new List<Row>();
        foreach (var line in lines.Skip(1))
        {
            var f = line.Split(',');
            // Invariant culture reads 0.95 the same on a machine whose decimal sign is a comma.
            int I(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
            double D(int i) => double.Parse(f[i], CultureInfo.InvariantCulture);
            // The column order here has to match the one under CsvHeader; the boss column holds 1
            // for a boss level.
            rows.Add(new Row(I(0), I(1) == 1, I(2), I(3), D(4), D(5), D(6), I(7), I(8), I(9)));
        }
        // Plots use the list index as the x position, and the first 100 entries are shown as the
        // first 100 levels, so the order matters.
        return rows.OrderBy(r => r.level).ToList();
    }

    /// <summary>
    /// A level counts as proven when its p95 lies below the shot cap and the strong bot won at
    /// least 95 % of its runs: 19 wins of 20 pass, 18 do not. The 1e-9 keeps a rate stored a hair
    /// under 0.95 from failing.
    /// </summary>
    private static void Write(string dir, List<Row> rows, SortedDictionary<int, Zorbel.Play.Zorbel_Stct_levelData> files)
    {
        Directory.CreateDirectory(dir);
        // Gives one value per row in row order, so the series line up on the same x positions; a
        // NaN holds the place of a level left out.
        double[] Of(Func<Row, double> f) => rows.Select(f).ToArray();
        // A level the bot did not win often enough within its unlimited shots proves nothing, whatever its table row says.
        bool Proven(Row r) => r.p95 < BotRun.UnlimitedSupply && r.strongWin >= 0.95 - 1e-9;
        // The top is fixed at 1.0 so that the axis shows the whole range of rates even when all
        // are low.
        Plot.Save(Path.Combine(dir, "win-rate.png"), "Win rate over 20 seeds with the calibrated supply", "share of runs won",
        [
            new Plot.Series("strong bot (gaps: levels not proven)", Of(r => Proven(r) ? r.strongWin : double.NaN), new SKColor(30, 110, 200)),
            new Plot.Series("person-like (50-level mean)", Plot.Smooth(Of(r => r.personWin), 50), new SKColor(230, 120, 30)),
            new Plot.Series("person-like", Of(r => r.personWin), new SKColor(240, 185, 130), dots: true),
        ], 1.0);
        var target = Of(r => LevelCurves.TargetShots(r.level));
        // The smoothed mean takes all rows, unproven ones included: a single NaN would turn every
        // average whose window touches it into NaN. Plot draws the list backwards, so the first
        // series lies on top of the dots.
        Plot.Save(Path.Combine(dir, "difficulty.png"), "Strong bot's mean shots and the target", "shots",
        [
            new Plot.Series("50-level mean", Plot.Smooth(Of(r => r.mean), 50), new SKColor(20, 80, 170)),
            new Plot.Series("target", Of(r => LevelCurves.TrendShots(r.level)), new SKColor(60, 60, 60)),
            new Plot.Series("boss target", Of(r => r.boss ? LevelCurves.TargetShots(r.level) : double.NaN), new SKColor(240, 150, 50), dots: true),
            new Plot.Series("boss level", Of(r => r.boss && Proven(r) ? r.mean : double.NaN), new SKColor(200, 60, 40), dots: true),
            new Plot.Series("level", Of(r => !r.boss && Proven(r) ? r.mean : double.NaN), new SKColor(150, 190, 235), dots: true),
        ]);
        Plot.Save(Path.Combine(dir, "difficulty-first-100.png"), "The first 100 levels: mean shots against the target (peaks: boss levels)", "shots",
        [
            new Plot.Series("target", target.Take(100).ToArray(), new SKColor(120, 120, 120)),
            new Plot.Series("strong bot, mean shots", Of(r => Proven(r) ? r.mean : double.NaN).Take(100).ToArray(), new SKColor(30, 110, 200)),
        ]);
        Plot.Save(Path.Combine(dir, "shots-and-supply.png"), "Shots the strong bot needs, and the supply (gaps: levels not proven)", "shots",
        [
            new Plot.Series("supply", Of(r => r.supply), new SKColor(60, 160, 80)),
            new Plot.Series("95th percentile", Of(r => Proven(r) ? r.p95 : double.NaN), new SKColor(200, 60, 60)),
            new Plot.Series("mean", Of(r => Proven(r) ? r.mean : double.NaN), new SKColor(30, 110, 200)),
        ]);
        Plot.Save(Path.Combine(dir, "shots-first-100.png"), "The first 100 levels: shots and supply (gaps: levels not proven)", "shots",
        [
            new Plot.Series("supply", Of(r => r.supply).Take(100).ToArray(), new SKColor(60, 160, 80)),
            new Plot.Series("95th percentile", Of(r => Proven(r) ? r.p95 : double.NaN).Take(100).ToArray(), new SKColor(200, 60, 60)),
            new Plot.Series("mean", Of(r => Proven(r) ? r.mean : double.NaN).Take(100).ToArray(), new SKColor(30, 110, 200)),
        ]);
        Plot.Save(Path.Combine(dir, "stars.png"), "Star thresholds of the level files (score, end bonus included)", "score",
        [
            new Plot.Series("three stars", Of(r => r.rec3), new SKColor(230, 170, 20)),
            new Plot.Series("two stars", Of(r => r.rec2), new SKColor(150, 150, 160)),
            new Plot.Series("one star", Of(r => r.rec1), new SKColor(170, 110, 60)),
        ]);

        var text = new StringBuilder();
        text.Append("# Level calibration\n\n");
        // The seed count, percentile and margin rules are fixed wording, not values read from the
        // calibration, so a change there must be repeated here and in the chart titles.
        text.Append("Made by `dotnet run --project tools/Zorbel.Bot -c Release -- calibrate` (then `report`): the level bot plays every level on the\n");
        text.Append("game's own rules (the board model the game scene drives), 20 seeds each. The supply covers the strong bot's\n");
        text.Append("95th-percentile shots plus a margin that shrinks over the levels (none on boss levels, two more after one);\n");
        text.Append("the stars come from the person-like profile (noisy aim, no look-ahead): one for any win, two above its median\n");
        text.Append("run, three in its top decile, the end bonus counted as the game counts it.\n\n");
        // The lowest win rate is that of the proven levels: an unproven one keeps the generator's supply, which proves nothing.
        var proven = rows.Where(Proven).ToList();
        // Average and Min throw on an empty sequence, so with no proven levels a zero is printed
        // instead.
        text.Append($"Levels: {rows.Count}, of which {proven.Count} proven. Strong bot on the proven levels: mean win rate {(proven.Count > 0 ? proven.Average(r => r.strongWin) : 0):P1}, ");
        text.Append($"lowest on a proven level {(proven.Count > 0 ? proven.Min(r => r.strongWin) : 0):P0}; ");
        text.Append($"person-like: mean win rate {rows.Average(r => r.personWin):P1}.\n\n");
        text.Append(Smoothness.Describe(rows.Select(r => (r.level, r.mean)).ToList()));
        text.Append("![difficulty](difficulty.png)\n\n![difficulty, first 100 levels](difficulty-first-100.png)\n\n");
        text.Append("![win rate](win-rate.png)\n\n![shots and supply](shots-and-supply.png)\n\n![first 100 levels](shots-first-100.png)\n\n![stars](stars.png)\n\n");
        var unproven = rows.Where(r => !Proven(r)).ToList();
        if (unproven.Count > 0)
        {
            text.Append($"{unproven.Count} levels are not proven: the strong bot, which plays without boosters, does not win them in 95 % of its runs within ");
            // Counts the unproven levels whose data text contains the ice marker; a level without
            // a record or with null data counts as having none.
            var iced = unproven.Count(r => files.TryGetValue(r.level, out var l) && (l.data ?? "").Contains("&55", StringComparison.Ordinal));
            text.Append($"{BotRun.UnlimitedSupply} shots ({iced} of them hold ice, which breaks only under boosters and spreads after every shot that ");
            text.Append("matches nothing); they keep the generator's supply and stars: ");
            text.Append(string.Join(", ", unproven.Select(r => r.level))).Append(".\n\n");
        }
        else text.Append("Every level is proven: the strong bot, which plays without boosters, wins each in at least 95 % of its runs within its supply.\n\n");
        text.Append("## The hardest levels\n\nOf the proven levels, those the person-like profile wins least often with the calibrated supply (ties: the most shots the strong bot needs).\n\n");
        text.Append("| level | boss | supply | strong p95 shots | strong mean | strong win rate | person win rate | stars at |\n|---|---|---|---|---|---|---|---|\n");
        // Except compares records by value, which works because unproven holds the same rows. The
        // lowest person win rate comes first; at an equal 0.20, a p95 of 55 goes before one of 40.
        foreach (var r in rows.Except(unproven).OrderBy(r => r.personWin).ThenByDescending(r => r.p95).Take(25))
        {
            text.Append(CultureInfo.InvariantCulture, $"| {r.level} | {(r.boss ? "yes" : "")} | {r.supply} | {r.p95} | {r.mean:F1} | {r.strongWin:P0} | {r.personWin:P0} | {r.rec1} / {r.rec2} / {r.rec3} |\n");
        }
        // Replaces the whole README, so edits made by hand are lost at the next report.
        File.WriteAllText(Path.Combine(dir, "README.md"), text.ToString());
    }
}
