using Zorbel.Board;
using Zorbel.Shot;

namespace Zorbel.Play;

/// <summary>
/// The end of a shot: the arrival at the end of the path, the settling into the cell with its
/// push through the neighbours, the prepared effect, then the board advance and the release of
/// the aim.
/// </summary>
public partial class Zorbel_GameManager
{
    /// <summary>End of the path of a non-fire shot: a quiet shot joins the board; a caught one goes to its sniper.</summary>
    private void onShotArrived(Zorbel_BallInfoData shot, int droppoint)
    {
        _ = droppoint;
        shot.isShootFinished = true;
        var operate = Zorbel_gridOperateManager.instance;
        if (isShouldSaveSelf) operate?.addBall(shot);
        if (curSnipeBall is not { } sniper) return;
        operate?.snipeHappend(sniper, shot);
        shootOver(true);
    }

    /// <summary>End of the settling move of an uncaught shot: the push, then the prepared effect.</summary>
    private void onShotSettled(Zorbel_BallInfoData shot)
    {
        var hooks = BoardEvents.OfRunningBoard();
        var operate = Zorbel_gridOperateManager.instance;
        if (Board.Model.BoardModel.bumpsOnLanding(shot) && hasLiveView(shot))
        {
            hooks.addOutsideForce(shot.ball!, System.Numerics.Vector3.Zero, 6, 0);
            addForceInSideBall(shot.gridInfo.curInd, new System.Numerics.Vector3(shot.gridInfo.posX, shot.gridInfo.posY, 0));
        }
        var dealt = curOperateType is not null && dealWithWill.TryGetValue(curOperateType, out var list) ? list : new List<Zorbel_BallInfoData>();
        var isExtend = false;
        switch (curOperateType)
        {
            case OperateVortex:
                if (shot.ball?.hitSke is { IsDestroyed: false } glow) glow.SetActive(false);
                if (dealt.Count > 0) operate?.getSuckedInVortexBall(dealt[0], shot);
                isExtend = true;
                break;
            case OperateBomb:
                operate?.bombFunc(shot, dealt);
                break;
            case OperateFlash:
                operate?.flashBallFunc(shot, dealt);
                break;
            case OperateUniversal:
                operate?.universalHappendBall(shot, dealt);
                break;
            case OperateEli when dealt.Count == 0:
                comboNum = 0;
                hooks.judgeGameEnd();
                hooks.playSound(droppointSound);
                isExtend = true;
                break;
            case OperateEli:
                operate?.eliminateBall(dealt, shot, false, 0, 2, true);
                break;
        }
        shootOver(isExtend);
    }

    /// <summary>The board advances, spreading covers spread after a quiet shot, and the aim is released.</summary>
    public void shootOver(bool isExtend)
    {
        moveBallPaKeep(false, null, BoardEase.OutCubic);
        if (isExtend) Zorbel_gridOperateManager.instance?.extendHappend();
        setCanShooting2();
    }

    /// <summary>Releases the aim while the tray holds a ball and the board still holds one that must be cleared; otherwise the end of the level takes over.</summary>
    public void setCanShooting2()
    {
        var aim = Zorbel_touchManager.instance;
        if (aim is null || shootBallDataInfo.Count == 0 || !boardHasBallToClear()) return;
        aim.isShooting = false;
    }

    /// <summary>The end of a match removal: releases the aim once the front tray ball's view is ready to fly.</summary>
    public void setCanShooting()
    {
        var aim = Zorbel_touchManager.instance;
        if (aim is null || shootBallDataInfo.Count == 0) return;
        if (shootBallDataInfo[0].ball is { isShooting: true }) aim.isShooting = false;
    }

    /// <summary>
    /// Once the level's preset shooter list is used up, tray colours that have left the bottom of
    /// the board are replaced by colours still there (a loaded booster keeps its look).
    /// </summary>
    public void changeShootBallID()
    {
        if (!tray.presetsUsedUp) return;
        var operate = Zorbel_gridOperateManager.instance;
        if (operate is null) return;
        var colours = findCurShowColor();
        if (colours.Count == 0) return;
        foreach (var ball in shootBallDataInfo)
        {
            if (colours.Contains(ball.actuallyId)) continue;
            var random = Engine.Core.Runtime.Current?.Random;
            var pick = random is null ? 0 : random.Range(0, colours.Count);
            if (ball.ballTypeInShoot == Zorbel_ENUM_originalBallType.normalBall) operate.changeShootBallInfo(ball, colours[pick]);
            else recolourUnderBooster(ball, colours[pick]);
        }
    }

    /// <summary>A ball carrying a loaded booster keeps the booster's look; it takes the new colour when the booster is taken back.</summary>
    private static void recolourUnderBooster(Zorbel_BallInfoData ball, string colour)
    {
        ball.curInfo = Zorbel_newElementData.getCurTypeByID(colour);
        ball.actuallyId = colour;
        ball.id = colour;
    }

    private static bool boardHasBallToClear() => Zorbel_gridOperateManager.instance?.board.hasBallToClear() ?? false;

    private static bool hasLiveView(Zorbel_BallInfoData ball) =>
        ball.ball is { } view && !view.IsDestroyed && !view.GameObject.IsDestroyed && !view.GameObject.IsPendingDestroy;
}
