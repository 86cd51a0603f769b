using Zorbel.Meta;
using Zorbel.Play;

namespace Zorbel.Bot;

/// <summary>
/// The editor's proof of a player's level, measured the way the calibration measures the shipped
/// ones: the strong bot plays it on each seed with room to spare, the supply proposed is the
/// 95th-percentile shots plus the calibration's margin, and the thresholds come from the
/// person-like bot's winning scores at that supply. The win rate and the shots reported are the
/// strong bot's within the author's own supply.
/// </summary>
public sealed class EditorProof : ILevelProof
{
    /// <summary>The campaign level whose supply margin a player's level gets (a mid-game one).</summary>
    public const int MarginOfLevel = 100;

    /// <summary>The room a run gets: three times the author's supply, at least 30, at most the calibration's 400; a run that needs more counts as lost.</summary>
    public static int RoomFor(int supply) => Math.Clamp(supply * 3, 30, BotRun.UnlimitedSupply);

    public LevelProofReport? Prove(Zorbel_Stct_levelData record, int seeds)
    {
        var room = RoomFor(record.num);
        var roomy = new Zorbel_Stct_levelData(record.data, room, record.array, record.rec, record.isBoss);
        var strong = new BotPlayer(BotProfile.Strong);
        var shots = new int[seeds];
        var baseScores = new float[seeds];
        int wins = 0, shotsOfWins = 0, most = 0;
        for (var s = 0; s < seeds; s++)
        {
            var run = BotRun.play(MarginOfLevel, roomy, BotProfile.Strong, s + 1, null, strong);
            shots[s] = run.won ? run.shots : BotRun.UnlimitedSupply;
            baseScores[s] = run.score;
            if (!run.won || run.shots > record.num) continue;
            wins++;
            shotsOfWins += run.shots;
            most = Math.Max(most, run.shots);
        }
        // A board the bot never cleared, even with room to spare, gets no proposal: there is nothing to measure it by.
        if (shots.All(static s => s >= BotRun.UnlimitedSupply)) return new LevelProofReport(seeds, 0, 0, 0, 0, []);
        var supply = Math.Min(Calibrator.supplyFor(MarginOfLevel, false, shots), 999);
        var played = new Zorbel_Stct_levelData(record.data, supply, record.array, record.rec, record.isBoss);
        var person = new BotPlayer(BotProfile.Person);
        var personScores = new List<float>(seeds);
        for (var s = 0; s < seeds; s++)
        {
            var run = BotRun.play(MarginOfLevel, played, BotProfile.Person, s + 1, null, person);
            if (run.won) personScores.Add(run.finalScore);
        }
        var rec = Calibrator.starsFor(personScores, baseScores, shots, supply);
        return new LevelProofReport(seeds, wins, wins == 0 ? 0 : shotsOfWins / (double)wins, most, supply, rec);
    }
}
