using System.Diagnostics;
using System.Numerics;
using Zorbel.Play.Headless;

namespace Zorbel.Bot;

/// <summary>
/// Speed of the bot's core: candidate evaluations per second on one core (an aim's landing walked,
/// its removal and falls forecast), and whole levels per second, on one core and on all.
/// </summary>
public static class Benchmark
{
    public static int Run(string[] args)
    {
        var levels = LevelSet.Load(LevelSet.RepositoryConfig());
        var sample = levels.levels.Where(l => l.Key % 40 == 7).ToList();

        // Candidate evaluations: fixed random aims on the sampled boards.
        var flight = new List<Vector3>(16);
        var random = new Random(5);
        var runs = sample.Select(l => new HeadlessLevel(l.Value, 1)).ToList();
        long evaluations = 0;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < 3)
        {
            foreach (var run in runs)
            {
                for (var i = 0; i < 50; i++)
                {
                    var angle = 10.5f + (float)random.NextDouble() * 159;
                    var cell = run.landing(angle, flight);
                    run.board.forecastColourShot(run.tray[0], cell);
                    evaluations++;
                }
            }
        }
        var perSecond = evaluations / watch.Elapsed.TotalSeconds;
        Console.WriteLine($"candidate evaluations: {perSecond:F0} per second on one core ({sample.Count} boards)");

        // The landing walk alone: its steps allocate nothing and hash nothing.
        var walkRun = runs[^1];
        var path = new List<Vector3>(16);
        var corners = new List<Vector3>(16);
        HeadlessLevel.landingOn(walkRun.board, walkRun.containerY, 60, flight, path, corners);
        var before = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        const int walks = 20000;
        for (var i = 0; i < walks; i++) HeadlessLevel.landingOn(walkRun.board, walkRun.containerY, 11 + i % 158, flight, path, corners);
        var walkSeconds = watch.Elapsed.TotalSeconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"landing walks: {walks / walkSeconds:F0} per second, {allocated / (double)walks:F1} bytes allocated per walk");

        // Whole levels, one core, the strong profile with its look-ahead.
        var played = 0;
        watch.Restart();
        foreach (var (number, level) in sample.Take(12))
        {
            BotRun.play(number, level, BotProfile.Strong, 1);
            played++;
        }
        var oneCore = played / watch.Elapsed.TotalSeconds;
        Console.WriteLine($"whole levels: {oneCore:F2} per second on one core (strong profile)");

        // The calibration's workers (the machine is shared: eight unless told otherwise).
        var cores = int.Parse(Commands.Option(args, "--threads") ?? Math.Clamp(Environment.ProcessorCount - 1, 1, Calibrator.DefaultThreads).ToString());
        var jobs = sample.SelectMany(l => Enumerable.Range(1, 2).Select(seed => (l.Key, l.Value, seed))).ToList();
        watch.Restart();
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = cores }, job => BotRun.play(job.Key, job.Value, BotProfile.Strong, job.seed));
        var allCores = jobs.Count / watch.Elapsed.TotalSeconds;
        var estimate = 2160 * 20 / allCores / 60;
        Console.WriteLine($"whole levels: {allCores:F1} per second on {cores} cores; 2160 levels x 20 seeds would take {estimate:F1} min");
        return 0;
    }
}
