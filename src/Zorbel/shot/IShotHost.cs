using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;

namespace Zorbel.Shot;

/// <summary>
/// The level around the aim and the aim line: its board geometry and tray, the shot it fires, and
/// the HUD's top bar, supply and booster previews. The shot room owns this port; the level
/// controller implements it on the object the aim sits on.
/// </summary>
public interface IShotHost
{
    /// <summary>The board's width is set by its elements (the side walls follow the outer cells).</summary>
    bool isByElement { get; }

    /// <summary>The centre of the top-left cell.</summary>
    Vector3 nearLeftUpBallPos { get; }

    /// <summary>A ball's diameter.</summary>
    float dia { get; }

    float ballOccupyX { get; }
    bool isGameStart { get; }

    /// <summary>The tray, front ball first.</summary>
    List<Zorbel_BallInfoData> shootBallDataInfo { get; }

    /// <summary>Where the ball container is heading (the board's scroll target).</summary>
    Vector3 ballPaPosTween { get; }

    /// <summary>The moving board container.</summary>
    GameObject? shouldMoveObj { get; }

    /// <summary>Fires the front ball along <paramref name="points"/> into drop point <paramref name="droppoint"/>.</summary>
    void shootBall(List<Vector3> points, int droppoint);

    /// <summary>Swaps the tray's two balls.</summary>
    void ClickReplaceShootBall();

    // ----- HUD -----

    /// <summary>Balls left in the supply.</summary>
    int residueBallNum { get; }

    void hideTop();
    void showTop();

    /// <summary>The HUD's top bar is fully shown.</summary>
    bool topUIShowOver { get; }

    void showBombShowRange(int curGridIndex);
    void showUniversalShowRange(Zorbel_Stct_GridInfo gridInfo);
    void showLightRange(Zorbel_Stct_GridInfo gridInfo);
    void showFireBallRange(List<Zorbel_BallInfoData> allBall);
    void hideBombShowRange();
}
