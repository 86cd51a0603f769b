/*
 * Assembles the web application in a fixed order: configuration, services, database migration,
 * middleware, then routes. Build returns the application without running it, so the caller starts
 * it. The settings object read here is registered as a singleton and also handed to the listening,
 * rate limit and route set-up.
 */
using System.Security.Cryptography.X509Certificates;
using Zorbel.Server.Config;
using Zorbel.Server.Data;
using Zorbel.Server.Http;
using Zorbel.Server.Routes;

namespace Zorbel.Server;

/// <summary>
/// Builds the game service: settings, storage (migrated before the first request), the routes of
/// the client's service layer and the answers for everything else. The program, the tests and
/// the load tool all start it through here.
/// </summary>
public static class ServerHost
{
    public static WebApplication Build(string[] args, Action<WebApplicationBuilder>? customise = null)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
        });
        // Runs before the settings are read and the defaults registered, so a caller can change
        // configuration or supply its own TimeProvider.
        customise?.Invoke(builder);

        var settings = builder.Configuration.GetSection("Zorbel").Get<ServerSettings>() ?? new ServerSettings();
        builder.Services.AddSingleton(settings);
        builder.Services.TryAddTimeProvider();
        ConfigureListening(builder, settings);

        // A relative path is resolved against the program's own folder, not the working directory.
        string configPath = Path.IsPathRooted(settings.GameConfigPath)
            ? settings.GameConfigPath
            : Path.Combine(builder.Environment.ContentRootPath, settings.GameConfigPath);
        builder.Services.AddSingleton(GameConfigCatalog.Load(configPath));

        var db = string.IsNullOrWhiteSpace(settings.Postgres)
            ? Database.ForSqlite(settings.ResolveSqlitePath())
            : Database.ForPostgres(settings.Postgres);
        builder.Services.AddSingleton(db);
        builder.Services.AddSingleton<ArchiveStore>();
        builder.Services.AddSingleton<RecordStore>();
        builder.Services.AddSingleton<RealNameStore>();
        builder.Services.AddSingleton<OrderStore>();
        builder.Services.AddInstallRateLimit(settings);

        var app = builder.Build();
        // Blocks until the schema is current; a failed migration throws here, before any request
        // can be served.
        Schema.MigrateAsync(db).GetAwaiter().GetResult();
        app.Logger.LogInformation("Zorbel service on {Listen}, storage {Storage}", settings.Listen, db.Describe());

        // The order matters: the log is outermost, so it records the status after error answers
        // are written, and those in turn wrap the rate limiter and the routes.
        app.UseRequestLog();
        app.UseErrorAnswers();
        app.UseRateLimiter();
        MapRoutes(app, settings);
        return app;
    }

    private static void MapRoutes(WebApplication app, ServerSettings settings)
    {
        // Health sits outside both groups, so a probe needs no identification headers and uses up
        // no tokens.
        app.MapGet("/health", () => Api.Ok(new { status = "up", schema = Schema.LatestVersion })).DisableRateLimiting();
        app.MapTime();

        var api = app.MapGroup("/mini").AddEndpointFilter<IdentityFilter>();
        api.MapOnlineParams();
        api.MapRecords();
        api.MapArchives(settings);
        api.MapPayments(settings);

        // Real-name routes live under /app directly, whereas the batch order query is under
        // /mini/app.
        app.MapGroup("/app").AddEndpointFilter<IdentityFilter>().MapRealName();
    }

    private static void TryAddTimeProvider(this IServiceCollection services)
    {
        if (!services.Any(d => d.ServiceType == typeof(TimeProvider))) services.AddSingleton(TimeProvider.System);
    }

    private static void ConfigureListening(WebApplicationBuilder builder, ServerSettings settings)
    {
        builder.WebHost.UseUrls(settings.Listen);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // This limit covers the whole server, so it must admit the largest save; WithBody
            // applies each route's own limit.
            kestrel.Limits.MaxRequestBodySize = Math.Max(BodyLimits.Ceiling, BodyLimits.Save(settings.MaxSaveChars));
            // Listen may hold several addresses split by semicolons, and one https entry among
            // them is enough to require a certificate.
            bool https = settings.Listen.Split(';').Any(u => u.StartsWith("https:", StringComparison.OrdinalIgnoreCase));
            if (!https) return;
            if (string.IsNullOrEmpty(settings.CertificatePath))
                throw new InvalidOperationException("Zorbel:Listen asks for https but Zorbel:CertificatePath names no certificate");
            var certificate = X509CertificateLoader.LoadPkcs12FromFile(settings.CertificatePath, settings.CertificatePassword);
            kestrel.ConfigureHttpsDefaults(h => h.ServerCertificate = certificate);
        });
    }
}
