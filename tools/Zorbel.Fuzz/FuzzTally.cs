namespace Zorbel.Fuzz;

/// <summary>What a run found: inputs tried, crashes (an exception out of the game), hangs (an input over the time limit) and memory blow-ups, by target.</summary>
public sealed class FuzzTally
{
    public readonly Dictionary<string, int> Inputs = new();
    public readonly List<string> Crashes = new();
    public readonly List<string> Hangs = new();
    public readonly List<string> MemoryBlowUps = new();
    public long PeakManagedBytes;

    public int Total => Inputs.Values.Sum();

    public bool Clean => Crashes.Count == 0 && Hangs.Count == 0 && MemoryBlowUps.Count == 0;

    public override string ToString() =>
        $"{Total} inputs ({string.Join(", ", Inputs.Select(p => p.Key + " " + p.Value))}): {Crashes.Count} crashes, {Hangs.Count} hangs over {FuzzRun.HangSeconds} s, "
        + $"{MemoryBlowUps.Count} memory blow-ups; peak managed memory held {PeakManagedBytes / (1024 * 1024)} MB";
}
