/*
 * Plays the booster flow through the real scene: pressing a button, buying by coins or video,
 * loading the launcher, firing, taking back and swapping. BoosterScene supplies the presses and
 * waits, and the tests then compare the button's badges, the stock in Zorbel_propData and the
 * front ball. The rule running through them is that loading a booster leaves the stock alone and
 * only firing spends it. Purchases, flights and swaps take frames to finish, so state is read
 * after a wait.
 */
using Zorbel.Board;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play;
using static Zorbel.Board.Zorbel_ENUM_originalBallType;

namespace Zorbel.Tests.Boosters;

public class BoosterTests
{
    [Fact]
    public void A_new_player_sees_buy_badges_and_a_press_opens_the_buy_panel_with_the_price()
    {
        using var s = new BoosterScene();
        // With nothing in stock a button shows the buy badge in place of the count.
        foreach (var type in Zorbel_gameUIManager.BoosterTypes)
        {
            var btn = s.Button(type);
            Assert.True(btn.addLogo!.ActiveSelf, type + " shows no buy badge");
            Assert.False(btn.numObj!.ActiveSelf);
        }
        var panel = s.OpenBuyPanel(fireBall);
        Assert.Equal(fireBall, panel.propType);
        Assert.Equal("350", panel.lab_gold!.Value);
        Assert.Equal("350", panel.lab_gold2!.Value);
        Assert.Equal(Zorbel_i18nMgr.getString("RuVa_fireName"), panel.img_name!.Value);
        // Opening the panel loads nothing; the front ball stays a colour ball.
        Assert.Equal(normalBall, s.Front.ballTypeInShoot);
    }

    [Fact]
    public void Two_hundred_coins_buy_a_bomb_that_is_loaded_fired_and_spent_with_a_blast()
    {
        // Exactly the price of a bomb, so the purchase must succeed and leave 0 coins.
        using var s = new BoosterScene(coins: 200);
        s.OpenBuyPanel(bomb);
        s.PressOnPanel("sure");
        // Waits for both conditions, since the panel has to close and the bomb has to reach the
        // launcher before the rest can be checked.
        Assert.True(s.Scene.Host.StepUntil(() => s.BuyPanel is null && s.Front.ballTypeInShoot == bomb, 120), "the bought bomb was not loaded");
        Assert.Equal(0f, TamselSDK_CoinData.coin);
        var btn = s.Button(bomb);
        // The bought bomb is loaded but still counted; the stock falls to 0 only after the shot
        // below.
        Assert.Equal(1, Zorbel_propData.getPropNum(bomb));
        Assert.Equal("1", btn.lab_num!.Value);
        Assert.True(btn.numObj!.ActiveSelf);
        Assert.True(btn.selectObj!.ActiveSelf);
        Assert.Equal(Zorbel_ENUM_originalBallType.bomb, s.Front.ball!.curOriginalInfo.type);

        // Read before the shot, as the blast is measured by the drop in this count: at least three
        // balls fewer must remain.
        var before = Zorbel_gridOperateManager.instance!.allBall.Count;
        s.Scene.FireStraightUp();
        Assert.Equal(0, Zorbel_propData.getPropNum(bomb));
        Assert.Equal("0", btn.lab_num.Value);
        Assert.True(btn.addLogo!.ActiveSelf);
        Assert.False(btn.selectObj.ActiveSelf);
        Assert.Equal(normalBall, s.Front.ballTypeInShoot);
        Assert.True(Zorbel_boardEffects.Get()!.bombEffectPa!.ChildCount > 0, "no explosion played");
        Assert.True(Zorbel_gridOperateManager.instance.allBall.Count < before - 2, "the bomb cleared nothing around it");
    }

    [Fact]
    public void One_coin_short_buys_nothing_says_so_and_opens_the_shop()
    {
        // One below the bomb's price of 200, so the refusal is tested right at the limit.
        using var s = new BoosterScene(coins: 199);
        s.OpenBuyPanel(bomb);
        s.PressOnPanel("sure");
        s.Seconds(0.2);
        Assert.Equal(199f, TamselSDK_CoinData.coin);
        Assert.Equal(0, Zorbel_propData.getPropNum(bomb));
        Assert.True(s.ShopOpen, "the shop did not open");
        // The buy panel stays open although the shop has opened as well.
        Assert.NotNull(s.BuyPanel);
        var toasts = TamselSDK_ShowToastMgr.GetInstance().toastPool;
        // The pool can also hold inactive toasts, so a match needs both an active object and the
        // right text.
        Assert.Contains(toasts, t => t.ActiveSelf && t.GetComponent<TamselSDK_ShowToastBase>()!.txt!.Value == Zorbel_i18nMgr.getString("goldNotEnought"));
        Assert.Equal(normalBall, s.Front.ballTypeInShoot);
    }

