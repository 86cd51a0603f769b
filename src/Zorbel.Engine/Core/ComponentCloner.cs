using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zorbel.Engine.Core;

/// <summary>
/// Copies the set-up of a component onto its copy: public fields and fields marked
/// <see cref="SerializeFieldAttribute"/>. References into the copied tree are pointed at the copies;
/// lists and arrays are copied element by element; anything else (sprites, clips, data) is shared.
/// Private run-time state starts fresh, as a new component's would.
/// </summary>
internal static class ComponentCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static void CopyFields(Component source, Component clone, CloneMap map)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            var value = field.GetValue(source);
            field.SetValue(clone, CopyValue(value, map));
        }
    }

    private static object? CopyValue(object? value, CloneMap map)
    {
        switch (value)
        {
            case null: return null;
            case EngineObject eo: return map.Remap(eo);
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(CopyValue(item, map));
                return copy;
            }
            default: return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var c = t; c is not null && c != typeof(Component); c = c.BaseType)
        {
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute))) fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}
