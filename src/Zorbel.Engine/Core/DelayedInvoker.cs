/*
 * Schedule resolves the method once and stores an entry with its due time in scaled game time;
 * Tick calls the entries that are due. Cancelling only flags an entry, and Tick removes flagged
 * ones after its walk, so an invoked method may schedule or cancel freely.
 */
using System.Reflection;

namespace Zorbel.Engine.Core;

/// <summary>Calls methods of components by name after a delay, once or at a rate.</summary>
public sealed class DelayedInvoker
{
    private readonly Runtime _runtime;
    private readonly List<Entry> _entries = new();

    internal DelayedInvoker(Runtime runtime) => _runtime = runtime;

    private sealed class Entry
    {
        public required Component Owner;
        public required string Name;
        public required MethodInfo Method;
        public double Due;
        public float Rate;
        public bool Cancelled;
    }

    internal void Schedule(Component owner, string name, float delay, float rate)
    {
        // Matches only methods without parameters. A private method declared on a base class is
        // not found through the derived type.
        var method = owner.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null)
        {
            Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{name} couldn't be called.");
            return;
        }
        _entries.Add(new Entry { Owner = owner, Name = name, Method = method, Due = _runtime.Time.Time + Math.Max(0, delay), Rate = rate });
    }

    internal void Cancel(Component owner, string name)
    {
        foreach (var e in _entries) if (e.Owner == owner && e.Name == name) e.Cancelled = true;
    }

    internal void CancelAll(Component owner)
    {
        foreach (var e in _entries) if (e.Owner == owner) e.Cancelled = true;
    }

    internal bool IsInvoking(Component owner, string? name)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Owner == owner && (name is null || e.Name == name)) return true;
        return false;
    }

    internal void Tick()
    {
        if (_entries.Count == 0) return;
        var now = _runtime.Time.Time;
        // Entries added by an invoked method lie beyond this count and wait for the next Tick.
        var n = _entries.Count;
        for (var i = 0; i < n; i++)
        {
            var e = _entries[i];
            if (e.Cancelled) continue;
            if (e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            // An entry that falls due while its object is not running is kept, and fires once the
            // object runs again.
            if (now < e.Due || !e.Owner.GameObject.IsRunning) continue;
            try { e.Method.Invoke(e.Owner, null); }
            catch (TargetInvocationException ex) { Log.Exception(ex.InnerException ?? ex, $"invoke {e.Name} on '{e.Owner.Name}'"); }
            // Counting from the due time avoids drift: due at 1.0 with rate 0.5 and called at 1.2,
            // the next call is due at 1.5, not 1.7. After a long frame, missed calls catch up one
            // per Tick.
            if (e.Rate > 0) e.Due += e.Rate;
            else e.Cancelled = true;
        }
        _entries.RemoveAll(static x => x.Cancelled);
    }
}
