using System.Numerics;
using Zorbel.Engine.Input;

namespace Zorbel.Desktop.Input;

/// <summary>
/// The mouse as the finger: a left press on the game area is a pointer down, moves while it is
/// held are drags (held on the area's edge when the mouse leaves it), the release is the pointer up.
/// Presses on the bars are ignored.
/// </summary>
public sealed class MouseFeeder
{
    private bool _pressed;
    private Vector2 _last;

    public bool IsPressed => _pressed;

    public void Feed(Vector2 window, bool leftDown, in Letterbox box, InputQueue input)
    {
        if (!_pressed)
        {
            if (leftDown && box.Contains(window))
            {
                _pressed = true;
                _last = box.WindowToScreenClamped(window);
                input.PointerDown(_last);
            }
            return;
        }
        var screen = box.WindowToScreenClamped(window);
        if (screen != _last)
        {
            _last = screen;
            input.PointerMove(screen);
        }
        if (!leftDown)
        {
            _pressed = false;
            input.PointerUp(screen);
        }
    }

    /// <summary>The window lost the mouse (focus lost, resized mid-drag): end a drag where it was.</summary>
    public void Cancel(InputQueue input)
    {
        if (!_pressed) return;
        _pressed = false;
        input.Push(new PointerEvent(PointerAction.Cancel, _last));
    }
}
