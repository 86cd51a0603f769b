using System.IO.Compression;
using Zorbel.Engine.Core;

namespace Zorbel.Engine.Assets;

/// <summary>
/// A zip archive of data files, read whole when opened. Entries are found by name without
/// extension, as a path inside the archive or by their bare file name ("levels/3" or "3").
/// </summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, byte[]> _files;
    private readonly Dictionary<string, string> _bareNames;
    private readonly Dictionary<string, TextAsset> _loaded = new(StringComparer.Ordinal);

    private AssetBundle(string name, Dictionary<string, byte[]> files, Dictionary<string, string> bareNames)
    {
        Name = name;
        _files = files;
        _bareNames = bareNames;
    }

    public string Name { get; }

    public bool IsUnloaded { get; private set; }

    /// <summary>The archive's entries by name without extension.</summary>
    public IEnumerable<string> AssetNames => _files.Keys;

    /// <summary>Opens the archive, or logs the problem and gives null when it is missing or not a readable zip.</summary>
    public static AssetBundle? LoadFromFile(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            return LoadFromStream(Path.GetFileNameWithoutExtension(file), stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"bundle '{file}' could not be read: {e.Message}");
            return null;
        }
    }

    public static AssetBundle LoadFromStream(string name, Stream stream)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var bareNames = new Dictionary<string, string>(StringComparer.Ordinal);
        using var zip = new ZipArchive(stream, ZipArchiveMode.Read);
        foreach (var entry in zip.Entries)
        {
            if (entry.FullName.EndsWith('/')) continue;
            var full = entry.FullName.Replace('\\', '/');
            var withoutExt = Path.ChangeExtension(full, null)!;
            using var input = entry.Open();
            using var buffer = new MemoryStream();
            input.CopyTo(buffer);
            var bytes = buffer.ToArray();
            files[withoutExt] = bytes;
            bareNames.TryAdd(ResourcePath.NameOf(withoutExt), withoutExt);
        }
        return new AssetBundle(name, files, bareNames);
    }

    /// <summary>Opens the archive on a worker thread; the callback runs on the main thread with the bundle or null.</summary>
    public static void LoadFromFileAsync(string file, Action<AssetBundle?> done)
    {
        var dispatcher = Runtime.Current?.Dispatcher ?? throw new InvalidOperationException("no runtime");
        Task.Run(() =>
        {
            var bundle = LoadFromFile(file);
            dispatcher.Post(() => done(bundle));
        });
    }

    public bool Contains(string name) => !IsUnloaded && _files.ContainsKey(Canonical(name));

    private string Canonical(string name) => !_files.ContainsKey(name) && _bareNames.TryGetValue(name, out var full) ? full : name;

    /// <summary>The entry as a T (data files are <see cref="TextAsset"/>s), or null.</summary>
    public T? LoadAsset<T>(string name) where T : class => LoadAsset(name, typeof(T)) as T;

    public object? LoadAsset(string name, Type type)
    {
        if (IsUnloaded || !type.IsAssignableFrom(typeof(TextAsset))) return null;
        name = Canonical(name);
        lock (_loaded)
        {
            if (_loaded.TryGetValue(name, out var asset)) return asset;
            if (!_files.TryGetValue(name, out var bytes)) return null;
            asset = new TextAsset(ResourcePath.NameOf(name), bytes);
            _loaded[name] = asset;
            return asset;
        }
    }

    /// <summary>Frees the archive's contents. Assets already taken out stay usable unless <paramref name="unloadAllLoadedObjects"/>, which forgets them too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        IsUnloaded = true;
        _files.Clear();
        _bareNames.Clear();
        if (unloadAllLoadedObjects) lock (_loaded) _loaded.Clear();
    }
}
