using Dapper;

namespace Zorbel.Server.Data;

/// <summary>Tracking records as the client sends them: level plays, custom events, adverts, attribution.</summary>
public sealed class RecordStore(Database db, TimeProvider clock)
{
    public Task AddLevelAsync(string uuid, string gameVersion, int level, string model, long seconds, int type) =>
        InsertAsync("INSERT INTO level_records (uuid, game_version, level, model, seconds, type, created_at) " +
                    "VALUES (@uuid, @gameVersion, @level, @model, @seconds, @type, @now)",
            new { uuid, gameVersion, level, model, seconds, type, now = Now() });

    /// <summary>
    /// eventTime is stored as passed in, while created_at comes from the service's clock, so the
    /// two may disagree.
    /// </summary>
    public Task AddCustomEventAsync(string uuid, string eventName, string gameVersion, long eventTime, string type) =>
        InsertAsync("INSERT INTO custom_events (uuid, event, game_version, event_time, type, created_at) " +
                    "VALUES (@uuid, @eventName, @gameVersion, @eventTime, @type, @now)",
            new { uuid, eventName, gameVersion, eventTime, type, now = Now() });

    public Task AddAdvertAsync(string uuid, string action, string clickLocation, string location, string advertId, string type) =>
        InsertAsync("INSERT INTO ad_records (uuid, action, click_location, location, advert_id, type, created_at) " +
                    "VALUES (@uuid, @action, @clickLocation, @location, @advertId, @type, @now)",
            new { uuid, action, clickLocation, location, advertId, type, now = Now() });

    /// <summary>
    /// Members such as e.EventCode keep their property names in the anonymous object, hence the
    /// capitalised placeholders.
    /// </summary>
    public Task AddAttributionAsync(string uuid, AttributionEvent e) =>
        InsertAsync("INSERT INTO attribution_events (uuid, event_code, game_version, imei, oaid, open_id, clue_token, pay_amount, adid, created_at) " +
                    "VALUES (@uuid, @EventCode, @GameVersion, @Imei, @Oaid, @OpenId, @ClueToken, @PayAmount, @Adid, @now)",
            new { uuid, e.EventCode, e.GameVersion, e.Imei, e.Oaid, e.OpenId, e.ClueToken, e.PayAmount, e.Adid, now = Now() });

    /// <summary>
    /// Unix milliseconds, taken while the arguments are built and so before any wait for the
    /// writer's turn.
    /// </summary>
    private long Now() => clock.GetUtcNow().ToUnixTimeMilliseconds();

    private async Task InsertAsync(string sql, object args)
    {
        await using var scope = await db.BeginWriteAsync();
        // If this throws, the commit is skipped and disposing the scope rolls back.
        await scope.Connection.ExecuteAsync(sql, args, scope.Transaction);
        await scope.CommitAsync();
    }
}

public sealed record AttributionEvent(string EventCode, string GameVersion, string Imei, string Oaid, string OpenId,
    string ClueToken, string PayAmount, string Adid);
