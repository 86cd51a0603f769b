using System.Numerics;
using Zorbel.Engine.Core;

namespace Zorbel.Engine.Tweening;

/// <summary>Tweens of an object's transform. Each is bound to the object and dies with it.</summary>
public static class GameObjectTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tweener<Vector3> TweenMove(this GameObject go, Vector3 end, float duration) =>
        Tweens.To(() => go.Position, p => go.Position = p, end, duration).SetOwner(go);

    public static Tweener<Vector3> TweenMove(this GameObject go, Vector2 end, float duration) =>
        go.TweenMove(new Vector3(end, go.Position.Z), duration);

    public static Tweener<float> TweenMoveX(this GameObject go, float end, float duration) =>
        Tweens.To(() => go.Position.X, x => go.Position = go.Position with { X = x }, end, duration).SetOwner(go);

    public static Tweener<float> TweenMoveY(this GameObject go, float end, float duration) =>
        Tweens.To(() => go.Position.Y, y => go.Position = go.Position with { Y = y }, end, duration).SetOwner(go);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static Tweener<Vector3> TweenLocalMove(this GameObject go, Vector3 end, float duration) =>
        Tweens.To(() => go.LocalPosition, p => go.LocalPosition = p, end, duration).SetOwner(go);

    public static Tweener<Vector3> TweenLocalMove(this GameObject go, Vector2 end, float duration) =>
        go.TweenLocalMove(new Vector3(end, go.LocalPosition.Z), duration);

    public static Tweener<float> TweenLocalMoveX(this GameObject go, float end, float duration) =>
        Tweens.To(() => go.LocalPosition.X, x => go.LocalPosition = go.LocalPosition with { X = x }, end, duration).SetOwner(go);

    public static Tweener<float> TweenLocalMoveY(this GameObject go, float end, float duration) =>
        Tweens.To(() => go.LocalPosition.Y, y => go.LocalPosition = go.LocalPosition with { Y = y }, end, duration).SetOwner(go);

    /// <summary>Moves the anchored position of the object's UI rectangle (one is added if missing).</summary>
    public static Tweener<Vector2> TweenAnchorPos(this GameObject go, Vector2 end, float duration)
    {
        var rect = go.AddRect();
        return Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, duration).SetOwner(go);
    }

    /// <summary>Changes the size delta of the object's UI rectangle (one is added if missing).</summary>
    public static Tweener<Vector2> TweenSizeDelta(this GameObject go, Vector2 end, float duration)
    {
        var rect = go.AddRect();
        return Tweens.To(() => rect.SizeDelta, s => rect.SizeDelta = s, end, duration).SetOwner(go);
    }

    public static Tweener<Vector3> TweenScale(this GameObject go, Vector3 end, float duration) =>
        Tweens.To(() => go.LocalScale, s => go.LocalScale = s, end, duration).SetOwner(go);

    /// <summary>Scales evenly on x and y (z too, as a uniform scale).</summary>
    public static Tweener<Vector3> TweenScale(this GameObject go, float end, float duration) =>
        go.TweenScale(new Vector3(end), duration);

    /// <summary>Turns to a world rotation about z in degrees (no wrapping: 1080 spins three times).</summary>
    public static Tweener<float> TweenRotateZ(this GameObject go, float endDegrees, float duration) =>
        Tweens.To(() => go.EulerZ, z => go.EulerZ = z, endDegrees, duration).SetOwner(go);

    public static Tweener<float> TweenLocalRotateZ(this GameObject go, float endDegrees, float duration) =>
        Tweens.To(() => go.LocalEulerZ, z => go.LocalEulerZ = z, endDegrees, duration).SetOwner(go);

    /// <summary>Moves through world-space waypoints at constant speed.</summary>
    public static PathTweener TweenPath(this GameObject go, ReadOnlySpan<Vector3> waypoints, float duration,
        PathType type = PathType.Linear, int resolution = 10) =>
        Tweens.Path(() => go.Position, p => go.Position = p, waypoints, duration, type, resolution).SetOwner(go);

    /// <summary>Moves through waypoints in the parent's space at constant speed.</summary>
    public static PathTweener TweenLocalPath(this GameObject go, ReadOnlySpan<Vector3> waypoints, float duration,
        PathType type = PathType.Linear, int resolution = 10) =>
        Tweens.Path(() => go.LocalPosition, p => go.LocalPosition = p, waypoints, duration, type, resolution).SetOwner(go);

    /// <summary>Kills the tweens bound to this object; returns how many.</summary>
    public static int KillTweens(this GameObject go, bool complete = false) => Tweens.KillOwner(go, complete);
}
