namespace Zorbel.Framework;

/// <summary>How a panel's window comes and goes.</summary>
public enum TamselSDK_PopType
{
    /// <summary>Appears and disappears at once.</summary>
    None = 0,
    /// <summary>Grows from nothing with an overshoot; shrinks with a pull-back while fading.</summary>
    Scale = 1,
    /// <summary>Fades in and out.</summary>
    Fade = 2,
    /// <summary>The panel's own animation (<see cref="TamselSDK_BasePanel._customShow"/>, <see cref="TamselSDK_BasePanel._customClose"/>).</summary>
    Custom = 3,
}
