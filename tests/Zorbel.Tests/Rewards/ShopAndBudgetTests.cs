/*
 * Checks the shop, the buy panel and the daily budget of free gifts that both draw on. Scene tests
 * replace the shop table through ShopScene before the game loads, press real buttons and wait for
 * the coins to land before reading the balance. The budget allows three gifts of a kind per day,
 * and some tests change that limit, the clock or the stored record to reach its edges. Tests of
 * the budget alone boot only the host, without a game scene.
 */
using Zorbel.Board;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Tests.Results;

namespace Zorbel.Tests.Rewards;

public class ShopAndBudgetTests
{
    /// <summary>
    /// The first row is for payment and must not be listed. The other two give 5 and 2 gold, worth
    /// 100 coins each, so they appear as 500 and 200. A row without isHot counts as not hot.
    /// </summary>
    private const string ThreeRows = """
        [{"spendType":"pay","getAward":{"gold":30},"getAwardIcon":{"gold":"coin_chest"},"des":"shopDes4"},
         {"spendType":"video","getAward":{"gold":5},"getAwardIcon":{"gold":"coin_pile_small"},"des":"shopDes1"},
         {"spendType":"video","getAward":{"gold":2},"getAwardIcon":{"gold":"coin_pile_medium"},"des":"shopDes2","isHot":true}]
        """;

    /// <summary>
    /// The table has to be replaced before the scene loads, since the override only affects text
    /// the game has yet to read.
    /// </summary>
    private static ResultScene ShopScene() => new(beforeScene: () => RewardWorld.Config("config/shopConfig", ThreeRows));

    [Fact]
    public void The_shop_lists_only_video_rows_popping_in_a_tenth_of_a_second_apart_by_row()
    {
        using var scene = ShopScene();
        Zorbel_shopPanel.Open();
        var shop = RewardWorld.Shop!;
        Assert.Equal(new[] { 500f, 200f }, shop.items.Select(i => i.gold));
        Assert.Equal(new[] { false, true }, shop.items.Select(i => i.hotTag!.ActiveSelf));
        var first = shop.items[0].GameObject;
        var second = shop.items[1].GameObject;
        scene.Seconds(0.05);
        // The delay goes by row in the table, with the hidden payment row still counted: row 1
        // starts at 0.1 s and row 2 at 0.2 s. At 0.05 s neither has begun, at 0.15 s only the
        // first has, and at 0.25 s both have.
        Assert.Equal(0f, first.LocalScale.X);
        scene.Seconds(0.1);
        // The upper limit of 1.1 leaves room for the pop to overshoot its final size of 1.
        Assert.InRange(first.LocalScale.X, 0.5f, 1.1f);
        Assert.Equal(0f, second.LocalScale.X);
        scene.Seconds(0.1);
        Assert.InRange(second.LocalScale.X, 0.5f, 1.1f);
        scene.Seconds(0.4);
        Assert.Equal(1f, first.LocalScale.X, 3);
        Assert.Equal(1f, second.LocalScale.X, 3);
    }

    [Fact]
    public void An_offer_of_gold_5_credits_500_only_once_its_coins_have_landed_and_the_counter_counts_up()
    {
        using var scene = ShopScene();
        Zorbel_shopPanel.Open();
        scene.Seconds(0.6);
        var shop = RewardWorld.Shop!;
        var start = RewardWorld.Coins;
        var shown = new List<int>();
        // Notes each new value of the counter, frame by frame. It has to be attached before the
        // press so that the starting value is on the list.
        scene.Host.BeforeFrame += () => { if (shown.Count == 0 || shown[^1] != shop.goldObj!.shown) shown.Add(shop.goldObj!.shown); };
        RewardWorld.Press(scene, shop.items[0].btn_video!.GameObject);
        scene.Seconds(0.5);
        // Half a second after the press the coins are still in the air, so the balance must not
        // have moved.
        Assert.Equal(start, RewardWorld.Coins);
        RewardWorld.UntilCoinsLand(scene);
        Assert.Equal(start + 500, RewardWorld.Coins);
        Assert.Equal((int)start + 500, shop.goldObj!.shown);
        Assert.True(shown.Count >= 7, "the counter jumped instead of counting up: " + string.Join(",", shown));
    }

