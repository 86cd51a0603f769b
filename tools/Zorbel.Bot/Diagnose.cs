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
        foreach (var a in args)
        {
            var number = int.Parse(a);
            var level = BotRun.unlimited(levels.levels[number]);
            for (var seed = 1; seed <= 20; seed++)
            {
                var run = new HeadlessLevel(level, seed);
                var player = new BotPlayer(BotProfile.Strong);
                while (!run.over && run.shotsFired < BotRun.UnlimitedSupply)
                {
                    var d = player.choose(run);
                    if (d.swap) run.swap();
                    if (run.fire(d.angle) is null) break;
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
