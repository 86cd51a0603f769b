namespace Zorbel.Server;

/// <summary>The operator's settings: the "Zorbel" section of appsettings.json, environment
/// variables (Zorbel__Postgres=...) or the command line (--Zorbel:Postgres=...).</summary>
public sealed class ServerSettings
{
    /// <summary>Where the service listens; https needs <see cref="CertificatePath"/>.</summary>
    public string Listen { get; set; } = "http://127.0.0.1:5080";

    /// <summary>A PostgreSQL connection string; when set it replaces the SQLite file.</summary>
    public string? Postgres { get; set; }

    /// <summary>The SQLite file; empty means the user's data folder.</summary>
    public string SqlitePath { get; set; } = "";

    /// <summary>Online parameters per game version and the goods list.</summary>
    public string GameConfigPath { get; set; } = "gameconfig.json";

    /// <summary>A PKCS#12 certificate for HTTPS, and its password.</summary>
    public string? CertificatePath { get; set; }
    public string? CertificatePassword { get; set; }

    /// <summary>Requests one install may make per second, and the burst it may save up.</summary>
    public int RatePerSecond { get; set; } = 20;
    public int RateBurst { get; set; } = 60;

    /// <summary>The longest encoded save accepted, in characters.</summary>
    public int MaxSaveChars { get; set; } = 256 * 1024;

    /// <summary>Development only: new orders count as paid at once (there is no payment provider).</summary>
    public bool PaymentsSandbox { get; set; }

    public string ResolveSqlitePath()
    {
        if (!string.IsNullOrWhiteSpace(SqlitePath)) return Path.GetFullPath(SqlitePath);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, "zorbel-server", "zorbel-server.db");
    }
}
