using Zorbel.Engine.Core;

namespace Zorbel.Engine.Input;

/// <summary>
/// Sends a pointer callback to the components of an object. The call delegates are static and
/// cached, so sending allocates nothing.
/// </summary>
public static class ExecuteEvents
{
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, e) => h.OnPointerExit(e);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDrag = static (h, e) => h.OnInitializePotentialDrag(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, e) => h.OnScroll(e);

    /// <summary>Calls every enabled component of <paramref name="target"/> that takes T; false when none did.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (target is null || target.IsDestroyed) return false;
        var sent = false;
        var components = target.Components;
        // By index on the live list: a handler may add components.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try { call(handler, data); }
            catch (Exception e) { Log.Exception(e, $"{typeof(T).Name} on '{target.Name}'"); }
            sent = true;
        }
        return sent;
    }

    /// <summary>Sends T to the first object from <paramref name="start"/> upwards that takes it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(start);
        if (handler is null) return null;
        Execute(handler, data, call);
        return handler;
    }

    /// <summary>The first object from <paramref name="start"/> upwards with an enabled component that takes T.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        for (var o = start; o is not null; o = o.Parent)
            if (CanHandle<T>(o)) return o;
        return null;
    }

    public static bool CanHandle<T>(GameObject go) where T : class, IEventSystemHandler
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        return false;
    }
}
