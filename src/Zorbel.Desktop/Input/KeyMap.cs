/*
 * Builds one table of key pairs when the type is first used, and looks device keys up in it. The
 * named keys are listed by hand, while function keys, letters and digits are filled in by
 * counting.
 */
using Microsoft.Xna.Framework.Input;
using Key = Zorbel.Engine.Input.Key;

namespace Zorbel.Desktop.Input;

/// <summary>The keyboard keys the engine knows, paired with MonoGame's.</summary>
public static class KeyMap
{
    /// <summary>Every mapped pair; the host scans these each frame.</summary>
    public static readonly (Keys Device, Key Engine)[] Pairs = Build();

    public static Key ToEngine(Keys key)
    {
        // A linear scan that returns the first match; a key without a pair comes back as Key.None,
        // not as an exception.
        foreach (var (device, engine) in Pairs)
            if (device == key) return engine;
        return Key.None;
    }

    private static (Keys, Key)[] Build()
    {
        var pairs = new List<(Keys, Key)>
        {
            (Keys.Escape, Key.Escape), (Keys.Space, Key.Space), (Keys.Enter, Key.Enter), (Keys.Tab, Key.Tab),
            (Keys.Back, Key.Backspace), (Keys.Left, Key.Left), (Keys.Right, Key.Right), (Keys.Up, Key.Up), (Keys.Down, Key.Down),
            (Keys.LeftShift, Key.LeftShift), (Keys.RightShift, Key.RightShift), (Keys.LeftControl, Key.LeftControl),
            (Keys.RightControl, Key.RightControl), (Keys.LeftAlt, Key.LeftAlt), (Keys.RightAlt, Key.RightAlt),
            (Keys.PageUp, Key.PageUp), (Keys.PageDown, Key.PageDown), (Keys.Home, Key.Home), (Keys.End, Key.End),
        };
        // Adding i relies on both enums numbering these keys consecutively: i = 11 pairs F12 with
        // F12. A gap in either would silently pair wrong keys.
        for (var i = 0; i < 12; i++) pairs.Add((Keys.F1 + i, Key.F1 + i));
        for (var i = 0; i < 26; i++) pairs.Add((Keys.A + i, Key.A + i));
        for (var i = 0; i < 10; i++) pairs.Add((Keys.D0 + i, Key.D0 + i));
        return pairs.ToArray();
    }
}
