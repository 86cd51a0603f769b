/*
 * Drives the real game scene into a win, a loss or neither, and checks what follows. Tests set up
 * the board, supply and tray, have the end judged through judgeGameEnd or by removing balls, then
 * step the host's clock, since panels and level changes come after a delay. RecordingPlayPorts
 * notes reports, panels and scene changes, so tests count calls instead of looking at the screen.
 * gameEndType is 0 while play goes on.
 */
using Zorbel.Board;
using Zorbel.Meta;
using Zorbel.Play;

namespace Zorbel.Tests.EndOfLevel;

/// <summary>Judging a win or a loss in the real game scene, the end sequence, the next level, the revive and the low-supply offer.</summary>
public class EndOfLevelTests
{
    // Metal balls ("12") need no clearing; the three colour balls in the middle do.
    private const string StonesAndThree = "12,12,12,12,1,1,1,12,12,12,12";

    // No three of a colour touch, so nothing is removed by itself.
    private const string Mixed = "1,1,2,2,1,1,2,2,1,1,2|2,2,1,1,2,2,1,1,2,2,1";

    [Fact]
    public void Removing_the_last_colour_ball_with_stones_left_wins_drops_the_rest_and_ends_once()
    {
        using var scene = new EndOfLevelScene(StonesAndThree);
        // Removal through the rules asks for the end check itself, so the win needs no call to
        // judgeGameEnd here.
        scene.Remove(b => b.actuallyId == "1");
        scene.Host.StepSeconds(0.2);

        Assert.Equal(Zorbel_GameManager.GameEndWon, scene.Game.gameEndType);
        Assert.True(scene.Game.hasDrop);
        Assert.Empty(scene.Operate.allBall);
        Assert.False(Zorbel_touchManager_canOperate());
        Assert.Equal("2", EndOfLevelScene.Storage.GetString("tempLV"));

        scene.Host.StepSeconds(1.5);
        // Judging a level that is already won must change nothing: Finished still holds a single
        // entry afterwards.
        scene.Game.judgeGameEnd(true);
        scene.Host.StepSeconds(1.5);
        Assert.Equal(new[] { "level 1 1" }, scene.Hooks.Finished);
        Assert.True(Zorbel_GameManager.storedUnlockLVInfo()[2].isUnlock);
        Assert.Equal(1, scene.Hooks.Count("spot 1"));
    }

    private static bool Zorbel_touchManager_canOperate() => Zorbel.Shot.Zorbel_touchManager.instance!.canOperate;

    /// <summary>
    /// Running removals and running falls add 0.5 s each, whatever their number: two removals wait
    /// 0.5 s, as do three falls, and one of each waits 1.0 s.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.0)]
    [InlineData(2, 0, 0.5)]
    [InlineData(0, 3, 0.5)]
    [InlineData(1, 1, 1.0)]
    public void A_loss_opens_the_revive_offer_after_running_removals_and_falls(int eliNum, int dropNum, double wait)
    {
        using var scene = new EndOfLevelScene(Mixed);
        scene.RunOutOfBalls();
        scene.Operate.eliNum = eliNum;
        scene.Operate.dropNum = dropNum;
        scene.Game.judgeGameEnd(true);

        Assert.Equal(Zorbel_GameManager.GameEndLost, scene.Game.gameEndType);
        if (wait > 0)
        {
            // The delay is bracketed by 0.05 s on each side. For a wait of 0.5 the panel must be
            // absent at 0.45 s and open at 0.55 s.
            scene.Host.StepSeconds(wait - 0.05);
            Assert.Equal(0, scene.Hooks.Count("FailShowPanel"));
        }
        scene.Host.StepSeconds(0.1);
        Assert.Equal(1, scene.Hooks.Count("FailShowPanel"));
        // The loss is already judged, so a second call may not open another offer.
        scene.Game.judgeGameEnd(true);
        scene.Host.StepSeconds(1.2);
        Assert.Equal(1, scene.Hooks.Count("FailShowPanel"));
    }

    [Fact]
    public void A_board_still_to_clear_with_balls_in_the_supply_or_tray_goes_on()
    {
        using var scene = new EndOfLevelScene(Mixed);
        // A loss needs both supply and tray empty. First only the supply is emptied, then the
        // supply is refilled to 4 and only the tray is cleared; neither may end the level.
        scene.Hud.residueBallNum = 0;
        scene.Game.judgeGameEnd(true);
        Assert.Equal(0, scene.Game.gameEndType);
        scene.Hud.residueBallNum = 4;
        scene.Game.clearShootBall();
        scene.Game.judgeGameEnd(true);
        Assert.Equal(0, scene.Game.gameEndType);
        Assert.True(Zorbel_touchManager_canOperate());
    }

