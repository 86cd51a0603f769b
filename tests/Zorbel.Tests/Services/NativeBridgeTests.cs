/*
 * Tests the bridge between the game and Android's native side, using a double that stands in for
 * that side. Calls leave through TamselSDK_AndroidUtil and end in CallStatic, while answers come
 * back as JSON text through ReceiverResult, which settles the pending video or purchase. A test
 * starts the game, installs the double with WithHost, acts, and then reads the recorded calls or
 * the callback counts.
 */
using Zorbel.Framework;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Services;

/// <summary>A native host double: records every call, answers queries from a table, throws for methods it lacks.</summary>
public sealed class ScriptedNativeHost : INativeHost
{
    /// <summary>
    /// Each entry reads as class, method and arguments joined by commas without spaces, for example
    /// com.util.JsUtil.callLevel(level,12,1), and exact matches rely on that form.
    /// </summary>
    public readonly List<string> Calls = [];
    /// <summary>
    /// Only the first argument takes part in the key, as text; a call without arguments is looked
    /// up under the empty string.
    /// </summary>
    public readonly Dictionary<(string Method, string Key), object> Answers = new();
    public readonly HashSet<string> Missing = [];

    /// <summary>
    /// The call is recorded before the check for missing methods, so one that throws still appears
    /// in Calls. A query with no entry returns null.
    /// </summary>
    public object? CallStatic(string className, string method, params object[] args)
    {
        Calls.Add($"{className}.{method}({string.Join(",", args)})");
        if (Missing.Contains(method)) throw new InvalidOperationException("no such native method " + method);
        string key = args.Length > 0 ? args[0].ToString()! : "";
        return Answers.TryGetValue((method, key), out var answer) ? answer : null;
    }
}

public sealed class NativeBridgeTests
{
    /// <summary>
    /// The double is set on the shared bridge, so a TamselSDKForAndroid made afterwards reaches it
    /// without being handed it.
    /// </summary>
    private static (TamselSDK_AndroidUtil Bridge, ScriptedNativeHost Host) WithHost()
    {
        var bridge = TamselSDK_AndroidUtil.GetInstance();
        var host = new ScriptedNativeHost();
        bridge.host = host;
        return (bridge, host);
    }

    [Fact]
    public void Without_a_host_a_video_is_watched_at_once_and_queries_give_their_defaults()
    {
        using var game = GameBoot.Start();
        var bridge = TamselSDK_AndroidUtil.GetInstance();
        Assert.False(bridge.IsAndroid);
        int success = 0, failure = 0;
        // Without a native side the success callback runs inside this call, which is why the
        // counts are right with no step in between.
        bridge.callRewardedVideo(TamselSDK_AndroidUtil.ACTION_AD_WATCH, new TamselSDK_WatchingVedio(() => success++, () => failure++), true);
        Assert.Equal((1, 0), (success, failure));
        // The integer query falls back to -1, the boolean one to the default passed in, and the
        // configuration one to an empty text.
        Assert.Equal(-1, bridge.isOpenInt("isAudit"));
        Assert.True(bridge.getBoolValue("isAudit", true));
        Assert.Equal("", bridge.getGameConfigByKey("rate_interval"));
        Assert.Equal("androidReceiverObj", bridge.GameObject.Name);
    }

    /// <summary>
    /// The two numbers are the successes and failures expected after the message has come twice.
    /// Text that cannot be read as an answer settles nothing, so both stay 0.
    /// </summary>
    [Theory]
    [InlineData("""{"code":2200,"flag":1}""", 1, 0)]
    [InlineData("""{"flag":1}""", 1, 0)]              // no code: a video answer
    [InlineData("""{"code":2200,"flag":0}""", 0, 1)]
    [InlineData("""{"code":2200}""", 0, 1)]            // no flag: not watched
    [InlineData("""{"code":100,"flag":1}""", 0, 0)]    // a payment answer leaves the video pending
    [InlineData("not json", 0, 0)]
    [InlineData("", 0, 0)]
    public void A_native_answer_settles_the_pending_video_once(string message, int successes, int failures)
    {
        using var game = GameBoot.Start();
        var (bridge, host) = WithHost();
        int success = 0, failure = 0;
        Assert.True(new TamselSDKForAndroid().showRewardVideo(() => success++, () => failure++));
        // The request carries 2200 and the answer returns it as its code, which ties the two
        // together.
        Assert.Contains("com.util.JsUtil.callPay(2200)", host.Calls);
        Assert.Equal((0, 0), (success, failure));

        bridge.ReceiverResult(message);
        bridge.ReceiverResult(message); // a repeat finds nothing pending
        Assert.Equal((successes, failures), (success, failure));
    }

