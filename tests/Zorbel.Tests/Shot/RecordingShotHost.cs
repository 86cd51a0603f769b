using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Shot;
using Zorbel.Tests.Rules;

namespace Zorbel.Tests.Shot;

/// <summary>
/// The level controller as the aim's host, recording the HUD calls the aim and the aim line make
/// (in the same list as the board's events, so their order shows); the controller's answers pass through.
/// </summary>
internal sealed class RecordingShotHost(IShotHost level, RecordingBoardEvents events) : IShotHost
{
    public List<string> Sounds => events.Sounds;
    public List<string> Hud => events.Hud;
    public List<(Zorbel_ballItem View, Vector3 From, float Force, float Delay)> Pushes => events.Pushes;

    public bool isByElement => level.isByElement;
    public Vector3 nearLeftUpBallPos => level.nearLeftUpBallPos;
    public float dia => level.dia;
    public float ballOccupyX => level.ballOccupyX;
    public bool isGameStart => level.isGameStart;
    public List<Zorbel_BallInfoData> shootBallDataInfo => level.shootBallDataInfo;
    public Vector3 ballPaPosTween => level.ballPaPosTween;
    public GameObject? shouldMoveObj => level.shouldMoveObj;
    public void shootBall(List<Vector3> points, int droppoint) => level.shootBall(points, droppoint);
    public void ClickReplaceShootBall() => level.ClickReplaceShootBall();

    public int residueBallNum => level.residueBallNum;
    public bool topUIShowOver => level.topUIShowOver;
    public void hideTop() => level.hideTop();
    public void showTop() => level.showTop();
    public void showBombShowRange(int curGridIndex) => Hud.Add("showBombShowRange " + curGridIndex);
    public void showUniversalShowRange(Zorbel_Stct_GridInfo gridInfo) => level.showUniversalShowRange(gridInfo);
    public void showLightRange(Zorbel_Stct_GridInfo gridInfo) => level.showLightRange(gridInfo);
    public void showFireBallRange(List<Zorbel_BallInfoData> allBall) => level.showFireBallRange(allBall);
    public void hideBombShowRange() => Hud.Add("hideBombShowRange");
}
