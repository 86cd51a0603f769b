/*
 * Boots the headless game against a LoopbackService or a ScriptedHttp peer and checks what
 * start-up leaves in TamselSDKManager, the preferences, the log and the service's database. HTTP
 * runs in real time, so the tests pump frames until a condition holds, and they show that nothing
 * more happens by pumping for a fixed while with a condition that is never true. The service comes
 * up before the host because the host needs its root address, and using declarations close them in
 * the reverse order.
 */
using Zorbel.Engine.Core;
using Zorbel.Engine.Device;
using Zorbel.Engine.Storage;
using Zorbel.Framework;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Services;

/// <summary>Start-up against the game service: install id, online parameters, server time and level records.</summary>
public sealed class OnlineDataTests
{
    [Fact]
    public async Task The_online_parameters_switch_the_game_and_store_the_save_version()
    {
        await using var service = await LoopbackService.StartAsync();
        using var host = ServiceBoot.Start(service.Root);
        var manager = TamselSDKManager.GetInstance();
        Assert.True(host.Pump(() => manager.gameConfig is not null));
        Assert.True(manager.isGameData);
        Assert.True(manager.sdk.Leveltrack);
        Assert.Equal(1, manager.sdk.isProtocol);
        Assert.False(manager.sdk.isVerified);
        Assert.False(TamselSDK_GlobalValue.isAudit);
        Assert.Equal(100, TamselSDK_ConfigData.tamsel_AgeAppropriate);
        // The default of -1 tells a stored version 0 apart from a key that was never written.
        Assert.Equal(0, host.Runtime.Preferences.GetInt(TamselSDKManager.OnlineSaveVersionKey, -1));
    }

    [Fact]
    public void An_online_parameter_answer_of_500_is_tried_again_at_once_twice_at_most()
    {
        const string refused = """{"code":500,"msg":"busy"}""";
        // One request and two repeats make 3; the fourth refusal is there so that a surplus repeat
        // would be answered and counted like the others.
        using var peer = new ScriptedHttp(refused, refused, refused, refused);
        using var logs = new ServiceBoot.LogLines();
        using var host = ServiceBoot.Start(peer.Root);
        Assert.True(host.Pump(() => peer.Requests == 3));
        // Gives a fourth request half a second to show up before the count is checked again.
        host.Pump(() => false, 0.5);
        Assert.Equal(3, peer.Requests);
        Assert.Null(TamselSDKManager.GetInstance().gameConfig);
        Assert.Equal(3, logs.Count("-------请求在线参数1"));
    }

    [Fact]
    public async Task A_finished_level_sends_its_play_time_and_a_finish_without_a_start_sends_nothing()
    {
        await using var service = await LoopbackService.StartAsync();
        using var logs = new ServiceBoot.LogLines();
        using var host = ServiceBoot.Start(service.Root);
        var manager = TamselSDKManager.GetInstance();
        // Level events start only after the online parameters have turned this switch on, so the
        // result does not hang on how earlier events are treated.
        Assert.True(host.Pump(() => manager.sdk.Leveltrack));

        // The host's clock moves only by the 42 seconds added between start and finish, which
        // makes the stored play time exact.
        manager.DotGameStart("level", 12);
        ((FixedSystemClock)host.Runtime.SystemClock).Advance(TimeSpan.FromSeconds(42));
        manager.DotGameFinish("level", 12);
        manager.DotGameFail("level", 13); // never started
        // Pump takes a synchronous condition, so the query's result is waited for inside it.
        Assert.True(host.Pump(() => service.QueryAsync<long>("SELECT COUNT(*) FROM level_records").Result.Single() == 2));
        // A record for level 13 would arrive as a late third row, so it gets time to do so.
        host.Pump(() => false, 0.3);

        var rows = await service.QueryAsync<(long Level, long Seconds, long Type)>(
            "SELECT level, seconds, type FROM level_records ORDER BY type");
        // The start is stored as type 0 with 0 seconds and the finish as type 1 with 42; level 13
        // leaves no row, only the one fault line counted below.
        Assert.Equal([(12L, 0L, 0L), (12L, 42L, 1L)], rows);
        Assert.Equal(1, logs.Count(TamselSDKBase.PlayTimeFaultLog));
    }

    [Fact]
    public async Task Server_time_comes_from_the_service_and_falls_back_to_the_local_clock()
    {
        await using var service = await LoopbackService.StartAsync();
        using var host = ServiceBoot.Start(service.Root);
        (bool Ok, long Ms)? answer = null;
        TamselSDK_TimeTool.GetTimeStampByReq((ok, ms) => answer = (ok, ms));
        Assert.True(host.Pump(() => answer is not null));
        Assert.True(answer!.Value.Ok);
        // The service's time and the test's are read at different moments, hence a minute of slack
        // on either side.
        Assert.InRange(answer.Value.Ms, DateTimeOffset.UtcNow.AddMinutes(-1).ToUnixTimeMilliseconds(), DateTimeOffset.UtcNow.AddMinutes(1).ToUnixTimeMilliseconds());

        const string down = """{"code":503,"msg":"down"}""";
        using var broken = new ScriptedHttp(down, down, down, down, down); // the start-up takes three
        using var offline = ServiceBoot.Start(broken.Root);
        // Without this reset the next pump would return after one step with the first host's
        // answer.
        answer = null;
        TamselSDK_TimeTool.GetTimeStampByReq((ok, ms) => answer = (ok, ms));
        Assert.True(offline.Pump(() => answer is not null));
        // A failed request still hands over a time, the local one; the exact comparison needs the
        // clock to read the same now as when the callback ran.
        Assert.Equal((false, offline.Runtime.SystemClock.UtcNow.ToUnixTimeMilliseconds()), answer!.Value);
    }

    [Fact]
    public void The_install_id_has_its_form_survives_a_restart_and_differs_between_installs()
    {
        string folder = GameBoot.UseFreshDataFolder();
        string first;
        // A null root boots without a service address, so the id has to come from the install
        // itself.
        using (var host = ServiceBoot.Start(null, folder))
        {
            first = TamselSDKManager.GetInstance().openid_uuid;
            host.Step();
        }
        Assert.Matches("^[0-9A-Za-z]{32}$", first);
        using (ServiceBoot.Start(null, folder))
            Assert.Equal(first, TamselSDKManager.GetInstance().openid_uuid);

        // Same seed for the game's random source, other data folder: a different id.
        using (ServiceBoot.Start(null, GameBoot.UseFreshDataFolder()))
            Assert.NotEqual(first, TamselSDKManager.GetInstance().openid_uuid);
    }
}
