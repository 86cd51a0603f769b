using Zorbel.Engine.Core;

namespace Zorbel.Engine.Tweening;

/// <summary>Dead tweens of one kind kept for reuse, so a game that tweens all the time stops allocating.</summary>
internal static class TweenPool<T> where T : Tween, new()
{
    private static readonly Stack<T> Free = new();

    static TweenPool() => EngineStatics.Register(static () => Free.Clear());

    public static T Take() => Free.Count > 0 ? Free.Pop() : new T();

    public static void Return(T tween)
    {
        tween.ResetForPool();
        if (Free.Count < 4096) Free.Push(tween);
    }
}
