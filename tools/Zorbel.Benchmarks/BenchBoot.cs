using Zorbel.App;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Testing;
using Zorbel.Engine.Ui;
using Zorbel.Meta;
using Zorbel.Platform;
using Zorbel.Play;
using Zorbel.Play.Scene;

namespace Zorbel.Benchmarks;

/// <summary>The set-up the benchmarks share: a booted game and the board's part of the game scene.</summary>
internal static class BenchBoot
{
    /// <summary>A headless host with the game started, the console log quiet and saves in a fresh temporary folder.</summary>
    public static HeadlessHost Start()
    {
        Log.WriteToConsole = false;
        // Never touch the player's own save folder.
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, Path.Combine(Path.GetTempPath(), "zorbel-bench", Guid.NewGuid().ToString("N")));
        Environment.SetEnvironmentVariable(CacheFolder.OverrideVariable, Path.Combine(Path.GetTempPath(), "zorbel-bench-cache"));
        var host = new HeadlessHost();
        ZorbelStartup.Run(host.Runtime);
        return host;
    }

    /// <summary>A 720 × 1280 canvas with the grid, the ball operator and the level controller, which waits to be started.</summary>
    public static (Zorbel_GameManager Game, Zorbel_gridManager Grid) BoardScene()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddRect(720, 1280);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var grid = new GameObject("grid", canvas).AddComponent<Zorbel_gridManager>();
        var operate = new GameObject("operate", canvas).AddComponent<Zorbel_gridOperateManager>();
        var controller = new GameObject("game", canvas);
        controller.AddRect(720, 1280);
        var game = controller.AddComponent<Zorbel_GameManager>();
        BoardWiring.Connect(operate, game);
        game.startOnSceneEntry = false;
        return (game, grid);
    }

    /// <summary>A level of <paramref name="rows"/> full rows in the six colours, no two neighbours alike along a row.</summary>
    public static Zorbel_Stct_levelData StripedLevel(int rows)
    {
        const string colours = "123456";
        var board = string.Join("|", Enumerable.Range(0, rows).Select(r =>
            string.Join(",", Enumerable.Range(0, 11).Select(c => colours[(r * 5 + c * 2) % 6].ToString()))));
        return new Zorbel_Stct_levelData(board, 30, null, null, false);
    }
}
