using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Zorbel.Server.Http;

/// <summary>
/// A token bucket per install (the "uuid" header; the caller's address when it has none), with the
/// framework's rate limiter. The buckets only protect this instance, so they may live in memory.
/// </summary>
public static class InstallRateLimit
{
    public static void AddInstallRateLimit(this IServiceCollection services, ServerSettings settings)
    {
        services.AddRateLimiter(options =>
        {
            options.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
            {
                string? uuid = context.Request.Headers["uuid"].FirstOrDefault();
                string key = ClientIdentity.IsInstallId(uuid)
                    ? "install:" + uuid
                    : "address:" + context.Connection.RemoteIpAddress;
                return RateLimitPartition.GetTokenBucketLimiter(key, _ => new TokenBucketRateLimiterOptions
                {
                    TokenLimit = Math.Max(1, settings.RateBurst),
                    TokensPerPeriod = Math.Max(1, settings.RatePerSecond),
                    ReplenishmentPeriod = TimeSpan.FromSeconds(1),
                    QueueLimit = 0,
                    AutoReplenishment = true,
                });
            });
            options.OnRejected = (rejected, _) =>
            {
                rejected.HttpContext.Response.Headers.RetryAfter = "1";
                return new ValueTask(Api.WriteAsync(rejected.HttpContext, StatusCodes.Status429TooManyRequests,
                    "too many requests from this install; slow down"));
            };
        });
    }
}
