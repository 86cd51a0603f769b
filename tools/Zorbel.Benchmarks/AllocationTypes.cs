/*
 * Counts the runtime's allocation ticks per type name while On is set, and Print lists the types
 * with the highest counts.
 */
using System.Diagnostics.Tracing;

namespace Zorbel.Benchmarks;

/// <summary>Samples allocated types (the runtime's allocation tick, about one every 100 KB) while it listens.</summary>
internal sealed class AllocationTypes : EventListener
{
    /// <summary>
    /// Holds the number of ticks per type, not a byte total.
    /// </summary>
    private readonly Dictionary<string, long> _bytes = new();
    public volatile bool On;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName != "GCAllocationTick_V4" || e.Payload is null) return;
        // A missing or non-string type name is counted under "?".
        var i = e.PayloadNames!.IndexOf("TypeName");
        var type = i >= 0 ? e.Payload[i] as string ?? "?" : "?";
        // Events can arrive on whichever thread allocates, so counting and printing share this
        // lock.
        lock (_bytes) _bytes[type] = _bytes.GetValueOrDefault(type) + 1;
    }

    public void Print(int top = 25)
    {
        lock (_bytes)
            foreach (var (type, n) in _bytes.OrderByDescending(p => p.Value).Take(top)) Console.WriteLine($"  {n,6} samples  {type}");
    }
}
