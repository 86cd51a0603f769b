/*
 * Calls listeners in the order added, from an array recopied from the list only after an edit.
 */
namespace Zorbel.Engine.Ui;

/// <summary>A <see cref="UiEvent"/> whose listeners take the new value (a toggle's state, a slider's value).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = Array.Empty<Action<T>>();
    private bool _dirty;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        _listeners.Add(listener);
        _dirty = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (_listeners.Remove(listener)) _dirty = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _dirty = true;
    }

    public void Invoke(T value)
    {
        if (_dirty)
        {
            _snapshot = _listeners.ToArray();
            _dirty = false;
        }
        // A nested Invoke after an edit replaces the field; this local keeps the running loop on
        // its own array.
        var listeners = _snapshot;
        for (var i = 0; i < listeners.Length; i++)
        {
            // Caught per listener, so a throwing one is logged and the rest still run.
            try { listeners[i](value); }
            catch (Exception e) { Core.Log.Exception(e, "ui event listener failed"); }
        }
    }
}
