namespace Zorbel.Engine.Core;

/// <summary>
/// Scenes are registered by name with a builder that lays out their objects in code. Loading
/// destroys the active scene's objects (persistent ones stay) and builds the new scene. A load
/// asked for during a frame happens at that frame's boundary.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, SceneDefinition> _definitions = new();
    private readonly List<SceneLoadOperation> _asyncLoads = new();
    private readonly List<Scene> _loaded = new();
    private string? _pendingLoad;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        PersistentScene = new Scene("DontDestroyOnLoad", isPersistent: true) { IsLoaded = true };
        ActiveScene = new Scene("Untitled") { IsLoaded = true };
        _loaded.Add(ActiveScene);
        _loaded.Add(PersistentScene);
    }

    public Scene ActiveScene { get; private set; }

    public Scene PersistentScene { get; }

    /// <summary>The active scene first, then the persistent one.</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Raised after a scene was built and became active.</summary>
    public event Action<Scene>? SceneLoaded;

    private sealed record SceneDefinition(string Name, Action<Scene> Build, Func<IEnumerator<float>>? Prepare);

    /// <summary>Registers a scene. <paramref name="prepare"/> yields progress (0 to 1) one step per frame before a background load may activate.</summary>
    public void Register(string name, Action<Scene> build, Func<IEnumerator<float>>? prepare = null) =>
        _definitions[name] = new SceneDefinition(name, build, prepare);

    public bool IsRegistered(string name) => _definitions.ContainsKey(name);

    /// <summary>Switches to the scene: at once outside a frame, at the frame boundary inside one.</summary>
    public void LoadScene(string name)
    {
        if (!_definitions.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
            return;
        }
        if (_runtime.InFrame) _pendingLoad = name;
        else Activate(name);
    }

    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!_definitions.TryGetValue(name, out var def))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
            return null;
        }
        var op = new SceneLoadOperation(name, def.Prepare?.Invoke());
        _asyncLoads.Add(op);
        return op;
    }

    /// <summary>One frame of background loads: a preparation step, or the activation once allowed.</summary>
    internal void TickAsyncLoads()
    {
        for (var i = 0; i < _asyncLoads.Count; i++)
        {
            var op = _asyncLoads[i];
            if (!op.Prepared)
            {
                if (op.Preparation is not null && SafeMoveNext(op))
                {
                    op.Progress = Math.Clamp(op.Preparation.Current, 0f, 1f) * 0.9f;
                    continue;
                }
                op.Prepared = true;
                op.Progress = 0.9f;
            }
        }
    }

    private static bool SafeMoveNext(SceneLoadOperation op)
    {
        try { return op.Preparation!.MoveNext(); }
        catch (Exception e)
        {
            Log.Exception(e, $"preparing scene '{op.SceneName}' failed");
            return false;
        }
    }

    /// <summary>At the frame boundary: a pending switch, or the first prepared and allowed background load.</summary>
    internal void ApplyPending()
    {
        if (_pendingLoad is not null)
        {
            var name = _pendingLoad;
            _pendingLoad = null;
            Activate(name);
        }
        for (var i = 0; i < _asyncLoads.Count; i++)
        {
            var op = _asyncLoads[i];
            if (!op.Prepared || !op.AllowSceneActivation) continue;
            _asyncLoads.RemoveAt(i);
            Activate(op.SceneName);
            op.Progress = 1f;
            op.IsDone = true;
            op.RaiseCompleted();
            break;
        }
    }

    private void Activate(string name)
    {
        var def = _definitions[name];
        var old = ActiveScene;
        old.IsLoaded = false;
        var roots = old.RootList.ToArray();
        foreach (var root in roots) GameObject.DestroyImmediate(root);
        _loaded.Remove(old);

        var scene = new Scene(name) { IsLoaded = true };
        ActiveScene = scene;
        _loaded.Insert(0, scene);
        try { def.Build(scene); }
        catch (Exception e) { Log.Exception(e, $"building scene '{name}' failed"); }
        SceneLoaded?.Invoke(scene);
    }

    internal void DestroyAll()
    {
        foreach (var scene in _loaded.ToArray())
        {
            scene.IsLoaded = false;
            foreach (var root in scene.RootList.ToArray()) GameObject.DestroyImmediate(root);
        }
    }
}
