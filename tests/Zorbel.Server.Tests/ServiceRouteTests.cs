/*
 * Sends requests to the service's routes and checks both the answer and what reached storage. The
 * tests sit in an abstract class that takes a ServerFixture, and the two classes at the end supply
 * SQLite and PostgreSQL, so each test runs on both. Tests within one class share a database, so
 * they take fresh install ids, compare counts before and after, or narrow a count to their own
 * ids. Most calls end in Is, which checks status and body shape before a test looks at the data.
 */
using System.Text.Json;

namespace Zorbel.Server.Tests;

/// <summary>
/// Every route's success and failure answers over real HTTP. Runs once on SQLite and once on
/// PostgreSQL (see the two classes at the end); each test uses its own installs.
/// </summary>
public abstract class ServiceRouteTests(ServerFixture server)
{
    protected ServerFixture Server { get; } = server;
    private static string New() => ServerFixture.NewInstall();

    /// <summary>
    /// The version is sent as text, though the service reports it back as a number.
    /// </summary>
    private static object Save(long version, string content = "S9Q27U") =>
        new { archivesVersion = version.ToString(), gameVersion = "1.0.0", archivesContent = content };

    [Fact]
    public async Task Online_parameters_follow_the_game_version_and_report_the_installs_save_version()
    {
        string uuid = New();
        var first = (await Server.GetAsync("/mini/login/login?dataVersion=0&gameVersion=1.0.0", uuid)).Is(200);
        var config = first.Data.GetProperty("gameConfig");
        Assert.Equal("1", config.GetProperty("isGameData").GetString());
        Assert.False(config.GetProperty("isVerified").GetBoolean());
        Assert.Equal(1, config.GetProperty("isprotocol").GetInt32());
        // An install that has saved nothing reports version 0.
        Assert.Equal(0, first.Data.GetProperty("archivesVersion").GetInt64());

        // The shipped file turns cloud save off for 0.9.0 only.
        var old = (await Server.GetAsync("/mini/login/login?gameVersion=0.9.0", uuid)).Is(200);
        Assert.Equal("0", old.Data.GetProperty("gameConfig").GetProperty("isGameData").GetString());

        (await Server.PostAsync("/mini/archives/updateArchives", uuid, Save(4))).Is(200);
        var after = (await Server.GetAsync("/mini/login/login?gameVersion=1.0.0", uuid)).Is(200);
        // The login answer follows the install's stored save: 0 before the upload, 4 after it.
        Assert.Equal(4, after.Data.GetProperty("archivesVersion").GetInt64());

        (await Server.GetAsync("/mini/login/login?gameVersion=../etc", uuid)).Is(400);
        (await Server.GetAsync("/mini/login/login?gameVersion=1.0.0&dataVersion=x", uuid)).Is(400);
    }

    public static TheoryData<string, object, string> GoodRecords => new()
    {
        { "/mini/events/levelRecord", new { gameVersion = "1.0.0", level = "7", model = "normal", time = "0", type = "0" }, "level_records" },
        { "/mini/events/customCheckpointRecord", new { @event = "VideoStart_revive", gameVersion = "-1", time = "1766570000", type = "-1" }, "custom_events" },
        { "/mini/events/adRecord", new { action = "show", clickLocation = "", location = "", advertId = "banner-1", type = "banner" }, "ad_records" },
        { "/mini/events/wxEvent", new { eventCode = "10001", gameVersion = "1.0.0", IMEI = "", OAID = "", openId = "u1", clueToken = "t", payAmount = "0", ADID = "" }, "attribution_events" },
    };

    [Theory]
    [MemberData(nameof(GoodRecords))]
    public async Task A_record_is_stored_once_per_accepted_request(string path, object body, string table)
    {
        // Other tests may have left rows in the same table, so the check is for a growth of one
        // and not for a total.
        long before = await Server.CountAsync(table);
        (await Server.PostAsync(path, New(), body)).Is(200);
        Assert.Equal(before + 1, await Server.CountAsync(table));
    }

