/*
 * Measures start-up by running child processes and reading the "startup: … at … ms" lines they
 * print. The same program plays two parts: with --minimal-window it is the bare window being
 * timed, otherwise it is the parent that starts itself again for that yardstick. RunAll starts one
 * child and gathers its marks, Run picks a single mark, and Median and Report condense the lists
 * the rounds have filled. A mark that was not printed travels as NaN, which the summaries drop, so
 * it thins the sample instead of ending the run.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Zorbel.ColdStart;

// Cold start of the game, measured in one run beside a bare MonoGame window: process start to the
// home page's first frame, and process start (through the loading scene) to a level's first
// playable frame, each on a fresh install. Needs a display (run it under xvfb-run).
//   dotnet run -c Release --project tools/Zorbel.ColdStart -- [--rounds N] [--desktop PATH/Zorbel.Desktop.dll]
// --desktop may also name the published executable (build/zorbel/zorbel), which starts without dotnet.

if (args.Contains("--minimal-window"))
{
    using var game = new MinimalWindow();
    game.Run();
    return 0;
}

var rounds = 5;
string? desktop = null;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--rounds" && i + 1 < args.Length) rounds = int.Parse(args[++i], CultureInfo.InvariantCulture);
    else if (args[i] == "--desktop" && i + 1 < args.Length) desktop = args[++i];
}
desktop ??= FindDesktop();
if (desktop is null || !File.Exists(desktop))
{
    Console.Error.WriteLine("Zorbel.Desktop.dll not found: build the solution in Release first, or pass --desktop PATH");
    return 2;
}
var self = typeof(MinimalWindow).Assembly.Location;
var minimal = new List<double>();
var home = new List<double>();
var playable = new List<double>();
var loadingToPlay = new List<double>();
for (var round = 0; round < rounds; round++)
{
    minimal.Add(Run(self, ["--minimal-window"], "first frame of minimal window"));
    home.Add(Run(desktop, ["--scene", "Zorbel_Home", "--frames", "20"], "first frame of Zorbel_Home"));
    // One child supplies both marks, so the difference taken below lies within a single process;
    // it is NaN if either mark is missing.
    var times = RunAll(desktop, ["--frames", "600"]);
    playable.Add(times.GetValueOrDefault("level playable", double.NaN));
    loadingToPlay.Add(times.GetValueOrDefault("level playable", double.NaN) - times.GetValueOrDefault("first frame of Zorbel_Loading", double.NaN));
}
Console.WriteLine();
Console.WriteLine($"cold start, {rounds} rounds, median (min..max) in ms since the process started:");
Report("bare MonoGame window, first frame", minimal);
Report("home page, first frame", home);
Report("level, first playable frame (through the loading scene)", playable);
Report("  of which loading scene to playable", loadingToPlay);
Console.WriteLine($"home page minus bare window: {Median(home) - Median(minimal):F0} ms; goal: home page within 1500 ms: {(Median(home) <= 1500 ? "met" : "missed")}");
return 0;

static double Run(string dll, string[] arguments, string what) =>
    RunAll(dll, arguments).GetValueOrDefault(what, double.NaN);

static Dictionary<string, double> RunAll(string dll, string[] arguments)
{
    // A .dll needs the dotnet host and becomes its first argument; any other path is started
    // directly.
    var published = !dll.EndsWith(".dll", StringComparison.Ordinal);
    var info = new ProcessStartInfo(published ? dll : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    if (!published) info.ArgumentList.Add(dll);
    foreach (var a in arguments) info.ArgumentList.Add(a);
    info.Environment["ZORBEL_STARTUP_REPORT"] = "1";
    // A new folder for each child is what makes each start a fresh install; it is deleted once the
    // child has exited.
    info.Environment["ZORBEL_DATA_DIR"] = Path.Combine(Path.GetTempPath(), "zorbel-coldstart-" + Guid.NewGuid().ToString("N"));
    info.Environment["ALSOFT_DRIVERS"] = "null";
    using var process = Process.Start(info)!;
    // Standard error is drained in the background, since a child that filled that pipe would block
    // while this side waits on standard output.
    process.ErrorDataReceived += (_, _) => { };
    process.BeginErrorReadLine();
    var found = new Dictionary<string, double>(StringComparer.Ordinal);
    string? line;
    while ((line = process.StandardOutput.ReadLine()) is not null)
    {
        var m = Regex.Match(line, @"^startup: (.+) at (\d+) ms$");
        // TryAdd keeps the first time when a mark is printed twice.
        if (m.Success) found.TryAdd(m.Groups[1].Value, double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
    }
    process.WaitForExit();
    try { Directory.Delete(info.Environment["ZORBEL_DATA_DIR"]!, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    return found;
}

static string? FindDesktop()
{
    // Climbs from the tool's own output folder toward the drive root and takes the first ancestor
    // that holds a Release build.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        var candidate = Path.Combine(dir.FullName, "src", "Zorbel.Desktop", "bin", "Release", "net10.0", "Zorbel.Desktop.dll");
        if (File.Exists(candidate)) return candidate;
    }
    return null;
}

static double Median(List<double> values)
{
    var sorted = values.Where(v => !double.IsNaN(v)).OrderBy(v => v).ToList();
    // An even count takes the upper of the two middle values: of 4 sorted times, index 2, the
    // third smallest.
    return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
}

static void Report(string what, List<double> values)
{
    var ok = values.Where(v => !double.IsNaN(v)).ToList();
    var range = ok.Count == 0 ? "no data" : $"({ok.Min():F0}..{ok.Max():F0})";
    Console.WriteLine($"  {what,-58} {Median(values),6:F0} {range}");
}
