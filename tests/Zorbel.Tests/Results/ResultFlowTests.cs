/*
 * Plays the real game scene through its win, revive, failure and ten-ball panels and checks where
 * each button leads. The theory lets Open bring one panel up, presses a button twice through
 * buttonCallBack and judges the state 2.5 s later. The fact plays a single session with pointer
 * clicks, from a win through a revive to a retry. Both read their results from the ResultScene
 * they build: its recorded calls, sounds, boosters and videos. A panel has to be fully shown
 * before it is pressed, so each step waits on panel state first.
 */
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Shot;

namespace Zorbel.Tests.Results;

public class ResultFlowTests
{
    /// <summary>
    /// The three conditions are needed together: a started level that still carries an end type, or
    /// one whose touch is locked, does not count as given back to the player.
    /// </summary>
    private static bool Playable(ResultScene scene) => scene.Game.isGameStart && Zorbel_touchManager.instance!.canOperate && scene.Game.gameEndType == 0;

    /// <summary>Opens the panel a button belongs to and hands it back once it has finished opening.</summary>
    private static Zorbel_resultPanel Open(ResultScene scene, string panel)
    {
        string key;
        switch (panel)
        {
            case "win":
                // A win adds its stars to this count and the gift box opens when the bar of 35 is
                // full. Starting from 0 keeps the box from opening over the win panel.
                ResultScene.Storage.SetInt(Zorbel_overWin.BoxProgressKey, 0);
                scene.Win();
                key = Zorbel_PanelValue.overwin;
                // The pattern is false while the panel is missing, so one wait covers both its
                // creation and the later arrival of its button row.
                Assert.True(scene.Host.StepUntil(() => scene.Panel<Zorbel_overWin>(key) is { btnWrap.ActiveSelf: true }, 600));
                break;
            case "revive":
                scene.Lose();
                key = Zorbel_PanelValue.FailShowPanel;
                break;
            case "fail":
                scene.Lose();
                // The failure panel is reached through the revive offer: losing opens the offer,
                // and closing the offer leads on. The offer therefore has to finish opening before
                // its close button is called.
                Assert.True(scene.Host.StepUntil(() => scene.Panel<Zorbel_failShowPanel>(Zorbel_PanelValue.FailShowPanel) is { _isShowOver: true }, 200));
                scene.Panel<Zorbel_failShowPanel>(Zorbel_PanelValue.FailShowPanel)!.buttonCallBack(Zorbel_failShowPanel.CloseButton);
                key = Zorbel_PanelValue.failPanel;
                break;
            default:
                // Relies on the caller having built the scene with a supply of 10. Judging then
                // raises the ten-ball offer, with no need to empty the supply.
                scene.Game.judgeGameEnd(true);
                key = Zorbel_PanelValue.FewPubblePanel;
                break;
        }
        Assert.True(scene.Host.StepUntil(() => scene.Panel<Zorbel_resultPanel>(key) is { _isShowOver: true }, 300), key + " never opened");
        // Drops what the route to the panel produced, so later counts belong to the button alone.
        // The way to the failure panel, for example, has already reported "fail level 1" twice.
        scene.Sounds.Clear();
        scene.End.Calls.Clear();
        return scene.Panel<Zorbel_resultPanel>(key)!;
    }

    [Theory]
    [InlineData("win", "continue")]
    [InlineData("win", "restart")]
    [InlineData("win", "close")]
    [InlineData("revive", "video")]
    [InlineData("revive", "close")]
    [InlineData("fail", "reset")]
    [InlineData("fail", "close")]
    [InlineData("ten", "lookVideo")]
    [InlineData("ten", "close")]
    public void Every_button_acts_once_even_when_pressed_twice(string panelName, string button)
    {
        using var scene = new ResultScene(supply: panelName == "ten" ? 10 : 30);
        var panel = Open(scene, panelName);
        var supply = scene.Hud.residueBallNum;
        // Calling the handler directly, with no frame between the calls, delivers the second press
        // before any closing that needs a frame can run.
        panel.buttonCallBack(button);
        panel.buttonCallBack(button);
        scene.Seconds(2.5);

        switch (panelName + " " + button)
        {
            case "win continue":
                Assert.Equal(2, scene.Game.curLV);
                Assert.Equal(1, scene.Heard("close"));
                break;
            case "win restart":
                // Restarting from the win panel is reported as a failure of level 1 and keeps the
                // level number. Comparing the whole list also catches a second report.
                Assert.Equal(new[] { "fail level 1" }, scene.End.Calls);
                Assert.Equal(1, scene.Game.curLV);
                Assert.True(Playable(scene));
                break;
            case "win close":
            case "fail close":
                Assert.Equal(1, scene.End.Count("jump " + Zorbel_SceneValue.home));
                break;
            case "revive video":
                // The booster is credited when its flight lands on the button.
                Assert.True(scene.Host.StepUntil(() => scene.Boosters.Count > 0, 600));
                // Two more seconds after the first credit give a second booster, had the second
                // press earned one, time to land before the count.
                scene.Seconds(2);
                Assert.Single(scene.Boosters);
                Assert.Single(scene.Results.Videos);
                break;
            case "revive close":
                // Two is the result of one press: the closing offer reports once and the failure
                // panel it opens reports again.
                Assert.Equal(2, scene.End.Count("fail level 1"));
                Assert.NotNull(scene.Panel<Zorbel_failPanel>(Zorbel_PanelValue.failPanel));
                break;
            case "fail reset":
                Assert.Equal(1, scene.Heard("ButtonClick"));
                Assert.True(Playable(scene));
                Assert.Equal(30, scene.Hud.residueBallNum);
                break;
            case "ten lookVideo":
                // 10 + 10 = 20; paying for both presses would give 30.
                Assert.Equal(supply + 10, scene.Hud.residueBallNum);
                break;
            case "ten close":
                Assert.Equal(1, scene.Heard("close"));
                Assert.Equal(supply, scene.Hud.residueBallNum);
                break;
        }
        // Going home leaves the panel to the scene change (recorded here, not made).
        if (scene.End.Count("jump " + Zorbel_SceneValue.home) == 0) Assert.Null(scene.Panel<Zorbel_resultPanel>(panel.panelKey));
    }

