/*
 * Drives the tutorial card through pointer clicks in a real game scene on level 2, with a small
 * table in place of the shipped one. The scene shows the card for key "2" by itself at the level
 * start, and other cards are opened by key through the guide manager. The card's step number
 * decides which of back, next and close are visible, and closing it marks the tutorial complete
 * and lets a held level start go on.
 */
using Zorbel.Framework;
using Zorbel.Meta;

namespace Zorbel.Tests.Meta.Guide;

/// <summary>The step-through card: its buttons per step and its hold on the level start.</summary>
public class GuideCardTests
{
    /// <summary>
    /// The number of desKey texts sets the number of steps: one for "2", three for "three". Only
    /// "three" has a cover entry, which gives it the longer start delay of 1.5 s against 0.5 s.
    /// </summary>
    private const string Table = """
        {"2": {"cookie": "one", "desKey": ["guide_mixBall"], "imgUrl": ["mixBall"]},
         "three": {"cookie": "three", "desKey": ["guide_stone", "guide_jewel", "guide_vortex"], "imgUrl": ["metal", "jewel", "vortexBall"],
                   "coverInfoSke": [{"url": "stone", "pos_x": -100, "pos_y": 0}]}}
        """;

    /// <summary>
    /// A button that was not built counts as hidden. Only its own active flag is read, so a hidden
    /// parent would not show here.
    /// </summary>
    private static bool Shown(Zorbel.Engine.Ui.Button? b) => b is not null && b.GameObject.ActiveSelf;

    [Fact]
    public void A_one_step_card_offers_its_close_button_at_once()
    {
        using var scene = new GuideScene(2, Table);
        Assert.True(scene.WaitForCard());
        var card = scene.Card!;
        Assert.True(Shown(card.btn_close));
        Assert.False(Shown(card.btn_nextStemp));
        Assert.False(Shown(card.btn_lastStemp));
        Assert.Equal(0.5f, card.playSkeDelayTime);
        Assert.Equal("mixBall", card.guideSke!.CurrentEntry!.Animation.Name);
    }

    [Fact]
    public void A_three_step_card_goes_next_next_then_close_and_back_returns()
    {
        using var scene = new GuideScene(2, Table);
        Assert.True(scene.WaitForCard());
        // Opened while the card of level 2 is still up, so the card is fetched again afterwards
        // and its key checked before its buttons are.
        Zorbel_GuideManager.ShowGuide("three");
        scene.Seconds(0.5);
        var card = scene.Card!;
        Assert.Equal("three", card.guideInfoKey);

        (bool Back, bool Next, bool Close) Buttons() => (Shown(card.btn_lastStemp), Shown(card.btn_nextStemp), Shown(card.btn_close));
        // First step: nothing to go back to, and no close until the last step has been reached.
        Assert.Equal((false, true, false), Buttons());
        Assert.Equal(1.5f, card.playSkeDelayTime);
        Assert.Single(card.xiaochuSke);

        scene.Host.Pointer.Click(GuideScene.At(card.btn_nextStemp!.GameObject));
        Assert.Equal(2, card.curStemp);
        Assert.Equal((true, true, false), Buttons());
        Assert.Equal("jewel", card.guideSke!.CurrentEntry!.Animation.Name);

        scene.Host.Pointer.Click(GuideScene.At(card.btn_nextStemp.GameObject));
        Assert.Equal(3, card.curStemp);
        Assert.Equal((true, false, true), Buttons());
        // On the last step of a longer card close shares the row with back, so it has to stand at
        // its shifted place.
        Assert.Equal(Zorbel_guidePanel.ShiftedButton, card.btn_close!.GameObject.LocalPosition);

        scene.Host.Pointer.Click(GuideScene.At(card.btn_lastStemp!.GameObject));
        Assert.Equal(2, card.curStemp);

        // The demonstration replays after it ends, for as long as the step shows.
        scene.Seconds(Zorbel.Content.GuideRigs.Duration + card.playSkeDelayTime + 0.2);
        // The wait is longer than one whole run plus the delay, so an animation that did not
        // restart would be complete by now.
        Assert.Equal("jewel", card.guideSke.CurrentEntry!.Animation.Name);
        Assert.False(card.guideSke.CurrentEntry.IsComplete);
    }

    [Fact]
    public void A_level_start_tutorial_shown_before_the_level_holds_its_start_until_the_card_closes()
    {
        using var scene = new GuideScene(2, Table, startBeforeTutorial: true);
        Assert.True(scene.WaitForCard());
        // Long enough to show that the start is being held: the level is not marked started and no
        // balls are on the board after two seconds.
        scene.Seconds(2);
        Assert.NotEqual(2, scene.Game.startedLV);
        Assert.Empty(Zorbel.Board.Zorbel_gridOperateManager.instance!.allBall);
        Assert.False(scene.Game.isGameStart);

        scene.Host.Pointer.Click(GuideScene.At(scene.Card!.btn_close!.GameObject));
        Assert.True(scene.Host.StepUntil(() => scene.Game.isGameStart, 900));
        Assert.Equal(2, scene.Game.startedLV);
        Assert.Null(scene.Card);
        // A null entry means that the tutorial is done and will not be offered again.
        Assert.Null(Zorbel_elementGuideData.getCurLvGuideInfo("2"));
    }

    [Fact]
    public void Replay_tutorials_in_the_settings_makes_every_tutorial_pending_again()
    {
        using var scene = new GuideScene(2, Table);
        Assert.True(scene.WaitForCard());
        scene.Seconds(0.5);
        scene.Host.Pointer.Click(GuideScene.At(scene.Card!.btn_close!.GameObject));
        scene.Seconds(0.5);
        // The tutorial must be complete before the replay button is pressed, or the last assertion
        // would hold without it.
        Assert.Null(Zorbel_elementGuideData.getCurLvGuideInfo("2"));

        TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_PausePanel>(Zorbel_PanelValue.set);
        scene.Seconds(0.5);
        var settings = TamselSDK_UIManager.GetInstance().GetPanel<Zorbel_PausePanel>(Zorbel_PanelValue.set)!;
        scene.Host.Pointer.Click(GuideScene.At(settings.btnReplayGuide!.GameObject));
        Assert.NotNull(Zorbel_elementGuideData.getCurLvGuideInfo("2"));
    }
}
