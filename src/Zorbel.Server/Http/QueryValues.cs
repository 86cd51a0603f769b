namespace Zorbel.Server.Http;

/// <summary>Checks of query-string values shared by the GET routes.</summary>
public static class QueryValues
{
    /// <summary>A game version such as "1.4.2": letters, digits, dot, dash and underscore, at most 32.</summary>
    public static bool IsGameVersion(string? value) =>
        !string.IsNullOrEmpty(value) && value.Length <= 32 && value.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_');

    public static bool IsOrderSn(string? value) =>
        !string.IsNullOrEmpty(value) && value.Length <= 64 && value.All(char.IsAsciiLetterOrDigit);
}
