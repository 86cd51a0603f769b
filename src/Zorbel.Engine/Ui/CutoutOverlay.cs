using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Input;
using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Ui;

/// <summary>
/// A veil over its rectangle (usually the whole screen) with a circular or rectangular hole, for
/// tutorials: it takes every touch except those inside the hole, which reach what lies below.
/// </summary>
public sealed class CutoutOverlay : Graphic, IRaycastFilter
{
    [field: SerializeField] public HoleShape Shape { get; set; } = HoleShape.Circle;

    /// <summary>Centre of the hole in this object's local space.</summary>
    [field: SerializeField] public Vector2 HoleCenter { get; set; }

    /// <summary>Radius of a circular hole.</summary>
    [field: SerializeField] public float HoleRadius { get; set; }

    /// <summary>Half width and half height of a rectangular hole.</summary>
    [field: SerializeField] public Vector2 HoleHalfSize { get; set; }

    /// <summary>
    /// Where touches pass through the veil, in local space; when unset, the hole itself. A
    /// tutorial lets touches through only onto the control it explains, not the whole hole.
    /// </summary>
    public RectF? TouchPassArea { get; set; }

    /// <summary>The hole's bounding box in local space (the circle's square for a circle).</summary>
    public RectF Hole => Shape switch
    {
        HoleShape.Circle => new RectF(HoleCenter.X - HoleRadius, HoleCenter.Y - HoleRadius, HoleRadius * 2, HoleRadius * 2),
        HoleShape.Rectangle => new RectF(HoleCenter.X - HoleHalfSize.X, HoleCenter.Y - HoleHalfSize.Y, HoleHalfSize.X * 2, HoleHalfSize.Y * 2),
        _ => default,
    };

    public bool IsInsideHole(Vector2 localPoint) => Shape switch
    {
        HoleShape.Circle => Vector2.DistanceSquared(localPoint, HoleCenter) <= HoleRadius * HoleRadius,
        HoleShape.Rectangle => MathF.Abs(localPoint.X - HoleCenter.X) <= HoleHalfSize.X && MathF.Abs(localPoint.Y - HoleCenter.Y) <= HoleHalfSize.Y,
        _ => false,
    };

    /// <summary>
    /// Puts the hole around <paramref name="target"/>'s rectangle: a circle through its corners (plus
    /// <paramref name="margin"/>), or a rectangle of its size grown by <paramref name="margin"/> on each side.
    /// </summary>
    public void FitHoleTo(GameObject target, HoleShape shape, float margin = 0f)
    {
        Shape = shape;
        Span<Vector2> corners = stackalloc Vector2[4];
        if (target.Rect is { } rect) rect.GetWorldCorners(corners);
        else corners.Fill(new Vector2(target.Position.X, target.Position.Y));
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var world in corners)
        {
            var local = GameObject.InverseTransformPoint(world);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        HoleCenter = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        HoleRadius = half.Length() + margin;
        HoleHalfSize = half + new Vector2(margin);
    }

    bool IRaycastFilter.IsRaycastLocationValid(Vector2 localPoint) =>
        TouchPassArea is { } pass ? !pass.Contains(localPoint) : !IsInsideHole(localPoint);

    protected internal override void Render(RenderContext context, in Matrix3x2 toScreen)
    {
        ref var c = ref context.Add(DrawKind.Cutout, this, toScreen);
        c.Rect = LocalRect;
        c.Color = TintedColor(context);
        c.Material = Material;
        c.Blend = Material?.Blend ?? BlendMode.Alpha;
        c.HoleShape = Shape;
        c.Hole = Hole;
    }
}
