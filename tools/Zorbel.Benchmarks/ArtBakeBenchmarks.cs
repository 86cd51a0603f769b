using BenchmarkDotNet.Attributes;
using Zorbel.Content;
using Zorbel.Engine.Core;

namespace Zorbel.Benchmarks;

/// <summary>
/// Start-up art: a catalog of 100 painters (the game's current art plus glossy balls of every
/// colour at 96 px to make up the number) painted with SkiaSharp into atlas pages.
/// </summary>
[MemoryDiagnoser]
public class ArtBakeBenchmarks
{
    private PainterCatalog _catalog = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        _catalog = GameArt.BuildCatalog();
        for (var i = 0; _catalog.Count < 100; i++)
        {
            var tint = ArtPalette.Balls[i % ArtPalette.Balls.Length];
            _catalog.Register("bench/ball" + i, BallArt.Size, BallArt.Size, (canvas, w, h) => BallArt.Paint(canvas, w, h, tint));
        }
    }

    [Benchmark]
    public int BakeHundredSprites() => ArtBaker.Bake(_catalog).Count;
}
