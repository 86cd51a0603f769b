using System.Numerics;

namespace Zorbel.Engine.Core;

/// <summary>A rectangle in local space with position and size.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
    public static RectF FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}

/// <summary>
/// The UI layout of an object: anchors (fractions of the parent's rectangle), pivot, anchored
/// position and size delta, as in the common UI layout model. The object's local position is its
/// pivot point in the parent's space.
/// </summary>
public sealed class RectTransform
{
    private readonly GameObject _owner;

    internal RectTransform(GameObject owner) => _owner = owner;

    public GameObject GameObject => _owner;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; }

    internal RectTransform CopyFor(GameObject owner) => new(owner)
    {
        AnchorMin = AnchorMin, AnchorMax = AnchorMax, Pivot = Pivot,
        AnchoredPosition = AnchoredPosition, SizeDelta = SizeDelta,
    };

    private Vector2 ParentSize => _owner.Parent?.Rect?.Size ?? Vector2.Zero;

    private RectF ParentRect => _owner.Parent?.Rect?.LocalRect ?? default;

    /// <summary>Width and height after the anchors stretched the size delta.</summary>
    public Vector2 Size
    {
        get
        {
            var stretch = AnchorMax - AnchorMin;
            if (stretch == Vector2.Zero) return SizeDelta;
            return SizeDelta + stretch * ParentSize;
        }
        set
        {
            var stretch = AnchorMax - AnchorMin;
            SizeDelta = stretch == Vector2.Zero ? value : value - stretch * ParentSize;
        }
    }

    public float Width { get => Size.X; set => Size = new Vector2(value, Size.Y); }
    public float Height { get => Size.Y; set => Size = new Vector2(Size.X, value); }

    /// <summary>The rectangle in the object's own space (the pivot is the origin).</summary>
    public RectF LocalRect
    {
        get
        {
            var size = Size;
            return new RectF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The parent-space point that an anchored position of zero puts the pivot on.</summary>
    internal Vector2 AnchorReference()
    {
        var parent = _owner.Parent?.Rect;
        if (parent is null) return Vector2.Zero;
        var pr = parent.LocalRect;
        var anchor = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
        return pr.Min + pr.Size * anchor;
    }

    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var offsetMax = OffsetMax;
            SizeDelta = offsetMax - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var offsetMin = OffsetMin;
            SizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + SizeDelta * Pivot;
        }
    }

    /// <summary>Stretches the rectangle over the whole parent.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>True when the world point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world) => LocalRect.Contains(_owner.InverseTransformPoint(world));

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        var m = _owner.LocalToWorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }
}
