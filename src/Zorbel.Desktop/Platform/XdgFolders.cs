namespace Zorbel.Desktop.Platform;

/// <summary>
/// The folders the desktop expects a program's files in (the XDG base and user directories):
/// screenshots in the pictures folder, the log under the state folder. Relative values in the
/// variables are ignored, as the standard asks.
/// </summary>
public sealed class XdgFolders
{
    private readonly Func<string, string?> _variable;
    private readonly string _home;

    /// <param name="variable">Reads an environment variable (the process's own, or a table in tests).</param>
    /// <param name="home">The user's home folder.</param>
    public XdgFolders(Func<string, string?> variable, string home)
    {
        _variable = variable;
        _home = home;
    }

    /// <summary>The folders of this process's user.</summary>
    public static XdgFolders ForThisUser() =>
        new(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>$XDG_STATE_HOME/zorbel, else ~/.local/state/zorbel: logs and other state that is not the player's data.</summary>
    public string State => Path.Combine(Absolute("XDG_STATE_HOME") ?? Path.Combine(_home, ".local", "state"), "zorbel");

    /// <summary>$XDG_CONFIG_HOME, else ~/.config.</summary>
    public string Config => Absolute("XDG_CONFIG_HOME") ?? Path.Combine(_home, ".config");

    /// <summary>
    /// The user's pictures folder: $XDG_PICTURES_DIR, else the entry of user-dirs.dirs in the
    /// config folder, else ~/Pictures.
    /// </summary>
    public string Pictures => Absolute("XDG_PICTURES_DIR") ?? UserDir("XDG_PICTURES_DIR") ?? Path.Combine(_home, "Pictures");

    private string? Absolute(string name)
    {
        var value = _variable(name);
        return !string.IsNullOrWhiteSpace(value) && Path.IsPathRooted(value) ? value : null;
    }

    /// <summary>
    /// One entry of user-dirs.dirs, written by xdg-user-dirs-update as NAME="$HOME/Folder" or
    /// NAME="/absolute/path"; an unreadable file or a malformed entry counts as absent.
    /// </summary>
    private string? UserDir(string name)
    {
        var file = Path.Combine(Config, "user-dirs.dirs");
        string[] lines;
        try
        {
            if (!File.Exists(file)) return null;
            lines = File.ReadAllLines(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (!line.StartsWith(name + "=", StringComparison.Ordinal)) continue;
            var value = line[(name.Length + 1)..].Trim();
            if (value.Length < 2 || value[0] != '"' || value[^1] != '"') return null;
            value = value[1..^1];
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = _home + value[5..];
            if (!Path.IsPathRooted(value)) return null;
            return Path.TrimEndingDirectorySeparator(value);
        }
        return null;
    }
}
