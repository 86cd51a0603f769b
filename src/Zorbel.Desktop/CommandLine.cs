using System.Reflection;

namespace Zorbel.Desktop;

/// <summary>
/// What a start from the command line does before any window opens: --help and --version answer
/// and quit (exit code 0); a malformed option or an unknown scene is named on standard error
/// with the usage (exit code 2). Every positive level is playable: past the last level file the
/// game replays earlier levels.
/// </summary>
public sealed class CommandLine
{
    public const int Ok = 0;
    public const int Usage = 2;

    private readonly IReadOnlyList<string> _scenes;
    private readonly LaunchFolders _folders;

    /// <param name="scenes">The scenes the game registers, the first of them the default.</param>
    /// <param name="folders">Where saves, screenshots and the log go (shown by --help).</param>
    public CommandLine(IReadOnlyList<string> scenes, LaunchFolders folders)
    {
        _scenes = scenes;
        _folders = folders;
    }

    /// <summary>The options to start the game with, or null when the process ends here with <paramref name="exitCode"/>.</summary>
    public DesktopOptions? Read(IReadOnlyList<string> args, TextWriter output, TextWriter errors, out int exitCode)
    {
        exitCode = Ok;
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
            if (options.Help) { output.Write(HelpText()); return null; }
            if (options.Version) { output.WriteLine(VersionText()); return null; }
            Check(options);
        }
        catch (ArgumentException e)
        {
            errors.WriteLine($"zorbel: {e.Message}");
            errors.WriteLine(DesktopOptions.Usage);
            errors.WriteLine("Try 'zorbel --help' for every option.");
            exitCode = Usage;
            return null;
        }
        return options;
    }

    private void Check(DesktopOptions options)
    {
        if (options.Scene is { } scene && !_scenes.Contains(scene, StringComparer.Ordinal))
        {
            var near = _scenes.FirstOrDefault(s => string.Equals(s, scene, StringComparison.OrdinalIgnoreCase));
            var hint = near is null ? "" : $" (did you mean '{near}'?)";
            throw new ArgumentException($"unknown scene '{scene}'{hint}; the scenes are: {string.Join(", ", _scenes)}");
        }
    }

    /// <summary>"Zorbel 1.0.0", with the build's commit when the version carries one.</summary>
    public static string VersionText()
    {
        var assembly = typeof(CommandLine).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        var plus = informational.IndexOf('+');
        if (plus < 0) return $"Zorbel {informational}";
        var commit = informational[(plus + 1)..];
        return $"Zorbel {informational[..plus]} (build {commit[..Math.Min(7, commit.Length)]})";
    }

    public string HelpText()
    {
        var scenes = string.Join(", ", _scenes);
        return $"""
            {VersionText()}: a calm, glossy bubble shooter.

            {DesktopOptions.Usage}

            Options:
              --scene NAME        start in this scene (a normal start opens the first):
                                  {scenes}
              --level N           start on level N without storing it, for trying levels out
              --size WxH          the window's size in pixels, 64 to 8192 each (default: fits the screen)
              --frames N          quit after N frames
              --screenshot FILE   save the last frame as a PNG picture when the game ends
              --seed N            seed the random source, so a run repeats exactly
              --fixed-clock       advance every frame by exactly one frame period (with --seed,
                                  runs and their screenshots repeat to the pixel)
              -h, --help          show this help and quit
              --version           show the version and quit
            Options also take the form --name=value.

            Keys:
              mouse               press and drag on the board to aim, release to shoot
              Esc                 go back: close the panel in front, pause a level, or ask to quit
              Enter               press the main button of the panel in front; on the home page,
                                  start the next level
              Up, Down            glide the level map while held (Page Up, Page Down: a screen;
                                  Home: back to the newest level)
              F11                 full screen on and off
              F12                 save a screenshot of the window in the pictures folder

            Files:
              saves               {_folders.Saves}
              screenshots (F12)   {_folders.Pictures}
              log                 {_folders.Log} (earlier runs: zorbel.1.log ...)
            ZORBEL_DATA_DIR keeps the saves in another folder; the XDG variables (XDG_DATA_HOME,
            XDG_STATE_HOME, XDG_PICTURES_DIR) are followed.

            Exit status: 0 when the game ends normally, 1 when it cannot run (no display, a screenshot
            that could not be written), 2 for a bad command line, 3 when Zorbel is already running
            on the same save.
            The window needs a display: a desktop session, or a virtual X server (xvfb-run -a zorbel).

            """;
    }
}

/// <summary>The folders a player's files go to, as --help shows them.</summary>
public sealed record LaunchFolders(string Saves, string Pictures, string Log);
