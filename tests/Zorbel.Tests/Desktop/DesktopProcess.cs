using System.Diagnostics;
using System.Text;

namespace Zorbel.Tests.Desktop;

/// <summary>Runs the built desktop game as a child process, inside the X server there is or a fresh Xvfb.</summary>
internal static class DesktopProcess
{
    private static string App => Path.Combine(AppContext.BaseDirectory, "Zorbel.Desktop.dll");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string? XvfbRun => FindOnPath("xvfb-run");

    public static string? XdoTool => FindOnPath("xdotool");

    /// <summary>Why the real window cannot be opened here, or null when it can.</summary>
    public static string? WhyNoWindow =>
        HasDisplay || XvfbRun is not null ? null : "no X display: DISPLAY is unset and xvfb-run is not installed";

    public sealed record Result(int ExitCode, string Output);

    private static readonly string TestState = TestStateFolder();

    private static string TestStateFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zorbel-tests", $"state-{Environment.ProcessId}");
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        };
        return folder;
    }

    public static Process Start(IEnumerable<string> args, IDictionary<string, string>? env = null, string? workingDirectory = null)
    {
        var info = HasDisplay ? new ProcessStartInfo("dotnet") : new ProcessStartInfo(XvfbRun!);
        if (workingDirectory is not null) info.WorkingDirectory = workingDirectory;
        if (!HasDisplay)
        {
            info.ArgumentList.Add("-a");
            info.ArgumentList.Add("-s");
            info.ArgumentList.Add("-screen 0 1280x1024x24");
            info.ArgumentList.Add("dotnet");
        }
        info.ArgumentList.Add(App);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.RedirectStandardOutput = info.RedirectStandardError = true;
        info.UseShellExecute = false;
        info.Environment["ALSOFT_DRIVERS"] = "null";
        // Logs of test runs stay out of the user's own state folder.
        info.Environment["XDG_STATE_HOME"] = TestState;
        info.Environment[Zorbel.Platform.CacheFolder.OverrideVariable] = Zorbel.Tests.Framework.GameBoot.MusicCacheFolder;
        // Each window its own save unless the test names one: a save is held by one game at a time.
        info.Environment[Zorbel.Platform.DataFolder.OverrideVariable] = Zorbel.Tests.Framework.GameBoot.UseFreshDataFolder();
        if (env is not null)
            foreach (var (k, v) in env) info.Environment[k] = v;
        return Process.Start(info) ?? throw new InvalidOperationException("the desktop game did not start");
    }

    public static Result Run(IEnumerable<string> args, IDictionary<string, string>? env = null, int timeoutSeconds = 120)
    {
        using var process = Start(args, env);
        var output = new StringBuilder();
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the desktop game did not finish within {timeoutSeconds} s:\n{output}");
        }
        process.WaitForExit();
        lock (output) return new Result(process.ExitCode, output.ToString());
    }

    /// <summary>Runs the game straight (never inside a fresh Xvfb) with the given variables removed from its environment.</summary>
    public static Result RunWithout(IEnumerable<string> variables, IEnumerable<string> args, IDictionary<string, string>? env = null, int timeoutSeconds = 60)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(App);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["ALSOFT_DRIVERS"] = "null";
        info.Environment["XDG_STATE_HOME"] = TestState;
        info.Environment[Zorbel.Platform.CacheFolder.OverrideVariable] = Zorbel.Tests.Framework.GameBoot.MusicCacheFolder;
        // Its own save as well: the player's folder may be held by a game running beside the tests.
        info.Environment[Zorbel.Platform.DataFolder.OverrideVariable] = Zorbel.Tests.Framework.GameBoot.UseFreshDataFolder();
        foreach (var v in variables) info.Environment.Remove(v);
        if (env is not null)
            foreach (var (k, v) in env) info.Environment[k] = v;
        using var process = Process.Start(info) ?? throw new InvalidOperationException("the desktop game did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the desktop game did not finish within {timeoutSeconds} s");
        }
        return new Result(process.ExitCode, stdout.Result + stderr.Result);
    }

    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, name);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}

/// <summary>A fact that needs a real window: skipped, visibly, where no X server can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DesktopProcess.WhyNoWindow is { } why) Skip = why;
    }
}
