using System.Text.Json;

namespace Zorbel.Play;

/// <summary>
/// Reading a level file: one JSON object whose member names are data level numbers and whose
/// values are level records. A member of the wrong JSON type reads as absent, so the level
/// that holds it fails its start check with a clear reason instead of failing the whole file.
/// </summary>
public static class Zorbel_levelFile
{
    /// <summary>Levels per file.</summary>
    public const int LevelsPerFile = 100;

    /// <summary>The resource of file index F.</summary>
    public static string ResourcePath(int fileIndex) => "config/level/" + fileIndex;

    /// <summary>The file index that holds data level L.</summary>
    public static int FileIndexOf(int dataLevel) => (dataLevel - 1) / LevelsPerFile + 1;

    /// <summary>Parses a file; null with the reason when the text is not a JSON object.</summary>
    public static Dictionary<string, Zorbel_Stct_levelData>? Parse(string text, out string? error)
    {
        error = null;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "the file is not a JSON object";
                return null;
            }
            var result = new Dictionary<string, Zorbel_Stct_levelData>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind == JsonValueKind.Object) result[member.Name] = ReadRecord(member.Value);
            }
            return result;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // A text holding half a surrogate pair reads as malformed JSON too.
            error = "the file is not JSON (" + e.Message + ")";
            return null;
        }
    }

    private static Zorbel_Stct_levelData ReadRecord(JsonElement e)
    {
        string? data = e.TryGetProperty("data", out var d) && d.ValueKind == JsonValueKind.String ? d.GetString() : null;
        var num = e.TryGetProperty("num", out var n) && n.ValueKind == JsonValueKind.Number && n.TryGetInt32(out var v) ? v : 0;
        var isBoss = e.TryGetProperty("isBoss", out var b) && b.ValueKind == JsonValueKind.True;
        return new Zorbel_Stct_levelData(data, num, ReadInts(e, "array"), ReadInts(e, "rec"), isBoss);
    }

    private static int[]? ReadInts(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var a) || a.ValueKind != JsonValueKind.Array) return null;
        var result = new List<int>(a.GetArrayLength());
        foreach (var item in a.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out var v)) return null;
            result.Add(v);
        }
        return result.ToArray();
    }
}