    [Fact]
    public void The_fourth_free_gift_of_a_kind_in_a_day_fails_with_the_cooldown_and_its_toast_other_kinds_work_and_tomorrow_restores_it()
    {
        using var scene = ShopScene();
        Zorbel_shopPanel.Open();
        scene.Seconds(0.6);
        var shop = RewardWorld.Shop!;
        var offer = shop.items[1];
        var mark = offer.btn_video!.GameObject.GetComponentInChildren<Zorbel_freeGiftMark>()!;
        Assert.Equal("3", mark.lab_left!.Value);
        var start = RewardWorld.Coins;
        // Uses up the day's three gifts of this kind: 3 x 200 = 600 coins, while the mark on the
        // button counts down from 3 to 0.
        for (var i = 0; i < 3; i++)
        {
            RewardWorld.Press(scene, offer.btn_video!.GameObject);
            RewardWorld.UntilCoinsLand(scene);
        }
        Assert.Equal(start + 600, RewardWorld.Coins);
        Assert.Equal("0", mark.lab_left.Value);

        RewardWorld.Press(scene, offer.btn_video!.GameObject);
        Assert.True(offer.btn_shader!.isCooling);
        Assert.False(offer.btn_video.Interactable);
        Assert.Contains("Today's free gifts are used up: more tomorrow", RewardWorld.Toasts());
        RewardWorld.UntilCoinsLand(scene);
        Assert.Equal(start + 600, RewardWorld.Coins);

        // Another kind still pays today.
        var budget = TamselSDKManager.GetInstance().freeRewards;
        // Each kind has a count of its own, so three spent shop offers leave the revives
        // untouched.
        Assert.Equal(3, budget.left(FreeRewardKind.Revive));
        var revived = false;
        TamselSDKManager.GetInstance().showRewardVideo(() => revived = true, null, "Revive");
        // Checked without stepping a frame: the reward callback runs within the call itself.
        Assert.True(revived);
        Assert.Equal(TamselSDKManager.VideoFailedKey, TamselSDKManager.GetInstance().videoFailKey);

        // Tomorrow the offers pay again; setting the clock back afterwards earns nothing more.
        var today = RewardWorld.Clock.UtcNow;
        RewardWorld.Clock.UtcNow = today.AddDays(1);
        Assert.Equal(3, budget.left(FreeRewardKind.ShopOffer));
        // Spends the whole of tomorrow's budget first. With the clock set back, the count has to
        // stay at 0, so an earlier date does not open a new day.
        for (var i = 0; i < 3; i++) Assert.True(budget.trySpend(FreeRewardKind.ShopOffer));
        RewardWorld.Clock.UtcNow = today;
        Assert.Equal(0, budget.left(FreeRewardKind.ShopOffer));
        Assert.False(budget.trySpend(FreeRewardKind.ShopOffer));
    }

    [Fact]
    public void A_refused_gift_shows_its_own_toast_and_the_cooldown_on_the_button()
    {
        using var scene = ShopScene();
        // With a limit of 0 the very first press is already a refusal.
        TamselSDK_ConfigData.freeRewardsPerDay = 0;
        Zorbel_shopPanel.Open();
        scene.Seconds(0.6);
        var shop = RewardWorld.Shop!;
        var start = RewardWorld.Coins;
        RewardWorld.Press(scene, shop.items[0].btn_video!.GameObject);
        Assert.True(shop.items[0].btn_shader!.isCooling);
        Assert.Contains("Today's free gifts are used up: more tomorrow", RewardWorld.Toasts());
        RewardWorld.UntilCoinsLand(scene);
        Assert.Equal(start, RewardWorld.Coins);
        // The wait for coins that must not come also outlasts the cooldown, so the button is free
        // again by now.
        Assert.False(shop.items[0].btn_shader!.isCooling);
    }

