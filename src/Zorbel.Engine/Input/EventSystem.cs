using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Engine.Input;

/// <summary>
/// Routes the host's pointer events to UI objects. Once per frame, before components update, it
/// drains the frame's pointer events and, for each, raycasts the canvases (front-most first) and
/// sends down, up, click, enter, exit, begin-drag, drag and end-drag callbacks. The first enabled
/// canvas creates it for its runtime; <see cref="Current"/> reaches it.
/// </summary>
public sealed class EventSystem
{
    private static readonly ContextSlot<EventSystem?> CurrentSlot = new();

    private readonly Runtime _runtime;
    private readonly UiRaycaster _raycaster = new();
    private readonly Dictionary<int, PointerEventData> _pointers = new();
    private readonly Action _hook;

    private EventSystem(Runtime runtime)
    {
        _runtime = runtime;
        _hook = Process;
        runtime.AddPreUpdate(_hook);
    }

    /// <summary>The router of the running runtime, or null before any canvas was enabled.</summary>
    public static EventSystem? Current => Runtime.Current is { } rt ? rt.Context.Cell(CurrentSlot).Value : null;

    /// <summary>The router of <paramref name="runtime"/>, created and hooked into its frame on first use.</summary>
    public static EventSystem Ensure(Runtime runtime)
    {
        var cell = runtime.Context.Cell(CurrentSlot);
        return cell.Value ??= new EventSystem(runtime);
    }

    /// <summary>Pixels a pressed pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>When false, pointer events are drained but nothing is sent.</summary>
    public bool SendPointerEvents { get; set; } = true;

    /// <summary>The widget selected by the last press (a button, toggle, slider …), or null.</summary>
    public GameObject? CurrentSelectedGameObject { get; private set; }

    public void SetSelectedGameObject(GameObject? selected) => CurrentSelectedGameObject = selected;

    /// <summary>Whether the pointer's last known position is over a raycast target.</summary>
    public bool IsPointerOverGameObject(int pointerId = 0) =>
        _pointers.TryGetValue(pointerId, out var data) && data.CurrentRaycast.GameObject is { IsDestroyed: false };

    /// <summary>Whether some raycast target lies under the screen point (pixels, origin bottom-left).</summary>
    public bool IsPointerOverUi(Vector2 screenPoint) => Raycast(screenPoint).IsValid;

    /// <summary>The front-most raycast target under the screen point, or an invalid result.</summary>
    public RaycastResult Raycast(Vector2 screenPoint) => _raycaster.RaycastFirst(_runtime.Canvases, _runtime.Screen, screenPoint);

    /// <summary>Every raycast target under the screen point, front-most first, appended to <paramref name="results"/>.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results) =>
        _raycaster.RaycastAll(_runtime.Canvases, _runtime.Screen, screenPoint, results);

    /// <summary>The event data of a pointer seen so far, or null.</summary>
    public PointerEventData? GetPointer(int pointerId) => _pointers.TryGetValue(pointerId, out var d) ? d : null;

