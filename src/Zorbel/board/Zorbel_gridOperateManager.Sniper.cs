using System.Numerics;

namespace Zorbel.Board;

/// <summary>The sniper: intercepts a normal shot of its colour whose last segment enters its 3-width circle.</summary>
public partial class Zorbel_gridOperateManager
{
    /// <summary>Radius of a sniper's circle, in column pitches.</summary>
    public const float SnipeRangeInBalls = Model.BoardModel.SnipeRangeInBalls;

    /// <summary>The sniper whose circle the last segment of <paramref name="roadPoint"/> enters first, or none (the board model decides).</summary>
    public Zorbel_getSnipeHappendBallReturnStr getSnipeHappendBall(List<Vector3> roadPoint) => board.getSnipeHappendBall(roadPoint);

    /// <summary>On arrival at the entry point: the sniper shoots the shot's view, or the shot ends alone when the sniper has none. The sniper stays.</summary>
    public void snipeHappend(Zorbel_BallInfoData sniper, Zorbel_BallInfoData shot)
    {
        if (!hasView(shot)) return;
        var hooks = events;
        if (hasView(sniper)) hooks.doSnepi(sniper.ball!, shot.ball!);
        else hooks.beSnepi(shot.ball!);
    }
}
