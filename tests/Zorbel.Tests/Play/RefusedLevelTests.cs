/*
 * Boots the real game scene on a file that holds only level 1, asks for level 2, and checks that
 * level 1 is what can be played afterwards. One test forces the start over a board in play, the
 * other wins first and continues. PlayedGameScene returns only once the level is playable, so the
 * asserts see the effects of the refusal.
 */
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Tests.Scene;

namespace Zorbel.Tests.Play;

/// <summary>A level that cannot start never leaves the player on a board that cannot be played.</summary>
public class RefusedLevelTests
{
    // The scene's level file holds level 1 only: level 2 has no record.
    private const string Board = "1,1,1,1,1,1,1,1,1,1,1|2,2,2,2,2,2,2,2,2,2,2";

    [Fact]
    public void A_refused_start_over_a_board_in_play_leaves_that_board_playable()
    {
        using var scene = new PlayedGameScene(Board, "3, 3");
        var bottom = scene.Hud.downMoveObj!.LocalPosition;
        scene.Game.curLV = 2;
        scene.Game.gameStart();
        scene.Host.StepSeconds(0.5);

        Assert.Equal(1, scene.Game.curLV);
        Assert.True(scene.Game.isGameStart);
        Assert.Equal(bottom, scene.Hud.downMoveObj.LocalPosition);
        Assert.NotEmpty(Zorbel_ShowToastText());
        // The supply defaults to 30, so one shot that really fires leaves 29.
        scene.FireStraightUp();
        Assert.Equal(29, scene.Hud.residueBallNum);
    }

    [Fact]
    public void Continuing_from_a_win_to_a_refused_level_starts_the_level_that_last_started_again()
    {
        // Ten balls of colour 1 surround the gap at cell 5, so one colour 1 shot straight up wins.
        using var scene = new PlayedGameScene("1,1,1,1,1,0,1,1,1,1,1", "1, 1", supply: 3);
        scene.ReleaseStraightUp();
        Assert.True(scene.Host.StepUntil(() => scene.Game.gameEndType == Zorbel_GameManager.GameEndWon, 300));

        scene.Game.goNextLv();
        Assert.True(scene.Host.StepUntil(() => scene.Game.isGameStart && scene.Aim.canOperate, 900), "no level became playable");
        Assert.Equal(1, scene.Game.curLV);
        Assert.Equal(0, scene.Game.gameEndType);
        // Ten balls and a supply of 3 are the level's starting values, which shows it was laid out
        // afresh.
        Assert.Equal(10, Zorbel.Board.Zorbel_gridOperateManager.instance!.allBall.Count);
        Assert.Equal(3, scene.Hud.residueBallNum);
    }

    private static string Zorbel_ShowToastText()
    {
        // Single also fails when the pool holds more than one toast.
        var toast = Assert.Single(TamselSDK_ShowToastMgr.GetInstance().toastPool);
        return toast.GetComponent<TamselSDK_ShowToastBase>()!.txt!.Value;
    }
}
