using Zorbel.Bot;
using Zorbel.LevelGenerator;
using Zorbel.Play;
using Zorbel.Play.Headless;

namespace Zorbel.Tests.Model;

/// <summary>The difficulty curve the calibration shapes the levels toward, its smoothness measure, and the bot's sense of spreading covers.</summary>
public class DifficultyCurveTests
{
    [Fact]
    public void The_curve_climbs_from_a_few_shots_with_boss_peaks_and_a_breather_after_each()
    {
        Assert.InRange(LevelCurves.TargetShots(1), 2, 4);
        Assert.InRange(LevelCurves.TargetShots(19), 13, 16);
        for (var level = 2; level < LevelCurves.LevelCount; level++)
        {
            var (before, here, after) = (LevelCurves.TargetShots(level - 1), LevelCurves.TargetShots(level), LevelCurves.TargetShots(level + 1));
            if (LevelCurves.IsBoss(level)) Assert.True(here > before && here > after, $"boss level {level} is no peak");
            else if (LevelCurves.IsBoss(level - 1)) Assert.True(here < before && here < after, $"level {level} after a boss is no breather");
            else if (!LevelCurves.IsBoss(level + 1)) Assert.True(after >= here && after - here < 1, $"level {level} to {level + 1}: {here:F2} to {after:F2}");
        }
        Assert.InRange(LevelCurves.TargetShots(LevelCurves.LevelCount - 1), 30, 45);
    }

    [Fact]
    public void The_largest_jump_leaves_out_boss_levels_and_the_level_after_one()
    {
        (int, double)[] levels = [(8, 10), (9, 12), (10, 40), (11, 5), (12, 9), (13, 15), (15, 40)];
        // 10 → 11 and 11 → 12 are planned; 13 → 15 are not neighbours; the largest of the rest is 12 → 13.
        Assert.Equal((6.0, 12), Smoothness.LargestJump(levels));
        Assert.Equal(0, Smoothness.LargestJump([(10, 30), (11, 5)]).level);
    }

    private static HeadlessLevel Board(params string[] rows) =>
        new(new Zorbel_Stct_levelData(Play.GameSceneFixture.BoardOf(rows), 20, [], [100, 200, 300], false), 1);

    [Fact]
    public void Ice_about_to_reach_the_top_row_costs_the_most_and_a_board_without_spreading_covers_nothing()
    {
        var plain = Board("1 1 1 2 2 2 3 3 3 1 1", "1 1 2 2 3 3 1 1 2 2", "1 1 1 2 2 2 3 3 3 1 1");
        var iceInSecondRow = Board("1 1 1 2 2 2 3 3 3 1 1", "1&55 1 2 2 3 3 1 1 2 2", "1 1 1 2 2 2 3 3 3 1 1");
        var iceNextToTop = Board("1 1 1 2 2 2 3 3 3 1 1", "1&55 12 2 2 3 3 1 1 2 2", "1 1 1 2 2 2 3 3 3 1 1");
        var iceLow = Board("1 1 1 2 2 2 3 3 3 1 1", "1 1 2 2 3 3 1 1 2 2", "1 1 1 2 2 2 3 3 3 1 1", "1 1 2 2 3 3 1 1 2 2",
            "1 1 1 2 2 2 3 3 3 1 1", "1&55 1 2 2 3 3 1 1 2 2");
        var glass = Board("1 1 1 2 2 2 3 3 3 1 1", "1&54 1 2 2 3 3 1 1 2 2", "1 1 1 2 2 2 3 3 3 1 1");
        Assert.Equal(0, SpreadCost.of(plain.board));
        // Ice tries its own row first, then the row above: with a stone beside it, the top row catches it.
        Assert.Equal(SpreadCost.IceInSecondRow, SpreadCost.of(iceInSecondRow.board));
        Assert.Equal(SpreadCost.IceInTopRow, SpreadCost.of(iceNextToTop.board));
        Assert.Equal(SpreadCost.Ice, SpreadCost.of(iceLow.board));
        Assert.Equal(SpreadCost.Glass, SpreadCost.of(glass.board));
    }
}
