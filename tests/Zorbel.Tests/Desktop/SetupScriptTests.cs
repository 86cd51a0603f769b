namespace Zorbel.Tests.Desktop;

/// <summary>The set-up scripts for a player who is neither root nor allowed sudo: they say what to run, and stop.</summary>
public sealed class SetupScriptTests : IDisposable
{
    private const UnixFileMode Open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private readonly string _dir = Directory.CreateTempSubdirectory("zorbel-setup-").FullName;
    private readonly string _bin;

    /// <summary>A copy of lib.sh and a PATH of only the tools it uses: no sudo, no dotnet.</summary>
    public SetupScriptTests()
    {
        File.SetUnixFileMode(_dir, Open);
        File.Copy(SetupScripts.Script("lib.sh"), Path.Combine(_dir, "lib.sh"));
        File.SetUnixFileMode(Path.Combine(_dir, "lib.sh"), Open);
        _bin = Path.Combine(_dir, "bin");
        Directory.CreateDirectory(_bin);
        File.SetUnixFileMode(_bin, Open);
        foreach (var tool in new[] { "bash", "dpkg-query", "grep", "id", "basename" })
            File.CreateSymbolicLink(Path.Combine(_bin, tool), DesktopProcess.FindOnPath(tool) ?? throw new InvalidOperationException(tool + " is missing"));
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private SetupScripts.Result AsPlayer(string command) =>
        SetupScripts.Bash($"source ./lib.sh; {command}", new Dictionary<string, string?> { ["PATH"] = _bin, ["HOME"] = _dir }, _dir, asUser: 65534);

    /// <summary>The script stopped with exit code 1 before its next command, saying <paramref name="said"/> and nothing the shell made up.</summary>
    private static void AssertStopped(SetupScripts.Result run, params string[] said)
    {
        Assert.Equal((1, ""), (run.ExitCode, run.Output));
        Assert.DoesNotContain("command not found", run.Errors);
        foreach (var text in said) Assert.Contains(text, run.Errors);
    }

    [Fact]
    public void Missing_packages_without_root_or_sudo_print_the_one_apt_get_line_and_stop() =>
        AssertStopped(AsPlayer("ensure_packages bash zorbel-no-such-package zorbel-nor-this; echo reached"),
            "Zorbel needs Debian packages that are not installed: zorbel-no-such-package zorbel-nor-this",
            "\n    apt-get update && apt-get install -y --no-install-recommends zorbel-no-such-package zorbel-nor-this\n");

    [Fact]
    public void Nothing_missing_means_nothing_asked()
    {
        var run = AsPlayer("ensure_packages bash grep; echo reached");
        Assert.Equal((0, "reached\n", ""), (run.ExitCode, run.Output, run.Errors));
    }

    [Fact]
    public void A_build_without_the_sdk_says_what_to_install() =>
        AssertStopped(AsPlayer("require_dotnet; echo reached"), "Building Zorbel needs the .NET 10 SDK");
}
