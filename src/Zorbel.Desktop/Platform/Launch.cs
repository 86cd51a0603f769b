using Zorbel.App;
using Zorbel.Meta;

namespace Zorbel.Desktop.Platform;

/// <summary>The steps of a start before the window exists: the command line against this install, and the log file.</summary>
public static class Launch
{
    public static LaunchFolders Folders()
    {
        var xdg = XdgFolders.ForThisUser();
        return new LaunchFolders(Zorbel.Platform.DataFolder.Resolve(), xdg.Pictures, Path.Combine(xdg.State, LogFile.FileName));
    }

    /// <summary>The options to run with, or null when the process ends here with <paramref name="exitCode"/>.</summary>
    public static DesktopOptions? ReadCommandLine(IReadOnlyList<string> args, out int exitCode)
    {
        var commandLine = new CommandLine(ZorbelStartup.SceneNames.ToList(), Folders());
        return commandLine.Read(args, Console.Out, Console.Error, out exitCode);
    }

    /// <summary>
    /// A replay is watched on a save of its own, made here and removed by the caller: what the
    /// recorded run wins (stars, coins, unlocked levels, tutorials marked seen) is not the player's.
    /// </summary>
    public static string? UseReplaySave(DesktopOptions options)
    {
        if (options.Replay is null) return null;
        var folder = Path.Combine(Path.GetTempPath(), $"zorbel-replay-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        Environment.SetEnvironmentVariable(Zorbel.Platform.DataFolder.OverrideVariable, folder);
        return folder;
    }

    /// <summary>The log file under the state folder, beside standard error (none when the folder is not writable).</summary>
    public static LogFile? StartLog() => LogFile.Start(XdgFolders.ForThisUser().State);
}
