using Zorbel.Board;
using Zorbel.Engine.Testing;
using Zorbel.Framework;
using Zorbel.Play;
using Zorbel.Play.Scene;
using Zorbel.Shot;
using Zorbel.Tests.Framework;
using Zorbel.Tests.Play;

namespace Zorbel.Tests.EndOfLevel;

/// <summary>
/// The real game scene booted as the player's game boots (optionally on an existing data folder),
/// on a level file whose every level holds the same board, with the end-of-level stand-ins
/// recorded (reports, result panels, scene changes). Steps until the level is playable.
/// </summary>
internal sealed class EndOfLevelScene : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly Zorbel_GameManager Game;
    public readonly Zorbel_gameUIManager Hud;
    public readonly Zorbel_gridOperateManager Operate;
    public readonly RecordingPlayPorts Hooks = new();

    public EndOfLevelScene(string board, int level = 1, int supply = 30, string rec = "1000, 2000, 3000", string? dataFolder = null)
    {
        Host = dataFolder is null ? GameBoot.Start() : GameBoot.StartIn(dataFolder);
        Zorbel_GlobalValue.goLV = level;
        Host.Runtime.Scenes.LoadScene(ZorbelGameScene.Name);
        Game = Zorbel_GameManager.instance!;
        Hooks.Into(Game.ports);
        var file = GameSceneFixture.FileOfLevel(board, supply, rec, levels: 100);
        Game.loadText = _ => file;
        Hud = Zorbel_gameUIManager.instance!;
        Operate = Zorbel_gridOperateManager.instance!;
        Assert.True(Host.StepUntil(() => Game.isGameStart && Zorbel_touchManager.instance!.canOperate, 900));
    }

    public static TamselSDK_StorageMgr Storage => TamselSDK_StorageMgr.GetInstance();

    /// <summary>Removes the given balls through the rules, as a matching shot does; the rules then ask for the end check.</summary>
    public void Remove(Func<Zorbel_BallInfoData, bool> which)
    {
        var balls = Operate.allBall.Where(which).ToList();
        Operate.eliminateBall(balls, balls[0], false, 0, 2, true);
    }

    /// <summary>Empties the supply and the tray, so a board that still needs clearing is lost.</summary>
    public void RunOutOfBalls()
    {
        Hud.residueBallNum = 0;
        Game.clearShootBall();
    }

    public void Dispose() => Host.Dispose();
}
