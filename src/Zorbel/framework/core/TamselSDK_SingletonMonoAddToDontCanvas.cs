using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>A component hosted on the persistent framework canvas, added there on first need.</summary>
public class TamselSDK_SingletonMonoAddToDontCanvas<T> : Component where T : Component, new()
{
    protected static T? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<T?> InstanceSlot = new();

    public static T GetInstance()
    {
        if (instance is null || instance.IsDestroyed)
            instance = TamselSDK_CanvasDontDestory.GetInstance().GetOtherInstance<T>();
        return instance;
    }
}
