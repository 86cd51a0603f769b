using System.Numerics;
using Zorbel.Engine.Input;

namespace Zorbel.Desktop.Input;

/// <summary>
/// The mouse as the finger: a left press on the game area is a pointer down, moves while it is
/// held are drags (held on the area's edge when the mouse leaves it), the release is the pointer up.
/// Presses on the bars are ignored. Fed with the button's events as they arrived, every press and
/// release reaches the game, also two inside one frame; without events the button is polled.
/// </summary>
public sealed class MouseFeeder
{
    private bool _pressed;
    private Vector2 _last;

    public bool IsPressed => _pressed;

    /// <summary>
    /// One frame: <paramref name="buttons"/> are the button's events since the last frame (null when
    /// there is no event source), <paramref name="window"/> and <paramref name="leftDown"/> the polled state.
    /// </summary>
    public void Feed(IReadOnlyList<MouseButtonEvent>? buttons, Vector2 window, bool leftDown, in Letterbox box, InputQueue input)
    {
        if (buttons is not null)
        {
            foreach (var e in buttons)
            {
                if (e.Down) press(e.Window, box, input);
                else release(e.Window, box, input);
            }
        }
        if (!_pressed)
        {
            // Polled only: a press is seen as the button being down.
            if (buttons is null && leftDown) press(window, box, input);
            return;
        }
        follow(window, box, input);
        // A release the events did not bring (or polling only) is taken from the state.
        if (!leftDown && (buttons is null || buttons.Count == 0)) release(window, box, input);
    }

    /// <summary>The polled form: the button as it is now.</summary>
    public void Feed(Vector2 window, bool leftDown, in Letterbox box, InputQueue input) => Feed(null, window, leftDown, box, input);

    private void press(Vector2 window, in Letterbox box, InputQueue input)
    {
        if (_pressed || !box.Contains(window)) return;
        _pressed = true;
        _last = box.WindowToScreenClamped(window);
        input.PointerDown(_last);
    }

    private void follow(Vector2 window, in Letterbox box, InputQueue input)
    {
        var screen = box.WindowToScreenClamped(window);
        if (screen == _last) return;
        _last = screen;
        input.PointerMove(screen);
    }

    private void release(Vector2 window, in Letterbox box, InputQueue input)
    {
        if (!_pressed) return;
        follow(window, box, input);
        _pressed = false;
        input.PointerUp(_last);
    }

    /// <summary>The window lost the mouse (focus lost, resized mid-drag): end a drag where it was.</summary>
    public void Cancel(InputQueue input)
    {
        if (!_pressed) return;
        _pressed = false;
        input.Push(new PointerEvent(PointerAction.Cancel, _last));
    }
}
