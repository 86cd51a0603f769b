using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Zorbel.Config;
using Zorbel.Engine.Testing;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Play.Scene;
using Zorbel.Shot;

namespace Zorbel.Benchmarks;

/// <summary>
/// The real game scene on a real level, played headless at 60 frames a second with a shot every
/// two seconds: bytes allocated by each aiming frame and by each release frame (after a warm-up
/// of a few shots, so pools have grown), gen-0 collections over the whole session, and the
/// processor time of a frame (median and 99th percentile, render list included).
/// With --types it also prints the types allocated most over the session (sampled by the runtime,
/// about one sample per 100 KB), to show where the bytes come from.
/// usage: dotnet run -c Release --project tools/Zorbel.Benchmarks -- play [LEVEL] [MINUTES] [--types]
/// </summary>
internal static class PlayAllocation
{
    private const int DragFrames = 20;

    public static void Run(string[] args)
    {
        var sampleTypes = args.Contains("--types");
        args = args.Where(a => a != "--types").ToArray();
        var level = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1303;
        var minutes = args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 10;
        using var host = BenchBoot.Start();
        var session = new Session(host, level);
        session.Open();

        for (var i = 0; i < 5; i++) session.Shoot(null, null, null);

        var aiming = new List<long>();
        var releases = new List<long>();
        var frameTimes = new List<double>();
        using var types = sampleTypes ? new AllocationTypes() : null;
        if (types is not null) types.On = true;
        var gen0 = GC.CollectionCount(0);
        var frames = (int)(minutes * 60 * 60);
        var start = host.FrameCount;
        while (host.FrameCount - start < frames) session.Shoot(aiming, releases, frameTimes);
        gen0 = GC.CollectionCount(0) - gen0;

        frameTimes.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}, {minutes:F1} min of play ({host.FrameCount - start} frames, {releases.Count} releases, {session.Fired} fired, {session.Restarts} restarts)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  aiming frame: mean {Mean(aiming):F0} B, max {Max(aiming)} B over {aiming.Count} frames"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  release frame: mean {Mean(releases):F0} B, max {Max(releases)} B over {releases.Count} releases"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  frame cpu: median {Percentile(frameTimes, 0.5):F3} ms, p99 {Percentile(frameTimes, 0.99):F3} ms"));
        Console.WriteLine($"  gen-0 collections: {gen0}");
        types?.Print();
    }

    private static double Mean(List<long> v) => v.Count == 0 ? 0 : v.Average();
    private static long Max(List<long> v) => v.Count == 0 ? 0 : v.Max();
    private static double Percentile(List<double> sorted, double p) => sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];

    private sealed class Session(HeadlessHost host, int level)
    {
        private int _shot;

        public int Restarts { get; private set; }
        public int Fired { get; private set; }

        public void Open()
        {
            Zorbel_GlobalValue.goLV = level;
            host.Runtime.Scenes.LoadScene(ZorbelGameScene.Name);
            if (!host.StepUntil(Playable, 1200)) throw new InvalidOperationException($"level {level} never became playable");
            // A supply that lasts the session: the few-balls offer would stop play after a handful of shots.
            Zorbel_gameUIManager.instance!.residueBallNum = 100_000;
        }

        private static bool Playable() =>
            Zorbel_GameManager.instance is { isGameStart: true } && Zorbel_touchManager.instance is { canOperate: true, isShooting: false }
            && TamselSDK_UIManager.GetInstance().panelDic.Count == 0;

        /// <summary>Aims for <see cref="DragFrames"/> frames, releases, and lets the rest of two seconds run; a finished level starts again.</summary>
        public void Shoot(List<long>? aiming, List<long>? releases, List<double>? frameTimes)
        {
            if (!Playable() && !host.StepUntil(Playable, 300))
            {
                Restarts++;
                Open();
            }
            var launcher = ZorbelGameScene.LauncherPosition;
            // Fans across the board: straight up, then up to two wall bounces either way.
            var side = (_shot++ % 5 - 2) * 0.3f;
            var pointer = host.Pointer;
            pointer.Press(launcher + new Vector2(0, 150));
            for (var i = 1; i <= DragFrames; i++)
            {
                var t = i / (float)DragFrames;
                var to = launcher + new Vector2(side * 450f * t, 150 + 450f * t);
                Measure(() => pointer.MoveTo(to), aiming, frameTimes);
            }
            var before = Zorbel_gameUIManager.instance?.residueBallNum ?? 0;
            Measure(() => pointer.Release(), releases, frameTimes);
            for (var i = DragFrames + 2; i < 120; i++) Measure(() => host.Step(), null, frameTimes);
            if ((Zorbel_gameUIManager.instance?.residueBallNum ?? 0) < before) Fired++;
        }

        private static void Measure(Action frame, List<long>? bytes, List<double>? times)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var t = Stopwatch.GetTimestamp();
            frame();
            var elapsed = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            bytes?.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            times?.Add(elapsed);
        }
    }
}
