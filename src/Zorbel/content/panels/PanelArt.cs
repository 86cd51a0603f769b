using System.Numerics;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Framework;

namespace Zorbel.Content;

/// <summary>
/// The panel sprites, registered as resources "image/panel/NAME" in the game's folder and baked on
/// first use, so a boot that opens no panel paints nothing.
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

    public static void Register(ResourceRegistry resources)
    {
        var edge = PanelBodyPainter.SliceEdge;
        var buttonEdge = ButtonPainter.SliceEdge;
        Add(resources, Body, PanelBodyPainter.Size, PanelBodyPainter.Size, PanelBodyPainter.Paint, new Vector4(edge, edge, edge, edge));
        Add(resources, Ribbon, RibbonPainter.Width, RibbonPainter.Height, RibbonPainter.Paint);
        Add(resources, Primary, ButtonPainter.Width, ButtonPainter.Height, ButtonPainter.PaintPrimary, new Vector4(buttonEdge, 0, buttonEdge, 0));
        Add(resources, Video, ButtonPainter.Width, ButtonPainter.Height, ButtonPainter.PaintVideo, new Vector4(buttonEdge, 0, buttonEdge, 0));
        Add(resources, Close, CloseButtonPainter.Size, CloseButtonPainter.Size, CloseButtonPainter.Paint);
        Add(resources, VideoIcon, VideoIconPainter.Size, VideoIconPainter.Size, VideoIconPainter.Paint);
    }

    /// <summary>The baked sprite NAME, or null (logged) when it was never registered.</summary>
    public static Sprite? Get(string name)
    {
        var sprite = TamselSDK_ResMgr.GetInstance().Load<Sprite>(Folder + name);
        if (sprite is null) Log.Error($"panel sprite '{name}' is not registered");
        return sprite;
    }

    private static void Add(ResourceRegistry resources, string name, int width, int height, Action<SkiaSharp.SKCanvas, int, int> paint, Vector4 border = default) =>
        resources.RegisterSprite(TamselSDK_GlobalValue.GameName + "/" + Folder + name, () => PanelSpriteBake.Bake(name, width, height, paint, border));
}
