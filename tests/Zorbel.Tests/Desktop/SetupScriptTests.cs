/*
 * Sources a copy of lib.sh in a temporary folder and calls its functions as an unprivileged user.
 * The constructor builds a PATH of a few linked tools, so sudo and dotnet are missing there
 * whatever the machine has installed. AsPlayer runs a command in that world and returns its exit
 * code and both streams. Where a command ends in "echo reached", an empty output shows that the
 * script stopped before it.
 */
namespace Zorbel.Tests.Desktop;

/// <summary>The set-up scripts for a player who is neither root nor allowed sudo: they say what to run, and stop.</summary>
[Collection(OneDisplay.Name)]
public sealed class SetupScriptTests : IDisposable
{
    /// <summary>
    /// Mode 755: the owner may write, others may read and enter.
    /// </summary>
    private const UnixFileMode Open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private readonly string _dir = Directory.CreateTempSubdirectory("zorbel-setup-").FullName;
    private readonly string _bin;

    /// <summary>A copy of lib.sh and a PATH of only the tools it uses: no sudo, no dotnet.</summary>
    public SetupScriptTests()
    {
        // CreateTempSubdirectory makes the folder for its owner alone, so a command that has
        // dropped from root to another uid could not even enter it.
        File.SetUnixFileMode(_dir, Open);
        File.Copy(SetupScripts.Script("lib.sh"), Path.Combine(_dir, "lib.sh"));
        File.SetUnixFileMode(Path.Combine(_dir, "lib.sh"), Open);
        _bin = Path.Combine(_dir, "bin");
        Directory.CreateDirectory(_bin);
        File.SetUnixFileMode(_bin, Open);
        // The bash link is needed by the runner too: setpriv looks bash up in this narrow PATH. A
        // tool the machine lacks throws here and not later as a puzzling shell error.
        foreach (var tool in new[] { "bash", "dpkg-query", "grep", "id", "basename", "find" })
            File.CreateSymbolicLink(Path.Combine(_bin, tool), DesktopProcess.FindOnPath(tool) ?? throw new InvalidOperationException(tool + " is missing"));
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The uid takes effect only when the tests run as root; otherwise the command runs as the
    /// current user.
    /// </summary>
    private SetupScripts.Result AsPlayer(string command) =>
        SetupScripts.Bash($"source ./lib.sh; {command}", new Dictionary<string, string?> { ["PATH"] = _bin, ["HOME"] = _dir }, _dir, asUser: 65534);

    /// <summary>The script stopped with exit code 1 before its next command, saying <paramref name="said"/> and nothing the shell made up.</summary>
    private static void AssertStopped(SetupScripts.Result run, params string[] said)
    {
        Assert.Equal((1, ""), (run.ExitCode, run.Output));
        // A tool missing from the narrow PATH could also end the script with code 1, so the
        // shell's own complaint is ruled out.
        Assert.DoesNotContain("command not found", run.Errors);
        foreach (var text in said) Assert.Contains(text, run.Errors);
    }

    /// <summary>
    /// bash is installed, so it must not be listed: the expected text has the two invented names
    /// straight after the colon.
    /// </summary>
    [Fact]
    public void Missing_packages_without_root_or_sudo_print_the_one_apt_get_line_and_stop() =>
        AssertStopped(AsPlayer("ensure_packages bash zorbel-no-such-package zorbel-nor-this; echo reached"),
            "Zorbel needs Debian packages that are not installed: zorbel-no-such-package zorbel-nor-this",
            "\n    apt-get update && apt-get install -y --no-install-recommends zorbel-no-such-package zorbel-nor-this\n");

    [Fact]
    public void A_sudo_that_refuses_ends_in_the_same_explanation()
    {
        var sudo = Path.Combine(_bin, "sudo");
        File.WriteAllText(sudo, "#!/bin/bash\necho \"player is not in the sudoers file.\" >&2\nexit 1\n");
        File.SetUnixFileMode(sudo, Open);
        AssertStopped(AsPlayer("ensure_packages zorbel-no-such-package < /dev/null; echo reached"),
            "\n    apt-get update && apt-get install -y --no-install-recommends zorbel-no-such-package\n");
    }

    [Fact]
    public void Nothing_missing_means_nothing_asked()
    {
        var run = AsPlayer("ensure_packages bash grep; echo reached");
        Assert.Equal((0, "reached\n", ""), (run.ExitCode, run.Output, run.Errors));
    }

    /// <summary>
    /// The seconds count from the build's own time. Equal times are still current, so a source must
    /// be strictly newer to make the build stale; files under obj and tests do not count even when
    /// newer.
    /// </summary>
    [Theory]
    [InlineData("src/Game.cs", 0, "current")]
    [InlineData("src/Game.cs", 60, "stale")]
    [InlineData("packaging/zorbel.desktop", 60, "stale")]
    [InlineData("src/Zorbel/obj/project.assets.json", 60, "current")]
    [InlineData("tests/SomeTests.cs", 60, "current")]
    public void The_release_is_rebuilt_only_when_a_source_is_newer(string source, int secondsAfterBuild, string expected)
    {
        // Ten minutes back keeps the source's time in the past even with 60 seconds added.
        var built = DateTime.UtcNow.AddMinutes(-10);
        var program = Path.Combine(_dir, "build", "zorbel", "zorbel");
        Directory.CreateDirectory(Path.GetDirectoryName(program)!);
        File.WriteAllText(program, "");
        // Others get read and execute as well, because the check may run under a different uid
        // from the file's owner.
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        File.SetLastWriteTimeUtc(program, built);
        var file = Path.Combine(_dir, source);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "");
        File.SetLastWriteTimeUtc(file, built.AddSeconds(secondsAfterBuild));
        Assert.Equal(expected + "\n", AsPlayer("build_is_current && echo current || echo stale").Output);
    }

    [Fact]
    public void Without_a_build_the_release_is_built()
    {
        Assert.Equal("stale\n", AsPlayer("build_is_current && echo current || echo stale").Output);
    }

    /// <summary>
    /// No dotnet is linked into the PATH, so this holds on machines that have the SDK.
    /// </summary>
    [Fact]
    public void A_build_without_the_sdk_says_what_to_install() =>
        AssertStopped(AsPlayer("require_dotnet; echo reached"), "Building Zorbel needs the .NET 10 SDK");
}
