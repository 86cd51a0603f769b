/*
 * Runs the real install.sh and uninstall.sh through bash against two temporary folders, one acting
 * as the user's home and one as a finished release. The constructor fills the release folder, and
 * the test then installs twice, inspects and runs what was installed, plants a save, uninstalls
 * and checks what remains. The order matters: the save must exist before the uninstall for its
 * survival to prove anything. Dispose removes both folders.
 */
namespace Zorbel.Tests.Desktop;

/// <summary>A fact for the installer: it runs only where the game's own packages are in place (it never installs any itself in a test).</summary>
public sealed class InstallFactAttribute : FactAttribute
{
    /// <summary>
    /// Skip is set while the attribute is constructed, so the missing packages are named in the
    /// test report instead of the test failing.
    /// </summary>
    public InstallFactAttribute()
    {
        var missing = SetupScripts.Missing("RUNTIME_PACKAGES");
        if (missing.Length > 0) Skip = "the game's packages are not installed: " + string.Join(' ', missing);
    }
}

/// <summary>
/// install.sh and uninstall.sh for a new user (an empty home folder), on a stand-in release
/// folder: the program, its command, its launcher entry and icons go in and come out again;
/// the saves stay.
/// </summary>
[Collection(OneDisplay.Name)]
public sealed class InstallScriptTests : IDisposable
{
    /// <summary>
    /// The space and the ampersand are there to be awkward: a path left unquoted in a script or in
    /// the launcher entry would be split or misread by the shell.
    /// </summary>
    private readonly string _home = Directory.CreateTempSubdirectory("zorbel home & co-").FullName;
    private readonly string _release = Directory.CreateTempSubdirectory("zorbel-release-").FullName;
    private static readonly string[] Sizes = ["16x16", "48x48", "256x256"];

    /// <summary>The layout build.sh makes, with a program that tells how it was started.</summary>
    public InstallScriptTests()
    {
        var program = Path.Combine(_release, "zorbel");
        File.WriteAllText(program, "#!/bin/sh\necho \"zorbel started from $0 with $*\"\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // Newer than any source, so the installer takes it as the current build.
        File.SetLastWriteTimeUtc(program, DateTime.UtcNow.AddDays(1));
        File.WriteAllText(Path.Combine(_release, "VERSION"), "Zorbel 9.9.9\n");
        File.Copy(Path.Combine(SetupScripts.RepositoryRoot, "packaging", "zorbel.desktop"), Path.Combine(_release, "zorbel.desktop"));
        // Each "image" holds its own size as text, so an icon copied to the wrong size folder
        // shows up when it is read back.
        foreach (var size in Sizes)
        {
            var folder = Path.Combine(_release, "icons", "hicolor", size, "apps");
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "zorbel.png"), size);
        }
    }

    public void Dispose()
    {
        Directory.Delete(_home, recursive: true);
        Directory.Delete(_release, recursive: true);
    }

    private SetupScripts.Result Script(string name) => SetupScripts.Bash($"bash scripts/{name}", new Dictionary<string, string?>
    {
        ["HOME"] = _home, ["ZORBEL_BUILD_DIR"] = _release, ["XDG_DATA_HOME"] = null, ["ZORBEL_PREFIX"] = null,
        ["ZORBEL_DATA_DIR"] = null, ["XDG_STATE_HOME"] = null, ["XDG_CACHE_HOME"] = null, ["ZORBEL_CACHE_DIR"] = null,
    });

    private string Local(params string[] parts) => Path.Combine([_home, ".local", .. parts]);

    [InstallFact]
    public void Install_twice_then_uninstall_leaves_only_the_saves()
    {
        // The second round installs over the first and must succeed with the same message, as a
        // user's update would.
        for (var i = 0; i < 2; i++)
        {
            var install = Script("install.sh");
            Assert.True(install.ExitCode == 0, install.Output + install.Errors);
            Assert.Contains("Installed Zorbel 9.9.9 in " + Local("lib", "zorbel"), install.Output);
        }

        var program = Local("lib", "zorbel", "zorbel");
        // Only one link step is followed, so the command must point straight at the installed
        // program by its full path.
        Assert.Equal(program, File.ResolveLinkTarget(Local("bin", "zorbel"), returnFinalTarget: false)!.FullName);
        var entry = File.ReadAllLines(Local("share", "applications", "zorbel.desktop"));
        Assert.Contains($"Exec=\"{program}\"", entry);
        Assert.Contains("Icon=zorbel", entry);
        Assert.Contains("StartupWMClass=zorbel", entry);
        foreach (var size in Sizes)
            Assert.Equal(size, File.ReadAllText(Local("share", "icons", "hicolor", size, "apps", "zorbel.png")));

        // The entry's command is what the desktop runs.
        var exec = entry.Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..];
        // The Exec value goes to bash with its quotes intact; they keep the path, with its space
        // and ampersand, a single word.
        var started = SetupScripts.Bash(exec + " --version");
        Assert.Equal($"zorbel started from {program} with --version\n", started.Output);
        // The validator is optional: without it on the PATH this check is passed over. With it,
        // even a warning fails the test, because the output must be empty.
        if (DesktopProcess.FindOnPath("desktop-file-validate") is { } validate)
        {
            var check = SetupScripts.Bash($"'{validate}' '{Local("share", "applications", "zorbel.desktop")}'");
            Assert.True(check.ExitCode == 0 && check.Output.Trim().Length == 0, check.Output + check.Errors);
        }

        var save = Local("share", "zorbel", "zorbel.db");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        File.WriteAllText(save, "the player's progress");
        var uninstall = Script("uninstall.sh");
        Assert.True(uninstall.ExitCode == 0, uninstall.Output + uninstall.Errors);
        Assert.Contains("Saves are kept in " + Local("share", "zorbel"), uninstall.Output);
        Assert.False(Directory.Exists(Local("lib", "zorbel")));
        // LinkTarget reads the link itself, so a link left behind is caught even though the
        // program it pointed to is gone.
        Assert.False(File.Exists(Local("bin", "zorbel")) || new FileInfo(Local("bin", "zorbel")).LinkTarget is not null, "the command is left behind");
        // Enumerating a missing folder throws, so this and the next line also require share/icons
        // and its hicolor folder to outlast the uninstall. The size folders inside hicolor must be
        // gone.
        Assert.DoesNotContain(Directory.EnumerateFiles(Local("share", "icons"), "*", SearchOption.AllDirectories), f => f.EndsWith(".png", StringComparison.Ordinal));
        Assert.Empty(Directory.GetDirectories(Local("share", "icons", "hicolor")));
        Assert.False(File.Exists(Local("share", "applications", "zorbel.desktop")));
        Assert.Equal("the player's progress", File.ReadAllText(save));
    }
}
