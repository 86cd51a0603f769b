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
/// The board advance and the tray on a 14-row board: one frame of the container's slide (the
/// setter the tween calls, with its view-window pass every three rows), the resting-height
/// computation that starts a movement after a shot, and the colours near the bottom of the board.
/// </summary>
[MemoryDiagnoser]
public class TrayBenchmarks
{
    private HeadlessHost _host = null!;
    private Zorbel_GameManager _game = null!;
    private float _top;
    private float _bottom;
    private float _y;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchBoot.Start();
        (_game, _) = BenchBoot.BoardScene();

        const int rows = 14;
        _game.buildBoardDataNow(BenchBoot.StripedLevel(rows));
        _top = _game.topY + _game.ballOccupyY * rows;
        _bottom = _game.topY - _game.moreHei;
        _y = _top;
        _game.ballPaPosTween = new Vector3(0, _y, 0);
        _game.moveBallPaKeep(false, null, BoardEase.OutCubic);
        _host.Step(3);
        if (_game.findCurShowColor().Count == 0) throw new InvalidOperationException("no colours near the bottom");
    }

    /// <summary>One frame of a 480 units-per-second slide, back to the top when it reaches the bottom.</summary>
    [Benchmark]
    public float SlideFrame()
    {
        _y -= 8f;
        if (_y < _bottom) _y = _top;
        _game.ballPaPosTween = new Vector3(0, _y, 0);
        return _game.lastReusePosY;
    }

    [Benchmark]
    public int RestingHeightAfterAShot()
    {
        _game.moveBallPaKeep(false, null, BoardEase.OutCubic);
        return _game.lastHaveBallLine;
    }

    [Benchmark]
    public int ColoursNearTheBottom() => _game.findCurShowColor().Count;

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
