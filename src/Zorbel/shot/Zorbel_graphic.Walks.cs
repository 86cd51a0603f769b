using System.Numerics;
using Zorbel.Board;

namespace Zorbel.Shot;

/// <summary>
/// The two walks of an aim. The line walk samples the drawn line every <see cref="speed"/> units
/// and stops before the first occupied cell; the ball walk (the board model's) samples the whole
/// ball path every <see cref="aniSpeed"/> units and lands the shot in the last free cell before the
/// first occupied one, or at the ceiling point when it meets nothing.
/// </summary>
public partial class Zorbel_graphic
{
    public const int LineWalkSteps = 1000;
    public const int BallWalkSteps = Board.Model.BoardModel.LandingWalkSteps;


    /// <summary>Computes <see cref="acturllyLinePoint"/>, <see cref="ballPoint"/> and <see cref="droppoint"/> from the two paths.</summary>
    public void doMovePrepare()
    {
        totleLen = pathLength(linePosRoad, linePosRoad.Count);
        ballTotleLen = pathLength(ballPosRoad, ballPosRoad.Count);
        acturllyLinePoint.Clear();
        ballPoint.Clear();
        droppoint = -1;
        loopTimes = 0;
        loopTimes2 = 0;
        var grid = Zorbel_gridManager.instance;
        if (grid is not null && grid.gridInfo.Count >= 2)
        {
            var containerY = host?.ballPaPosTween.Y ?? 0;
            lineWalk(grid, containerY);
            ballWalk(grid, containerY);
        }
        if (acturllyLinePoint.Count == 0) acturllyLinePoint.AddRange(linePosRoad);
        if (ballPoint.Count == 0) ballPoint.AddRange(ballPosRoad);
        isStatic = false;
        _previewDirty = true;
    }

    private void lineWalk(Zorbel_gridManager grid, float containerY)
    {
        var seg = 1;
        var walked = 0f;
        while (seg < linePosRoad.Count && loopTimes < LineWalkSteps)
        {
            loopTimes++;
            var a = linePosRoad[seg - 1];
            var b = linePosRoad[seg];
            var segLen = Vector3.Distance(a, b);
            var p = pointOn(a, b, segLen, walked);
            curDis += speed;
            if (grid.judgePosInBall(toBoard(p, containerY), false).haveBall)
            {
                for (var i = 0; i < seg; i++) acturllyLinePoint.Add(linePosRoad[i]);
                acturllyLinePoint.Add(lastStopPos);
                lastStopPos = p;
                return;
            }
            lastStopPos = p;
            walked += speed;
            if (walked > segLen)
            {
                walked -= segLen;
                seg++;
            }
        }
    }

    private void ballWalk(Zorbel_gridManager grid, float containerY)
    {
        var end = lastStopPos;
        droppoint = grid.model.walkToLanding(ballPosRoad, containerY, aniSpeed, shootType == 4, ref end, ballPoint, out var hit, out loopTimes2);
        if (hit) ballPoint.Add(lastBallPointDeal(end));
        lastStopPos = end;
    }

    /// <summary>
    /// The end of the flight, half a column pitch short of <paramref name="endPos"/> along the path
    /// built so far in <see cref="ballPoint"/>: the homing move covers the rest.
    /// </summary>
    public Vector3 lastBallPointDeal(Vector3 endPos)
    {
        var h = (host?.ballOccupyX ?? Zorbel_gridManager.Geometry.ballOccupyX) / 2;
        if (ballPoint.Count == 0) return endPos;
        var sum = 0f;
        var next = endPos;
        for (var i = ballPoint.Count - 1; i >= 0; i--)
        {
            var corner = ballPoint[i];
            sum += Vector3.Distance(corner, next);
            if (sum >= h) return Zorbel_Func.getPointInLineByLen(corner, endPos, sum - h);
            next = corner;
        }
        return ballPoint[0];
    }

    private static Vector3 pointOn(Vector3 a, Vector3 b, float segLen, float along) =>
        segLen <= 0 ? a : a + (b - a) * (MathF.Min(along, segLen) / segLen);

    private static Vector3 toBoard(Vector3 p, float containerY) => new(p.X, p.Y - containerY, 0);

    private static float pathLength(List<Vector3> path, int corners)
    {
        var total = 0f;
        var n = Math.Min(corners, path.Count);
        for (var i = 1; i < n; i++) total += Vector3.Distance(path[i - 1], path[i]);
        return total;
    }
}
