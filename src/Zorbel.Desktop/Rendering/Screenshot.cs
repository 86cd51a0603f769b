using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Color = Microsoft.Xna.Framework.Color;

namespace Zorbel.Desktop.Rendering;

/// <summary>
/// Renders one frame into an off-screen target the size of the game area and writes it as PNG,
/// so a screenshot works with or without a real display.
/// </summary>
public static class Screenshot
{
    public static bool Save(GraphicsDevice device, RenderListRenderer renderer, RenderList list, int width, int height, Color background, string path)
    {
        try
        {
            using var target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8);
            device.SetRenderTarget(target);
            device.Clear(ClearOptions.Target | ClearOptions.Stencil, background, 1f, 0);
            renderer.Draw(list, new Rectangle(0, 0, width, height));
            device.SetRenderTarget(null);
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var file = File.Create(path)) target.SaveAsPng(file, width, height);
            Log.Info($"screenshot saved to {Path.GetFullPath(path)} ({width}x{height})");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            device.SetRenderTarget(null);
            Log.Error($"screenshot to '{path}' failed: {e.Message}");
            return false;
        }
    }
}

