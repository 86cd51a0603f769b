/*
 * Finds the repository by walking up from the test binaries and runs bash commands there, or in a
 * given folder, with changes to the environment and a drop to another user on request. A non-zero
 * exit code is returned for the caller to judge, while a run past two minutes is killed and
 * throws.
 */
using System.Diagnostics;

namespace Zorbel.Tests.Desktop;

/// <summary>Runs the repository's shell scripts as a child process and collects what they print.</summary>
internal static class SetupScripts
{
    /// <summary>
    /// Searched once, when the type is initialised, so a failure in FindRoot reaches the caller
    /// wrapped in a TypeInitializationException.
    /// </summary>
    public static string RepositoryRoot { get; } = FindRoot();

    public static string Script(string name) => Path.Combine(RepositoryRoot, "scripts", name);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>bash -c <paramref name="command"/>; <paramref name="asUser"/> drops to that uid when the tests run as root.</summary>
    public static Result Bash(string command, IDictionary<string, string?>? env = null, string? workingDirectory = null, int? asUser = null)
    {
        var info = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = workingDirectory ?? RepositoryRoot };
        if (asUser is { } uid && IsRoot)
        {
            // For uid 65534 this runs: setpriv --reuid=65534 --regid=65534 --clear-groups bash -c
            // command. Without --clear-groups the child would keep root's supplementary groups.
            info.FileName = "setpriv";
            foreach (var a in new[] { $"--reuid={uid}", $"--regid={uid}", "--clear-groups", "bash" }) info.ArgumentList.Add(a);
        }
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add(command);
        // The child starts from this process's environment: a value sets one variable, null
        // removes it, and the others are inherited.
        if (env is not null)
            foreach (var (k, v) in env)
                if (v is null) info.Environment.Remove(k); else info.Environment[k] = v;
        using var p = Process.Start(info)!;
        // Both pipes are drained while the child runs; a child that fills a pipe nobody reads
        // would block and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"'{command}' did not finish");
        }
        // Result waits until both pipes are closed, so output still buffered at exit is not lost.
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    public static bool IsRoot => Environment.UserName == "root";

    /// <summary>The packages of the list in lib.sh that this machine lacks.</summary>
    public static string[] Missing(string list) =>
        Bash($"source scripts/lib.sh; missing_packages \"${{{list}[@]}}\"").Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private static string FindRoot()
    {
        // The nearest folder upwards with scripts/lib.sh wins; above the file system's root Parent
        // is null and the loop ends.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "scripts", "lib.sh"))) return dir.FullName;
        throw new InvalidOperationException("the repository's scripts folder was not found above " + AppContext.BaseDirectory);
    }
}
