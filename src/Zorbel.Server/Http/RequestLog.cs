using System.Diagnostics;

namespace Zorbel.Server.Http;

/// <summary>
/// One line per request: method, the route's pattern (never the raw path or query), status and
/// time. Headers and bodies are never written, so nothing a client sends reaches the log.
/// </summary>
public static class RequestLog
{
    public static void UseRequestLog(this WebApplication app)
    {
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Zorbel.Server.Requests");
        app.Use(async (context, next) =>
        {
            long start = Stopwatch.GetTimestamp();
            try
            {
                await next(context);
            }
            finally
            {
                if (log.IsEnabled(LogLevel.Information))
                {
                    string route = (context.GetEndpoint() as RouteEndpoint)?.RoutePattern.RawText ?? "(no route)";
                    string method = context.Request.Method.Length <= 10 && context.Request.Method.All(char.IsAsciiLetterUpper)
                        ? context.Request.Method : "(method)";
                    log.LogInformation("{Method} {Route} -> {Status} in {Ms:0.0} ms", method, route,
                        context.Response.StatusCode, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
            }
        });
    }
}
