using System.Numerics;

namespace Zorbel.Engine.Tweening;

/// <summary>
/// Moves a position through waypoints, starting from where it is when the tween starts, at
/// constant speed along the whole path (eases apply to the distance travelled).
/// </summary>
public sealed class PathTweener : Tween
{
    private Func<Vector3>? _getter;
    private Action<Vector3>? _setter;
    private Vector3[] _waypoints = Array.Empty<Vector3>();
    private int _waypointCount;
    private PathType _type;
    private int _resolution;
    // The path as a polyline and the distance from the start to each of its points.
    private Vector3[] _points = Array.Empty<Vector3>();
    private float[] _distances = Array.Empty<float>();
    private int _pointCount;

    public PathType PathType => _type;

    /// <summary>Length of the whole path; known once the tween started.</summary>
    public float PathLength => _pointCount > 0 ? _distances[_pointCount - 1] : 0f;

    internal void Setup(Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> waypoints, PathType type, int resolution)
    {
        _getter = getter;
        _setter = setter;
        _type = type;
        _resolution = Math.Max(1, resolution);
        if (_waypoints.Length < waypoints.Length) _waypoints = new Vector3[waypoints.Length];
        waypoints.CopyTo(_waypoints);
        _waypointCount = waypoints.Length;
        var segments = _waypointCount;
        var needed = 1 + segments * (type == PathType.Linear ? 1 : _resolution);
        if (_points.Length < needed)
        {
            _points = new Vector3[needed];
            _distances = new float[needed];
        }
    }

    protected override void OnStartup()
    {
        var start = _getter!();
        _pointCount = 0;
        AddPoint(start);
        for (var i = 0; i < _waypointCount; i++)
        {
            var a = i == 0 ? start : _waypoints[i - 1];
            var b = _waypoints[i];
            if (_type == PathType.Linear)
            {
                AddPoint(b);
                continue;
            }
            // Mirrored end points make the curve leave the start and reach the end naturally.
            var before = i == 0 ? start - (b - start) : i == 1 ? start : _waypoints[i - 2];
            var after = i + 1 < _waypointCount ? _waypoints[i + 1] : b + (b - a);
            for (var s = 1; s <= _resolution; s++) AddPoint(CatmullRom(before, a, b, after, s / (float)_resolution));
        }
    }

    private void AddPoint(Vector3 p)
    {
        var d = _pointCount == 0 ? 0f : _distances[_pointCount - 1] + Vector3.Distance(_points[_pointCount - 1], p);
        _points[_pointCount] = p;
        _distances[_pointCount] = d;
        _pointCount++;
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    protected override void Apply(float eased, float position, bool silent)
    {
        if (_pointCount == 0) return;
        _setter!(PointAtDistance(eased * PathLength));
    }

    private Vector3 PointAtDistance(float distance)
    {
        if (_pointCount == 1) return _points[0];
        // Distances outside the path (overshooting eases) extend the first or last segment.
        int lo = 0, hi = _pointCount - 1;
        if (distance <= 0f) hi = 1;
        else if (distance >= _distances[hi]) lo = hi - 1;
        else
        {
            while (hi - lo > 1)
            {
                var mid = (lo + hi) >> 1;
                if (_distances[mid] <= distance) lo = mid;
                else hi = mid;
            }
        }
        var length = _distances[hi] - _distances[lo];
        var t = length > 0 ? (distance - _distances[lo]) / length : 1f;
        return Vector3.Lerp(_points[lo], _points[hi], t);
    }

    internal override void ResetForPool()
    {
        base.ResetForPool();
        _getter = null;
        _setter = null;
        _waypointCount = 0;
        _pointCount = 0;
    }

    internal override void ReturnToPool() => TweenPool<PathTweener>.Return(this);
}
