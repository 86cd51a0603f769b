using Microsoft.Xna.Framework.Input;
using Zorbel.Engine.Input;
using Key = Zorbel.Engine.Input.Key;

namespace Zorbel.Desktop.Input;

/// <summary>Turns keyboard state changes into the engine's key events, and reports the host's own shortcuts.</summary>
public sealed class KeyboardFeeder
{
    private KeyboardState _previous;

    /// <summary>Feeds this frame's changes and says whether the host's full-screen (F11) or screenshot (F12) key went down.</summary>
    public void Feed(in KeyboardState now, InputQueue input, out bool toggleFullScreen, out bool screenshot)
    {
        toggleFullScreen = screenshot = false;
        foreach (var (device, engine) in KeyMap.Pairs)
        {
            var down = now.IsKeyDown(device);
            var was = _previous.IsKeyDown(device);
            if (down == was) continue;
            if (down)
            {
                input.KeyDown(engine);
                if (engine == Key.F11) toggleFullScreen = true;
                if (engine == Key.F12) screenshot = true;
            }
            else input.KeyUp(engine);
        }
        _previous = now;
    }
}
