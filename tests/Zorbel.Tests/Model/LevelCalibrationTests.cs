using System.Globalization;
using Zorbel.Bot;
using Zorbel.Play.Headless;

namespace Zorbel.Tests.Model;

/// <summary>The shipped level files against the calibration the bot measured for them.</summary>
public class LevelCalibrationTests
{
    [Fact]
    public void Every_level_has_strictly_ascending_stars_a_supply_covering_the_bots_95th_percentile_and_sensible_presets()
    {
        var levels = LevelSet.Load(LevelSet.RepositoryConfig()).levels;
        var csv = Path.Combine(LevelSet.RepositoryRoot(), "docs", "levels", "calibration.csv");
        var lines = File.ReadAllLines(csv);
        Assert.Equal(Calibrator.CsvHeader, lines[0]);
        var rows = lines.Skip(1).Select(l => l.Split(',')).ToDictionary(f => int.Parse(f[0], CultureInfo.InvariantCulture));
        var p95 = rows.ToDictionary(r => r.Key, r => int.Parse(r.Value[3], CultureInfo.InvariantCulture));
        // A level the strong bot does not win in 95 % of its runs keeps the generator's supply; the report lists them.
        bool Proven(int level) => p95[level] < BotRun.UnlimitedSupply && double.Parse(rows[level][5], CultureInfo.InvariantCulture) >= 0.95 - 1e-9;
        Assert.Equal(2160, levels.Count);
        Assert.Equal(levels.Keys.Order(), p95.Keys.Order());
        foreach (var (number, level) in levels)
        {
            Assert.True(level.rec.Length == 3 && level.rec[0] < level.rec[1] && level.rec[1] < level.rec[2], $"level {number}: stars {string.Join("/", level.rec)}");
            if (Proven(number)) Assert.True(level.num >= p95[number], $"level {number}: supply {level.num} below the bot's 95th percentile {p95[number]}");
            var cells = (level.data ?? "").Split('|', ',');
            foreach (var colour in level.array)
                Assert.True(cells.Any(c => c.Split('&').Contains(colour.ToString(CultureInfo.InvariantCulture))), $"level {number}: preset colour {colour} is not on the board");
        }
    }

    [Theory]
    [InlineData(1, false, new[] { 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 9 }, 11)] // 95th percentile 5, margin 6 on level 1
    [InlineData(30, true, new[] { 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 12, 30 }, 12)] // a boss level: no margin
    [InlineData(31, false, new[] { 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 12, 30 }, 19)] // the level after a boss: two more
    public void The_supply_is_the_95th_percentile_and_a_shrinking_margin(int level, bool boss, int[] shots, int supply)
    {
        Assert.Equal(supply, Calibrator.supplyFor(level, boss, shots));
    }

    [Fact]
    public void Stars_are_one_for_any_win_two_above_the_median_run_and_three_in_the_top_decile()
    {
        var person = Enumerable.Range(1, 20).Select(i => i * 100f).ToList(); // 100 … 2000
        var rec = Calibrator.starsFor(person, [300, 400], [10, 10], 20);
        Assert.Equal(new[] { 50, 990, 1890 }, rec);
        Assert.Equal(1, HeadlessLevel.starsFor(60, rec));
        Assert.Equal(1, HeadlessLevel.starsFor(900, rec));
        Assert.Equal(2, HeadlessLevel.starsFor(1000, rec)); // the median run
        Assert.Equal(2, HeadlessLevel.starsFor(1800, rec));
        Assert.Equal(3, HeadlessLevel.starsFor(1900, rec)); // the top decile: the best two of twenty
    }
}
