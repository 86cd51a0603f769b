using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// A manager living on its own scene object that survives scene loads. The object (named after the
/// type) is made on demand, again if the previous one was destroyed.
/// </summary>
public class TamselSDK_SingletonAutoMono<T> : Component where T : Component, new()
{
    protected static T? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<T?> InstanceSlot = new();

    public static T GetInstance()
    {
        if (instance is null || instance.IsDestroyed)
        {
            var go = new GameObject(typeof(T).Name);
            GameObject.DontDestroyOnLoad(go);
            instance = go.AddComponent<T>();
        }
        return instance;
    }
}
