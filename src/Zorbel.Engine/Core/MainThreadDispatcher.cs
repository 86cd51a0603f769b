using System.Collections.Concurrent;

namespace Zorbel.Engine.Core;

/// <summary>Queues work from background threads (file loads, HTTP) to run at the start of the next frame.</summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public void Post(Action action) => _queue.Enqueue(action);

    public int PendingCount => _queue.Count;

    internal void RunPending()
    {
        // Only what was queued before this pass runs now; work posted by these actions waits a frame.
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e, "main-thread callback failed"); }
        }
    }
}
