using Zorbel.Engine.Core;
using Zorbel.Engine.Input;
using Zorbel.Framework;

namespace Zorbel.Meta;

/// <summary>
/// The editor's keyboard: Ctrl+Z undo, Ctrl+Y or Ctrl+Shift+Z redo, Ctrl+S save, 1–6 pick a
/// colour, 0 the eraser, F the row fill, T test-play, B the bot's proof, the arrows and Page
/// Up / Down scroll, Home and End jump to the top and the bottom row. Esc goes home (through the key router).
/// </summary>
public sealed class EditorKeys : Component
{
    [SerializeField] internal Zorbel_levelEditor? editor;

    protected override void Update()
    {
        var input = Runtime.Current?.Input;
        var e = editor;
        if (input is null || e is null || TamselSDK_UIManager.GetInstance().TopPanel() is not null) return;
        var ctrl = held(input, Key.LeftControl) || held(input, Key.RightControl);
        var shift = held(input, Key.LeftShift) || held(input, Key.RightShift);
        if (ctrl)
        {
            if (input.WasKeyPressed(Key.Z)) { if (shift) e.redo(); else e.undo(); }
            else if (input.WasKeyPressed(Key.Y)) e.redo();
            else if (input.WasKeyPressed(Key.S)) e.save();
            return;
        }
        for (var i = 1; i <= 6; i++)
            if (input.WasKeyPressed(Key.D0 + i)) e.selectTool(EditorTool.Ball(i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        if (input.WasKeyPressed(Key.D0)) e.selectTool(EditorTool.Eraser);
        if (input.WasKeyPressed(Key.F)) e.toggleFillRow();
        if (input.WasKeyPressed(Key.T)) e.testPlay();
        if (input.WasKeyPressed(Key.B)) e.prove();
        scrollKeys(input, e);
    }

    /// <summary>Held now, or pressed this frame: a quick Ctrl+S can press and release Ctrl inside one frame.</summary>
    private static bool held(InputQueue input, Key key) => input.IsKeyDown(key) || input.WasKeyPressed(key);

    private static void scrollKeys(InputQueue input, Zorbel_levelEditor e)
    {
        var grid = e.grid;
        if (grid is null) return;
        var dt = Runtime.Current?.Time.UnscaledDeltaTime ?? 0f;
        if (input.IsKeyDown(Key.Down)) grid.scrollBy(900f * dt);
        if (input.IsKeyDown(Key.Up)) grid.scrollBy(-900f * dt);
        var page = (grid.GameObject.Rect?.Height ?? 600f) * 0.8f;
        if (input.WasKeyPressed(Key.PageDown)) grid.scrollBy(page);
        if (input.WasKeyPressed(Key.PageUp)) grid.scrollBy(-page);
        if (input.WasKeyPressed(Key.Home)) grid.scrollBy(-1e6f);
        if (input.WasKeyPressed(Key.End)) grid.scrollBy(1e6f);
    }
}
