using System.Numerics;
using Zorbel.Engine.Core;

namespace Zorbel.Engine.Input;

/// <summary>
/// What a pointer callback learns about the pointer: positions in screen pixels (origin
/// bottom-left, y up), the objects it pressed and is over, and whether a handler used the event.
/// One instance per pointer id is reused for the pointer's whole life, so routing never allocates.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    /// <summary>Where the pointer is now, in screen pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down, in screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous event of this pointer, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The object that took the press (its down or click handler), until release or a drag takes over.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The front-most raycast object when the pointer went down.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that receives drag callbacks for this press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object whose enter callback ran last and that has not been exited.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The front-most raycast result under the pointer now.</summary>
    public RaycastResult CurrentRaycast { get; internal set; }

    /// <summary>The raycast result when the pointer went down.</summary>
    public RaycastResult PressRaycast { get; internal set; }

    /// <summary>Wheel lines of the current scroll event (positive away from the user).</summary>
    public float ScrollDelta { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Cleared when the pointer moved into a drag; a release then is no click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Seconds of unscaled frame time at the last press.</summary>
    public double PressTime { get; internal set; }

    /// <summary>Set by a handler that consumed the event; cleared when the next raw pointer event is routed.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;

    internal void ClearPress()
    {
        PointerPress = null;
        RawPointerPress = null;
        PointerDrag = null;
        IsPressed = false;
        Dragging = false;
        EligibleForClick = false;
    }
}
