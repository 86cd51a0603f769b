using BenchmarkDotNet.Attributes;
using Zorbel.Engine.Core;
using Zorbel.Engine.Testing;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Meta;

namespace Zorbel.Benchmarks;

/// <summary>
/// One frame of a booted game with a tree of 2000 objects under a canvas and 500 running
/// repeating timers: update, timer pass and render list together.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchBoot.Start();
        var root = new GameObject("board");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        for (var row = 0; row < 40; row++)
        {
            var line = new GameObject("row" + row, root);
            line.AddRect(720, 60);
            for (var i = 0; i < 49; i++)
            {
                var cell = new GameObject("cell", line);
                cell.AddRect(60, 60);
                cell.LocalPosition = new System.Numerics.Vector3(i * 14 - 340, row * 30 - 600, 0);
                cell.AddComponent<Graphic>();
            }
        }
        for (var i = 0; i < 500; i++) TamselSDKTimer.Forever(static () => { }, 0.01f * (i % 50), 0.05f + 0.001f * i, 0, root);
        // Warm up: every list has grown to its steady size.
        _host.Step(120);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
