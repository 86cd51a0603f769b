namespace Zorbel.Board;

/// <summary>The lightning ball: clears its landing row and the row above, where the balls have views.</summary>
public partial class Zorbel_gridOperateManager
{
    /// <summary>The landing row and, when <paramref name="isBeProactive"/> is set and it is not row 0, the row above: their shown balls area effects can destroy.</summary>
    public List<Zorbel_BallInfoData> getflashBallHappendBall(bool isBeProactive, Zorbel_BallInfoData flashBall) =>
        board.lightningHits(isBeProactive, flashBall);

    /// <summary>On arrival: the bolt, then the struck balls fade out without the colour burst (20 each) or take a hit.</summary>
    public void flashBallFunc(Zorbel_BallInfoData flashBall, List<Zorbel_BallInfoData> shouldEliArr)
    {
        events.playSound("light");
        eliminatePropBall(flashBall, PropLightning);
        eliminateBall(shouldEliArr, flashBall, false, 0, 2, false);
    }
}
