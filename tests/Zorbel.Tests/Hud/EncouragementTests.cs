/*
 * Tests which combo tips give a free prop and how tips are limited and pooled. showEncourageTip
 * takes a count and an operate type: here type 1 with count 8 frees the fire ball, type 2 frees
 * the bomb and type 3 does nothing. The gift arrives a little after the call, so each test steps
 * time before reading isGiveStatue.
 */
using Zorbel.Board;
using Zorbel.Play;

namespace Zorbel.Tests.Hud;

public class EncouragementTests
{
    [Fact]
    public void The_eighth_combo_frees_a_fire_ball_and_the_ninth_does_not()
    {
        using var scene = new HudScene();
        var hud = scene.Hud;
        var fire = hud.propBtnOf(Zorbel_ENUM_originalBallType.fireBall)!;
        var bomb = hud.propBtnOf(Zorbel_ENUM_originalBallType.bomb)!;
        hud.showEncourageTip(8, 1);
        scene.Seconds(0.35);
        Assert.Equal((true, false), (fire.isGiveStatue, bomb.isGiveStatue));
        Assert.Equal(1f, fire.bar!.FillAmount, 3);
        Assert.Single(hud.playingEncourage);
        Assert.Equal("Free Fire Ball!", hud.playingEncourage[0].label!.Value);

        scene.Seconds(1);
        // Takes the gift back first; otherwise the flag left by count 8 would hide whether count 9
        // gives one.
        fire.giveAway(false);
        hud.showEncourageTip(9, 1);
        scene.Seconds(0.5);
        Assert.False(fire.isGiveStatue);
        Assert.Equal(1f, fire.bar!.FillAmount, 3);
    }

    [Fact]
    public void A_second_request_within_half_a_second_is_dropped_and_one_after_it_is_shown()
    {
        using var scene = new HudScene();
        var hud = scene.Hud;
        var fire = hud.propBtnOf(Zorbel_ENUM_originalBallType.fireBall)!;
        var bomb = hud.propBtnOf(Zorbel_ENUM_originalBallType.bomb)!;
        hud.showEncourageTip(1, 2);
        scene.Seconds(0.2);
        // Comes 0.2 s after the first request, so it is dropped, though the same arguments would
        // otherwise free the fire ball.
        hud.showEncourageTip(8, 1);
        scene.Seconds(0.4);
        Assert.Equal((false, true), (fire.isGiveStatue, bomb.isGiveStatue));

        bomb.giveAway(false);
        // This is 0.6 s after the accepted request but only 0.4 s after the dropped one, so a
        // dropped request doesn't restart the half second.
        hud.showEncourageTip(2, 2);
        scene.Seconds(0.4);
        Assert.True(bomb.isGiveStatue);
        // Two tips on screen at once: the pool grew to two.
        Assert.Equal(2, hud.saveEncourage.Count);
    }

    [Fact]
    public void A_finished_tip_is_reused_and_other_operate_types_do_nothing()
    {
        using var scene = new HudScene();
        var hud = scene.Hud;
        hud.showEncourageTip(3, 2);
        scene.Seconds(3);
        Assert.Empty(hud.playingEncourage);
        // The finished tip leaves playingEncourage but stays in saveEncourage, where the next
        // request picks it up.
        Assert.True(hud.saveEncourage[0].isFinished);
        hud.showEncourageTip(4, 2);
        scene.Seconds(0.4);
        Assert.Single(hud.saveEncourage);
        Assert.Single(hud.playingEncourage);

        var bars = Bars(hud);
        // Count 8 would free a fire ball with type 1, so the type alone stops it here.
        hud.showEncourageTip(8, 3);
        scene.Seconds(1);
        Assert.Equal(bars, Bars(hud));
    }

    private static (float Fire, float Bomb) Bars(Zorbel_gameUIManager hud) =>
        (hud.propBtnOf(Zorbel_ENUM_originalBallType.fireBall)!.bar!.FillAmount, hud.propBtnOf(Zorbel_ENUM_originalBallType.bomb)!.bar!.FillAmount);
}
