using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Zorbel.ColdStart;

/// <summary>The yardstick: a bare MonoGame window that clears itself once and quits, printing when its first frame was drawn.</summary>
public sealed class MinimalWindow : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private bool _drawn;

    public MinimalWindow()
    {
        _graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 489, PreferredBackBufferHeight = 869 };
        Window.Title = "Zorbel cold-start yardstick";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(27, 20, 70));
        base.Draw(gameTime);
        if (_drawn) return;
        _drawn = true;
        var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine($"startup: first frame of minimal window at {ms:F0} ms");
        Exit();
    }
}
