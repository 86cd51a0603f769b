/*
 * Checks when the age mark, the publication-number notice and the rating dialog appear, and what
 * they say. A test starts a host, sets switches on the manager's sdk or in the static
 * configuration, calls a show method and then looks for the result on the canvas by name or
 * component. Closing and rating go through Press, so the real pointer path is used. The last test
 * takes its configuration from the loopback service instead of setting the switches by hand.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Storage;
using Zorbel.Engine.Testing;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Services;

/// <summary>The age mark and notice, the publication-number notice and the rating dialog with its counters.</summary>
public sealed class ComplianceNoticeTests
{
    private static GameObject Canvas => TamselSDK_CanvasDontDestory.GetInstance().GetCanvas();

    /// <summary>
    /// Clicks at the object's position instead of calling its handler, so the target must be
    /// reachable there. The two steps let the click take effect before the caller looks again.
    /// </summary>
    private static void Press(HeadlessHost host, GameObject target)
    {
        host.Pointer.Click(new Vector2(target.Position.X, target.Position.Y));
        host.Step(2);
    }

    /// <summary>
    /// Marks 1 and 2 stand for ages 8 and 12, while 0 and 3 both come out as 16.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 12)]
    [InlineData(0, 16)]
    [InlineData(3, 16)]
    public void The_age_mark_shows_its_age_and_its_notice_names_it_twice(int mark, int age)
    {
        using var host = GameBoot.Start();
        var manager = TamselSDKManager.GetInstance();
        TamselSDK_ConfigData.tamsel_AgeAppropriate = mark;
        // The mark also needs a Chinese address; without it, even a valid mark such as 2 shows
        // nothing.
        manager.sdk.ipFromChina = true;
        var anchor = new GameObject("anchor", Canvas);
        anchor.AddRect(100, 100);
        manager.showAge(anchor, null);
        manager.showAge(anchor, null); // a second call adds no second mark
        var badge = Assert.Single(anchor.Children, c => c.Name == TamselSDKManager.AgeMarkName);
        Assert.Equal("compliance/age" + age, badge.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(age, manager.GetAgeIconInd());

        Press(host, badge);
        var notice = Assert.IsType<TamselSDK_ageAppropriate>(Canvas.GetComponentInChildren<TamselSDK_ageAppropriate>());
        string body = notice.bodyLabel!.Value;
        // The age occurs in two phrases of the text, and both are checked so that a notice filled
        // in at one place only would fail. The language of the text decides which pair applies.
        string[] places = TamselSDK_ComplianceTexts.Chinese
            ? ["年满" + age + "周岁", "对于" + age + "周岁"]
            : ["the age of " + age + " and above", "from the age of " + age + " to"];
        Assert.All(places, place => Assert.Contains(place, body));
        Press(host, notice.GameObject.FindDeep("close")!);
        Assert.Null(Canvas.GetComponentInChildren<TamselSDK_ageAppropriate>());
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(-1, true)]
    [InlineData(2, false)] // outside China
    public void The_age_mark_stays_off_when_switched_off_or_outside_China(int mark, bool fromChina)
    {
        using var host = GameBoot.Start();
        using var logs = new ServiceBoot.LogLines();
        var manager = TamselSDKManager.GetInstance();
        TamselSDK_ConfigData.tamsel_AgeAppropriate = mark;
        manager.sdk.ipFromChina = fromChina;
        var anchor = new GameObject("anchor", Canvas);
        manager.showAge(anchor, null);
        Assert.Empty(anchor.Children);
        // The log line is written only when the mark itself is off: 100 and -1 give one line,
        // while 2 outside China hides the mark without a word.
        Assert.Equal(TamselSDK_AgeMark.IsOff(mark) ? 1 : 0, logs.Count("服务器关闭适龄显示"));
    }

    [Fact]
    public void The_publication_number_shows_one_line_per_part_in_the_banners_place()
    {
        using var host = GameBoot.Start();
        using var logs = new ServiceBoot.LogLines();
        var manager = TamselSDKManager.GetInstance();
        Assert.Null(manager.ShowIsbn(Canvas)); // the desktop default: no number
        Assert.Equal(1, logs.Count("isbn为空"));

        // The tilde divides the parts, so this value with two of them makes three lines.
        manager.sdk.isbn = "新广出审[2024]123号~ISBN 978-7-0000-0000-0~著作权人：Zorbel";
        // The banner is called first, so that the flag cleared by ShowIsbn below shows the notice
        // taking its place.
        manager.showBanner();
        var notice = Assert.IsType<GameObject>(manager.ShowIsbn(Canvas));
        Assert.Equal("isbn", notice.Name);
        Assert.Equal(3, notice.Find("mask/Text")!.GetComponent<Text>()!.Value.Split('\n').Length);
        Assert.False(manager.isShowBannerCall);
        // A repeated call returns the notice already there and does not stack a second one.
        Assert.Same(notice, manager.ShowIsbn(Canvas));
        manager.HideIsbn();
        Assert.False(notice.ActiveSelf);
    }

    /// <summary>
    /// The index is the first due level and the rate the step after it: 3 and 5 give 3, 8, 13, 18.
    /// A rate of 0 leaves the index level alone, and with -1 the levels tested from the index up
    /// are due. An empty rule picks 3, 6 and 9.
    /// </summary>
    [Theory]
    [InlineData("""{"index":3,"rate":5}""", new[] { 3, 8, 13, 18 }, new[] { 1, 2, 4, 7, 9 })]
    [InlineData("""{"index":4,"rate":0}""", new[] { 4 }, new[] { 3, 5, 8 })]
    [InlineData("""{"index":2,"rate":-1}""", new[] { 2, 3, 9 }, new[] { 1 })]
    [InlineData("", new[] { 3, 6, 9 }, new[] { 2, 4, 5 })]
    [InlineData("\"{\\\"index\\\":5,\\\"rate\\\":2}\"", new[] { 5, 7 }, new[] { 6 })] // rule sent as text
    public void The_rating_rule_picks_its_levels(string rule, int[] due, int[] notDue)
    {
        var parsed = TamselSDK_PraiseRule.Parse(rule);
        Assert.All(due, level => Assert.True(parsed.IsDue(level), "due at " + level));
        Assert.All(notDue, level => Assert.False(parsed.IsDue(level), "not due at " + level));
    }

    [Fact]
    public void On_Android_the_rating_dialog_replaces_the_result_ad_at_most_three_times_and_never_after_rating()
    {
        using var host = GameBoot.Start();
        var manager = TamselSDKManager.GetInstance();
        var native = new ScriptedNativeHost();
        // Scripts the native side: rating is switched on, and the login data carries the rule with
        // index 3 and rate 5. The empty key is how the double files a call without arguments.
        native.Answers[("getValue2", "isShowRate")] = 1;
        native.Answers[("getLoginData", "")] = """{"data":{"gameConfig":{"rate_interval":{"index":3,"rate":5}}}}""";
        TamselSDK_AndroidUtil.GetInstance().host = native;
        manager.sdk = new TamselSDKForAndroid();
        // Searches the canvas anew on each call, because a closed dialog is gone and the next one
        // is another object.
        TamselSDK_PraiseDia? Dialog() => Canvas.GetComponentInChildren<TamselSDK_PraiseDia>();
        int ResultAds() => native.Calls.Count(c => c.Contains("showResultAd"));

        manager.showSpotByFinish(4, null);
        Assert.Equal(1, ResultAds()); // not a rating level: the interstitial
        // These are the first three levels of the rule, and each showing raises the stored count
        // by one. The ad count stays at 1 because the dialog takes the ad's place.
        foreach (int level in new[] { 3, 8, 13 })
        {
            manager.showSpotByFinish(level, null);
            Press(host, Assert.IsType<TamselSDK_PraiseDia>(Dialog()).GameObject.FindDeep("close")!);
        }
        Assert.Equal(1, ResultAds());
        // Level 18 is due by the rule, 3 plus three steps of 5, so only the count of three holds
        // the dialog back, and the ad returns.
        manager.showSpotByFinish(18, null); // shown three times already
        Assert.Null(Dialog());
        Assert.Equal(2, ResultAds());
        Assert.Equal(3, host.Runtime.Preferences.GetInt(TamselSDK_PraiseDia.ShownCountKey));

        // With the count back at 0, the limit of three can no longer explain a missing dialog.
        host.Runtime.Preferences.SetInt(TamselSDK_PraiseDia.ShownCountKey, 0);
        manager.showSpotByFinish(3, null);
        Press(host, Dialog()!.GameObject.FindDeep("go")!);
        Assert.Contains(native.Calls, c => c.Contains("callAndroid(" + TamselSDK_AndroidUtil.ACTION_RATE + ")"));
        Assert.Null(Dialog());
        // Level 8 is due and the count is low, so the dialog stays away only because the player
        // went to rate.
        manager.showSpotByFinish(8, null);
        Assert.Null(Dialog());
    }

    [Fact]
    public async Task With_the_shipped_configuration_no_notice_is_shown()
    {
        await using var service = await LoopbackService.StartAsync();
        using var host = ServiceBoot.Start(service.Root);
        var manager = TamselSDKManager.GetInstance();
        Assert.True(host.Pump(() => manager.gameConfig is not null));
        // Gives a notice that opens with a delay the time to appear before its absence is checked.
        host.StepSeconds(2.5);
        // Rules out the region as the reason for the missing mark, leaving the configuration as
        // the only one.
        manager.sdk.ipFromChina = true;
        var anchor = new GameObject("anchor", Canvas);
        manager.showAge(anchor, null);
        Assert.Empty(anchor.Children);
        Assert.Null(manager.ShowIsbn(Canvas));
        Assert.Null(Canvas.GetComponentInChildren<TamselSDK_Yinsi>());
        Assert.Null(Canvas.GetComponentInChildren<TamselSDK_verified>());
    }
}
