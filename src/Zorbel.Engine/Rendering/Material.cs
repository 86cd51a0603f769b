namespace Zorbel.Engine.Rendering;

/// <summary>How a drawn pixel combines with what lies below.</summary>
public enum BlendMode : byte { Alpha, Additive }

/// <summary>
/// A named drawing effect with parameters. Backends know a fixed set of effects by name
/// ("UI/Default", "UI/Grey", "UI/Additive" …); parameters tune them.
/// </summary>
public sealed class Material(string name)
{
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Color> _colors = new();

    public string Name { get; } = name;
    public BlendMode Blend { get; set; }

    public float GetFloat(string key, float fallback = 0f) => _floats.TryGetValue(key, out var v) ? v : fallback;
    public void SetFloat(string key, float value) => _floats[key] = value;
    public Color GetColor(string key, Color fallback) => _colors.TryGetValue(key, out var v) ? v : fallback;
    public void SetColor(string key, Color value) => _colors[key] = value;
    public bool HasProperty(string key) => _floats.ContainsKey(key) || _colors.ContainsKey(key);

    public Material Clone()
    {
        var m = new Material(Name) { Blend = Blend };
        foreach (var (k, v) in _floats) m._floats[k] = v;
        foreach (var (k, v) in _colors) m._colors[k] = v;
        return m;
    }
}
