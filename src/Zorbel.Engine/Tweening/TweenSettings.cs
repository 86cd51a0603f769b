using Zorbel.Engine.Core;

namespace Zorbel.Engine.Tweening;

/// <summary>Chained settings and callbacks for every kind of tween; each returns the tween it was given.</summary>
public static class TweenSettings
{
    /// <summary>Names the tween (a string or any object) so <see cref="Tweens.Kill"/> can find it.</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween { tween.IdValue = id; return tween; }

    /// <summary>Binds the tween to <paramref name="owner"/>: it dies when the object is destroyed (or deactivated, when asked).</summary>
    public static T SetOwner<T>(this T tween, GameObject? owner, bool killOnDeactivate = false) where T : Tween
    {
        tween.OwnerObject = owner;
        tween.KillOnDeactivate = killOnDeactivate;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween { tween.DelaySeconds = Math.Max(0f, seconds); return tween; }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween { tween.EaseType = ease; tween.CustomEase = null; return tween; }

    /// <summary>A custom curve from progress 0..1 to eased progress.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween { tween.CustomEase = curve; return tween; }

    /// <summary>Plays <paramref name="loops"/> times (-1: for ever), restarting or going back and forth.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (tween.HasStarted) return tween;
        tween.LoopCount = loops < 0 ? -1 : Math.Max(1, loops);
        tween.Looping = type;
        return tween;
    }

    /// <summary>When false the tween survives its end (paused there) until killed, and can be restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween { tween.AutoKill = autoKill; return tween; }

    /// <summary>Runs on real frame time, ignoring the runtime's time scale (pause menus).</summary>
    public static T SetIgnoreTimeScale<T>(this T tween, bool ignore = true) where T : Tween { tween.IgnoreTimeScale = ignore; return tween; }

    /// <summary>This tween's own speed factor.</summary>
    public static T SetTimeScale<T>(this T tween, float scale) where T : Tween { tween.OwnTimeScale = Math.Max(0f, scale); return tween; }

    /// <summary>False keeps the tween object out of the pool, so stored references never see a reused tween.</summary>
    public static T SetRecyclable<T>(this T tween, bool recyclable) where T : Tween { tween.Recyclable = recyclable; return tween; }

    /// <summary>Runs once, when the delay has passed and the tween starts.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween { tween.StartCallback = callback; return tween; }

    /// <summary>Runs each time the tween changed its value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween { tween.UpdateCallback = callback; return tween; }

    /// <summary>Runs at the end of each loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween { tween.StepCompleteCallback = callback; return tween; }

    /// <summary>Runs when the last loop ends (never for an endless tween, unless it is completed).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween { tween.CompleteCallback = callback; return tween; }

    /// <summary>Runs when the tween dies, by a kill, its owner or its auto-kill.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween { tween.KillCallback = callback; return tween; }

    /// <summary>Starts paused; <see cref="Tween.Play"/> starts it.</summary>
    public static T Paused<T>(this T tween) where T : Tween { tween.Pause(); return tween; }
}
