using Zorbel.Server.Data;
using Zorbel.Server.Http;

namespace Zorbel.Server.Routes;

/// <summary>Cloud save download and upload; the rules live in <see cref="ArchiveStore"/>.</summary>
public static class ArchiveRoutes
{
    public static void MapArchives(this RouteGroupBuilder api, ServerSettings settings)
    {
        api.MapGet("/archives/getArchives", async (HttpContext context, ArchiveStore archives) =>
        {
            if (!QueryValues.IsGameVersion(context.Request.Query["gameVersion"]))
                return Api.BadRequest("query gameVersion is missing or malformed");
            var who = ClientIdentity.Of(context);
            var save = await archives.OpenForInstallAsync(who.Uuid, who.OpenId, context.RequestAborted);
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
                long version = f.Integer("archivesVersion", 1, long.MaxValue / 2);
                string gameVersion = f.Text("gameVersion", 32);
                string content = f.Text("archivesContent", settings.MaxSaveChars);
                if (f.Error is not null) return f.Error;
                var who = ClientIdentity.Of(context);
                var outcome = await archives.UploadAsync(who.Uuid, who.OpenId, version, gameVersion, content, context.RequestAborted);
                return outcome.Stored
                    ? Api.Ok(new { archivesVersion = outcome.StoredVersion })
                    : Api.Fail(StatusCodes.Status409Conflict,
                        $"archivesVersion {version} is not above the stored version {outcome.StoredVersion}; nothing was changed");
            }, BodyLimits.Save(settings.MaxSaveChars)));
    }

    private static string Iso(long unixMs) => DateTimeOffset.FromUnixTimeMilliseconds(unixMs).ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'");
}