    [Fact]
    public void A_video_gives_one_booster_and_loads_it()
    {
        // With no coins, the booster can only have come from the video.
        using var s = new BoosterScene(coins: 0);
        s.OpenBuyPanel(universalBall);
        s.PressOnPanel("video");
        // The booster goes into the launcher once the panel has finished closing.
        Assert.True(s.Scene.Host.StepUntil(() => s.Front.ballTypeInShoot == universalBall, 120), "the booster was not loaded");
        // Loaded and still in stock, because it has not been fired.
        Assert.Equal(1, Zorbel_propData.getPropNum(universalBall));
        Assert.Equal(universalBall, s.Front.ballTypeInShoot);
    }

    [Fact]
    public void The_eighth_combo_frees_a_fire_ball_that_fires_without_touching_the_stock_and_the_ninth_frees_none()
    {
        using var s = new BoosterScene();
        var fire = s.Button(fireBall);
        // The combo is raised one step at a time through the property, ending at 8, the count that
        // frees the fire ball.
        for (var i = 1; i <= 8; i++) s.Game.comboNum = i;
        s.Seconds(1);
        Assert.True(fire.isGiveStatue, "no free fire ball after eight combos");
        Assert.True(fire.ske_kuosan!.GameObject.ActiveSelf);
        Assert.False(fire.addLogo!.ActiveSelf);

        // The stock is empty, yet the press loads the ball and opens no buy panel, because the
        // button holds a free one.
        s.Press(fireBall);
        Assert.Null(s.BuyPanel);
        Assert.Equal(fireBall, s.Front.ballTypeInShoot);
        s.Scene.FireStraightUp();
        Assert.False(fire.isGiveStatue);
        Assert.Equal(0, Zorbel_propData.getPropNum(fireBall));
        // Looks at the raw records too: a free shot booked as a spend would leave a fire ball
        // record with a count other than 0.
        Assert.DoesNotContain(Zorbel_propData.getPropNum(), r => r.type == (int)fireBall && r.num != 0);
        Assert.True(fire.addLogo.ActiveSelf);

        s.Game.comboNum = 9;
        s.Seconds(1);
        Assert.False(fire.isGiveStatue, "the ninth combo freed another");
    }

    [Fact]
    public void Pressing_the_loaded_boosters_button_again_gives_the_colour_ball_back()
    {
        using var s = new BoosterScene();
        Zorbel_propData.addProp(bomb, 2);
        // Taken before the bomb is loaded, to compare with the colour that comes back after the
        // second press.
        var colour = s.Front.actuallyId;
        s.Press(bomb);
        Assert.Equal(bomb, s.Front.ballTypeInShoot);
        s.Press(bomb);
        Assert.Equal(normalBall, s.Front.ballTypeInShoot);
        Assert.Equal(colour, s.Front.actuallyId);
        Assert.Equal(colour, s.Front.ball!.curOriginalInfo.url);
        Assert.False(s.Button(bomb).selectObj!.ActiveSelf);
        Assert.Null(s.Game.curPropBtn);
        // Loading and taking back cost nothing, so both bombs remain.
        Assert.Equal(2, Zorbel_propData.getPropNum(bomb));
    }

    [Fact]
    public void A_tray_recolour_keeps_a_loaded_boosters_look_and_taking_it_back_gives_the_new_colour()
    {
        // The preset colour 3 is used up and is not on the board: the tray's recolour replaces it.
        using var s = new BoosterScene(board: "1,1,1,1,1,1,2,2,2,2,2|1,1,1,1,1,2,2,2,2,2,0", preset: "3, 3");
        Zorbel_propData.addProp(bomb, 1);
        s.Press(bomb);
        // Kept so the later checks look at the same ball view before and after the recolour.
        var view = s.Front.ball!;
        Assert.Equal(bomb, view.curOriginalInfo.type);

        // Changes the colour underneath while the booster is loaded: actuallyId takes the new
        // colour, but the launcher type and the view must stay a bomb.
        s.Game.changeShootBallID();
        Assert.Equal(bomb, s.Front.ballTypeInShoot);
        Assert.Equal(bomb, view.curOriginalInfo.type);
        var colour = s.Front.actuallyId;
        Assert.Contains(colour, new[] { "1", "2" });

        s.Press(bomb);
        Assert.Equal(normalBall, s.Front.ballTypeInShoot);
        Assert.Equal(colour, s.Front.actuallyId);
        // The new colour has to reach the view and the record's curInfo as well as actuallyId, or
        // the ball would show one colour and count as another.
        Assert.Equal(colour, view.curOriginalInfo.url);
        Assert.Equal(colour, s.Front.curInfo.curOriginalInfo.url);
        Assert.Equal(1, Zorbel_propData.getPropNum(bomb));
    }

