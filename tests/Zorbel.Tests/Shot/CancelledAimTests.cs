using System.Numerics;
using Zorbel.Play.Scene;
using Zorbel.Tests.Scene;

namespace Zorbel.Tests.Shot;

/// <summary>An aim that ended without a shot leaves nothing armed: a later tap that gives no aim fires nothing.</summary>
public class CancelledAimTests
{
    private const string Board = "1,1,1,1,1,1,1,1,1,1,1|1,1,1,1,1,1,1,1,1,1,1";

    private static readonly Vector2 Launcher = ZorbelGameScene.LauncherPosition;

    /// <summary>Below the launcher's height, clear of the tray and its swap button: a press there gives no aim.</summary>
    private static readonly Vector2 NoAimPoint = Launcher + new Vector2(-250, -20);

    public enum Cancel { DragIntoTopBand, ReleaseInTopBand, DragToRefusedAngle, DragBelowTheLauncher }

    [Theory]
    [InlineData(Cancel.DragIntoTopBand)]
    [InlineData(Cancel.ReleaseInTopBand)]
    [InlineData(Cancel.DragToRefusedAngle)]
    [InlineData(Cancel.DragBelowTheLauncher)]
    public void A_tap_after_a_cancelled_aim_fires_nothing(Cancel cancel)
    {
        using var scene = new PlayedGameScene(Board, "2, 3");
        var pointer = scene.Host.Pointer;
        var top = scene.Aim.overPosYCancle;
        pointer.Press(Launcher + new Vector2(0, 150)).DragTo(Launcher + new Vector2(0, 600), 6);
        Assert.True(scene.Aim.canShoot);

        switch (cancel)
        {
            case Cancel.DragIntoTopBand:
                pointer.DragTo(new Vector2(0, top + 20), 3).Release();
                break;
            case Cancel.ReleaseInTopBand:
                pointer.ReleaseAt(new Vector2(0, top + 20));
                break;
            case Cancel.DragToRefusedAngle:
                // Almost flat to the right: inside the 10° the cone refuses.
                pointer.DragTo(Launcher + new Vector2(300, 30), 3).Release();
                break;
            case Cancel.DragBelowTheLauncher:
                pointer.DragTo(Launcher + new Vector2(-200, -30), 3).Release();
                break;
        }
        scene.Host.StepSeconds(0.3);
        Assert.False(scene.Aim.canShoot);

        pointer.Click(NoAimPoint);
        scene.Host.StepSeconds(0.5);
        Assert.Equal(30, scene.Hud.residueBallNum);
        Assert.Equal(new[] { "2", "3" }, scene.TrayColours);
        Assert.Equal(0, scene.Aim.line!.shownDotCount);
    }

    [Fact]
    public void A_new_level_starts_disarmed()
    {
        using var scene = new PlayedGameScene(Board, "2, 3");
        // The keyboard shows an aim without firing it.
        scene.Aim.aimByKey();
        Assert.True(scene.Aim.canShoot);

        scene.Game.gameStart();
        Assert.True(scene.Host.StepUntil(() => scene.Game.isGameStart && scene.Aim.canOperate, 600));
        Assert.False(scene.Aim.canShoot);
        var supply = scene.Hud.residueBallNum;

        scene.Host.Pointer.Click(NoAimPoint);
        scene.Host.StepSeconds(0.5);
        Assert.Equal(supply, scene.Hud.residueBallNum);
    }
}
