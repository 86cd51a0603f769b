using System.Numerics;
using Zorbel.Board.Model;

namespace Zorbel.Board;

/// <summary>The fire ball: burns along its last straight segment in step with its flight, then flies off the board.</summary>
public partial class Zorbel_gridOperateManager
{
    /// <summary>How far past the exit point the fire ball's flight ends.</summary>
    public const float FireBallOvershoot = 200;

    /// <summary>Score of a ball the fire ball burns.</summary>
    public const float FireBallScore = BoardModel.FireBallScore;

    /// <summary>The balls the fire ball burns along the last segment of <paramref name="roadPoint"/>, and where its flight ends (the board model decides).</summary>
    public Zorbel_getFireBallHappendBallReturnStr getFireBallHappendBall(List<Vector3> roadPoint) =>
        board.fireHits(roadPoint, Zorbel_GlobalValue.canvasHei, FireBallOvershoot);

    /// <summary>
    /// When the fire ball starts its last segment: each listed ball burns (10) when its cover is gone,
    /// else its cover takes a hit, each as the fire ball passes it.
    /// </summary>
    public void fireBallFunc(List<Zorbel_BallInfoData> fireBalls, Vector3 startPos, Vector3 endPos, float speed)
    {
        var hooks = events;
        hooks.playSound("fire");
        var burnedCount = board.burn(fireBalls, (ball, burned) =>
        {
            if (!hasView(ball))
            {
                if (burned) haveNoBallDoDestory(FireBallScore, ball.hasGift);
                return;
            }
            var delay = speed > 0 ? Zorbel_Func.pointVerticalLineNodicalToInitPosDis(startPos, endPos, Centre(ball)) / speed : 0;
            hooks.doFireBall(ball.ball!, burned ? FireBallScore : 0, delay, burned, ball.eliStartueInd - 1);
        });
        hooks.addPropScore(burnedCount);
        var manager = host;
        if (manager is not null) manager.comboNum = burnedCount > 0 ? manager.comboNum + 1 : 0;
    }

    private static Vector3 Centre(Zorbel_BallInfoData ball) => new(ball.gridInfo.posX, ball.gridInfo.posY, 0);
}
