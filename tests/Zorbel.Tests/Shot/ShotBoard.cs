using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Play;
using Zorbel.Shot;
using Zorbel.Tests.Play;
using Zorbel.Tests.Rules;

namespace Zorbel.Tests.Shot;

/// <summary>
/// A played level laid out from a few text rows (as <see cref="GameSceneFixture.BoardOf"/>: "." for an empty
/// cell, rows padded to 11), with the aim, the aim line and the supply on the level controller's
/// object, the aim enabled, and both sets of stand-ins recording.
/// </summary>
internal sealed class ShotBoard : IDisposable
{
    public readonly GameSceneFixture Scene;
    public readonly RecordingBoardEvents Rules = new();
    public readonly RecordingShotHost Calls;
    public readonly Zorbel_touchManager Aim;
    public readonly Zorbel_graphic Line;
    public readonly Zorbel_gameUIManager Hud;

    private ShotBoard(GameSceneFixture scene)
    {
        Scene = scene;
        var canvas = scene.Host.Find("Canvas");
        // The play area takes the pointer, as the game scene's canvas does.
        canvas.AddComponent<Zorbel.Engine.Ui.GraphicRaycaster>();
        Hud = new GameObject("hud", canvas).AddComponent<Zorbel_gameUIManager>();
        Hud.residueBallNum = 30;
        var controller = scene.Game.GameObject;
        Aim = controller.AddComponent<Zorbel_touchManager>();
        Line = new GameObject("line", controller).AddComponent<Zorbel_graphic>();
        Aim.line = Line;
        Aim.canOperate = true;
        scene.Operate.events = Rules;
        Calls = new RecordingShotHost(scene.Game, Rules);
        Aim.gameIns = Calls;
        Line.host = Calls;
    }

    public Zorbel_GameManager Game => Scene.Game;
    public Zorbel_gridManager Grid => Scene.Grid;
    public Zorbel_gridOperateManager Operate => Scene.Operate;

    public static ShotBoard Lay(params string[] rows)
    {
        var scene = GameSceneFixture.Playing(rows);
        // The tests put the tray balls they fire themselves.
        scene.Game.clearShootBall();
        return new ShotBoard(scene);
    }

    public static string Full(string cell) => string.Join(" ", Enumerable.Repeat(cell, 11));

    public Zorbel_Stct_GridInfo Cell(int line, int lie) => Grid.gridInfo[line][lie];

    public Zorbel_BallInfoData At(int line, int lie) => Grid.gridBallInfo[line][lie];

    public bool Has(int line, int lie) => Grid.gridBallInfo.TryGetValue(line, out var row) && row.ContainsKey(lie);

    /// <summary>The board container's height: board y + this = play-area y.</summary>
    public float ContainerY => Game.ballPaPosTween.Y;

    /// <summary>A cell's centre in play-area (canvas) coordinates.</summary>
    public Vector2 CanvasPointOf(int line, int lie) => new(Cell(line, lie).posX, Cell(line, lie).posY + ContainerY);

    /// <summary>Puts a ball of <paramref name="id"/> at the front of the tray, fired as <paramref name="firedAs"/>.</summary>
    public Zorbel_BallInfoData Tray(string id, Zorbel_ENUM_originalBallType firedAs = Zorbel_ENUM_originalBallType.normalBall)
    {
        var ball = Game.makeTrayBall(id);
        ball.ballTypeInShoot = firedAs;
        Game.shootBallDataInfo.Insert(0, ball);
        return ball;
    }

    /// <summary>
    /// Fires the front tray ball as the aim would, straight from the launcher toward cell (line,
    /// lie), the flight ending half a pitch short of it; returns the path (board coordinates).
    /// </summary>
    public List<Vector3> FireAt(int line, int lie)
    {
        var cell = Cell(line, lie);
        var start = new Vector3(Aim.lineStartPos.X, Aim.lineStartPos.Y - ContainerY, 0);
        var centre = new Vector3(cell.posX, cell.posY, 0);
        var end = Zorbel_Func.getPointInLineByLen(centre, start, Game.ballOccupyX / 2);
        var path = new List<Vector3> { start, end };
        Aim.isShooting = true;
        Game.shootBall(path, cell.curInd);
        return path;
    }

    /// <summary>Steps until the aim is released again after a shot (at most 10 s), then past the falls.</summary>
    public bool Settle()
    {
        var released = Scene.Host.StepUntil(() => !Aim.isShooting, 600);
        Scene.Host.StepSeconds(0.4);
        return released;
    }

    public void Dispose() => Scene.Dispose();
}
