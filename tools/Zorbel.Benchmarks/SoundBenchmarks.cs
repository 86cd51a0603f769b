using BenchmarkDotNet.Attributes;
using Zorbel.Content;

namespace Zorbel.Benchmarks;

/// <summary>
/// Synthesis cost of the game's sounds, uncached: all effects in a row (what the loading scene pays
/// on one core), and one background piece (rendered lazily on its first request).
/// </summary>
[MemoryDiagnoser]
public class SoundBenchmarks
{
    [Benchmark]
    public int AllEffects()
    {
        var frames = 0;
        foreach (var entry in ZorbelSoundTable.Effects) frames += Zorbel_SoundBank.RenderFresh(entry.Name)!.Frames;
        return frames;
    }

    [Benchmark]
    [Arguments("bgm1")]
    [Arguments("bgm4")]
    public int OnePiece(string name) => Zorbel_SoundBank.RenderFresh(name)!.Frames;
}
