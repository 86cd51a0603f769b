using Microsoft.Data.Sqlite;

namespace Zorbel.Platform;

/// <summary>
/// Tells damage from trouble: a damaged or foreign file must be moved aside, while a full disk, an
/// I/O error, a file that cannot be opened, missing rights or a busy file say nothing about the
/// save itself, which is kept as it is.
/// </summary>
internal static class SaveFailure
{
    private const int SqliteCorrupt = 11;
    private const int SqliteFormat = 24;
    private const int SqliteNotADatabase = 26;

    public static bool IsDamage(Exception e) => e switch
    {
        SqliteException s => (s.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase or SqliteFormat,
        InvalidDataException or InvalidCastException or OverflowException or FormatException => true,
        _ => false,
    };

    /// <summary>A short name of why a file cannot be used, for the player's notice: "diskFull", "diskError", "noAccess", "folderInTheWay" or "cannotOpen".</summary>
    public static string Why(Exception e, string file) => e switch
    {
        _ when Directory.Exists(file) => "folderInTheWay",
        SqliteException s => (s.SqliteErrorCode & 0xFF) switch
        {
            13 => "diskFull",
            10 => "diskError",
            3 or 8 or 23 => "noAccess",
            _ => "cannotOpen",
        },
        UnauthorizedAccessException => "noAccess",
        IOException when (e.HResult & 0xFFFF) is 28 or 112 => "diskFull",
        IOException => "diskError",
        _ => "cannotOpen",
    };

    /// <summary>Failures of a file that are worth handling (everything the file system or SQLite throws).</summary>
    public static bool IsStorageFailure(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException
            or InvalidCastException or OverflowException or FormatException;
}
