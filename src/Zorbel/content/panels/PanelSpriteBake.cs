using System.Numerics;
using SkiaSharp;
using Zorbel.Engine.Rendering;

namespace Zorbel.Content;

/// <summary>
/// Paints one picture into its own texture (premultiplied RGBA) and wraps it in a sprite. The
/// panel art bakes through this until it joins the shared atlas baker.
/// </summary>
public static class PanelSpriteBake
{
    public static Sprite Bake(string name, int width, int height, Action<SKCanvas, int, int> paint, Vector4 border = default)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas, width, height);
            canvas.Flush();
        }
        var texture = new TextureData("panel/" + name, width, height, bitmap.GetPixelSpan().ToArray());
        return new Sprite(name, texture, 0, 0, width, height) { Border = border };
    }
}
