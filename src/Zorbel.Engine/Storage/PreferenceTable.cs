namespace Zorbel.Engine.Storage;

/// <summary>
/// The in-memory side of a preference store: the values, and which keys changed since the changes
/// were last taken (or that everything was deleted), so a durable store writes only those.
/// </summary>
public sealed class PreferenceTable
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _changed = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>Keys set or deleted since <see cref="ClearChanges"/>.</summary>
    public IReadOnlySet<string> Changed => _changed;

    /// <summary>True when <see cref="DeleteAll"/> ran since <see cref="ClearChanges"/>.</summary>
    public bool AllDeleted { get; private set; }

    public bool HasChanges => AllDeleted || _changed.Count > 0;

    public bool TryGet(string key, out PreferenceValue value) => _values.TryGetValue(key, out value);

    public bool Contains(string key) => _values.ContainsKey(key);

    public void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        _changed.Add(key);
    }

    public void Delete(string key)
    {
        if (_values.Remove(key)) _changed.Add(key);
    }

    public void DeleteAll()
    {
        _values.Clear();
        _changed.Clear();
        AllDeleted = true;
    }

    /// <summary>Fills the table from durable storage without marking anything changed.</summary>
    public void Load(string key, PreferenceValue value) => _values[key] = value;

    /// <summary>Marks every value changed, so a durable store writes them all (a store moving to a new file).</summary>
    public void MarkAllChanged() => _changed.UnionWith(_values.Keys);

    /// <summary>Takes the given keys off the changed list (their durable values win).</summary>
    public void ForgetChanges(IEnumerable<string> keys) => _changed.ExceptWith(keys);

    public void ClearChanges()
    {
        _changed.Clear();
        AllDeleted = false;
    }

    public string GetString(string key, string defaultValue) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text ?? "" : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;
}
