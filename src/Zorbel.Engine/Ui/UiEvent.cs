namespace Zorbel.Engine.Ui;

/// <summary>
/// A list of listeners a widget calls (a click, a value change). Listeners added or removed while
/// it runs take effect from the next call; calling does not allocate.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = Array.Empty<Action>();
    private bool _dirty;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        _listeners.Add(listener);
        _dirty = true;
    }

    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener)) _dirty = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _dirty = true;
    }

    public void Invoke()
    {
        if (_dirty)
        {
            _snapshot = _listeners.ToArray();
            _dirty = false;
        }
        var listeners = _snapshot;
        for (var i = 0; i < listeners.Length; i++)
        {
            try { listeners[i](); }
            catch (Exception e) { Core.Log.Exception(e, "ui event listener failed"); }
        }
    }
}
