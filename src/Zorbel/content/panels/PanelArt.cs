using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Framework;

namespace Zorbel.Content;

/// <summary>
/// The panel sprites: painted into the shared atlas with the rest of the game's art and found as
/// resources "image/panel/NAME" in the game's folder.
/// </summary>
public static class PanelArt
{
    public const string Folder = "image/panel/";
    public const string Body = "body";
    public const string Ribbon = "ribbon";
    public const string Primary = "primaryButton";
    public const string Video = "videoButton";
    public const string Close = "closeButton";
    public const string VideoIcon = "videoIcon";

    public static void Register(PainterCatalog catalog)
    {
        var edge = PanelBodyPainter.SliceEdge;
        var buttonEdge = ButtonPainter.SliceEdge;
        Add(catalog, Body, PanelBodyPainter.Size, PanelBodyPainter.Size, PanelBodyPainter.Paint, new Vector4(edge, edge, edge, edge));
        Add(catalog, Ribbon, RibbonPainter.Width, RibbonPainter.Height, RibbonPainter.Paint);
        Add(catalog, Primary, ButtonPainter.Width, ButtonPainter.Height, ButtonPainter.PaintPrimary, new Vector4(buttonEdge, 0, buttonEdge, 0));
        Add(catalog, Video, ButtonPainter.Width, ButtonPainter.Height, ButtonPainter.PaintVideo, new Vector4(buttonEdge, 0, buttonEdge, 0));
        Add(catalog, Close, CloseButtonPainter.Size, CloseButtonPainter.Size, CloseButtonPainter.Paint);
        Add(catalog, VideoIcon, VideoIconPainter.Size, VideoIconPainter.Size, VideoIconPainter.Paint);
    }

    /// <summary>The baked sprite NAME, or null (logged) when it was never registered.</summary>
    public static Sprite? Get(string name) => ArtLookup.Load(Folder + name, "panel");

    private static void Add(PainterCatalog catalog, string name, int width, int height, Action<SkiaSharp.SKCanvas, int, int> paint, Vector4 border = default) =>
        catalog.Register(Folder + name, width, height, (canvas, w, h) => paint(canvas, w, h), border);
}
