using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.EndOfLevel;

/// <summary>The end bonus with its count-down and wait, the progress record, and that a restart keeps what was earned.</summary>
public class BonusAndProgressTests
{
    private const string StonesAndThree = "12,12,12,12,1,1,1,12,12,12,12";

    [Theory]
    [InlineData(3, 0, 300, 0.1)]       // 50 + 100 + 150, no new star
    [InlineData(3, 800, 300, 0.3)]     // 1100 passes the first threshold
    [InlineData(30, 0, 23250, 0.74)]   // 30 balls count down over 0.44 s, and pass thresholds
    public void Balls_left_become_score_counted_down_then_recorded_after_the_stay(int left, int scoreBefore, int bonus, double recordAfter)
    {
        using var scene = new EndOfLevelScene(StonesAndThree);
        scene.Hud.score = scoreBefore;
        scene.Hud.getStarInd();
        scene.Hud.setScoreTween(scoreBefore);
        scene.Hud.residueBallNum = left;

        scene.Game.shootResidualBall(1, true);
        Assert.Equal(scoreBefore + bonus, scene.Hud.score);
        Assert.Equal((scoreBefore + bonus).ToString(), scene.Hud.lab_score!.Value);
        Assert.Empty(scene.Game.shootBallDataInfo);

        scene.Host.StepSeconds(recordAfter - 0.06);
        Assert.Equal(0, scene.Hooks.Count("recorded 1"));
        scene.Host.StepSeconds(0.12);
        Assert.Equal(1, scene.Hooks.Count("recorded 1"));
        Assert.Equal(0, scene.Game.gameEndResidueBallNum);
    }

    [Fact]
    public void No_balls_left_records_at_once_without_bonus()
    {
        using var scene = new EndOfLevelScene(StonesAndThree);
        scene.Hud.residueBallNum = 0;
        scene.Game.shootResidualBall(1, true);
        Assert.Equal(1, scene.Hooks.Count("recorded 1"));
        Assert.Equal(0, scene.Hud.score);
    }

    [Fact]
    public void The_record_stores_stars_unlocks_and_the_star_box_and_a_replay_without_more_stars_writes_nothing()
    {
        using var scene = new EndOfLevelScene(StonesAndThree);
        var storage = EndOfLevelScene.Storage;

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
        Assert.Equal("9", storage.GetString("newestLV"));
        Assert.Equal(3, Zorbel_starBox.storedStarBoxNum());
    }

    [Fact]
    public void A_locked_next_level_is_unlocked_and_a_star_box_in_the_scene_takes_the_stars()
    {
        using var scene = new EndOfLevelScene(StonesAndThree);
        var box = new Zorbel.Engine.Core.GameObject("starBox").AddComponent<Zorbel_starBox>();
        EndOfLevelScene.Storage.SetObject("unlockLVInfo", new Dictionary<int, Zorbel_Stct_unlockLVInfo> { [1] = new(0, true), [4] = new(1, false) });
        scene.Hud.acturllyStarInd = 1;
        scene.Game.gameEnd(3, true);
        Assert.True(Zorbel_GameManager.storedUnlockLVInfo()[4].isUnlock);
        Assert.Equal(1, Zorbel_GameManager.storedUnlockLVInfo()[4].starNum);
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
            Assert.True(scene.Host.StepUntil(() => scene.Hooks.Count("recorded 1") == 1, 300));
            scene.Host.Step();
            // Nothing waits in memory: a kill now loses nothing.
            Assert.False(StorageStartup.OpenStore!.HasUnsavedChanges);
        }
        using var again = GameBoot.StartIn(folder);
        var map = Zorbel_GameManager.storedUnlockLVInfo();
        Assert.Equal(new Zorbel_Stct_unlockLVInfo(3, true), map[1]);
        Assert.True(map[2].isUnlock);
        Assert.Equal(3, Zorbel_starBox.storedStarBoxNum());
        Assert.Equal(2, Zorbel_GlobalValue.goLV);
        Assert.Equal(50, TamselSDK_CoinData.coin);
    }
}
