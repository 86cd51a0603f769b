using System.Globalization;

namespace Zorbel.Server.Http;

/// <summary>
/// Takes typed values out of a body's fields and remembers the first problem, so a handler reads
/// every field it needs and then asks once whether the body was good.
/// </summary>
public sealed class FieldReader(Dictionary<string, string> fields)
{
    public IResult? Error { get; private set; }

    public string Text(string name, int maxLength, bool required = true)
    {
        if (!fields.TryGetValue(name, out string? value) || (required && value.Length == 0))
        {
            if (required) Fail($"field {name} is required");
            return "";
        }
        if (value.Length > maxLength) Fail($"field {name} is longer than {maxLength} characters");
        else if (value.Any(char.IsControl)) Fail($"field {name} holds control characters");
        return value;
    }

    public long Integer(string name, long min, long max)
    {
        string text = Text(name, 20);
        if (Error is not null) return 0;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value) || value < min || value > max)
        {
            Fail($"field {name} must be a whole number from {min} to {max}");
            return 0;
        }
        return value;
    }

    public string OneOf(string name, params string[] allowed)
    {
        string text = Text(name, 16);
        if (Error is null && !allowed.Contains(text)) Fail($"field {name} must be one of {string.Join(", ", allowed)}");
        return text;
    }

    private void Fail(string msg) => Error ??= Api.BadRequest(msg);
}
