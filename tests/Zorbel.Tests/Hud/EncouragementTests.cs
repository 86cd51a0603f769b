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
        var hooks = scene.Hooks;
        hooks.GiveAways.Clear();
        hud.showEncourageTip(8, 1);
        scene.Seconds(0.35);
        Assert.Equal(new[] { Zorbel_ENUM_originalBallType.fireBall }, hooks.FreedBoosters);
        Assert.Single(hud.playingEncourage);
        Assert.Equal("Free Fire Ball!", hud.playingEncourage[0].label!.Value);

        scene.Seconds(1);
        hud.showEncourageTip(9, 1);
        scene.Seconds(0.5);
        Assert.Single(hooks.FreedBoosters);
        Assert.Equal((Zorbel_ENUM_originalBallType.fireBall, 1.125f), hooks.Progress[^1]);
        Assert.Equal((Zorbel_ENUM_originalBallType.fireBall, 1f), hooks.Progress[^2]);
    }

    [Fact]
    public void A_second_request_within_half_a_second_is_dropped_and_one_after_it_is_shown()
    {
        using var scene = new HudScene();
        var hud = scene.Hud;
        var hooks = scene.Hooks;
        hooks.GiveAways.Clear();
        hud.showEncourageTip(1, 2);
        scene.Seconds(0.2);
        hud.showEncourageTip(8, 1);
        scene.Seconds(0.4);
        Assert.Equal(new[] { Zorbel_ENUM_originalBallType.bomb }, hooks.FreedBoosters);

        hud.showEncourageTip(2, 2);
        scene.Seconds(0.4);
        Assert.Equal(2, hooks.FreedBoosters.Count());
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
        Assert.True(hud.saveEncourage[0].isFinished);
        hud.showEncourageTip(4, 2);
        scene.Seconds(0.4);
        Assert.Single(hud.saveEncourage);
        Assert.Single(hud.playingEncourage);

        var progress = scene.Hooks.Progress.Count;
        hud.showEncourageTip(8, 3);
        scene.Seconds(1);
        Assert.Equal(progress, scene.Hooks.Progress.Count);
    }
}
