using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// A bus of named events. Listeners run in the order they were added; a name holds listeners of one
/// argument type only (a call with another type is logged and ignored). A listener that throws is
/// logged and the others still run. Names are never forgotten singly: removing the last listener
/// leaves the name with an empty set.
/// </summary>
public class TamselSDK_EventCenter : TamselSDK_BaseManager<TamselSDK_EventCenter>
{
    public readonly Dictionary<string, TamselSDK_IEventInfo> eventDic = new();

    public void AddEventListener(string name, Action action)
    {
        if (eventDic.TryGetValue(name, out var info))
        {
            if (info is TamselSDK_EventInfo plain) plain.actions += action;
            else WrongKind(name, "a listener without argument");
        }
        else
        {
            eventDic.Add(name, new TamselSDK_EventInfo(action));
        }
    }

    public void AddEventListener<T>(string name, Action<T> action)
    {
        if (eventDic.TryGetValue(name, out var info))
        {
            if (info is TamselSDK_EventInfo<T> typed) typed.actions += action;
            else WrongKind(name, "a listener of " + typeof(T).Name);
        }
        else
        {
            eventDic.Add(name, new TamselSDK_EventInfo<T>(action));
        }
    }

    public void RemoveEventListener(string name, Action action)
    {
        if (eventDic.TryGetValue(name, out var info) && info is TamselSDK_EventInfo plain) plain.actions -= action;
    }

    public void RemoveEventListener<T>(string name, Action<T> action)
    {
        if (eventDic.TryGetValue(name, out var info) && info is TamselSDK_EventInfo<T> typed) typed.actions -= action;
    }

    public void EventTrigger(string name)
    {
        if (!eventDic.TryGetValue(name, out var info)) return;
        if (info is not TamselSDK_EventInfo plain) { WrongKind(name, "a trigger without argument"); return; }
        if (plain.actions is not { } actions) return;
        foreach (var action in Delegate.EnumerateInvocationList(actions))
        {
            try { action(); }
            catch (Exception e) { ListenerFailed(name, e); }
        }
    }

    public void EventTrigger<T>(string name, T info)
    {
        if (!eventDic.TryGetValue(name, out var entry)) return;
        if (entry is not TamselSDK_EventInfo<T> typed) { WrongKind(name, "a trigger with " + typeof(T).Name); return; }
        if (typed.actions is not { } actions) return;
        foreach (var action in Delegate.EnumerateInvocationList(actions))
        {
            try { action(info); }
            catch (Exception e) { ListenerFailed(name, e); }
        }
    }

    /// <summary>A listener that throws is logged and the ones after it still hear the event.</summary>
    private static void ListenerFailed(string name, Exception e) => Log.Exception(e, $"listener of event '{name}' failed");

    public void Clear() => eventDic.Clear();

    private static void WrongKind(string name, string what) =>
        Log.Error($"event '{name}' holds listeners of another argument type; {what} was ignored");
}
