using System.Globalization;
using Zorbel.LevelGenerator;

namespace Zorbel.Bot;

/// <summary>How smoothly the difficulty rises: the strong bot's mean shots level by level against the target curve.</summary>
public static class Smoothness
{
    /// <summary>The largest change of mean shots between two neighbouring levels, neither a boss level nor the breather after one.</summary>
    public static (double jump, int level) LargestJump(IReadOnlyList<(int level, double mean)> levels)
    {
        var best = (jump: 0.0, level: 0);
        for (var i = 1; i < levels.Count; i++)
        {
            var (a, b) = (levels[i - 1], levels[i]);
            if (b.level != a.level + 1 || Planned(a.level) || Planned(b.level)) continue;
            var jump = Math.Abs(b.mean - a.mean);
            if (jump > best.jump) best = (jump, a.level);
        }
        return best;
    }

    /// <summary>The share of levels whose mean shots lie within <paramref name="tolerance"/> of the target.</summary>
    public static double OnCurve(IReadOnlyList<(int level, double mean)> levels, double tolerance) =>
        levels.Count == 0 ? 0 : levels.Count(l => Math.Abs(l.mean / LevelCurves.TargetShots(l.level) - 1) <= tolerance) / (double)levels.Count;

    // Boss levels and the level after one differ from their neighbours by design.
    private static bool Planned(int level) => LevelCurves.IsBoss(level) || (level > 1 && LevelCurves.IsBoss(level - 1));

    public static string Describe(IReadOnlyList<(int level, double mean)> levels)
    {
        var (jump, at) = LargestJump(levels);
        var bosses = levels.Where(l => LevelCurves.IsBoss(l.level)).ToList();
        var peaks = bosses.Count(b => levels.Any(l => l.level == b.level - 1 && l.mean < b.mean) && levels.Any(l => l.level == b.level + 1 && l.mean < b.mean));
        return string.Create(CultureInfo.InvariantCulture,
            $"Difficulty follows a target curve of the strong bot's shots (3 on level 1, 15 on level 20, then a saturating climb toward 40; " +
            $"boss levels a third above their neighbours, the level after one at three quarters): {OnCurve(levels, 0.25):P0} of the levels lie within 25 % " +
            $"of it and {OnCurve(levels, 0.5):P0} within 50 %; the largest jump between neighbouring levels (neither a boss level nor the one after) is " +
            $"{jump:F1} shots (levels {at} and {at + 1}); {peaks} of {bosses.Count} boss levels need more shots than both their neighbours.\n\n");
    }
}
