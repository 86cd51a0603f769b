/*
 * Drives the star box inside a running result scene, from stored stars to the reward panel and the
 * coins paid out. A test seeds config and storage through SceneWithStars, then reads the box from
 * its static instance, which it expects the scene to have set up. Time passes only as the test
 * steps the host or the scene, so the waits decide which phase of an animation is seen. Results
 * are read from the box, its labels, the storage and RewardWorld.
 */
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Tests.Results;

namespace Zorbel.Tests.Rewards;

public class StarBoxTests
{
    /// <summary>
    /// The config and the stored count are written in the beforeScene callback, so they are in
    /// place before the scene's box reads them. Stars are stored as text, which is why the tests
    /// compare storage with strings such as "5".
    /// </summary>
    private static ResultScene SceneWithStars(int stored, int target = 30, float gold = 120) => new(beforeScene: () =>
    {
        RewardWorld.Config("config/successBoxConfig", $"{{\"starTarget\": {target}, \"awardGold\": {gold}}}");
        ResultScene.Storage.SetString(Zorbel_starBox.StarBoxNumKey, stored.ToString());
    });

    [Fact]
    public void A_box_of_32_stars_with_target_30_opens_on_a_press_resets_to_0_and_shows_its_coin_reward()
    {
        using var scene = SceneWithStars(32);
        var box = Zorbel_starBox.instance!;
        Assert.True(box.canOpen);
        Assert.True(box.isShowOver, "the box never finished its entry");
        Assert.True(box.btn!.Interactable);
        Assert.Equal("animation2", box.ske!.CurrentEntry?.Animation.Name);

        scene.Host.Pointer.Click(new System.Numerics.Vector2(box.btn.GameObject.Position.X, box.btn.GameObject.Position.Y));
        scene.Host.Step(2);

        // The surplus is not carried over: 32 stars against a target of 30 leave 0, not 2, in
        // memory, in storage and on the label.
        Assert.False(box.canOpen);
        Assert.Equal(0, box.starBoxNum);
        Assert.Equal("0", ResultScene.Storage.GetString(Zorbel_starBox.StarBoxNumKey));
        Assert.Equal("0/30", box.lab_value!.Value);
        Assert.False(box.btn.Interactable);
        var panel = RewardWorld.AwardPanel;
        Assert.NotNull(panel);
        Assert.Equal(1, panel!.pageType);
        Assert.Equal(120f, panel.goldAward);
        Assert.Equal("x120", panel.lab_num!.Value);
    }

    [Fact]
    public void A_box_short_of_its_target_ignores_presses_and_keeps_its_stars()
    {
        using var scene = SceneWithStars(29);
        var box = Zorbel_starBox.instance!;
        Assert.False(box.canOpen);
        scene.Host.Pointer.Click(new System.Numerics.Vector2(box.btn!.GameObject.Position.X, box.btn.GameObject.Position.Y));
        scene.Host.Step(2);
        Assert.Equal(29, box.starBoxNum);
        Assert.Null(RewardWorld.AwardPanel);
    }

    [Fact]
    public void The_star_box_reward_by_video_gives_awardGold_twice_once_the_coins_land_and_closes()
    {
        using var scene = SceneWithStars(30, gold: 150);
        var before = RewardWorld.Coins;
        Zorbel_getBoxAwardPanel.OpenStarBoxReward();
        scene.Seconds(0.5);
        var panel = RewardWorld.AwardPanel!;
        scene.Click(panel, "video");
        scene.Seconds(0.3);
        // The balance must still be unchanged here, because the payout of 2 x 150 = 300 is
        // credited when the flying coins land and not on the click.
        Assert.Equal(before, RewardWorld.Coins);
        RewardWorld.UntilCoinsLand(scene);
        Assert.Equal(before + 300, RewardWorld.Coins);
        Assert.True(scene.Heard("coin") > 0, "the coins landed silently");
        Assert.Null(RewardWorld.AwardPanel);
    }

    /// <summary>
    /// Both rows fit one second of filling for each whole ten stars: 12 gives 1 s, while 9 gives
    /// none and the value jumps.
    /// </summary>
    [Theory]
    [InlineData(12, 1.0)]
    [InlineData(9, 0.0)]
    public void Stars_gained_roll_in_then_fill_the_bar_over_whole_tenths(int gain, double fillSeconds)
    {
        using var scene = SceneWithStars(0);
        var box = Zorbel_starBox.instance!;
        box.starBoxNum = gain;
        box.doProgressAni();
        Assert.Equal("+" + gain, box.lab_num!.Value);
        // "+n" pops for 0.8 s, waits 0.5 s, fades for 0.2 s, then the star rolls for 1 s.
        scene.Seconds(2.45);
        Assert.True(box.star!.ActiveSelf, "the star is not rolling");
        Assert.Equal(0f, box.starBoxTween);
        // The roll ends at 2.5 s. For 12 stars this stops at 3.05 s, about 0.55 s into the fill,
        // so near 6.6 and inside the 3.6 to 8.4 range.
        scene.Seconds(0.1 + fillSeconds / 2);
        if (fillSeconds > 0) Assert.InRange(box.starBoxTween, gain * 0.3f, gain * 0.7f);
        else Assert.Equal(gain, box.starBoxTween);
        scene.Seconds(fillSeconds / 2 + 0.1);
        Assert.Equal(gain, box.starBoxTween);
        Assert.Equal($"{gain}/30", box.lab_value!.Value);
        Assert.False(box.star.ActiveSelf);
        Assert.True(scene.Heard("boxstar") > 0, "the box made no sound as the stars came in");
    }

    [Fact]
    public void A_won_level_puts_its_stars_in_the_box_and_the_next_level_shows_them_coming_in()
    {
        using var scene = SceneWithStars(3, target: 15);
        var box = Zorbel_starBox.instance!;
        Zorbel_starBox.addStars(2);
        Assert.Equal(5, box.starBoxNum);
        Assert.Equal("5", ResultScene.Storage.GetString(Zorbel_starBox.StarBoxNumKey));
        // The count and the storage change at once, but the label keeps the old value until the
        // next entry animation brings the stars in.
        Assert.Equal("3/15", box.lab_value!.Value);
        // The next level's start plays the entry again; the two stars come in after it.
        Zorbel.Play.Zorbel_GameManager.scenePorts.starBox.showAni(0.4f);
        scene.Seconds(1.2);
        Assert.True(box.starAniObj!.ActiveSelf, "no \"+2\" after the entry");
        Assert.Equal("+2", box.lab_num!.Value);
        scene.Seconds(3);
        Assert.Equal(5f, box.starBoxTween);
        Assert.Equal("5/15", box.lab_value!.Value);
    }
}
