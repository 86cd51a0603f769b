using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Tweening;

/// <summary>
/// Makes tweens and controls them by id. A tween starts playing at once and is stepped after the
/// components' Update each frame, by the scaled frame time unless told otherwise.
/// </summary>
public static class Tweens
{
    /// <summary>The ease a new tween gets (sequences always start linear).</summary>
    public static Ease DefaultEase { get => DefaultEaseSlot.Value; set => DefaultEaseSlot.Value = value; }
    private static readonly ContextSlot<Ease> DefaultEaseSlot = new(Ease.OutQuad);

    /// <summary>Whether new tweens go back to the pool when they die.</summary>
    public static bool DefaultRecyclable { get => DefaultRecyclableSlot.Value; set => DefaultRecyclableSlot.Value = value; }
    private static readonly ContextSlot<bool> DefaultRecyclableSlot = new(true);

    /// <summary>A speed factor for every tween of the runtime.</summary>
    public static float TimeScale
    {
        get => TweenManager.IfRunning?.TimeScale ?? 1f;
        set => TweenManager.Current.TimeScale = value;
    }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) => Make(getter, setter, end, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) => Make(getter, setter, end, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) => Make(getter, setter, end, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) => Make(getter, setter, end, duration);

    /// <summary>Tweens only the alpha of a colour.</summary>
    public static Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration) =>
        Make(() => getter().A, a => setter(getter() with { A = a }), endAlpha, duration);

    /// <summary>Moves a position through <paramref name="waypoints"/> at constant speed.</summary>
    public static PathTweener Path(Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> waypoints, float duration,
        PathType type = PathType.Linear, int resolution = 10)
    {
        var tween = TweenPool<PathTweener>.Take();
        tween.Setup(getter, setter, waypoints, type, resolution);
        return Register(tween, duration, DefaultEase);
    }

    /// <summary>An empty sequence to fill with Append, Join, Insert and callbacks.</summary>
    public static Sequence Sequence() => Register(TweenPool<Sequence>.Take(), 0f, Ease.Linear);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds.</summary>
    public static Sequence DelayedCall(float delay, Action callback, bool ignoreTimeScale = false) =>
        Sequence().AppendInterval(delay).AppendCallback(callback).SetIgnoreTimeScale(ignoreTimeScale);

    private static Tweener<T> Make<T>(Func<T> getter, Action<T> setter, T end, float duration) where T : struct
    {
        var tween = TweenPool<Tweener<T>>.Take();
        tween.Setup(getter, setter, end);
        return Register(tween, duration, DefaultEase);
    }

    private static T Register<T>(T tween, float duration, Ease ease) where T : Tween
    {
        var manager = TweenManager.Current;
        tween.Activate(duration, ease);
        manager.Add(tween);
        return tween;
    }

    // ----- by id -----

    /// <summary>Kills the running tweens with this id (completing them first when asked); returns how many.</summary>
    public static int Kill(object id, bool complete = false) => ForEach(id, null, complete ? Op.KillComplete : Op.Kill);

    /// <summary>Completes the running tweens with this id; returns how many.</summary>
    public static int Complete(object id) => ForEach(id, null, Op.Complete);

    public static int Pause(object id) => ForEach(id, null, Op.Pause);

    public static int Play(object id) => ForEach(id, null, Op.Play);

    public static int Restart(object id) => ForEach(id, null, Op.Restart);

    /// <summary>True when a live tween has this id (and is playing, when asked).</summary>
    public static bool IsTweening(object id, bool alsoCheckIfPlaying = false)
    {
        var list = TweenManager.IfRunning?.Tweens;
        if (list is null) return false;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.Alive && t.ParentSequence is null && Equals(t.IdValue, id) && (!alsoCheckIfPlaying || t.IsPlaying)) return true;
        }
        return false;
    }

    /// <summary>Kills the tweens bound to <paramref name="owner"/>; returns how many.</summary>
    public static int KillOwner(GameObject owner, bool complete = false) => ForEach(null, owner, complete ? Op.KillComplete : Op.Kill);

    /// <summary>Kills every tween; returns how many.</summary>
    public static int KillAll(bool complete = false) => ForEach(null, null, complete ? Op.KillComplete : Op.Kill, all: true);

    /// <summary>Live tweens at the top level (not inside sequences).</summary>
    public static int ActiveCount
    {
        get
        {
            var list = TweenManager.IfRunning?.Tweens;
            if (list is null) return 0;
            var n = 0;
            for (var i = 0; i < list.Count; i++)
                if (list[i].Alive && list[i].ParentSequence is null) n++;
            return n;
        }
    }

    private enum Op { Kill, KillComplete, Complete, Pause, Play, Restart }

    private static int ForEach(object? id, GameObject? owner, Op op, bool all = false)
    {
        var list = TweenManager.IfRunning?.Tweens;
        if (list is null) return 0;
        var count = 0;
        // Callbacks may add tweens; those are not matched by this call.
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            var t = list[i];
            if (!t.Alive || t.ParentSequence is not null) continue;
            var match = all || (owner is not null ? t.OwnerObject == owner : Equals(t.IdValue, id));
            if (!match) continue;
            count++;
            switch (op)
            {
                case Op.Kill: t.Kill(); break;
                case Op.KillComplete: t.Kill(complete: true); break;
                case Op.Complete: t.Complete(); break;
                case Op.Pause: t.Pause(); break;
                case Op.Play: t.Play(); break;
                case Op.Restart: t.Restart(); break;
            }
        }
        return count;
    }
}
