using Zorbel.Engine.Device;
using Zorbel.Engine.Input;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Engine.Core;

/// <summary>
/// One running game: the frame loop and everything it drives. A host (desktop window or headless
/// test host) creates it and calls <see cref="RunFrame"/>. Its <see cref="Context"/> holds the game's
/// state, so each runtime starts like a fresh program; see Runtime.Ambient.cs for how code finds the
/// current one.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private readonly IFrameClock _clock;
    private double _lastClock;
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<EngineObject> _destroyBatch = new();
    private readonly List<Action> _preUpdate = new();
    private readonly List<Action> _postUpdate = new();
    private readonly List<Action> _postLateUpdate = new();
    private readonly List<Action> _endOfFrame = new();
    private readonly List<Action> _disposed = new();

    public Runtime(IFrameClock clock, RuntimeServices? services = null)
    {
        Context = new RuntimeContext();
        _clock = clock;
        _lastClock = clock.Seconds;
        services ??= new RuntimeServices();
        Random = services.Random ?? new SeededRandom(Environment.TickCount);
        Device = services.Device ?? DeviceInfo.FromEnvironment();
        SystemClock = services.SystemClock ?? new RealSystemClock();
        Screen = new ScreenInfo(services.ScreenWidth, services.ScreenHeight);
        Time = new FrameTime();
        Dispatcher = new MainThreadDispatcher();
        Scheduler = new ComponentScheduler();
        Coroutines = new CoroutineRunner(this);
        Invokes = new DelayedInvoker(this);
        Canvases = new CanvasRegistry();
        RenderList = new RenderList();
        Input = new InputQueue();
        MakeCurrent();
        Scenes = new SceneManager(this);
    }

    /// <summary>The state of this running game (singletons, global values, caches, id counters).</summary>
    public RuntimeContext Context { get; }

    public FrameTime Time { get; }
    public SceneManager Scenes { get; }
    public MainThreadDispatcher Dispatcher { get; }
    public IRandomSource Random { get; set; }
    public DeviceInfo Device { get; }
    public ISystemClock SystemClock { get; set; }
    public ScreenInfo Screen { get; }
    public RenderList RenderList { get; }
    /// <summary>Pointer and keyboard input fed by the host.</summary>
    public InputQueue Input { get; }
    public CoroutineRunner Coroutines { get; }
    public DelayedInvoker Invokes { get; }
    internal ComponentScheduler Scheduler { get; }
    internal CanvasRegistry Canvases { get; }

    /// <summary>When false the frame skips building the render list (benchmarks of logic alone).</summary>
    public bool BuildRenderList { get; set; } = true;

    public bool InFrame { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the program after this frame.</summary>
    public void Quit() => QuitRequested = true;

    public bool IsDisposed { get; private set; }

    /// <summary>Early in the frame, before components update (input routing).</summary>
    public void AddPreUpdate(Action hook) => _preUpdate.Add(hook);
    /// <summary>After components update (tweens, animation, particles).</summary>
    public void AddPostUpdate(Action hook) => _postUpdate.Add(hook);
    /// <summary>After late update, before the frame's end.</summary>
    public void AddPostLateUpdate(Action hook) => _postLateUpdate.Add(hook);
    /// <summary>At the frame's end, after destruction and scene switches (storage commit).</summary>
    public void AddEndOfFrame(Action hook) => _endOfFrame.Add(hook);
    /// <summary>When the runtime is disposed, after the last end-of-frame hooks (closing what it opened).</summary>
    public void AddDisposed(Action hook) => _disposed.Add(hook);
    public void RemoveHook(Action hook)
    {
        _preUpdate.Remove(hook);
        _postUpdate.Remove(hook);
        _postLateUpdate.Remove(hook);
        _endOfFrame.Remove(hook);
    }

    internal void QueueDestroy(EngineObject target) => _destroyQueue.Add(target);

    /// <summary>Runs one frame with the time elapsed on the clock since the last frame.</summary>
    public void RunFrame()
    {
        var now = _clock.Seconds;
        var elapsed = now - _lastClock;
        _lastClock = now;
        RunFrame(elapsed);
    }

    private void RunFrame(double elapsed)
    {
        if (IsDisposed) throw new ObjectDisposedException(nameof(Runtime));
        var outer = EnterFrame();
        InFrame = true;
        try
        {
            Time.BeginFrame(elapsed);
            Input.BeginFrame();
            Dispatcher.RunPending();
            Scenes.TickAsyncLoads();
            Scheduler.RunStarts();

            Time.InFixedStep = true;
            while (Time.TryTakeFixedStep()) Scheduler.RunFixedUpdate();
            Time.InFixedStep = false;

            RunHooks(_preUpdate);
            Scheduler.RunUpdate();
            Invokes.Tick();
            Coroutines.Tick();
            RunHooks(_postUpdate);
            Scheduler.RunLateUpdate();
            RunHooks(_postLateUpdate);

            ProcessDestroyQueue();
            Scenes.ApplyPending();
            Scheduler.Compact();
            RunHooks(_endOfFrame);
            if (BuildRenderList) RenderList.Build(Canvases, Screen);
        }
        finally
        {
            InFrame = false;
            Time.EndFrame();
            LeaveFrame(outer);
        }
    }

    private static void RunHooks(List<Action> hooks)
    {
        for (var i = 0; i < hooks.Count; i++)
        {
            try { hooks[i](); }
            catch (Exception e) { Log.Exception(e, "frame hook failed"); }
        }
    }

    private void ProcessDestroyQueue()
    {
        while (_destroyQueue.Count > 0)
        {
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var target in _destroyBatch) GameObject.DestroyImmediate(target);
            _destroyBatch.Clear();
        }
    }

    /// <summary>Destroys every object (OnDestroy runs), then runs the end-of-frame hooks once more so nothing written is lost.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        Scenes.DestroyAll();
        RunHooks(_endOfFrame);
        IsDisposed = true;
        RunHooks(_disposed);
        LeaveAmbient();
    }
}

/// <summary>What a host injects into a runtime; anything left null gets the real implementation.</summary>
public sealed class RuntimeServices
{
    public IRandomSource? Random { get; init; }
    public DeviceInfo? Device { get; init; }
    public ISystemClock? SystemClock { get; init; }
    public int ScreenWidth { get; init; } = 720;
    public int ScreenHeight { get; init; } = 1280;
}
