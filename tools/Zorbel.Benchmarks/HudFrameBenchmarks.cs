using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorbel.Board;
using Zorbel.Config;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Testing;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Play.Scene;
using Zorbel.Shot;

namespace Zorbel.Benchmarks;

/// <summary>
/// Frames of the real game scene in full play: the HUD and its bars, the aim line held by a press,
/// a bomb exploding (explosion and particles) once a second and a cluster of 40 balls falling
/// from the board. Each invocation steps 600 frames (update, timers, tweens and render list).
/// The falling cluster falls through the board's own fall motion (hop, then gravity).
/// </summary>
[MemoryDiagnoser]
public class HudFrameBenchmarks
{
    private const int Frames = 600;
    private const int FallingBalls = 40;

    private HeadlessHost _host = null!;
    private Zorbel_gameUIManager _hud = null!;
    private readonly GameObject[] _falling = new GameObject[FallingBalls];
    private readonly Zorbel_dropAni[] _falls = new Zorbel_dropAni[FallingBalls];
    private readonly Vector3[] _fallFrom = new Vector3[FallingBalls];
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchBoot.Start();
        // A level of the game's own files with a full board.
        Zorbel_GlobalValue.goLV = 30;
        _host.Runtime.Scenes.LoadScene(ZorbelGameScene.Name);
        var game = Zorbel_GameManager.instance!;
        if (!_host.StepUntil(() => game.isGameStart && Zorbel_touchManager.instance!.canOperate, 900))
            throw new InvalidOperationException("the level never became playable");
        _hud = Zorbel_gameUIManager.instance!;

        var fallLayer = game.dropPa!;
        for (var i = 0; i < FallingBalls; i++)
        {
            var ball = new GameObject("fall" + i, fallLayer);
            ball.AddRect(64, 64);
            ball.AddComponent<Image>().Sprite = GameArt.Sprites.Get(BallArt.SpriteName(i % 6));
            _fallFrom[i] = new Vector3(-250 + i % 10 * 56, 300 - i / 10 * 50, 0);
            _falling[i] = ball;
            _falls[i] = ball.AddComponent<Zorbel_dropAni>();
        }

        // The aim line follows a held press.
        var launcher = ZorbelGameScene.LauncherPosition;
        _host.Pointer.Press(launcher + new Vector2(0, 150)).DragTo(launcher + new Vector2(-120, 600), 8);
        _hud.showScore(1500);
        // Warm up: pools, lists and tween pools at their steady sizes.
        for (var i = 0; i < 3; i++) RunFrames(120);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void FullPlayFrame() => RunFrames(Frames);

    private void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (_frame++ % 60 == 0) Burst();
            _host.Step();
        }
    }

    /// <summary>A bomb goes off in the board and the cluster under it starts to fall.</summary>
    private void Burst()
    {
        var at = new Vector3(40, 200, 0);
        _hud.showBombEffect(at);
        _hud.showBombEffect2(at);
        for (var i = 0; i < FallingBalls; i++)
        {
            var ball = _falling[i];
            ball.LocalPosition = _fallFrom[i];
            var fall = _falls[i];
            fall.speed = 0.01f;
            fall.doMove(null, (i % 5 - 2) * 0.6f, 4f, 0.1f, 0f, false);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
