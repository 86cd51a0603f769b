namespace Zorbel.Server.Http;

/// <summary>
/// The identification headers of a request, checked. "uuid" (the install id: 32 characters of
/// 0-9A-Za-z) is required on every game route; the rest are optional but must be well formed.
/// </summary>
public sealed record ClientIdentity(string Uuid, string? OpenId, string Platform, string Channel)
{
    private const string ItemKey = "zorbel.identity";

    public static ClientIdentity Of(HttpContext context) => (ClientIdentity)context.Items[ItemKey]!;

    public static bool IsInstallId(string? value)
    {
        if (value is null || value.Length != 32) return false;
        foreach (char c in value)
            if (!char.IsAsciiLetterOrDigit(c)) return false;
        return true;
    }

    /// <summary>Reads and checks the headers; the error says which header is wrong, never its value.</summary>
    public static string? TryRead(HttpContext context)
    {
        var h = context.Request.Headers;
        string? uuid = Single(h, "uuid");
        if (!IsInstallId(uuid)) return "header uuid is missing or not an install id";
        string platform = Single(h, "platform") ?? "1";
        if (platform is not ("1" or "2")) return "header platform must be 1 or 2";
        string? openId = Single(h, "openid");
        if (openId is not null && !IsToken(openId, 128)) return "header openid is malformed";
        string channel = Single(h, "channel") ?? "";
        if (!IsPrintable(channel, 64)) return "header channel is malformed";
        if (!IsPrintable(Single(h, "umid") ?? "", 128)) return "header umid is malformed";
        if (!IsPrintable(Single(h, "device") ?? "", 1024)) return "header device is malformed";
        if (h["uuid"].Count > 1 || h["openid"].Count > 1) return "identification headers must not repeat";
        context.Items[ItemKey] = new ClientIdentity(uuid!, string.IsNullOrEmpty(openId) ? null : openId, platform, channel);
        return null;
    }

    private static string? Single(IHeaderDictionary h, string name) =>
        h.TryGetValue(name, out var v) && v.Count > 0 ? v[0] : null;

    private static bool IsToken(string s, int max)
    {
        if (s.Length > max) return false;
        foreach (char c in s)
            if (c is <= ' ' or > '~') return false;
        return true;
    }

    private static bool IsPrintable(string s, int max)
    {
        if (s.Length > max) return false;
        foreach (char c in s)
            if (char.IsControl(c)) return false;
        return true;
    }
}
