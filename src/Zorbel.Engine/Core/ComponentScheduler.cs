/*
 * Component.SyncEnabled calls Register and Unregister as a component switches on and off, and the
 * hooks of its type choose the lists it enters. RunStarts empties the start queue and then merges
 * the newly added components, so it has to run before the update passes that should include them.
 * The passes walk the merged lists by index, and Compact must stay outside them because it shifts
 * those indices.
 */
namespace Zorbel.Engine.Core;

/// <summary>
/// Keeps the enabled components that take per-frame calls. Components switched on during a frame
/// join the lists at the next frame's start; switched-off ones leave a hole that is compacted at
/// the frame's end, so no list changes while it is walked.
/// </summary>
internal sealed class ComponentScheduler
{
    private readonly UpdateList _update = new();
    private readonly UpdateList _late = new();
    private readonly UpdateList _fixed = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();

    public void Register(Component c)
    {
        // The flag keeps a component that is switched off and on before its Start from being
        // queued twice. Once started, its state is no longer Awake, so enabling it again does not
        // queue it.
        if (c.State == ComponentState.Awake && !c.StartQueued)
        {
            c.StartQueued = true;
            _pendingStart.Add(c);
        }
        if (c.Hooks.Update) _update.Add(c);
        if (c.Hooks.LateUpdate) _late.Add(c);
        if (c.Hooks.FixedUpdate) _fixed.Add(c);
    }

    public void Unregister(Component c)
    {
        if (c.Hooks.Update) _update.Remove(c);
        if (c.Hooks.LateUpdate) _late.Remove(c);
        if (c.Hooks.FixedUpdate) _fixed.Remove(c);
    }

    /// <summary>Starts every component that became enabled since the last call and is still enabled.</summary>
    public void RunStarts()
    {
        // A Start may enable further components, which land in the pending list while the batch is
        // walked; the loop repeats until none are left, so they start in this same call.
        while (_pendingStart.Count > 0)
        {
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _startBatch)
            {
                if (c.IsDestroyed) continue;
                if (!c.IsActiveAndEnabled)
                {
                    // Start waits until the component is enabled again.
                    c.StartQueued = false;
                    continue;
                }
                c.RunStart();
            }
            _startBatch.Clear();
        }
        // Merging comes after the loop so that components enabled by a Start also get their first
        // update in the coming pass.
        _update.Merge();
        _late.Merge();
        _fixed.Merge();
    }

    public void RunUpdate() => _update.Run(static c => c.Update(), "Update");
    public void RunLateUpdate() => _late.Run(static c => c.LateUpdate(), "LateUpdate");
    public void RunFixedUpdate() => _fixed.Run(static c => c.FixedUpdate(), "FixedUpdate");

    public void Compact()
    {
        _update.Compact();
        _late.Compact();
        _fixed.Compact();
    }

    public int UpdateCount => _update.Count;

    private sealed class UpdateList
    {
        private readonly List<Component?> _items = new();
        private readonly List<Component> _added = new();
        private bool _hasHoles;

        public int Count => _items.Count;

        public void Add(Component c) => _added.Add(c);

        public void Remove(Component c)
        {
            var i = _added.IndexOf(c);
            // The added list is not walked while callbacks run, so an entry can simply be taken
            // out. A merged entry becomes null instead, because removing it in mid-pass would make
            // Run skip its neighbour.
            if (i >= 0) { _added.RemoveAt(i); return; }
            i = _items.IndexOf(c);
            if (i >= 0) { _items[i] = null; _hasHoles = true; }
        }

        public void Merge()
        {
            if (_added.Count == 0) return;
            foreach (var c in _added) _items.Add(c);
            _added.Clear();
        }

        public void Run(Action<Component> call, string what)
        {
            var items = _items;
            var n = items.Count;
            for (var i = 0; i < n; i++)
            {
                var c = items[i];
                // A component switched off earlier in the same pass is already null here, so it
                // gets no further call.
                if (c is null || c.State != ComponentState.Started || !c.IsActiveAndEnabled) continue;
                try { call(c); }
                catch (Exception e) { Log.Exception(e, $"{c.GetType().Name}.{what} on '{c.Name}'"); }
            }
        }

        public void Compact()
        {
            if (!_hasHoles) return;
            _items.RemoveAll(static c => c is null);
            _hasHoles = false;
        }
    }
}
