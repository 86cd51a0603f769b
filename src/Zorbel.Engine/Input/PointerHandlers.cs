namespace Zorbel.Engine.Input;

// The pointer callbacks a component can take. The router sends each to the first object, starting at
// the one under the pointer and walking up its ancestors, that has a component implementing it.

public interface IEventSystemHandler { }

public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData eventData); }

public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData eventData); }

public interface IPointerClickHandler : IEventSystemHandler { void OnPointerClick(PointerEventData eventData); }

public interface IPointerEnterHandler : IEventSystemHandler { void OnPointerEnter(PointerEventData eventData); }

public interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData eventData); }

/// <summary>Sent at the press to the object that would take a drag (a scroll view stops gliding under the finger).</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler { void OnInitializePotentialDrag(PointerEventData eventData); }

public interface IBeginDragHandler : IEventSystemHandler { void OnBeginDrag(PointerEventData eventData); }

public interface IDragHandler : IEventSystemHandler { void OnDrag(PointerEventData eventData); }

public interface IEndDragHandler : IEventSystemHandler { void OnEndDrag(PointerEventData eventData); }

/// <summary>Mouse wheel over an object; <see cref="PointerEventData.ScrollDelta"/> is in lines, positive away from the user.</summary>
public interface IScrollHandler : IEventSystemHandler { void OnScroll(PointerEventData eventData); }

/// <summary>Lets a raycast target refuse a hit at some points (a cut-out's hole passes input through).</summary>
public interface IRaycastFilter
{
    /// <summary>Whether the graphic takes the pointer at this point of its object's local space.</summary>
    bool IsRaycastLocationValid(System.Numerics.Vector2 localPoint);
}
