namespace Zorbel.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>Whether the player's window has the keyboard and mouse; the host reports it (always true headless unless a test says otherwise).</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>The host's report of its window's focus.</summary>
    public void SetFocus(bool hasFocus) => HasFocus = hasFocus;
}
