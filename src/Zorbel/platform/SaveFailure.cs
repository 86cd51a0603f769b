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

    /// <summary>Failures of a file that are worth handling (everything the file system or SQLite throws).</summary>
    public static bool IsStorageFailure(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException
            or InvalidCastException or OverflowException or FormatException;
}
