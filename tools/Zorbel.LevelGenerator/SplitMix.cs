namespace Zorbel.LevelGenerator;

/// <summary>
/// A small seeded generator (SplitMix64) of our own, so the level files do not depend on the
/// runtime's random algorithm and come out the same on every machine and version.
/// </summary>
internal sealed class SplitMix(ulong seed)
{
    private ulong _state = seed;

    public ulong NextULong()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>An integer in [min, max).</summary>
    public int Next(int min, int max) => max <= min ? min : min + (int)(NextULong() % (ulong)(max - min));

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public bool Chance(double p) => NextDouble() < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(0, items.Count)];

    /// <summary>The generator of one level: the same level always gets the same sequence.</summary>
    public static SplitMix ForLevel(int level, ulong salt = 0) => new(0x5A0B_E1_2026UL * 31 + (ulong)level * 0x9E37UL + salt);
}
