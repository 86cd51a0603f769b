using Microsoft.Data.Sqlite;
using Zorbel.Engine.Core;
using Zorbel.Engine.Storage;

namespace Zorbel.Platform;

/// <summary>
/// The durable preference store: an SQLite file in WAL mode. Every value is read into memory when
/// the file opens and reads are served from there; writes change memory at once and are written
/// to the file by <see cref="Save"/>, all of a frame's changes in one transaction. A file that
/// cannot be opened or read is moved aside under a dated name and the store starts empty.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "preferences.db";

    private readonly PreferenceTable _table = new();
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;
    private SqliteCommand? _deleteAll;
    private bool _lastSaveFailed;

    private SqlitePreferenceStore(string file) => FilePath = file;

    public string FilePath { get; }

    /// <summary>The name the unreadable file was moved to when this store had to start fresh, else null.</summary>
    public string? SetAsidePath { get; private set; }

    public int CommitCount { get; private set; }

    public bool IsDisposed => _connection is null;

    /// <summary>Opens the store in <paramref name="folder"/> (made if missing).</summary>
    public static SqlitePreferenceStore Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var store = new SqlitePreferenceStore(Path.Combine(folder, FileName));
        store.OpenFile();
        return store;
    }

    /// <summary>Opens the store in the player's data folder.</summary>
    public static SqlitePreferenceStore OpenInDataFolder() => Open(DataFolder.Resolve());

    private void OpenFile()
    {
        try
        {
            Connect();
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or InvalidCastException or OverflowException or FormatException)
        {
            _table.DeleteAll();
            _table.ClearChanges();
            SetAsidePath = DamagedFileQuarantine.MoveAside(FilePath, DateTime.Now);
            Log.Warning($"preference file '{FilePath}' could not be read ({e.Message}); it was kept as '{SetAsidePath}' and a fresh store was started");
            Connect();
        }
    }

    private void Connect()
    {
        var connection = PreferenceDatabase.Open(FilePath);
        try
        {
            PreferenceDatabase.ReadAll(connection, _table);
            PreferenceDatabase.UseWriteAheadLog(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        _connection = connection;
        _upsert = Command("INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value;", "$key", "$kind", "$value");
        _delete = Command("DELETE FROM prefs WHERE key = $key;", "$key");
        _deleteAll = Command("DELETE FROM prefs;");
    }

    private SqliteCommand Command(string sql, params string[] parameters)
    {
        var command = _connection!.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);
    public void SetString(string key, string value) => _table.Set(key, PreferenceValue.Of(value ?? ""));
    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => _table.Set(key, PreferenceValue.Of(value));
    public float GetFloat(string key, float defaultValue = 0f) => _table.GetFloat(key, defaultValue);
    public void SetFloat(string key, float value) => _table.Set(key, PreferenceValue.Of(value));
    public bool HasKey(string key) => _table.Contains(key);
    public void DeleteKey(string key) => _table.Delete(key);
    public void DeleteAll() => _table.DeleteAll();
    public IReadOnlyCollection<string> Keys => _table.Keys;

    /// <summary>Changes not yet written to the file.</summary>
    public bool HasUnsavedChanges => _table.HasChanges;

    /// <summary>Writes every change since the last save in one transaction. A failed write is logged and retried at the next save.</summary>
    public void Save()
    {
        if (_connection is null || !_table.HasChanges) return;
        try
        {
            using (var transaction = _connection.BeginTransaction())
            {
                if (_table.AllDeleted) Run(_deleteAll!, transaction);
                foreach (var key in _table.Changed)
                {
                    if (_table.TryGet(key, out var value)) Upsert(key, value, transaction);
                    else Delete(key, transaction);
                }
                transaction.Commit();
            }
            _table.ClearChanges();
            CommitCount++;
            _lastSaveFailed = false;
        }
        catch (SqliteException e)
        {
            if (!_lastSaveFailed) Log.Error($"saving preferences to '{FilePath}' failed, will retry: {e.Message}");
            _lastSaveFailed = true;
        }
    }

    private void Upsert(string key, PreferenceValue value, SqliteTransaction transaction)
    {
        var command = _upsert!;
        command.Parameters[0].Value = key;
        command.Parameters[1].Value = (int)value.Kind;
        command.Parameters[2].Value = value.Kind switch
        {
            PreferenceKind.String => value.Text ?? "",
            PreferenceKind.Int => value.Int,
            _ => (double)value.Float,
        };
        Run(command, transaction);
    }

    private void Delete(string key, SqliteTransaction transaction)
    {
        _delete!.Parameters[0].Value = key;
        Run(_delete, transaction);
    }

    private static void Run(SqliteCommand command, SqliteTransaction transaction)
    {
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    /// <summary>Hooks the store into the runtime: it becomes the runtime's preferences and commits at the end of every frame and on exit.</summary>
    public void AttachTo(Runtime runtime)
    {
        runtime.Preferences = this;
        runtime.AddEndOfFrame(Save);
    }

    /// <summary>Saves what is left and closes the file.</summary>
    public void Dispose()
    {
        if (_connection is null) return;
        Save();
        _upsert?.Dispose();
        _delete?.Dispose();
        _deleteAll?.Dispose();
        _connection.Dispose();
        _connection = null;
    }
}
