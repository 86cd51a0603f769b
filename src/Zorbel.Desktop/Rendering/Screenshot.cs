using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Color = Microsoft.Xna.Framework.Color;

namespace Zorbel.Desktop.Rendering;

/// <summary>
/// Renders one frame into an off-screen target and writes it as PNG, so a screenshot works with
/// or without a real display: the game area alone (--screenshot), or the whole window with its
/// bars as the player sees it (F12).
/// </summary>
public static class Screenshot
{
    public static bool Save(GraphicsDevice device, RenderListRenderer renderer, RenderList list, int width, int height, Color background, string path) =>
        Save(device, renderer, list, width, height, new Rectangle(0, 0, width, height), background, path);

    /// <summary>The window at its full size, the game area placed where <paramref name="box"/> puts it.</summary>
    public static bool SaveWindow(GraphicsDevice device, RenderListRenderer renderer, RenderList list, Letterbox box, Color background, string path)
    {
        var pp = device.PresentationParameters;
        return Save(device, renderer, list, pp.BackBufferWidth, pp.BackBufferHeight, new Rectangle(box.X, box.Y, box.Width, box.Height), background, path);
    }

    private static bool Save(GraphicsDevice device, RenderListRenderer renderer, RenderList list, int width, int height, Rectangle area, Color background, string path)
    {
        try
        {
            using var target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8);
            device.SetRenderTarget(target);
            device.Clear(ClearOptions.Target | ClearOptions.Stencil, background, 1f, 0);
            renderer.Draw(list, area);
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

