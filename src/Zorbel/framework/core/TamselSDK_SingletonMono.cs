using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>A component placed in a scene that registers itself when its object wakes; no object, no instance.</summary>
public class TamselSDK_SingletonMono<T> : Component where T : Component
{
    protected static T? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<T?> InstanceSlot = new();

    public static T? GetInstance() => instance;

    protected override void Awake() => instance = this as T;
}
