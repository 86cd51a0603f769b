/*
 * Follows panels through their whole life: show animation, open state, close animation, then
 * destruction or being kept. Tests drive the manager's ShowPanel and HidePanel and count frames
 * with FramesUntil, where 0.2 s at 0.025 s a frame gives 8. The flags _isShow, _isShowOver,
 * _isClose and _isCloseOver mark the stages, while panelDic holds a panel only until its close
 * begins. That gap between leaving the table and being destroyed is what the early-hide and reopen
 * tests exercise.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Tests.Framework.Ui;

public class PanelShowCloseTests
{
    [Fact]
    public void Scale_panel_pops_with_an_overshoot_while_the_background_dims_then_shrinks_with_a_pull_back_and_is_destroyed()
    {
        using var stage = new PanelStage();
        stage.Register("pop");
        var panel = stage.Show("pop");
        var window = panel.window!;
        var bg = panel.bg!;
        // Show has already put the window at scale 0 and the background at alpha 0, so the first
        // frame can't flash the finished panel.
        Assert.Equal(0f, window.LocalScale.X);
        Assert.Equal(0f, bg.Color.A);
        Assert.True(panel._isShow);
        Assert.Same(panel, stage.Manager.panelDic["pop"]);
        Assert.Same(stage.Canvas, panel.GameObject.Parent);

        var scales = new List<float>();
        var alphas = new List<float>();
        // The condition runs before each step, so sample 0 is the state before any frame and n
        // frames leave n + 1 samples.
        var frames = stage.FramesUntil(() =>
        {
            scales.Add(window.LocalScale.X);
            alphas.Add(bg.Color.A);
            return panel._isShowOver;
        });
        // 0.2 s / 0.025 s is 8 frames; the range tolerates one more.
        Assert.InRange(frames, 8, 9);
        Assert.False(panel._isShow);
        // The end value is the template's own scale of 0.9, not 1.
        Assert.Equal(new Vector3(0.9f, 0.9f, 1), window.LocalScale);
        Assert.True(scales.Max() > 0.95f, "OutBack overshoots the template scale");
        Assert.True(scales.IndexOf(scales.Max()) < scales.Count - 1, "the overshoot comes before the end");
        for (var i = 1; i < alphas.Count; i++) Assert.True(alphas[i] >= alphas[i - 1]);
        // The template sets bgOpacity to 200 on a 0 to 255 scale, so the alpha ends near 0.784.
        Assert.Equal(200f / 255f, bg.Color.A, 3);

        var closed = 0;
        panel.closeEvent = () => closed++;
        stage.Manager.HidePanel("pop");
        Assert.False(stage.Manager.panelDic.ContainsKey("pop"));
        Assert.True(panel._isClose);
        var group = window.GetComponent<CanvasGroup>()!;
        // The list is reused, and leftover show samples would make the pull-back check below read
        // the wrong animation.
        scales.Clear();
        var groupAlphas = new List<float>();
        frames = stage.FramesUntil(() =>
        {
            scales.Add(window.LocalScale.X);
            groupAlphas.Add(group.Alpha);
            return closed > 0;
        });
        Assert.InRange(frames, 8, 9);
        // Sample 0 is the resting 0.9 taken before any step, so the first moving value is the one
        // after it.
        Assert.True(scales.Skip(1).First() > 0.9f, "InBack pulls back before it shrinks");
        // Index 4 is the state after four of eight frames, so an even fade from 1 stands at 1 -
        // 4/8 = 0.5.
        Assert.Equal(0.5f, groupAlphas[4], 2);
        Assert.Equal(0f, window.LocalScale.X);
        Assert.True(panel._isCloseOver);
        Assert.Equal(1, closed);
        // FramesUntil stopped on closeEvent without a further step, so the object is destroyed in
        // the same frame that raises the event.
        Assert.True(panel.GameObject.IsDestroyed);
        // The count covers the whole tween engine, so a show, fade or background tween outliving
        // its panel would be caught.
        Assert.Equal(0, Zorbel.Engine.Tweening.Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(TamselSDK_PopType.Scale, 8)]
    [InlineData(TamselSDK_PopType.Fade, 8)]
    [InlineData(TamselSDK_PopType.None, 0)]
    [InlineData(TamselSDK_PopType.Custom, 0)]
    public void Each_pop_type_shows_and_closes_in_its_time_and_fade_returns_the_window_to_full_opacity(TamselSDK_PopType type, int frames)
    {
        using var stage = new PanelStage();
        stage.Register("p", p => p.popType = type);
        var panel = stage.Show("p");
        var group = panel.window!.GetComponent<CanvasGroup>()!;
        // Only Fade starts from a transparent window, and the check must come before any frame
        // moves the alpha.
        if (type == TamselSDK_PopType.Fade) Assert.Equal(0f, group.Alpha);
        // For None and Custom the flag is already set when Show returns, so FramesUntil gives 0.
        Assert.InRange(stage.FramesUntil(() => panel._isShowOver), frames, frames + 1);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(0.9f, panel.window.LocalScale.X);

        stage.Manager.HidePanel("p");
        Assert.InRange(stage.FramesUntil(() => panel._isCloseOver), frames, frames + 1);
        // A close without animation sets _isCloseOver inside HidePanel, but the object is only
        // gone after the frame's end.
        stage.Host.Step();
        Assert.True(panel.GameObject.IsDestroyed);
    }

    [Fact]
    public void Panel_without_a_window_shows_at_once_and_is_gone_at_the_end_of_the_frame_it_closes_in()
    {
        using var stage = new PanelStage();
        stage.Register("plain", withWindow: false);
        var panel = stage.Show("plain");
        // With no window to animate, the show is over inside the ShowPanel call and the shield is
        // already down.
        Assert.True(panel._isShowOver);
        Assert.False(panel.InputLayer!.ActiveSelf);
        stage.Host.Step(2);
        // The background still dims over its own time: two frames in, its alpha lies strictly
        // between 0 and 200/255, so _isShowOver doesn't wait for it.
        Assert.InRange(panel.bg!.Color.A, 0.01f, 200f / 255f - 0.01f);

        var closed = 0;
        panel.closeEvent = () => closed++;
        stage.Manager.HidePanel("plain");
        // With no window to shrink, closeEvent runs inside HidePanel, before any step.
        Assert.Equal(1, closed);
        stage.Host.Step();
        Assert.True(panel.GameObject.IsDestroyed);
    }

    [Fact]
    public void Panel_kept_after_close_stays_in_the_scene_closed()
    {
        using var stage = new PanelStage();
        stage.Register("kept", p => p.needCleanAfterClose = false);
        var panel = stage.Show("kept");
        stage.FramesUntil(() => panel._isShowOver);
        stage.Manager.HidePanel("kept");
        stage.FramesUntil(() => panel._isCloseOver);
        // Extra frames give a delayed destroy the chance to show itself.
        stage.Host.Step(3);
        Assert.False(panel.GameObject.IsDestroyed);
        Assert.Equal(0f, panel.window!.LocalScale.X);
        // Shown once in its life: the flags keep a closed panel closed.
        panel.ShowMe();
        Assert.False(panel._isShow);
    }

    [Fact]
    public void HidePanel_during_the_show_starts_the_close_at_once_and_the_shield_stays_up_until_the_panel_is_gone()
    {
        using var stage = new PanelStage();
        stage.Register("early");
        var panel = stage.Show("early");
        // Three of about eight frames, so the show's tween is still running when the close begins.
        stage.Host.Step(3);
        stage.Manager.HidePanel("early");
        Assert.True(panel._isClose);
        Assert.Null(stage.Manager.GetPanel<TamselSDK_BasePanel>("early"));

        var frames = 0;
        // Stepped by hand instead of with FramesUntil because the shield must be checked on each
        // frame; the limit of 20 keeps a panel that never dies from hanging the run.
        while (!panel.GameObject.IsDestroyed)
        {
            // The show's own tween ends meanwhile; it must not take the shield down.
            Assert.True(panel.InputLayer!.ActiveSelf, $"shield down at close frame {frames}");
            stage.Host.Step();
            frames++;
            Assert.True(frames < 20);
        }
        // The close ran its own full time from the hide, not from the end of the show.
        Assert.InRange(frames, 8, 9);
    }

    [Fact]
    public void Showing_an_open_panel_again_hands_back_the_same_panel_once_without_restarting_its_show()
    {
        using var stage = new PanelStage();
        stage.Register("twice");
        var panel = stage.Show("twice");
        // Mid-animation values are needed here: a restarted show would put the scale and alpha
        // back to 0.
        stage.Host.Step(3);
        var scale = panel.window!.LocalScale;
        var alpha = panel.bg!.Color.A;

        var handed = new List<TamselSDK_BasePanel>();
        stage.Manager.ShowPanel<TamselSDK_BasePanel>("twice", handed.Add);
        // The callback runs inside ShowPanel with the existing panel. No frame passes, so scale
        // and alpha can be compared exactly.
        Assert.Equal(new[] { panel }, handed);
        Assert.Equal(scale, panel.window.LocalScale);
        Assert.Equal(alpha, panel.bg.Color.A);
        // Counting panel components under the canvas proves that no second copy was built beside
        // the first.
        Assert.Single(stage.Canvas.Children, c => c.GetComponent<TamselSDK_BasePanel>() is not null);

        stage.FramesUntil(() => panel._isShowOver);
        stage.Manager.ShowPanel<TamselSDK_BasePanel>("twice", handed.Add);
        Assert.Equal(new[] { panel, panel }, handed);
        Assert.True(panel._isShowOver);
    }

    [Fact]
    public void Reopening_a_closing_panel_makes_a_fresh_copy_that_the_old_one_does_not_drop_from_the_table()
    {
        using var stage = new PanelStage();
        stage.Register("again");
        var first = stage.Show("again");
        stage.FramesUntil(() => first._isShowOver);
        stage.Manager.HidePanel("again");
        // Two frames into the close the first copy is out of the table but still alive, so the
        // next Show finds no entry and builds a new one.
        stage.Host.Step(2);
        var second = stage.Show("again");
        Assert.NotSame(first, second);
        stage.FramesUntil(() => first.GameObject.IsDestroyed);
        // Both copies share one name, so the first must not remove the entry by name when it
        // finishes, or the second could no longer be found or hidden.
        Assert.Same(second, stage.Manager.GetPanel<TamselSDK_BasePanel>("again"));
        stage.Manager.HidePanel("again");
        Assert.True(second._isClose);
    }

    [Fact]
    public void Table_lookups_of_absent_or_other_typed_names_give_nothing_and_change_nothing()
    {
        using var stage = new PanelStage();
        stage.Register("t");
        var panel = stage.Show("t");
        stage.Manager.HidePanel("absent");
        stage.Manager.RemovePanel("absent");
        Assert.Null(stage.Manager.GetPanel<TamselSDK_BasePanel>("absent"));
        // A wrong type gives null rather than a failed cast, and the entry stays for callers
        // asking with the right type.
        Assert.Null(stage.Manager.GetPanel<OtherPanel>("t"));
        Assert.Same(panel, stage.Manager.GetPanel<TamselSDK_BasePanel>("t"));
        Assert.False(panel._isClose);

        // RemovePanel forgets without closing.
        stage.Manager.RemovePanel("t");
        Assert.Empty(stage.Manager.panelDic);
        Assert.False(panel._isClose);
        // The instance id in the tween id keeps two copies of one panel, such as a closing and a
        // reopened one, apart.
        Assert.Equal(panel.GameObject.InstanceId + "panelTween", panel.tweenID);
    }
}

/// <summary>A panel type the probe template does not carry.</summary>
internal sealed class OtherPanel : TamselSDK_BasePanel { }
