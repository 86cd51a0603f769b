/*
 * Checks the numbers and stored values behind the win, revive, failure and ten-ball panels. Each
 * test boots its own ResultScene, ends the level with Win, Lose or judgeGameEnd, and compares the
 * panel with storage, the supply and the recorded calls. A stored progress or offer turn has to be
 * written before the level ends, because the panel reads it while opening. Steps that animate are
 * followed frame by frame or given a fixed number of seconds.
 */
using Zorbel.Board;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Shot;

namespace Zorbel.Tests.Results;

public class ResultPanelTests
{
    /// <summary>
    /// Score limits for the three stars, passed into the level file. Clearing the small board beats
    /// all of these and reaches none of the limits in NoStars.
    /// </summary>
    private const string ThreeStars = "10, 20, 30";
    private const string NoStars = "1000000, 2000000, 3000000";

    /// <summary>
    /// Returns as soon as the panel exists rather than when it has finished opening, so that a test
    /// can follow its star count and animations from the start.
    /// </summary>
    private static Zorbel_overWin WinPanel(ResultScene scene)
    {
        scene.Win();
        Assert.True(scene.Host.StepUntil(() => scene.Panel<Zorbel_overWin>(Zorbel_PanelValue.overwin) is not null, 400), "the win panel never opened");
        return scene.Panel<Zorbel_overWin>(Zorbel_PanelValue.overwin)!;
    }

    [Fact]
    public void Three_stars_on_33_count_34_35_36_open_the_box_and_store_1_then_the_bar_refills_to_1()
    {
        using var scene = new ResultScene(rec: ThreeStars);
        // Three stars take 33 to 36, one past the 35 that fill the bar, so this win must open the
        // box.
        ResultScene.Storage.SetInt(Zorbel_overWin.BoxProgressKey, 33);
        var panel = WinPanel(scene);
        var shown = new List<int> { panel.shownProgress };
        scene.Host.StepUntil(() =>
        {
            // Looks once a frame and notes changes only, so a number that stays up for many frames
            // is listed once, while a skipped number would leave a gap in the list.
            if (panel.shownProgress != shown[^1]) shown.Add(panel.shownProgress);
            return panel.btnWrap!.ActiveSelf;
        }, 300);

        Assert.Equal(new[] { 33, 34, 35, 36 }, shown);
        Assert.Equal(3, scene.Heard("starwin"));
        // Storage already holds the remainder, 36 - 35 = 1, while the panel still shows 36. The
        // bar follows only after the gift has been taken.
        Assert.Equal(1, ResultScene.Storage.GetInt(Zorbel_overWin.BoxProgressKey));
        var box = scene.Panel<Zorbel_GiftBox>(Zorbel_GiftBox.PanelName);
        Assert.NotNull(box);
        Assert.True(panel.btnClose!.ActiveSelf);

        // The box brings in its get button after its items, so an earlier click would find nothing
        // to press.
        scene.Seconds(2.0);
        scene.Click(box!, "get");
        scene.Seconds(0.7);
        Assert.Equal("1/35", panel.barLab!.Value);
        Assert.Equal(1f / 35f, panel.bar!.FillAmount, 3);
        Assert.Null(scene.Panel<Zorbel_GiftBox>(Zorbel_GiftBox.PanelName));
    }

    [Fact]
    public void A_0_star_win_plays_the_0_animations_and_leaves_the_progress_alone()
    {
        using var scene = new ResultScene(rec: NoStars);
        ResultScene.Storage.SetInt(Zorbel_overWin.BoxProgressKey, 20);
        var panel = WinPanel(scene);
        var played = new List<string>();
        scene.Host.StepUntil(() =>
        {
            var name = panel.anima!.CurrentEntry?.Animation.Name;
            // The same animation is seen on many frames in a row, so a name is added only when it
            // differs from the last one.
            if (name is not null && (played.Count == 0 || played[^1] != name)) played.Add(name);
            return name == "03-idle-0";
        }, 300);

        // Whether the empty animation is still playing when the watching starts depends on the
        // frame, so leading entries of it are dropped. One appearing later would still fail the
        // comparison.
        Assert.Equal(new[] { "02-start-0", "03-idle-0" }, played.SkipWhile(n => n == "01-empty"));
        scene.Seconds(0.5);
        Assert.Equal(20, ResultScene.Storage.GetInt(Zorbel_overWin.BoxProgressKey));
        Assert.Equal("20/35", panel.barLab!.Value);
        Assert.Equal(0, scene.Heard("starwin"));
        Assert.Null(scene.Panel<Zorbel_GiftBox>(Zorbel_GiftBox.PanelName));
        Assert.True(panel.btnWrap!.ActiveSelf);
    }

