using Microsoft.Xna.Framework.Graphics;
using Zorbel.Engine.Rendering;

namespace Zorbel.Desktop.Rendering;

/// <summary>
/// Uploads the engine's textures once, and again when their pixels changed. Textures the game never
/// changes (the baked atlas pages) give up their pixels once uploaded: the GL copy is the only one kept.
/// </summary>
public sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private sealed class Uploaded(Texture2D texture, int version)
    {
        public Texture2D Texture = texture;
        public int Version = version;
    }

    private readonly List<Texture2D> _owned = new();

    public Texture2D Get(TextureData data)
    {
        if (data.BackendHandle is Uploaded up && !up.Texture.IsDisposed && up.Texture.GraphicsDevice == device)
        {
            if (up.Version != data.Version)
            {
                up.Texture.SetData(data.Pixels);
                up.Version = data.Version;
            }
            return up.Texture;
        }
        var texture = new Texture2D(device, data.Width, data.Height, false, SurfaceFormat.Color) { Name = data.Name };
        texture.SetData(data.Pixels);
        _owned.Add(texture);
        if (data.Static) data.ReleasePixels();
        data.BackendHandle = new Uploaded(texture, data.Version);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _owned) t.Dispose();
        _owned.Clear();
    }
}
