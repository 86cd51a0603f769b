/*
 * Serves files below one root as TextAsset objects, for requests whose type is TextAsset or
 * something it can be assigned to, such as object. Contains and Load turn a path into a file
 * through FindFile, while ListPaths walks the folder and turns file names back into paths. Load
 * keeps each asset it reads in a concurrent dictionary, so a later change to that file is not
 * seen.
 */
using System.Collections.Concurrent;
using Zorbel.Engine.Core;

namespace Zorbel.Engine.Assets;

/// <summary>
/// Data files below a root folder, found by path without extension: "config/level/3" is
/// root/config/level/3.json or, failing that, .txt. Loaded files are kept; reads are thread-safe.
/// </summary>
public sealed class TextFileProvider : IResourceProvider
{
    /// <summary>
    /// Order decides precedence: with both 3.json and 3.txt present, FindFile returns 3.json.
    /// </summary>
    private static readonly string[] Extensions = [".json", ".txt"];
    private readonly ConcurrentDictionary<string, TextAsset> _loaded = new(StringComparer.Ordinal);

    /// <summary>
    /// Made absolute once, so a later change of working directory does not move the root.
    /// </summary>
    public TextFileProvider(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    public bool LoadsOffMainThread => true;

    public bool Contains(string path, Type type) =>
        type.IsAssignableFrom(typeof(TextAsset)) && ResourcePath.IsSafe(path) && FindFile(path) is not null;

    public object? Load(string path, Type type)
    {
        if (!type.IsAssignableFrom(typeof(TextAsset)) || !ResourcePath.IsSafe(path)) return null;
        if (_loaded.TryGetValue(path, out var cached)) return cached;
        var file = FindFile(path);
        if (file is null) return null;
        try
        {
            var asset = new TextAsset(ResourcePath.NameOf(path), File.ReadAllBytes(file));
            // Two threads may both read the file, but GetOrAdd hands both the instance stored
            // first.
            return _loaded.GetOrAdd(path, asset);
        }
        catch (IOException e)
        {
            Log.Exception(e, $"reading resource '{path}' failed");
            // Failures are not cached, so the next Load tries the disk again.
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Exception(e, $"reading resource '{path}' failed");
            return null;
        }
    }

    public void ListPaths(string folder, Type type, List<string> paths)
    {
        if (!type.IsAssignableFrom(typeof(TextAsset))) return;
        if (folder.Length > 0 && !ResourcePath.IsSafe(folder)) return;
        var dir = folder.Length == 0 ? Root : Path.Combine(Root, folder);
        if (!Directory.Exists(dir)) return;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
        {
            var ext = Path.GetExtension(file);
            if (!Extensions.Contains(ext, StringComparer.OrdinalIgnoreCase)) continue;
            var relative = Path.GetRelativePath(Root, file).Replace(Path.DirectorySeparatorChar, '/');
            // Cuts only the last extension: "config/a.b.json" becomes "config/a.b".
            var path = relative[..^ext.Length];
            // 3.json and 3.txt share one path, which is added once.
            if (seen.Add(path)) paths.Add(path);
        }
    }

    private string? FindFile(string path)
    {
        foreach (var ext in Extensions)
        {
            var file = Path.Combine(Root, path + ext);
            if (File.Exists(file)) return file;
        }
        return null;
    }
}
