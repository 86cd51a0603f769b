using System.Numerics;

namespace Zorbel.Board.Model;

/// <summary>
/// What a shot does where it lands: the colour match, the vortex, the sniper on its path, and the
/// balls each booster reaches. These decide only; removing is <see cref="removeOrHit"/>.
/// </summary>
public sealed partial class BoardModel
{
    /// <summary>Balls a group must exceed (the landed ball included) to be removed.</summary>
    public const int eliminateNum = 2;

    /// <summary>Radius of a sniper's circle, in column pitches.</summary>
    public const float SnipeRangeInBalls = 3;

    private readonly List<Zorbel_BallInfoData> _around = new(6);

    /// <summary>A ball under an intact cover that insulates it (mucus).</summary>
    public static bool isInsulated(Zorbel_BallInfoData ball)
    {
        var cover = ball.curInfo.curcoverInfo;
        return cover.isInsulate && cover.eliTimes != ball.eliStartueInd;
    }

    /// <summary>A colour ball, uncovered or under a cover that still counts as a colour ball.</summary>
    public static bool isColourTarget(Zorbel_BallInfoData ball)
    {
        var info = ball.curInfo;
        return info.curOriginalInfo.shouldEliOver && (info.curcoverInfo.type == Zorbel_ENUM_coverType.none || info.curcoverInfo.shouldEliOver);
    }

    /// <summary>Whether the landed ball can start a match: a touching shown ball shares its colour and is not insulated.</summary>
    public bool canLandedBallTrigger(Zorbel_BallInfoData landed)
    {
        foreach (var touching in findBallInSideOneCycle(landed.gridInfo))
        {
            if (Zorbel_newElementData.judgeCanEli(landed.actuallyId, touching.actuallyId, false) is null) continue;
            if (isInsulated(touching)) continue;
            return true;
        }
        return false;
    }

    /// <summary>
    /// The balls a colour shot landing in its cell removes: its colour group when it triggers and
    /// the group has more than <see cref="eliminateNum"/> balls (members that have arrived, the
    /// landed ball first); otherwise empty, and the shot simply stays.
    /// </summary>
    public List<Zorbel_BallInfoData> getMatchedGroup(Zorbel_BallInfoData landed)
    {
        var result = new List<Zorbel_BallInfoData>();
        if (!canLandedBallTrigger(landed)) return result;
        var group = findBallSamveInSideByIndex(landed.actuallyId, new List<Zorbel_BallInfoData> { landed },
            new List<Zorbel_BallInfoData> { landed }, new List<int> { landed.gridInfo.curInd });
        if (group.Count <= eliminateNum) return result;
        foreach (var ball in group)
        {
            if (ball == landed || ball.isShootFinished) result.Add(ball);
        }
        return result;
    }

    /// <summary>The first vortex touching cell <paramref name="cellIndex"/> (views not required), or none.</summary>
    public Zorbel_BallInfoData? findTouchingVortex(int cellIndex)
    {
        _around.Clear();
        addTouchingBalls(cellIndex, _around);
        foreach (var ball in _around)
        {
            if (ball.curInfo.curOriginalInfo.type == Zorbel_ENUM_originalBallType.vortexBall) return ball;
        }
        return null;
    }

    /// <summary>Whether a metal ball touches cell <paramref name="cellIndex"/> (the landing sounds of stone).</summary>
    public bool touchesMetal(int cellIndex)
    {
        _around.Clear();
        addTouchingBalls(cellIndex, _around);
        foreach (var ball in _around)
        {
            if (ball.curInfo.curOriginalInfo.type == Zorbel_ENUM_originalBallType.metal) return true;
        }
        return false;
    }

    /// <summary>Whether a sniper takes this shot: a normal shot of its colour, the sniper included in the colour rule.</summary>
    public static bool snipeTakesShot(Zorbel_BallInfoData sniper, Zorbel_BallInfoData shot) =>
        shot.ballTypeInShoot == Zorbel_ENUM_originalBallType.normalBall
        && Zorbel_newElementData.judgeCanEli(sniper.actuallyId, shot.actuallyId, true) is not null;

    /// <summary>A landing bomb does not bump the balls around it; every other shot does.</summary>
    public static bool bumpsOnLanding(Zorbel_BallInfoData shot) => shot.ballTypeInShoot != Zorbel_ENUM_originalBallType.bomb;