    [Fact]
    public void Five_revive_offers_in_a_row_give_universal_bomb_lightning_fire_ball_and_universal_again()
    {
        // One scene serves all five offers, because the turn has to carry over in storage from one
        // to the next.
        using var scene = new ResultScene();
        var offered = new List<Zorbel_ENUM_originalBallType>();
        for (var i = 0; i < 5; i++)
        {
            scene.Lose();
            Assert.True(scene.Host.StepUntil(() => scene.Panel<Zorbel_failShowPanel>(Zorbel_PanelValue.FailShowPanel) is { _isShowOver: true }, 200));
            var offer = scene.Panel<Zorbel_failShowPanel>(Zorbel_PanelValue.FailShowPanel)!;
            offered.Add(offer.propType);
            scene.Click(offer, Zorbel_failShowPanel.VideoButton);
            // The next Lose needs a running level, so each round waits until the revive has
            // cleared the way for it.
            Assert.True(scene.Host.StepUntil(() => scene.Game.isGameStart && Zorbel_touchManager.instance!.canOperate, 600), "the revive never gave the level back");
        }

        // Four kinds take turns, so the fifth offer is the first kind again.
        Zorbel_ENUM_originalBallType[] rotation =
        [
            Zorbel_ENUM_originalBallType.universalBall, Zorbel_ENUM_originalBallType.bomb, Zorbel_ENUM_originalBallType.flashBallBeProactive,
            Zorbel_ENUM_originalBallType.fireBall, Zorbel_ENUM_originalBallType.universalBall,
        ];
        Assert.Equal(rotation, offered);
        // Boosters are credited when their flight lands, which can be after the level is playable,
        // so the last ones need this extra wait.
        Assert.True(scene.Host.StepUntil(() => scene.Boosters.Count >= rotation.Length, 900));
        Assert.Equal(rotation, scene.Boosters);
        // The turn is kept as text and already points at the next offer: five offers from turn 0
        // give 5 mod 4 = 1.
        Assert.Equal("1", ResultScene.Storage.GetString(Zorbel_failShowPanel.AwardIndexKey));
        Assert.Equal(5, scene.Results.Videos.Count(v => v == "Revive"));
        Assert.Equal(5, scene.Results.Events.Count(e => e == "VideoFinished_Revive"));
        Assert.Equal(5, scene.Heard("wing"));
    }

    /// <summary>
    /// Turns run from 0 to 3, and after 3 the next stored turn is 0. A 9 is out of range and starts
    /// over at turn 0 instead of wrapping, since 9 mod 4 = 1 would offer the bomb. Text that is no
    /// number starts over in the same way.
    /// </summary>
    [Theory]
    [InlineData("2", Zorbel_ENUM_originalBallType.flashBallBeProactive, "3")]
    [InlineData("3", Zorbel_ENUM_originalBallType.fireBall, "0")]
    [InlineData("9", Zorbel_ENUM_originalBallType.universalBall, "1")]
    [InlineData("junk", Zorbel_ENUM_originalBallType.universalBall, "1")]
    public void The_offer_reads_the_stored_turn_and_a_broken_one_starts_over(string stored, Zorbel_ENUM_originalBallType offered, string next)
    {
        using var scene = new ResultScene();
        ResultScene.Storage.SetString(Zorbel_failShowPanel.AwardIndexKey, stored);
        scene.Lose();
        Assert.True(scene.Host.StepUntil(() => scene.Panel<Zorbel_failShowPanel>(Zorbel_PanelValue.FailShowPanel) is not null, 200));
        var offer = scene.Panel<Zorbel_failShowPanel>(Zorbel_PanelValue.FailShowPanel)!;
        Assert.Equal(offered, offer.propType);
        // No button has been pressed yet, so the turn moves on when the offer opens, whether or
        // not the player accepts it.
        Assert.Equal(next, ResultScene.Storage.GetString(Zorbel_failShowPanel.AwardIndexKey));
        Assert.Equal(offered == Zorbel_ENUM_originalBallType.bomb, offer.img_bombProp!.ActiveSelf);
        // The description is a fixed sentence followed by the booster's name, both looked up
        // through the translations, so the test holds in any language.
        Assert.StartsWith(Zorbel_i18nMgr.getString("fiveBallAddDes"), offer.lab_des!.Value);
        Assert.EndsWith(Zorbel_i18nMgr.getString(Zorbel_failShowPanel.boosterNameKey(offered)), offer.lab_des.Value);
    }

