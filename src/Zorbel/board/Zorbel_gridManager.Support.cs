using Zorbel.Framework;

namespace Zorbel.Board;

/// <summary>The scene's side of the support search: the board model takes the unsupported balls off, the scene lets them fall.</summary>
public partial class Zorbel_gridManager
{
    /// <summary>
    /// Removes every ball not connected to row 0 from the board and reports it: to the tray's
    /// colours, to <paramref name="resovel"/>, and, with <paramref name="idDoDropAtOnce"/>, by
    /// letting each fall at once. The board then settles, after <paramref name="otherDelayTime"/>
    /// when <paramref name="isDelayKeep"/> is set.
    /// </summary>
    public void findHasConnectFirstLineBall(float otherDelayTime, bool idDoDropAtOnce, Action<List<Zorbel_BallInfoData>>? resovel,
        bool isDelayKeep, List<Zorbel_BallInfoData>? fixedBall = null)
    {
        var operate = Zorbel_gridOperateManager.instance;
        if (operate is null) return;
        var dropped = model.takeUnsupported(fixedBall);
        if (dropped is null) return;

        var hooks = BoardEvents.OfRunningBoard();
        foreach (var ball in dropped)
        {
            if (ball.hasGift) hooks.setCanOpenFewPubbleFalse();
            if (idDoDropAtOnce) operate.doDrop(ball, otherDelayTime);
        }

        hooks.changeShootBallID();
        if (idDoDropAtOnce)
        {
            hooks.playSound("bubbledrop");
            Engine.Core.Log.Info("掉落：" + dropped.Count);
            hooks.judgeGameEnd();
        }
        resovel?.Invoke(dropped);

        if (isDelayKeep) TamselSDKTimer.Once(otherDelayTime, settleBoard, GameObject);
        else settleBoard();
    }

    private void settleBoard() => Zorbel_gridOperateManager.runningHost?.moveBallPaKeep(false, null, BoardEase.OutCubic);
}
