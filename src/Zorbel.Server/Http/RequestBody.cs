using System.Buffers;
using System.Text.Json;

namespace Zorbel.Server.Http;

/// <summary>
/// Reads a request body as the client sends it: one JSON object whose members are texts (numbers
/// are taken as their text). Stops at the route's limit without reading further, so an oversized
/// body costs nothing; what it refuses it refuses with a 400 or 413 answer, never an exception.
/// </summary>
public static class RequestBody
{
    public readonly record struct Outcome(Dictionary<string, string>? Fields, IResult? Error);

    public static async Task<Outcome> ReadFieldsAsync(HttpContext context, int limit)
    {
        var request = context.Request;
        if (request.ContentLength > limit) return TooLarge(limit);

        byte[] buffer = ArrayPool<byte>.Shared.Rent(Math.Min(limit, 64 * 1024) + 1);
        try
        {
            int length = 0;
            while (true)
            {
                if (length == buffer.Length)
                {
                    if (length > limit) return TooLarge(limit);
                    byte[] bigger = ArrayPool<byte>.Shared.Rent(Math.Min(buffer.Length * 2, limit + 1));
                    buffer.AsSpan(0, length).CopyTo(bigger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = bigger;
                }
                int read = await request.Body.ReadAsync(buffer.AsMemory(length, buffer.Length - length), context.RequestAborted);
                if (read == 0) break;
                length += read;
                if (length > limit) return TooLarge(limit);
            }
            return Parse(buffer.AsSpan(0, length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static Outcome Parse(ReadOnlySpan<byte> json)
    {
        if (json.IsEmpty) return Bad("the body must be a JSON object");
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = 4 });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return Bad("the body must be a JSON object");
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                string name = reader.GetString()!;
                reader.Read();
                switch (reader.TokenType)
                {
                    case JsonTokenType.String:
                        fields[name] = reader.GetString()!;
                        break;
                    case JsonTokenType.Number:
                        fields[name] = System.Text.Encoding.UTF8.GetString(reader.ValueSpan);
                        break;
                    default:
                        return Bad($"field {Safe(name)} must be a text");
                }
            }
            // Anything after the object (a second value, garbage) makes the body malformed.
            if (reader.Read()) return Bad("the body must be one JSON object");
        }
        catch (JsonException)
        {
            return Bad("the body is not valid JSON");
        }
        catch (InvalidOperationException)
        {
            return Bad("the body is not valid JSON");
        }
        return new Outcome(fields, null);
    }

    /// <summary>A field name fit to be shown back: short and plain, or left out.</summary>
    internal static string Safe(string name) =>
        name.Length <= 40 && name.All(char.IsAsciiLetterOrDigit) ? name : "(unnamed)";

    private static Outcome Bad(string msg) => new(null, Api.BadRequest(msg));

    private static Outcome TooLarge(int limit) =>
        new(null, Api.Fail(StatusCodes.Status413PayloadTooLarge, $"the body is larger than {limit} bytes"));
}
