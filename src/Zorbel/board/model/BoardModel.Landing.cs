using System.Numerics;

namespace Zorbel.Board.Model;

/// <summary>
/// Where a shot comes to rest: the walk along the ball's path, sampled every few units, that lands
/// the shot in the last free cell it passes before it first touches a ball, or at the path's end
/// (the ceiling) when it touches none. The walk follows the whole path, and a landing cell always
/// touches the ceiling or a ball. Nothing is allocated per step and no table is hashed.
/// </summary>
public sealed partial class BoardModel
{
    /// <summary>Samples one walk may take at most.</summary>
    public const int LandingWalkSteps = 6666;

    /// <summary>
    /// Walks <paramref name="ballPath"/> (play-area points; the board sits <paramref name="containerY"/>
    /// higher) in steps of <paramref name="step"/>. Returns the landing cell's index. On a hit,
    /// <paramref name="ballPoint"/> receives the corners before the hit segment, and
    /// <paramref name="lastStopPos"/> the centre of the last free cell passed (a fire ball keeps the
    /// previous point); <paramref name="hit"/> tells whether a ball was met.
    /// </summary>
    public int walkToLanding(List<Vector3> ballPath, float containerY, float step, bool isFire, ref Vector3 lastStopPos,
        List<Vector3> ballPoint, out bool hit, out int steps)
    {
        hit = false;
        steps = 0;
        var seg = 1;
        var walked = 0f;
        var passedFree = false;
        var lastFree = default(Zorbel_Stct_GridInfo);
        var before = lastStopPos;
        var landing = -1;
        while (seg < ballPath.Count && steps < LandingWalkSteps)
        {
            steps++;
            var a = ballPath[seg - 1];
            var b = ballPath[seg];
            var segLen = Vector3.Distance(a, b);
            var p = segLen <= 0 ? a : a + (b - a) * (MathF.Min(walked, segLen) / segLen);
            var cell = getGridInfoByPos(new Vector3(p.X, p.Y - containerY, 0), false);
            if (Occupant(cell.line, cell.lie) is not null)
            {
                hit = true;
                for (var i = 0; i < seg; i++) ballPoint.Add(ballPath[i]);
                if (passedFree)
                {
                    var resting = restingCell(lastFree, true, cell, before, containerY);
                    landing = resting.curInd;
                    if (!isFire) lastStopPos = new Vector3(resting.posX, resting.posY + containerY, 0);
                }
                break;
            }
            lastFree = cell;
            passedFree = true;
            before = p;
            if (!isFire) lastStopPos = new Vector3(lastFree.posX, lastFree.posY + containerY, 0);
            walked += step;
            if (walked > segLen)
            {
                walked -= segLen;
                seg++;
            }
        }
        if (landing == -1 && ballPath.Count > 0)
        {
            var end = ballPath[^1];
            var endCell = getGridInfoByPos(new Vector3(end.X, end.Y - containerY, 0), false);
            if (passedFree && Occupant(endCell.line, endCell.lie) is not null)
            {
                // The last sample fell short of a ball at the ceiling: the path's end lies inside it,
                // so the shot met it there and rests in the last free cell, never on top of it.
                hit = true;
                for (var i = 0; i < ballPath.Count - 1; i++) ballPoint.Add(ballPath[i]);
                var resting = restingCell(lastFree, true, endCell, before, containerY);
                landing = resting.curInd;
                if (!isFire) lastStopPos = new Vector3(resting.posX, resting.posY + containerY, 0);
            }
            else landing = restingCell(endCell, false, default, end, containerY).curInd;
        }
        return landing;
    }

    /// <summary>Whether a ball coming to rest in a cell is held: by the ceiling (row 0) or by a touching ball.</summary>
    public bool isHeldCell(int line, int lie)
    {
        if (line == 0) return true;
        var b = (line & 1) == 0 ? lie - 1 : lie;
        return Occupant(line, lie - 1) is not null || Occupant(line, lie + 1) is not null
            || Occupant(line - 1, b) is not null || Occupant(line - 1, b + 1) is not null
            || Occupant(line + 1, b) is not null || Occupant(line + 1, b + 1) is not null;
    }

    // The walk's cell when it is held; otherwise (the sampled path cut a corner, or its end lies
    // under empty rows) the free cell touching the met ball nearest to where the ball was, or the
    // first held free cell straight above.
    private Zorbel_Stct_GridInfo restingCell(Zorbel_Stct_GridInfo free, bool hasMet, Zorbel_Stct_GridInfo met, Vector3 near, float containerY)
    {
        if (isHeldCell(free.line, free.lie)) return free;
        if (hasMet)
        {
            var best = free;
            var bestDistance = float.MaxValue;
            var b = (met.line & 1) == 0 ? met.lie - 1 : met.lie;
            Span<(int Line, int Lie)> around = stackalloc (int, int)[]
            {
                (met.line, met.lie - 1), (met.line, met.lie + 1), (met.line - 1, b), (met.line - 1, b + 1), (met.line + 1, b), (met.line + 1, b + 1),
            };
            foreach (var (line, lie) in around)
            {
                if (line < 0 || line >= gridInfo.Count || lie < 0 || lie >= gridInfo[line].Count) continue;
                if (Occupant(line, lie) is not null) continue;
                var cell = gridInfo[line][lie];
                var distance = Vector2.DistanceSquared(new Vector2(cell.posX, cell.posY + containerY), new Vector2(near.X, near.Y));
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    best = cell;
                }
            }
            if (bestDistance < float.MaxValue) return best;
        }
        for (var line = free.line - 1; line >= 0; line--)
        {
            var cell = getGridInfoByPos(new Vector3(free.posX, gridInfo[0][0].posY - geometry.ballOccupyY * line, 0), false);
            if (Occupant(cell.line, cell.lie) is not null) break;
            if (isHeldCell(cell.line, cell.lie)) return cell;
        }
        return free;
    }
}
