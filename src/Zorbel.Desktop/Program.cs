using Zorbel.Desktop;
using Zorbel.Platform;

DesktopOptions options;
try { options = DesktopOptions.Parse(args); }
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

// One game per save: a second window on the same data folder would undo the first one's progress.
using var saveLock = SaveFolderLock.TryAcquireDataFolder(out var heldByAnother);
if (heldByAnother)
{
    Console.Error.WriteLine($"Zorbel is already running on this save ({DataFolder.Resolve()}). Switch to its window, or close it first.");
    return 3;
}

Zorbel.Desktop.Rendering.SoftwareRasterThreads.Limit();
using var game = new ZorbelGame(options);
game.Run();
return game.ExitCode;
