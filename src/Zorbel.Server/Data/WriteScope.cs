/*
 * Carries the connection, the transaction and, on SQLite, the writer's turn from
 * Database.BeginWriteAsync to the store that uses them.
 */
using System.Data.Common;

namespace Zorbel.Server.Data;

/// <summary>One write transaction: commit it, or dispose it to roll back.</summary>
public sealed class WriteScope(DbConnection connection, DbTransaction transaction, SemaphoreSlim? writerTurn) : IAsyncDisposable
{
    public DbConnection Connection { get; } = connection;
    public DbTransaction Transaction { get; } = transaction;

    public Task CommitAsync(CancellationToken ct = default) => Transaction.CommitAsync(ct);

    public async ValueTask DisposeAsync()
    {
        // The turn is released last, so the next SQLite writer starts only after this transaction
        // has ended.
        await Transaction.DisposeAsync();
        await Connection.DisposeAsync();
        writerTurn?.Release();
    }
}
