namespace Zorbel.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>Whether the player's window has the keyboard and mouse (always true headless until a host says otherwise).</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised with the new state when the host reports that its window gained or lost focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The host's report of its window's focus; a repeat of the same state changes nothing.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus) return;
        HasFocus = hasFocus;
        try { FocusChanged?.Invoke(hasFocus); }
        catch (Exception e) { Log.Exception(e, "focus handler failed"); }
    }
}