    [Fact]
    public void An_unlimited_budget_grants_every_request_as_before()
    {
        using var host = Zorbel.Tests.Framework.GameBoot.Start();
        // Ten requests of one kind go well past the usual three, so a count still being kept would
        // show as fewer grants.
        TamselSDK_ConfigData.freeRewardsPerDay = FreeRewardBudget.Unlimited;
        var granted = 0;
        for (var i = 0; i < 10; i++) TamselSDKManager.GetInstance().showRewardVideo(() => granted++, null, "BuyProp");
        Assert.Equal(10, granted);
    }

    [Fact]
    public void The_budget_survives_a_restart_and_a_damaged_record_starts_the_day_afresh()
    {
        var folder = Zorbel.Tests.Framework.GameBoot.UseFreshDataFolder();
        // The first host is disposed before the second starts in the same folder, so the second
        // can know of the spent gift only from what was saved there.
        using (var first = Zorbel.Tests.Framework.GameBoot.StartIn(folder))
        {
            Assert.True(TamselSDKManager.GetInstance().freeRewards.trySpend(FreeRewardKind.TenBalls));
            first.Step(2);
        }
        using (var second = Zorbel.Tests.Framework.GameBoot.StartIn(folder))
        {
            Assert.Equal(2, TamselSDKManager.GetInstance().freeRewards.left(FreeRewardKind.TenBalls));
            // The running budget is damaged through storage and answers 3 instead of 2 at once, so
            // it reads the record anew on each question. Text that cannot be parsed counts as a
            // day with nothing spent.
            TamselSDK_StorageMgr.GetInstance().SetString(FreeRewardBudget.StorageKey, "{not json");
            Assert.Equal(3, TamselSDKManager.GetInstance().freeRewards.left(FreeRewardKind.TenBalls));
        }
    }

    [Fact]
    public void The_buy_panel_opens_the_shop_on_top()
    {
        using var scene = ShopScene();
        Zorbel.Play.Zorbel_buyPropPanel.EnsureTemplate();
        ResultScene.Ui.ShowPanel<Zorbel_buyPropPanel>(Zorbel_buyPropPanel.PanelName, p => p.init(Zorbel_ENUM_originalBallType.bomb, null));
        scene.Seconds(0.5);
        scene.Click(ResultScene.Ui.GetPanel<Zorbel_buyPropPanel>(Zorbel_buyPropPanel.PanelName)!, "openShop");
        Assert.NotNull(RewardWorld.Shop);
    }

    [Fact]
    public void The_buy_panel_gives_three_free_boosters_a_day_then_cools_its_button_down_and_gives_none()
    {
        using var scene = ShopScene();
        Zorbel_buyPropPanel.EnsureTemplate();
        var bombs = Zorbel_propData.getPropNum(Zorbel_ENUM_originalBallType.bomb);
        // The first three rounds are granted and close the panel; the fourth goes over the daily
        // limit.
        for (var i = 0; i < 4; i++)
        {
            ResultScene.Ui.ShowPanel<Zorbel_buyPropPanel>(Zorbel_buyPropPanel.PanelName, p => p.init(Zorbel_ENUM_originalBallType.bomb, null));
            scene.Seconds(0.5);
            var panel = ResultScene.Ui.GetPanel<Zorbel_buyPropPanel>(Zorbel_buyPropPanel.PanelName)!;
            scene.Click(panel, "video");
            scene.Seconds(0.5);
            if (i < 3) Assert.Null(ResultScene.Ui.GetPanel<Zorbel_buyPropPanel>(Zorbel_buyPropPanel.PanelName));
            else
            {
                // The refused panel must be the same one still open, with the cooldown showing on
                // its button.
                Assert.Same(panel, ResultScene.Ui.GetPanel<Zorbel_buyPropPanel>(Zorbel_buyPropPanel.PanelName));
                Assert.True(panel.btnShader!.GameObject.ActiveSelf, "no cooldown on the refused gift");
                Assert.Contains("Today's free gifts are used up: more tomorrow", RewardWorld.Toasts());
            }
        }
        // Four requests add three bombs: the refused one gives nothing.
        Assert.Equal(bombs + 3, Zorbel_propData.getPropNum(Zorbel_ENUM_originalBallType.bomb));
    }
}
