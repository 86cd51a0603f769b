using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zorbel.Engine.Assets;

/// <summary>
/// The one JSON form of the program: public fields and properties by their exact names, maps keyed
/// by text or by integer (written as text keys), numbers also read from text, text written
/// unescaped (Chinese stays readable), comments and trailing commas tolerated when reading.
/// </summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static string ToJson(object? value, Type type) => JsonSerializer.Serialize(value, type, Options);

    /// <summary>Reads <paramref name="text"/> as a T; throws <see cref="JsonException"/> when it does not fit.</summary>
    public static T? FromJson<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    public static object? FromJson(string text, Type type) => JsonSerializer.Deserialize(text, type, Options);

    /// <summary>Reads <paramref name="text"/> as a T, or gives false for text that is not JSON of that shape.</summary>
    public static bool TryFromJson<T>(string? text, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        if (string.IsNullOrEmpty(text)) return false;
        try
        {
            var parsed = JsonSerializer.Deserialize<T>(text, Options);
            if (parsed is null) return false;
            value = parsed;
            return true;
        }
        catch (JsonException) { return false; }
        catch (NotSupportedException) { return false; }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver(),
        };
        options.MakeReadOnly();
        return options;
    }
}
