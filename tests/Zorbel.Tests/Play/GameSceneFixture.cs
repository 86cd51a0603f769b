using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Testing;
using Zorbel.Engine.Ui;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Play.Scene;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Play;

/// <summary>
/// A booted game with the board's part of the game scene: a 720 × 1280 canvas, the level
/// controller, the grid and the ball operator. Level text comes from the real files unless a
/// test hands in its own, and every read is counted.
/// </summary>
internal sealed class GameSceneFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly Zorbel_GameManager Game;
    public readonly Zorbel_gridManager Grid;
    public readonly Zorbel_gridOperateManager Operate;
    public readonly List<string> Reads = new();
    public readonly List<(int Level, string Reason)> Notices = new();

    public GameSceneFixture(Func<string, string?>? levelText = null, int seed = 12345)
    {
        Host = GameBoot.Start(seed);
        var canvas = new GameObject("Canvas");
        canvas.AddRect(720, 1280);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        Grid = new GameObject("grid", canvas).AddComponent<Zorbel_gridManager>();
        Operate = new GameObject("operate", canvas).AddComponent<Zorbel_gridOperateManager>();
        var controller = new GameObject("game", canvas);
        controller.AddRect(720, 1280);
        Game = controller.AddComponent<Zorbel_GameManager>();
        BoardWiring.Connect(Operate, Game);
        Game.startOnSceneEntry = false;
        var source = levelText ?? Zorbel_TextSource.Load;
        Game.loadText = path =>
        {
            Reads.Add(path);
            return source(path);
        };
        Game.onLevelCannotStart = (level, reason) => Notices.Add((level, reason));
        Host.Step();
    }

    /// <summary>Starts a shown level and steps until it is playable; false when it never got there.</summary>
    public bool Play(int level, int maxFrames = 400)
    {
        Game.curLV = level;
        Game.gameStart();
        return Host.StepUntil(() => Game.isGameStart, maxFrames);
    }

    /// <summary>Starts a shown level and steps until its board is laid out, before the board slides to rest; false when it never got there.</summary>
    public bool Build(int level, int maxFrames = 400)
    {
        Game.curLV = level;
        Game.gameStart();
        return Host.StepUntil(() => !Game.isBuilding || Grid.gridInfo.Count == Game.tempGridInfo.Count + 1, maxFrames);
    }

    /// <summary>A level file holding the given boards as levels 1, 2 …, each with a supply of 30.</summary>
    public static string FileOf(params string[] boards)
    {
        var members = boards.Select((b, i) => $"\"{i + 1}\": {{\"data\": \"{b}\", \"num\": 30, \"rec\": [100, 200, 300]}}");
        return "{" + string.Join(",", members) + "}";
    }

    /// <summary>A level file whose levels 1 … <paramref name="levels"/> all lay out <paramref name="board"/>, with that supply and those star scores.</summary>
    public static string FileOfLevel(string board, int supply, string rec, int levels = 1)
    {
        var entry = $"{{\"data\": \"{board}\", \"num\": {supply}, \"array\": [1, 2], \"rec\": [{rec}]}}";
        return "{" + string.Join(",", Enumerable.Range(1, levels).Select(i => $"\"{i}\": {entry}")) + "}";
    }

    /// <summary>A board text of rows, each row of 11 copies of its cell text.</summary>
    public static string Rows(params string[] rowCells) => string.Join("|", rowCells.Select(c => string.Join(",", Enumerable.Repeat(c, 11))));

    /// <summary>
    /// A board text sketched as rows: cells separated by spaces, "." for an empty cell, each row
    /// padded with empty cells to 11.
    /// </summary>
    public static string BoardOf(params string[] rows) => string.Join("|", rows.Select(r =>
    {
        var cells = r.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => c == "." ? "0" : c).ToList();
        while (cells.Count < 11) cells.Add("0");
        return string.Join(",", cells);
    }));

    /// <summary>A fixture playing level 1 laid out from sketched rows (see <see cref="BoardOf"/>).</summary>
    public static GameSceneFixture Playing(params string[] rows)
    {
        var scene = new GameSceneFixture(_ => FileOf(BoardOf(rows)));
        Assert.True(scene.Play(1));
        return scene;
    }

    public void Dispose() => Host.Dispose();
}
