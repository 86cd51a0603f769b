using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Framework;

namespace Zorbel.Content;

/// <summary>
/// The result screens' pictures: the celebration's title banners and confetti, the cream-panel
/// stars, the gift box and its bar, the video cooldown shade, the sad bubble of the failure panel
/// and the ten-ball bundle. Found as resources "image/result/NAME" in the game's folder.
/// </summary>
public static class ResultArt
{
    public const string Folder = "image/result/";

    public const string BannerEn = "bannerEn";
    public const string BannerZh = "bannerZh";
    public const string Confetti = "confetti";
    public const string StarEmpty = "starEmpty";
    public const string GiftBox = "giftBox";
    public const string BarTrack = "barTrack";
    public const string BarFill = "barFill";
    public const string CooldownShade = "cooldownShade";
    public const string SadBubble = "sadBubble";
    public const string Tear = "tear";
    public const string TenBalls = "tenBalls";

    public static void Register(PainterCatalog catalog)
    {
        Add(catalog, BannerEn, 600, 170, RibbonPainter.Paint);
        Add(catalog, BannerZh, 440, 170, RibbonPainter.Paint);
        Add(catalog, Confetti, 20, 12, ResultPainters.PaintConfetti);
        Add(catalog, StarEmpty, 128, 128, ResultPainters.PaintEmptyStar);
        Add(catalog, GiftBox, 160, 160, ResultPainters.PaintGiftBox);
        Add(catalog, BarTrack, 120, 40, ResultPainters.PaintBarTrack, new Vector4(20, 18, 20, 18));
        Add(catalog, BarFill, 400, 28, ResultPainters.PaintBarFill);
        Add(catalog, CooldownShade, ButtonPainter.Width, ButtonPainter.Height, ResultPainters.PaintShade, new Vector4(ButtonPainter.SliceEdge, 0, ButtonPainter.SliceEdge, 0));
        Add(catalog, SadBubble, 220, 220, ResultPainters.PaintSadBubble);
        Add(catalog, Tear, 32, 44, ResultPainters.PaintTear);
        Add(catalog, TenBalls, 220, 200, ResultPainters.PaintTenBalls);
        // The ten-ball offer looks its picture up among the booster pictures.
        catalog.Register(Zorbel.Board.Zorbel_ballImgsSkeManager.PropImgFolder + "paoapo10", 220, 200, ResultPainters.PaintTenBalls);
    }

    /// <summary>The baked sprite NAME, or null (logged) when it was never registered.</summary>
    public static Sprite? Get(string name) => ArtLookup.Load(Folder + name, "result");

    /// <summary>The HUD's picture of a booster, for panels without the booster table's own.</summary>
    public static Sprite? BoosterIcon(Zorbel_ENUM_originalBallType type) => HudArt.Get(type switch
    {
        Zorbel_ENUM_originalBallType.bomb => HudArt.IconBomb,
        Zorbel_ENUM_originalBallType.fireBall => HudArt.IconFire,
        Zorbel_ENUM_originalBallType.flashBallBeProactive => HudArt.IconLightning,
        _ => HudArt.IconUniversal,
    });

    private static void Add(PainterCatalog catalog, string name, int width, int height, PaintAction paint, Vector4 border = default) =>
        catalog.Register(Folder + name, width, height, paint, border);
}
