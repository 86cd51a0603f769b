/*
 * Reads one entry of the "goods" array into an immutable record, turning a missing field, a wrong
 * type or a bad id into one InvalidDataException that names the configuration file.
 */
using System.Text.Json.Nodes;

namespace Zorbel.Server.Config;

/// <summary>One thing on sale: the id the client orders by, its name, what it gives and its price text.</summary>
public sealed record GoodsItem(string GoodsId, string Name, int Coins, string Price)
{
    public static GoodsItem From(JsonNode? node, string path)
    {
        try
        {
            // The ! marks only silence the compiler: a null entry or missing field throws
            // NullReferenceException here, which the catch below expects.
            var o = node!.AsObject();
            var item = new GoodsItem(
                o["goodsId"]!.GetValue<string>(),
                o["name"]!.GetValue<string>(),
                o["coins"]!.GetValue<int>(),
                o["price"]!.GetValue<string>());
            // Thrown inside the try on purpose, so it gets the same file-naming wrapper.
            if (item.GoodsId.Length is 0 or > 64) throw new InvalidOperationException("goodsId must be 1-64 characters");
            return item;
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or FormatException)
        {
            throw new InvalidDataException($"game configuration {path}: every goods item needs goodsId, name, coins and price ({e.Message})", e);
        }
    }
}