    [Fact]
    public void A_native_call_that_throws_turns_videos_off_and_calls_back_nothing()
    {
        using var game = GameBoot.Start();
        using var logs = new ServiceBoot.LogLines();
        var (_, host) = WithHost();
        host.Missing.Add("callPay");
        int calls = 0;
        // Both callbacks raise the same counter, so a count of 0 rules out a reward as well as a
        // reported failure.
        new TamselSDKForAndroid().showRewardVideo(() => calls++, () => calls++);
        Assert.False(TamselSDK_GlobalValue.isOpenVedio);
        Assert.Equal(0, calls);
        Assert.Equal(1, logs.Count("没有相应的安卓方法12"));
    }

    [Fact]
    public void An_earlier_purchase_is_delivered_then_acknowledged()
    {
        using var game = GameBoot.Start();
        var (bridge, host) = WithHost();
        var delivered = new List<int>();
        // The game's handler gets the purchase id and a done action. Calling done is what sends
        // the acknowledgement, so it comes after the delivery.
        TamselSDKManager.GetInstance().payOutAwarding = (id, done) => { delivered.Add(id); done(); };
        bridge.ReceiverResult("""{"code":100,"flag":2,"action_id":7}""");
        Assert.Equal([7], delivered);
        Assert.Equal("com.util.JsUtil.callPayBack(1)", host.Calls.Last());
    }

    [Fact]
    public void The_android_implementation_reads_its_switches_and_routes_events_to_the_host()
    {
        using var game = GameBoot.Start();
        var (_, host) = WithHost();
        // The answers are scripted before Init, which reads them into the sdk's fields and the
        // shared configuration.
        host.Answers[("getValue2", "isProtocol")] = 0;
        host.Answers[("getValue2", "trackNum")] = 100;
        host.Answers[("getValue2", "isAudit")] = 1;
        host.Answers[("getValue2", "AgeAppropriate")] = 2;
        host.Answers[("getBooleanValue", "isVerified")] = true;
        host.Answers[("getStringValue", "isbn")] = "ISBN 978-7-0000-0000-0";
        host.Answers[("getStringValue", "channel")] = "store-a";
        var android = new TamselSDKForAndroid();
        android.Init();

        Assert.Equal((0, true, true, "ISBN 978-7-0000-0000-0"), (android.isProtocol, android.Leveltrack, android.isVerified, android.isbn));
        Assert.Equal(2, TamselSDK_ConfigData.tamsel_AgeAppropriate);
        // The sense is turned round: the native value 1 for "isAudit" gives false here.
        Assert.False(TamselSDK_GlobalValue.isAudit);
        Assert.Equal(("2", "store-a"), (android.platform, android.platformString));

        android.DotGameFinish("level", 12);
        android.CustomEventDot("start_game");
        Assert.Contains("com.util.JsUtil.callLevel(level,12,1)", host.Calls);
        Assert.Contains("com.util.JsUtil.gameEvent(start_game)", host.Calls);

        // The method goes missing only after one call has succeeded; the next one must end in a
        // log line and not in an exception.
        host.Missing.Add("gameEvent");
        using var logs = new ServiceBoot.LogLines();
        android.CustomEventDot("x");
        Assert.Equal(1, logs.Count("自定义打点事件失败"));
    }

    [Fact]
    public void Two_taps_within_two_seconds_start_one_video_and_an_unanswered_one_frees_the_screen()
    {
        using var game = GameBoot.Start();
        using var logs = new ServiceBoot.LogLines();
        var (bridge, host) = WithHost();
        var manager = TamselSDKManager.GetInstance();
        manager.sdk = new TamselSDKForAndroid();
        int success = 0;
        // No time passes between the two taps, so the second meets the lock set by the first: one
        // native call and one log line.
        manager.showRewardVideo(() => success++, null, "Revive");
        manager.showRewardVideo(() => success++, null, "Revive");
        Assert.Single(host.Calls, c => c.Contains("callPay"));
        Assert.Equal(1, logs.Count("连续点击次数过多 请求支付失败"));

        bridge.ReceiverResult("""{"code":2200,"flag":1}""");
        Assert.Equal(1, success);
        Assert.True(manager.canClickADAndPay); // the answer lifts the lock at once

        manager.showRewardVideo(() => success++, null, "Revive"); // never answered
        Assert.False(manager.canClickADAndPay);
        // The tap lock and the loading overlay run on separate timers. After 2.1 seconds the lock
        // is gone but the overlay still waits; 3.1 more make 5.2, past its 5 seconds, and -1 then
        // means no timer.
        game.StepSeconds(2.1);
        Assert.True(manager.canClickADAndPay);
        Assert.NotEqual(-1, manager.loadingTimerInd);
        game.StepSeconds(3.1);
        Assert.Equal(-1, manager.loadingTimerInd); // the overlay gave up after 5 seconds
        // The unanswered video grants nothing, so the one success is still that of the first.
        Assert.Equal(1, success);
    }
}
