/*
 * Checks what a win leaves behind: score, stars, unlocked levels, star box and coins. The tests
 * either call shootResidualBall, which adds the bonus and records the result, or call gameEnd with
 * a chosen star count to test the record alone. Results are read from the HUD, from levelResult
 * and from storage. The last test wins by removing the colour balls, then boots again on the same
 * data folder to see what reached the disk.
 */
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Platform;
using Zorbel.Play;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.EndOfLevel;

/// <summary>The end bonus and its count-down, the progress record, and that a restart keeps what was earned.</summary>
public class BonusAndProgressTests
{
    /// <summary>
    /// Three "1" balls between two groups of four "12" balls; removing the three is enough to win.
    /// </summary>
    private const string StonesAndThree = "12,12,12,12,1,1,1,12,12,12,12";

    /// <summary>
    /// The bonus grows by 50 a ball, so 30 balls give 50 * (30 * 31 / 2) = 23250. Stars follow from
    /// the total against the scene's default thresholds of 1000, 2000 and 3000: 800 + 300 = 1100
    /// earns one.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 300, 0)]         // 50 + 100 + 150, no star
    [InlineData(3, 800, 300, 1)]       // 1100 passes the first threshold
    [InlineData(30, 0, 23250, 3)]      // 30 balls count down over 0.44 s
    public void Balls_left_become_score_recorded_at_once_then_the_counter_only_counts_them_down(int left, int scoreBefore, int bonus, int stars)
    {
        using var scene = new EndOfLevelScene(StonesAndThree);
        scene.Hud.score = scoreBefore;
        scene.Hud.getStarInd();
        scene.Hud.setScoreTween(scoreBefore);
        scene.Hud.residueBallNum = left;
        scene.Host.Step(); // the counter shows the supply, as it does once the last shot left

        scene.Game.shootResidualBall(1, true);
        // No frame has run since the call, so score, label, unlock and stars must all be final
        // already. Only the ball counter is left to animate.
        Assert.Equal(scoreBefore + bonus, scene.Hud.score);
        Assert.Equal((scoreBefore + bonus).ToString(), scene.Hud.lab_score!.Value);
        Assert.Empty(scene.Game.shootBallDataInfo);
        Assert.True(Zorbel_GameManager.storedUnlockLVInfo()[2].isUnlock);
        Assert.Equal(stars, Zorbel_GameManager.storedUnlockLVInfo()[1].starNum);
        Assert.Equal(new Zorbel_levelResult(1, scoreBefore + bonus, left, bonus, stars, stars, 0, stars), scene.Game.levelResult);

        // Smaller supplies skip this look at the middle of the count-down. For 30 balls, 0.2 s
        // falls inside the 0.44 s it takes, so the counter must lie strictly between 0 and 30.
        if (left >= Zorbel_GameManager.BonusCountDownFrom)
        {
            scene.Host.StepSeconds(0.2);
            Assert.InRange(scene.Game.gameEndResidueBallNum, 1, left - 1);
        }
        scene.Host.StepSeconds(0.5);
        Assert.Equal(0, scene.Game.gameEndResidueBallNum);
        Assert.Equal("0", scene.Hud.lab_shoot!.Value);
        // Recorded once: a second record would add the stars to the star box again.
        Assert.Equal(stars, Zorbel_starBox.storedStarBoxNum());
    }

    [Fact]
    public void A_count_up_still_running_at_the_win_does_not_pull_the_shown_score_back()
    {
        using var scene = new EndOfLevelScene(StonesAndThree);
        scene.Hud.residueBallNum = 4;
        scene.Hud.showScore(800);
        scene.Host.StepSeconds(0.5); // the count-up toward 800 is under way
        // Proves the count-up is really in mid-run; had it finished, the test would pass without
        // testing anything.
        Assert.InRange(scene.Hud.scoreTween, 1, 799);

        scene.Game.shootResidualBall(1, true);
        // Four balls add 50 + 100 + 150 + 200 = 500, so 1300 must still be shown after two
        // seconds. A count-up left running would have put 800 there.
        var final = 800 + Zorbel_GameManager.residualBonus(4);
        scene.Host.StepSeconds(2);
        Assert.Equal(final.ToString(), scene.Hud.lab_score!.Value);
        Assert.Equal(final, scene.Hud.scoreTween);
    }

    [Fact]
    public void No_balls_left_records_at_once_without_bonus()
    {
        using var scene = new EndOfLevelScene(StonesAndThree);
        scene.Hud.residueBallNum = 0;
        scene.Game.shootResidualBall(1, true);
        Assert.True(Zorbel_GameManager.storedUnlockLVInfo()[2].isUnlock);
        Assert.Equal(0, scene.Hud.score);
    }