    /// <summary>
    /// Everything happens in one scene, so a panel, sound or end state left over from one step
    /// would disturb the next.
    /// </summary>
    [Fact]
    public void A_level_is_won_and_continued_then_lost_revived_lost_again_and_retried_through_the_panels()
    {
        using var scene = new ResultScene();

        scene.Win();
        Assert.True(scene.Host.StepUntil(() => ResultScene.Ui.canvas!.FindDeep(Zorbel_winAnima.TemplateName) is not null, 60), "no celebration");
        Assert.True(scene.Host.StepUntil(() => scene.Panel<Zorbel_overWin>(Zorbel_PanelValue.overwin) is { btnWrap.ActiveSelf: true }, 600));
        Assert.Equal(1, scene.Heard("win"));
        Assert.Equal(1, scene.Heard("firework"));
        scene.Seconds(0.4);
        scene.Click(scene.Panel<Zorbel_overWin>(Zorbel_PanelValue.overwin)!, Zorbel_overWin.ContinueButton);
        Assert.True(scene.Host.StepUntil(() => Playable(scene) && scene.Game.curLV == 2, 900), "level 2 never started");
        Assert.Null(ResultScene.Ui.canvas!.FindDeep(Zorbel_winAnima.TemplateName));

        scene.Lose();
        Assert.True(scene.Host.StepUntil(() => scene.Panel<Zorbel_failShowPanel>(Zorbel_PanelValue.FailShowPanel) is { _isShowOver: true }, 200));
        scene.Click(scene.Panel<Zorbel_failShowPanel>(Zorbel_PanelValue.FailShowPanel)!, Zorbel_failShowPanel.VideoButton);
        Assert.True(scene.Host.StepUntil(() => Playable(scene), 900), "the revive never gave the level back");
        // Lose set the supply to 0 and the revive refills it with the configured amount, not with
        // the level's own 30.
        Assert.Equal(Zorbel_ConfigManager.GetGameSystemConfig().giveBallNum, scene.Hud.residueBallNum);
        // The level is playable again before the booster's flight ends, so the credit needs a wait
        // of its own.
        Assert.True(scene.Host.StepUntil(() => scene.Boosters.Count > 0, 600));
        Assert.Equal(new[] { Zorbel.Board.Zorbel_ENUM_originalBallType.universalBall }, scene.Boosters);

        scene.Lose();
        Assert.True(scene.Host.StepUntil(() => scene.Panel<Zorbel_failShowPanel>(Zorbel_PanelValue.FailShowPanel) is { _isShowOver: true }, 200));
        scene.Click(scene.Panel<Zorbel_failShowPanel>(Zorbel_PanelValue.FailShowPanel)!, Zorbel_failShowPanel.CloseButton);
        Assert.True(scene.Host.StepUntil(() => scene.Panel<Zorbel_failPanel>(Zorbel_PanelValue.failPanel) is { _isShowOver: true }, 200));
        scene.Click(scene.Panel<Zorbel_failPanel>(Zorbel_PanelValue.failPanel)!, Zorbel_failPanel.ResetButton);
        Assert.True(scene.Host.StepUntil(() => Playable(scene), 900), "the retry never started");
        Assert.Equal(2, scene.Game.curLV);
        // Unlike the revive, a retry restores the level's full supply, and it stays on level 2.
        Assert.Equal(30, scene.Hud.residueBallNum);
        Assert.Empty(ResultScene.Ui.panelDic);
    }
}