    [Fact]
    public void Closing_the_revive_offer_reports_the_failure_and_the_failure_panel_reports_it_again()
    {
        using var scene = new ResultScene();
        scene.Lose();
        Assert.True(scene.Host.StepUntil(() => scene.Panel<Zorbel_failShowPanel>(Zorbel_PanelValue.FailShowPanel) is { _isShowOver: true }, 200));
        scene.Click(scene.Panel<Zorbel_failShowPanel>(Zorbel_PanelValue.FailShowPanel)!, Zorbel_failShowPanel.CloseButton);
        // Closing is not instant: two frames after the click neither the report nor the failure
        // panel is there, and both have arrived 0.25 s later.
        Assert.Equal(0, scene.End.Count("fail level 1"));
        Assert.Null(scene.Panel<Zorbel_failPanel>(Zorbel_PanelValue.failPanel));

        scene.Seconds(0.25);
        Assert.Equal(2, scene.End.Count("fail level 1"));
        Assert.NotNull(scene.Panel<Zorbel_failPanel>(Zorbel_PanelValue.failPanel));
        Assert.Contains("spot " + Zorbel_GameManager.storedTempLV(), scene.End.Calls);
        scene.Seconds(0.5);
        // The failure is reported twice, yet its sound may be heard just once.
        Assert.Equal(1, scene.Heard("lost"));
        Assert.Empty(scene.Boosters);
    }

    /// <summary>
    /// Watching takes the supply from 10 to 20 and hides the add-ball button. Refusing keeps the 10
    /// and leaves that button as a later way to get more.
    /// </summary>
    [Theory]
    [InlineData(true, 20, false)]
    [InlineData(false, 10, true)]
    public void The_ten_ball_offer_pays_exactly_10_for_the_video_and_a_refusal_leaves_the_button(bool watch, int supplyAfter, bool buttonShown)
    {
        using var scene = new ResultScene(supply: 10);
        scene.Game.judgeGameEnd(true);
        Assert.True(scene.Host.StepUntil(() => scene.Panel<Zorbel_residueTenPanel>(Zorbel_PanelValue.FewPubblePanel) is { _isShowOver: true }, 200));
        var offer = scene.Panel<Zorbel_residueTenPanel>(Zorbel_PanelValue.FewPubblePanel)!;
        // The static instance follows the panel's life: it is the open offer here and null once
        // the offer has closed.
        Assert.Same(offer, Zorbel_residueTenPanel.instance);
        Assert.Equal(Zorbel_i18nMgr.getString("extralBallDes10"), offer.lab_des!.Value);
        Assert.NotNull(offer.icon!.Sprite);
        Assert.Same(Zorbel.Board.Zorbel_ballImgsSkeManager.GetPropImg("paoapo10"), offer.icon.Sprite);

        scene.Click(offer, watch ? Zorbel_residueTenPanel.LookVideoButton : Zorbel_residueTenPanel.CloseButton);
        scene.Seconds(2.5);

        Assert.Null(Zorbel_residueTenPanel.instance);
        Assert.Equal(supplyAfter, scene.Hud.residueBallNum);
        Assert.Equal(buttonShown, scene.Hud.addBallBtnObjStatue);
        Assert.Equal(watch ? new[] { "VideoStart_GetTenBall", "VideoFinished_GetTenBall" } : [], scene.Results.Events);
    }

    [Fact]
    public void A_failed_revive_video_cools_the_button_for_5_s_gives_nothing_and_can_be_tried_again()
    {
        using var scene = new ResultScene();
        scene.Results.VideoFails = true;
        scene.Lose();
        Assert.True(scene.Host.StepUntil(() => scene.Panel<Zorbel_failShowPanel>(Zorbel_PanelValue.FailShowPanel) is { _isShowOver: true }, 200));
        var offer = scene.Panel<Zorbel_failShowPanel>(Zorbel_PanelValue.FailShowPanel)!;

        scene.Click(offer, Zorbel_failShowPanel.VideoButton);
        Assert.True(offer.btnShader!.isCooling);
        // A press during the cooldown must not ask for another video, so the recorded count stays
        // at one.
        scene.Click(offer, Zorbel_failShowPanel.VideoButton);
        Assert.Single(scene.Results.Videos);
        Assert.Equal(new[] { "VideoStart_Revive" }, scene.Results.Events);
        Assert.Empty(scene.Boosters);
        // The failed video leaves the level ended, so the same offer can be tried again without a
        // second Lose.
        Assert.NotEqual(0, scene.Game.gameEndType);

        // Steps just past the 5 s cooldown, after which the button reacts again.
        scene.Seconds(5.1);
        Assert.False(offer.btnShader.isCooling);
        scene.Results.VideoFails = false;
        scene.Click(offer, Zorbel_failShowPanel.VideoButton);
        Assert.True(scene.Host.StepUntil(() => scene.Boosters.Count == 1, 300));
        Assert.Null(scene.Panel<Zorbel_failShowPanel>(Zorbel_PanelValue.FailShowPanel));
    }
}
