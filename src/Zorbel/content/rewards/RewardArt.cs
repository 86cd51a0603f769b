using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Framework;

namespace Zorbel.Content;

/// <summary>
/// The rewards' pictures under "image/reward/NAME": the heap of coins of the reward panel, the
/// star chest, the opened gift box, the free-gift mark with its badge and the shop's offer card;
/// and the shop's coin icons among the booster pictures ("image/propImg/coin_pile_small" ...).
/// </summary>
public static class RewardArt
{
    public const string Folder = "image/reward/";

    public const string CoinHeap = "coinHeap";
    public const string ChestBody = "chestBody";
    public const string ChestLid = "chestLid";
    public const string GiftOpen = "giftOpen";
    public const string FreeGift = "freeGift";
    public const string CountBadge = "countBadge";
    public const string OfferCard = "offerCard";

    /// <summary>The shop's icon names (its configuration's "getAwardIcon") and how big a heap each shows.</summary>
    private static readonly (string Name, int Stacks, int Height, int Standing)[] ShopIcons =
    [
        ("coin_pile_small", 2, 6, 1),
        ("coin_pile_medium", 3, 8, 2),
        ("coin_bag", 3, 10, 3),
        ("coin_chest", 4, 10, 3),
        ("coin_vault", 5, 11, 4),
    ];

    public static void Register(PainterCatalog catalog)
    {
        Add(catalog, CoinHeap, 240, 200, RewardPainters.CoinHeap(3, 9, 3));
        Add(catalog, ChestBody, 128, 84, RewardPainters.PaintChestBody);
        Add(catalog, ChestLid, 132, 60, RewardPainters.PaintChestLid);
        Add(catalog, GiftOpen, 160, 160, RewardPainters.PaintGiftOpen);
        Add(catalog, FreeGift, 64, 64, RewardPainters.PaintFreeGift);
        Add(catalog, CountBadge, 40, 40, RewardPainters.PaintCountBadge);
        Add(catalog, OfferCard, 120, 120, RewardPainters.PaintOfferCard, new Vector4(30, 30, 30, 30));
        foreach (var (name, stacks, height, standing) in ShopIcons)
            catalog.Register(Zorbel_ballImgsSkeManager.PropImgFolder + name, 150, 130, RewardPainters.CoinHeap(stacks, height, standing));
    }

    /// <summary>The baked sprite NAME, or null (logged) when it was never registered.</summary>
    public static Sprite? Get(string name) => ArtLookup.Load(Folder + name, "reward");

    private static void Add(PainterCatalog catalog, string name, int width, int height, PaintAction paint, Vector4 border = default) =>
        catalog.Register(Folder + name, width, height, paint, border);
}