    [Fact]
    public void Choosing_another_booster_or_swapping_takes_the_loaded_one_off_first()
    {
        using var s = new BoosterScene();
        Zorbel_propData.addProp(bomb, 1);
        Zorbel_propData.addProp(flashBallBeProactive, 1);
        var front = s.Front;
        s.Press(bomb);
        // The second choice replaces the first: the bomb's selection mark goes out as the new one
        // lights up.
        s.Press(flashBallBeProactive);
        Assert.Equal(flashBallBeProactive, s.Front.ballTypeInShoot);
        Assert.False(s.Button(bomb).selectObj!.ActiveSelf);
        Assert.True(s.Button(flashBallBeProactive).selectObj!.ActiveSelf);

        // The view is remembered because the swap can move it to another tray slot; its record is
        // looked up by that view afterwards.
        var view = front.ball!;
        s.Game.ClickReplaceShootBall();
        s.Seconds(0.5);
        Assert.All(s.Game.shootBallDataInfo, b => Assert.Equal(normalBall, b.ballTypeInShoot));
        var moved = s.Game.shootBallDataInfo.Single(b => b.ball == view);
        Assert.Equal(moved.actuallyId, view.curOriginalInfo.url);
        Assert.False(s.Button(flashBallBeProactive).selectObj!.ActiveSelf);
        // The booster was taken off by the swap, not fired, so it is still in stock.
        Assert.Equal(1, Zorbel_propData.getPropNum(flashBallBeProactive));
    }

    [Fact]
    public void Two_awards_to_one_button_are_credited_each_when_its_flight_ends()
    {
        using var s = new BoosterScene();
        var btn = s.Button(bomb);
        s.Hud.showPropAddAni(bomb, 1);
        s.Seconds(0.3);
        // Starts while the first award is still in flight, so two items fly at once and neither is
        // credited yet.
        s.Hud.showPropAddAni(bomb, 2);
        Assert.Equal(2, s.Hud.flyItemPa!.ChildCount);
        Assert.Equal("0", btn.lab_num!.Value);
        Assert.True(s.Scene.Host.StepUntil(() => Zorbel_propData.getPropNum(bomb) > 0, 600));
        // Exactly 1 shows that the first landing credits its own amount only; the second then
        // brings the total to 1 + 2 = 3.
        Assert.Equal(1, Zorbel_propData.getPropNum(bomb));
        Assert.Equal("1", btn.lab_num.Value);
        Assert.True(s.Scene.Host.StepUntil(() => Zorbel_propData.getPropNum(bomb) == 3, 120), "the second award was lost");
        Assert.Equal("3", btn.lab_num.Value);
        // Idle items are reused.
        s.Hud.showPropAddAni(universalBall, 1);
        // A third flight leaves the child count at 2, so it took over an item that had finished.
        Assert.Equal(2, s.Hud.flyItemPa.ChildCount);
    }

    /// <summary>
    /// The writes add up: 3 - 1 leaves 2 with the count shown, while 2 - 2 leaves 0 and brings the
    /// buy badge back.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, "3", true)]
    [InlineData(new[] { 3, -1 }, "2", true)]
    [InlineData(new[] { 2, -2 }, "0", false)]
    public void The_shown_count_follows_every_stock_write(int[] writes, string shown, bool hasCount)
    {
        using var s = new BoosterScene();
        var btn = s.Button(universalBall);
        foreach (var n in writes) Zorbel_propData.addProp(universalBall, n);
        Assert.Equal(shown, btn.lab_num!.Value);
        Assert.Equal(hasCount, btn.numObj!.ActiveSelf);
        Assert.Equal(!hasCount, btn.addLogo!.ActiveSelf);
    }
}
