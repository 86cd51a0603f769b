/*
 * Supplies the arithmetic that lets one generic tweener animate float, Vector2, Vector3 and Color.
 * Each closed type picks its two delegates once, in its static initialisers, so Tweener.Apply only
 * invokes a stored delegate and does no type test per frame.
 */
using System.Numerics;
using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Tweening;

/// <summary>Unclamped interpolation and addition for the value types tweens animate (eases overshoot).</summary>
internal static class TweenMath<T> where T : struct
{
    /// <summary>
    /// At t = 1.1, going from 10 to 20 gives 21, which keeps an ease's overshoot visible.
    /// </summary>
    public static readonly Func<T, T, float, T> Lerp = MakeLerp();
    public static readonly Func<T, T, T> Add = MakeAdd();

    private static Func<T, T, float, T> MakeLerp()
    {
        // The cast goes through object because the compiler cannot convert between these delegate
        // types; at run time T is float here, so it succeeds.
        if (typeof(T) == typeof(float)) return (Func<T, T, float, T>)(object)(Func<float, float, float, float>)(static (a, b, t) => a + (b - a) * t);
        if (typeof(T) == typeof(Vector2)) return (Func<T, T, float, T>)(object)(Func<Vector2, Vector2, float, Vector2>)(static (a, b, t) => a + (b - a) * t);
        if (typeof(T) == typeof(Vector3)) return (Func<T, T, float, T>)(object)(Func<Vector3, Vector3, float, Vector3>)(static (a, b, t) => a + (b - a) * t);
        if (typeof(T) == typeof(Color)) return (Func<T, T, float, T>)(object)(Func<Color, Color, float, Color>)(static (a, b, t) =>
            new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t));
        // Thrown inside a static initialiser, so callers see it wrapped in a
        // TypeInitializationException.
        throw new NotSupportedException($"tweens cannot animate {typeof(T).Name}");
    }

    private static Func<T, T, T> MakeAdd()
    {
        if (typeof(T) == typeof(float)) return (Func<T, T, T>)(object)(Func<float, float, float>)(static (a, b) => a + b);
        if (typeof(T) == typeof(Vector2)) return (Func<T, T, T>)(object)(Func<Vector2, Vector2, Vector2>)(static (a, b) => a + b);
        if (typeof(T) == typeof(Vector3)) return (Func<T, T, T>)(object)(Func<Vector3, Vector3, Vector3>)(static (a, b) => a + b);
        // Alpha is summed too, so a relative offset that should keep the opacity needs alpha 0.
        if (typeof(T) == typeof(Color)) return (Func<T, T, T>)(object)(Func<Color, Color, Color>)(static (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A));
        throw new NotSupportedException($"tweens cannot animate {typeof(T).Name}");
    }
}
