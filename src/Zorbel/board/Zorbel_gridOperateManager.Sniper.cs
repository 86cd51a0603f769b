using System.Numerics;

namespace Zorbel.Board;

/// <summary>The sniper: intercepts a normal shot of its colour whose last segment enters its 3-width circle.</summary>
public partial class Zorbel_gridOperateManager
{
    /// <summary>Radius of a sniper's circle, in column pitches.</summary>
    public const float SnipeRangeInBalls = 3;

    /// <summary>
    /// The first sniper (walking the board from its last ball) whose circle the last segment of
    /// <paramref name="roadPoint"/> enters before its end, with the entry point and the index of
    /// the path point it replaces; no sniper when none qualifies.
    /// </summary>
    public Zorbel_getSnipeHappendBallReturnStr getSnipeHappendBall(List<Vector3> roadPoint)
    {
        var none = new Zorbel_getSnipeHappendBallReturnStr(null, Vector3.Zero, 0);
        if (roadPoint.Count < 2) return none;
        var pitch = Zorbel_gridManager.Geometry.ballOccupyX;
        var range = SnipeRangeInBalls * pitch;
        var a = roadPoint[^2];
        // The segment is carried half a ball past its last point: the far edge of the arriving ball.
        var b = Zorbel_Func.getPointInLineByLen(a, roadPoint[^1], Vector3.Distance(a, roadPoint[^1]) + pitch / 2);
        var length = Vector3.Distance(a, b);
        for (var i = allBall.Count - 1; i >= 0; i--)
        {
            var sniper = allBall[i];
            if (sniper.curInfo.curOriginalInfo.type != Zorbel_ENUM_originalBallType.snipe) continue;
            var centre = new Vector3(sniper.gridInfo.posX, sniper.gridInfo.posY, 0);
            var d = Zorbel_Func.pointToLineDistance(centre, a, b);
            if (d > range) continue;
            // Signed: a sniper behind the segment's start (below the last wall bounce) is never met.
            var c = Zorbel_Func.signedDistanceAlongLine(a, b, centre);
            var h = MathF.Sqrt(range * range - d * d);
            if (c - h > length || c + h < 0) continue;
            var entry = MathF.Max(0, c - h);
            return new Zorbel_getSnipeHappendBallReturnStr(sniper, Zorbel_Func.getPointInLineByLen(a, b, entry), roadPoint.Count - 1);
        }
        return none;
    }

    /// <summary>Whether a sniper takes this shot: same colour, sniper included in the colour rule.</summary>
    public static bool snipeTakesShot(Zorbel_BallInfoData sniper, Zorbel_BallInfoData shot) =>
        shot.ballTypeInShoot == Zorbel_ENUM_originalBallType.normalBall
        && Zorbel_newElementData.judgeCanEli(sniper.actuallyId, shot.actuallyId, true) is not null;

    /// <summary>On arrival at the entry point: the sniper shoots the shot's view, or the shot ends alone when the sniper has none. The sniper stays.</summary>
    public void snipeHappend(Zorbel_BallInfoData sniper, Zorbel_BallInfoData shot)
    {
        if (!hasView(shot)) return;
        var hooks = Zorbel_RulePlaceholders.current;
        if (hasView(sniper)) hooks.doSnepi(sniper.ball!, shot.ball!);
        else hooks.beSnepi(shot.ball!);
    }
}
