using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Zorbel.Server.Data;

public enum DatabaseKind { Sqlite, Postgres }

/// <summary>
/// The one door to storage: opens connections and write transactions for SQLite or PostgreSQL.
/// SQLite has one writer at a time, so its writes queue here instead of spinning on a busy file;
/// PostgreSQL writes run side by side and rely on its row locks.
/// </summary>
public sealed class Database : IAsyncDisposable
{
    private readonly string _connectionString;
    private readonly NpgsqlDataSource? _postgres;
    private readonly SemaphoreSlim _sqliteWriter = new(1, 1);

    public DatabaseKind Kind { get; }

    private Database(DatabaseKind kind, string connectionString, NpgsqlDataSource? postgres)
    {
        Kind = kind;
        _connectionString = connectionString;
        _postgres = postgres;
    }

    public static Database ForSqlite(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = true,
            DefaultTimeout = 10,
        };
        return new Database(DatabaseKind.Sqlite, builder.ToString(), null);
    }

    public static Database ForPostgres(string connectionString) =>
        new(DatabaseKind.Postgres, connectionString, NpgsqlDataSource.Create(connectionString));

    /// <summary>A human description without secrets, for the start-up log line.</summary>
    public string Describe() => Kind == DatabaseKind.Sqlite
        ? "SQLite " + new SqliteConnectionStringBuilder(_connectionString).DataSource
        : "PostgreSQL " + DescribePostgres();

    private string DescribePostgres()
    {
        var b = new NpgsqlConnectionStringBuilder(_connectionString);
        return $"{b.Host}:{b.Port}/{b.Database}";
    }

    public async Task<DbConnection> OpenAsync(CancellationToken ct = default)
    {
        if (_postgres is not null) return await _postgres.OpenConnectionAsync(ct);
        var connection = new SqliteConnection(_connectionString);
        await connection.OpenAsync(ct);
        return connection;
    }

    /// <summary>A connection with an open transaction; on SQLite it also holds the writer's turn.</summary>
    public async Task<WriteScope> BeginWriteAsync(CancellationToken ct = default)
    {
        bool gated = Kind == DatabaseKind.Sqlite;
        if (gated) await _sqliteWriter.WaitAsync(ct);
        try
        {
            var connection = await OpenAsync(ct);
            if (gated)
            {
                // With WAL, NORMAL survives a crash of the service; only a power cut can drop the last
                // commits, and the client still holds those saves and sends them again (its version is higher).
                await using var pragma = connection.CreateCommand();
                pragma.CommandText = "PRAGMA synchronous=NORMAL";
                await pragma.ExecuteNonQueryAsync(ct);
            }
            var transaction = await connection.BeginTransactionAsync(ct);
            return new WriteScope(connection, transaction, gated ? _sqliteWriter : null);
        }
        catch
        {
            if (gated) _sqliteWriter.Release();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (_postgres is not null) await _postgres.DisposeAsync();
        _sqliteWriter.Dispose();
    }
}
