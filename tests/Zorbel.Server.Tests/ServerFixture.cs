/*
 * Starts the service in the test process, gives tests helpers to send requests and read its
 * storage, and tears everything down afterwards. InitializeAsync asks the subclass for storage
 * settings, turns them into command-line arguments and starts an instance; SendAsync, CountAsync
 * and DumpAsync work only after that. Each response becomes an Answer, whose Is method checks the
 * status and the body's shape together. DisposeAsync stops the service first and then lets the
 * subclass drop its database. SqliteServer keeps its storage in a temporary folder, PostgresServer
 * in a freshly created database.
 */
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using Dapper;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Zorbel.Server.Data;

namespace Zorbel.Server.Tests;

/// <summary>
/// The real service on Kestrel on a free loopback port, over a real database, reached by a real
/// HttpClient. Subclasses choose the database; extra settings tune the service for one test class.
/// </summary>
public abstract class ServerFixture : IAsyncLifetime
{
    /// <summary>
    /// Null until InitializeAsync has finished, so Db can't be used before then.
    /// </summary>
    private WebApplication? _app;

    public LogCapture Logs { get; } = new();
    public HttpClient Http { get; } = new();
    public Uri Root { get; private set; } = null!;
    /// <summary>
    /// Taken from the running service's own container, so the helpers read the same storage that
    /// the service writes.
    /// </summary>
    public Database Db => _app!.Services.GetRequiredService<Database>();

    protected abstract Task<Dictionary<string, string>> StorageSettingsAsync();
    protected virtual Dictionary<string, string> ExtraSettings() => [];
    protected virtual Task DropStorageAsync() => Task.CompletedTask;

    /// <summary>
    /// Kept after start-up so that StartInstanceAsync can build further instances with the same
    /// storage and settings.
    /// </summary>
    private string[] _args = [];

    public async Task InitializeAsync()
    {
        var settings = await StorageSettingsAsync();
        // Port 0 lets the system pick a free port, so fixtures can run side by side;
        // StartInstanceAsync reads the real one back.
        settings["Zorbel:Listen"] = "http://127.0.0.1:0";
        // Applied last, so a test class's extra setting replaces an earlier one with the same key.
        foreach (var (k, v) in ExtraSettings()) settings[k] = v;
        // Each pair becomes one argument, for example --Zorbel:RateBurst=5.
        _args = settings.Select(kv => $"--{kv.Key}={kv.Value}").ToArray();
        (_app, Root) = await StartInstanceAsync();
    }

    /// <summary>Another instance of the service on the same storage, as behind a load balancer.</summary>
    public async Task<(WebApplication App, Uri Root)> StartInstanceAsync()
    {
        // Each instance logs only to the shared Logs, at Debug level, so checks for leaked values
        // see detailed lines as well.
        var app = ServerHost.Build(_args, b => b.Logging.ClearProviders().AddProvider(Logs).SetMinimumLevel(LogLevel.Debug));
        await app.StartAsync();
        // The port is chosen when the server binds, so the address can be read only after
        // StartAsync.
        string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        // Leaves exactly one slash at the end; SendAsync strips the leading slash of its path to
        // match.
        return (app, new Uri(address.TrimEnd('/') + "/"));
    }

    /// <summary>
    /// Order matters: the service must have stopped before its storage is dropped, or it could
    /// still hold the database open.
    /// </summary>
    public async Task DisposeAsync()
    {
        Http.Dispose();
        if (_app is not null)
        {
            await _app.StopAsync();
            await _app.DisposeAsync();
        }
        await DropStorageAsync();
    }

    /// <summary>A fresh install id of the client's form.</summary>
    public static string NewInstall() => Guid.NewGuid().ToString("N")[..16] + Guid.NewGuid().ToString("N")[..16].ToUpperInvariant();

    /// <summary>
    /// Builds one request against the fixture's own instance. A null uuid or openId leaves that
    /// header out, while platform and channel are sent by default.
    /// </summary>
    public async Task<Answer> SendAsync(HttpMethod method, string path, string? uuid, object? body = null,
        string? openId = null, Action<HttpRequestMessage>? tweak = null)
    {
        using var request = new HttpRequestMessage(method, new Uri(Root, path.TrimStart('/')));
        // Added without validation so that malformed values reach the service instead of being
        // rejected by HttpClient.
        if (uuid is not null) request.Headers.TryAddWithoutValidation("uuid", uuid);
        if (openId is not null) request.Headers.TryAddWithoutValidation("openid", openId);
        request.Headers.TryAddWithoutValidation("platform", "1");
        request.Headers.TryAddWithoutValidation("channel", "desktop");
        // A string goes out untouched as JSON, which lets tests send broken documents. Bytes go
        // without a content type, and other objects are serialised.
        request.Content = body switch
        {
            null => null,
            string raw => new StringContent(raw, Encoding.UTF8, "application/json"),
            byte[] bytes => new ByteArrayContent(bytes),
            _ => JsonContent.Create(body),
        };
        // Runs last, so a test can replace the headers or the content set above.
        tweak?.Invoke(request);
        using var response = await Http.SendAsync(request);
        string text = await response.Content.ReadAsStringAsync();
        return new Answer((int)response.StatusCode, text);
    }

