/*
 * Covers small HUD parts that animate or sort themselves: the fading top area, the sorting order
 * of particles, and the pulse of buttons and gift marks. Most tests step the scene for a set time
 * and then compare an alpha, a scale or a number of beats. The expected values therefore depend on
 * the durations inside those animations, and changing a duration means working out the waits
 * again.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Ui;
using Zorbel.Play;
using Zorbel.Play.Effects;

namespace Zorbel.Tests.Hud;

public class SmallViewsTests
{
    [Fact]
    public void The_top_area_fades_while_aiming_and_comes_back_when_the_press_ends_even_mid_fade()
    {
        using var scene = new HudScene();
        var hud = scene.Hud;
        var group = hud.topFadeObj!;
        // A board standing at its top position keeps the top area clear.
        var board = scene.Game.shouldMoveObj!;
        var where = board.LocalPosition;
        board.LocalPosition = where with { Y = scene.Game.topY - scene.Game.moreHei };
        hud.hideTop();
        Assert.False(hud.isHideTop);
        // Fifty units away from that position is enough for hideTop to start the fade.
        board.LocalPosition = where with { Y = scene.Game.topY - scene.Game.moreHei + 50 };
        hud.hideTop();
        Assert.True(hud.isHidingTop);
        scene.Seconds(0.1);
        // The whole fade takes 195 / 700, about 0.28 s, so at 0.1 s it is half way. showTop clears
        // isHideTop at once, but isHidingTop stays set until the fade has run out.
        hud.showTop();
        Assert.False(hud.isHideTop);
        // The hide runs to its end ((1 - 60/255) × 255 / 700 s), then turns back by itself.
        scene.Seconds(0.3);
        Assert.False(hud.isHidingTop);
        scene.Seconds(0.3);
        Assert.Equal(1f, group.Alpha, 3);

        hud.hideTop();
        scene.Seconds(0.5);
        Assert.Equal(Zorbel_gameUIManager.HiddenTopAlpha, group.Alpha, 3);
    }

    [Fact]
    public void UI_order_puts_the_object_and_every_particle_below_it_in_its_layer()
    {
        using var scene = new HudScene();
        var root = new GameObject("fx", scene.Hud.GameObject);
        var hidden = new GameObject("hidden", root);
        hidden.AddComponent<ParticleSystem>();
        // Switched off before the order is set, so the test also covers particles in inactive
        // objects. Neither object is given a Canvas here; setting up the order has to supply them.
        hidden.SetActive(false);
        var order = root.AddComponent<Zorbel_UIOrder>();
        order.sortingOrder = 12;
        Assert.Equal((true, 12), (root.GetComponent<Canvas>()!.OverrideSorting, root.GetComponent<Canvas>()!.SortingOrder));
        Assert.Equal(12, hidden.GetComponent<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void A_button_pulses_a_second_after_it_starts_and_a_gift_mark_squashes_until_stopped()
    {
        using var scene = new HudScene();
        var button = new GameObject("btn", scene.Hud.GameObject);
        var ani = button.AddComponent<Zorbel_btn_ani>();
        var beats = 0;
        ani.onAnimation = () => beats++;
        // The pulse starts after one second, so this catches the scale about 0.26 s into it. At
        // 2.36 s in total, the callback must have run exactly once.
        scene.Seconds(1.26);
        Assert.Equal(0.9f, button.LocalScale.X, 2);
        scene.Seconds(1.1);
        Assert.Equal(1, beats);
        Assert.StartsWith("ani", ani.tweenID);

        var gift = new GameObject("gift", scene.Hud.GameObject);
        var mark = gift.AddComponent<Zorbel_btn_ani>();
        // Cleared before the first step, so the component never runs a frame as a button.
        mark.isBtn = false;
        scene.Host.Step();
        mark.GiftBoxAni();
        scene.Host.Step(8);
        Assert.Equal(new Vector2(1.14f, 0.86f), new Vector2(gift.LocalScale.X, gift.LocalScale.Y), new ApproxVector(0.03f));
        mark.StopTween();
        // Read after StopTween, so the check is that nothing moves the scale from then on,
        // whatever value it stopped at.
        var frozen = gift.LocalScale;
        scene.Seconds(1);
        Assert.Equal(frozen, gift.LocalScale);
    }

    [Fact]
    public void The_ten_ball_button_beats_at_its_own_pace_however_often_it_pops_in()
    {
        using var scene = new Zorbel.Tests.Scene.PlayedGameScene("1,1,1,1,1,1,1,1,1,1,1", "2, 3");
        var hud = scene.Hud;
        var ani = hud.addBallBtnObj!.GetComponent<Zorbel_btn_ani>()!;
        var beats = 0;
        ani.onAnimation = () => beats++;
        // Each pass pops the button in again. If every pop-in started a chain of its own, five of
        // them would beat side by side.
        for (var i = 0; i < 5; i++)
        {
            hud.showAddBallBtnObj(true, false);
            scene.Host.StepSeconds(0.6);
        }
        beats = 0;
        // One chain: a beat every 0.74 + 1.5 s.
        scene.Host.StepSeconds(2.24 * 5);
        // The wait is 11.2 s, five periods of 2.24 s, with one beat of slack either way for where
        // in the period counting began. Five chains would give about 25.
        Assert.InRange(beats, 4, 6);
    }

    private sealed class ApproxVector(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
