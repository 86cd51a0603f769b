/*
 * Covers the two ways gifts are paid out: the gift box, which reads a row of an award table and
 * credits its items, and the award panel, which alternates coins with boosters. Tests compare the
 * stock before and after instead of assuming a starting amount. Coins from the award panel are
 * credited when their flight lands, so those tests wait for the landing, while the box credits at
 * the press. Both keep their place in storage, which is what moves them on to the next row or
 * page.
 */
using Zorbel.Board;
using Zorbel.Engine.Assets;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Tests.Results;

namespace Zorbel.Tests.Rewards;

public class GiftRewardTests
{
    [Fact]
    public void The_award_row_coin_100_bomb_2_ball_1_shows_three_items_in_order_and_get_credits_them_all()
    {
        using var scene = new ResultScene();
        ResultScene.Storage.SetInt(Zorbel_GiftBox.GetIndexKey, 7);
        var coins = RewardWorld.Coins;
        var bombs = Zorbel_propData.getPropNum(Zorbel_ENUM_originalBallType.bomb);
        var balls = Zorbel_propData.getPropNum(Zorbel_ENUM_originalBallType.universalBall);
        var closed = 0;
        ResultScene.Ui.ShowPanel<Zorbel_GiftBox>(Zorbel_GiftBox.PanelName, box =>
        {
            box.closeCall = () => closed++;
            // Row 7 of two wraps to the second.
            box.jsonConfig = new TextAsset("award", "[{\"ID\":1,\"coin\":5},{\"ID\":2,\"coin\":100,\"bomb\":2,\"ball\":1}]");
            // Comes last because it picks the row, so the table has to be in place by then.
            box.initPanel();
        });
        var panel = ResultScene.Ui.GetPanel<Zorbel_GiftBox>(Zorbel_GiftBox.PanelName)!;
        // The stored index simply counts up, 7 to 8, and is wrapped only when a row is picked: 7
        // mod 2 = 1, the second row.
        Assert.Equal(8, ResultScene.Storage.GetInt(Zorbel_GiftBox.GetIndexKey));
        // Kinds the row does not name, here fireball and lighting, get no entry.
        Assert.Equal(new[] { (Zorbel_ENUM_originalBallType.coin, 100), (Zorbel_ENUM_originalBallType.bomb, 2), (Zorbel_ENUM_originalBallType.universalBall, 1) }, panel.awards);
        Assert.False(panel.btn_get!.ActiveSelf);

        scene.Seconds(1.0);
        Assert.Equal(new[] { "17", "14", "13" }, panel.items.Select(i => i.Name));
        Assert.Equal("x100", panel.items[0].GetComponentInChildren<Zorbel.Engine.Ui.Text>()!.Value);
        scene.Seconds(1.0);
        Assert.True(panel.btn_get.ActiveSelf);
        scene.Click(panel, "get");
        // A second press straight on the handler, after the click has closed the box. It must
        // neither credit again nor call closeCall a second time.
        panel.btnCall("get");

        Assert.Equal(coins + 100, RewardWorld.Coins);
        Assert.Equal(bombs + 2, Zorbel_propData.getPropNum(Zorbel_ENUM_originalBallType.bomb));
        Assert.Equal(balls + 1, Zorbel_propData.getPropNum(Zorbel_ENUM_originalBallType.universalBall));
        Assert.Equal(1, closed);
        Assert.Null(ResultScene.Ui.GetPanel<Zorbel_GiftBox>(Zorbel_GiftBox.PanelName));
    }

    [Fact]
    public void The_shipped_award_table_reads_and_every_row_gives_something()
    {
        var text = Zorbel.Tests.Framework.GameBoot.Start();
        using var host = text;
        var asset = TamselSDK_ResMgr.GetInstance().Load<TextAsset>(Zorbel_GiftBox.AwardTablePath);
        Assert.True(Json.TryFromJson<List<Zorbel_awardData>>(asset?.Text, out var rows));
        Assert.NotEmpty(rows);
        // Adding the five amounts accepts a row with a single kind and rejects one in which all
        // are zero.
        Assert.All(rows, r => Assert.True(r.coin + r.bomb + r.ball + r.fireball + r.lighting > 0));
    }

