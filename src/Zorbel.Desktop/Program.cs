using Zorbel.Desktop;

DesktopOptions options;
try { options = DesktopOptions.Parse(args); }
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

Zorbel.Desktop.Rendering.SoftwareRasterThreads.Limit();
using var game = new ZorbelGame(options);
game.Run();
return game.ExitCode;
