namespace Zorbel.Engine.Assets;

/// <summary>One source of resources by path (data files, objects made in code, an archive).</summary>
public interface IResourceProvider
{
    /// <summary>True when <see cref="Load"/> may run on a background thread (file reads); false for objects built on the main thread.</summary>
    bool LoadsOffMainThread { get; }

    /// <summary>Whether an asset of <paramref name="type"/> (or a subtype) lives at the path, without loading it.</summary>
    bool Contains(string path, Type type);

    /// <summary>The asset of <paramref name="type"/> (or a subtype) at the path, or null.</summary>
    object? Load(string path, Type type);

    /// <summary>Adds the paths of every asset of <paramref name="type"/> at or below <paramref name="folder"/>.</summary>
    void ListPaths(string folder, Type type, List<string> paths);
}
