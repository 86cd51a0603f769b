using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>A plain process-wide manager, made on the first <see cref="GetInstance"/>.</summary>
public class TamselSDK_BaseManager<T> where T : class, new()
{
    protected static T? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<T?> InstanceSlot = new();

    public static T GetInstance() => instance ??= new T();
}
