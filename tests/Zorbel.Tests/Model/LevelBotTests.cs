/*
 * Plays the level bot on small hand-made boards and on one shipped level, then checks results,
 * repeatability and the replay text format. BotRun.play takes a level, a profile and a seed, and
 * can fill a ReplayFile as it goes; that file is turned into text, parsed and played on the same
 * level to compare the outcome. Parse must refuse damaged text with a message that says why.
 */
using Zorbel.Bot;
using Zorbel.Play;
using Zorbel.Play.Headless;

namespace Zorbel.Tests.Model;

/// <summary>The level bot on hand-made levels, its determinism, and replay files.</summary>
public class LevelBotTests
{
    private static Zorbel_Stct_levelData Level(int num, int[] preset, params string[] rows) =>
        new(Play.GameSceneFixture.BoardOf(rows), num, preset, [100, 200, 300], false);

    // Two colour halves under one top row: each half goes with one shot of its colour.
    private static readonly string[] TwoHalves = { "1 1 1 1 1 2 2 2 2 2 2", "1 1 1 1 2 2 2 2 2 2" };

    [Fact]
    public void The_bot_wins_an_easy_level_in_two_shots_and_scores_its_end_bonus()
    {
        // A supply of 6 less two shots leaves the four balls of the bonus. Its 500 points alone
        // exceed the top star threshold of 300 set in Level.
        var result = BotRun.play(1, Level(6, [1, 2], TwoHalves), BotProfile.Strong, 1);
        Assert.True(result.won);
        Assert.Equal(2, result.shots);
        // Each half: 10 + 15 + … for its balls; then the bonus for the four balls left, 25 × 4 × 5.
        Assert.Equal(result.score + 500, result.finalScore);
        Assert.Equal(3, result.stars);
    }

    [Fact]
    public void The_bot_loses_a_level_whose_supply_cannot_clear_it()
    {
        // Board, presets, profile and seed match the winning test; only the supply drops to 1, and
        // two colour halves need a shot each.
        var result = BotRun.play(1, Level(1, [1, 2], TwoHalves), BotProfile.Strong, 1);
        Assert.False(result.won);
        Assert.Equal(1, result.shots);
        Assert.Equal(0, result.stars);
    }

    [Fact]
    public void The_same_seed_gives_the_same_run_and_a_replay_reproduces_it_exactly()
    {
        var levels = LevelSet.Load(LevelSet.RepositoryConfig());
        var level = levels.levels[37];
        var first = new ReplayFile();
        var second = new ReplayFile();
        var a = BotRun.play(37, level, BotProfile.Person, 5, first);
        var b = BotRun.play(37, level, BotProfile.Person, 5, second);
        Assert.Equal(a, b);
        Assert.Equal(first.ToText(), second.ToText());
        // Only a lower bound: a replay may hold more steps than shots.
        Assert.True(first.steps.Count >= a.shots);

        // Goes through the text form on purpose, so an aim that lost precision when written could
        // show up as another score or shot count.
        var replayed = ReplayFile.Parse(first.ToText()).playOn(level);
        Assert.Equal(a.finalScore, replayed.finalScore);
        Assert.Equal(a.shots, replayed.shotsFired);
        Assert.Equal(a.won, replayed.won);
    }

    /// <summary>
    /// Each text breaks one rule: header, level, angle range, number format or entry name. "shot 5"
    /// parses as a number and is refused only for its angle.
    /// </summary>
    [Theory]
    [InlineData("level 3\nseed 1\n", "not a replay file")]
    [InlineData("zorbel-replay 1\nseed 1\nshot 90\n", "names no level")]
    [InlineData("zorbel-replay 1\nlevel 3\nshot 5\n", "outside the launcher's cone")]
    [InlineData("zorbel-replay 1\nlevel 3\nshot ninety\n", "is not a number")]
    [InlineData("zorbel-replay 1\nlevel 3\njump 2\n", "unknown entry")]
    public void A_damaged_replay_file_is_refused_with_a_clear_reason(string text, string reason)
    {
        var error = Assert.Throws<FormatException>(() => ReplayFile.Parse(text));
        Assert.Contains(reason, error.Message);
    }
}
