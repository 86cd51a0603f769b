/*
 * Covers the HUD's ball supply and what appears around it: the count-up at the start of a level,
 * the ten-ball button, balls flying into the counter, and the boss banner. Assigning
 * residueBallNum does more than store a number, since it can also bring in the button. The game's
 * flags must therefore be set before the number that is meant to trigger it.
 */
using Zorbel.Engine.Ui;
using Zorbel.Play;

namespace Zorbel.Tests.Hud;

public class SupplyAndOfferTests
{
    [Fact]
    public void Thirty_balls_count_up_over_0_76_s_and_twenty_four_show_at_once()
    {
        using var scene = new HudScene();
        var hud = scene.Hud;
        hud.gameInit(new[] { 1000, 2000, 3000 }, 30, 1);
        Assert.Equal(0, hud.residueBallNum);
        // Half of 0.76 s: a steady count would stand near 15, and the range leaves room for frame
        // steps and easing.
        scene.Seconds(0.38);
        Assert.InRange(hud.residueBallNum, 10, 20);
        scene.Seconds(0.4);
        Assert.Equal(30, hud.residueBallNum);
        Assert.Equal("30", hud.lab_shoot!.Value);

        hud.gameInit(new[] { 1000, 2000, 3000 }, 24, 1);
        // Read without stepping the scene, which is what shows that 24 is not counted up.
        Assert.Equal(24, hud.residueBallNum);
    }

    [Fact]
    public void The_ten_ball_button_pops_in_once_the_supply_is_down_to_ten()
    {
        using var scene = new HudScene();
        var hud = scene.Hud;
        var button = hud.addBallBtnObj!;
        // The button stands in for the offer once the offer has been made.
        hud.residueBallNum = 10;
        Assert.False(hud.addBallBtnObjStatue);
        scene.Game.currentHandHasShowTenTip = true;
        // With the flag now set, eleven is still one too many; the step from 11 to 10 brings the
        // button in.
        hud.residueBallNum = 11;
        scene.Seconds(0.6);
        Assert.False(hud.addBallBtnObjStatue);
        hud.residueBallNum = 10;
        Assert.True(hud.addBallBtnObjStatue);
        scene.Seconds(0.6);
        Assert.Equal(1f, button.LocalScale.X, 3);
        Assert.Equal(1f, button.GetComponent<CanvasGroup>()!.Alpha, 3);
        Assert.Single(scene.Host.RenderList.FindBySourceName("addBallBtnObj"));

        hud.showAddBallBtnObj(false, true);
        // Taken after the call but before any step, so it is where the slide begins; the button
        // then leaves 200 units to the right.
        var x = button.LocalPosition.X;
        scene.Seconds(0.3);
        Assert.Equal(x + 200, button.LocalPosition.X, 1);
    }

    [Fact]
    public void Balls_fly_into_the_supply_one_by_one_and_the_callback_runs_after_the_last()
    {
        using var scene = new HudScene();
        var hud = scene.Hud;
        var before = hud.residueBallNum;
        var done = 0;
        hud.addBallAni(5, () => done++);
        // The call itself adds nothing: five balls are in the air while the number still stands,
        // and it rises as they arrive.
        Assert.Equal(before, hud.residueBallNum);
        Assert.Equal(5, hud.addBallPa!.Children.Count(c => c.ActiveSelf));
        scene.Seconds(1.5);
        Assert.Equal(before + 5, hud.residueBallNum);
        Assert.Equal(1, done);
        Assert.All(hud.addBallPa.Children, c => Assert.False(c.ActiveSelf));

        // The next flight reuses the resting balls.
        hud.addBallAni(3, null);
        // Three balls fit into the five resting ones, so no child is added. The callback may be
        // null.
        Assert.Equal(5, hud.addBallPa.ChildCount);
    }

    [Fact]
    public void The_boss_banner_pops_up_and_goes_on_a_boss_level_only()
    {
        using var scene = new HudScene();
        var hud = scene.Hud;
        var bossLevel = int.Parse(Zorbel_ConfigManager.GetBossLv()[0]);
        // Picks a level without a boss: the one before the first boss level, or level 1 if that
        // would be below 1 or a boss level too. With a first boss level of 5 and no boss on 4, it
        // is 4.
        scene.Game.curLV = bossLevel - 1 > 0 && !Zorbel_ConfigManager.JudgeIsBossLv(bossLevel - 1) ? bossLevel - 1 : 1;
        hud.showBossLog();
        Assert.False(hud.bossLog!.ActiveSelf);

        scene.Game.curLV = bossLevel;
        hud.showBossLog();
        // The banner overshoots to 1.1 at 0.25 s, rests at 1 by 0.85 s and has shrunk to nothing
        // by 1.35 s.
        scene.Seconds(0.25);
        Assert.Equal(1.1f, hud.bossLog.LocalScale.X, 2);
        scene.Seconds(0.6);
        Assert.Equal(1f, hud.bossLog.LocalScale.X, 2);
        scene.Seconds(0.5);
        Assert.Equal(0f, hud.bossLog.LocalScale.X, 2);
    }
}
