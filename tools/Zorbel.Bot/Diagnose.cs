/*
 * Replays levels with the strong bot to show where it gets stuck. Run loads the level files, then
 * for each level number and seed builds a fresh board and player and repeats choose, swap if
 * asked, fire, until the run is over, the shot cap is reached or fire returns null. One result
 * line follows per run; --trace adds a line per shot, the BOTDBG environment variable adds board
 * dumps to a trace, and --candidates lists a level's candidate boards instead of playing.
 */
using Zorbel.Board;
using Zorbel.Play;
using Zorbel.Play.Headless;

namespace Zorbel.Bot;

/// <summary>Plays a level with unlimited supply and prints what is left on the board when the strong bot gives up.</summary>
public static class Diagnose
{
    public static int Run(string[] args)
    {
        var levels = LevelSet.Load(LevelSet.RepositoryConfig());
        // --trace SEED prints every shot of that seed: the tray, the aim and what the shot did.
        if (args.Length > 1 && args[0] == "--candidates")
        {
            // The argument after --candidates is the level number, and an optional third one
            // replaces the default number of attempts.
            foreach (var c in Calibrator.candidateBoards(int.Parse(args[1]), args.Length > 2 ? int.Parse(args[2]) : Calibrator.DefaultAttempts))
                Console.WriteLine($"attempt {c.attempt}: miss {c.miss:F2}, target {Zorbel.LevelGenerator.LevelCurves.TargetShots(int.Parse(args[1])):F1}");
            return 0;
        }
        var traceSeed = Commands.Option(args, "--trace") is { } t ? int.Parse(t) : 0;
        // Leaves out options and the seed after --trace, so "12 --trace 3 40" plays levels 12 and
        // 40; i == 0 keeps the look-back off index -1.
        foreach (var a in args.Where((x, i) => !x.StartsWith("--") && (i == 0 || args[i - 1] != "--trace")))
        {
            var number = int.Parse(a);
            var level = BotRun.unlimited(levels.levels[number]);
            // A traced seed of 7 runs seed 7 alone; without a trace, or with a seed of zero or
            // less, seeds 1 to 20 run.
            for (var seed = traceSeed > 0 ? traceSeed : 1; seed <= (traceSeed > 0 ? traceSeed : 20); seed++)
            {
                var run = new HeadlessLevel(level, seed);
                var player = new BotPlayer(BotProfile.Strong);
                while (!run.over && run.shotsFired < BotRun.UnlimitedSupply)
                {
                    var d = player.choose(run);
                    // The swap comes before the tray is read, so the trace shows the tray the shot
                    // is fired from.
                    if (d.swap) run.swap();
                    var tray = string.Join("", run.tray);
                    if (traceSeed > 0 && run.shotsFired == 11 && Environment.GetEnvironmentVariable("BOTDBG") == "2")
                    {
                        var fl = new List<System.Numerics.Vector3>();
                        for (var ang = 11f; ang < 170; ang += 2) { var cell = run.landing(ang, fl); var g = run.board.getGridInfoByIndex(cell); Console.WriteLine($"      {ang}: {g.line}/{g.lie} via {string.Join(" ", fl.Select(v => $"({v.X:F0},{v.Y:F0})"))}"); }
                    }
                    if (traceSeed > 0 && Environment.GetEnvironmentVariable("BOTDBG") is not null)
                        Console.WriteLine("    board " + string.Join(" ", run.board.allBall.Select(b => b.actuallyId + "@" + b.gridInfo.line + "/" + b.gridInfo.lie)) + $" containerY {run.containerY} lines {run.showLines}");
                    if (run.fire(d.angle) is not { } shot) break;
                    // Ghosts are balls in allBall whose grid cell is missing or holds another
                    // ball, a mismatch between the board's two records.
                    if (traceSeed > 0)
                        Console.WriteLine($"  shot {run.shotsFired}: tray {tray}{(d.swap ? " swapped" : "")} at {d.angle:F1}: {shot.kind} removed {shot.removed} dropped {shot.dropped}, balls {run.board.allBall.Count}, spreading groups {run.board.extendAllList.Values.Count(g => g.Count > 0)}, ghosts {string.Join(" ", run.board.allBall.Where(b => !run.board.gridBallInfo.TryGetValue(b.gridInfo.line, out var row) || !row.TryGetValue(b.gridInfo.lie, out var o) || o != b).Select(b => b.actuallyId + "@" + b.gridInfo.line + "/" + b.gridInfo.lie))}");
                }
                var left = run.board.allBall
                    .Where(b => Zorbel_newElementData.jdgEliOverCanEnd(b.curInfo.curOriginalInfo.shouldEliOver, b.curInfo.curcoverInfo))
                    .Select(b => $"{b.actuallyId}@{b.gridInfo.line}/{b.gridInfo.lie}");
                Console.WriteLine($"level {number} seed {seed}: {(run.won ? "won" : "not won")} after {run.shotsFired}; balls {run.board.allBall.Count}; to clear: {string.Join(" ", left.Take(20))}");
            }
        }
        return 0;
    }
}
