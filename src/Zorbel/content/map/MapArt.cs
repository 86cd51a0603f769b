/*
 * Registers the level map's landscapes and button pictures with a catalog and looks up the baked
 * sprites by name. Landscapes are numbered, "page0" upwards, from their place in
 * MapPagePainters.Kinds, and Page turns any map index into one of those numbers.
 */
using System.Numerics;
using Zorbel.Engine.Rendering;

namespace Zorbel.Content;

/// <summary>The level map's pictures, found as "image/map/NAME" among the baked sprites.</summary>
public static class MapArt
{
    public const string Folder = "image/map/";
    public const string PagePrefix = "page";
    public const string Button = "levelButton";
    public const string LockedButton = "levelButtonLocked";
    public const string Lock = "lock";
    public const string Boss = "boss";
    public const string Newest = "newest";
    public const string Glow = "glow";

    /// <summary>How many landscape kinds take turns up the map.</summary>
    public static int PageKinds => MapPagePainters.Kinds.Length;

    public static void Register(PainterCatalog catalog)
    {
        var strip = MapPagePainters.PixelSize;
        for (var i = 0; i < MapPagePainters.Kinds.Length; i++)
            catalog.Register(Folder + PagePrefix + i, (int)strip.X, (int)strip.Y, MapPagePainters.Kinds[i]);
        catalog.Register(Folder + Button, 128, 128, MapButtonPainters.PaintButton);
        catalog.Register(Folder + LockedButton, 128, 128, MapButtonPainters.PaintLockedButton);
        catalog.Register(Folder + Lock, 64, 64, MapButtonPainters.PaintLock);
        catalog.Register(Folder + Boss, 80, 64, MapButtonPainters.PaintBoss);
        catalog.Register(Folder + Newest, 64, 84, MapButtonPainters.PaintNewest);
        catalog.Register(Folder + Glow, 192, 192, MapButtonPainters.PaintGlow);
    }

    /// <summary>The baked sprite NAME (null when missing; the image then shows its colour only).</summary>
    public static Sprite? Get(string name) => GameArt.Sprites.TryGet(Folder + name, out var sprite) ? sprite : null;

    /// <summary>
    /// C#'s remainder keeps the sign of mapInd, so the count is added and the remainder taken
    /// again. With four kinds, 5 gives page1, and -1 gives -1 + 4 = 3, page3.
    /// </summary>
    public static Sprite? Page(int mapInd) => Get(PagePrefix + (((mapInd % PageKinds) + PageKinds) % PageKinds));

    /// <summary>
    /// This is the size in design units; the registered picture is smaller by
    /// MapPagePainters.Scale, so it is stretched to twice its pixels when drawn at this size.
    /// </summary>
    public static readonly Vector2 PageSize = new(MapPath.PageWidth, MapPath.PageHeight);
}
