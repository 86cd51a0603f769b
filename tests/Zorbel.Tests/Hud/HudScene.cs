using Zorbel.Board;
using Zorbel.Engine.Testing;
using Zorbel.Play;
using Zorbel.Play.Scene;
using Zorbel.Shot;
using Zorbel.Tests.Framework;
using Zorbel.Tests.Play;

namespace Zorbel.Tests.Hud;

/// <summary>
/// The real game scene booted as the player's game boots, on a level file of our own. Steps until
/// the level is playable and the top bar is in.
/// </summary>
internal sealed class HudScene : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly Zorbel_GameManager Game;
    public readonly Zorbel_gameUIManager Hud;

    public HudScene(string board = "1,1,1,1,1,1,1,1,1,1,1|2,2,2,2,2,2,2,2,2,2,2", int supply = 30, string rec = "1000, 2000, 3000")
    {
        Host = GameBoot.Start();
        Host.Runtime.Scenes.LoadScene(ZorbelGameScene.Name);
        Game = Zorbel_GameManager.instance!;
        var file = GameSceneFixture.FileOfLevel(board, supply, rec);
        Game.loadText = _ => file;
        Hud = Zorbel_gameUIManager.instance!;
        Assert.True(Host.StepUntil(() => Game.isGameStart && Hud.actOver && Zorbel_touchManager.instance!.canOperate, 900));
    }

    public void Seconds(double s) => Host.StepSeconds(s);

    public void Dispose() => Host.Dispose();
}
