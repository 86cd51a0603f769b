using System.Globalization;

namespace Zorbel.Desktop;

/// <summary>The command line: --scene NAME, --level N, --frames N, --screenshot PATH, --size WxH, --seed N, --fixed-clock, --replay FILE, --help, --version.</summary>
public sealed record DesktopOptions
{
    public string? Scene { get; init; }
    /// <summary>Quit after this many frames (0: run until closed).</summary>
    public int Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public (int Width, int Height)? Size { get; init; }
    public int? Seed { get; init; }
    /// <summary>Open the game on this level instead of the stored one (for trying levels out; nothing is stored).</summary>
    public int? Level { get; init; }
    /// <summary>Every frame advances the game by exactly one frame period, whatever the wall clock did: with a seed, a run and its screenshots repeat to the pixel.</summary>
    public bool FixedClock { get; init; }
    /// <summary>Print the help and quit.</summary>
    public bool Help { get; init; }
    /// <summary>Print the version and quit.</summary>
    public bool Version { get; init; }

    /// <summary>Watch a recorded level run: its level opens and its shots play themselves (nothing is stored).</summary>
    public Zorbel.Play.Headless.ReplayFile? Replay { get; init; }

    public const string Usage = "usage: zorbel [--scene NAME] [--level N] [--size WxH] [--frames N] [--screenshot FILE.png] [--seed N] [--fixed-clock] [--replay FILE] [--help] [--version]";

    /// <summary>Parses the arguments ("--name value" or "--name=value"); a malformed one throws <see cref="ArgumentException"/> naming it.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        args = SplitJoined(args);
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name == "--fixed-clock")
            {
                options = options with { FixedClock = true };
                continue;
            }
            string Value()
            {
                if (i + 1 >= args.Count) throw new ArgumentException($"{name} needs a value");
                return args[++i];
            }
            options = name switch
            {
                "--scene" => options with { Scene = NonEmpty(name, Value()) },
                "--frames" => options with { Frames = PositiveInt(name, Value()) },
                "--screenshot" => options with { ScreenshotPath = NonEmpty(name, Value()) },
                "--size" => options with { Size = ParseSize(Value()) },
                "--seed" => options with { Seed = ParseInt(name, Value()) },
                "--level" => options with { Level = PositiveInt(name, Value()) },
                "--replay" => options with { Replay = ReadReplay(Value()) },
                "--help" or "-h" => options with { Help = true },
                "--version" => options with { Version = true },
                _ => throw new ArgumentException($"unknown option '{name}'"),
            };
        }
        return options;
    }

    private static Zorbel.Play.Headless.ReplayFile ReadReplay(string path)
    {
        try { return Zorbel.Play.Headless.ReplayFile.Parse(File.ReadAllText(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            throw new ArgumentException($"--replay {path}: {e.Message}");
        }
    }

    private static List<string> SplitJoined(IReadOnlyList<string> args)
    {
        var split = new List<string>(args.Count);
        foreach (var arg in args)
        {
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                split.Add(arg[..eq]);
                split.Add(arg[(eq + 1)..]);
            }
            else split.Add(arg);
        }
        return split;
    }

    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new ArgumentException($"{name} needs a value") : value;

    private static int ParseInt(string name, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw new ArgumentException($"{name} expects a whole number, not '{value}'");

    private static int PositiveInt(string name, string value)
    {
        var n = ParseInt(name, value);
        return n > 0 ? n : throw new ArgumentException($"{name} must be positive, not {n}");
    }

    private static (int, int) ParseSize(string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 64 and <= 8192 && h is >= 64 and <= 8192)
            return (w, h);
        throw new ArgumentException($"--size expects WIDTHxHEIGHT between 64 and 8192, not '{value}'");
    }
}
