using Zorbel.Engine.Core;

namespace Zorbel.Engine.Tweening;

/// <summary>Dead tweens of one kind kept for reuse, so a game that tweens all the time stops allocating.</summary>
internal static class TweenPool<T> where T : Tween, new()
{
    private static readonly ContextSlot<Stack<T>> FreeSlot = new(static () => new Stack<T>());
    private static Stack<T> Free => FreeSlot.Value;

    public static T Take()
    {
        if (Free.Count == 0) return new T();
        var tween = Free.Pop();
        tween.Pooled = false;
        return tween;
    }

    /// <summary>
    /// Puts a dead tween back. A tween can be handed back twice in one clean-up (by its sequence
    /// and by the running list when both die in the frame they were made): the second is ignored,
    /// or two later users would share one object.
    /// </summary>
    public static void Return(T tween)
    {
        if (tween.Pooled) return;
        tween.ResetForPool();
        if (Free.Count >= 4096) return;
        tween.Pooled = true;
        Free.Push(tween);
    }
}
