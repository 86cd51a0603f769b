/*
 * CoroutineRunner drives iterators held in Coroutine objects. Start runs a routine to its first
 * yield and queues it; each Tick then steps the routines whose wait is over. Step leaves the
 * yielded value in Waiting, and IsStillWaiting reads it on the next Tick. Stopping only sets
 * IsDone, and the end of Tick removes finished routines, so routines may start or stop others
 * during the walk.
 */
using System.Collections;

namespace Zorbel.Engine.Core;

/// <summary>A running routine; yield it from another routine to wait for it.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Component Owner { get; }
    /// <summary>
    /// Nested iterators, innermost on top; an outer one resumes when the one above it ends.
    /// </summary>
    internal Stack<IEnumerator> Stack { get; } = new();
    internal object? Waiting;
    /// <summary>
    /// Game time at which a WaitForSeconds ends; read only while Waiting holds one.
    /// </summary>
    internal double WaitUntil;
    internal string? MethodName { get; set; }
    public bool IsDone { get; internal set; }
}

/// <summary>Something a routine can yield to wait on.</summary>
public abstract class YieldInstruction
{
    public abstract bool KeepWaiting { get; }
}

/// <summary>Waits the given scaled seconds.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the predicate holds.</summary>
public sealed class WaitUntil(Func<bool> predicate) : YieldInstruction
{
    public override bool KeepWaiting => !predicate();
}

/// <summary>Advances routines once per frame, after Update. A routine ends with its owner.</summary>
public sealed class CoroutineRunner
{
    private readonly Runtime _runtime;
    private readonly List<Coroutine> _running = new();
    private readonly List<Coroutine> _added = new();

    internal CoroutineRunner(Runtime runtime) => _runtime = runtime;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        // The routine runs to its first yield at once, as callers expect.
        Step(co);
        // Queued apart from the running list because Start may be called from a routine that Tick
        // is stepping. A routine that ends in its first step is not queued.
        if (!co.IsDone) _added.Add(co);
        return co;
    }

    internal void Stop(Coroutine co) => co.IsDone = true;

    internal void StopByName(Component owner, string name)
    {
        foreach (var co in _running) if (co.Owner == owner && co.MethodName == name) co.IsDone = true;
        foreach (var co in _added) if (co.Owner == owner && co.MethodName == name) co.IsDone = true;
    }

    internal void StopAll(Component owner)
    {
        foreach (var co in _running) if (co.Owner == owner) co.IsDone = true;
        foreach (var co in _added) if (co.Owner == owner) co.IsDone = true;
    }

    internal void Tick()
    {
        if (_added.Count > 0)
        {
            _running.AddRange(_added);
            _added.Clear();
        }
        var n = _running.Count;
        for (var i = 0; i < n; i++)
        {
            var co = _running[i];
            if (co.IsDone) continue;
            // A routine ends for good when its object stops running and does not resume on
            // reactivation. Disabling only the component leaves it running.
            if (co.Owner.IsDestroyed || !co.Owner.GameObject.IsRunning) { co.IsDone = true; continue; }
            if (IsStillWaiting(co)) continue;
            Step(co);
        }
        _running.RemoveAll(static c => c.IsDone);
    }

    public int Count => _running.Count + _added.Count;

    private bool IsStillWaiting(Coroutine co)
    {
        switch (co.Waiting)
        {
            case null: return false;
            // Uses scaled time, so a time scale of 0 holds the routine. A 0.5 s wait yielded at
            // 10.0 ends on the first Tick at 10.5 or later.
            case WaitForSeconds: return _runtime.Time.Time < co.WaitUntil;
            case YieldInstruction y: return y.KeepWaiting;
            // Stopped and failed routines also count as done, so a routine waiting on one goes on.
            case Coroutine other: return !other.IsDone;
            case IAsyncOperation op: return !op.IsDone;
            // Any other yielded value, such as a number, waits for just one Tick, as null does.
            default: return false;
        }
    }

    private void Step(Coroutine co)
    {
        co.Waiting = null;
        while (co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"routine on '{co.Owner.Name}' failed");
                // An exception in a nested iterator ends the whole routine; the outer iterators
                // are not resumed.
                co.IsDone = true;
                return;
            }
            if (!moved) { co.Stack.Pop(); continue; }
            var current = top.Current;
            // Entering a nested iterator, or returning from one, costs no frame: the loop goes on
            // until something else is yielded or the stack is empty.
            if (current is IEnumerator nested) { co.Stack.Push(nested); continue; }
            if (current is WaitForSeconds w) co.WaitUntil = _runtime.Time.Time + w.Seconds;
            co.Waiting = current;
            return;
        }
        co.IsDone = true;
    }
}

/// <summary>A background operation a routine can wait on (scene loads, resource loads).</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
    float Progress { get; }
}
