/*
 * Reports whether an install is verified and runs the check that makes it so. Both routes compare
 * the uuid sent with the one from the identification headers, so an install can act only for
 * itself. A passed check stores just the uuid through RealNameStore, and the status route later
 * reads that mark.
 */
using Zorbel.Server.Data;
using Zorbel.Server.Http;
using Zorbel.Wire;

namespace Zorbel.Server.Routes;

/// <summary>
/// The real-name status and check. The ID number is checked by the national rule and dropped:
/// it is never stored, logged or answered back; only "verified" is kept for the install.
/// </summary>
public static class RealNameRoutes
{
    public static void MapRealName(this RouteGroupBuilder app)
    {
        app.MapGet("/antiAddiction/authenticationQuery", async (HttpContext context, RealNameStore realNames) =>
        {
            var who = ClientIdentity.Of(context);
            string? asked = context.Request.Query["uuid"];
            // A missing uuid query is null, does not match and gets the same 403.
            if (asked != who.Uuid) return Api.Fail(StatusCodes.Status403Forbidden, "an install may only ask about itself");
            bool verified = await realNames.IsVerifiedAsync(who.Uuid);
            return Api.Ok(new { authenticationStatus = verified ? RealNameStatus.Verified : RealNameStatus.MustVerify });
        });

        app.MapPost("/antiAddiction/authenticationCheck", (HttpContext context, RealNameStore realNames) =>
            RecordRoutes.WithBody(context, async f =>
            {
                string idNum = f.Text("idNum", 32);
                string realName = f.Text("realName", 64);
                string uuid = f.Text("uuid", 32);
                if (f.Error is not null) return f.Error;
                var who = ClientIdentity.Of(context);
                if (uuid != who.Uuid) return Api.Fail(StatusCodes.Status403Forbidden, "an install may only verify itself");
                // A failed check is an Ok answer with MustVerify, not an error status. The
                // whitespace test is needed because Text refuses only an empty name.
                if (string.IsNullOrWhiteSpace(realName) || !IdNumberCheck.IsValid(idNum))
                    return Api.Ok(new { authenticationStatus = RealNameStatus.MustVerify }, "the name or ID number did not pass the check");
                await realNames.MarkVerifiedAsync(who.Uuid);
                return Api.Ok(new { authenticationStatus = RealNameStatus.Verified });
            }, BodyLimits.RealName));
    }
}
