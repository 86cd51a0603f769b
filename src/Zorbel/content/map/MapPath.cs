using System.Numerics;

namespace Zorbel.Content;

/// <summary>
/// The winding path of one map page in design units (page centre origin, y up): through the six
/// level spots, with the neighbouring pages' spots on each side so the curve joins its neighbours
/// without a kink.
/// </summary>
public static class MapPath
{
    /// <summary>Height of a map page, and the distance between two pages.</summary>
    public const float PageHeight = 480f;

    public const float PageWidth = 720f;

    /// <summary>The level spots of every page, from its first level to its sixth.</summary>
    public static readonly Vector2[] Spots =
    [
        new(-111, -241), new(56, -241), new(226, -116), new(78, -10), new(-85, -7), new(-224, 127),
    ];

    /// <summary>The previous page's last two spots, this page's six and the next page's first two.</summary>
    public static Vector2[] ControlPoints()
    {
        var points = new List<Vector2>
        {
            Spots[4] - new Vector2(0, PageHeight), Spots[5] - new Vector2(0, PageHeight),
        };
        points.AddRange(Spots);
        points.Add(Spots[0] + new Vector2(0, PageHeight));
        points.Add(Spots[1] + new Vector2(0, PageHeight));
        return points.ToArray();
    }

    /// <summary>Points along the curve from the previous page's last spot to the next page's first, <paramref name="perSegment"/> per segment.</summary>
    public static List<Vector2> Sample(int perSegment)
    {
        var p = ControlPoints();
        var result = new List<Vector2>();
        for (var i = 1; i < p.Length - 2; i++)
            for (var s = 0; s < perSegment; s++)
                result.Add(CatmullRom(p[i - 1], p[i], p[i + 1], p[i + 2], s / (float)perSegment));
        result.Add(p[^2]);
        return result;
    }

    /// <summary>Evenly spaced points along the curve, <paramref name="spacing"/> design units apart, kept inside the page.</summary>
    public static List<Vector2> EvenDots(float spacing)
    {
        var curve = Sample(24);
        var dots = new List<Vector2>();
        var carried = spacing / 2f;
        for (var i = 1; i < curve.Count; i++)
        {
            var a = curve[i - 1];
            var b = curve[i];
            var length = Vector2.Distance(a, b);
            var at = carried;
            while (at <= length)
            {
                var point = Vector2.Lerp(a, b, at / length);
                if (point.Y >= -PageHeight / 2f && point.Y < PageHeight / 2f) dots.Add(point);
                at += spacing;
            }
            carried = at - length;
        }
        return dots;
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
