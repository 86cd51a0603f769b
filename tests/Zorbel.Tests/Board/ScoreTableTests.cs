/*
 * Fixes the two scoring formulas with plain numbers; no scene or host is needed.
 */
using Zorbel.Board;

namespace Zorbel.Tests.Board;

/// <summary>The points rules as a player counts them.</summary>
public class ScoreTableTests
{
    /// <summary>
    /// The bonus sums to 25 * n * (n + 1): 30 balls give 25 * 30 * 31 = 23250. At 9000 it is still
    /// below the int limit of 2147483647. Negative counts pay nothing.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 50)]
    [InlineData(2, 150)]       // 50 + 100
    [InlineData(3, 300)]       // 50 + 100 + 150
    [InlineData(30, 23250)]
    [InlineData(9000, 2025225000)] // the largest supplies still fit
    public void The_end_bonus_pays_50_for_the_first_ball_left_and_50_more_for_each_next(int left, int bonus) =>
        Assert.Equal(bonus, ScoreTable.endBonus(left));

    /// <summary>
    /// Five balls give 5 * 20 + 30 = 130.
    /// </summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 50)]
    [InlineData(5, 130)]
    public void A_booster_scores_20_for_a_miss_else_20_a_ball_and_30_once(int removed, int score) =>
        Assert.Equal(score, ScoreTable.booster(removed));
}
