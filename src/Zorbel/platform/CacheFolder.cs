using Zorbel.Engine.Core;

namespace Zorbel.Platform;

/// <summary>
/// Where the game keeps what it can make again (rendered music): $ZORBEL_CACHE_DIR when set, else
/// $XDG_CACHE_HOME/zorbel, else ~/.cache/zorbel.
/// </summary>
public static class CacheFolder
{
    public const string OverrideVariable = "ZORBEL_CACHE_DIR";

    public static string Resolve()
    {
        var overridden = HostEnvironment.Get(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(overridden)) return Path.GetFullPath(overridden);
        var xdg = HostEnvironment.Get("XDG_CACHE_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "zorbel");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".cache", "zorbel");
    }
}
