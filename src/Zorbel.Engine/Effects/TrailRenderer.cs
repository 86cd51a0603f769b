using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Engine.Effects;

/// <summary>
/// A ribbon behind a moving object: it records the object's recent world positions (a new point
/// once the object moved <see cref="MinVertexDistance"/>, each kept for <see cref="Time"/> seconds)
/// and draws them as one mesh that narrows and fades from the head to the tail. The point store and
/// the mesh arrays are reused, so a running trail allocates nothing once grown.
/// </summary>
public sealed class TrailRenderer : Graphic
{
    private Vector2[] _points = new Vector2[32];
    private double[] _births = new double[32];
    private int _first;
    private int _count;
    // The last point recorded, even once expired: a trail at rest stays empty rather than re-adding it.
    private Vector2 _lastPushed;
    private bool _hasLast;
    private readonly MeshData _mesh = new();

    public TrailRenderer() => RaycastTarget = false;

    /// <summary>Seconds a point lives.</summary>
    [field: SerializeField] public float Time { get; set; } = 0.5f;
    [field: SerializeField] public float MinVertexDistance { get; set; } = 4f;
    [field: SerializeField] public float StartWidth { get; set; } = 20f;
    [field: SerializeField] public float EndWidth { get; set; }
    [field: SerializeField] public Color StartColor { get; set; } = Color.White;
    [field: SerializeField] public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>While false the trail adds no points; the recorded ones still fade away.</summary>
    [field: SerializeField] public bool Emitting { get; set; } = true;
    /// <summary>Texture along the ribbon (u from head to tail, v across); null draws plain colour.</summary>
    [field: SerializeField] public Sprite? Sprite { get; set; }
    [field: SerializeField] public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>Recorded points, the moving head not included.</summary>
    public int PositionCount => _count;

    /// <summary>The recorded world position at <paramref name="index"/> (0 is the oldest).</summary>
    public Vector2 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _points[(_first + index) % _points.Length];
    }

    /// <summary>Forgets every recorded point (a pooled trail moved to a new start).</summary>
    public void Clear()
    {
        _first = 0;
        _count = 0;
        _hasLast = false;
    }

    protected override void OnEnable() => Clear();

    protected internal override void LateUpdate()
    {
        var now = Runtime.Current!.Time.Time;
        while (_count > 0 && now - _births[_first] >= Time)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }
        if (!Emitting) return;
        var p = Head();
        if (_hasLast && Vector2.DistanceSquared(p, _lastPushed) < MinVertexDistance * MinVertexDistance) return;
        Push(p, now);
        _lastPushed = p;
        _hasLast = true;
    }

    private Vector2 Head()
    {
        var w = GameObject.Position;
        return new Vector2(w.X, w.Y);
    }

    private Vector2 Last() => _points[(_first + _count - 1) % _points.Length];

    private void Push(Vector2 p, double time)
    {
        if (_count == _points.Length) Grow();
        var i = (_first + _count) % _points.Length;
        _points[i] = p;
        _births[i] = time;
        _count++;
    }

    private void Grow()
    {
        var points = new Vector2[_points.Length * 2];
        var births = new double[_points.Length * 2];
        for (var k = 0; k < _count; k++)
        {
            points[k] = _points[(_first + k) % _points.Length];
            births[k] = _births[(_first + k) % _points.Length];
        }
        _points = points;
        _births = births;
        _first = 0;
    }

    protected internal override void Render(RenderContext context, in Matrix3x2 toScreen)
    {
        var rt = Runtime.Current;
        if (rt is null || _count == 0) return;
        var head = Head();
        var withHead = Emitting && Vector2.DistanceSquared(head, Last()) > 1e-6f;
        var n = _count + (withHead ? 1 : 0);
        if (n < 2) return;
        BuildMesh(n, head, withHead, rt.Time.Time, context.Alpha);
        ref var c = ref context.Add(DrawKind.Mesh, this, GameObject.WorldToLocalMatrix * toScreen);
        c.Mesh = _mesh;
        c.Sprite = Sprite;
        // The vertex colours already carry the tint and the group alpha.
        c.Color = Rendering.Color.White;
        c.Material = Material;
        c.Blend = Material?.Blend == BlendMode.Additive ? BlendMode.Additive : Blend;
    }

    /// <summary>Two vertices per point (oldest first), across the ribbon, in world space.</summary>
    private void BuildMesh(int n, Vector2 head, bool withHead, double now, float groupAlpha)
    {
        _mesh.EnsureCapacity(n * 2, (n - 1) * 6);
        var tint = Color;
        var life = Math.Max(1e-4f, Time);
        for (var k = 0; k < n; k++)
        {
            var p = PointAt(k, head, withHead);
            var age = k < _count ? (float)(now - _births[(_first + k) % _points.Length]) : 0f;
            var u = Math.Clamp(age / life, 0f, 1f); // 0 at the head, 1 at the tail
            var before = PointAt(Math.Max(0, k - 1), head, withHead);
            var after = PointAt(Math.Min(n - 1, k + 1), head, withHead);
            var along = after - before;
            var normal = along.LengthSquared() > 1e-8f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.UnitY;
            var half = (StartWidth + (EndWidth - StartWidth) * u) * 0.5f;
            var color = Color.Lerp(StartColor, EndColor, u) * tint;
            color = color with { A = color.A * groupAlpha };
            _mesh.Positions[2 * k] = p + normal * half;
            _mesh.Positions[2 * k + 1] = p - normal * half;
            _mesh.Uvs[2 * k] = new Vector2(u, 0f);
            _mesh.Uvs[2 * k + 1] = new Vector2(u, 1f);
            _mesh.Colors[2 * k] = color;
            _mesh.Colors[2 * k + 1] = color;
        }
        var idx = 0;
        for (var k = 0; k < n - 1; k++)
        {
            var a = 2 * k;
            _mesh.Indices[idx++] = a;
            _mesh.Indices[idx++] = a + 1;
            _mesh.Indices[idx++] = a + 2;
            _mesh.Indices[idx++] = a + 2;
            _mesh.Indices[idx++] = a + 1;
            _mesh.Indices[idx++] = a + 3;
        }
        _mesh.VertexCount = n * 2;
        _mesh.IndexCount = idx;
    }

    private Vector2 PointAt(int k, Vector2 head, bool withHead) =>
        k < _count ? _points[(_first + k) % _points.Length] : head;
}
