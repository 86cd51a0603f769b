using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Zorbel.Engine.Core;
using Zorbel.Engine.Storage;

namespace Zorbel.Platform;

/// <summary>
/// The durable preference store: an SQLite file in WAL mode. Every value is read into memory when
/// the file opens and reads are served from there; writes change memory at once and are written
/// to the file by <see cref="Save"/>, all of a frame's changes in one transaction, and the log is
/// folded into the file regularly, so damage to the log can cost little.
/// At start: a damaged or foreign file gives up what can still be read and is moved aside; a
/// damaged log is copied aside before the database reads what came before the damage; rows that
/// cannot be used are left out, the rest kept; a newer version's file is read and never written;
/// a file that cannot be opened or written (full disk, I/O error, no access) is kept as it is and
/// the store runs on memory, trying again every few seconds. Each of these is one
/// <see cref="Problems"/> entry, for the log and the player's notice.
/// </summary>
public sealed class SqlitePreferenceStore : TablePreferenceStore, IDisposable
{
    public const string FileName = "preferences.db";

    /// <summary>Seconds between attempts to reach a file that could not be opened or written.</summary>
    public double RetrySeconds { get; set; } = 5;

    /// <summary>Seconds after a commit before the log is folded into the database file.</summary>
    public double CheckpointSeconds { get; set; } = 2;

    private readonly Func<string, (SqliteConnection Connection, bool IsNewer)> _open;
    private readonly List<SaveProblem> _problems = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;
    private SqliteCommand? _deleteAll;
    private bool _readOnly;
    private bool _fileRead;
    private bool _failing;
    private bool _disposed;
    private double _lastAttempt;
    private double _checkpointDue = double.MaxValue;

    private SqlitePreferenceStore(string file, Func<string, (SqliteConnection, bool)>? open)
    {
        FilePath = file;
        _open = open ?? (path => (PreferenceDatabase.Open(path, out var isNewer), isNewer));
    }

    public string FilePath { get; }

    /// <summary>Where the damaged file was moved (or the damaged log copied) at start, else null.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>What went wrong with the save since it opened, oldest first.</summary>
    public IReadOnlyList<SaveProblem> Problems => _problems;

    /// <summary>Raised for each new problem (at start and later, e.g. a disk that fills up).</summary>
    public event Action<SaveProblem>? ProblemFound;

    public int CommitCount { get; private set; }

    public int CheckpointCount { get; private set; }

    public bool IsDisposed => _disposed;

    /// <summary>True while changes stay in memory only: the file cannot be reached, or it belongs to a newer version.</summary>
    public bool IsMemoryOnly => _connection is null || _readOnly;

