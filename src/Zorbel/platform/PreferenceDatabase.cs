using Microsoft.Data.Sqlite;
using Zorbel.Engine.Storage;

namespace Zorbel.Platform;

/// <summary>
/// The preference file's layout: one table of (key, kind, value), marked with our application id
/// and a schema version so that a foreign or older file is recognised rather than misread.
/// </summary>
internal static class PreferenceDatabase
{
    public const long ApplicationId = 0x5A4F5242; // "ZORB"
    public const long SchemaVersion = 1;

    /// <summary>Opens (or creates) the file and checks it, changing nothing in a file that is not ours; throws when it is unreadable or not ours.</summary>
    public static SqliteConnection Open(string file)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            var check = Scalar(connection, "PRAGMA quick_check;") as string;
            if (check != "ok") throw new InvalidDataException("integrity check failed: " + check);
            var appId = Convert.ToInt64(Scalar(connection, "PRAGMA application_id;"));
            var version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version;"));
            if (appId == 0 && version == 0 && !HasAnyTable(connection)) Create(connection);
            else if (appId != ApplicationId || version != SchemaVersion || !HasPrefsTable(connection))
                throw new InvalidDataException($"not a preference file of this game (application id {appId}, version {version})");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Switches to the write-ahead log: a commit is one append, and a crash at any moment leaves the
    /// last committed transaction. NORMAL sync keeps commits durable against a crash of the program.
    /// </summary>
    public static void UseWriteAheadLog(SqliteConnection connection)
    {
        var mode = Scalar(connection, "PRAGMA journal_mode=WAL;") as string;
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException("write-ahead log could not be switched on: " + mode);
        Execute(connection, "PRAGMA synchronous=NORMAL;");
    }

    /// <summary>Reads every row into the table; a row of an unknown kind makes the file unreadable.</summary>
    public static void ReadAll(SqliteConnection connection, PreferenceTable table)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = (PreferenceKind)reader.GetInt64(1);
            var value = kind switch
            {
                PreferenceKind.String => PreferenceValue.Of(reader.IsDBNull(2) ? "" : reader.GetString(2)),
                PreferenceKind.Int => PreferenceValue.Of(checked((int)reader.GetInt64(2))),
                PreferenceKind.Float => PreferenceValue.Of((float)reader.GetDouble(2)),
                _ => throw new InvalidDataException($"preference '{key}' has unknown kind {(int)kind}"),
            };
            table.Load(key, value);
        }
    }

    private static void Create(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        Execute(connection, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;", transaction);
        Execute(connection, $"PRAGMA application_id = {ApplicationId};", transaction);
        Execute(connection, $"PRAGMA user_version = {SchemaVersion};", transaction);
        transaction.Commit();
    }

    private static bool HasAnyTable(SqliteConnection connection) =>
        Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_master;")) > 0;

    private static bool HasPrefsTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info('prefs') ORDER BY cid;";
        using var reader = command.ExecuteReader();
        var columns = new List<string>();
        while (reader.Read()) columns.Add(reader.GetString(0));
        return columns is ["key", "kind", "value"];
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }
}
