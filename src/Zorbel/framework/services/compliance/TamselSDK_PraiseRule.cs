using System.Text.Json;

namespace Zorbel.Framework;

/// <summary>
/// When the rating dialog is due: at the start level, then every <see cref="rate"/> levels after it
/// (interval 0: only at the start level; -1: at every level past it).
/// </summary>
public readonly record struct TamselSDK_PraiseRule(int index, int rate)
{
    public static readonly TamselSDK_PraiseRule Default = new(TamselSDK_AndroidUtil.rate_index, TamselSDK_AndroidUtil.rate_interval);

    public bool IsDue(int level)
    {
        if (level == index) return true;
        if (level < index) return false;
        return rate switch
        {
            -1 => true,
            <= 0 => false,
            _ => (level - index) % rate == 0,
        };
    }

    /// <summary>Reads {"index": start, "rate": interval} (also as a JSON text inside a string); missing parts take 3.</summary>
    public static TamselSDK_PraiseRule Parse(string json)
    {
        if (string.IsNullOrWhiteSpace(json)) return Default;
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.String) return Parse(root.GetString() ?? "");
            if (root.ValueKind != JsonValueKind.Object) return Default;
            return new TamselSDK_PraiseRule(Field(root, "index", Default.index), Field(root, "rate", Default.rate));
        }
        catch (JsonException) { return Default; }
    }

    private static int Field(JsonElement root, string name, int fallback) =>
        root.TryGetProperty(name, out var v) && v.TryGetInt32(out int n) ? n : fallback;
}
