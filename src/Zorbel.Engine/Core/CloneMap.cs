namespace Zorbel.Engine.Core;

/// <summary>Pairs each original object and component of a copied tree with its copy.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Clone)> _components = new();

    internal void Add(GameObject source, GameObject clone) => _map[source] = clone;

    internal void Add(Component source, Component clone)
    {
        _map[source] = clone;
        _components.Add((source, clone));
    }

    internal IReadOnlyList<(Component Source, Component Clone)> ComponentPairs => _components;

    /// <summary>The copy of an object inside the copied tree, or the object itself when it lies outside.</summary>
    public T Remap<T>(T original) where T : EngineObject =>
        _map.TryGetValue(original, out var copy) ? (T)copy : original;

    public object? RemapValue(object? value) => value is EngineObject eo && _map.TryGetValue(eo, out var copy) ? copy : value;
}

/// <summary>Marks a non-public field whose value a template copy carries over.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
