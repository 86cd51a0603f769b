/*
 * Tests how the HUD reuses its effect objects instead of creating one per use. Each show method
 * looks for a free object and adds one only when none is free. Explosions are marked busy by
 * isDoing, while particles, burns and trails carry their state in the object's name, so renaming
 * one changes what the pool hands out. Launcher shot effects are not reused here: they are listed
 * per level and destroyed by hideUI.
 */
using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Effects;
using Zorbel.Play;
using Zorbel.Play.Effects;

namespace Zorbel.Tests.Hud;

public class EffectPoolTests
{
    [Fact]
    public void Two_bombs_at_once_use_two_explosions_and_a_third_after_them_reuses_one()
    {
        using var scene = new HudScene();
        var hud = scene.Hud;
        var first = hud.showBombEffect(new Vector3(-100, 100, 0))!;
        // No time passes between the calls, so the first explosion is still busy and the pool has
        // to grow.
        var second = hud.showBombEffect(new Vector3(100, 100, 0))!;
        Assert.NotSame(first, second);
        Assert.True(first.isDoing && second.isDoing);
        scene.Host.Step();
        var drawn = scene.Host.RenderList.FindBySourceName(Zorbel_boardEffects.BombEffectPre);
        Assert.Contains(drawn, c => c.Source == first.ske);
        Assert.Contains(drawn, c => c.Source == second.ske);

        // The length is read from the running animation, so the wait follows the asset; the extra
        // 0.1 s passes its end.
        scene.Seconds(first.ske!.CurrentEntry!.Animation.Duration + 0.1);
        Assert.False(first.isDoing || second.isDoing);
        // A finished explosion stays in the pool, hidden by a scale of zero.
        Assert.Equal(Vector3.Zero, first.GameObject.LocalScale);
        var third = hud.showBombEffect(new Vector3(0, 0, 0))!;
        Assert.True(third == first || third == second);
        Assert.Equal(2, hud.bombEffectPa!.ChildCount);
        // The reused object last stood 100 units off to one side, so this proves that it was
        // moved.
        Assert.Equal(new Vector2(0, 0), new Vector2(third.GameObject.Position.X, third.GameObject.Position.Y));
    }

    [Fact]
    public void Bomb_particles_and_fire_burns_are_pooled_by_their_names()
    {
        using var scene = new HudScene();
        var hud = scene.Hud;
        var a = hud.showBombEffect2(Vector3.Zero)!;
        var b = hud.showBombEffect2(Vector3.Zero)!;
        Assert.NotSame(a, b);
        Assert.True(a.GetComponent<ParticleSystem>()!.IsPlaying);
        scene.Seconds(0.6);
        // The name is the free mark; bomb particles end as UseOver, burns as NoUse.
        Assert.Equal(Zorbel_gameUIManager.UseOver, a.Name);
        Assert.Same(a, hud.showBombEffect2(Vector3.One));

        var burn = hud.showBeFire(Vector3.Zero)!;
        Assert.NotSame(burn, hud.showBeFire(Vector3.Zero));
        scene.Seconds(2.1);
        Assert.Equal(Zorbel_gameUIManager.NoUse, burn.Name);
        Assert.Same(burn, hud.showBeFire(Vector3.Zero));
        Assert.Equal(2, hud.huoqiu_xiaochuPa!.ChildCount);
    }

    [Fact]
    public void Trails_are_taken_by_kind_and_a_coloured_trail_keeps_its_colour_to_the_end()
    {
        using var scene = new HudScene();
        var hud = scene.Hud;
        var coloured = hud.showTuoWei(new Vector3(10, 20, 0), "#00daff", 0)!;
        var trail = coloured.GetComponent<TrailRenderer>()!;
        Assert.Equal(Zorbel.Engine.Rendering.Color.FromHex("#00daff"), trail.StartColor);
        // The tail keeps full alpha, so the colour doesn't fade out along the trail.
        Assert.Equal(1f, trail.EndColor.A);
        var fire = hud.showTuoWei(Vector3.Zero, null, 2)!;
        Assert.NotNull(fire.GetComponent<ParticleSystem>());
        Assert.Same(hud.tuoweiPa!.Children[^1], fire);

        // Writing the free name by hand returns both trails to the pool without waiting for a
        // flight to end.
        coloured.Name = Zorbel_gameUIManager.NoUse;
        fire.Name = Zorbel_gameUIManager.NoUse;
        // Both are free now, so the kind must decide: 2 gets the particle trail back.
        Assert.Same(fire, hud.showTuoWei(Vector3.Zero, null, 2));
        // Made as kind 0 but handed out for kind 1, so these two kinds share the same objects.
        Assert.Same(coloured, hud.showTuoWei(Vector3.Zero, null, 1));
    }

    [Fact]
    public void Launcher_shot_effects_of_a_level_are_dropped_when_the_next_one_hides_the_bars()
    {
        using var scene = new HudScene();
        var hud = scene.Hud;
        var (hit, shoot) = hud.cloneShootThing();
        Assert.NotNull(hit);
        Assert.NotNull(shoot);
        Assert.NotSame(hit, shoot);
        Assert.Contains(shoot, hud.shootBallshootEffectArr);
        hud.hideUI();
        // The destroy takes effect once the frame has run.
        scene.Host.Step();
        Assert.True(shoot.IsDestroyed);
        Assert.False(hit.IsDestroyed);
        Assert.Empty(hud.shootBallshootEffectArr);
    }
}
