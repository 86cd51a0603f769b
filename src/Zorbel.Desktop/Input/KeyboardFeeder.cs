using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorbel.Engine.Input;
using Key = Zorbel.Engine.Input.Key;

namespace Zorbel.Desktop.Input;

/// <summary>
/// Turns the keyboard into the engine's key events, and reports the host's own shortcuts. Keys come
/// from the window's key events as they arrive, so a key tapped inside one frame is pressed and
/// released too; the polled state then catches what no event brought (a key held while the window
/// took focus, one let go while it had none).
/// </summary>
public sealed class KeyboardFeeder
{
    private readonly Dictionary<Keys, Key> ToEngine = BuildLookup();

    private readonly List<(Key Key, bool Down)> _events = new();
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _touched = new();

    /// <summary>Takes the window's key events from now on.</summary>
    public void Attach(GameWindow window)
    {
        window.KeyDown += (_, e) => Queue(e.Key, true);
        window.KeyUp += (_, e) => Queue(e.Key, false);
    }

    /// <summary>A key event as the window reported it (a held key's repeats come as more downs).</summary>
    public void Queue(Keys key, bool down)
    {
        if (ToEngine.TryGetValue(key, out var engine)) _events.Add((engine, down));
    }

    /// <summary>Feeds this frame's changes and says whether the host's full-screen (F11) or screenshot (F12) key went down.</summary>
    public void Feed(in KeyboardState now, InputQueue input, out bool toggleFullScreen, out bool screenshot)
    {
        toggleFullScreen = screenshot = false;
        _touched.Clear();
        foreach (var (key, down) in _events)
        {
            _touched.Add(key);
            if (down) Press(key, input, ref toggleFullScreen, ref screenshot);
            else if (_down.Remove(key)) input.KeyUp(key);
        }
        _events.Clear();
        foreach (var (device, engine) in KeyMap.Pairs)
        {
            if (_touched.Contains(engine)) continue;
            if (now.IsKeyDown(device)) Press(engine, input, ref toggleFullScreen, ref screenshot);
            else if (_down.Remove(engine)) input.KeyUp(engine);
        }
    }

    private void Press(Key key, InputQueue input, ref bool toggleFullScreen, ref bool screenshot)
    {
        if (!_down.Add(key)) return; // a repeat of a held key
        input.KeyDown(key);
        if (key == Key.F11) toggleFullScreen = true;
        if (key == Key.F12) screenshot = true;
    }

    private static Dictionary<Keys, Key> BuildLookup()
    {
        var map = new Dictionary<Keys, Key>();
        foreach (var (device, engine) in KeyMap.Pairs) map[device] = engine;
        return map;
    }
}
