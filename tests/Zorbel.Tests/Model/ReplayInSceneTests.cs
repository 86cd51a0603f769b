/*
 * Records a winning bot run headless, then lets a ReplayDriver play the same steps in the real
 * game scene and compares the endings. Both sides must get the same board, supply and presets, or
 * the recorded aims would meet other balls. The scene is stepped until gameEndType leaves 0, with
 * a frame limit so that a stalled replay fails instead of hanging. The second test repeats this
 * with tutorials switched on.
 */
using Zorbel.Bot;
using Zorbel.Engine.Core;
using Zorbel.Play;
using Zorbel.Play.Headless;
using Zorbel.Tests.Scene;

namespace Zorbel.Tests.Model;

/// <summary>A bot's replay played through the real game scene ends as it did headless.</summary>
public class ReplayInSceneTests
{
    /// <summary>
    /// Rows alternate between eleven and ten balls; the 0 at the end of a ten-ball row fills its
    /// eleventh place.
    /// </summary>
    [Theory]
    [InlineData("1,1,1,2,2,2,3,3,3,1,1|1,1,2,2,2,3,3,3,1,1,0|2,2,3,3,3,1,1,1,2,2,2|3,3,1,1,1,2,2,2,3,3,0")]
    // Stones and a jewel outlast the last colour ball: on the cleared board they fall and score.
    [InlineData("12,1,1,2,2,2,3,3,3,1,12|1,1,2,2,13,3,3,3,1,1,0|2,2,3,3,3,1,1,1,2,2,2|3,3,1,1,1,2,2,2,3,3,0")]
    public void A_replay_played_in_the_game_scene_wins_with_the_same_shots_and_score(string board)
    {
        var record = new Zorbel_Stct_levelData(board, 12, [1, 2, 3], [100, 200, 300], false);
        var replay = new ReplayFile();
        var headless = BotRun.play(1, record, BotProfile.Strong, 3, replay);
        // The scene is expected to end with type 1, a win, so a lost headless run would make the
        // comparison meaningless.
        Assert.True(headless.won);

        using var scene = new PlayedGameScene(board, "1, 2, 3", 12);
        var driver = new GameObject("replayDriver").AddComponent<ReplayDriver>();
        driver.replay = replay;
        // At most 3600 frames, one minute at 60 frames a second.
        var ended = scene.Host.StepUntil(() => scene.Game.gameEndType != 0, 60 * 60);
        Assert.True(ended, $"the replay never ended the level: {driver.played} of {replay.steps.Count} steps played, playable {scene.Game.isGameStart}, " +
                           $"aim {scene.Aim.canOperate} shooting {scene.Aim.isShooting}, tray {scene.Game.shootBallDataInfo.Count}, board {scene.Grid.model.allBall.Count} balls");
        // The end is flagged before the score is compared; these four seconds let points that
        // arrive after the flag be counted too.
        scene.Host.StepSeconds(4);

        Assert.Equal(1, scene.Game.gameEndType);
        Assert.Equal(headless.finalScore, scene.Hud.score);
    }

    [Fact]
    public void A_replay_of_a_level_whose_tutorial_is_still_to_come_plays_without_it()
    {
        const string board = "1,1,1,2,2,2,3,3,3,1,1|1,1,2,2,2,3,3,3,1,1,0";
        var record = new Zorbel_Stct_levelData(board, 12, [1, 2, 3], [100, 200, 300], false);
        var replay = new ReplayFile();
        Assert.True(BotRun.play(1, record, BotProfile.Strong, 3, replay).won);

        using var host = Zorbel.Tests.Framework.GameBoot.Start(tutorials: true);
        // Without a pending tutorial the test would prove nothing, since there would be none to
        // wait for or to finish.
        Assert.True(Zorbel.Meta.Zorbel_elementGuideData.isPending("1"), "level 1's tutorial should still be to come");
        host.Runtime.Scenes.LoadScene(Zorbel.Play.Scene.ZorbelGameScene.Name);
        var game = Zorbel_GameManager.instance!;
        // Set after LoadScene, which creates the manager, and before the first stepped frame. It
        // ignores the path and answers with a table holding only level 1, whose board, supply and
        // presets match the recorded run. Doubled braces in the string are literal ones.
        game.loadText = _ => $"{{\"1\": {{\"data\": \"{board}\", \"num\": 12, \"array\": [1, 2, 3], \"rec\": [100, 200, 300]}}}}";
        new GameObject("replayDriver").AddComponent<ReplayDriver>().replay = replay;

        Assert.True(host.StepUntil(() => game.gameEndType != 0, 60 * 60), "the replay waited for a tutorial");
        Assert.Equal(1, game.gameEndType);
        // Still pending, so the replay skipped the tutorial without marking it as seen.
        Assert.True(Zorbel.Meta.Zorbel_elementGuideData.isPending("1"), "a replay finished the player's tutorial");
    }
}
