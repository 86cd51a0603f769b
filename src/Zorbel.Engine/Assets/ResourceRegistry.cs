using Zorbel.Engine.Audio;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Assets;

/// <summary>
/// Resolves resource paths through its providers, asked in the order they were added; objects
/// registered in code come first. Typed loads return null when nothing of that type is at the
/// path. Refused paths (see <see cref="ResourcePath"/>) log an error and load nothing.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly List<IResourceProvider> _providers = new();

    public ResourceRegistry(Runtime runtime)
    {
        Runtime = runtime;
        Code = new CodeResourceProvider();
        _providers.Add(Code);
    }

    public Runtime Runtime { get; }

    /// <summary>The provider of objects made in code.</summary>
    public CodeResourceProvider Code { get; }

    public IReadOnlyList<IResourceProvider> Providers => _providers;

    public void AddProvider(IResourceProvider provider) => _providers.Add(provider);

    /// <summary>Adds the data files below <paramref name="root"/>.</summary>
    public TextFileProvider AddTextFolder(string root)
    {
        var provider = new TextFileProvider(root);
        _providers.Add(provider);
        return provider;
    }

    public void RegisterTemplate(string path, Action<GameObject> build) => Code.RegisterTemplate(path, build);
    public void RegisterSprite(string path, Func<Sprite> paint) => Code.Register(path, typeof(Sprite), paint);
    public void RegisterClip(string path, Func<AudioClip> make) => Code.Register(path, typeof(AudioClip), make);
    public void Register<T>(string path, Func<T> make) where T : class => Code.Register(path, typeof(T), make);

    /// <summary>Whatever lives at the path, of any type.</summary>
    public object? Load(string path) => Load(path, typeof(object));

    public T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public object? Load(string path, Type type)
    {
        if (!ResourcePath.Check(path)) return null;
        foreach (var provider in _providers)
        {
            var asset = provider.Load(path, type);
            if (asset is not null) return asset;
        }
        return null;
    }

    public bool Contains(string path, Type type)
    {
        if (!ResourcePath.IsSafe(path)) return false;
        foreach (var provider in _providers)
            if (provider.Contains(path, type)) return true;
        return false;
    }

    /// <summary>Every asset of type T at or below <paramref name="folder"/>, in path order.</summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        folder = folder.Trim('/');
        if (folder.Length > 0 && !ResourcePath.Check(folder)) return [];
        var paths = new List<string>();
        foreach (var provider in _providers) provider.ListPaths(folder, typeof(T), paths);
        paths.Sort(StringComparer.Ordinal);
        var result = new List<T>(paths.Count);
        string? previous = null;
        foreach (var path in paths)
        {
            if (path == previous) continue;
            previous = path;
            if (Load(path, typeof(T)) is T asset) result.Add(asset);
        }
        return result.ToArray();
    }

    /// <summary>
    /// Loads in the background: file reads run on a worker thread, objects made in code are made on
    /// the main thread; the request completes on the main thread, at the start of a later frame.
    /// </summary>
    public ResourceRequest LoadAsync(string path, Type type)
    {
        var request = new ResourceRequest(path);
        if (!ResourcePath.Check(path))
        {
            Runtime.Dispatcher.Post(() => request.Complete(null));
            return request;
        }
        if (MadeOnMainThread(path, type))
        {
            Runtime.Dispatcher.Post(() => request.Complete(Load(path, type)));
            return request;
        }
        var dispatcher = Runtime.Dispatcher;
        Task.Run(() =>
        {
            object? asset = null;
            try { asset = LoadOffMainThread(path, type); }
            catch (Exception e) { Log.Exception(e, $"background load of '{path}' failed"); }
            dispatcher.Post(() => request.Complete(asset));
        });
        return request;
    }

    public ResourceRequest LoadAsync<T>(string path) where T : class => LoadAsync(path, typeof(T));

    private bool MadeOnMainThread(string path, Type type)
    {
        foreach (var provider in _providers)
        {
            if (provider.LoadsOffMainThread) continue;
            if (provider.Contains(path, type)) return true;
        }
        return false;
    }

    private object? LoadOffMainThread(string path, Type type)
    {
        foreach (var provider in _providers)
        {
            if (!provider.LoadsOffMainThread) continue;
            var asset = provider.Load(path, type);
            if (asset is not null) return asset;
        }
        return null;
    }
}
