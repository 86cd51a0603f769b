namespace Zorbel.Server.Http;

/// <summary>Refuses a game request whose identification headers are missing or malformed.</summary>
public sealed class IdentityFilter : IEndpointFilter
{
    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        string? error = ClientIdentity.TryRead(context.HttpContext);
        return error is null ? await next(context) : Api.BadRequest(error);
    }
}
