using Zorbel.Board;
using Zorbel.Engine.Effects;
using Zorbel.Play;

namespace Zorbel.Tests.Scene;

/// <summary>The ball views' cover art and particles sit on the game scene's own layers, so the HUD's clean-up and dimming reach them.</summary>
public class SceneLayerTests
{
    // Two chained balls among plain ones, and a hole above the launcher.
    private const string ChainBoard = "1,2&52,1,1,1,1,1,1,1,3&52,1|1,1,1,1,0,0,0,1,1,1,1";

    private static int ActiveCovers(Zorbel_gameUIManager hud)
    {
        var count = 0;
        for (var i = 0; i < hud.imgPa!.ChildCount; i++)
            if (hud.imgPa.GetChild(i).ActiveSelf) count++;
        return count;
    }

    [Fact]
    public void Replaying_a_level_leaves_only_the_new_boards_cover_art()
    {
        using var scene = new PlayedGameScene(ChainBoard, "1, 1");
        Assert.Equal(2, ActiveCovers(scene.Hud));

        scene.Game.gameStart();
        Assert.True(scene.Host.StepUntil(() => scene.Game.isGameStart && scene.Aim.canOperate, 600), "the replay never became playable");
        Assert.Equal(2, ActiveCovers(scene.Hud));
    }

    [Fact]
    public void A_loaded_fire_balls_flame_dims_while_a_panel_is_open()
    {
        using var scene = new PlayedGameScene(ChainBoard, "1, 1");
        scene.Game.setProp(Zorbel_ENUM_originalBallType.fireBall, null);
        var flame = scene.Game.shootBallDataInfo[0].ball!.huoqiu_huoxing!.GetComponentInChildren<ParticleSystem>(includeInactive: true)!;

        scene.Hud.ShowGameParticle(false);
        Assert.Equal(Zorbel_gameUIManager.DimmedParticleAlpha, flame.StartColor.A.A);
        scene.Hud.ShowGameParticle(true);
        Assert.Equal(1f, flame.StartColor.A.A);
    }
}
