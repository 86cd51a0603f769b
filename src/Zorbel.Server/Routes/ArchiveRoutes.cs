/*
 * Maps the save routes: download, upload, and the two steps that share a save with another
 * install. Handlers check the input, take the install from ClientIdentity.Of, call ArchiveStore
 * and turn its result into an answer. Upload and redeeming read their fields through
 * RecordRoutes.WithBody, so an unreadable body is answered before their handlers run. The group
 * passed in carries IdentityFilter, which refuses requests with bad identification headers first.
 */
using Zorbel.Server.Data;
using Zorbel.Server.Http;

namespace Zorbel.Server.Routes;

/// <summary>Cloud save download and upload, and link codes; the rules live in <see cref="ArchiveStore"/>.</summary>
public static class ArchiveRoutes
{
    public static void MapArchives(this RouteGroupBuilder api, ServerSettings settings)
    {
        api.MapGet("/archives/getArchives", async (HttpContext context, ArchiveStore archives) =>
        {
            if (!QueryValues.IsGameVersion(context.Request.Query["gameVersion"]))
                return Api.BadRequest("query gameVersion is missing or malformed");
            var who = ClientIdentity.Of(context);
            var save = await archives.FindAsync(who.Uuid, context.RequestAborted);
            // Having no save is a normal state for a new install, so it is answered with Ok and
            // null data, not with a 404.
            if (save is null) return Api.Ok(null, "nothing saved yet");
            return Api.Ok(new
            {
                id = save.Id,
                accountId = save.Id,
                archivesVersion = save.Version,
                archivesContent = save.Content,
                createdAt = Iso(save.CreatedAt),
                updatedAt = Iso(save.UpdatedAt),
                uuid = who.Uuid,
                openId = save.OpenId ?? "",
                gameVersion = save.GameVersion,
            });
        });

        api.MapPost("/archives/updateArchives", (HttpContext context, ArchiveStore archives) =>
            RecordRoutes.WithBody(context, async f =>
            {
                // Versions start at 1, which leaves 0 free for the login route to report "no
                // save".
                long version = f.Integer("archivesVersion", 1, long.MaxValue / 2);
                string gameVersion = f.Text("gameVersion", 32);
                string content = f.Text("archivesContent", settings.MaxSaveChars);
                // After a failed read the values are placeholders or unchecked text, so this must
                // come before the store is called.
                if (f.Error is not null) return f.Error;
                var who = ClientIdentity.Of(context);
                var outcome = await archives.UploadAsync(who.Uuid, who.OpenId, version, gameVersion, content, context.RequestAborted);
                // A refused upload returns 409 with both versions, for example 7 sent against a
                // stored 7, so the client learns what the server holds.
                return outcome.Stored
                    ? Api.Ok(new { archivesVersion = outcome.StoredVersion })
                    : Api.Fail(StatusCodes.Status409Conflict,
                        $"archivesVersion {version} is not above the stored version {outcome.StoredVersion}; nothing was changed");
            }, BodyLimits.Save(settings.MaxSaveChars)));

        // Moving a save to another install: the install that has it asks for a code, the other redeems it.
        api.MapPost("/archives/linkCode", async (HttpContext context, ArchiveStore archives) =>
        {
            string? code = await archives.CreateLinkCodeAsync(ClientIdentity.Of(context).Uuid, context.RequestAborted);
            // The cast drops any fraction, so expiresIn is in whole seconds.
            return code is null
                ? Api.Fail(StatusCodes.Status404NotFound, "this install has no save to share")
                : Api.Ok(new { code, expiresIn = (int)ArchiveStore.LinkCodeLifetime.TotalSeconds });
        });

        api.MapPost("/archives/linkInstall", (HttpContext context, ArchiveStore archives) =>
            RecordRoutes.WithBody(context, async f =>
            {
                string code = f.Text("code", 32);
                if (f.Error is not null) return f.Error;
                return await archives.RedeemLinkCodeAsync(ClientIdentity.Of(context).Uuid, code, context.RequestAborted)
                    ? Api.Ok(null, "this install now shares the save")
                    : Api.Fail(StatusCodes.Status404NotFound, "unknown, used or expired link code");
            }));
    }

    /// <summary>
    /// FromUnixTimeMilliseconds yields a zero offset, which makes the literal Z true: 1500 becomes
    /// 1970-01-01T00:00:01.500Z.
    /// </summary>
    private static string Iso(long unixMs) => DateTimeOffset.FromUnixTimeMilliseconds(unixMs).ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'");
}
