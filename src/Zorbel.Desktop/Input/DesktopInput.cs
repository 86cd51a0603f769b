using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorbel.Engine.Input;

namespace Zorbel.Desktop.Input;

/// <summary>
/// The window's mouse and keyboard into the engine's input queue, once a frame: every press and
/// release the system delivered since the last frame, in order (the button's and keys' events),
/// then the polled state for the mouse's moves and for anything no event brought.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    private readonly MouseFeeder _mouse = new();
    private readonly KeyboardFeeder _keyboard = new();
    private readonly List<MouseButtonEvent> _buttons = new();
    private SdlMouseEvents? _mouseEvents;
    // Typed characters arrive on the window's event; they join the queue with the frame's other input.
    private readonly System.Text.StringBuilder _typed = new();

    /// <summary>Starts taking the window's events.</summary>
    public void Attach(GameWindow window)
    {
        _keyboard.Attach(window);
        window.TextInput += (_, e) => { if (!char.IsControl(e.Character)) _typed.Append(e.Character); };
        _mouseEvents = SdlMouseEvents.TryStart();
    }

    public void Feed(in MouseState mouse, in KeyboardState keys, in Letterbox box, InputQueue input, out bool toggleFullScreen, out bool screenshot)
    {
        _buttons.Clear();
        _mouseEvents?.Drain(_buttons);
        _mouse.Feed(_mouseEvents is null ? null : _buttons, new System.Numerics.Vector2(mouse.X, mouse.Y), mouse.LeftButton == ButtonState.Pressed, box, input);
        _keyboard.Feed(keys, input, out toggleFullScreen, out screenshot);
        if (_typed.Length > 0)
        {
            input.TypeText(_typed.ToString());
            _typed.Clear();
        }
    }

    /// <summary>The window lost the mouse (resized mid-drag): a drag ends where it was.</summary>
    public void CancelPointer(InputQueue input) => _mouse.Cancel(input);

    public void Dispose()
    {
        _mouseEvents?.Dispose();
        _mouseEvents = null;
    }
}
