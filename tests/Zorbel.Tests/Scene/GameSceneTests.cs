using System.Numerics;
using Zorbel.Engine.Testing;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Play.Scene;
using Zorbel.Shot;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Scene;

/// <summary>The real game scene, booted as the player's game boots, played with the pointer at canvas points.</summary>
public class GameSceneTests
{
    // Rows 0 and 1 full of colour 1; row 2 with a three-cell hole above the launcher.
    private const string HoleBoard = "1,1,1,1,1,1,1,1,1,1,1|1,1,1,1,1,1,1,1,1,1,1|1,1,1,1,0,0,0,1,1,1,1";

    private static (HeadlessHost host, Zorbel_GameManager game) Open(string board, string preset, int supply = 30)
    {
        var host = GameBoot.Start();
        host.Runtime.Scenes.LoadScene(ZorbelGameScene.Name);
        var game = Zorbel_GameManager.instance!;
        var file = $"{{\"1\": {{\"data\": \"{board}\", \"num\": {supply}, \"array\": [{preset}], \"rec\": [100, 200, 300]}}}}";
        game.loadText = _ => file;
        Assert.True(host.StepUntil(() => game.isGameStart && Zorbel_touchManager.instance!.canOperate, 600));
        return (host, game);
    }

    [Fact]
    public void A_shot_aimed_through_the_hole_lands_there_the_counter_drops_and_the_next_ball_is_ready_then_the_tray_swaps()
    {
        var (host, game) = Open(HoleBoard, "3, 1");
        using var _ = host;
        var hud = Zorbel_gameUIManager.instance!;
        Assert.Equal(30, hud.residueBallNum);
        Assert.Equal("30", hud.lab_shoot!.Value);
        Assert.Equal(new[] { "3", "1" }, game.shootBallDataInfo.Select(b => b.actuallyId));

        var launcher = ZorbelGameScene.LauncherPosition;
        host.Pointer.Press(launcher + new Vector2(0, 150)).DragTo(launcher + new Vector2(0, 600), 8);
        host.Step();
        host.Pointer.Release();
        Assert.True(host.StepUntil(() => game.shootBallDataInfo.Count == 2 && Zorbel_touchManager.instance!.canOperate
                                         && !Zorbel_touchManager.instance.isShooting, 600));
        host.StepSeconds(0.5);

        var landed = Zorbel.Board.Zorbel_gridManager.instance!.gridBallInfo[2][5];
        Assert.Equal("3", landed.actuallyId);
        Assert.Equal(29, hud.residueBallNum);
        Assert.Equal("29", hud.lab_shoot.Value);
        Assert.Equal("1", game.shootBallDataInfo[0].actuallyId);
        var front = game.shootBallDataInfo[0].ball!.GameObject;
        Assert.Equal(game.caoDuoPosArr[0], front.LocalPosition);

        // The new back ball takes a colour of the board.
        var next = game.shootBallDataInfo[1].actuallyId;
        Assert.Contains(next, new[] { "1", "3" });
        host.Pointer.Click(ZorbelGameScene.SwapButtonPosition);
        host.StepSeconds(0.5);
        Assert.Equal(new[] { next, "1" }, game.shootBallDataInfo.Select(b => b.actuallyId));
        Assert.True(Zorbel_touchManager.instance!.canOperate);
    }
}
