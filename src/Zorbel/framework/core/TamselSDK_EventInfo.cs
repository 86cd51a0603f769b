namespace Zorbel.Framework;

/// <summary>The stored value of the event bus: the listener set of one event name.</summary>
public interface TamselSDK_IEventInfo;

public class TamselSDK_EventInfo : TamselSDK_IEventInfo
{
    public Action? actions;

    public TamselSDK_EventInfo(Action action) => actions += action;
}

public class TamselSDK_EventInfo<T> : TamselSDK_IEventInfo
{
    public Action<T>? actions;

    public TamselSDK_EventInfo(Action<T> action) => actions += action;
}
