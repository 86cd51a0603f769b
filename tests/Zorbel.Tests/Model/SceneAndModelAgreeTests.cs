using System.Numerics;
using Zorbel.Board;
using Zorbel.Board.Model;
using Zorbel.Play.Headless;
using Zorbel.Tests.Play;
using Zorbel.Tests.Shot;

namespace Zorbel.Tests.Model;

/// <summary>
/// The game scene and the board model alone play the same shot on the same board: the same
/// resting height, landing cell and flight, and afterwards the same balls in the same cells with
/// the same cover hits (so the same groups went and the same balls fell).
/// </summary>
public class SceneAndModelAgreeTests
{
    public static TheoryData<string, string, ShotKind, bool, string[]> Boards => new()
    {
        // label, shot colour, how the shot should end, whether balls should fall, rows
        { "match", "1", ShotKind.matches, false, new[] { "2 2 2 2 1 1 1 2 2 2 2", "2 2 2 2 1 2 2 2 2 2" } },
        { "match and drop", "3", ShotKind.matches, true, new[] { "1 1 1 3 3 1 1 1 1 1 1", "1 1 . 3 . . . . 1 1", ". . . 4 4 . . . . . .", ". . 4 4 . . . . . ." } },
        { "quiet shot", "5", ShotKind.stays, false, new[] { "1 2 3 4 1 2 3 4 1 2 3", "2 3 4 1 2 3 4 1 2 3" } },
        { "covers take hits", "2", ShotKind.matches, false, new[] { "2&51 2&52 2&53 2&54 2&55 2 2 2&51 2&52 2&55 2", "2 2 2&53 2 2 2 2&54 2 2 2" } },
        { "glass and ice spread", "6", ShotKind.stays, false, new[] { "1&54 1 1 1 3 3 3 1 1 1 1&55", "1 1 1 1 3 3 1 1 1 1", "1 1 1 1 1 1 1 1 1 1 1" } },
        { "vortex", "1", ShotKind.swallowed, false, new[] { "2 2 2 2 14 1 1 2 2 2 2", "2 2 2 . . 1 2 2 2 2" } },
        { "sniper", "4", ShotKind.caught, false, new[] { "2 2 2 2 2 2 2 2 2 2 2", "2 2 15&4 2 2 2 2 2 2 2", "2 2 2 2 2 2 2 2 2 2 2" } },
        { "metal jewel two-coloured", "3", ShotKind.matches, true, new[] { "12 13 3 3&4 3 12 13 3 3 3&5 12", "3 3 12 3&4 3 3 13 3 3 3", "4 3 4 4 3 3 4 4 4 4 4", "13 . . . . . 13 . . ." } },
        { "board boosters", "1", ShotKind.matches, false, new[] { "901 902 903 904 1 1 1 2 2 2 2", "2 2 2 2 1 1 2 2 2 2" } },
        { "tall board", "5", ShotKind.matches, true, Enumerable.Range(0, 12).Select(r => r % 3 == 0 ? "5 5 5 6 6 6 5 5 5 6 6" : "6 6 6 5 5 5 6 6 6 5").ToArray() },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_scene_and_the_model_give_the_same_landing_groups_and_drops(string label, string colour, ShotKind kind, bool drops, string[] rows)
    {
        using var scene = ShotBoard.Lay(rows);
        scene.Tray(colour);
        var model = new BoardModel { geometry = scene.Game.geometry, showsEveryBall = true };
        var hasSniper = model.build(GameSceneFixture.BoardOf(rows));
        var (topY, moreHei, showLines) = (scene.Game.topY, scene.Game.moreHei, scene.Game.dottedDownShowLine);

        // Resting height, then an aim that ends the shot as the case wants, from the scene's launcher and walls.
        var containerY = scene.ContainerY;
        Assert.Equal(containerY, model.restingContainerY(topY - moreHei, showLines, out _), 3);
        var flight = new List<Vector3>();
        int Land(BoardModel board, float degrees) => HeadlessLevel.landingOn(board, containerY, scene.Aim.lineStartPos,
            scene.Aim.curSendSidePosX, degrees, flight, new List<Vector3>(), new List<Vector3>());
        var degrees = Enumerable.Range(0, 317).Select(i => 11 + i * 0.5f).First(d =>
        {
            var trial = model.copy();
            var outcome = trial.playColourShot(colour, flight, Land(trial, d), hasSniper, topY, moreHei, showLines);
            return outcome.kind == kind && (outcome.dropped > 0) == drops;
        });
        var cell = Land(model, degrees);
        var target = Zorbel_Func.circlingMotion(degrees, 300, scene.Aim.lineStartPos.X, scene.Aim.lineStartPos.Y);
        scene.Aim.onTouchStartCallback(target.X, target.Y);
        Assert.True(cell == scene.Line.droppoint, $"{label}: landing {cell} against the scene's {scene.Line.droppoint}");
        var sceneFlight = scene.Line.ballPoint.Select(p => p with { Y = p.Y - containerY }).ToList();
        Assert.Equal(sceneFlight.Count, flight.Count);
        for (var i = 0; i < flight.Count; i++) Assert.True(Vector3.Distance(sceneFlight[i], flight[i]) < 0.01f, $"{label}: flight corner {i}");

        // The shot through the scene's own release, then the same shot on the model alone.
        scene.Aim.isShooting = true;
        scene.Game.shootBall(sceneFlight, scene.Line.droppoint);
        Assert.True(scene.Settle(), label + ": the scene never released the aim");
        model.playColourShot(colour, flight, cell, hasSniper, topY, moreHei, showLines);

        Assert.Equal(Snapshot(scene.Grid.model), Snapshot(model));
    }

    private static List<string> Snapshot(BoardModel board) =>
        board.allBall.Select(b => $"{b.gridInfo.line},{b.gridInfo.lie} {b.actuallyId} cover {b.curInfo.curcoverInfo.type} hits {b.eliStartueInd}")
            .Order().ToList();
}
