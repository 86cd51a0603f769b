using Zorbel.Engine.Core;

namespace Zorbel.Engine.Tweening;

/// <summary>
/// Steps the running tweens of one runtime once per frame (a post-update hook, after components
/// updated), kills those whose owner died, and pools the dead.
/// </summary>
internal sealed class TweenManager
{
    private static readonly ContextSlot<TweenManager?> CurrentSlot = new();
    private readonly Runtime _runtime;
    private readonly List<Tween> _tweens = new(256);
    private readonly Action _step;

    private TweenManager(Runtime runtime)
    {
        _runtime = runtime;
        _step = Step;
        runtime.AddPostUpdate(_step);
    }

    /// <summary>The manager of the current runtime, made on first use.</summary>
    public static TweenManager Current
    {
        get
        {
            var rt = Runtime.Current ?? throw new InvalidOperationException("tweens need a running runtime");
            var cell = rt.Context.Cell(CurrentSlot);
            return cell.Value ??= new TweenManager(rt);
        }
    }

    /// <summary>The manager if one runs, without making one.</summary>
    public static TweenManager? IfRunning => Runtime.Current is { } rt ? rt.Context.Cell(CurrentSlot).Value : null;

    public float TimeScale { get; set; } = 1f;

    public List<Tween> Tweens => _tweens;

    public void Add(Tween tween) => _tweens.Add(tween);

    private void Step()
    {
        var time = _runtime.Time;
        var scaled = time.DeltaTime * TimeScale;
        var unscaled = time.UnscaledDeltaTime * TimeScale;
        // Tweens made by callbacks during the step get this frame too, but only one generation
        // deep: what those make in turn shows its first state now and moves from the next frame,
        // so a tween that restarts itself on completion cannot spin within one long frame.
        var running = _tweens.Count;
        var madeByRunning = -1;
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (i == running) madeByRunning = _tweens.Count;
            var tween = _tweens[i];
            if (!tween.Alive || tween.ParentSequence is not null) continue;
            var owner = tween.OwnerObject;
            if (owner is not null && (owner.IsDestroyed || (tween.KillOnDeactivate && !owner.ActiveInHierarchy)))
            {
                tween.Kill();
                continue;
            }
            if (!tween.Playing) continue;
            var fresh = madeByRunning >= 0 && i >= madeByRunning;
            var dt = fresh ? 0f : (tween.IgnoreTimeScale ? unscaled : scaled) * tween.OwnTimeScale;
            try
            {
                tween.Step(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, "tween failed and was killed");
                tween.Kill();
            }
        }
        Compact();
    }

    /// <summary>Drops dead and nested tweens from the running list, pooling the dead.</summary>
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (tween.ParentSequence is not null) continue;
            if (!tween.Alive)
            {
                Release(tween);
                continue;
            }
            _tweens[write++] = tween;
        }
        if (write < _tweens.Count) _tweens.RemoveRange(write, _tweens.Count - write);
    }

    private static void Release(Tween tween)
    {
        if (tween is Sequence sequence) sequence.ReleaseChildren();
        if (tween.Recyclable) tween.ReturnToPool();
    }
}
