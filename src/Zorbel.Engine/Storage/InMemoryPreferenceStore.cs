/*
 * Forwards typed reads and writes to one PreferenceTable, which checks kinds and tracks changes;
 * saving only resets that tracking, as nothing leaves memory.
 */
namespace Zorbel.Engine.Storage;

/// <summary>A preference store that lives only as long as the object (tests, and runs without a data folder).</summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceTable _table = new();

    /// <summary>
    /// Counts only saves that found changes: SetInt("a", 1), Save, the same SetInt, Save leaves it
    /// at 1.
    /// </summary>
    public int SaveCount { get; private set; }

    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);
    /// <summary>
    /// Null is stored as an empty string, so the key then exists and reads back as "", not the
    /// default.
    /// </summary>
    public void SetString(string key, string value) => _table.Set(key, PreferenceValue.Of(value ?? ""));
    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => _table.Set(key, PreferenceValue.Of(value));
    public float GetFloat(string key, float defaultValue = 0f) => _table.GetFloat(key, defaultValue);
    public void SetFloat(string key, float value) => _table.Set(key, PreferenceValue.Of(value));
    public bool HasKey(string key) => _table.Contains(key);
    public void DeleteKey(string key) => _table.Delete(key);
    public void DeleteAll() => _table.DeleteAll();
    public IReadOnlyCollection<string> Keys => _table.Keys;

    public void Save()
    {
        // DeleteAll counts as a change even on an empty table.
        if (!_table.HasChanges) return;
        _table.ClearChanges();
        SaveCount++;
    }
}
