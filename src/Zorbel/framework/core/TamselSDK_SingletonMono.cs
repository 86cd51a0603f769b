using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>A component placed in a scene that registers itself when its object wakes; no object, no instance.</summary>
public class TamselSDK_SingletonMono<T> : Component where T : Component
{
    protected static T? instance;

    static TamselSDK_SingletonMono() => EngineStatics.Register(static () => instance = null);

    public static T? GetInstance() => instance;

    protected override void Awake() => instance = this as T;
}
