using System.Numerics;
using Zorbel.Engine.Core;

namespace Zorbel.Engine.Ui;

/// <summary>Conversions between screen pixels and the local space of UI objects.</summary>
public static class UiGeometry
{
    /// <summary>
    /// The screen point (pixels, origin bottom-left) in <paramref name="go"/>'s local space, through
    /// the mapping of the root canvas above it (the world is that canvas's design space).
    /// </summary>
    public static Vector2 ScreenToLocal(GameObject go, Vector2 screenPoint)
    {
        var world = ScreenToWorld(go, screenPoint);
        return go.InverseTransformPoint(world);
    }

    /// <summary>The screen point in world (design) space of the root canvas above <paramref name="go"/>.</summary>
    public static Vector2 ScreenToWorld(GameObject go, Vector2 screenPoint)
    {
        var canvas = go.GetComponentInParent<Canvas>()?.RootCanvas;
        var rt = Runtime.Current;
        if (canvas is null || rt is null) return screenPoint;
        return canvas.ScreenToCanvas(screenPoint, rt.Screen);
    }

    /// <summary>A world (design space) point in screen pixels through the root canvas above <paramref name="go"/>.</summary>
    public static Vector2 WorldToScreen(GameObject go, Vector2 world)
    {
        var canvas = go.GetComponentInParent<Canvas>()?.RootCanvas;
        var rt = Runtime.Current;
        if (canvas is null || rt is null) return world;
        return Vector2.Transform(world, canvas.CanvasToScreen(rt.Screen));
    }
}
