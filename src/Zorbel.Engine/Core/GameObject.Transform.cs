using System.Numerics;

namespace Zorbel.Engine.Core;

/// <summary>
/// The transform: local position (x, y and a depth z that only orders nothing), rotation about z in
/// degrees, scale, and an optional UI rectangle. World space is the canvas design space (y up).
/// </summary>
public sealed partial class GameObject
{
    private Vector3 _localPosition;
    private float _localEulerZ;
    private Vector3 _localScale = Vector3.One;
    private RectTransform? _rect;

    /// <summary>The UI rectangle, or null for a plain object. <see cref="AddRect"/> gives one.</summary>
    public RectTransform? Rect => _rect;

    public bool HasRect => _rect is not null;

    /// <summary>Gives the object a rectangle (centre anchors and pivot, the given size) unless it has one.</summary>
    public RectTransform AddRect(float width = 100, float height = 100)
    {
        if (_rect is null)
        {
            var local = _localPosition;
            _rect = new RectTransform(this) { SizeDelta = new Vector2(width, height) };
            LocalPosition = local;
        }
        return _rect;
    }

    internal void SetRect(RectTransform rect) => _rect = rect;

    public Vector3 LocalPosition
    {
        get
        {
            if (_rect is null) return _localPosition;
            var p = _rect.AnchorReference() + _rect.AnchoredPosition;
            return new Vector3(p, _localPosition.Z);
        }
        set
        {
            if (_rect is null) { _localPosition = value; return; }
            _localPosition.Z = value.Z;
            _rect.AnchoredPosition = new Vector2(value.X, value.Y) - _rect.AnchorReference();
        }
    }

    public float LocalEulerZ { get => _localEulerZ; set => _localEulerZ = value; }

    public Vector3 LocalScale { get => _localScale; set => _localScale = value; }

    /// <summary>The rotation about z in world space, in degrees.</summary>
    public float EulerZ
    {
        get
        {
            var r = 0f;
            for (var o = this; o is not null; o = o._parent) r += o._localEulerZ;
            return r;
        }
        set => _localEulerZ = value - (_parent?.EulerZ ?? 0f);
    }

    public Vector3 LossyScale
    {
        get
        {
            var s = Vector3.One;
            for (var o = this; o is not null; o = o._parent) s *= o._localScale;
            return s;
        }
    }

    /// <summary>The matrix from this object's local space into its parent's space (row vectors).</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var p = LocalPosition;
            return LocalMatrixAt(new Vector2(p.X, p.Y));
        }
    }

    internal Matrix3x2 LocalMatrixAt(Vector2 position)
    {
        var m = Matrix3x2.CreateScale(_localScale.X, _localScale.Y);
        if (_localEulerZ != 0f) m *= Matrix3x2.CreateRotation(_localEulerZ * (MathF.PI / 180f));
        m.M31 += position.X;
        m.M32 += position.Y;
        return m;
    }

    public Matrix3x2 LocalToWorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            return _parent is null ? m : m * _parent.LocalToWorldMatrix;
        }
    }

    public Matrix3x2 WorldToLocalMatrix =>
        Matrix3x2.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix3x2.Identity;

    /// <summary>The world position; z is the sum of the local depths.</summary>
    public Vector3 Position
    {
        get
        {
            var w = LocalToWorldMatrix;
            var z = 0f;
            for (var o = this; o is not null; o = o._parent) z += o._localPosition.Z;
            return new Vector3(w.M31, w.M32, z);
        }
        set
        {
            var local = _parent is null
                ? new Vector2(value.X, value.Y)
                : _parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            var parentZ = 0f;
            for (var o = _parent; o is not null; o = o._parent) parentZ += o._localPosition.Z;
            LocalPosition = new Vector3(local, value.Z - parentZ);
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocalMatrix);

    public Vector2 TransformVector(Vector2 local) => Vector2.TransformNormal(local, LocalToWorldMatrix);

    public Vector2 InverseTransformVector(Vector2 world) => Vector2.TransformNormal(world, WorldToLocalMatrix);
}
