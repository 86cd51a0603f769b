/*
 * Computes the one folder that both the save lock and the preference store open, without creating
 * it; those callers do that.
 */
using Zorbel.Engine.Core;

namespace Zorbel.Platform;

/// <summary>
/// Where the player's data lives: $ZORBEL_DATA_DIR when set, else $XDG_DATA_HOME/zorbel, else
/// ~/.local/share/zorbel.
/// </summary>
public static class DataFolder
{
    public const string OverrideVariable = "ZORBEL_DATA_DIR";

    public static string Resolve()
    {
        var overridden = HostEnvironment.Get(OverrideVariable);
        // A relative override is accepted and resolved against the current working directory.
        if (!string.IsNullOrWhiteSpace(overridden)) return Path.GetFullPath(overridden);
        var xdg = HostEnvironment.Get("XDG_DATA_HOME");
        // Unlike the override, a relative path here is ignored and the home folder is used.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "zorbel");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "zorbel");
    }
}
