using System.Numerics;
using Zorbel.Board;
using Zorbel.Board.Model;
using Zorbel.Engine.Core;

namespace Zorbel.Shot;

/// <summary>The bounce path: from the launcher through the aim point, off the side walls, up to the ceiling.</summary>
public partial class Zorbel_touchManager
{
    /// <summary>Segments one path may have at most; only a degenerate wall distance comes near it.</summary>
    public const int MaxPathSegments = AimPath.MaxSegments;

    // The lists of the last path, refilled by the next: every caller copies what it keeps, so aiming allocates nothing.
    private readonly List<Vector3> _linePos = new(MaxPathSegments + 2);
    private readonly List<Vector3> _ballPos = new(MaxPathSegments + 2);

    /// <summary>
    /// The path toward a play-area point; the empty form below the launcher. Its lists are reused
    /// by the next call: copy what must outlive it.
    /// </summary>
    public Zorbel_getRefractionPointsReturnStr getRefractionPoints(Vector3 localPos)
    {
        _linePos.Clear();
        _ballPos.Clear();
        if (localPos.Y < shootStartPos.Y) return new Zorbel_getRefractionPointsReturnStr(false, _linePos, _ballPos, 0);
        var angle = aimAngle(lineStartPos, localPos);
        curReflectNum = 0;
        var canSend = smallestAngle < angle && angle < biggestAngle;
        _linePos.Add(lineStartPos);
        _ballPos.Add(lineStartPos);
        if (canSend) getRefractionPointsByStemp(lineStartPos, localPos, _linePos, _ballPos, true, 0);
        return new Zorbel_getRefractionPointsReturnStr(canSend, _linePos, _ballPos, angle);
    }

    /// <summary>
    /// Degrees between end − start and +x (negative below). Worked in double and kept to a
    /// thousandth of a degree, so a direction made at exactly the cone's edge is not let through
    /// by the float noise of its coordinates.
    /// </summary>
    public static float aimAngle(Vector3 start, Vector3 end)
    {
        double dx = end.X - start.X;
        double dy = end.Y - start.Y;
        if (dx == 0 && dy == 0) return 0;
        var degrees = Math.Atan2(Math.Abs(dy), dx) * 180.0 / Math.PI;
        degrees = Math.Round(degrees, 3);
        return (float)(dy < 0 ? -degrees : degrees);
    }

    /// <summary>
    /// The segment from S through E to the first wall or the ceiling (or, for a path turning
    /// downward, the launcher height), and after a wall the mirrored segments that follow.
    /// Fills <paramref name="ballPos"/> to the end and <paramref name="linePos"/> while the drawn
    /// line may still grow.
    /// </summary>
    public void getRefractionPointsByStemp(Vector3 startPos, Vector3 endPos, List<Vector3> linePos, List<Vector3> ballPos, bool canAddLinePos, float curLineLen)
    {
        var s = startPos;
        var e = endPos;
        for (var segment = 0; segment < MaxPathSegments; segment++)
        {
            var isWall = AimPath.nextCorner(s, e, curSendSidePosX, curSendSidePosY, lineStartPos.Y, out var p);
            ballPos.Add(p);
            var seg = Vector3.Distance(p, s);
            var total = curLineLen + seg;
            if (canAddLinePos && lineLimiteLen > 0 && total > lineLimiteLen)
            {
                linePos.Add(lineCut(s, p, seg, lineLimiteLen - curLineLen));
                canAddLinePos = false;
                curLineLen = lineLimiteLen;
            }
            else if (canAddLinePos)
            {
                linePos.Add(p);
                curLineLen = total;
                if (isWall)
                {
                    var limit = reflectLimiteNum > 0 ? reflectLimiteNum : 2;
                    if (curReflectNum < limit) curReflectNum++;
                    else canAddLinePos = false;
                }
            }
            if (!isWall) return;
            e = AimPath.mirrored(s, p);
            s = p;
        }
        Log.Warning("aim path cut after " + MaxPathSegments + " segments (walls at " + curSendSidePosX + ")");
    }

    /// <summary>The point <paramref name="rest"/> along S→P where the drawn line ends.</summary>
    private static Vector3 lineCut(Vector3 s, Vector3 p, float seg, float rest)
    {
        if (seg <= 1) return new Vector3(s.X + (p.X - s.X) * rest / MathF.Max(seg, 1e-6f), s.Y + rest, 0);
        var t = rest / seg;
        return new Vector3(s.X + (p.X - s.X) * t, s.Y + (p.Y - s.Y) * t, 0);
    }
}
