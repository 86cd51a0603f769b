using Zorbel.Engine.Core;

namespace Zorbel.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline: appended one after another, joined to run
/// together, inserted at a time. A sequence is itself a tween (loops, delay, ease, nesting).
/// Build it before it starts; what is added later is ignored.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = new();
    private float _lastInsertAt;
    private float _playhead = -1f;

    public int ItemCount => _items.Count;

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(DurationSeconds, tween);

    /// <summary>Adds <paramref name="tween"/> at the same time as the item added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastInsertAt, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="at"/> seconds.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (!CanAdd()) return this;
        if (tween == this || !tween.IsActive || tween.IsNested || tween.HasStarted)
        {
            Log.Error("a sequence can only take a fresh tween that is not in another sequence");
            return this;
        }
        at = Math.Max(0f, at);
        tween.ParentSequence = this;
        tween.Playing = true;
        if (tween.LoopCount < 0) tween.LoopCount = 1;
        _items.Add(new SequenceItem(at, tween, null));
        _lastInsertAt = at;
        DurationSeconds = Math.Max(DurationSeconds, at + tween.NestedDuration);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(DurationSeconds, callback);

    public Sequence PrependCallback(Action callback) => InsertCallback(0f, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        if (!CanAdd()) return this;
        at = Math.Max(0f, at);
        _items.Add(new SequenceItem(at, null, callback));
        _lastInsertAt = at;
        DurationSeconds = Math.Max(DurationSeconds, at);
        return this;
    }

    /// <summary>Adds empty time at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!CanAdd()) return this;
        _lastInsertAt = DurationSeconds;
        DurationSeconds += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds empty time at the start, moving everything already placed later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanAdd()) return this;
        seconds = Math.Max(0f, seconds);
        for (var i = 0; i < _items.Count; i++) _items[i] = _items[i] with { At = _items[i].At + seconds };
        _lastInsertAt = 0;
        DurationSeconds += seconds;
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at the start, moving everything already placed later.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdd()) return this;
        PrependInterval(tween.NestedDuration);
        return Insert(0f, tween);
    }

    private bool CanAdd()
    {
        if (IsActive && !HasStarted) return true;
        Log.Error("a sequence cannot change once it started or died");
        return false;
    }

    protected override void Apply(float eased, float position, bool silent)
    {
        var target = DurationSeconds > 0 ? eased * DurationSeconds : 0f;
        var previous = _playhead;
        _playhead = target;
        if (target >= previous) MoveForward(previous, target, silent);
        else MoveBackward(previous, target, silent);
    }

    private void MoveForward(float from, float to, bool silent)
    {
        for (var i = 0; i < _items.Count && IsActive; i++)
        {
            var item = _items[i];
            if (item.Tween is { } tween)
            {
                // A child bound to a destroyed object is left alone; the rest of the sequence plays on.
                if (tween.OwnerObject is { IsDestroyed: true }) continue;
                var local = to - item.At;
                if (local < 0) continue;
                var nested = tween.NestedDuration;
                if (local >= nested && tween.IsComplete) continue;
                tween.GotoTime(Math.Min(local, nested), silent);
            }
            else if (!silent && item.At > from && item.At <= to)
            {
                item.Callback!();
            }
        }
    }

    private void MoveBackward(float from, float to, bool silent)
    {
        for (var i = _items.Count - 1; i >= 0 && IsActive; i--)
        {
            var item = _items[i];
            if (item.Tween is { } tween)
            {
                if (!tween.HasStarted || from < item.At || tween.OwnerObject is { IsDestroyed: true }) continue;
                tween.GotoTime(Math.Min(Math.Max(0f, to - item.At), tween.NestedDuration), silent);
            }
            else if (!silent && item.At > to && item.At <= from)
            {
                item.Callback!();
            }
        }
    }

    protected override void OnLoopRestart(bool silent) => RewindChildren();

    protected override void OnRewind() => RewindChildren();

    private void RewindChildren()
    {
        for (var i = _items.Count - 1; i >= 0; i--) _items[i].Tween?.Rewind();
        _playhead = -1f;
    }

    internal override void ResetForPool()
    {
        base.ResetForPool();
        EaseType = Ease.Linear;
        _lastInsertAt = 0;
        _playhead = -1f;
    }

    /// <summary>Kills and pools the children with the sequence.</summary>
    internal void ReleaseChildren()
    {
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].Tween is not { } child) continue;
            child.ParentSequence = null;
            child.Alive = false;
            if (child is Sequence nested) nested.ReleaseChildren();
            if (child.Recyclable) child.ReturnToPool();
        }
        _items.Clear();
    }

    internal override void ReturnToPool() => TweenPool<Sequence>.Return(this);

    private readonly record struct SequenceItem(float At, Tween? Tween, Action? Callback);
}
