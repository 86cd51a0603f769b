using System.Numerics;

namespace Zorbel.Desktop.Input;

/// <summary>A left-button press (<paramref name="Down"/>) or release as the system reported it, at a point in window pixels.</summary>
public readonly record struct MouseButtonEvent(bool Down, Vector2 Window);
