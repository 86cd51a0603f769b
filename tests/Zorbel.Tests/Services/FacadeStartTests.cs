/*
 * Covers the launch counter and the two kinds of records the facade sends to the service: shown
 * adverts and attribution logins. Tests act through TamselSDKManager, pump the host so that its
 * requests go out, and read the service's tables with SQL. A pump whose condition is never true
 * gives an unwanted request time to arrive before the test claims there was none.
 */
using Zorbel.Engine.Core;
using Zorbel.Engine.Device;
using Zorbel.Engine.Storage;
using Zorbel.Framework;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Services;

/// <summary>The framework's start and the facade's advert and attribution records.</summary>
public sealed class FacadeStartTests
{
    private static int Launches => TamselSDK_StorageMgr.GetInstance().GetInt("comeInGameTimes");

    [Fact]
    public void The_start_runs_once_per_run_and_counts_each_launch_once()
    {
        // Both starts share this folder, because the launch count has to outlive the first host to
        // reach 2.
        string folder = GameBoot.UseFreshDataFolder();
        using (var host = ServiceBoot.Start(null, folder))
        {
            Assert.Equal(1, Launches);
            Assert.True(TamselSDK_GlobalValue.isOpenVedio);
            int ran = 0;
            // The callback is set after the start has finished, so a count of 0 shows that the
            // second BaseInit does not run the full start again.
            TamselSDK_CommonInit.SetSDKInitCallBack(() => ran++);
            // A second start in the same run reloads coins and check-in only.
            TamselSDK_CommonInit.BaseInit(TamselSDK_StorageMgr.GetInstance().onFileBase);
            Assert.Equal(1, Launches);
            Assert.Equal(0, ran);
            host.Step();
        }
        using (ServiceBoot.Start(null, folder))
            Assert.Equal(2, Launches);
    }

    [Fact]
    public async Task Advert_records_are_sent_only_while_the_service_asks_for_them()
    {
        await using var service = await LoopbackService.StartAsync();
        using var host = ServiceBoot.Start(service.Root);
        var manager = TamselSDKManager.GetInstance();
        Assert.True(host.Pump(() => manager.gameConfig is not null));
        Func<long> records = () => service.QueryAsync<long>("SELECT COUNT(*) FROM ad_records").Result.Single();

        manager.showBanner(); // the shipped configuration keeps "ad_track_log" off
        manager.showSpotByPause(3, null);
        host.Pump(() => false, 0.5);
        Assert.Equal(0, records());

        // Sets the flag on the manager directly, in place of a service configuration that asks for
        // records.
        manager.adTrackLog = true;
        manager.showSpotByFinish(4, null);
        manager.showBanner();
        manager.isRemovedAD = true;
        manager.showSpotOther(); // ads removed: neither shown nor recorded
        // Three showings are requested, but the last comes after ads were removed, so two records
        // are the full number. The pump that follows would let a third arrive.
        Assert.True(host.Pump(() => records() == 2));
        host.Pump(() => false, 0.3);
        var rows = await service.QueryAsync<(string Action, string Type, string AdvertId)>(
            "SELECT action, type, advert_id FROM ad_records ORDER BY type"); // sent together, stored in either order
        Assert.Equal([("show", "banner", "banner"), ("show", "interstitial", "result")], rows);
    }

    [Fact]
    public async Task Attribution_waits_for_a_user_id_and_a_fresh_token_and_logs_in_once()
    {
        await using var service = await LoopbackService.StartAsync();
        using var host = ServiceBoot.Start(service.Root);
        var manager = TamselSDKManager.GetInstance();
        // The clock moves only when told to, so a token can be made to expire without waiting.
        var clock = (FixedSystemClock)host.Runtime.SystemClock;
        Assert.True(host.Pump(() => manager.gameConfig is not null));
        Func<List<string>> codes = () => service.QueryAsync<string>("SELECT event_code FROM attribution_events ORDER BY id").Result;

        // A login needs both a user id and a token. Here both are missing, and at the next start
        // the id still is, so neither call may send anything.
        manager.DotGameStart("level", 1); // no user id, no token: the desktop's case
        manager.SetClueToken("token-a");
        manager.DotGameStart("level", 2);
        host.Pump(() => false, 0.4);
        Assert.Empty(codes());

        manager.GetOpenIDCallBack("player-7");
        manager.SetClueToken("token-b"); // the stored token is still fresh: kept
        // Id and token are both there now; two game starts follow, yet only one event may be
        // stored.
        manager.DotGameStart("level", 3);
        manager.DotGameStart("level", 4);
        Assert.True(host.Pump(() => codes().Count == 1));
        Assert.Equal("token-a", manager.GetClueToken());

        // Moving on by exactly the token's lifetime is enough to end it, and only then is a new
        // token accepted in place of the old.
        clock.Advance(TimeSpan.FromSeconds(TamselSDKManager.clueTokenPassDueTime));
        Assert.Null(manager.GetClueToken());
        manager.SetClueToken("token-c");
        Assert.Equal("token-c", manager.GetClueToken());
        host.Pump(() => false, 0.3);
        Assert.Equal(["10001"], codes());
    }
}
