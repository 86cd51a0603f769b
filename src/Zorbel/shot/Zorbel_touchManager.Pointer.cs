using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Input;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Shot;

/// <summary>
/// The finger on the play area: press starts an aim, drag follows it, release fires. The mouse of
/// the desktop window arrives through the same callbacks. Pointer up, pointer exit and end of drag
/// are all a release; after the first the others find no aim left and only clear the line.
/// </summary>
public partial class Zorbel_touchManager : IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerExitHandler, IEndDragHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        var p = toPlayArea(eventData.Position);
        if (p.Y >= overPosYCancle || isPanelOpen() || isButtonSelected()) return;
        onTouchStartCallback(p.X, p.Y);
    }

    public void OnDrag(PointerEventData eventData)
    {
        var p = toPlayArea(eventData.Position);
        if (p.Y >= overPosYCancle)
        {
            cancelAim();
            return;
        }
        if (isPanelOpen() || isButtonSelected()) return;
        onTouchMoveCallback(p.X, p.Y);
    }

    public void OnPointerUp(PointerEventData eventData) => release(eventData.Position);

    public void OnPointerExit(PointerEventData eventData) => release(eventData.Position);

    public void OnEndDrag(PointerEventData eventData) => release(eventData.Position);

    private void release(Vector2 screen)
    {
        var p = toPlayArea(screen);
        if (p.Y >= overPosYCancle)
        {
            cancelAim();
            return;
        }
        onTouchEndCallback();
    }

    public void onTouchStartCallback(float x, float y)
    {
        followBoard();
        var info = getRefractionPoints(new Vector3(x, y, 0));
        if (!info.canSend || !judgeCanOperate()) return;
        turnFrontBall(info.angle);
        startMove(info);
    }

    public void onTouchMoveCallback(float x, float y)
    {
        followBoard();
        var info = getRefractionPoints(new Vector3(x, y, 0));
        if (info.canSend && judgeCanOperate())
        {
            turnFrontBall(info.angle);
            if (canShoot) line?.changeRoad(info);
            else startMove(info);
            return;
        }
        if (canShoot) cancelAim();
    }

    /// <summary>The release: fires the front ball along the aim line's flight path, or only clears the line.</summary>
    public void onTouchEndCallback()
    {
        if (isInGuide) return;
        if (gameIns?.topUIShowOver ?? true) canclePress();
        var front = frontBall();
        var ready = canShoot && judgeCanOperate() && line is not null && line.ballPoint.Count > 1
                    && front is not null && !(front.ball is { isChanging: true });
        if (!ready)
        {
            // The release ends the aim either way: a later press that gives no aim must not fire it.
            canShoot = false;
            line?.stopMove();
            return;
        }
        if (front!.ball is { } view) Tweens.Kill(view.sortInd);
        canShoot = false;
        isShooting = true;
        var containerY = gameIns!.ballPaPosTween.Y;
        var points = new List<Vector3>(line!.ballPoint.Count);
        foreach (var point in line.ballPoint) points.Add(new Vector3(point.X, point.Y - containerY, 0));
        var droppoint = line.droppoint;
        line.stopMove();
        gameIns.shootBall(points, droppoint);
    }

    /// <summary>Starts an aim line: the long-press check, the fire gate and the line itself.</summary>
    public void startMove(Zorbel_getRefractionPointsReturnStr info)
    {
        startCaPressTime();
        canShoot = true;
        line?.startMove(info);
    }

    /// <summary>After 0.5 s of holding, the HUD makes room by hiding its top bar.</summary>
    public void startCaPressTime()
    {
        isPress = true;
        if (startCaPressTimeInd != -1) TamselSDKTimer.removeTimer(startCaPressTimeInd);
        startCaPressTimeInd = TamselSDKTimer.Once(0.5f, () =>
        {
            startCaPressTimeInd = -1;
            if (isPress) gameIns?.hideTop();
        }, GameObject);
    }

    /// <summary>Ends a press: the front ball turns back upright and the HUD shows its top bar again.</summary>
    public void canclePress()
    {
        isPress = false;
        frontBall()?.ball?.ResetAngle();
        gameIns?.showTop();
    }

    /// <summary>A panel opened over the play area: the aim is dropped.</summary>
    public void CancelTouchInPanelOpen() => cancelAim();

    /// <summary>The aim ends without a shot and is disarmed, so no later release can fire its old path.</summary>
    private void cancelAim()
    {
        canShoot = false;
        line?.stopMove();
        canclePress();
    }

    /// <summary>The ceiling follows the board container.</summary>
    private void followBoard()
    {
        if (gameIns?.shouldMoveObj is { } board) curSendSidePosY = board.LocalPosition.Y;
    }

    private void turnFrontBall(float angle)
    {
        keyAngle = angle;
        if (frontBall()?.ball is { } view) view.angleTween = angle - 90;
    }

    /// <summary>Screen pixels to play-area coordinates, through the root canvas's mapping.</summary>
    private Vector2 toPlayArea(Vector2 screen)
    {
        var rt = Runtime.Current;
        var canvas = GameObject.GetComponentInParent<Canvas>()?.RootCanvas;
        if (rt is not null && canvas is not null) return canvas.ScreenToCanvas(screen, rt.Screen);
        return new Vector2(screen.X * xScal - Zorbel_GlobalValue.canvasWid / 2, screen.Y * yScal - Zorbel_GlobalValue.canvasHei / 2);
    }

    /// <summary>The panel manager's table of open panels is not empty.</summary>
    public static bool isPanelOpen() => TamselSDK_UIManager.GetInstance().panelDic.Count > 0;

    private static bool isButtonSelected() =>
        EventSystem.Current?.CurrentSelectedGameObject is { } selected && selected.GetComponent<Button>() is not null;
}
