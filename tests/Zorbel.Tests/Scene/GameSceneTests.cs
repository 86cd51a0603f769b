using System.Numerics;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Play.Scene;
using Zorbel.Shot;

namespace Zorbel.Tests.Scene;

/// <summary>The real game scene, booted as the player's game boots, played with the pointer at canvas points.</summary>
public class GameSceneTests
{
    // Rows 0 and 1 full of colour 1; row 2 with a three-cell hole above the launcher.
    private const string HoleBoard = "1,1,1,1,1,1,1,1,1,1,1|1,1,1,1,1,1,1,1,1,1,1|1,1,1,1,0,0,0,1,1,1,1";

    [Fact]
    public void A_shot_aimed_through_the_hole_lands_there_the_counter_drops_and_the_next_ball_is_ready_then_the_tray_swaps()
    {
        using var scene = new PlayedGameScene(HoleBoard, "3, 1");
        var (host, game, hud) = (scene.Host, scene.Game, scene.Hud);
        Assert.Equal(30, hud.residueBallNum);
        Assert.Equal("30", hud.lab_shoot!.Value);
        Assert.Equal(new[] { "3", "1" }, scene.TrayColours);
        // The aim's ceiling is the board container's height.
        Assert.Equal(game.shouldMoveObj!.LocalPosition.Y, scene.Aim.curSendSidePosY);

        scene.FireStraightUp();

        var landed = scene.Grid.gridBallInfo[2][5];
        Assert.Equal("3", landed.actuallyId);
        Assert.Equal(29, hud.residueBallNum);
        Assert.Equal("29", hud.lab_shoot.Value);
        Assert.Equal("1", game.shootBallDataInfo[0].actuallyId);
        scene.AssertInSlot(0);

        // The new back ball takes a colour of the board.
        var next = game.shootBallDataInfo[1].actuallyId;
        Assert.Contains(next, new[] { "1", "3" });
        host.Pointer.Click(ZorbelGameScene.SwapButtonPosition);
        host.StepSeconds(0.5);
        Assert.Equal(new[] { next, "1" }, scene.TrayColours);
        scene.AssertInSlot(0);
        scene.AssertInSlot(1);
        Assert.True(scene.Aim.canOperate);
    }
}
