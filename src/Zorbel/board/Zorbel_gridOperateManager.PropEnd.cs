namespace Zorbel.Board;

/// <summary>A booster ball's own end, and re-typing a tray ball.</summary>
public partial class Zorbel_gridOperateManager
{
    /// <summary>Booster kinds for <see cref="eliminatePropBall"/>.</summary>
    public const int PropLightning = 1, PropBomb = 3, PropUniversal = 4;

    /// <summary>
    /// The booster's own end: the bomb and the universal ball burst, the lightning ball strikes its
    /// row; in every case it leaves the lists and its cell.
    /// </summary>
    public void eliminatePropBall(Zorbel_BallInfoData ball, int type)
    {
        if (hasView(ball))
        {
            var hooks = events;
            if (type == PropBomb || type == PropUniversal) hooks.bombSelf(ball.ball!, type == PropUniversal);
            else if (type == PropLightning) hooks.doFlashBall(ball.ball!, ball.gridInfo.line);
        }
        removeBallInGrid(ball);
    }

    /// <summary>Re-types a tray ball to <paramref name="id"/>; its view shows the new art and colour.</summary>
    public Zorbel_BallInfoData changeShootBallInfo(Zorbel_BallInfoData ball, string id)
    {
        ball.curInfo = Zorbel_newElementData.getCurTypeByID(id);
        ball.actuallyId = id;
        ball.id = id;
        if (hasView(ball))
        {
            var view = ball.ball!;
            view.curOriginalInfo = ball.curInfo.curOriginalInfo;
            view.actuallyColorHex = ball.curInfo.curOriginalInfo.colorInfo.color;
            view.actuallyID = id;
            view.setBallImgOrSke(ball.curInfo.curOriginalInfo.url);
        }
        return ball;
    }
}
