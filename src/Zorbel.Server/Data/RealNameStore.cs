using Dapper;

namespace Zorbel.Server.Data;

/// <summary>
/// Whether an install has passed the real-name check. Only the outcome is kept: never the name,
/// never the ID number.
/// </summary>
public sealed class RealNameStore(Database db, TimeProvider clock)
{
    public async Task<bool> IsVerifiedAsync(string uuid)
    {
        await using var c = await db.OpenAsync();
        int? status = await c.ExecuteScalarAsync<int?>("SELECT status FROM real_names WHERE uuid = @uuid", new { uuid });
        return status == RealNameStatus.Verified;
    }

    public async Task MarkVerifiedAsync(string uuid)
    {
        await using var scope = await db.BeginWriteAsync();
        await scope.Connection.ExecuteAsync(
            "INSERT INTO real_names (uuid, status, updated_at) VALUES (@uuid, @status, @now) " +
            "ON CONFLICT (uuid) DO UPDATE SET status = excluded.status, updated_at = excluded.updated_at",
            new { uuid, status = RealNameStatus.Verified, now = clock.GetUtcNow().ToUnixTimeMilliseconds() }, scope.Transaction);
        await scope.CommitAsync();
    }
}

/// <summary>"authenticationStatus" as the client reads it: 2 or more means it must still verify.</summary>
public static class RealNameStatus
{
    public const int Verified = 0;
    public const int MustVerify = 2;
}