    [Fact]
    public void The_record_stores_stars_unlocks_and_the_star_box_and_a_replay_without_more_stars_writes_nothing()
    {
        using var scene = new EndOfLevelScene(StonesAndThree);
        var storage = EndOfLevelScene.Storage;

        // The star count is set by hand, so gameEnd can be tested for level 7 without playing it.
        scene.Hud.acturllyStarInd = 2;
        scene.Game.gameEnd(7, true);
        var map = Zorbel_GameManager.storedUnlockLVInfo();
        Assert.Equal(new Zorbel_Stct_unlockLVInfo(2, true), map[7]);
        Assert.Equal(new Zorbel_Stct_unlockLVInfo(0, true), map[8]);
        Assert.Equal(new Zorbel_Stct_unlockLVInfo(0, true), map[1]);
        Assert.Equal(2, Zorbel_starBox.storedStarBoxNum());
        Assert.True(int.Parse(storage.GetString("newestLV")) >= 8);

        scene.Hud.acturllyStarInd = 3;
        scene.Game.gameEnd(7, true);
        Assert.Equal(3, Zorbel_GameManager.storedUnlockLVInfo()[7].starNum);
        // The box takes only the gain over the stored stars: 2 + (3 - 2) = 3, not 2 + 3 = 5.
        Assert.Equal(3, Zorbel_starBox.storedStarBoxNum());

        // Stored in a layout the record never writes: any write would normalise it.
        var untouched = " " + storage.GetString("unlockLVInfo") + " ";
        storage.SetString("unlockLVInfo", untouched);
        scene.Hud.acturllyStarInd = 1;
        scene.Game.gameEnd(7, true);
        Assert.Equal(untouched, storage.GetString("unlockLVInfo"));
        Assert.Equal(3, Zorbel_starBox.storedStarBoxNum());

        // A 0-star win of a level unlocked earlier keeps its 0 and unlocks the next.
        scene.Hud.acturllyStarInd = 0;
        scene.Game.gameEnd(8, true);
        map = Zorbel_GameManager.storedUnlockLVInfo();
        Assert.Equal(new Zorbel_Stct_unlockLVInfo(0, true), map[8]);
        Assert.Equal(new Zorbel_Stct_unlockLVInfo(0, true), map[9]);
        // Winning level 8 moves the newest level to 9, even though no star was earned.
        Assert.Equal("9", storage.GetString("newestLV"));
        Assert.Equal(3, Zorbel_starBox.storedStarBoxNum());
    }

    [Fact]
    public void A_locked_next_level_is_unlocked_and_a_star_box_in_the_scene_takes_the_stars()
    {
        using var scene = new EndOfLevelScene(StonesAndThree);
        var box = new Zorbel.Engine.Core.GameObject("starBox").AddComponent<Zorbel_starBox>();
        // Level 4 is stored as locked but with one star. Winning level 3 must flip only the lock,
        // and the star has to survive.
        EndOfLevelScene.Storage.SetObject("unlockLVInfo", new Dictionary<int, Zorbel_Stct_unlockLVInfo> { [1] = new(0, true), [4] = new(1, false) });
        scene.Hud.acturllyStarInd = 1;
        scene.Game.gameEnd(3, true);
        Assert.True(Zorbel_GameManager.storedUnlockLVInfo()[4].isUnlock);
        Assert.Equal(1, Zorbel_GameManager.storedUnlockLVInfo()[4].starNum);
        // The live component and the stored number must agree, so a box already in the scene may
        // not lag behind the record.
        Assert.Equal(1, box.starBoxNum);
        Assert.Equal(1, Zorbel_starBox.storedStarBoxNum());
    }

    [Fact]
    public void A_win_is_on_disk_at_the_end_of_its_frame_and_a_restart_finds_stars_unlock_and_coins()
    {
        var folder = GameBoot.UseFreshDataFolder();
        using (var scene = new EndOfLevelScene(StonesAndThree, dataFolder: folder))
        {
            TamselSDK_CoinData.AddCoin(30);
            scene.Remove(b => b.actuallyId == "1");
            Assert.True(scene.Host.StepUntil(() => scene.Game.levelResult is not null, 300));
            // The result may appear in the middle of a frame; one more step makes sure that the
            // end of that frame has passed.
            scene.Host.Step();
            // Nothing waits in memory: a kill now loses nothing.
            Assert.False(StorageStartup.OpenStore!.HasUnsavedChanges);
        }
        // The first scene is disposed by now, so everything below comes from the folder and not
        // from the earlier run's memory.
        using var again = GameBoot.StartIn(folder);
        var map = Zorbel_GameManager.storedUnlockLVInfo();
        Assert.Equal(new Zorbel_Stct_unlockLVInfo(3, true), map[1]);
        Assert.True(map[2].isUnlock);
        Assert.Equal(3, Zorbel_starBox.storedStarBoxNum());
        Assert.Equal(2, Zorbel_GlobalValue.goLV);
        // The 30 coins added above are only part of this total; the other 20 do not come from that
        // call.
        Assert.Equal(50, TamselSDK_CoinData.coin);
    }
}
