using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Ui;

/// <summary>
/// Clips its subtree to its rectangle: drawing (a mask begin before the subtree, a mask end after)
/// and pointer input (nothing outside the rectangle can be hit).
/// </summary>
public sealed class RectMask : Component, IRenderScope
{
    protected override void Awake() => GameObject.AddRect();

    public RectF LocalRect => GameObject.Rect?.LocalRect ?? default;

    /// <summary>Whether a point of this object's local space lies inside the clip.</summary>
    public bool Contains(Vector2 localPoint) => LocalRect.Contains(localPoint);

    void IRenderScope.BeginScope(RenderContext context, in Matrix3x2 toScreen)
    {
        ref var c = ref context.Add(DrawKind.MaskBegin, this, toScreen);
        c.Rect = LocalRect;
    }

    void IRenderScope.EndScope(RenderContext context, in Matrix3x2 toScreen)
    {
        ref var c = ref context.Add(DrawKind.MaskEnd, this, toScreen);
        c.Rect = LocalRect;
    }
}
