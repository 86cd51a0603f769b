using System.Numerics;

namespace Zorbel.Board.Model;

/// <summary>
/// The bounce path of a shot in play-area coordinates: from the launcher through the aim point,
/// off the side walls at ±<c>wallX</c>, up to the ceiling (or, for a path turning downward, the
/// launcher height). The aim line and the level bot both walk it.
/// </summary>
public static class AimPath
{
    /// <summary>Segments one path may have at most; only a degenerate wall distance comes near it.</summary>
    public const int MaxSegments = 64;

    /// <summary>Where the segment S→E first meets a wall, the ceiling or the floor; true for a wall.</summary>
    public static bool nextCorner(Vector3 s, Vector3 e, float wallX, float ceiling, float floor, out Vector3 p)
    {
        var dx = e.X - s.X;
        var dy = e.Y - s.Y;
        if (dx == 0)
        {
            // Straight up (or down): no wall is ever met, the path runs to the ceiling.
            p = new Vector3(s.X, dy >= 0 ? ceiling : floor, 0);
            return false;
        }
        var wx = wallX * MathF.Sign(dx);
        p = new Vector3(wx, s.Y + dy * (wx - s.X) / dx, 0);
        if (p.Y >= ceiling)
        {
            p = new Vector3(Zorbel_Func.getSimilarTriangles(s, p, ceiling, 0), ceiling, 0);
            return false;
        }
        if (p.Y < floor)
        {
            p = new Vector3(Zorbel_Func.getSimilarTriangles(s, p, floor, 0), floor, 0);
            return false;
        }
        return true;
    }

    /// <summary>After a wall at <paramref name="p"/>, the mirrored direction's next aim point: the same rise, back toward the start's side.</summary>
    public static Vector3 mirrored(Vector3 s, Vector3 p) => new(s.X, 2 * p.Y - s.Y, 0);

    /// <summary>The corners of the ball's path from <paramref name="start"/> toward <paramref name="toward"/>, appended to <paramref name="into"/> after the start.</summary>
    public static void ballPath(Vector3 start, Vector3 toward, float wallX, float ceiling, float floor, List<Vector3> into)
    {
        into.Add(start);
        var s = start;
        var e = toward;
        for (var segment = 0; segment < MaxSegments; segment++)
        {
            var isWall = nextCorner(s, e, wallX, ceiling, floor, out var p);
            into.Add(p);
            if (!isWall) return;
            e = mirrored(s, p);
            s = p;
        }
    }
}
