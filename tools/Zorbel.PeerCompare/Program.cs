using System.Diagnostics;
using System.Globalization;
using Zorbel.PeerCompare;

// Runs Zorbel and Frozen Bubble side by side on one private X server (software GL, no sound for
// either) and prints processor seconds per second idle in a level (left alone, then watched with
// the pointer nudged every two seconds) and while shooting every two seconds, peak resident memory and context switches per second, with Zorbel's ratio to the peer.
// usage: Zorbel.PeerCompare [--runs 3] [--warmup 12] [--idle 20] [--play 20] [--level 1303] [--peer-level 3] [--game PATH/Zorbel.Desktop.dll]
// Zorbel's default level is one of its fullest boards, with a supply that outlasts the shots.

var options = Options.Parse(args);
if (!PeerGame.EnsureInstalled()) return 2;
var game = options.Game ?? FindBuiltGame();
if (game is null || !File.Exists(game))
{
    Console.Error.WriteLine("Zorbel.Desktop.dll not found: build first (dotnet build Zorbel.slnx -c Release) or pass --game PATH");
    return 2;
}

var results = new List<RunResult>();
for (var run = 1; run <= options.Runs; run++)
{
    Console.WriteLine($"run {run} of {options.Runs} ...");
    var result = Measure(options, game);
    Console.WriteLine(result.Describe());
    results.Add(result);
}
Console.WriteLine();
Console.WriteLine(RunResult.Summary(results));
return 0;

static RunResult Measure(Options options, string game)
{
    using var x = new XServer(1600, 1100);
    var data = Path.Combine(Path.GetTempPath(), "zorbel-peer-compare", Guid.NewGuid().ToString("N"));
    var env = new Dictionary<string, string> { ["DISPLAY"] = x.Display, ["ZORBEL_DATA_DIR"] = data, ["ALSOFT_DRIVERS"] = "null" };
    var shotIndex = 0;
    using var zorbel = Contender.Start("Zorbel", "dotnet", [game, "--scene", "Zorbel_Game", "--level", options.Level.ToString(CultureInfo.InvariantCulture), "--size", "540x960"], env,
        c => Xdo.Tap(x.Display, c.Window!, 190 + (shotIndex++ % 3) * 80, 430));
    using var peer = Contender.Start("Frozen Bubble", PeerGame.Path, ["--solo", "--level", options.PeerLevel.ToString(CultureInfo.InvariantCulture), "--no-time-limit", "--no-sound"],
        new Dictionary<string, string> { ["DISPLAY"] = x.Display },
        c =>
        {
            // Turn the launcher a little one way or the other, so the shots spread over the board.
            if (c.Shots % 3 != 0) Xdo.Key(x.Display, c.Window!, c.Shots % 3 == 1 ? "Left" : "Right", c.Shots % 3 == 1 ? 150 : 300);
            Xdo.Key(x.Display, c.Window!, "Up");
        });
    Thread.Sleep(TimeSpan.FromSeconds(options.Warmup));
    foreach (var c in new[] { zorbel, peer })
        if (c.HasExited || !c.FindWindow(x.Display)) throw new InvalidOperationException($"{c.Name} has no window after {options.Warmup} s");
    Xdo.Run(x.Display, "windowmove", peer.Window!, "0", "0");
    Xdo.Run(x.Display, "windowmove", zorbel.Window!, "700", "0");
    Thread.Sleep(1000);

    // Left alone (Zorbel rests its ambient motion once nobody has played for a while), then watched
    // (the pointer nudged over Zorbel every two seconds, so it never rests), then played.
    var idle = Phase(options.Idle, zorbel, peer, shoot: false, nudge: null);
    var nudges = 0;
    var watched = Phase(options.Idle, zorbel, peer, shoot: false,
        nudge: () => Xdo.Run(x.Display, "mousemove", "--window", zorbel.Window!, (300 + nudges++ % 2 * 6).ToString(CultureInfo.InvariantCulture), "600"));
    var play = Phase(options.Play, zorbel, peer, shoot: true, nudge: null);
    var result = new RunResult(idle.Zorbel, idle.Peer, watched.Zorbel, watched.Peer, play.Zorbel, play.Peer,
        zorbel.Sample().MaxResidentKb / 1024.0, peer.Sample().MaxResidentKb / 1024.0, idle.ZorbelSwitches, idle.PeerSwitches);
    try { Directory.Delete(data, recursive: true); }
    catch (IOException) { }
    return result;
}

static (double Zorbel, double Peer, double ZorbelSwitches, double PeerSwitches) Phase(double seconds, Contender zorbel, Contender peer, bool shoot, Action? nudge)
{
    var z0 = zorbel.Sample();
    var p0 = peer.Sample();
    var clock = Stopwatch.StartNew();
    var nextShot = 1.0;
    while (clock.Elapsed.TotalSeconds < seconds)
    {
        if (shoot && clock.Elapsed.TotalSeconds >= nextShot)
        {
            zorbel.Shoot();
            peer.Shoot();
            nextShot += 2.0;
        }
        if (nudge is not null && clock.Elapsed.TotalSeconds >= nextShot)
        {
            nudge();
            nextShot += 2.0;
        }
        Thread.Sleep(50);
    }
    var elapsed = clock.Elapsed.TotalSeconds;
    var z1 = zorbel.Sample();
    var p1 = peer.Sample();
    return ((z1.CpuSeconds - z0.CpuSeconds) / elapsed, (p1.CpuSeconds - p0.CpuSeconds) / elapsed,
        (z1.ContextSwitches - z0.ContextSwitches) / elapsed, (p1.ContextSwitches - p0.ContextSwitches) / elapsed);
}

static string? FindBuiltGame()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Zorbel.slnx")))
            return Path.Combine(dir.FullName, "src", "Zorbel.Desktop", "bin", "Release", "net10.0", "Zorbel.Desktop.dll");
    return null;
}
