using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Testing;
using Zorbel.Play;
using Zorbel.Play.Scene;
using Zorbel.Shot;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Scene;

/// <summary>
/// The real game scene, booted as the player's game boots, on a level given as text (rows of 11
/// cells, a preset tray list and a supply), stepped until the level is playable.
/// </summary>
internal sealed class PlayedGameScene : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly Zorbel_GameManager Game;

    public PlayedGameScene(string board, string preset = "", int supply = 30, int seed = 12345, string rec = "100, 200, 300", string? dataFolder = null)
    {
        Host = dataFolder is null ? GameBoot.Start(seed) : GameBoot.StartIn(dataFolder);
        Host.Runtime.Scenes.LoadScene(ZorbelGameScene.Name);
        Game = Zorbel_GameManager.instance!;
        var file = $"{{\"1\": {{\"data\": \"{board}\", \"num\": {supply}, \"array\": [{preset}], \"rec\": [{rec}]}}}}";
        Game.loadText = _ => file;
        Assert.True(Host.StepUntil(() => Game.isGameStart && Aim.canOperate, 600), "the level never became playable");
    }

    public Zorbel_touchManager Aim => Zorbel_touchManager.instance!;
    public Zorbel_gameUIManager Hud => Zorbel_gameUIManager.instance!;
    public Zorbel_gridManager Grid => Zorbel_gridManager.instance!;
    public IEnumerable<string> TrayColours => Game.shootBallDataInfo.Select(b => b.actuallyId);

    /// <summary>Presses below the launcher's line, drags straight up, releases, and steps until the next ball is ready.</summary>
    public void FireStraightUp()
    {
        ReleaseStraightUp();
        Host.StepUntil(() => Aim.canOperate && !Aim.isShooting, 600);
        Host.StepSeconds(0.5);
    }

    /// <summary>Presses below the launcher's line, drags straight up and releases: the front ball is on its way.</summary>
    public void ReleaseStraightUp()
    {
        var launcher = ZorbelGameScene.LauncherPosition;
        var before = Hud.residueBallNum;
        Host.Pointer.Press(launcher + new Vector2(0, 150)).DragTo(launcher + new Vector2(0, 600), 8);
        Host.Step();
        Host.Pointer.Release();
        Assert.True(Host.StepUntil(() => Hud.residueBallNum < before, 30), "the release fired nothing");
    }

    /// <summary>The tray view in <paramref name="slot"/> stands at that slot (to a thousandth of a unit).</summary>
    public void AssertInSlot(int slot)
    {
        var at = Game.shootBallDataInfo[slot].ball!.GameObject.LocalPosition;
        Assert.True(Vector3.Distance(Game.caoDuoPosArr[slot], at) < 1e-3f, $"slot {slot} at {at}");
    }

    public void Dispose() => Host.Dispose();
}
