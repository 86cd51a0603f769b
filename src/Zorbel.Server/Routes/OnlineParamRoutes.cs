/*
 * Answers the login request by joining two sources: the catalog's switches for the game version in
 * the query, and the version of the install's stored save, if it has one.
 */
using Zorbel.Server.Config;
using Zorbel.Server.Data;
using Zorbel.Server.Http;

namespace Zorbel.Server.Routes;

/// <summary>The online parameters: the game's switches for its version and the install's save version.</summary>
public static class OnlineParamRoutes
{
    public static void MapOnlineParams(this RouteGroupBuilder api)
    {
        api.MapGet("/login/login", async (HttpContext context, GameConfigCatalog catalog, ArchiveStore archives) =>
        {
            var query = context.Request.Query;
            string? gameVersion = query["gameVersion"];
            if (!QueryValues.IsGameVersion(gameVersion)) return Api.BadRequest("query gameVersion is missing or malformed");
            string? dataVersion = query["dataVersion"];
            // An absent or empty dataVersion passes; "abc" or a number outside the int range is
            // refused.
            if (!string.IsNullOrEmpty(dataVersion) && !int.TryParse(dataVersion, out _))
                return Api.BadRequest("query dataVersion must be a whole number");

            var who = ClientIdentity.Of(context);
            var save = await archives.FindAsync(who.Uuid, context.RequestAborted);
            // Version 0 means no save, and uploads cannot use it because they start at 1.
            return Api.Ok(new
            {
                gameConfig = catalog.For(gameVersion!),
                archivesVersion = save?.Version ?? 0,
            });
        });
    }
}
