using System.Data.Common;
using Dapper;

namespace Zorbel.Server.Data;

/// <summary>
/// Cloud saves. A save belongs to the install ("uuid") that made it. The platform user id
/// ("openid") is only a claim of the client: it never takes a save from the install that owns it;
/// the owner names the user id when it saves, and from then on a new install with that id that
/// has no save of its own shares the owner's. Versions only grow: an upload that is not newer than
/// the stored save changes nothing.
/// </summary>
public sealed class ArchiveStore(Database db, TimeProvider clock)
{
    private const string SelectRow =
        "SELECT id AS Id, owner_uuid AS OwnerUuid, open_id AS OpenId, version AS Version, game_version AS GameVersion, " +
        "content AS Content, created_at AS CreatedAt, updated_at AS UpdatedAt FROM archives WHERE id = @id";

    /// <summary>The save this install reads, without joining it to anything.</summary>
    public async Task<ArchiveRow?> FindAsync(string uuid, string? openId, CancellationToken ct = default)
    {
        await using var c = await db.OpenAsync(ct);
        long? id = await ResolveAsync(c, null, uuid, openId);
        return id is null ? null : await c.QuerySingleOrDefaultAsync<ArchiveRow>(SelectRow, new { id });
    }

    /// <summary>The save this install reads; a first read through a user id joins the install to that save.</summary>
    public async Task<ArchiveRow?> OpenForInstallAsync(string uuid, string? openId, CancellationToken ct = default)
    {
        var found = await FindAsync(uuid, openId, ct);
        if (found is null || found.OwnerUuid == uuid) return found;
        await using var scope = await db.BeginWriteAsync(ct);
        await JoinAsync(scope, uuid, found.Id);
        await scope.CommitAsync(ct);
        return found;
    }

    public async Task<UploadOutcome> UploadAsync(string uuid, string? openId, long version, string gameVersion,
        string content, CancellationToken ct = default)
    {
        // A first upload from two requests at once: the loser of the race finds the winner's save.
        for (int attempt = 0; ; attempt++)
        {
            await using var scope = await db.BeginWriteAsync(ct);
            var (c, tx) = (scope.Connection, scope.Transaction);
            long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
            long? id = await ResolveAsync(c, tx, uuid, openId);
            if (id is null)
            {
                long created = await c.ExecuteScalarAsync<long>(
                    "INSERT INTO archives (owner_uuid, open_id, version, game_version, content, created_at, updated_at) " +
                    "VALUES (@uuid, @openId, @version, @gameVersion, @content, @now, @now) RETURNING id",
                    new { uuid, openId, version, gameVersion, content, now }, tx);
                if (!await JoinAsync(scope, uuid, created))
                {
                    if (attempt < 3) continue;
                    throw new InvalidOperationException("an install's first save kept racing another");
                }
                if (openId is not null) await LinkAsync(c, tx, openId, created);
                await scope.CommitAsync(ct);
                return new UploadOutcome(true, version);
            }

            int changed = await c.ExecuteAsync(
                "UPDATE archives SET version = @version, game_version = @gameVersion, content = @content, updated_at = @now " +
                "WHERE id = @id AND version < @version",
                new { id, version, gameVersion, content, now }, tx);
            if (changed == 0)
            {
                long stored = await c.ExecuteScalarAsync<long>("SELECT version FROM archives WHERE id = @id", new { id }, tx);
                return new UploadOutcome(false, stored); // disposing rolls back: nothing changes
            }
            await JoinAsync(scope, uuid, id.Value);
            if (openId is not null)
            {
                // Only the owner names the user id of its save, and only once.
                int named = await c.ExecuteAsync(
                    "UPDATE archives SET open_id = @openId WHERE id = @id AND owner_uuid = @uuid AND open_id IS NULL",
                    new { id, uuid, openId }, tx);
                if (named > 0) await LinkAsync(c, tx, openId, id.Value);
            }
            await scope.CommitAsync(ct);
            return new UploadOutcome(true, version);
        }
    }

    private static async Task<long?> ResolveAsync(DbConnection c, DbTransaction? tx, string uuid, string? openId)
    {
        long? own = await c.ExecuteScalarAsync<long?>("SELECT archive_id FROM install_archives WHERE uuid = @uuid", new { uuid }, tx);
        if (own is not null || openId is null) return own;
        return await c.ExecuteScalarAsync<long?>("SELECT archive_id FROM openid_links WHERE open_id = @openId", new { openId }, tx);
    }

    /// <summary>Ties the install to a save; false when it is tied already (then nothing changes).</summary>
    private static async Task<bool> JoinAsync(WriteScope scope, string uuid, long archiveId) =>
        await scope.Connection.ExecuteAsync(
            "INSERT INTO install_archives (uuid, archive_id) VALUES (@uuid, @archiveId) ON CONFLICT (uuid) DO NOTHING",
            new { uuid, archiveId }, scope.Transaction) > 0;

    private static Task LinkAsync(DbConnection c, DbTransaction tx, string openId, long archiveId) =>
        c.ExecuteAsync("INSERT INTO openid_links (open_id, archive_id) VALUES (@openId, @archiveId) ON CONFLICT (open_id) DO NOTHING",
            new { openId, archiveId }, tx);
}
