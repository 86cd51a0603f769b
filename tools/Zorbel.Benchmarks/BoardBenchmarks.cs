/*
 * Times a data-only board build and point lookups on it. Setup boots the game, picks the level
 * file record with the most rows and builds it once, then derives two sample points from its cell
 * positions. The lookups read that board, so the build must come before them.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Testing;
using Zorbel.Engine.Ui;
using Zorbel.Meta;
using Zorbel.Play;

namespace Zorbel.Benchmarks;

/// <summary>
/// The board's hot paths: building the data of the tallest generated level (cells, ball records,
/// grid and lists, without views), and the two lookups the aim line makes once per sampled point.
/// </summary>
[MemoryDiagnoser]
public class BoardBenchmarks
{
    private HeadlessHost _host = null!;
    private Zorbel_GameManager _game = null!;
    private Zorbel_gridManager _grid = null!;
    private Zorbel_Stct_levelData _tallest;
    private Vector3 _inside;
    private Vector3 _between;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchBoot.Start();
        (_game, _grid) = BenchBoot.BoardScene();
        _host.Step();

        _tallest = TallestLevel(out var rows);
        Console.WriteLine($"tallest generated level: {rows} rows");
        _game.buildBoardDataNow(_tallest);
        // Both points scale with the board: at 40 rows this one is 7 right of and 5 below the
        // position of row 20, column 5, and the next is halfway between rows 37 and 38 in column
        // 4.
        _inside = _grid.getPosByLineAndLie(rows / 2, 5) + new Vector3(7, -5, 0);
        _between = (_grid.getPosByLineAndLie(rows - 3, 4) + _grid.getPosByLineAndLie(rows - 2, 4)) / 2;
    }

    private static Zorbel_Stct_levelData TallestLevel(out int rows)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "Resources", "Zorbel", "config", "level");
        Zorbel_Stct_levelData best = default;
        rows = 0;
        foreach (var file in Directory.GetFiles(dir, "*.json"))
        {
            foreach (var record in Zorbel_levelFile.Parse(File.ReadAllText(file), out _)!.Values)
            {
                // Rows are separated by '|', so "a|b|c" counts as 3.
                var n = record.data!.Split('|').Length;
                // Ties keep the earlier record: heights 12, 15, 15 select the first 15.
                if (n <= rows) continue;
                rows = n;
                best = record;
            }
        }
        return best;
    }

    [Benchmark]
    public int BuildTallestLevelData()
    {
        // Rebuilds the same level over the previous build on each call.
        _game.buildBoardDataNow(_tallest);
        return _grid.gridInfo.Count;
    }

    /// <summary>
    /// Returning a field of the result keeps the lookup from being optimised away.
    /// </summary>
    [Benchmark]
    public int GetGridInfoByPos() => _grid.getGridInfoByPos(_inside, false).curInd;

    [Benchmark]
    public int GetGridInfoByPosCanOut() => _grid.getGridInfoByPos(_between, true).lie;

    [Benchmark]
    public bool JudgePosInBall() => _grid.judgePosInBall(_inside, false).haveBall;

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
