namespace Zorbel.Engine.Storage;

/// <summary>
/// Typed values by key that outlive the program. A key holds one value of one kind; a typed get of
/// a missing key, or of a key holding another kind, gives the default. Writes are visible at once
/// to reads; <see cref="Save"/> makes them durable.
/// </summary>
public interface IPreferenceStore
{
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes every change since the last save to durable storage.</summary>
    void Save();
    IReadOnlyCollection<string> Keys { get; }
}
