using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Testing;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Play.Scene;

namespace Zorbel.Benchmarks;

/// <summary>
/// One matching shot on a full 30-row board (315 balls): a red lands beside a full red row
/// 20, the row is removed and the nine rows below it are found unsupported. Measured: the group
/// search, the removal and the support search (the board is rebuilt between invocations).
/// </summary>
[MemoryDiagnoser]
[MedianColumn, MinColumn, MaxColumn]
[GcForce(false)]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 50, iterationCount: 400, invocationCount: 1)]
public class RulesBenchmarks
{
    private HeadlessHost _host = null!;
    private Zorbel_GameManager _game = null!;
    private Zorbel_gridManager _grid = null!;
    private Zorbel_gridOperateManager _operate = null!;
    private Zorbel_Stct_levelData _level;
    private Zorbel_BallInfoData _shot = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchBoot.Start();
        var root = new GameObject("scene");
        _grid = new GameObject("grid", root).AddComponent<Zorbel_gridManager>();
        _operate = new GameObject("operate", root).AddComponent<Zorbel_gridOperateManager>();
        _game = new GameObject("game", root).AddComponent<Zorbel_GameManager>();
        BoardWiring.Connect(_operate, _game);
        _game.startOnSceneEntry = false;
        var rows = new string[30];
        for (var r = 0; r < rows.Length; r++)
        {
            var cells = new string[11];
            for (var c = 0; c < 11; c++) cells[c] = r == 20 ? (c == 0 ? "0" : "1") : (2 + (r + c) % 4).ToString();
            rows[r] = string.Join(",", cells);
        }
        _level = new Zorbel_Stct_levelData(string.Join("|", rows), 30, [1], [100, 200, 300], false);
        _host.Step();

        // The measured shot must do what it claims: 11 removed, rows 21 … 29 (94 balls) unsupported.
        Rebuild();
        var before = _operate.allBall.Count;
        RemoveGroupAndFindUnsupported();
        if (_operate.tempDropBall.Count != 94 || _operate.allBall.Count != before - 11 - 94)
        {
            throw new InvalidOperationException($"unexpected shot: {before} balls, {_operate.tempDropBall.Count} unsupported");
        }
    }

    [IterationSetup]
    public void Rebuild()
    {
        _host.Step(6); // lets the last shot's timers and pending drop run out
        _game.buildBoardDataNow(_level);
        var cell = _grid.gridInfo[20][0];
        _shot = new Zorbel_BallInfoData(Zorbel_ENUM_originalBallType.normalBall, "1", "1", cell, true, _game.ballWidth, _game.ballHeight,
            Zorbel_newElementData.getCurTypeByID("1"), false);
        _operate.addBall(_shot);
    }

    /// <summary>The landed ball's group (the board has no views, so the touching-ball trigger is left out), its removal and the support search.</summary>
    [Benchmark]
    public void RemoveGroupAndFindUnsupported()
    {
        var group = _grid.findBallSamveInSideByIndex(_shot.actuallyId, new List<Zorbel_BallInfoData> { _shot },
            new List<Zorbel_BallInfoData> { _shot }, new List<int> { _shot.gridInfo.curInd });
        _operate.eliminateBall(group, _shot, false, 0, 2, true);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
