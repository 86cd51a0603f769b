/*
 * Checks what Escape, Enter, the scroll keys and a loss of window focus do in a level and on the
 * home page. Key presses enter through the host's input, and the tests then ask the UI manager
 * which panel is open. A panel on top takes the key first, so the same key pauses, resumes, closes
 * or confirms depending on what is showing. Level tests use HudScene and home page tests use
 * HomeScene.
 */
using Zorbel.Engine.Input;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Tests.Hud;
using Zorbel.Tests.Meta.Home;

namespace Zorbel.Tests.Meta.Pause;

public class KeysAndFocusTests
{
    /// <summary>
    /// Holds the key for one frame so it is seen as pressed, then releases it and runs 30 frames so
    /// that a panel has time to open or close before the caller looks.
    /// </summary>
    private static void Press(Zorbel.Engine.Testing.HeadlessHost host, Key key)
    {
        host.Runtime.Input.KeyDown(key);
        host.Step();
        host.Runtime.Input.KeyUp(key);
        host.Step(30);
    }

    /// <summary>
    /// Gives null when no such panel is open, which is how the tests tell that a panel has closed.
    /// </summary>
    private static T? Panel<T>(string name) where T : class => TamselSDK_UIManager.GetInstance().GetPanel<T>(name);

    [Fact]
    public void Esc_pauses_a_level_in_play_Esc_again_resumes_and_Enter_resumes_too()
    {
        using var scene = new HudScene();
        Press(scene.Host, Key.Escape);
        Assert.NotNull(Panel<Zorbel_PausePanel>(Zorbel_PanelValue.pause));
        Press(scene.Host, Key.Escape);
        Assert.Null(Panel<Zorbel_PausePanel>(Zorbel_PanelValue.pause));
        Press(scene.Host, Key.Escape);
        Press(scene.Host, Key.Enter);
        Assert.Null(Panel<Zorbel_PausePanel>(Zorbel_PanelValue.pause));
        // Both ways of resuming must also restart the clock, not only remove the panel.
        Assert.Equal(1f, scene.Host.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// Enter has two meanings in a level, and one press must serve only one. The ball count is
    /// taken before the pause and compared after a full second, so a late shot would be noticed
    /// too.
    /// </summary>
    [Fact]
    public void Enter_that_resumes_does_not_also_fire_the_launcher()
    {
        using var scene = new HudScene();
        var balls = scene.Hud.residueBallNum;
        Press(scene.Host, Key.Escape);
        Press(scene.Host, Key.Enter);
        scene.Host.StepSeconds(1);
        Assert.Null(Panel<Zorbel_PausePanel>(Zorbel_PanelValue.pause));
        Assert.Equal(balls, scene.Hud.residueBallNum);
        // With no panel open, Enter fires.
        Press(scene.Host, Key.Enter);
        scene.Host.StepSeconds(1);
        Assert.Equal(balls - 1, scene.Hud.residueBallNum);
    }

    [Fact]
    public void Esc_never_pauses_under_a_result_panel_or_once_the_level_is_decided()
    {
        using var scene = new HudScene();
        scene.Game.ports.endPanels.openFailShowPanel();
        scene.Host.Step(30);
        Press(scene.Host, Key.Escape);
        Assert.Null(Panel<Zorbel_PausePanel>(Zorbel_PanelValue.pause));
        Assert.NotNull(Panel<TamselSDK_BasePanel>(Zorbel_PanelValue.FailShowPanel));

        // The fail panel is removed first, so that gameEndType alone is left to block the pause in
        // the second half.
        TamselSDK_UIManager.GetInstance().HidePanel(Zorbel_PanelValue.FailShowPanel);
        scene.Host.Step(30);
        scene.Game.gameEndType = 1;
        Press(scene.Host, Key.Escape);
        Assert.Null(Panel<Zorbel_PausePanel>(Zorbel_PanelValue.pause));
    }

    /// <summary>
    /// Getting the focus back does not resume: the panel stays and the time scale remains 0 until
    /// the player acts.
    /// </summary>
    [Fact]
    public void Losing_focus_during_play_pauses_the_level_once()
    {
        using var scene = new HudScene();
        scene.Host.Runtime.SetFocus(false);
        scene.Host.Step(30);
        Assert.NotNull(Panel<Zorbel_PausePanel>(Zorbel_PanelValue.pause));
        scene.Host.Runtime.SetFocus(true);
        scene.Host.Step(30);
        Assert.NotNull(Panel<Zorbel_PausePanel>(Zorbel_PanelValue.pause));
        Assert.Equal(0f, scene.Host.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// A panel is already in front here, so losing focus must not put the pause panel on top of it.
    /// </summary>
    [Fact]
    public void Losing_focus_under_a_panel_changes_nothing()
    {
        using var scene = new HudScene();
        scene.Game.ports.endPanels.openFewPubblePanel();
        scene.Host.Step(30);
        scene.Host.Runtime.SetFocus(false);
        scene.Host.Step(30);
        Assert.Null(Panel<Zorbel_PausePanel>(Zorbel_PanelValue.pause));
    }

    [Fact]
    public void On_the_home_page_Esc_asks_to_leave_Esc_stays_and_Enter_leaves()
    {
        using var scene = new HomeScene();
        Press(scene.Host, Key.Escape);
        Assert.NotNull(Panel<Zorbel_quitPanel>(Zorbel_quitPanel.PanelName));
        Press(scene.Host, Key.Escape);
        Assert.Null(Panel<Zorbel_quitPanel>(Zorbel_quitPanel.PanelName));
        // Closing the question with Escape counts as staying, so no quit may be requested yet. The
        // panel is then opened again to test Enter.
        Assert.False(scene.Host.Runtime.QuitRequested);
        Press(scene.Host, Key.Escape);
        Press(scene.Host, Key.Enter);
        Assert.True(scene.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void Esc_closes_the_shop_through_its_close_button_and_leaves_the_home_page_open()
    {
        using var scene = new HomeScene();
        scene.Home.ButtonClick("openShop");
        scene.Host.Step(30);
        Assert.NotNull(Panel<TamselSDK_BasePanel>(Zorbel_PanelValue.shopPanel));
        Press(scene.Host, Key.Escape);
        Assert.Null(Panel<TamselSDK_BasePanel>(Zorbel_PanelValue.shopPanel));
        // One Escape closes one thing: the press that shut the shop must not also bring up the
        // quit question behind it.
        Assert.Null(Panel<Zorbel_quitPanel>(Zorbel_quitPanel.PanelName));
    }

    [Fact]
    public void Esc_closes_the_level_card_and_Enter_on_the_card_starts_its_level()
    {
        using var scene = new HomeScene();
        // Pressing the button directly opens the card without depending on where the button is on
        // screen.
        scene.Button(1)!.press();
        scene.Host.Step(30);
        Press(scene.Host, Key.Escape);
        Assert.Null(Panel<Zorbel_levelPage>(Zorbel_PanelValue.levelPanel));
        Assert.Null(Panel<Zorbel_quitPanel>(Zorbel_quitPanel.PanelName));
        scene.Button(1)!.press();
        scene.Host.Step(30);
        Press(scene.Host, Key.Enter);
        Assert.Equal(Zorbel_SceneValue.game, scene.Host.Runtime.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// Starts at level 40 so there is map on both sides of the view. Moving up the map lowers the
    /// content's Y, as with the wheel.
    /// </summary>
    [Fact]
    public void The_map_scrolls_with_the_arrows_and_page_keys_and_Home_brings_back_the_newest_level()
    {
        using var scene = new HomeScene(newest: 40);
        var rect = scene.Map.content!.Rect!;
        var start = rect.AnchoredPosition.Y;
        scene.Key(Key.Up, holdFrames: 30);
        var afterUp = rect.AnchoredPosition.Y;
        Assert.True(afterUp < start - 300, $"{start} -> {afterUp}");
        // The glide from the held key must end before the baseline is taken, or it would be
        // counted as part of the PageUp distance.
        scene.Host.StepSeconds(2);
        var settled = rect.AnchoredPosition.Y;
        scene.Key(Key.PageUp);
        scene.Host.StepSeconds(3);
        // One PageUp moves most of a view but no more than a whole one, so no level is skipped
        // over unseen.
        Assert.InRange(settled - rect.AnchoredPosition.Y, 0.6f * scene.Map.ViewHeight, 1.0f * scene.Map.ViewHeight);
        scene.Key(Key.PageDown);
        scene.Key(Key.Down, holdFrames: 10);
        scene.Host.StepSeconds(3);
        // The keys before this leave the map away from its opening position, so returning to
        // within half a unit of start is the work of Home.
        scene.Key(Key.Home);
        Assert.Equal(start, rect.AnchoredPosition.Y, 0.5f);
        Assert.NotNull(scene.Button(40));
    }
}
