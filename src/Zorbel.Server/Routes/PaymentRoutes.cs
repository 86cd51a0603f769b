/*
 * Lists the goods and lets an install create, query and deliver its orders. GameConfigCatalog
 * decides which goods exist, while OrderStore keeps the orders and is given the caller's uuid on
 * each call, so lookups are made for that install. An order starts as paid or awaiting payment
 * depending on the sandbox setting, and the update route moves a paid one to delivered. Shape
 * gives the order routes one answer format.
 */
using Zorbel.Server.Config;
using Zorbel.Server.Data;
using Zorbel.Server.Http;

namespace Zorbel.Server.Routes;

/// <summary>Goods on sale and the install's orders (status 0 awaiting payment, 1 paid, 2 delivered).</summary>
public static class PaymentRoutes
{
    private const int MaxBatch = 50;

    public static void MapPayments(this RouteGroupBuilder api, ServerSettings settings)
    {
        api.MapGet("/api/goods/queryGameGoods", (GameConfigCatalog catalog) =>
            Api.Ok(catalog.Goods.Select(g => new { goodsId = g.GoodsId, name = g.Name, coins = g.Coins, price = g.Price })));

        api.MapPost("/order/createOrder", (HttpContext context, GameConfigCatalog catalog, OrderStore orders) =>
            RecordRoutes.WithBody(context, async f =>
            {
                string goodsId = f.Text("goodsId", 64);
                if (f.Error is not null) return f.Error;
                if (catalog.FindGoods(goodsId) is null) return Api.Fail(StatusCodes.Status404NotFound, "no such goods");
                // Only the sandbox setting makes a new order paid at once; otherwise it starts out
                // awaiting payment.
                int status = settings.PaymentsSandbox ? OrderStatus.Paid : OrderStatus.AwaitingPayment;
                var order = await orders.CreateAsync(ClientIdentity.Of(context).Uuid, goodsId, status);
                return Api.Ok(Shape(order));
            }, BodyLimits.Order));

        api.MapGet("/order/queryOrderStatus", async (HttpContext context, OrderStore orders) =>
        {
            string? orderSn = context.Request.Query["orderSn"];
            if (!QueryValues.IsOrderSn(orderSn)) return Api.BadRequest("query orderSn is missing or malformed");
            var order = await orders.FindAsync(ClientIdentity.Of(context).Uuid, orderSn!);
            return order is null ? Api.Fail(StatusCodes.Status404NotFound, "no such order") : Api.Ok(Shape(order));
        });

        api.MapPut("/order/updateOrderStatus", async (HttpContext context, OrderStore orders) =>
        {
            string? orderSn = context.Request.Query["orderSn"];
            if (!QueryValues.IsOrderSn(orderSn)) return Api.BadRequest("query orderSn is missing or malformed");
            string uuid = ClientIdentity.Of(context).Uuid;
            var order = await orders.FindAsync(uuid, orderSn!);
            if (order is null) return Api.Fail(StatusCodes.Status404NotFound, "no such order");
            // The lookup above has ruled out an unknown order, so a refusal here is answered as a
            // state conflict (409) and not as a 404.
            if (!await orders.MarkDeliveredAsync(uuid, orderSn!))
                return Api.Fail(StatusCodes.Status409Conflict, "the order is not paid");
            // Read again, because the row fetched earlier still holds the status from before the
            // delivery.
            return Api.Ok(Shape((await orders.FindAsync(uuid, orderSn!))!));
        });

        api.MapPost("/app/payment/batchQueryOrderStatus", (HttpContext context, OrderStore orders) =>
            RecordRoutes.WithBody(context, async f =>
            {
                // Room for 50 ids of 64 characters, the longest IsOrderSn accepts, with a comma
                // each: 3250 characters.
                string list = f.Text("orderSns", 64 * MaxBatch + MaxBatch);
                if (f.Error is not null) return f.Error;
                // Duplicates go before the count, so "a, b,,a" is two orders. A list of commas
                // alone becomes empty and passes both checks below.
                var sns = list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Distinct().ToList();
                if (sns.Count > MaxBatch) return Api.BadRequest($"at most {MaxBatch} orders at once");
                if (!sns.All(QueryValues.IsOrderSn)) return Api.BadRequest("field orderSns holds a malformed order id");
                var found = await orders.FindManyAsync(ClientIdentity.Of(context).Uuid, sns);
                return Api.Ok(found.Select(Shape));
            }, BodyLimits.Order));
    }

    private static object Shape(OrderRow o) => new { orderSn = o.OrderSn, goodsId = o.GoodsId, status = o.Status };
}
