/*
 * Adds a local log sink for as long as the object lives and keeps each line, so tests can search
 * for a level and a fragment.
 */
using Zorbel.Engine.Core;

namespace Zorbel.Tests.Engine.Assets;

/// <summary>Collects log lines while alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _lines = new();

    public LogCapture()
    {
        Log.WriteToConsole = false;
        Log.AddLocalSink(Add);
    }

    public IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        // Hands out a copy made under the lock, so a caller can loop over it while other threads
        // keep logging.
        get { lock (_lines) return _lines.ToArray(); }
    }

    public bool Has(LogLevel level, string fragment)
    {
        foreach (var (l, t) in Lines)
            if (l == level && t.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    private void Add(LogLevel level, string text)
    {
        lock (_lines) _lines.Add((level, text));
    }

    public void Dispose() => Log.RemoveLocalSink(Add);
}
