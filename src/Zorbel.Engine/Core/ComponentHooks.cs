/*
 * Looks up by reflection which of the three frame callbacks a component type overrides, so that
 * ComponentScheduler lists a component only for the calls it implements.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zorbel.Engine.Core;

/// <summary>Which per-frame callbacks a component type overrides, found once per type.</summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool FixedUpdate { get; private init; }

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, t => new ComponentHooks
    {
        Update = Overrides(t, "Update"),
        LateUpdate = Overrides(t, "LateUpdate"),
        FixedUpdate = Overrides(t, "FixedUpdate"),
    });

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Component's own method: one that hides it with "new" is not
        // reached by the scheduler's virtual call and so does not count.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
