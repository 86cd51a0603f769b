namespace Zorbel.Engine.Device;

/// <summary>The one source of randomness; tests seed it.</summary>
public interface IRandomSource
{
    /// <summary>An integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> − 1 (min when the range is empty).</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float from <paramref name="minInclusive"/> to <paramref name="maxInclusive"/>, both ends possible.</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A float from 0 to 1 inclusive.</summary>
    float Value { get; }
}

/// <summary>A seeded pseudo-random source: the same seed gives the same sequence on every run.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random _random = new(seed);

    public int Seed { get; } = seed;

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        return minInclusive + (maxInclusive - minInclusive) * Value;
    }

    // 2^24 + 1 outcomes so that 1 itself can come up, as an inclusive range promises.
    public float Value => _random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
}