    /// <summary>Opens the store in <paramref name="folder"/> (made if missing). <paramref name="open"/> replaces how the file is opened (tests).</summary>
    public static SqlitePreferenceStore Open(string folder, Func<string, (SqliteConnection, bool)>? open = null)
    {
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"data folder '{folder}' cannot be made: {e.Message}"); }
        var store = new SqlitePreferenceStore(Path.Combine(folder, FileName), open);
        store.OpenFile();
        return store;
    }

    /// <summary>Opens the store in the player's data folder.</summary>
    public static SqlitePreferenceStore OpenInDataFolder() => Open(DataFolder.Resolve());

    private void OpenFile()
    {
        CopyAsideIfLogDamaged();
        try
        {
            Connect(loadingFile: true);
        }
        catch (Exception e) when (SaveFailure.IsDamage(e))
        {
            SetAsideDamagedFile(e);
        }
        catch (Exception e) when (SaveFailure.IsStorageFailure(e))
        {
            RunOnMemory(e);
        }
    }

    /// <summary>A damaged log would be dropped silently from its damage on: the file and its log are copied aside first.</summary>
    private void CopyAsideIfLogDamaged()
    {
        var damage = WalCheck.FindDamage(FilePath + "-wal");
        if (damage is null) return;
        string? copy = null;
        try { copy = DamagedFileQuarantine.CopyAside(FilePath, DateTime.Now); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"the damaged save could not be copied aside: {e.Message}"); }
        SetAsidePath = copy;
        Report(new SaveProblem(SaveProblemKind.LogDamaged, copy, damage),
            $"the write-ahead log of '{FilePath}' is damaged ({damage}); the save keeps what came before the damage; the file and its log were copied to '{copy}'");
    }

    private void SetAsideDamagedFile(Exception e)
    {
        Table.DeleteAll();
        Table.ClearChanges();
        var recovered = PreferenceDatabase.Salvage(FilePath, Table);
        try
        {
            SetAsidePath = DamagedFileQuarantine.MoveAside(FilePath, DateTime.Now);
        }
        catch (Exception move) when (move is IOException or UnauthorizedAccessException)
        {
            // The file cannot even be moved: leave it alone and keep the recovered values in memory.
            RunOnMemory(move);
            return;
        }
        Report(new SaveProblem(SaveProblemKind.Damaged, SetAsidePath, e.Message, recovered),
            $"preference file '{FilePath}' could not be read ({e.Message}); {recovered} values were recovered; the file was moved to '{SetAsidePath}'");
        // The recovered values go into the fresh file.
        Table.MarkAllChanged();
        try
        {
            Connect(loadingFile: false);
            Save();
        }
        catch (Exception again) when (SaveFailure.IsStorageFailure(again))
        {
            RunOnMemory(again);
        }
    }

    private void RunOnMemory(Exception e)
    {
        _failing = true;
        _lastAttempt = _clock.Elapsed.TotalSeconds;
        if (!_fileRead) TryReadWithoutWriting();
        var reason = Directory.Exists(FilePath) ? "a folder stands where the save file belongs" : e.Message;
        Report(new SaveProblem(SaveProblemKind.Unavailable, null, reason, Why: SaveFailure.Why(e, FilePath)),
            $"preference file '{FilePath}' cannot be used ({reason}); it is kept as it is, this run keeps its changes in memory and tries again every {RetrySeconds} s");
    }

    /// <summary>Reads the file without changing it, so the player keeps their progress while it cannot be written.</summary>
    private void TryReadWithoutWriting()
    {
        if (!File.Exists(FilePath)) return;
        var read = new PreferenceTable();
        if (PreferenceDatabase.Salvage(FilePath, read) == 0 && PreferenceDatabase.ReadWithoutJournal(FilePath, read) == 0) return;
        foreach (var key in read.Keys)
            if (!Table.Contains(key) && read.TryGet(key, out var value)) Table.Load(key, value);
        _fileRead = true;
    }

    private void Connect(bool loadingFile)
    {
        var (connection, isNewer) = _open(FilePath);
        try
        {
            if (loadingFile || !_fileRead) LoadRows(connection);
            if (isNewer)
            {
                _readOnly = true;
                Report(new SaveProblem(SaveProblemKind.NewerVersion, null, "schema newer than this version"),
                    $"preference file '{FilePath}' was written by a newer version of the game; it is read and never written, this run's changes stay in memory");
            }
            else
            {
                PreferenceDatabase.UseWriteAheadLog(connection);
                Checkpoint(connection);
            }
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        _connection = connection;
        _fileRead = true;
        if (_readOnly) return;
        _upsert = Command("INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value;", "$key", "$kind", "$value");
        _delete = Command("DELETE FROM prefs WHERE key = $key;", "$key");
        _deleteAll = Command("DELETE FROM prefs;");
    }

    /// <summary>
    /// Fills the table from the file. Values changed in memory before the file could be read (a run
    /// that started on memory) give way to the file's, which hold the player's earlier progress.
    /// </summary>
    private void LoadRows(SqliteConnection connection)
    {
        var read = new PreferenceTable();
        var skipped = new List<string>();
        PreferenceDatabase.ReadAll(connection, read, skipped);
        foreach (var key in read.Keys)
            if (read.TryGet(key, out var value)) Table.Load(key, value);
        Table.ForgetChanges(read.Keys);
        if (skipped.Count == 0) return;
        string? copy = null;
        try { copy = DamagedFileQuarantine.CopyAside(FilePath, DateTime.Now); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"the save could not be copied aside: {e.Message}"); }
        SetAsidePath ??= copy;
        Report(new SaveProblem(SaveProblemKind.ValuesSkipped, copy, string.Join("; ", skipped.Take(5)), skipped.Count),
            $"preference file '{FilePath}': {skipped.Count} values cannot be used and were left out ({string.Join("; ", skipped.Take(10))}); every other value was kept; a copy of the file is at '{copy}'");
    }

    private void Report(SaveProblem problem, string logLine)
    {
        if (problem.Kind is SaveProblemKind.NewerVersion or SaveProblemKind.ValuesSkipped) Log.Warning(logLine);
        else Log.Error(logLine);
        _problems.Add(problem);
        ProblemFound?.Invoke(problem);
    }

    private SqliteCommand Command(string sql, params string[] parameters)
    {
        var command = _connection!.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    /// <summary>Changes not yet written to the file.</summary>
    public bool HasUnsavedChanges => Table.HasChanges;

    /// <summary>
    /// Writes every change since the last save in one transaction, and folds the log into the file
    /// when a commit is <see cref="CheckpointSeconds"/> old. A failed write is logged and retried.
    /// </summary>
    public override void Save()
    {
        if (_disposed || _readOnly) return;
        var now = _clock.Elapsed.TotalSeconds;
        if (_connection is null)
        {
            if (!Table.HasChanges || now - _lastAttempt < RetrySeconds) return;
            if (!TryReconnect(now)) return;
        }
        if (Table.HasChanges)
        {
            if (_failing && now - _lastAttempt < Math.Min(1, RetrySeconds)) return;
            Commit(now);
        }
        if (now >= _checkpointDue && _connection is not null)
        {
            Checkpoint(_connection);
            _checkpointDue = double.MaxValue;
        }
    }

    private bool TryReconnect(double now)
    {
        _lastAttempt = now;
        try
        {
            Connect(loadingFile: false);
            Log.Info($"preference file '{FilePath}' can be used again; this run's changes are being written");
            _failing = false;
            return true;
        }
        catch (Exception e) when (SaveFailure.IsStorageFailure(e))
        {
            return false;
        }
    }

    private void Commit(double now)
    {
        try
        {
            using (var transaction = _connection!.BeginTransaction())
            {
                if (Table.AllDeleted) Run(_deleteAll!, transaction);
                foreach (var key in Table.Changed)
                {
                    if (Table.TryGet(key, out var value)) Upsert(key, value, transaction);
                    else Delete(key, transaction);
                }
                transaction.Commit();
            }
            Table.ClearChanges();
            CommitCount++;
            if (_checkpointDue == double.MaxValue) _checkpointDue = now + CheckpointSeconds;
            if (_failing) Log.Info($"preferences are saved to '{FilePath}' again");
            _failing = false;
        }
        catch (SqliteException e)
        {
            _lastAttempt = now;
            if (_failing) return;
            _failing = true;
            Report(new SaveProblem(SaveProblemKind.Unavailable, null, e.Message, Why: SaveFailure.Why(e, FilePath)),
                $"saving preferences to '{FilePath}' failed, will retry: {e.Message}");
        }
    }

    /// <summary>Folds the log into the database file and empties it; a failure (a full disk) only waits for the next one.</summary>
    private void Checkpoint(SqliteConnection connection)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE);";
            command.ExecuteNonQuery();
            CheckpointCount++;
        }
        catch (SqliteException e)
        {
            Log.Warning($"folding the log into '{FilePath}' failed: {e.Message}");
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
        if (_disposed) return;
        _lastAttempt = double.MinValue;
        Save();
        _disposed = true;
        _upsert?.Dispose();
        _delete?.Dispose();
        _deleteAll?.Dispose();
        _connection?.Dispose();
        _connection = null;
    }
}