    /// <summary>
    /// Raw text, because serialised objects couldn't express cut-off or trailing JSON. The rows
    /// cover values out of range, text in place of a number, missing, null or empty fields, nested
    /// values, a body that isn't an object, and an empty body.
    /// </summary>
    public static TheoryData<string, string> BadRecords => new()
    {
        { "/mini/events/levelRecord", """{"gameVersion":"1.0.0","level":"7","model":"m","time":"5","type":"9"}""" },
        { "/mini/events/levelRecord", """{"gameVersion":"1.0.0","level":"seven","model":"m","time":"5","type":"1"}""" },
        { "/mini/events/levelRecord", """{"gameVersion":"1.0.0","level":"7","model":"m","time":"-3","type":"1"}""" },
        { "/mini/events/levelRecord", """{"level":"7","model":"m","time":"5","type":"1"}""" },
        { "/mini/events/customCheckpointRecord", """{"event":"","gameVersion":"-1","time":"1","type":"-1"}""" },
        { "/mini/events/customCheckpointRecord", """{"event":["a"],"gameVersion":"-1","time":"1","type":"-1"}""" },
        { "/mini/events/adRecord", """{"action":null}""" },
        { "/mini/events/wxEvent", """{"eventCode":{"nested":true}}""" },
        { "/mini/events/wxEvent", """[1,2,3]""" },
        { "/mini/events/adRecord", """{"action":"show"} trailing""" },
        { "/mini/events/adRecord", """{"action":"sh""" },
        { "/mini/events/adRecord", "" },
        { "/mini/archives/linkInstall", """{"code":["ABCDEFGHJK"]}""" },
        { "/mini/archives/linkInstall", """{"code":""}""" },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public async Task A_malformed_record_is_answered_400_and_nothing_is_stored(string path, string raw)
    {
        // Compares the contents of the listed tables rather than one count, so a stray write to
        // another route's table is noticed too.
        string before = await Server.DumpAsync();
        (await Server.PostAsync(path, New(), raw)).Is(400);
        Assert.Equal(before, await Server.DumpAsync());
    }

    [Fact]
    public async Task Server_time_is_the_services_clock_in_milliseconds()
    {
        // Read before the request; the minute on either side leaves room for a slow run while
        // still catching an answer in seconds.
        long now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var answer = (await Server.GetAsync("/tool/time", New())).Is(200);
        Assert.InRange(answer.Data.GetInt64(), now - 60_000, now + 60_000);
    }

    /// <summary>
    /// Versions 3 and 6 are accepted in turn. A second 6 and then a 5 are refused, so the content
    /// stored with the first 6 must survive.
    /// </summary>
    [Fact]
    public async Task Cloud_save_keeps_the_newest_version_and_refuses_older_or_equal_uploads()
    {
        string uuid = New();
        var empty = (await Server.GetAsync("/mini/archives/getArchives?gameVersion=1.0.0", uuid)).Is(200);
        // With no save the answer is still 200, but the data property is left out altogether
        // rather than set to null.
        Assert.False(empty.Body.TryGetProperty("data", out _));

        // Local 5 after an online 3: the client sends 6 (its local version + 1) and later 8.
        (await Server.PostAsync("/mini/archives/updateArchives", uuid, Save(3, "three"))).Is(200);
        (await Server.PostAsync("/mini/archives/updateArchives", uuid, Save(6, "six"))).Is(200);
        // The content differs, yet the equal version alone is enough for a refusal.
        var refusedEqual = (await Server.PostAsync("/mini/archives/updateArchives", uuid, Save(6, "other six"))).Is(409);
        Assert.Contains("stored version 6", refusedEqual.Body.GetProperty("msg").GetString());
        (await Server.PostAsync("/mini/archives/updateArchives", uuid, Save(5, "five"))).Is(409);

        var stored = (await Server.GetAsync("/mini/archives/getArchives?gameVersion=1.0.0", uuid)).Is(200);
        Assert.Equal(6, stored.Data.GetProperty("archivesVersion").GetInt64());
        Assert.Equal("six", stored.Data.GetProperty("archivesContent").GetString());
        Assert.Equal(uuid, stored.Data.GetProperty("uuid").GetString());
    }

    /// <summary>
    /// Two installs send the same openid header. Only the uuid selects a save, so the claimant
    /// finds none and its upload of version 9 becomes a separate save.
    /// </summary>
    [Fact]
    public async Task A_claimed_user_id_never_reaches_another_installs_save()
    {
        string owner = New(), claimant = New();
        string openId = "player-" + Guid.NewGuid().ToString("N");
        (await Server.PostAsync("/mini/archives/updateArchives", owner, Save(2, "owner's"), openId)).Is(200);

        var read = (await Server.GetAsync("/mini/archives/getArchives?gameVersion=1.0.0", claimant, openId)).Is(200);
        Assert.False(read.Body.TryGetProperty("data", out _));
        (await Server.PostAsync("/mini/archives/updateArchives", claimant, Save(9, "claimant's"), openId)).Is(200);

        // Read without an openid header; the id in the answer is the one stored with the owner's
        // upload.
        var ownerView = (await Server.GetAsync("/mini/archives/getArchives?gameVersion=1.0.0", owner)).Is(200);
        Assert.Equal("owner's", ownerView.Data.GetProperty("archivesContent").GetString());
        Assert.Equal(openId, ownerView.Data.GetProperty("openId").GetString());
        Assert.Equal(0, await Server.CountAsync("link_codes"));
    }

    [Fact]
    public async Task A_link_code_from_the_owning_install_lets_one_other_install_share_the_save()
    {
        // The third install exists to try the code again after the second has used it.
        string owner = New(), second = New(), third = New();
        (await Server.PostAsync("/mini/events/adRecord", owner, new { action = "show" })).Is(200);
        (await Server.PostAsync("/mini/archives/linkCode", owner, null)).Is(404); // nothing to share yet

        (await Server.PostAsync("/mini/archives/updateArchives", owner, Save(4, "owner's"))).Is(200);
        (await Server.PostAsync("/mini/archives/updateArchives", second, Save(7, "second's own"))).Is(200);
        // A code is given out only once the owner has a save, which is why the same call above was
        // answered 404.
        string code = (await Server.PostAsync("/mini/archives/linkCode", owner, null)).Is(200).Data.GetProperty("code").GetString()!;
        // The code must not appear in the dumped tables in the form handed to the player.
        Assert.DoesNotContain(code, await Server.DumpAsync());

        (await Server.PostAsync("/mini/archives/linkInstall", second, new { code = code.ToLowerInvariant() })).Is(200);
        (await Server.PostAsync("/mini/archives/linkInstall", third, new { code })).Is(404); // used once
        (await Server.PostAsync("/mini/archives/linkInstall", third, new { code = "ABCDEFGHJK" })).Is(404);

        // The second install now reads and saves the owner's save, by its version rules.
        var shared = (await Server.GetAsync("/mini/archives/getArchives?gameVersion=1.0.0", second)).Is(200);
        // The second install had version 7 of its own, but after linking it follows the owner's
        // version 4. Another 4 is therefore refused and 5 accepted, although 5 is below its
        // earlier 7.
        Assert.Equal("owner's", shared.Data.GetProperty("archivesContent").GetString());
        (await Server.PostAsync("/mini/archives/updateArchives", second, Save(4, "stale"))).Is(409);
        (await Server.PostAsync("/mini/archives/updateArchives", second, Save(5, "second's turn"))).Is(200);
        // Reading through the owner shows that both installs use one save and not two copies.
        Assert.Equal("second's turn", (await Server.GetAsync("/mini/archives/getArchives?gameVersion=1.0.0", owner)).Is(200)
            .Data.GetProperty("archivesContent").GetString());
        Assert.Contains("second's own", await Server.DumpAsync()); // its earlier save is kept, not destroyed
    }

    [Fact]
    public async Task An_oversized_save_is_answered_413_and_the_stored_save_stays()
    {
        string uuid = New();
        (await Server.PostAsync("/mini/archives/updateArchives", uuid, Save(1, "small"))).Is(200);
        // 300 * 1024 = 307,200 characters of content, so the body is a little larger still.
        string huge = new('A', 300 * 1024);
        (await Server.PostAsync("/mini/archives/updateArchives", uuid, Save(2, huge))).Is(413);
        // The upload carried a newer version, so only its size can explain why version 1 is still
        // stored.
        var stored = (await Server.GetAsync("/mini/archives/getArchives?gameVersion=1.0.0", uuid)).Is(200);
        Assert.Equal("small", stored.Data.GetProperty("archivesContent").GetString());
        Assert.Equal(1, stored.Data.GetProperty("archivesVersion").GetInt64());
    }

    [Fact]
    public async Task Record_routes_refuse_bodies_above_their_own_limit()
    {
        long before = await Server.CountAsync("ad_records");
        // The 5,000-character field alone puts the body over this route's limit. It is serialised
        // here so that both requests below send the same text.
        string big = JsonSerializer.Serialize(new { action = "show", advertId = new string('x', 5000) });
        (await Server.PostAsync("/mini/events/adRecord", New(), big)).Is(413);
        // Without a length up front (chunked), the limit still holds.
        var chunked = await Server.SendAsync(HttpMethod.Post, "/mini/events/adRecord", New(), null, tweak: r =>
            r.Content = new StreamContent(new MemoryStream(System.Text.Encoding.UTF8.GetBytes(big))) { Headers = { ContentLength = null } });
        // The tweak swaps in a stream with no known length, so HttpClient sends it chunked and the
        // service can't refuse it from a Content-Length header.
        chunked.Is(413);
        // One count covers both refusals, the one with a length and the chunked one.
        Assert.Equal(before, await Server.CountAsync("ad_records"));
    }

    /// <summary>
    /// Goes through the three states of a check: not done, refused and accepted. It then searches
    /// storage and logs for what was sent.
    /// </summary>
    [Fact]
    public async Task Real_name_check_keeps_only_the_outcome_and_never_the_number()
    {
        string uuid = New();
        // The refused number used below differs from this one only in its last character, 1
        // instead of X.
        const string idNumber = "11010519491231002X";
        const string name = "测试者";
        // Status 2 is the answer before any check has succeeded.
        Assert.Equal(2, (await Server.GetAsync($"/app/antiAddiction/authenticationQuery?uuid={uuid}", uuid)).Is(200)
            .Data.GetProperty("authenticationStatus").GetInt32());

        var bad = (await Server.PostAsync("/app/antiAddiction/authenticationCheck", uuid,
            new { idNum = "110105194912310021", realName = name, uuid })).Is(200);
        // A refused number is still HTTP 200; the outcome is in the status, which stays 2, and no
        // row is written.
        Assert.Equal(2, bad.Data.GetProperty("authenticationStatus").GetInt32());
        Assert.Equal(0, await Server.CountAsync("real_names WHERE uuid = '" + uuid + "'"));

        var good = (await Server.PostAsync("/app/antiAddiction/authenticationCheck", uuid,
            new { idNum = idNumber, realName = name, uuid })).Is(200);
        // Status 0 marks an accepted check, and the later query must report the same from storage.
        Assert.Equal(0, good.Data.GetProperty("authenticationStatus").GetInt32());
        Assert.DoesNotContain(idNumber, good.Text, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(0, (await Server.GetAsync($"/app/antiAddiction/authenticationQuery?uuid={uuid}", uuid)).Is(200)
            .Data.GetProperty("authenticationStatus").GetInt32());

        // The log lines were captured at Debug level, so detailed messages are searched as well.
        string everything = await Server.DumpAsync() + string.Join("\n", Server.Logs.Lines);
        // The 17 digits without the last character are searched for too, so a number stored
        // without its ending is caught. Ignoring case covers a lower-case x.
        foreach (string secret in new[] { idNumber, "110105194912310021", "11010519491231002", name })
            Assert.DoesNotContain(secret, everything, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// A uuid in the query or body that differs from the one in the header is answered 403. The
    /// last request names the right install but lacks realName, which gives 400.
    /// </summary>
    [Fact]
    public async Task Real_name_routes_answer_only_for_the_asking_install()
    {
        string uuid = New(), other = New();
        (await Server.GetAsync($"/app/antiAddiction/authenticationQuery?uuid={other}", uuid)).Is(403);
        (await Server.PostAsync("/app/antiAddiction/authenticationCheck", uuid,
            new { idNum = "11010519491231002X", realName = "A", uuid = other })).Is(403);
        (await Server.PostAsync("/app/antiAddiction/authenticationCheck", uuid, new { idNum = "11010519491231002X", uuid })).Is(400);
        // Counts both ids, so a row written under either install would fail the test.
        Assert.Equal(0, await Server.CountAsync($"real_names WHERE uuid IN ('{uuid}', '{other}')"));
    }

    /// <summary>
    /// Follows one order that is never paid, so the request to mark it delivered has to be refused.
    /// </summary>
    [Fact]
    public async Task Orders_are_stored_per_install_and_only_a_paid_order_is_delivered()
    {
        string uuid = New();
        var goods = (await Server.GetAsync("/mini/api/goods/queryGameGoods", uuid)).Is(200);
        // Takes whatever the service lists first, so the list must hold at least one item.
        string goodsId = goods.Data[0].GetProperty("goodsId").GetString()!;

        var created = (await Server.PostAsync("/mini/order/createOrder", uuid, new { goodsId })).Is(200);
        string orderSn = created.Data.GetProperty("orderSn").GetString()!;
        // Status 0 is an unpaid order. It stays 0 on the query below, and the update that follows
        // is answered 409.
        Assert.Equal(0, created.Data.GetProperty("status").GetInt32());
        Assert.Equal(0, (await Server.GetAsync($"/mini/order/queryOrderStatus?orderSn={orderSn}", uuid)).Is(200).Data.GetProperty("status").GetInt32());
        (await Server.SendAsync(HttpMethod.Put, $"/mini/order/updateOrderStatus?orderSn={orderSn}", uuid)).Is(409);

        (await Server.GetAsync($"/mini/order/queryOrderStatus?orderSn={orderSn}", New())).Is(404);
        (await Server.GetAsync("/mini/order/queryOrderStatus?orderSn=Z000", uuid)).Is(404);
        (await Server.GetAsync("/mini/order/queryOrderStatus?orderSn=a'b", uuid)).Is(400);
        (await Server.PostAsync("/mini/order/createOrder", uuid, new { goodsId = "no-such-goods" })).Is(404);

        // Serial numbers are joined by commas. The unknown one is left out of the answer without
        // an error, so exactly one entry comes back.
        var batch = (await Server.PostAsync("/mini/app/payment/batchQueryOrderStatus", uuid, new { orderSns = orderSn + ",Z0000" })).Is(200);
        Assert.Equal(orderSn, Assert.Single(batch.Data.EnumerateArray()).GetProperty("orderSn").GetString());
        (await Server.PostAsync("/mini/app/payment/batchQueryOrderStatus", uuid, new { orderSns = "x;drop" })).Is(400);
    }

    /// <summary>
    /// The first column only labels a failure. The uuid with symbols has the full 32 characters, so
    /// its symbols are the sole fault, and the openid rows carry a valid uuid for the same reason.
    /// </summary>
    public static TheoryData<string, string?, string?> BadHeaders => new()
    {
        { "no uuid", null, null },
        { "short uuid", "abc", null },
        { "uuid with symbols", "0123456789abcdef0123456789abcd'-", null },
        { "openid with spaces", ServerFixture.NewInstall(), "a b" },
        { "openid too long", ServerFixture.NewInstall(), new string('o', 200) },
    };

    [Theory]
    [MemberData(nameof(BadHeaders))]
    public async Task Missing_or_malformed_identification_headers_are_answered_400(string why, string? uuid, string? openId)
    {
        string before = await Server.DumpAsync();
        // One route that reads, one that stores and one that only tells the time, so the header
        // check is shown not to belong to a single route.
        foreach (var (method, path) in new[] { ("GET", "/mini/login/login?gameVersion=1.0.0"), ("POST", "/mini/archives/updateArchives"), ("GET", "/tool/time") })
        {
            var answer = await Server.SendAsync(new HttpMethod(method), path, uuid, method == "POST" ? Save(1) : null, openId);
            // Asserted before Is because this message names the case and the path that failed.
            Assert.True(answer.Status == 400, $"{why} on {path}: {answer.Text}");
            answer.Is(400);
        }
        Assert.Equal(before, await Server.DumpAsync());
    }

    [Fact]
    public async Task Unknown_platform_header_and_repeated_uuid_are_refused()
    {
        string uuid = New();
        (await Server.SendAsync(HttpMethod.Get, "/tool/time", uuid, tweak: r =>
        {
            // SendAsync has already set platform to 1. Without the removal the request would carry
            // two values and test repetition instead of an unknown platform.
            r.Headers.Remove("platform");
            r.Headers.TryAddWithoutValidation("platform", "7");
        })).Is(400);
        (await Server.SendAsync(HttpMethod.Get, "/tool/time", uuid, tweak: r => r.Headers.TryAddWithoutValidation("uuid", New()))).Is(400);
    }

    /// <summary>
    /// The root path is asked for without a uuid and must give 404, not the 400 that known routes
    /// give for a missing header. The health address needs no uuid either.
    /// </summary>
    [Fact]
    public async Task Unknown_routes_and_methods_get_the_same_answer_shape()
    {
        (await Server.GetAsync("/mini/no/such/route", New())).Is(404);
        (await Server.GetAsync("/", null)).Is(404);
        (await Server.SendAsync(HttpMethod.Delete, "/mini/archives/updateArchives", New())).Is(405);
        (await Server.GetAsync("/health", null)).Is(200);
    }

    /// <summary>
    /// Puts recognisable values into the headers, a body, a query and a path, then searches the
    /// captured log for them.
    /// </summary>
    [Fact]
    public async Task Request_log_lines_carry_no_header_query_or_body_values()
    {
        string uuid = New();
        string openId = "secret-open-" + Guid.NewGuid().ToString("N");
        await Server.PostAsync("/mini/events/customCheckpointRecord", uuid, new { @event = "marker-event-x", gameVersion = "-1", time = "1", type = "-1" }, openId);
        await Server.GetAsync($"/mini/login/login?gameVersion=1.0.0&dataVersion=424242", uuid, openId);
        // The id is part of an unknown path here, so logging the raw path of an unmatched request
        // would fail the test.
        await Server.GetAsync($"/mini/nothing-{openId}", uuid);
        string log = string.Join("\n", Server.Logs.Lines);
        // Shows that requests were logged at all; with an empty log the checks below would pass
        // without proving anything.
        Assert.Contains("/mini/events/customCheckpointRecord", log);
        foreach (string value in new[] { uuid, openId, "marker-event-x", "424242" })
            Assert.DoesNotContain(value, log);
    }

    [Fact]
    public async Task Request_body_fuzz_never_faults_and_always_answers_in_shape()
    {
        // The seed is a constant, so repeated runs are given the same starting point.
        var outcome = await LoadTest.BodyFuzz.RunAsync(Server.Http, Server.Root, seed: 20261224, cases: 400);
        Assert.True(outcome.Faults.Count == 0, string.Join("\n", outcome.Faults));
        // Both kinds must occur: if every body were refused or every one accepted, the absence of
        // faults would say little.
        Assert.True(outcome.Accepted > 0 && outcome.Refused > 0, $"accepted {outcome.Accepted}, refused {outcome.Refused}");
    }
}

/// <summary>
/// xUnit runs the inherited tests once for each concrete class, here against a SQLite file of its
/// own.
/// </summary>
public sealed class SqliteRouteTests(SqliteServer server) : ServiceRouteTests(server), IClassFixture<SqliteServer>;

/// <summary>
/// Needs ZORBEL_TEST_POSTGRES; without it the fixture throws during start-up and the tests of this
/// class fail.
/// </summary>
public sealed class PostgresRouteTests(PostgresServer server) : ServiceRouteTests(server), IClassFixture<PostgresServer>;
