using Zorbel.Engine.Core;

namespace Zorbel.Engine.Assets;

/// <summary>
/// Resources made in code and registered under a path: templates, painted sprites, synthesised
/// clips, any other object. Each is made once, on its first load, on the main thread. Several
/// assets of different types may share a path.
/// </summary>
public sealed class CodeResourceProvider : IResourceProvider
{
    private readonly Dictionary<string, List<Entry>> _entries = new(StringComparer.Ordinal);

    private sealed class Entry(Type type, Func<object?> make)
    {
        public Type Type { get; } = type;
        public Func<object?> Make { get; } = make;
        public object? Made { get; set; }
    }

    public bool LoadsOffMainThread => false;

    /// <summary>Registers a maker; a later registration of the same path and type replaces the earlier one.</summary>
    public void Register(string path, Type type, Func<object?> make)
    {
        if (!ResourcePath.Check(path)) return;
        if (!_entries.TryGetValue(path, out var list)) _entries[path] = list = new List<Entry>(1);
        list.RemoveAll(e => e.Type == type);
        list.Add(new Entry(type, make));
    }

    /// <summary>
    /// Registers a template: on first load a template root named after the path's last part is
    /// made with <see cref="GameObject.CreateTemplate"/> and filled by <paramref name="build"/>.
    /// </summary>
    public void RegisterTemplate(string path, Action<GameObject> build) =>
        Register(path, typeof(GameObject), () =>
        {
            var template = GameObject.CreateTemplate(ResourcePath.NameOf(path));
            build(template);
            return template;
        });

    public bool Contains(string path, Type type) => Find(path, type) is not null;

    public object? Load(string path, Type type)
    {
        var entry = Find(path, type);
        if (entry is null) return null;
        if (entry.Made is null || entry.Made is EngineObject { IsDestroyed: true }) entry.Made = Make(entry, path);
        return entry.Made;
    }

    public void ListPaths(string folder, Type type, List<string> paths)
    {
        foreach (var (path, list) in _entries)
        {
            if (!ResourcePath.IsUnder(path, folder)) continue;
            foreach (var entry in list)
            {
                if (!type.IsAssignableFrom(entry.Type)) continue;
                paths.Add(path);
                break;
            }
        }
    }

    private Entry? Find(string path, Type type)
    {
        if (!_entries.TryGetValue(path, out var list)) return null;
        foreach (var entry in list)
            if (type.IsAssignableFrom(entry.Type)) return entry;
        return null;
    }

    private static object? Make(Entry entry, string path)
    {
        try
        {
            var made = entry.Make();
            if (made is null || entry.Type.IsInstanceOfType(made)) return made;
            Log.Error($"resource '{path}' made a {made.GetType().Name}, not the registered {entry.Type.Name}");
            return null;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"making resource '{path}' failed");
            return null;
        }
    }
}
