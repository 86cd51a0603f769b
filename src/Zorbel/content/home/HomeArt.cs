/*
 * Ties each home and loading picture's name to the pixel size and painter that make it, and finds
 * the finished sprite again by the same name. Register hands the painters to a catalog, while Get
 * asks GameArt.Sprites, so both sides must build the key from Folder plus the same constant.
 */
using System.Numerics;
using Zorbel.Engine.Rendering;

namespace Zorbel.Content;

/// <summary>The loading scene's and home page's pictures, found as "image/home/NAME" among the baked sprites.</summary>
public static class HomeArt
{
    public const string Folder = "image/home/";
    public const string Logo = "logo";
    public const string Settings = "settings";
    public const string Shop = "shop";
    public const string BarFrame = "barFrame";
    public const string BarFill = "barFill";
    public const string Shade = "shade";

    public static void Register(PainterCatalog catalog)
    {
        catalog.Register(Folder + Logo, LogoPainter.Width, LogoPainter.Height, LogoPainter.Paint);
        catalog.Register(Folder + Settings, 112, 112, HomePainters.PaintSettings);
        catalog.Register(Folder + Shop, 112, 112, HomePainters.PaintShop);
        // The slice borders leave a 48 by 4 pixel middle (96 - 2 * 24 by 48 - 2 * 22). The
        // painter's rounded ends run from x = 2 to x = 24, just inside them.
        catalog.Register(Folder + BarFrame, 96, 48, HomePainters.PaintBarFrame, new Vector4(24, 22, 24, 22));
        catalog.Register(Folder + BarFill, 512, 36, HomePainters.PaintBarFill);
        catalog.Register(Folder + Shade, 8, 128, HomePainters.PaintShade);
    }

    public static Sprite? Get(string name) => GameArt.Sprites.TryGet(Folder + name, out var sprite) ? sprite : null;
}
