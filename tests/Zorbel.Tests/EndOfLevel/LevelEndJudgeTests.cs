/*
 * Feeds plain values to LevelEndJudge and LevelProgress and compares what comes back. The calls
 * have lasting effects: an offer is remembered by its judge, taking a result changes the score
 * object, and recording a level edits the map passed in. The steps inside a test therefore build
 * on each other and can't be reordered freely.
 */
using Zorbel.Play;

namespace Zorbel.Tests.EndOfLevel;

/// <summary>The end-of-level rules and the progress record as plain data, without a scene.</summary>
public class LevelEndJudgeTests
{
    [Theory]
    [InlineData(false, 0, 0, LevelEndJudge.Won)]       // a cleared board wins even with nothing left to shoot
    [InlineData(false, 9, 2, LevelEndJudge.Won)]
    [InlineData(true, 0, 0, LevelEndJudge.Lost)]
    [InlineData(true, 0, 1, LevelEndJudge.Undecided)]  // the last tray ball may still clear it
    [InlineData(true, 3, 0, LevelEndJudge.Undecided)]
    public void A_level_is_won_when_cleared_and_lost_only_with_no_ball_anywhere(bool ballsToClear, int supply, int tray, int expected) =>
        Assert.Equal(expected, LevelEndJudge.decide(ballsToClear, supply, tray));

    /// <summary>
    /// The first row meets every condition with 10 balls, and 11 is already too many. Each later
    /// row breaks one condition: the level is decided, the board is clear, it is a user level, or
    /// offers are not allowed.
    /// </summary>
    [Theory]
    [InlineData(LevelEndJudge.Undecided, 10, true, false, true, true)]
    [InlineData(LevelEndJudge.Undecided, 11, true, false, true, false)]
    [InlineData(LevelEndJudge.Lost, 5, true, false, true, false)]
    [InlineData(LevelEndJudge.Undecided, 5, false, false, true, false)]
    [InlineData(LevelEndJudge.Undecided, 5, true, true, true, false)]
    [InlineData(LevelEndJudge.Undecided, 5, true, false, false, false)]
    public void The_low_supply_offer_is_due_only_in_play_with_few_balls_and_a_board_to_clear(
        int gameEndType, int supply, bool ballsToClear, bool userLevel, bool allowed, bool due)
    {
        var judge = new LevelEndJudge { offerAllowed = allowed };
        Assert.Equal(due, judge.takeOffer(gameEndType, supply, ballsToClear, userLevel));
        // A refused call leaves offerMade false, so the flag tells an offer made from one merely
        // asked for.
        Assert.Equal(due, judge.offerMade);
        Assert.False(judge.takeOffer(gameEndType, supply, ballsToClear, userLevel)); // once per visit
    }

    [Fact]
    public void A_win_settles_the_promised_points_adds_the_bonus_and_moves_the_box_by_the_stars_lit()
    {
        var score = new LevelScore();
        score.start([1000, 2000, 3000]);
        score.add(1500);
        score.promise(400);

        var result = LevelEndJudge.result(4, score, ballsLeft: 3, boxBefore: 10, movesBox: true);

        // 1500 + 400 promised + 300 bonus (50 + 100 + 150) = 2200: two stars lit and earned.
        Assert.Equal(new Zorbel_levelResult(4, 2200, 3, 300, 2, 2, 10, 12), result);
        // Taking the result moves the 400 promised points into the score together with the bonus,
        // leaving nothing to be counted a second time.
        Assert.Equal(0, score.promised);
        Assert.Equal(2200, score.score);
        // With movesBox false the box stays at 10, although the score still earns two stars.
        Assert.Equal(10, LevelEndJudge.result(4, score, 0, 10, movesBox: false).boxProgressAfter);
        // A missing score counts as no points and no stars, and -4 balls count as 0, so there is
        // no bonus and the box stays at 5.
        Assert.Equal(new Zorbel_levelResult(2, 0, 0, 0, 0, 0, 5, 5), LevelEndJudge.result(2, null, -4, 5, movesBox: true));
    }

    [Fact]
    public void The_record_keeps_the_best_stars_unlocks_the_next_level_and_gives_the_box_only_new_stars_of_a_win()
    {
        var map = new Dictionary<int, Zorbel_Stct_unlockLVInfo> { [1] = new(0, true) };

        // The second value returned is what the star box gains: going from 0 stars to 2 gives 2.
        Assert.Equal((true, 2), LevelProgress.record(map, 1, 2, isSuccess: true, hasNext: true));
        Assert.Equal(new Zorbel_Stct_unlockLVInfo(2, true), map[1]);
        Assert.Equal(new Zorbel_Stct_unlockLVInfo(0, true), map[2]);

        // One star doesn't beat the stored two, so nothing changes. Three stars then beat them by
        // one, and the box gets 3 - 2 = 1.
        Assert.Equal((false, 0), LevelProgress.record(map, 1, 1, isSuccess: true, hasNext: true));
        Assert.Equal((true, 1), LevelProgress.record(map, 1, 3, isSuccess: true, hasNext: true));
        Assert.Equal(3, map[1].starNum);

        // A failure records its stars but gives the box nothing; the last level unlocks nothing after it.
        Assert.Equal((true, 0), LevelProgress.record(map, 7, 1, isSuccess: false, hasNext: false));
        Assert.False(map.ContainsKey(8));

        // Level 9 already holds 2 stars but is locked; winning level 8 must open it without wiping
        // those stars.
        map[9] = new Zorbel_Stct_unlockLVInfo(2, false);
        Assert.Equal((true, 0), LevelProgress.record(map, 8, 0, isSuccess: true, hasNext: true));
        Assert.Equal(new Zorbel_Stct_unlockLVInfo(2, true), map[9]);
    }
}
