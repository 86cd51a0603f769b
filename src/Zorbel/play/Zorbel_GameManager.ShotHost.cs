/*
 * Lets the aim code read the level's state and drive the HUD's range displays through IShotHost
 * alone. Board and tray values come straight from the controller, while HUD requests are
 * forwarded, so without a HUD the commands do nothing and the queries return fixed fallbacks.
 */
using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Shot;

namespace Zorbel.Play;

/// <summary>The level controller as the host of the aim and the aim line; the HUD's part goes to the HUD.</summary>
public partial class Zorbel_GameManager : IShotHost
{
    bool IShotHost.isByElement => isByElement;
    Vector3 IShotHost.nearLeftUpBallPos => nearLeftUpBallPos;
    float IShotHost.dia => dia;
    float IShotHost.ballOccupyX => ballOccupyX;
    bool IShotHost.isGameStart => isGameStart;
    List<Zorbel_BallInfoData> IShotHost.shootBallDataInfo => shootBallDataInfo;
    GameObject? IShotHost.shouldMoveObj => shouldMoveObj;

    /// <summary>
    /// Looked up again on every access, so a HUD that appears or goes later is respected.
    /// </summary>
    private static Zorbel_gameUIManager? Hud => Zorbel_gameUIManager.instance;

    /// <summary>
    /// Without a HUD this reports 0, unlike the controller's private residueBallNum, which then
    /// reports int.MaxValue.
    /// </summary>
    int IShotHost.residueBallNum => Hud?.residueBallNum ?? 0;
    void IShotHost.hideTop() => Hud?.hideTop();
    void IShotHost.showTop() => Hud?.showTop();
    bool IShotHost.topUIShowOver => Hud?.topUIShowOver ?? true;
    void IShotHost.showBombShowRange(int curGridIndex) => Hud?.showBombShowRange(curGridIndex);
    void IShotHost.showUniversalShowRange(Zorbel_Stct_GridInfo gridInfo) => Hud?.showUniversalShowRange(gridInfo);
    void IShotHost.showLightRange(Zorbel_Stct_GridInfo gridInfo) => Hud?.showLightRange(gridInfo);
    void IShotHost.showFireBallRange(List<Zorbel_BallInfoData> allBall) => Hud?.showFireBallRange(allBall);
    void IShotHost.hideBombShowRange() => Hud?.hideBombShowRange();
}
