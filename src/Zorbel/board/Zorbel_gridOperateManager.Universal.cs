namespace Zorbel.Board;

/// <summary>The universal ball: removes the colour group of every colour ball it touches.</summary>
public partial class Zorbel_gridOperateManager
{
    /// <summary>For every colour ball touching the landing cell that is not insulated, its colour group (the board model decides).</summary>
    public List<Zorbel_BallInfoData> getUniversalHappendBall(Zorbel_BallInfoData ball) => board.universalHits(ball);

    /// <summary>On arrival: the rainbow burst, then every listed ball bursts in its own colour (20 each) or takes a hit.</summary>
    public void universalHappendBall(Zorbel_BallInfoData univerBall, List<Zorbel_BallInfoData> happenBalls)
    {
        var hooks = events;
        hooks.playSound("rainbow");
        hooks.vibrate();
        eliminatePropBall(univerBall, PropUniversal);
        happenBalls.Remove(univerBall);
        eliminateBall(happenBalls, univerBall, false, 0, 2, true);
    }
}
