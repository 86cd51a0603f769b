using System.Security.Cryptography;
using System.Text;
using Dapper;

namespace Zorbel.Server.Data;

/// <summary>
/// Cloud saves. A save belongs to the installs ("uuid") tied to it: the one that made it, and any
/// the save's own installs let in with a link code. The platform user id ("openid") is only a
/// claim of the client: it is kept with the save and handed back, but never picks which save a
/// request reads or writes. Versions only grow: an upload that is not newer than the stored save
/// changes nothing.
/// </summary>
public sealed class ArchiveStore(Database db, TimeProvider clock)
{
    /// <summary>How long a link code may be redeemed.</summary>
    public static readonly TimeSpan LinkCodeLifetime = TimeSpan.FromMinutes(10);

    private const string CodeSymbols = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789"; // no 0/O, 1/I
    public const int LinkCodeLength = 10;

    private const string SelectRow =
        "SELECT a.id AS Id, a.owner_uuid AS OwnerUuid, a.open_id AS OpenId, a.version AS Version, a.game_version AS GameVersion, " +
        "a.content AS Content, a.created_at AS CreatedAt, a.updated_at AS UpdatedAt " +
        "FROM install_archives i JOIN archives a ON a.id = i.archive_id WHERE i.uuid = @uuid";

    public async Task<ArchiveRow?> FindAsync(string uuid, CancellationToken ct = default)
    {
        await using var c = await db.OpenAsync(ct);
        return await c.QuerySingleOrDefaultAsync<ArchiveRow>(SelectRow, new { uuid });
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
            long? id = await c.ExecuteScalarAsync<long?>("SELECT archive_id FROM install_archives WHERE uuid = @uuid", new { uuid }, tx);
            if (id is null)
            {
                long created = await c.ExecuteScalarAsync<long>(
                    "INSERT INTO archives (owner_uuid, open_id, version, game_version, content, created_at, updated_at) " +
                    "VALUES (@uuid, @openId, @version, @gameVersion, @content, @now, @now) RETURNING id",
                    new { uuid, openId, version, gameVersion, content, now }, tx);
                int tied = await c.ExecuteAsync(
                    "INSERT INTO install_archives (uuid, archive_id) VALUES (@uuid, @created) ON CONFLICT (uuid) DO NOTHING",
                    new { uuid, created }, tx);
                if (tied == 0)
                {
                    if (attempt < 3) continue;
                    throw new InvalidOperationException("an install's first save kept racing another");
                }
                await scope.CommitAsync(ct);
                return new UploadOutcome(true, version);
            }

            int changed = await c.ExecuteAsync(
                "UPDATE archives SET version = @version, game_version = @gameVersion, content = @content, updated_at = @now, " +
                "open_id = COALESCE(open_id, @openId) WHERE id = @id AND version < @version",
                new { id, version, gameVersion, content, now, openId }, tx);
            if (changed == 0)
            {
                long stored = await c.ExecuteScalarAsync<long>("SELECT version FROM archives WHERE id = @id", new { id }, tx);
                return new UploadOutcome(false, stored); // disposing rolls back: nothing changes
            }
            await scope.CommitAsync(ct);
            return new UploadOutcome(true, version);
        }
    }

    /// <summary>
    /// A one-time code that lets another install into this install's save (a second device, a
    /// reinstall). Only an install that has a save gets one; only its hash is stored.
    /// </summary>
    public async Task<string?> CreateLinkCodeAsync(string uuid, CancellationToken ct = default)
    {
        var save = await FindAsync(uuid, ct);
        if (save is null) return null;
        string code = RandomNumberGenerator.GetString(CodeSymbols, LinkCodeLength);
        long expires = (clock.GetUtcNow() + LinkCodeLifetime).ToUnixTimeMilliseconds();
        await using var scope = await db.BeginWriteAsync(ct);
        await scope.Connection.ExecuteAsync(
            "DELETE FROM link_codes WHERE expires_at < @now", new { now = clock.GetUtcNow().ToUnixTimeMilliseconds() }, scope.Transaction);
        await scope.Connection.ExecuteAsync(
            "INSERT INTO link_codes (code_hash, archive_id, expires_at) VALUES (@hash, @id, @expires)",
            new { hash = Hash(code), id = save.Id, expires }, scope.Transaction);
        await scope.CommitAsync(ct);
        return code;
    }

    /// <summary>Ties this install to the save the code was made for; false for an unknown, used or expired code.
    /// A save this install had before stays stored, untouched.</summary>
    public async Task<bool> RedeemLinkCodeAsync(string uuid, string code, CancellationToken ct = default)
    {
        string hash = Hash(code.Trim().ToUpperInvariant());
        await using var scope = await db.BeginWriteAsync(ct);
        var (c, tx) = (scope.Connection, scope.Transaction);
        long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        long? archiveId = await c.ExecuteScalarAsync<long?>(
            "DELETE FROM link_codes WHERE code_hash = @hash AND expires_at >= @now RETURNING archive_id", new { hash, now }, tx);
        if (archiveId is null) return false;
        await c.ExecuteAsync(
            "INSERT INTO install_archives (uuid, archive_id) VALUES (@uuid, @archiveId) " +
            "ON CONFLICT (uuid) DO UPDATE SET archive_id = excluded.archive_id",
            new { uuid, archiveId }, tx);
        await scope.CommitAsync(ct);
        return true;
    }

    private static string Hash(string code) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(code)));
}