    [Fact]
    public void A_first_win_of_level_5_stores_tempLV_6_and_a_later_win_never_lowers_it()
    {
        using (var scene = new EndOfLevelScene(StonesAndThree, level: 5))
        {
            scene.Remove(b => b.actuallyId == "1");
            scene.Host.StepSeconds(0.2);
            Assert.Equal("6", EndOfLevelScene.Storage.GetString("tempLV"));
        }
        using (var scene = new EndOfLevelScene(StonesAndThree, level: 5))
        {
            // Winning level 5 would store 6, so a 9 planted beforehand shows that the higher value
            // is kept.
            EndOfLevelScene.Storage.SetString("tempLV", "9");
            scene.Remove(b => b.actuallyId == "1");
            scene.Host.StepSeconds(0.2);
            Assert.Equal("9", EndOfLevelScene.Storage.GetString("tempLV"));
        }
    }

    [Fact]
    public void Continue_starts_the_next_level_after_0_7_s_and_after_the_last_level_goes_home_with_a_notice()
    {
        using var scene = new EndOfLevelScene(StonesAndThree);
        scene.Game.goNextLv();
        // At 0.65 s the level is still 1 and at 0.75 s it is 2, which brackets the delay of 0.7 s.
        scene.Host.StepSeconds(0.65);
        Assert.Equal(1, scene.Game.curLV);
        scene.Host.StepSeconds(0.1);
        Assert.Equal(2, scene.Game.curLV);
        Assert.True(scene.Host.StepUntil(() => scene.Game.isGameStart, 900));

        // Endless play is switched off so that the biggest level really is the last. The level
        // number then stays put and the recorded call is the jump home.
        Zorbel_GlobalValue.isEndless = false;
        scene.Game.curLV = Zorbel_GlobalValue.biggestLV;
        scene.Game.goNextLv();
        scene.Host.StepSeconds(0.8);
        Assert.Equal(Zorbel_GlobalValue.biggestLV, scene.Game.curLV);
        Assert.Contains("jump " + Zorbel_SceneValue.home, scene.Hooks.Calls);
    }

    [Fact]
    public void A_revive_gives_the_configured_balls_a_new_tray_and_a_second_loss_offers_again()
    {
        using var scene = new EndOfLevelScene(Mixed);
        scene.RunOutOfBalls();
        scene.Game.judgeGameEnd(true);
        // Nothing is being removed or falling, so the panel opens within the judging call, without
        // a step.
        Assert.Equal(1, scene.Hooks.Count("FailShowPanel"));

        scene.Game.resurgence(Zorbel_ENUM_originalBallType.bomb);
        Assert.True(scene.Host.StepUntil(() => scene.Game.isGameStart, 900));
        // The end type must return to 0, or the second loss below would count as already judged
        // and open no offer.
        Assert.Equal(0, scene.Game.gameEndType);
        Assert.Equal(Zorbel_ConfigManager.GetGameSystemConfig().giveBallNum, scene.Hud.residueBallNum);
        Assert.Equal(Zorbel_GlobalValue.trayNum, scene.Game.shootBallDataInfo.Count);
        Assert.True(Zorbel_touchManager_canOperate());

        scene.RunOutOfBalls();
        scene.Game.judgeGameEnd(true);
        Assert.Equal(2, scene.Hooks.Count("FailShowPanel"));
    }

    [Fact]
    public void The_low_supply_offer_opens_once_per_scene_visit_and_waits_2_s_after_a_gift()
    {
        // Ten balls is the largest supply that still brings the offer; the next test shows that
        // eleven does not.
        using var scene = new EndOfLevelScene(Mixed, supply: 10);
        scene.Game.setCanOpenFewPubbleFalse();
        scene.Game.judgeGameEnd(true);
        scene.Host.StepSeconds(0.4);
        Assert.Equal(0, scene.Hooks.Count("FewPubblePanel"));

        // Together with the 0.4 s before, 2.1 s have passed since the block was set, just over the
        // 2 s it lasts. The level must be judged again, and the offer then opens within 0.4 s.
        scene.Host.StepSeconds(1.7);
        scene.Game.judgeGameEnd(true);
        scene.Host.StepSeconds(0.4);
        Assert.Equal(1, scene.Hooks.Count("FewPubblePanel"));
        Assert.True(scene.Game.currentHandHasShowTenTip);

        // The supply is still low, but the offer has been shown in this scene, so the count stays
        // at 1.
        scene.Game.judgeGameEnd(true);
        scene.Host.StepSeconds(0.4);
        Assert.Equal(1, scene.Hooks.Count("FewPubblePanel"));
    }

    [Fact]
    public void More_than_ten_balls_left_makes_no_offer()
    {
        using var scene = new EndOfLevelScene(Mixed, supply: 11);
        scene.Game.judgeGameEnd(true);
        // The same 0.4 s was enough for the offer to open with ten balls, so a count of 0 means it
        // was refused and not merely late.
        scene.Host.StepSeconds(0.4);
        Assert.Equal(0, scene.Hooks.Count("FewPubblePanel"));
    }
}
