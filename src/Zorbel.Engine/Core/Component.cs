using System.Collections;

namespace Zorbel.Engine.Core;

public enum ComponentState { Created, Awake, Started, Destroyed }

/// <summary>
/// Behaviour attached to a scene object. Lifecycle: Awake once when the object first runs, OnEnable
/// / OnDisable as it starts and stops running (or the component is switched), Start before the first
/// Update, then Update, LateUpdate and FixedUpdate each frame, OnDestroy at the end.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;
    private bool _isEnabledNow;
    internal bool StartQueued;
    internal readonly ComponentHooks Hooks;

    protected Component() => Hooks = ComponentHooks.For(GetType());

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");

    public ComponentState State { get; private set; }

    public string Name => _gameObject?.Name ?? "";

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (State is ComponentState.Awake or ComponentState.Started) SyncEnabled();
        }
    }

    /// <summary>Enabled, awake and on a running object.</summary>
    public bool IsActiveAndEnabled => _isEnabledNow;

    public RectTransform? Rect => _gameObject?.Rect;

    public T? GetComponent<T>() where T : class => _gameObject?.GetComponent<T>();

    internal void Attach(GameObject go) => _gameObject = go;

    internal void OnAttached()
    {
        if (_gameObject!.IsRunning) OnObjectStartedRunning();
    }

    internal void OnObjectStartedRunning()
    {
        if (IsDestroyed) return;
        if (State == ComponentState.Created)
        {
            State = ComponentState.Awake;
            SafeCall(Awake, "Awake");
            if (IsDestroyed || !_gameObject!.IsRunning) return;
        }
        SyncEnabled();
    }

    internal void OnObjectStoppedRunning() => SyncEnabled();

    private void SyncEnabled()
    {
        var shouldBeEnabled = _enabled && !IsDestroyed && _gameObject is { IsRunning: true } && State != ComponentState.Created;
        if (shouldBeEnabled == _isEnabledNow) return;
        _isEnabledNow = shouldBeEnabled;
        var rt = Runtime.Current;
        if (shouldBeEnabled)
        {
            rt?.Scheduler.Register(this);
            // Called directly, not through SafeCall: a method-group delegate per switch would allocate.
            try { OnEnable(); }
            catch (Exception e) { Log.Exception(e, $"{GetType().Name}.OnEnable on '{Name}'"); }
        }
        else
        {
            rt?.Scheduler.Unregister(this);
            try { OnDisable(); }
            catch (Exception e) { Log.Exception(e, $"{GetType().Name}.OnDisable on '{Name}'"); }
        }
    }

    internal void RunStart()
    {
        State = ComponentState.Started;
        SafeCall(Start, "Start");
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        var wasAwake = State != ComponentState.Created;
        _enabled = false;
        SyncEnabled();
        Runtime.Current?.Coroutines.StopAll(this);
        Runtime.Current?.Invokes.CancelAll(this);
        if (wasAwake) SafeCall(OnDestroy, "OnDestroy");
        State = ComponentState.Destroyed;
        IsDestroyed = true;
    }

    private void SafeCall(Action action, string what)
    {
        try { action(); }
        catch (Exception e) { Log.Exception(e, $"{GetType().Name}.{what} on '{Name}'"); }
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Called on the copy after <see cref="GameObject.Instantiate(GameObject, GameObject?)"/> copied the fields.</summary>
    protected internal virtual void OnCloned(Component source, CloneMap map) { }

    // ----- routines and delayed calls -----

    /// <summary>Runs a resumable routine: it advances once per frame after Update and stops with the object.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) =>
        (Runtime.Current ?? throw new InvalidOperationException("no runtime")).Coroutines.Start(this, routine);

    /// <summary>Starts the routine returned by a method of this component named <paramref name="methodName"/>.</summary>
    public Coroutine? StartCoroutine(string methodName, object? argument = null)
    {
        var method = GetType().GetMethod(methodName, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Log.Error($"coroutine '{methodName}' not found on {GetType().Name}");
            return null;
        }
        var args = method.GetParameters().Length == 0 ? null : new[] { argument };
        var routine = (IEnumerator)method.Invoke(this, args)!;
        var co = StartCoroutine(routine);
        co.MethodName = methodName;
        return co;
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) Runtime.Current?.Coroutines.Stop(routine);
    }

    public void StopCoroutine(string methodName) => Runtime.Current?.Coroutines.StopByName(this, methodName);

    public void StopAllCoroutines() => Runtime.Current?.Coroutines.StopAll(this);

    /// <summary>Calls the method named <paramref name="methodName"/> after <paramref name="delay"/> seconds.</summary>
    public void Invoke(string methodName, float delay) => Runtime.Current?.Invokes.Schedule(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float rate) => Runtime.Current?.Invokes.Schedule(this, methodName, delay, rate);

    public void CancelInvoke() => Runtime.Current?.Invokes.CancelAll(this);

    public void CancelInvoke(string methodName) => Runtime.Current?.Invokes.Cancel(this, methodName);

    public bool IsInvoking() => Runtime.Current?.Invokes.IsInvoking(this, null) ?? false;

    public bool IsInvoking(string methodName) => Runtime.Current?.Invokes.IsInvoking(this, methodName) ?? false;
}
