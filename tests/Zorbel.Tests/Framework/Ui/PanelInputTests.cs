/*
 * Checks how a panel's input shield, background tap and blockInput flag decide where a click goes,
 * and how templates load and find their parent. Each test builds its own PanelStage, registers a
 * template, opens it through the manager and then alternates frame steps with pointer clicks.
 * Order matters: until _isShowOver holds, the shield takes the clicks, so tests of an open panel
 * first wait for that flag. Background loads deliver their callback on a later step, foreground
 * loads within the call itself.
 */
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Tests.Engine.Assets;

namespace Zorbel.Tests.Framework.Ui;

public class PanelInputTests
{
    [Fact]
    public void Input_shield_swallows_presses_during_show_and_close_and_lets_them_through_between()
    {
        using var stage = new PanelStage();
        stage.Register("shield");
        var panel = stage.Show("shield");
        stage.Host.Step(4);
        Assert.True(panel.InputLayer!.ActiveSelf);
        // As the last child the shield lies over the window and the background, so it meets the
        // pointer before either of them.
        Assert.Same(panel.InputLayer, panel.GameObject.GetChild(panel.GameObject.ChildCount - 1));
        stage.Host.Pointer.Click(PanelStage.OnWindow);
        Assert.Equal(0, stage.OkClicks);

        stage.FramesUntil(() => panel._isShowOver);
        Assert.False(panel.InputLayer.ActiveSelf);
        stage.Host.Pointer.Click(PanelStage.OnWindow);
        Assert.Equal(1, stage.OkClicks);

        stage.Manager.HidePanel("shield");
        // No frame is stepped after HidePanel, so the shield has to come back up inside that call.
        Assert.True(panel.InputLayer.ActiveSelf);
        stage.Host.Pointer.Click(PanelStage.OnWindow);
        Assert.Equal(1, stage.OkClicks);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Tap_on_the_background_closes_only_panels_that_allow_it_and_never_while_they_come(bool touchBgClose, bool closes)
    {
        using var stage = new PanelStage();
        stage.Register("tap", p => p.touchBgClose = touchBgClose);
        var panel = stage.Show("tap");
        // No frame has run since Show, so the shield is still up and the tap is lost even when
        // touchBgClose is true.
        stage.Host.Pointer.Click(PanelStage.OnBackground);
        Assert.False(panel._isClose);

        stage.FramesUntil(() => panel._isShowOver);
        // A tap on the window is no tap on the background.
        stage.Host.Pointer.Click(PanelStage.OnWindow);
        Assert.False(panel._isClose);
        // The window's half height is 200 * 0.9 = 180, so a point 500 up misses it and reaches the
        // background.
        stage.Host.Pointer.Click(PanelStage.OnBackground);
        Assert.Equal(closes, panel._isClose);
        // The table entry goes in the same call that starts the close, while the object lives on
        // until its animation ends.
        Assert.Equal(!closes, stage.Manager.panelDic.ContainsKey("tap"));
        if (!closes) return;
        stage.FramesUntil(() => panel.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Block_input_keeps_touches_on_an_open_panel_from_the_scene_below(bool blockInput, int sceneClicks)
    {
        using var stage = new PanelStage();
        // Created before the panel, so it is the earlier sibling under the canvas and the panel
        // lies over it.
        var below = new GameObject("below", stage.Canvas);
        below.AddRect(720, 1280);
        below.AddComponent<Image>();
        var clicks = 0;
        below.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        // A window-only panel (no background), so only its root can stop the touch.
        stage.Register("block", p =>
        {
            p.blockInput = blockInput;
            p.bg!.GameObject.SetActive(false);
            p.bg = null;
        });
        var panel = stage.Show("block");
        // The shield must be down first; while up it would swallow the click in both cases and
        // hide what blockInput does.
        stage.FramesUntil(() => panel._isShowOver);
        stage.Host.Pointer.Click(PanelStage.OnBackground);
        Assert.Equal(sceneClicks, clicks);
    }

    [Fact]
    public void Templates_that_do_not_load_log_and_call_nothing_while_one_that_loads_is_placed_under_the_canvas()
    {
        using var stage = new PanelStage();
        using var log = new LogCapture();
        var calls = 0;
        TamselSDK_UIManager.showUiTemplate("noSuchThing", true, _ => calls++);
        stage.Manager.ShowPanel<TamselSDK_BasePanel>("noSuchPanel", _ => calls++, null, true);
        stage.Manager.ShowPanel<TamselSDK_BasePanel>("noSuchPanel", _ => calls++);
        // Missing names go to the data-file reader on a worker thread.
        Assert.True(Background.StepUntil(stage.Host, () =>
            log.Has(LogLevel.Warning, TamselSDK_UIManager.TemplateLoadFailed) && log.Has(LogLevel.Warning, "noSuchPanel" + TamselSDK_ResMgr.NotFoundWarning)));
        // The three failed requests share this counter, so a callback from any one of them would
        // show here.
        Assert.Equal(0, calls);
        Assert.Empty(stage.Manager.panelDic);

        // The odd scale of 3 makes the reset visible: the placed copy must end at scale 1.
        stage.Host.Runtime.Resources.RegisterTemplate("Zorbel/prefab/layer/giftBox", root => root.LocalScale = new System.Numerics.Vector3(3));
        GameObject? placed = null;
        TamselSDK_UIManager.showUiTemplate("giftBox", true, o => { placed = o; calls++; });
        // With the background flag set, the callback waits for a frame even though the template is
        // already registered.
        Assert.Null(placed);
        stage.Host.Step();
        Assert.Equal(1, calls);
        Assert.Equal("giftBox", placed!.Name);
        Assert.Same(stage.Canvas, placed.Parent);
        Assert.Equal(System.Numerics.Vector3.One, placed.LocalScale);
        Assert.Empty(stage.Manager.panelDic);
    }

    [Fact]
    public void Background_load_shows_the_panel_on_a_later_frame_and_sdk_panels_come_from_the_framework_folder_unparented()
    {
        using var stage = new PanelStage();
        stage.Register("later");
        stage.Register("sdk", sdkFolder: true);
        TamselSDK_BasePanel? later = null;
        stage.Manager.ShowPanel<TamselSDK_BasePanel>("later", p => later = p, null, true);
        Assert.Null(later);
        stage.Host.Step();
        Assert.NotNull(later);
        // Only one frame has passed since loading, far short of the eight the animation takes, so
        // the panel is still showing.
        Assert.True(later!._isShow);
        Assert.Same(later, stage.Manager.panelDic["later"]);

        // The game's folder has no "sdk" template, and the framework's has no "later".
        stage.Manager.ShowSDKPanel<TamselSDK_BasePanel>("later");
        Assert.Same(later, stage.Manager.panelDic["later"]);
        TamselSDK_BasePanel? sdk = null;
        stage.Manager.ShowSDKPanel<TamselSDK_BasePanel>("sdk", p => sdk = p);
        // Without the background flag the callback has already run when ShowSDKPanel returns, so
        // no step is needed.
        Assert.NotNull(sdk);
        Assert.Null(sdk!.GameObject.Parent);
        Assert.Same(sdk, stage.Manager.panelDic["sdk"]);
    }
}
