using Zorbel.Play;
using Zorbel.Play.Headless;

namespace Zorbel.Bot;

/// <summary>How one run of a level ended.</summary>
public readonly record struct RunResult(int level, int seed, bool won, int shots, int supply, float score, float finalScore, int stars);

/// <summary>Plays a level headless with a profile and a seed, recording its shots as a replay.</summary>
public static class BotRun
{
    /// <summary>More shots than any level needs: the supply used to measure how many a run takes.</summary>
    public const int UnlimitedSupply = 150;

    public static RunResult play(int levelNumber, in Zorbel_Stct_levelData level, BotProfile profile, int seed, ReplayFile? replay = null,
        BotPlayer? player = null)
    {
        player ??= new BotPlayer(profile);
        var run = new HeadlessLevel(level, seed);
        // The aim's wobble has its own stream, so the colour draws stay those of the seed.
        var hand = new Random(unchecked(seed * 7919 + 17));
        if (replay is not null)
        {
            replay.level = levelNumber;
            replay.seed = seed;
            replay.steps.Clear();
        }
        var limit = Math.Min(level.num, UnlimitedSupply);
        while (!run.over && run.shotsFired < limit)
        {
            var decision = player.choose(run);
            if (decision.swap && run.swap()) replay?.steps.Add(new ReplayFile.Step(true, 0));
            var angle = decision.angle;
            if (profile.aimNoise > 0) angle += profile.aimNoise * Gaussian(hand);
            angle = Math.Clamp(angle, HeadlessLevel.SmallestAngle + 0.01f, 180 - HeadlessLevel.SmallestAngle - 0.01f);
            var colour = run.tray[0];
            if (run.fire(angle) is null) break;
            replay?.steps.Add(new ReplayFile.Step(false, angle, colour));
        }
        var result = new RunResult(levelNumber, seed, run.won, run.shotsFired, level.num, run.score, run.finalScore, run.stars);
        if (replay is not null) replay.score = run.finalScore;
        return result;
    }

    /// <summary>The level with a supply no run exhausts, to measure the shots a run needs.</summary>
    public static Zorbel_Stct_levelData unlimited(in Zorbel_Stct_levelData level) =>
        new(level.data, UnlimitedSupply, level.array, level.rec, level.isBoss);

    private static float Gaussian(Random random)
    {
        var u1 = 1.0 - random.NextDouble();
        var u2 = random.NextDouble();
        return (float)(Math.Sqrt(-2 * Math.Log(u1)) * Math.Cos(2 * Math.PI * u2));
    }
}
