using Zorbel.Server.Http;

namespace Zorbel.Server.Routes;

/// <summary>The service's clock in Unix milliseconds, so a device with a wrong clock cannot cheat daily rewards.</summary>
public static class TimeRoutes
{
    public static void MapTime(this IEndpointRouteBuilder root)
    {
        root.MapGet("/tool/time", (TimeProvider clock) => Api.Ok(clock.GetUtcNow().ToUnixTimeMilliseconds()))
            .AddEndpointFilter<IdentityFilter>();
    }
}
