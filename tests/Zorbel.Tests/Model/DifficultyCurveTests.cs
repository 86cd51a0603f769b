/*
 * Checks the numbers that level calibration rests on, without a scene or host. LevelCurves gives
 * the target shots per level, Smoothness measures the jumps between neighbouring levels, and
 * Calibrator judges how far a measured board lies from the curve and whether its wins prove it.
 * SpreadCost rates how dangerous the ice and glass on a board are. The helpers Measured and Board
 * build the inputs, so that a test varies only shot counts or rows.
 */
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
        // Starts at 2 and stops before LevelCount because both neighbours are read.
        for (var level = 2; level < LevelCurves.LevelCount; level++)
        {
            var (before, here, after) = (LevelCurves.TargetShots(level - 1), LevelCurves.TargetShots(level), LevelCurves.TargetShots(level + 1));
            // The order of the branches matters. With a boss at 10, level 10 must be a peak and 11
            // a dip, while 9 matches no branch because its steep rise is already covered by the
            // peak check. Other levels may not fall, and must rise by less than one shot.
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
        // The only pair leads away from a boss level, so nothing is left to measure and level 0
        // stands for no jump.
        Assert.Equal(0, Smoothness.LargestJump([(10, 30), (11, 5)]).level);
    }

    /// <summary>
    /// A run of UnlimitedSupply shots stands for a loss, so the wins are the runs below it. The
    /// supply comes from the real supplyFor, which keeps it consistent with the shots.
    /// </summary>
    private static Calibrator.LevelMeasure Measured(int level, int[] shots) =>
        new(level, false, [], shots, shots.Count(s => s < BotRun.UnlimitedSupply), Calibrator.supplyFor(level, false, shots), [], 0, [100, 200, 300], new float[shots.Length]);

    [Fact]
    public void A_board_whose_rare_long_run_dwarfs_its_usual_one_counts_as_far_from_the_curve_and_two_losses_leave_it_unproven()
    {
        var target = (int)Math.Round(LevelCurves.TargetShots(500));
        var even = Measured(500, Enumerable.Repeat(target, 20).ToArray());
        // The same mean, but two runs of three times the length.
        var uneven = Measured(500, Enumerable.Repeat(target * 5 / 6, 18).Concat([target * 5 / 2, target * 5 / 2]).ToArray());
        // Eighteen runs at 5/6 of the target and two at 5/2 average (15 + 5) / 20 = 1 target,
        // apart from integer truncation. A miss taken from the mean alone would be near 0 for both
        // boards, so the second check shows that the long runs count.
        Assert.InRange(Calibrator.fullMiss(even), 0, 0.02);
        Assert.True(Calibrator.fullMiss(uneven) > 0.3, $"uneven board: miss {Calibrator.fullMiss(uneven):F2}");

        // 19 wins in 20 is 95 %, still proven; 18 in 20 is 90 % and is not.
        var oneLoss = Measured(500, Enumerable.Repeat(target, 19).Append(BotRun.UnlimitedSupply).ToArray());
        var twoLosses = Measured(500, Enumerable.Repeat(target, 18).Concat([BotRun.UnlimitedSupply, BotRun.UnlimitedSupply]).ToArray());
        Assert.True(Calibrator.proven(oneLoss));
        Assert.False(Calibrator.proven(twoLosses));
    }

    [Fact]
    public void A_teaching_levels_candidate_boards_keep_its_elements_and_come_nearest_the_curve_first()
    {
        // Level 19 brings the iron chain: every board offered holds it and nothing else new.
        var candidates = Calibrator.candidateBoards(19);
        // The checks below would pass on an empty list, and the order check on a single board too.
        Assert.True(candidates.Count > 1);
        Assert.All(candidates, c => Assert.Contains("&51", c.record.data));
        // "&51" is removed first, so a remaining "&5" can only belong to another code, such as
        // "&52" or "&54".
        Assert.All(candidates, c => Assert.DoesNotContain("&5", c.record.data!.Replace("&51", "")));
        Assert.Equal(candidates.Select(c => c.miss).Order(), candidates.Select(c => c.miss));
    }

    private static HeadlessLevel Board(params string[] rows) =>
        new(new Zorbel_Stct_levelData(Play.GameSceneFixture.BoardOf(rows), 20, [], [100, 200, 300], false), 1);

    [Fact]
    public void Ice_about_to_reach_the_top_row_costs_the_most_and_a_board_without_spreading_covers_nothing()
    {
        var plain = Board("1 1 1 2 2 2 3 3 3 1 1", "1 1 2 2 3 3 1 1 2 2", "1 1 1 2 2 2 3 3 3 1 1");
        var iceInSecondRow = Board("1 1 1 2 2 2 3 3 3 1 1", "1&55 1 2 2 3 3 1 1 2 2", "1 1 1 2 2 2 3 3 3 1 1");
        // The iced ball is at the row's left end and has one neighbour in its row. Changing that
        // neighbour from 1 to the stone 12 is the only difference from the board above, and it
        // raises the cost.
        var iceNextToTop = Board("1 1 1 2 2 2 3 3 3 1 1", "1&55 12 2 2 3 3 1 1 2 2", "1 1 1 2 2 2 3 3 3 1 1");
        // Here the ice is in the sixth and lowest row, far from the top, so only the basic ice
        // cost applies.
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
