using Zorbel.Engine.Core;

namespace Zorbel.Engine.Animation;

/// <summary>Rigs by name. Content registers them (or a factory that builds one on first use) at start-up.</summary>
public static class SkeletonDataRegistry
{
    private static readonly ContextSlot<Dictionary<string, SkeletonData>> BuiltSlot = new(static () => new());
    private static readonly ContextSlot<Dictionary<string, Func<SkeletonData>>> FactoriesSlot = new(static () => new());
    private static Dictionary<string, SkeletonData> Built => BuiltSlot.Value;
    private static Dictionary<string, Func<SkeletonData>> Factories => FactoriesSlot.Value;

    public static void Register(SkeletonData data) => Built[data.Name] = data;

    /// <summary>Registers a rig built lazily, once, the first time it is asked for.</summary>
    public static void Register(string name, Func<SkeletonData> factory)
    {
        Built.Remove(name);
        Factories[name] = factory;
    }

    public static bool Contains(string name) => Built.ContainsKey(name) || Factories.ContainsKey(name);

    public static bool TryGet(string name, out SkeletonData? data)
    {
        if (Built.TryGetValue(name, out data)) return true;
        if (!Factories.TryGetValue(name, out var factory)) return false;
        data = factory();
        Built[name] = data;
        Factories.Remove(name);
        return true;
    }

    /// <summary>The rig, or null with an error logged when no rig has that name.</summary>
    public static SkeletonData? Get(string name)
    {
        if (TryGet(name, out var data)) return data;
        Log.Error($"no skeleton data named '{name}'");
        return null;
    }
}
