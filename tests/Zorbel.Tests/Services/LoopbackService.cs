using Dapper;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Zorbel.Server;
using Zorbel.Server.Data;

namespace Zorbel.Tests.Services;

/// <summary>The real game service on a free loopback port over its own SQLite file, for the game's client tests.</summary>
public sealed class LoopbackService : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly string _folder;

    public string Root { get; }

    private LoopbackService(WebApplication app, string folder, string root)
    {
        _app = app;
        _folder = folder;
        Root = root;
    }

    public static async Task<LoopbackService> StartAsync(params string[] extraSettings)
    {
        string folder = Path.Combine(Path.GetTempPath(), "zorbel-client-tests", Guid.NewGuid().ToString("N"));
        string[] args = [$"--Zorbel:SqlitePath={folder}/service.db", "--Zorbel:Listen=http://127.0.0.1:0", .. extraSettings];
        var app = ServerHost.Build(args, b => b.Logging.ClearProviders());
        await app.StartAsync();
        string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        var service = new LoopbackService(app, folder, address.TrimEnd('/') + "/");
        await service.WarmUpAsync();
        return service;
    }

    /// <summary>
    /// One request before the game's first: the server's pipeline and its store are made on first
    /// use, which on a busy machine (tests running side by side) can outlast the game's 5-second
    /// time-out and fail a test that is about the answer, not the start.
    /// </summary>
    private async Task WarmUpAsync()
    {
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(60) };
        foreach (var path in new[] { "tool/time", "mini/tool/time" })
            using (await client.GetAsync(Root + path)) { }
    }

    public async Task<List<T>> QueryAsync<T>(string sql, object? args = null)
    {
        await using var c = await _app.Services.GetRequiredService<Database>().OpenAsync();
        return (await c.QueryAsync<T>(sql, args)).ToList();
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
