/*
 * Exercises the score arithmetic on a bare LevelScore: Started arms one with thresholds, and each
 * test then adds points or promises and compares the counters. The reached count follows the
 * current score both up and down, while the earned count only rises. Promised points stay outside
 * the score until their ticket is taken or the rest is settled, and a new start clears them.
 */
using Zorbel.Play;

namespace Zorbel.Tests.Hud;

/// <summary>The level's score and stars as plain numbers, without a scene.</summary>
public class LevelScoreTests
{
    private static LevelScore Started(params int[] thresholds)
    {
        var score = new LevelScore();
        score.start(thresholds);
        return score;
    }

    [Theory]
    [InlineData(999, 0, 0)]
    [InlineData(1000, 1, 0)]   // a threshold met is reached, not yet earned
    [InlineData(1001, 1, 1)]
    [InlineData(3000, 3, 2)]
    [InlineData(3001, 3, 3)]
    public void Stars_are_reached_at_a_threshold_and_earned_past_it(float points, int reached, int earned)
    {
        var score = Started(1000, 2000, 3000);
        score.add(points);
        Assert.Equal((reached, earned), (score.reached, score.earned));
        Assert.Equal(reached, score.thresholdsReached());
    }

    [Fact]
    public void Earned_stars_only_count_up_and_stop_at_three()
    {
        // Four thresholds tell the two counters apart: 100 passes all of 10, 20, 30 and 40, so
        // reached is 4 while earned stops at 3. Recounting at score 0 lowers reached only.
        var score = Started(10, 20, 30, 40);
        score.add(100);
        Assert.Equal((4, 3), (score.reached, score.earned));
        score.score = 0;
        score.countStars();
        Assert.Equal((0, 3), (score.reached, score.earned));
    }

    [Fact]
    public void A_promise_is_paid_once_either_by_its_ticket_or_by_the_settlement()
    {
        var score = Started(100, 200, 300);
        var paidLater = score.promise(60);
        var settled = score.promise(150);
        Assert.Equal(210, score.promised);

        // Taking a ticket only approves the payment, and the caller adds the 60 itself. settle
        // adds the remaining 150 on its own, so the score is 210: past 100 and 200, short of 300.
        Assert.True(score.take(paidLater));
        score.add(60);
        Assert.Equal(150, score.settle());
        Assert.Equal((210f, 2, 2), (score.score, score.reached, score.earned));
        Assert.False(score.take(settled));
        Assert.False(score.take(paidLater));
        Assert.Equal(0, score.settle());
        Assert.True(score.take(0)); // a score that was never promised is always paid
    }

    /// <summary>
    /// The top is the third threshold; where that is zero or absent, 1 takes its place.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 200, 300 }, 300f)]
    [InlineData(new[] { 100, 200, 0 }, 1f)]
    [InlineData(new[] { 100, 200 }, 1f)]
    public void A_new_level_starts_from_nothing_with_its_own_thresholds(int[] thresholds, float top)
    {
        var score = Started(5, 6, 7);
        score.add(100);
        score.promise(40);
        score.start(thresholds);
        Assert.Equal((0f, 0, 0, 0f), (score.score, score.reached, score.earned, score.promised));
        Assert.Equal(thresholds, score.thresholds);
        Assert.Equal(top, score.topThreshold);
    }

    [Theory]
    [InlineData(2000, 1)]
    [InlineData(2001, 2)]
    [InlineData(99999, 3)]
    public void A_final_score_earns_a_star_for_each_of_the_first_three_thresholds_it_passes(float final, int stars) =>
        Assert.Equal(stars, LevelScore.starsFor(final, [1000, 2000, 3000, 4000]));
}
