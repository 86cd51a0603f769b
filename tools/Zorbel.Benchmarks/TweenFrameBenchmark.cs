/*
 * Measures the cost of stepping a headless engine by one frame while a crowded screen animates.
 * Setup builds the scene once for each parameter value, checks its size, and steps it until warm.
 * Frame then advances that same host, so each call continues from the state the previous one left,
 * and the scene has to keep moving without end: tweens loop forever and the skeleton animation
 * loops. Cleanup disposes the host. Setup throws if the load is not the expected one, so a changed
 * scene cannot pass as a faster frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Testing;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;

namespace Zorbel.Benchmarks;

/// <summary>
/// One whole runtime frame (update, tweens, particles, render list) of a busy screen: 2000 graphics
/// in a tree on a canvas, 500 endless tweens on them and 5 looping particle systems; optionally
/// 20 looping skeletons on top.
/// </summary>
[MemoryDiagnoser]
public class TweenFrameBenchmark
{
    private HeadlessHost _host = null!;

    /// <summary>
    /// BenchmarkDotNet runs the benchmark once per value with its own Setup, so the difference
    /// between the two results is the cost of the skeletons.
    /// </summary>
    [Params(0, 20)]
    public int Skeletons { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(frameSeconds: 1.0 / 60.0);
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();

        var tweened = 0;
        for (var g = 0; g < 40; g++)
        {
            var group = new GameObject("group" + g, canvas) { LocalPosition = new Vector3(-300 + g * 15, -600 + g * 30, 0) };
            group.AddRect(700, 30);
            for (var i = 0; i < 50; i++)
            {
                var go = new GameObject("sprite", group) { LocalPosition = new Vector3(i * 12, 0, 0) };
                var graphic = go.AddComponent<Graphic>();
                graphic.Color = new Color(i / 50f, g / 40f, 0.5f);
                go.Rect!.SizeDelta = new Vector2(10, 10);
                // Multiples of 4 below 50 give 13 tweens per group, so 38 groups hold 494 and the
                // next one supplies the last 6; the cap leaves the final group still.
                if (tweened < 500 && i % 4 == 0)
                {
                    tweened++;
                    // The counter is already incremented, so the first tween is a scale, the
                    // second a fade and the third a move.
                    switch (tweened % 3)
                    {
                        case 0: go.TweenLocalMoveY(20f, 0.5f + i * 0.01f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine); break;
                        case 1: go.TweenScale(1.3f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack); break;
                        default: graphic.TweenFade(0.2f, 0.7f).SetLoops(-1, LoopType.Yoyo); break;
                    }
                }
            }
        }
        if (tweened != 500) throw new InvalidOperationException($"set up {tweened} tweens, not 500");

        for (var p = 0; p < 5; p++)
        {
            var go = new GameObject("particles" + p, canvas) { LocalPosition = new Vector3(-250 + p * 125, 0, 0) };
            var ps = go.AddComponent<ParticleSystem>();
            ps.RateOverTime = 60;
            ps.StartLifetime = new FloatRange(1f, 2f);
            ps.StartSpeed = new FloatRange(50, 150);
            ps.Gravity = 200;
            ps.Shape = ParticleShape.Circle;
            ps.ShapeRadius = 20;
            ps.ColorOverLifetime = true;
            ps.LifetimeEndColor = Color.White.WithAlpha(0);
            ps.Bursts.Add(new ParticleBurst(0.5f, 20));
            ps.MaxParticles = 400;
        }

        // One rig is built and shared by all the skeletons, even when their count is 0.
        var rig = Rig();
        for (var k = 0; k < Skeletons; k++)
        {
            var go = new GameObject("ske" + k, canvas) { LocalPosition = new Vector3(-300 + k * 30, 300, 0) };
            var ske = go.AddComponent<SkeletonGraphic>();
            ske.SkeletonData = rig;
            ske.AnimationState!.SetAnimation(0, "idle", true);
            // The empty handler gives the rig's "tick" event a subscriber; being static, it
            // captures nothing.
            ske.AnimationState.Event += static (_, _) => { };
        }

        // Warm up: pools, render list and particle stores reach their steady size.
        _host.Step(600);
        // The frame must really draw the screen: every graphic plus a steady crowd of particles.
        if (_host.RenderList.Count < 2000 + 5 * 50) throw new InvalidOperationException($"only {_host.RenderList.Count} draw commands");
        // At 60 frames per second the warm-up covers 10 seconds, longer than any single tween
        // pass, so a tween that failed to loop would be missing here.
        if (Tweens.ActiveCount != 500) throw new InvalidOperationException($"{Tweens.ActiveCount} tweens run, not 500");
    }

    private static SkeletonData Rig()
    {
        var texture = new TextureData("atlas", 64, 64);
        var data = new SkeletonData("bench");
        data.AddBone("root");
        data.AddBone("arm", "root", x: 10);
        data.AddSlot("body", "root", new Sprite("body", texture, 0, 0, 32, 32));
        data.AddSlot("hand", "arm", new Sprite("hand", texture, 32, 0, 16, 16));
        var idle = data.AddAnimation("idle", 1f);
        // The first and last keys are both 0, so the rotation does not jump when the loop
        // restarts.
        idle.Bone("arm", TransformProperty.Rotation).AddKey(0, 0).AddKey(0.5f, 45).AddKey(1, 0);
        idle.SlotColor("hand").AddKey(0, Color.White).AddKey(1, Color.Red);
        idle.AddEvent(0.5f, "tick");
        return data;
    }

    [Benchmark]
    public int Frame()
    {
        _host.Step();
        // Returning the count hands BenchmarkDotNet a result to consume.
        return _host.RenderList.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
