using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Engine.Testing;

/// <summary>
/// Drives the pointer of a <see cref="HeadlessHost"/> at canvas (design space) points: each call
/// queues the event as the host would, converted to screen pixels through the root canvas mapping,
/// and steps one frame so the event is routed.
/// </summary>
public sealed class HeadlessPointer
{
    private readonly HeadlessHost _host;

    internal HeadlessPointer(HeadlessHost host) => _host = host;

    /// <summary>The pointer id the calls use (0 = the mouse or first finger).</summary>
    public int PointerId { get; set; }

    /// <summary>Where the pointer is, in canvas units.</summary>
    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>A canvas point in screen pixels (origin bottom-left) through the front-most root canvas's scaler.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        var rt = _host.Runtime;
        var canvas = MappingCanvas(rt);
        return canvas is null
            ? canvasPoint + new Vector2(rt.Screen.Width / 2f, rt.Screen.Height / 2f)
            : Vector2.Transform(canvasPoint, canvas.CanvasToScreen(rt.Screen));
    }

    public HeadlessPointer Press(Vector2 canvasPoint)
    {
        Position = canvasPoint;
        IsDown = true;
        _host.Runtime.Input.PointerDown(CanvasToScreen(canvasPoint), PointerId);
        _host.Step();
        return this;
    }

    public HeadlessPointer Press(float x, float y) => Press(new Vector2(x, y));

    /// <summary>Moves to the point in one event (one frame).</summary>
    public HeadlessPointer MoveTo(Vector2 canvasPoint)
    {
        Position = canvasPoint;
        _host.Runtime.Input.PointerMove(CanvasToScreen(canvasPoint), PointerId);
        _host.Step();
        return this;
    }

    /// <summary>Moves to the point in <paramref name="steps"/> equal moves, one frame each.</summary>
    public HeadlessPointer DragTo(Vector2 canvasPoint, int steps = 10)
    {
        var from = Position;
        steps = Math.Max(1, steps);
        for (var i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, canvasPoint, i / (float)steps));
        return this;
    }

    /// <summary>Releases where the pointer is.</summary>
    public HeadlessPointer Release()
    {
        IsDown = false;
        _host.Runtime.Input.PointerUp(CanvasToScreen(Position), PointerId);
        _host.Step();
        return this;
    }

    /// <summary>Releases at the point (moving there within the same event).</summary>
    public HeadlessPointer ReleaseAt(Vector2 canvasPoint)
    {
        Position = canvasPoint;
        return Release();
    }

    /// <summary>Press and release at one point: a tap.</summary>
    public HeadlessPointer Click(Vector2 canvasPoint) => Press(canvasPoint).Release();

    public HeadlessPointer Click(float x, float y) => Click(new Vector2(x, y));

    /// <summary>Press at <paramref name="from"/>, drag to <paramref name="to"/> in steps, release there.</summary>
    public HeadlessPointer Swipe(Vector2 from, Vector2 to, int steps = 10) => Press(from).DragTo(to, steps).Release();

    /// <summary>One wheel event at the point.</summary>
    public HeadlessPointer Scroll(Vector2 canvasPoint, float lines)
    {
        Position = canvasPoint;
        _host.Runtime.Input.Scroll(CanvasToScreen(canvasPoint), lines, PointerId);
        _host.Step();
        return this;
    }

    private static Canvas? MappingCanvas(Runtime rt)
    {
        Canvas? best = null;
        foreach (var c in rt.Canvases.All)
        {
            if (!c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            if (best is null || c.SortingOrder >= best.SortingOrder) best = c;
        }
        return best;
    }
}
