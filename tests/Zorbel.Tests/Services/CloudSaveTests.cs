/*
 * Runs the game's cloud save against a service on loopback and checks which side wins. A test
 * makes an install with NewInstall, fills the service through UploadAsync or a run of the game,
 * starts a host on the install's folder and pumps it until the manager or the stored row reaches
 * the awaited state. Two preferences steer the outcome, the local save's version and the last
 * known online version, so tests set them before the step that compares them. StoredAsync reads
 * the service's database directly, which keeps the check independent of the client's own view.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Zorbel.Engine.Storage;
using Zorbel.Framework;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Services;

/// <summary>Cloud save between the game and the real service on loopback.</summary>
public sealed class CloudSaveTests
{
    private static TamselSDKManager Manager => TamselSDKManager.GetInstance();
    private static TamselSDK_StorageMgr Storage => TamselSDK_StorageMgr.GetInstance();

    /// <summary>Makes an install (its data folder and id) without talking to any service.</summary>
    private static (string Folder, string Uuid) NewInstall()
    {
        // The folder carries the install's identity: a later start on it runs under the same uuid,
        // so a save uploaded for that uuid is the one that run finds.
        string folder = GameBoot.UseFreshDataFolder();
        using var host = ServiceBoot.Start(null, folder);
        host.Step();
        return (folder, Manager.openid_uuid);
    }

    private static async Task<HttpResponseMessage> CallAsync(LoopbackService service, string uuid, string path, object? body = null)
    {
        using var http = new HttpClient();
        // Root already ends in a slash, so a leading slash on the path is trimmed to avoid a
        // double one. Without a body the POST goes out with no content.
        using var request = new HttpRequestMessage(HttpMethod.Post, service.Root + path.TrimStart('/')) { Content = body is null ? null : JsonContent.Create(body) };
        // The service tells installs apart by this header, which lets a test act for an install
        // whose game is not running.
        request.Headers.Add("uuid", uuid);
        return await http.SendAsync(request);
    }

    /// <summary>
    /// Mirrors what the game sends: the version travels as text and the map as JSON passed through
    /// the encoder. StoredAsync undoes the same encoding.
    /// </summary>
    private static Task<HttpResponseMessage> UploadAsync(LoopbackService service, string uuid, int version, Dictionary<string, object> map) =>
        CallAsync(service, uuid, "mini/archives/updateArchives", new
        {
            archivesVersion = version.ToString(),
            gameVersion = "1.0.0",
            archivesContent = TamselSDK_Encoder.Encode(JsonSerializer.Serialize(map)),
        });

    private static async Task<(long Version, string Json)?> StoredAsync(LoopbackService service, string uuid)
    {
        // An install points to its save through a link row, so linking a second install changes
        // the row found here without copying the save. No row gives null, which tests read as
        // nothing uploaded yet.
        var rows = await service.QueryAsync<(long Version, string Content)>(
            "SELECT a.version, a.content FROM install_archives i JOIN archives a ON a.id = i.archive_id WHERE i.uuid = @uuid", new { uuid });
        return rows.Count == 0 ? null : (rows[0].Version, TamselSDK_Encoder.Decode(rows[0].Content));
    }

    [Fact]
    public async Task Local_3_and_online_5_restores_the_services_save_and_it_outlives_the_run()
    {
        await using var service = await LoopbackService.StartAsync();
        var (folder, uuid) = NewInstall();
        // Values keep the save's kinds: a text stays a text even where this install registered a number,
        // and a whole number lands in a key registered as a float.
        (await UploadAsync(service, uuid, 5, new() { ["ZorbeltempLV"] = 23, ["ZorbelplayerName"] = "Mo", ["ZorbelstarBoxNum"] = "4", ["Key_MusicVolume"] = 0 }))
            .EnsureSuccessStatusCode();

        string? received = null;
        using (var host = ServiceBoot.Start(service.Root, folder))
        {
            // With 3 set here against the uploaded 5, the online save is the newer one and has to
            // be restored.
            host.Runtime.Preferences.SetInt(TamselSDKManager.LocalSaveVersionKey, 3);
            Storage.SetInt("starBoxNum", 1); // registered here as a number; the save holds it as a text
            Manager.SetGetOnLineGameDataCallBack(null, json => received = json);
            Assert.True(host.Pump(() => received is not null));
            // The restore also takes over the online version; were it to stay at 3, the same save
            // would look newer again.
            Assert.Equal(5, host.Runtime.Preferences.GetInt(TamselSDKManager.LocalSaveVersionKey));
            // Storage is asked for "tempLV" while the save names it "ZorbeltempLV", so the prefix
            // is part of the stored key only.
            Assert.Equal(23, Storage.GetInt("tempLV"));
            Assert.Equal(23, JsonDocument.Parse(received!).RootElement.GetProperty("ZorbeltempLV").GetInt32());
            host.Step();
        }
        // This start has no service, so the values can come only from what the previous run wrote
        // to the folder.
        using (ServiceBoot.Start(null, folder))
        {
            Assert.Equal(23, Storage.GetInt("tempLV"));
            Assert.Equal("Mo", Storage.GetString("playerName"));
            Assert.Equal("4", Storage.GetString("starBoxNum"));
            // This key has no prefix in the save, and the read passes false accordingly. The
            // default of 1 would show up if the saved 0 had been lost.
            Assert.Equal(0f, Storage.GetFloat("Key_MusicVolume", 1f, false));
        }
    }

    [Fact]
    public async Task A_save_that_is_not_newer_never_shadows_local_values()
    {
        await using var service = await LoopbackService.StartAsync();
        var (folder, uuid) = NewInstall();
        (await UploadAsync(service, uuid, 5, new() { ["ZorbeltempLV"] = 2 })).EnsureSuccessStatusCode();
        using var host = ServiceBoot.Start(service.Root, folder);
        // Both sides stand at 5, and an equal version does not count as newer.
        host.Runtime.Preferences.SetInt(TamselSDKManager.LocalSaveVersionKey, 5);
        Storage.SetInt("tempLV", 40);
        bool restored = false;
        Manager.SetGetOnLineGameDataCallBack(null, _ => restored = true);
        Assert.True(host.Pump(() => Manager.curGameDataCondition == 2));
        // A condition that is never true makes Pump run its full half second, so a restore that
        // came late would still be caught.
        host.Pump(() => false, 0.5);
        Assert.False(restored);
        Assert.Equal(40, Storage.GetInt("tempLV"));
    }

    [Fact]
    public async Task Local_5_and_online_5_uploads_version_6_and_keeps_7_and_a_newer_online_save_blocks_it()
    {
        await using var service = await LoopbackService.StartAsync();
        var (folder, uuid) = NewInstall();
        (await UploadAsync(service, uuid, 5, new() { ["ZorbeltempLV"] = 9 })).EnsureSuccessStatusCode();
        using var logs = new ServiceBoot.LogLines();
        using var host = ServiceBoot.Start(service.Root, folder);
        var prefs = host.Runtime.Preferences;
        prefs.SetInt(TamselSDKManager.LocalSaveVersionKey, 5);
        // The backup compares against the known online version, so the test waits until the
        // download has stored that 5.
        Assert.True(host.Pump(() => Manager.curGameDataCondition == 2 && prefs.GetInt(TamselSDKManager.OnlineSaveVersionKey) == 5));

        Storage.SetInt("tempLV", 12);
        Manager.BackupData(TamselSDK_CloudSnapshot.Build(Storage));
        // From local 5 the upload goes out as version 6, and the local version has already moved
        // on to 7 when BackupData returns, before the service has answered.
        Assert.Equal(7, prefs.GetInt(TamselSDKManager.LocalSaveVersionKey));
        // Pump takes a synchronous condition, hence the blocking Result. The row starts at version
        // 5 from the seeding upload, so 6 can only be the backup.
        Assert.True(host.Pump(() => StoredAsync(service, uuid).Result?.Version == 6));
        Assert.Equal(12, JsonDocument.Parse((await StoredAsync(service, uuid))!.Value.Json).RootElement.GetProperty("ZorbeltempLV").GetInt32());

        // Sets up the opposite case, local 5 against online 6. The backup must be refused with one
        // log line, and the local version must not rise.
        prefs.SetInt(TamselSDKManager.LocalSaveVersionKey, 5);
        prefs.SetInt(TamselSDKManager.OnlineSaveVersionKey, 6);
        Manager.BackupData(TamselSDK_CloudSnapshot.Build(Storage));
        Assert.Equal(1, logs.Count("本地存档小于线上存档"));
        Assert.Equal(5, prefs.GetInt(TamselSDKManager.LocalSaveVersionKey));
    }

    [Fact]
    public void With_the_feature_off_the_download_answers_ISLOCK_and_sends_nothing()
    {
        const string off = """{"code":200,"msg":"ok","data":{"gameConfig":{"isGameData":"0"},"archivesVersion":0}}""";
        using var peer = new ScriptedHttp(off);
        using var host = ServiceBoot.Start(peer.Root);
        Assert.True(host.Pump(() => Manager.gameConfig is not null));
        // Lets the requests of the start run out, so the count taken next is a steady base.
        host.Pump(() => false, 0.3);
        int before = peer.Requests;
        var answers = new List<(TamselSDKGetArchivesStatue, string)>();
        Manager.getOnlineGameData((s, t) => answers.Add((s, t)));
        // No pump stands between the call and this check, so the answer has to come back within
        // getOnlineGameData itself.
        Assert.Equal((TamselSDKGetArchivesStatue.ISLOCK, "在线存档开关未开"), Assert.Single(answers));
        host.Pump(() => false, 0.3);
        Assert.Equal(before, peer.Requests);
    }

    [Fact]
    public async Task A_first_download_uploads_the_whole_save_but_an_emptied_store_uploads_nothing()
    {
        await using var service = await LoopbackService.StartAsync();
        var (folder, uuid) = NewInstall();
        using (var host = ServiceBoot.Start(service.Root, folder))
        {
            // Nothing was seeded for this uuid, so a stored row can come only from the game's own
            // upload.
            Assert.True(host.Pump(() => StoredAsync(service, uuid).Result is not null));
            var map = JsonDocument.Parse((await StoredAsync(service, uuid))!.Value.Json).RootElement;
            Assert.True(map.TryGetProperty("ZorbelcomeInGameTimes", out _)); // written at boot, before this run's mirror existed
            host.Step();
        }

        var before = await StoredAsync(service, uuid);
        using (var host = ServiceBoot.Start(service.Root, folder))
        {
            Assert.True(host.Pump(() => Manager.curGameDataCondition == 2));
            Storage.DelateKey(); // everything cleared, the mirror too
            // The snapshot is built from the emptied store; sending it would replace the player's
            // good save with nothing.
            Manager.BackupData(TamselSDK_CloudSnapshot.Build(Storage));
            host.Pump(() => false, 0.5);
        }
        // The tuples compare by value, so both the version and the JSON text must be unchanged.
        Assert.Equal(before, await StoredAsync(service, uuid));
    }

    [Fact]
    public async Task A_second_install_let_in_by_a_link_code_downloads_the_newer_save()
    {
        await using var service = await LoopbackService.StartAsync();
        var (first, firstUuid) = NewInstall();
        var (second, secondUuid) = NewInstall();
        using (var host = ServiceBoot.Start(service.Root, first))
        {
            Assert.True(host.Pump(() => StoredAsync(service, firstUuid).Result is not null));
            Storage.SetInt("tempLV", 31);
            Manager.BackupData(TamselSDK_CloudSnapshot.Build(Storage));
            // Waits for a version past the first upload, so that the save holding level 31 is
            // stored before the link is made.
            Assert.True(host.Pump(() => StoredAsync(service, firstUuid).Result?.Version >= 2));
        }
        // The code is issued to the first install's uuid and redeemed under the second's, which
        // joins the second to the first one's save.
        var codeAnswer = await (await CallAsync(service, firstUuid, "mini/archives/linkCode")).Content.ReadFromJsonAsync<JsonElement>();
        string code = codeAnswer.GetProperty("data").GetProperty("code").GetString()!;
        (await CallAsync(service, secondUuid, "mini/archives/linkInstall", new { code })).EnsureSuccessStatusCode();

        using (var host = ServiceBoot.Start(service.Root, second))
        {
            // The second install never set this key, so 31 can reach it only through the linked
            // save.
            Assert.True(host.Pump(() => Storage.GetInt("tempLV") == 31));
        }
    }
}
