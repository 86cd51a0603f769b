using System.Security.Cryptography;
using Dapper;

namespace Zorbel.Server.Data;

/// <summary>
/// Payment orders of one install. There is no payment provider behind the service: an order is
/// stored as waiting for payment (or as paid in the development sandbox), and the client marks a
/// paid order delivered once it has granted the goods.
/// </summary>
public sealed class OrderStore(Database db, TimeProvider clock)
{
    private const string SelectOrder =
        "SELECT order_sn AS OrderSn, goods_id AS GoodsId, status AS Status, created_at AS CreatedAt, updated_at AS UpdatedAt FROM orders ";

    public async Task<OrderRow> CreateAsync(string uuid, string goodsId, int status)
    {
        long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        string orderSn = "Z" + Convert.ToHexString(RandomNumberGenerator.GetBytes(12));
        await using var scope = await db.BeginWriteAsync();
        await scope.Connection.ExecuteAsync(
            "INSERT INTO orders (order_sn, uuid, goods_id, status, created_at, updated_at) VALUES (@orderSn, @uuid, @goodsId, @status, @now, @now)",
            new { orderSn, uuid, goodsId, status, now }, scope.Transaction);
        await scope.CommitAsync();
        return new OrderRow { OrderSn = orderSn, GoodsId = goodsId, Status = status, CreatedAt = now, UpdatedAt = now };
    }

    /// <summary>The install's own order; another install's order reads as unknown.</summary>
    public async Task<OrderRow?> FindAsync(string uuid, string orderSn)
    {
        await using var c = await db.OpenAsync();
        return await c.QuerySingleOrDefaultAsync<OrderRow>(SelectOrder + "WHERE order_sn = @orderSn AND uuid = @uuid", new { orderSn, uuid });
    }

    public async Task<IReadOnlyList<OrderRow>> FindManyAsync(string uuid, IReadOnlyCollection<string> orderSns)
    {
        await using var c = await db.OpenAsync();
        var found = new List<OrderRow>();
        foreach (string orderSn in orderSns)
        {
            var row = await c.QuerySingleOrDefaultAsync<OrderRow>(SelectOrder + "WHERE order_sn = @orderSn AND uuid = @uuid", new { orderSn, uuid });
            if (row is not null) found.Add(row);
        }
        return found;
    }

    /// <summary>Paid becomes delivered; delivering twice is harmless. False when the order is not paid.</summary>
    public async Task<bool> MarkDeliveredAsync(string uuid, string orderSn)
    {
        await using var scope = await db.BeginWriteAsync();
        int changed = await scope.Connection.ExecuteAsync(
            "UPDATE orders SET status = @delivered, updated_at = @now WHERE order_sn = @orderSn AND uuid = @uuid AND status IN (@paid, @delivered)",
            new { orderSn, uuid, paid = OrderStatus.Paid, delivered = OrderStatus.Delivered, now = clock.GetUtcNow().ToUnixTimeMilliseconds() },
            scope.Transaction);
        await scope.CommitAsync();
        return changed > 0;
    }
}

public sealed class OrderRow
{
    public string OrderSn { get; set; } = "";
    public string GoodsId { get; set; } = "";
    public int Status { get; set; }
    public long CreatedAt { get; set; }
    public long UpdatedAt { get; set; }
}

public static class OrderStatus
{
    public const int AwaitingPayment = 0;
    public const int Paid = 1;
    public const int Delivered = 2;
}
