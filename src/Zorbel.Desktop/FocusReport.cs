using Zorbel.Engine.Core;

namespace Zorbel.Desktop;

/// <summary>
/// Tells the game whether the window has focus (the game pauses a level when it loses it). A window
/// that never had focus (a display without a window manager) is taken as focused, so it never
/// pauses on its own.
/// </summary>
public sealed class FocusReport
{
    private bool _hadFocus;

    public void Tell(Runtime runtime, bool windowIsActive)
    {
        if (windowIsActive) _hadFocus = true;
        else if (!_hadFocus) return;
        runtime.SetFocus(windowIsActive);
    }
}
