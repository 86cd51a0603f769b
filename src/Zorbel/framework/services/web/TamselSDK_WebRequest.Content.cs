using SkiaSharp;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;

namespace Zorbel.Framework;

/// <summary>GETs of byte content: the raw bytes, or a picture decoded into a sprite.</summary>
public partial class TamselSDK_WebRequest
{
    /// <summary>GET of the bytes; the callback gets (isErr, the bytes or null).</summary>
    public void GetBytes(string url, Action<bool, byte[]?>? actionResult, bool abs = false) =>
        Send(HttpMethod.Get, Address(url, abs), null, null, null, true, (isErr, text, bytes) =>
        {
            if (isErr) Log.Warning("GetBytes failed: " + text);
            actionResult?.Invoke(isErr || bytes is null, isErr ? null : bytes);
        });

    /// <summary>GET of a picture (PNG, JPEG, ...); the callback gets (isErr, the picture as a sprite or null).</summary>
    public void GetTexture(string url, Action<bool, Sprite?>? actionResult, bool abs = false) =>
        GetBytes(url, (isErr, bytes) =>
        {
            var sprite = isErr ? null : Decode(url, bytes!);
            if (!isErr && sprite is null) Log.Warning("the picture at " + url + " could not be read");
            actionResult?.Invoke(sprite is null, sprite);
        }, abs);

    private static Sprite? Decode(string name, byte[] bytes)
    {
        // A codec is found only for a known picture format; anything else is no picture.
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null) return null;
        using var decoded = SKBitmap.Decode(codec);
        if (decoded is null || decoded.Width == 0 || decoded.Height == 0) return null;
        using var pixels = new SKBitmap(new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var source = decoded.PeekPixels();
        if (source is null || !source.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes)) return null;
        var texture = new TextureData(name, pixels.Width, pixels.Height, pixels.Bytes);
        return new Sprite(name, texture, 0, 0, pixels.Width, pixels.Height);
    }
}
