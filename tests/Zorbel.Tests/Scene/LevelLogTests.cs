/*
 * Plays a one-row level to its win and counts the log lines by their start or end, so that a
 * repeated start or finish line fails the test.
 */
using Zorbel.Play;
using Zorbel.Tests.Engine.Assets;

namespace Zorbel.Tests.Scene;

/// <summary>What a played level writes to the log: each level start and finish once, and no unlabelled numbers.</summary>
public class LevelLogTests
{
    [Fact]
    public void A_level_played_to_a_win_logs_its_start_and_finish_once_and_labels_the_aim_scale()
    {
        // Must come before the scene, whose constructor already starts the level.
        using var log = new LogCapture();
        using var scene = new PlayedGameScene("1,1,1,1,1,0,1,1,1,1,1", "1, 1", supply: 3);
        scene.ReleaseStraightUp();
        Assert.True(scene.Host.StepUntil(() => scene.Game.gameEndType == Zorbel_GameManager.GameEndWon, 300));
        // Leaves time for a second finish line to show up.
        scene.Host.StepSeconds(3);

        Assert.Single(log.Lines, l => l.Text.StartsWith("level start: level 1", StringComparison.Ordinal));
        Assert.Single(log.Lines, l => l.Text.StartsWith("level finish: level 1", StringComparison.Ordinal));
        var scale = Assert.Single(log.Lines, l => l.Text.EndsWith("----------", StringComparison.Ordinal));
        Assert.StartsWith("aim scale ", scale.Text);
    }
}
