/*
 * Each getter looks a name up in the JSON object and accepts the value only in the wanted kind;
 * otherwise the caller's fallback stands. An absent name is silent.
 */
using System.Text.Json;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>Typed reads of the online parameters; a field of another type keeps the fallback, with one log line.</summary>
public readonly struct TamselSDK_OnlineFields(JsonElement config)
{
    public string Text(string name, string fallback) =>
        Field(name, JsonValueKind.String) is { } e ? e.GetString()! : fallback;

    /// <summary>
    /// A JSON number that is no 32-bit integer, such as 1.5 or 3000000000, gives the fallback
    /// without a log line.
    /// </summary>
    public int Int(string name, int fallback) =>
        Field(name, JsonValueKind.Number) is { } e && e.TryGetInt32(out int v) ? v : fallback;

    public bool Bool(string name, bool fallback)
    {
        // True and False are two separate value kinds, so Field, which compares with one, cannot
        // serve here.
        if (!config.TryGetProperty(name, out var e)) return fallback;
        if (e.ValueKind is JsonValueKind.True or JsonValueKind.False) return e.GetBoolean();
        Log.Warning($"online parameter {name} is not a boolean; kept as it was");
        return fallback;
    }

    private JsonElement? Field(string name, JsonValueKind kind)
    {
        if (!config.TryGetProperty(name, out var e)) return null;
        if (e.ValueKind == kind) return e;
        Log.Warning($"online parameter {name} is not a {kind}; kept as it was");
        return null;
    }
}
