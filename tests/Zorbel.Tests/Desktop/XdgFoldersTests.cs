/*
 * Checks how XdgFolders picks the state and pictures folders, and how ScreenshotFiles names a new
 * picture. Each test gets its own temporary home folder, deleted in Dispose, and With supplies the
 * variables from a table, so the real environment plays no part. For pictures the tests cover the
 * variable, the user-dirs.dirs file and the plain Pictures folder under home.
 */
using Zorbel.Desktop.Platform;

namespace Zorbel.Tests.Desktop;

/// <summary>Where screenshots and the log go, with the XDG variables set, unset and malformed.</summary>
public sealed class XdgFoldersTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("zorbel-xdg-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    /// <summary>
    /// A name missing from the table gives null, which is how an unset variable looks to
    /// XdgFolders.
    /// </summary>
    private XdgFolders With(params (string Name, string Value)[] variables)
    {
        var table = variables.ToDictionary(v => v.Name, v => v.Value);
        return new XdgFolders(name => table.GetValueOrDefault(name), _home);
    }

    private void WriteUserDirs(string folder, string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "user-dirs.dirs"), text);
    }

    [Fact]
    public void Unset_variables_fall_back_to_the_home_folder()
    {
        var xdg = With();
        Assert.Equal(Path.Combine(_home, ".local", "state", "zorbel"), xdg.State);
        Assert.Equal(Path.Combine(_home, "Pictures"), xdg.Pictures);
    }

    [Fact]
    public void Set_variables_win_and_relative_ones_are_ignored()
    {
        // The state folder gets "zorbel" appended, while the pictures folder is used exactly as
        // named.
        Assert.Equal("/var/tmp/st/zorbel", With(("XDG_STATE_HOME", "/var/tmp/st")).State);
        Assert.Equal("/srv/pics", With(("XDG_PICTURES_DIR", "/srv/pics")).Pictures);
        Assert.Equal(Path.Combine(_home, ".local", "state", "zorbel"), With(("XDG_STATE_HOME", "relative/st")).State);
        Assert.Equal(Path.Combine(_home, "Pictures"), With(("XDG_PICTURES_DIR", "pics"), ("XDG_STATE_HOME", "")).Pictures);
    }

    /// <summary>
    /// "$HOME" is expanded and a trailing slash dropped, so "$HOME/" becomes the bare home path. An
    /// unquoted value, a relative one or a file without the pictures key falls back to Pictures.
    /// </summary>
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"", "{home}/Bilder")]
    [InlineData("# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\n  XDG_PICTURES_DIR=\"/data/photos/\"  ", "/data/photos")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"", "{home}")]
    [InlineData("XDG_PICTURES_DIR=Bilder", "{home}/Pictures")]
    [InlineData("XDG_PICTURES_DIR=\"Bilder\"", "{home}/Pictures")]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/Musik\"", "{home}/Pictures")]
    public void The_pictures_folder_follows_user_dirs(string file, string expected)
    {
        WriteUserDirs(Path.Combine(_home, ".config"), file);
        // Attribute arguments must be constants, so {home} stands for the temporary folder until
        // it is replaced here.
        Assert.Equal(expected.Replace("{home}", _home), With().Pictures);
    }

    [Fact]
    public void User_dirs_are_read_from_the_config_folder_the_variable_names()
    {
        var config = Path.Combine(_home, "cfg");
        WriteUserDirs(config, "XDG_PICTURES_DIR=\"$HOME/Fotos\"");
        Assert.Equal(Path.Combine(_home, "Fotos"), With(("XDG_CONFIG_HOME", config)).Pictures);
    }

    [Fact]
    public void Screenshot_names_carry_date_and_time_and_never_overwrite()
    {
        var at = new DateTime(2026, 12, 24, 14, 5, 9);
        var first = ScreenshotFiles.Next(_home, at);
        Assert.Equal(Path.Combine(_home, "Zorbel 2026-12-24 14-05-09.png"), first);
        // Next goes by the files on disk: once this name is taken, the same second yields "(2)".
        File.WriteAllText(first, "");
        Assert.Equal(Path.Combine(_home, "Zorbel 2026-12-24 14-05-09 (2).png"), ScreenshotFiles.Next(_home, at));
    }
}
