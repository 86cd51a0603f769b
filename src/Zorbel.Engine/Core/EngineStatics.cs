namespace Zorbel.Engine.Core;

/// <summary>
/// Process-wide state (singleton instances, id counters) registers a reset here. A new
/// <see cref="Runtime"/> starts a fresh "process", so each headless test boots like a new program.
/// </summary>
public static class EngineStatics
{
    private static readonly List<Action> Resets = new();

    public static void Register(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    internal static void ResetAll()
    {
        Action[] resets;
        lock (Resets) resets = Resets.ToArray();
        foreach (var reset in resets) reset();
    }
}
