/*
 * Takes the process from command line to exit code, and returns early when the options are null, a
 * display check reports a problem or another instance holds the save.
 */
using Zorbel.Desktop;
using Zorbel.Desktop.Platform;
using Zorbel.Platform;

var options = Launch.ReadCommandLine(args, out var exitCode);
if (options is null) return exitCode;
if (DisplayCheck.BeforeWindow(Environment.GetEnvironmentVariable) is { } noDisplay)
{
    Console.Error.WriteLine(noDisplay);
    return DisplayCheck.ExitCode;
}
// Using locals are disposed in reverse order, so the game goes first, then the save lock and the
// replay folder, and the log outlives them all.
using var log = Launch.StartLog();
using var replaySave = TemporaryFolder.Own(Launch.UseReplaySave(options));
WindowIdentity.NameWindowClass();

// One game per save: a second window on the same data folder would undo the first one's progress.
using var saveLock = SaveFolderLock.TryAcquireDataFolder(out var heldByAnother);
if (heldByAnother)
{
    Console.Error.WriteLine($"Zorbel is already running on this save ({DataFolder.Resolve()}). Switch to its window, or close it first.");
    return 3;
}

Zorbel.Desktop.Rendering.SoftwareRasterThreads.Limit();
using var game = new ZorbelGame(options);
if (DisplayCheck.AfterWindow(Environment.GetEnvironmentVariable) is { } unseen)
{
    Console.Error.WriteLine(unseen);
    return DisplayCheck.ExitCode;
}
game.Run();
return game.ExitCode;
