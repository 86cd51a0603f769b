using Microsoft.AspNetCore.Diagnostics;

namespace Zorbel.Server.Http;

/// <summary>
/// Turns everything that is not an endpoint's own answer into the same body shape: unknown routes
/// (404), wrong methods (405), requests Kestrel refuses while reading (400, 413) and faults (500,
/// logged here with the fault, answered without it).
/// </summary>
public static class ErrorAnswers
{
    public static void UseErrorAnswers(this WebApplication app)
    {
        app.UseExceptionHandler(errors => errors.Run(async context =>
        {
            var fault = context.Features.Get<IExceptionHandlerFeature>()?.Error;
            if (fault is BadHttpRequestException bad)
            {
                await Api.WriteAsync(context, bad.StatusCode, bad.StatusCode == StatusCodes.Status413PayloadTooLarge
                    ? "the body is too large" : "the request is malformed");
                return;
            }
            await Api.WriteAsync(context, StatusCodes.Status500InternalServerError, "the service failed; try again later");
        }));

        app.UseStatusCodePages(async pages =>
        {
            var context = pages.HttpContext;
            if (context.Response.HasStarted || context.Response.ContentLength > 0) return;
            string msg = context.Response.StatusCode switch
            {
                StatusCodes.Status404NotFound => "no such route",
                StatusCodes.Status405MethodNotAllowed => "this route does not take that method",
                _ => "the request was refused",
            };
            await Api.WriteAsync(context, context.Response.StatusCode, msg);
        });
    }
}