    /// <summary>
    /// The first sniper (walking the board from its last ball) whose circle the last segment of
    /// <paramref name="roadPoint"/> enters before its end, with the entry point and the index of
    /// the path point it replaces; no sniper when none qualifies.
    /// </summary>
    public Zorbel_getSnipeHappendBallReturnStr getSnipeHappendBall(List<Vector3> roadPoint)
    {
        var none = new Zorbel_getSnipeHappendBallReturnStr(null, Vector3.Zero, 0);
        if (roadPoint.Count < 2) return none;
        var pitch = geometry.ballOccupyX;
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

    /// <summary>The balls in the hexagon of radius <paramref name="bombCycle"/> around the bomb's cell that area effects can destroy, ring by ring.</summary>
    public List<Zorbel_BallInfoData> bombHits(Zorbel_BallInfoData bomb, int bombCycle)
    {
        var result = new List<Zorbel_BallInfoData>();
        var rings = findBallInSideByIndex(bomb.gridInfo.curInd, bombCycle);
        for (var ring = 1; ring <= bombCycle; ring++)
        {
            if (!rings.TryGetValue(ring, out var balls)) continue;
            foreach (var hit in balls)
            {
                if (hit.curInfo.curOriginalInfo.isBeInitiative) result.Add(hit);
            }
        }
        return result;
    }

    /// <summary>The landing row and, when <paramref name="isBeProactive"/> and not row 0, the row above: their shown balls that area effects can destroy.</summary>
    public List<Zorbel_BallInfoData> lightningHits(bool isBeProactive, Zorbel_BallInfoData flashBall)
    {
        var result = new List<Zorbel_BallInfoData>();
        var line = flashBall.gridInfo.line;
        AddStruckRow(line, result);
        if (isBeProactive && line != 0) AddStruckRow(line - 1, result);
        return result;
    }

    /// <summary>
    /// For every colour ball touching the landing cell that is not insulated, its colour group,
    /// grown only through cells placed with the level; a single touching ball is enough.
    /// </summary>
    public List<Zorbel_BallInfoData> universalHits(Zorbel_BallInfoData ball)
    {
        var result = new List<Zorbel_BallInfoData>();
        var touching = new List<Zorbel_BallInfoData>(6);
        addTouchingBalls(ball.gridInfo.curInd, touching);
        foreach (var n in touching)
        {
            if (!isColourTarget(n) || isInsulated(n)) continue;
            var group = findBallSamveInSideByIndexUnver(n.actuallyId, new List<Zorbel_BallInfoData> { n },
                new List<Zorbel_BallInfoData> { n }, new List<int> { n.gridInfo.curInd });
            foreach (var member in group)
            {
                if (isColourTarget(member) && !result.Contains(member)) result.Add(member);
            }
        }
        return result;
    }

    /// <summary>
    /// The balls along the last segment P → Q of <paramref name="roadPoint"/>, from P's row up to the
    /// row where the line leaves the board, within one column pitch of the line, shown and
    /// destroyable by area effects; and the point off the board where the flight ends.
    /// </summary>
    public Zorbel_getFireBallHappendBallReturnStr fireHits(List<Vector3> roadPoint, float canvasHei, float overshoot)
    {
        var p = roadPoint[^2];
        var q = roadPoint[^1];
        var top = canvasHei / 2;
        var wallX = p.X <= q.X ? 360f : -360f;
        var y = Zorbel_Func.getSimilarTriangles(p, q, wallX, 1);
        var exit = y < top ? new Vector3(wallX, y, 0) : new Vector3(Zorbel_Func.getSimilarTriangles(p, q, top, 0), top, 0);
        var stopedPoint = Zorbel_Func.getPointInLineByLen(p, q, Vector3.Distance(p, exit) + overshoot);

        var burned = new List<Zorbel_BallInfoData>();
        if (gridInfo.Count < 2) return new Zorbel_getFireBallHappendBallReturnStr(burned, stopedPoint);
        var rowLow = getGridInfoByPos(p, false).line;
        var rowHigh = MathF.Abs(p.X - q.X) <= 1 ? 0 : getGridInfoByPos(new Vector3(0, y, 0), false).line;
        var reach = geometry.ballOccupyX;
        foreach (var ball in allBall)
        {
            var line = ball.gridInfo.line;
            if (line < rowHigh || line > rowLow) continue;
            if (!isShown(ball) || !ball.curInfo.curOriginalInfo.isBeInitiative) continue;
            if (Zorbel_Func.pointToLineDistance(new Vector3(ball.gridInfo.posX, ball.gridInfo.posY, 0), p, q) > reach) continue;
            burned.Add(ball);
        }
        return new Zorbel_getFireBallHappendBallReturnStr(burned, stopedPoint);
    }

    private void AddStruckRow(int line, List<Zorbel_BallInfoData> into)
    {
        if (!gridBallInfo.TryGetValue(line, out var row)) return;
        foreach (var ball in row.Values)
        {
            if (isShown(ball) && ball.curInfo.curOriginalInfo.isBeInitiative) into.Add(ball);
        }
    }
}
