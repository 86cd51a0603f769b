using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Testing;
using Zorbel.Engine.Ui;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Shot;

namespace Zorbel.Benchmarks;

/// <summary>
/// One aim update while dragging: the bounce path toward the finger and the aim line's two walks
/// (drawn line and landing cell) on a full board of twelve rows, aimed so the ball meets the board
/// after two wall bounces.
/// </summary>
[MemoryDiagnoser]
public class AimBenchmarks
{
    private HeadlessHost _host = null!;
    private Zorbel_touchManager _aim = null!;
    private Zorbel_graphic _line = null!;
    private Vector3 _target;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchBoot.Start();
        var (game, _) = BenchBoot.BoardScene();
        var controller = game.GameObject;

        const int rows = 12;
        game.buildBoardDataNow(BenchBoot.StripedLevel(rows));
        // The board at its resting height: its lowest row a little above the middle of the screen.
        game.acturallPaPos = game.ballPaPosTween = new Vector3(0, game.topY + game.ballOccupyY * (rows - game.dottedDownShowLine), 0);

        _aim = controller.AddComponent<Zorbel_touchManager>();
        _line = new GameObject("line", controller).AddComponent<Zorbel_graphic>();
        _aim.line = _line;
        _aim.curSendSidePosY = game.ballPaPosTween.Y;
        _host.Step(3);

        _target = Zorbel_Func.circlingMotion(27, 300, _aim.lineStartPos.X, _aim.lineStartPos.Y);
        AimUpdate();
        DotsRedraw();
        // Start, two walls and the end of the flight short of the landing cell.
        if (_line.ballPoint.Count != 4 || _line.droppoint < 0)
            throw new InvalidOperationException($"the aim does not meet the board after two bounces ({_line.ballPoint.Count} flight points)");
    }

    [Benchmark]
    public int AimUpdate()
    {
        var info = _aim.getRefractionPoints(_target);
        _line.changeRoad(info);
        return _line.droppoint;
    }

    /// <summary>One redraw of the shown aim line: the pooled dots along the drawn corners (every frame while aiming).</summary>
    [Benchmark]
    public int DotsRedraw()
    {
        _line.drawDottedLine();
        return _line.dotCount;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
