using System.Net;

namespace Zorbel.Framework;

/// <summary>
/// Checks the service root address once: it must be an absolute https address, or http on this
/// machine (a developer's or a test's own service). Anything else would send the install id and
/// the player's saves in the clear, so it is refused and the game plays offline.
/// </summary>
public static class TamselSDK_ServiceRoot
{
    /// <summary>The usable root (ending in "/"), or null with the reason.</summary>
    public static Uri? Check(string? address, out string reason)
    {
        reason = "";
        if (string.IsNullOrWhiteSpace(address))
        {
            reason = "no service address is set; the game plays offline on its defaults";
            return null;
        }
        string text = address.Trim();
        if (!text.EndsWith('/')) text += "/";
        if (!Uri.TryCreate(text, UriKind.Absolute, out var root) || (root.Scheme != Uri.UriSchemeHttps && root.Scheme != Uri.UriSchemeHttp))
        {
            reason = "the service address is not an http(s) address; the game plays offline";
            return null;
        }
        if (root.Scheme == Uri.UriSchemeHttp && !IsLoopback(root))
        {
            reason = "the service address is plain http to another machine; only https is used there, so the game plays offline";
            return null;
        }
        return root;
    }

    private static bool IsLoopback(Uri root) =>
        root.IsLoopback || (IPAddress.TryParse(root.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip));
}