    private void Process()
    {
        if (_runtime.IsDisposed) return;
        var events = _runtime.Input.FrameEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var data = PointerFor(e.PointerId);
            // One "used" mark per raw event: later handlers of the same event can see an earlier one took it.
            data.Reset();
            if (!SendPointerEvents)
            {
                data.Position = e.ScreenPosition;
                continue;
            }
            switch (e.Action)
            {
                case PointerAction.Down: Press(data, e.ScreenPosition); break;
                case PointerAction.Move: Move(data, e.ScreenPosition); break;
                case PointerAction.Up: Release(data, e.ScreenPosition, cancelled: false); break;
                case PointerAction.Cancel: Release(data, e.ScreenPosition, cancelled: true); break;
                case PointerAction.Scroll: Scroll(data, e.ScreenPosition, e.ScrollDelta); break;
            }
        }
    }

    private PointerEventData PointerFor(int id)
    {
        if (!_pointers.TryGetValue(id, out var data))
        {
            data = new PointerEventData { PointerId = id };
            _pointers[id] = data;
        }
        return data;
    }

    private void Locate(PointerEventData data, Vector2 position)
    {
        data.Delta = position - data.Position;
        data.Position = position;
        data.CurrentRaycast = Raycast(position);
    }

    private void Press(PointerEventData data, Vector2 position)
    {
        // A press without the previous release (a lost up event) ends the old press first.
        if (data.IsPressed) Release(data, data.Position, cancelled: true);
        Locate(data, position);
        data.Delta = Vector2.Zero;
        data.PressPosition = position;
        data.PressRaycast = data.CurrentRaycast;
        data.IsPressed = true;
        data.Dragging = false;
        data.EligibleForClick = true;
        data.PressTime = _runtime.Time.UnscaledTime;
        var current = data.CurrentRaycast.GameObject;
        UpdateHover(data, current);

        // The selection follows the press before any handler runs, so handlers see the new state.
        var selectable = Selectable.FindFor(current);
        CurrentSelectedGameObject = selectable is not null && selectable.IsInteractable() ? selectable.GameObject : null;

        var press = ExecuteEvents.ExecuteHierarchy(current, data, ExecuteEvents.PointerDown)
                    ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        data.PointerPress = press;
        data.RawPointerPress = current;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(current);
        if (data.PointerDrag is { } drag) ExecuteEvents.Execute(drag, data, ExecuteEvents.InitializePotentialDrag);
    }

    private void Move(PointerEventData data, Vector2 position)
    {
        Locate(data, position);
        // The mouse plays the finger: without a press there is no hover and no drag.
        if (!data.IsPressed) return;
        UpdateHover(data, data.CurrentRaycast.GameObject);
        var drag = data.PointerDrag;
        if (drag is null || drag.IsDestroyed) return;
        if (!data.Dragging && Vector2.DistanceSquared(position, data.PressPosition) >= DragThreshold * DragThreshold)
        {
            data.Dragging = true;
            data.EligibleForClick = false;
            ExecuteEvents.Execute(drag, data, ExecuteEvents.BeginDrag);
        }
        if (!data.Dragging) return;
        // Once a drag takes the pointer, a different pressed object lets go (a button inside a scroll view).
        if (data.PointerPress is { } press && press != drag)
        {
            ExecuteEvents.Execute(press, data, ExecuteEvents.PointerUp);
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        if (data.Delta != Vector2.Zero) ExecuteEvents.Execute(drag, data, ExecuteEvents.Drag);
    }

    private void Release(PointerEventData data, Vector2 position, bool cancelled)
    {
        Locate(data, position);
        if (data.IsPressed)
        {
            var press = data.PointerPress;
            if (press is not null)
            {
                ExecuteEvents.Execute(press, data, ExecuteEvents.PointerUp);
                // The up handler may have undone a held look (a shrunken button): test the click against the restored layout.
                data.CurrentRaycast = Raycast(position);
            }
            var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(data.CurrentRaycast.GameObject);
            if (!cancelled && press is not null && press == clickTarget && data.EligibleForClick)
                ExecuteEvents.Execute(press, data, ExecuteEvents.PointerClick);
            if (data.Dragging && data.PointerDrag is { } drag) ExecuteEvents.Execute(drag, data, ExecuteEvents.EndDrag);
        }
        data.ClearPress();
        // A lifted finger leaves whatever it was over.
        UpdateHover(data, null);
    }

    private void Scroll(PointerEventData data, Vector2 position, float lines)
    {
        var pressed = data.IsPressed;
        Locate(data, position);
        if (!pressed) data.Delta = Vector2.Zero;
        data.ScrollDelta = lines;
        ExecuteEvents.ExecuteHierarchy(data.CurrentRaycast.GameObject, data, ExecuteEvents.Scroll);
        data.ScrollDelta = 0f;
    }

    private static void UpdateHover(PointerEventData data, GameObject? target)
    {
        var old = data.PointerEnter;
        if (old == target) return;
        var common = CommonAncestor(old, target);
        for (var o = old; o is not null && o != common; o = o.Parent) ExecuteEvents.Execute(o, data, ExecuteEvents.PointerExit);
        data.PointerEnter = target;
        for (var o = target; o is not null && o != common; o = o.Parent) ExecuteEvents.Execute(o, data, ExecuteEvents.PointerEnter);
    }

    private static GameObject? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (var x = a; x is not null; x = x.Parent)
            if (b.IsDescendantOf(x)) return x;
        return null;
    }
}