    [Fact]
    public void Gift_balls_alternate_coins_and_boosters_and_the_boosters_cycle()
    {
        using var scene = new ResultScene();
        var pages = new List<string>();
        // Eight gifts are four coin pages and four booster pages, one full round of the boosters.
        for (var i = 0; i < 8; i++)
        {
            Zorbel_getBoxAwardPanel.OpenGiftReward();
            var panel = RewardWorld.AwardPanel!;
            pages.Add(panel.isCoinPage ? "coin" : panel.propType.ToString());
            Assert.Equal(panel.isCoinPage, panel.goldImg!.ActiveSelf);
            Assert.Equal(!panel.isCoinPage, panel.propImg!.GameObject.ActiveSelf);
            scene.Seconds(0.4);
            // Hidden without pressing a button, which shows that the page moves on by opening and
            // not by taking the gift.
            ResultScene.Ui.HidePanel(Zorbel_getBoxAwardPanel.PanelName);
            scene.Seconds(0.4);
        }
        Assert.Equal(new[] { "coin", "universalBall", "coin", "bomb", "coin", "flashBallBeProactive", "coin", "fireBall" }, pages);
    }

    [Fact]
    public void The_coin_page_gives_5_coins_or_250_by_video_credited_when_the_coins_land()
    {
        using var scene = new ResultScene();
        var start = RewardWorld.Coins;
        Zorbel_getBoxAwardPanel.OpenGiftReward();
        scene.Seconds(0.5);
        scene.Click(RewardWorld.AwardPanel!, "video");
        // Pressed while the video reward is under way. The plain 5 must not be added, so the total
        // is 250 and not 255.
        scene.Click(RewardWorld.AwardPanel!, "get");
        // The coins are still flying, so nothing has been credited yet.
        Assert.Equal(start, RewardWorld.Coins);
        RewardWorld.UntilCoinsLand(scene);
        Assert.Equal(start + 250, RewardWorld.Coins);
        Assert.Null(RewardWorld.AwardPanel);

        // The next gift is a booster: declining it gives nothing; the one after is coins again, taken plainly.
        Zorbel_getBoxAwardPanel.OpenGiftReward();
        scene.Seconds(0.5);
        scene.Click(RewardWorld.AwardPanel!, "get");
        scene.Seconds(0.5);
        Assert.Equal(start + 250, RewardWorld.Coins);
        Zorbel_getBoxAwardPanel.OpenGiftReward();
        scene.Seconds(0.5);
        scene.Click(RewardWorld.AwardPanel!, "get");
        RewardWorld.UntilCoinsLand(scene);
        // 250 from the video, 0 from the declined booster and 5 taken plainly make 255.
        Assert.Equal(start + 255, RewardWorld.Coins);
    }

    [Fact]
    public void A_gift_ball_from_the_board_opens_its_reward_and_closing_it_brings_the_particles_back()
    {
        using var scene = new ResultScene();
        Zorbel_gridOperateManager.instance!.haveNoBallDoDestory(10, true);
        scene.Seconds(0.5);
        var panel = ResultScene.Ui.GetPanel<Zorbel_getBoxAwardPanel>(Zorbel_PanelValue.getBoxAward);
        Assert.NotNull(panel);
        Assert.True(panel!.isCoinPage);
        // The close button is held back at first; 0.5 s and 2.6 s after the gift it has to be
        // there.
        scene.Seconds(2.6);
        Assert.True(panel.btn_close!.ActiveSelf, "the close button never came in");
        var particles = Zorbel_gameUIManager.instance!.fixedEffects;
        Assert.NotEmpty(particles);
        // The board's particles are dimmed while the panel is open, and closing must bring them
        // back to full alpha.
        Assert.All(particles, p => Assert.Equal(Zorbel_gameUIManager.DimmedParticleAlpha, p!.StartColor.A.A, 3));
        scene.Click(panel, "close");
        scene.Seconds(0.5);
        Assert.Null(ResultScene.Ui.GetPanel<Zorbel_getBoxAwardPanel>(Zorbel_PanelValue.getBoxAward));
        Assert.All(particles, p => Assert.Equal(1f, p!.StartColor.A.A));
        // One gift was opened and closed without being taken, and the stored index has still moved
        // from 0 to 1.
        Assert.Equal(1, ResultScene.Storage.GetObject(Zorbel_getBoxAwardPanel.CurBoxAwardIndKey, 0));
    }
}
