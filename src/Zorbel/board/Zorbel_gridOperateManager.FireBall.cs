using System.Numerics;
using Zorbel.Meta;
using Zorbel.Play;

namespace Zorbel.Board;

/// <summary>The fire ball: burns along its last straight segment in step with its flight, then flies off the board.</summary>
public partial class Zorbel_gridOperateManager
{
    /// <summary>How far past the exit point the fire ball's flight ends.</summary>
    public const float FireBallOvershoot = 200;

    /// <summary>Score of a ball the fire ball burns.</summary>
    public const float FireBallScore = 10;

    /// <summary>
    /// The balls along the last segment P → Q of <paramref name="roadPoint"/>, from P's row up to the
    /// row where the line leaves the board, within one column pitch of the line, with a view and
    /// destroyable by area effects; and the point off the board where the flight ends.
    /// </summary>
    public Zorbel_getFireBallHappendBallReturnStr getFireBallHappendBall(List<Vector3> roadPoint)
    {
        var p = roadPoint[^2];
        var q = roadPoint[^1];
        var top = Zorbel_GlobalValue.canvasHei / 2;
        var wallX = p.X <= q.X ? 360f : -360f;
        var y = Zorbel_Func.getSimilarTriangles(p, q, wallX, 1);
        var exit = y < top ? new Vector3(wallX, y, 0) : new Vector3(Zorbel_Func.getSimilarTriangles(p, q, top, 0), top, 0);
        var stopedPoint = Zorbel_Func.getPointInLineByLen(p, q, Vector3.Distance(p, exit) + FireBallOvershoot);

        var burned = new List<Zorbel_BallInfoData>();
        var grid = Zorbel_gridManager.instance;
        if (grid is null) return new Zorbel_getFireBallHappendBallReturnStr(burned, stopedPoint);
        var rowLow = grid.getGridInfoByPos(p, false).line;
        var rowHigh = MathF.Abs(p.X - q.X) <= 1 ? 0 : grid.getGridInfoByPos(new Vector3(0, y, 0), false).line;
        var reach = Zorbel_gridManager.Geometry.ballOccupyX;
        foreach (var ball in allBall)
        {
            var line = ball.gridInfo.line;
            if (line < rowHigh || line > rowLow) continue;
            if (!hasView(ball) || !ball.curInfo.curOriginalInfo.isBeInitiative) continue;
            if (Zorbel_Func.pointToLineDistance(Centre(ball), p, q) > reach) continue;
            burned.Add(ball);
        }
        return new Zorbel_getFireBallHappendBallReturnStr(burned, stopedPoint);
    }

    /// <summary>
    /// At fire time: the listed balls leave their spreading groups, gift balls are reported, the ones
    /// whose cover is gone leave the grid, and the support search lets the cut-off balls fall after
    /// the flight time.
    /// </summary>
    public void fireBallFired(List<Zorbel_BallInfoData> fireBalls, float flightTime)
    {
        var hooks = Zorbel_RulePlaceholders.current;
        foreach (var ball in fireBalls)
        {
            removeExtendBall(ball);
            if (ball.hasGift) hooks.setCanOpenFewPubbleFalse();
            if (ball.curInfo.curcoverInfo.eliTimes == ball.eliStartueInd) removeBallInGrid(ball);
        }
        Zorbel_gridManager.instance?.findHasConnectFirstLineBall(flightTime, true, null, true);
    }

    /// <summary>
    /// When the fire ball starts its last segment: each listed ball burns (10) when its cover is gone,
    /// else its cover takes a hit, each as the fire ball passes it.
    /// </summary>
    public void fireBallFunc(List<Zorbel_BallInfoData> fireBalls, Vector3 startPos, Vector3 endPos, float speed)
    {
        var hooks = Zorbel_RulePlaceholders.current;
        hooks.playSound("fire");
        var burnedCount = 0;
        foreach (var ball in fireBalls)
        {
            var burned = ball.curInfo.curcoverInfo.eliTimes == ball.eliStartueInd;
            if (burned)
            {
                burnedCount++;
                if (!hasView(ball)) haveNoBallDoDestory(FireBallScore, ball.hasGift);
            }
            else
            {
                ball.eliStartueInd++;
            }
            if (hasView(ball))
            {
                var delay = speed > 0 ? Zorbel_Func.pointVerticalLineNodicalToInitPosDis(startPos, endPos, Centre(ball)) / speed : 0;
                hooks.doFireBall(ball.ball!, burned ? FireBallScore : 0, delay, burned, ball.eliStartueInd - 1);
            }
        }
        hooks.addPropScore(burnedCount);
        var manager = Zorbel_GameManager.instance;
        if (manager is not null) manager.comboNum = burnedCount > 0 ? manager.comboNum + 1 : 0;
    }

    private static Vector3 Centre(Zorbel_BallInfoData ball) => new(ball.gridInfo.posX, ball.gridInfo.posY, 0);
}
