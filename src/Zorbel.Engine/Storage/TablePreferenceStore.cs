namespace Zorbel.Engine.Storage;

/// <summary>
/// A preference store whose values live in an in-memory table: reads and writes go to the table at
/// once; subclasses decide what <see cref="Save"/> makes durable.
/// </summary>
public abstract class TablePreferenceStore : IPreferenceStore
{
    protected PreferenceTable Table { get; } = new();

    public string GetString(string key, string defaultValue = "") => Table.GetString(key, defaultValue);
    public void SetString(string key, string value) => Table.Set(key, PreferenceValue.Of(value ?? ""));
    public int GetInt(string key, int defaultValue = 0) => Table.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => Table.Set(key, PreferenceValue.Of(value));
    public float GetFloat(string key, float defaultValue = 0f) => Table.GetFloat(key, defaultValue);
    public void SetFloat(string key, float value) => Table.Set(key, PreferenceValue.Of(value));
    public bool HasKey(string key) => Table.Contains(key);
    public void DeleteKey(string key) => Table.Delete(key);
    public void DeleteAll() => Table.DeleteAll();
    public IReadOnlyCollection<string> Keys => Table.Keys;

    public abstract void Save();
}
