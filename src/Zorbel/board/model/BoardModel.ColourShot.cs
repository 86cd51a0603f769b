using System.Numerics;

namespace Zorbel.Board.Model;

/// <summary>
/// A colour shot played through to its end without a scene, in the order the game scene plays it:
/// the sniper on the path, then at release the vortex or the match and its take-out, the spare row,
/// and on arrival the removal with its falls, or the shot joining the board; covers spread after a
/// quiet shot. The scene runs the same rules with its views and timings between the steps.
/// </summary>
public sealed partial class BoardModel
{
    /// <summary>
    /// Plays a colour ball of <paramref name="id"/> along <paramref name="flight"/> (board coordinates,
    /// the flight's corners as the aim line gives them) into cell <paramref name="droppoint"/>.
    /// The view window (<paramref name="topY"/>, <paramref name="moreHei"/>, <paramref name="showLines"/>
    /// as the level controller has them) bounds where spreading covers reach once the board rests.
    /// </summary>
    public ShotForecast playColourShot(string id, List<Vector3> flight, int droppoint, bool levelHasSniper, float topY, float moreHei, int showLines)
    {
        var info = Zorbel_newElementData.getCurTypeByID(id);
        var shot = new Zorbel_BallInfoData(Zorbel_ENUM_originalBallType.normalBall, id, id, default, false,
            geometry.ballWidth, geometry.ballHeight, info, false);
        if (levelHasSniper && getSnipeHappendBall(flight).curSnipeBall is { } sniper && snipeTakesShot(sniper, shot))
        {
            shootBallInGrid(droppoint);
            spreadCovers(showLineRange(topY, moreHei, showLines).lowLine, null);
            return new ShotForecast(ShotKind.caught, 0, 0, 0, 0);
        }

        shot.gridInfo = getGridInfoByIndex(droppoint);
        var kind = ShotKind.stays;
        List<Zorbel_BallInfoData>? dealt = null;
        if (findTouchingVortex(shot.gridInfo.curInd) is not null) kind = ShotKind.swallowed;
        else
        {
            dealt = getMatchedGroup(shot);
            if (dealt.Count > 0)
            {
                kind = ShotKind.matches;
                var takeOut = new List<Zorbel_BallInfoData>(dealt.Count);
                foreach (var ball in dealt)
                {
                    if (Zorbel_newElementData.jdgEliOv(ball.curInfo.curcoverInfo, ball.eliStartueInd, ball.curInfo.curOriginalInfo.isBeInitiative, false))
                        takeOut.Add(ball);
                }
                takeOutAtRelease(takeOut, true, false, null);
            }
        }
        shootBallInGrid(droppoint);
        shot.isShootFinished = true;

        switch (kind)
        {
            case ShotKind.matches:
                var (removed, score) = removeOrHit(dealt!, shot, null);
                var fallen = takeUnsupported() ?? new List<Zorbel_BallInfoData>();
                return new ShotForecast(kind, removed, fallen.Count, 0, score + fallen.Count * Zorbel_newElementData.dropScore);
            case ShotKind.stays:
                addBall(shot);
                break;
        }
        spreadCovers(showLineRange(topY, moreHei, showLines).lowLine, null);
        return new ShotForecast(kind, 0, 0, 0, 0);
    }

    /// <summary>The end of a flight, <paramref name="h"/> short of <paramref name="endPos"/> along the corners flown so far.</summary>
    public static Vector3 flightEnd(List<Vector3> corners, Vector3 endPos, float h)
    {
        if (corners.Count == 0) return endPos;
        var sum = 0f;
        var next = endPos;
        for (var i = corners.Count - 1; i >= 0; i--)
        {
            var corner = corners[i];
            sum += Vector3.Distance(corner, next);
            if (sum >= h) return Zorbel_Func.getPointInLineByLen(corner, endPos, sum - h);
            next = corner;
        }
        return corners[0];
    }

    /// <summary>
    /// The colour codes of the shown balls in rows <paramref name="fromLine"/> down to
    /// <paramref name="lowestLine"/>, bottom row first, left to right, at most six; all six when none.
    /// </summary>
    public List<string> coloursNearBottom(int lowestLine, int fromLine)
    {
        var result = new List<string>(6);
        for (var line = lowestLine; line >= Math.Max(0, fromLine) && result.Count < 6; line--)
        {
            if (line >= gridInfo.Count) continue;
            for (var lie = 0; lie < gridInfo[line].Count && result.Count < 6; lie++)
            {
                if (Occupant(line, lie) is not { } ball || !isShown(ball)) continue;
                foreach (var part in (ball.curInfo.curOriginalInfo.url ?? "").Split('&'))
                {
                    if (result.Count >= 6) break;
                    if (Zorbel_newElementData.normalIDArr.Contains(part) && !result.Contains(part)) result.Add(part);
                }
            }
        }
        if (result.Count == 0) result.AddRange(Zorbel_newElementData.normalIDArr);
        return result;
    }
}
