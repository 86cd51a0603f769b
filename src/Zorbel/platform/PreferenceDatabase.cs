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

    /// <summary>
    /// Opens (or creates) the file and checks its integrity, changing nothing in a file that is not
    /// ours; throws when it is damaged or not ours. A file of a newer schema version is opened
    /// read-only and <paramref name="isNewer"/> is set: it must never be written by this version.
    /// </summary>
    public static SqliteConnection Open(string file, out bool isNewer)
    {
        isNewer = false;
        var connection = Connect(file, SqliteOpenMode.ReadWriteCreate);
        try
        {
            var check = Scalar(connection, "PRAGMA integrity_check;") as string;
            if (check != "ok") throw new InvalidDataException("integrity check failed: " + check);
            var appId = Convert.ToInt64(Scalar(connection, "PRAGMA application_id;"));
            var version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version;"));
            if (appId == 0 && version == 0 && !HasAnyTable(connection)) Create(connection);
            else if (appId == ApplicationId && version > SchemaVersion)
            {
                connection.Dispose();
                isNewer = true;
                return Connect(file, SqliteOpenMode.ReadOnly);
            }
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

    private static SqliteConnection Connect(string file, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = mode,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads what can still be read from a file that failed its checks, row by row until the file
    /// gives no more; the rows read go into the table. Gives the number of rows recovered.
    /// </summary>
    public static int Salvage(string file, PreferenceTable table)
    {
        // A damaged tree often reads from one end up to the damage and from the other end back to it.
        var recovered = SalvageInOrder(file, table, "ASC", file);
        return recovered + SalvageInOrder(file, table, "DESC", file);
    }

    /// <summary>
    /// Reads the rows of a file whose journal files cannot be made (a full disk), without any lock
    /// or journal: it sees what the database file itself holds. Gives the number of rows read.
    /// </summary>
    public static int ReadWithoutJournal(string file, PreferenceTable table) =>
        SalvageInOrder(file, table, "ASC", "file:" + Uri.EscapeDataString(Path.GetFullPath(file)).Replace("%2F", "/") + "?immutable=1");

    private static int SalvageInOrder(string file, PreferenceTable table, string order, string source)
    {
        var recovered = 0;
        try
        {
            using var connection = Connect(source, SqliteOpenMode.ReadOnly);
            if (!HasPrefsTable(connection)) return 0;
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, kind, value FROM prefs ORDER BY key " + order + ";";
            using var reader = command.ExecuteReader();
            while (reader.Read())
                if (TryReadRow(reader, out var key, out var value, out _) && !table.Contains(key))
                {
                    table.Load(key, value);
                    recovered++;
                }
        }
        catch (Exception e) when (SaveFailure.IsStorageFailure(e))
        {
            // The damage ends the reading; what was read before it is kept.
        }
        return recovered;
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

    /// <summary>
    /// Reads every sound row into the table. A row that cannot be used (an unknown kind, a number
    /// out of range, a key that is not text) is left out and described in <paramref name="skipped"/>;
    /// the other rows are kept.
    /// </summary>
    public static void ReadAll(SqliteConnection connection, PreferenceTable table, List<string> skipped)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (TryReadRow(reader, out var key, out var value, out var problem)) table.Load(key, value);
            else skipped.Add(problem);
        }
    }

    private static bool TryReadRow(SqliteDataReader reader, out string key, out PreferenceValue value, out string problem)
    {
        key = "";
        value = default;
        problem = "";
        if (reader.GetValue(0) is not string text)
        {
            problem = "a row without a text key";
            return false;
        }
        key = text;
        var kind = reader.GetValue(1) is long k ? k : -1;
        var raw = reader.IsDBNull(2) ? null : reader.GetValue(2);
        switch ((PreferenceKind)kind)
        {
            case PreferenceKind.String when raw is null or string:
                value = PreferenceValue.Of(raw as string ?? "");
                return true;
            case PreferenceKind.Int when raw is long l && l is >= int.MinValue and <= int.MaxValue:
                value = PreferenceValue.Of((int)l);
                return true;
            case PreferenceKind.Float when raw is double or long:
                var f = (float)Convert.ToDouble(raw, System.Globalization.CultureInfo.InvariantCulture);
                if (!float.IsFinite(f)) break;
                value = PreferenceValue.Of(f);
                return true;
        }
        problem = $"'{key}' (kind {kind}, value {Describe(raw)})";
        return false;
    }

    private static string Describe(object? raw) => raw switch
    {
        null => "none",
        byte[] bytes => bytes.Length + " bytes",
        string text => "'" + (text.Length > 40 ? text[..40] + "…" : text) + "'",
        _ => Convert.ToString(raw, System.Globalization.CultureInfo.InvariantCulture) ?? "?",
    };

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
