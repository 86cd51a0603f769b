using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Tests.Play;

namespace Zorbel.Tests.Rules;

/// <summary>
/// A played level laid out from a few text rows (cells separated by spaces, "." for an empty
/// cell, rows padded with empty cells), with the rule stand-ins recording. Every ball has a view
/// (boards of fewer than ten rows are all inside the window).
/// </summary>
internal sealed class RuleBoard : IDisposable
{
    public readonly GameSceneFixture Scene;
    public readonly RecordingBoardEvents Calls = new();

    private RuleBoard(GameSceneFixture scene) => Scene = scene;

    public Zorbel_gridManager Grid => Scene.Grid;
    public Zorbel_gridOperateManager Operate => Scene.Operate;

    public static RuleBoard Lay(params string[] rows)
    {
        var scene = GameSceneFixture.Playing(rows);
        var board = new RuleBoard(scene);
        scene.Operate.events = board.Calls;
        return board;
    }

    public Zorbel_BallInfoData At(int line, int lie) => Grid.gridBallInfo[line][lie];

    public bool Has(int line, int lie) => Grid.gridBallInfo.TryGetValue(line, out var row) && row.ContainsKey(lie);

    /// <summary>A fired ball that has arrived in cell (line, lie), with a view, joined to the board.</summary>
    public Zorbel_BallInfoData Land(int line, int lie, string id, Zorbel_ENUM_originalBallType firedAs = Zorbel_ENUM_originalBallType.normalBall)
    {
        var shot = Shot(line, lie, id, firedAs);
        Grid.shootBallInGrid(shot.gridInfo.curInd);
        Operate.addBall(shot);
        return shot;
    }

    /// <summary>A fired ball aimed at cell (line, lie), with a view, not yet on the board.</summary>
    public Zorbel_BallInfoData Shot(int line, int lie, string id, Zorbel_ENUM_originalBallType firedAs = Zorbel_ENUM_originalBallType.normalBall)
    {
        var cell = Grid.gridInfo[line][lie];
        var info = Zorbel_newElementData.getCurTypeByID(id);
        var game = Scene.Game;
        var viewObject = GameObject.Instantiate(game.ballPre!, game.ballPa!);
        var view = viewObject.GetComponent<Zorbel_ballItem>()!;
        view.init2(cell.curInd, id, new System.Numerics.Vector3(cell.posX, cell.posY, 0), game.ballWidth, game.ballHeight, info, false, 0);
        return new Zorbel_BallInfoData(firedAs, id, id, cell, true, game.ballWidth, game.ballHeight, info, view, false);
    }

    /// <summary>
    /// Plays a colour shot's match as the game does: the board model's matched group, decided at
    /// release, removed on arrival by the operator. True when it matched.
    /// </summary>
    public bool Match(Zorbel_BallInfoData shot) => MatchOn(Grid, Operate, shot);

    public static bool MatchOn(Zorbel_gridManager grid, Zorbel_gridOperateManager operate, Zorbel_BallInfoData shot)
    {
        var group = grid.model.getMatchedGroup(shot);
        if (group.Count == 0) return false;
        operate.eliminateBall(group, shot, false, 0, 2, true);
        return true;
    }

    /// <summary>The board cells (line, lie) of the balls whose views received <paramref name="call"/>, in call order.</summary>
    public List<(int, int)> CellsOf(string call, IEnumerable<Zorbel_BallInfoData> known) =>
        Calls.ViewsOf(call).Select(v => known.First(b => b.ball == v)).Select(b => (b.gridInfo.line, b.gridInfo.lie)).ToList();

    /// <summary>Steps past the drop release of a removal.</summary>
    public void Settle() => Scene.Host.StepSeconds(0.2);

    public void Dispose() => Scene.Dispose();
}
