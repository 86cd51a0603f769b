/*
 * Takes four kinds of tracking record and passes each to RecordStore under the caller's uuid.
 * Every handler follows the same path: WithBody reads the body, the handler takes its fields from
 * the FieldReader, checks Error once, and only then stores. WithBody also serves the other route
 * classes, which may pass their own size limit.
 */
using Zorbel.Server.Data;
using Zorbel.Server.Http;

namespace Zorbel.Server.Routes;

/// <summary>Tracking records: level plays, custom events, adverts and attribution events, stored as sent.</summary>
public static class RecordRoutes
{
    public static void MapRecords(this RouteGroupBuilder api)
    {
        api.MapPost("/events/levelRecord", (HttpContext context, RecordStore records) =>
            WithBody(context, async f =>
            {
                string gameVersion = f.Text("gameVersion", 32);
                long level = f.Integer("level", 0, 1_000_000);
                // With required set to false, a missing field becomes an empty text and is no
                // error; length and control characters are still checked when it is present.
                string model = f.Text("model", 64, required: false);
                // The upper bound is 366 days in seconds, 31,622,400.
                long seconds = f.Integer("time", 0, 366L * 24 * 3600);
                string type = f.OneOf("type", "0", "1", "2");
                if (f.Error is not null) return f.Error;
                // Both conversions depend on the checks above: level is at most 1,000,000 and fits
                // an int, and type is exactly one digit, so "2" becomes 2.
                await records.AddLevelAsync(ClientIdentity.Of(context).Uuid, gameVersion, (int)level, model, seconds, type[0] - '0');
                return Api.Ok();
            }));

        api.MapPost("/events/customCheckpointRecord", (HttpContext context, RecordStore records) =>
            WithBody(context, async f =>
            {
                string name = f.Text("event", 128);
                string gameVersion = f.Text("gameVersion", 32);
                long time = f.Integer("time", 0, long.MaxValue / 2);
                string type = f.Text("type", 16);
                if (f.Error is not null) return f.Error;
                await records.AddCustomEventAsync(ClientIdentity.Of(context).Uuid, name, gameVersion, time, type);
                return Api.Ok();
            }));

        api.MapPost("/events/adRecord", (HttpContext context, RecordStore records) =>
            WithBody(context, async f =>
            {
                string action = f.Text("action", 64);
                string clickLocation = f.Text("clickLocation", 128, required: false);
                string location = f.Text("location", 128, required: false);
                string advertId = f.Text("advertId", 128, required: false);
                string type = f.Text("type", 32, required: false);
                if (f.Error is not null) return f.Error;
                await records.AddAdvertAsync(ClientIdentity.Of(context).Uuid, action, clickLocation, location, advertId, type);
                return Api.Ok();
            }));

        api.MapPost("/events/wxEvent", (HttpContext context, RecordStore records) =>
            WithBody(context, async f =>
            {
                // Arguments are evaluated in order and FieldReader keeps the first problem, so the
                // error names the first bad field in this list. The event is built even then, but
                // is dropped by the check below.
                var e = new AttributionEvent(
                    f.Text("eventCode", 32),
                    f.Text("gameVersion", 32, required: false),
                    f.Text("IMEI", 64, required: false),
                    f.Text("OAID", 128, required: false),
                    f.Text("openId", 128, required: false),
                    f.Text("clueToken", 256, required: false),
                    f.Text("payAmount", 32, required: false),
                    f.Text("ADID", 128, required: false));
                if (f.Error is not null) return f.Error;
                await records.AddAttributionAsync(ClientIdentity.Of(context).Uuid, e);
                return Api.Ok();
            }));
    }

    /// <summary>Reads the body within the record limit and hands its fields to the handler.</summary>
    internal static async Task<IResult> WithBody(HttpContext context, Func<FieldReader, Task<IResult>> handle, int limit = BodyLimits.Record)
    {
        // An outcome holds either Error or Fields, so Fields is non-null once Error is null. The
        // handler does not run for a refused body.
        var body = await RequestBody.ReadFieldsAsync(context, limit);
        return body.Error ?? await handle(new FieldReader(body.Fields!));
    }
}