    public Task<Answer> GetAsync(string path, string? uuid, string? openId = null) => SendAsync(HttpMethod.Get, path, uuid, null, openId);
    public Task<Answer> PostAsync(string path, string? uuid, object? body, string? openId = null) => SendAsync(HttpMethod.Post, path, uuid, body, openId);

    public async Task<long> CountAsync(string table)
    {
        // The argument is pasted into the SQL after FROM, so a caller may append a WHERE clause to
        // the table name. Pass only text the test itself composed.
        await using var c = await Db.OpenAsync();
        return await c.ExecuteScalarAsync<long>($"SELECT COUNT(*) FROM {table}");
    }

    /// <summary>
    /// DumpAsync reads just these tables. A new table must be added here, or the checks that
    /// nothing was stored or leaked won't look at it.
    /// </summary>
    public static readonly string[] Tables =
        ["archives", "install_archives", "link_codes", "level_records", "custom_events", "ad_records", "attribution_events", "real_names", "orders"];

    /// <summary>Every value of every table, as text, for "is this anywhere in storage" checks.</summary>
    public async Task<string> DumpAsync()
    {
        var all = new StringBuilder();
        await using var c = await Db.OpenAsync();
        foreach (string table in Tables)
            foreach (IDictionary<string, object?> row in await c.QueryAsync($"SELECT * FROM {table}"))
                all.AppendLine(string.Join("|", row.Values));
        return all.ToString();
    }
}

/// <summary>An answer: HTTP status and the parsed {"code", "msg", "data"} body.</summary>
public sealed record Answer(int Status, string Text)
{
    /// <summary>
    /// Parses the text again on each access and throws when it isn't JSON, so Is also fails on a
    /// non-JSON answer.
    /// </summary>
    public JsonElement Body => JsonDocument.Parse(Text).RootElement;
    public int Code => Body.GetProperty("code").GetInt32();
    public JsonElement Data => Body.GetProperty("data");

    /// <summary>Asserts the answer has the service's shape and the expected status.</summary>
    public Answer Is(int status)
    {
        // Compared first because its message shows the whole answer; the code inside the body must
        // then repeat the HTTP status.
        Assert.True(status == Status, $"expected {status}, got {Status}: {Text}");
        Assert.Equal(status, Code);
        Assert.Equal(JsonValueKind.String, Body.GetProperty("msg").ValueKind);
        // Returned so that a call can go straight on to Data or Body.
        return this;
    }
}

public class SqliteServer : ServerFixture
{
    /// <summary>
    /// One folder per fixture instance, so classes running in parallel don't share a file.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zorbel-server-tests", Guid.NewGuid().ToString("N"));

    protected override Task<Dictionary<string, string>> StorageSettingsAsync() =>
        Task.FromResult(new Dictionary<string, string> { ["Zorbel:SqlitePath"] = Path.Combine(_folder, "service.db") });

    protected override Task DropStorageAsync()
    {
        // Pooled connections can keep the file open after the service has stopped, which would
        // block deletion on some systems.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        // A folder that can't be deleted is left behind rather than failing the tests.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
        return Task.CompletedTask;
    }
}

/// <summary>
/// A throwaway database in the PostgreSQL cluster that scripts/test.sh starts; its connection
/// string comes in ZORBEL_TEST_POSTGRES (to the maintenance database).
/// </summary>
public sealed class PostgresServer : ServerFixture
{
    /// <summary>
    /// Lower-case letters, digits and underscores only, so the name works unquoted in SQL and
    /// matches the connection string exactly.
    /// </summary>
    private readonly string _database = "zorbel_test_" + Guid.NewGuid().ToString("N")[..12];
    private string _admin = "";

    public static string AdminConnection =>
        Environment.GetEnvironmentVariable("ZORBEL_TEST_POSTGRES")
        ?? throw new InvalidOperationException(
            "ZORBEL_TEST_POSTGRES is not set: run ./scripts/test.sh, which starts a throwaway PostgreSQL for these tests");

    protected override async Task<Dictionary<string, string>> StorageSettingsAsync()
    {
        _admin = AdminConnection;
        await using (var c = new Npgsql.NpgsqlConnection(_admin))
        {
            await c.OpenAsync();
            await c.ExecuteAsync($"CREATE DATABASE {_database}");
        }
        // Same server and credentials as the maintenance connection; only the database differs.
        var b = new Npgsql.NpgsqlConnectionStringBuilder(_admin) { Database = _database };
        return new Dictionary<string, string> { ["Zorbel:Postgres"] = b.ToString() };
    }

    protected override async Task DropStorageAsync()
    {
        // Closes idle pooled connections first; FORCE then ends sessions that remain. The command
        // runs from the maintenance database because PostgreSQL can't drop the one a session is
        // connected to.
        Npgsql.NpgsqlConnection.ClearAllPools();
        await using var c = new Npgsql.NpgsqlConnection(_admin);
        await c.OpenAsync();
        await c.ExecuteAsync($"DROP DATABASE IF EXISTS {_database} WITH (FORCE)");
    }
}
