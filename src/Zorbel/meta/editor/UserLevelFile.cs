using System.Text.Json;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>
/// The file of a user level: a level file holding one level under "1" (so anything that reads
/// shipped level files reads it), whose record also carries its "name" and "best" score.
/// </summary>
public static class UserLevelFile
{
    public const string Key = "1";
    public const string Extension = ".json";

    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    public static string Write(UserLevel level)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, Indented))
        {
            var r = level.Record;
            json.WriteStartObject();
            json.WriteStartObject(Key);
            json.WriteString("name", level.Name);
            json.WriteString("data", r.data ?? "");
            json.WriteNumber("num", r.num);
            json.WriteStartArray("array");
            foreach (var colour in r.array) json.WriteNumberValue(colour);
            json.WriteEndArray();
            json.WriteStartArray("rec");
            foreach (var score in r.rec) json.WriteNumberValue(score);
            json.WriteEndArray();
            json.WriteBoolean("isBoss", r.isBoss);
            json.WriteNumber("best", level.Best);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The name and best score beside the record (already parsed as JSON by the check); absent ones read as empty and 0.</summary>
    internal static (string Name, int Best) ReadExtras(string text)
    {
        using var document = JsonDocument.Parse(text);
        if (!document.RootElement.TryGetProperty(Key, out var level) || level.ValueKind != JsonValueKind.Object) return ("", 0);
        var name = level.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() ?? "" : "";
        var best = level.TryGetProperty("best", out var b) && b.ValueKind == JsonValueKind.Number && b.TryGetInt32(out var v) ? Math.Max(0, v) : 0;
        return (name, best);
    }
}
