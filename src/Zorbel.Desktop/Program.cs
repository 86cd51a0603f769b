using Zorbel.Desktop;
using Zorbel.Desktop.Platform;

var options = Launch.ReadCommandLine(args, out var exitCode);
if (options is null) return exitCode;
if (DisplayCheck.BeforeWindow(Environment.GetEnvironmentVariable) is { } noDisplay)
{
    Console.Error.WriteLine(noDisplay);
    return DisplayCheck.ExitCode;
}
using var log = Launch.StartLog();
WindowIdentity.NameWindowClass();

Zorbel.Desktop.Rendering.SoftwareRasterThreads.Limit();
using var game = new ZorbelGame(options);
if (DisplayCheck.AfterWindow(Environment.GetEnvironmentVariable) is { } unseen)
{
    Console.Error.WriteLine(unseen);
    return DisplayCheck.ExitCode;
}
game.Run();
return game.ExitCode;
