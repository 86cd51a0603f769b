using System.Numerics;
using Zorbel.Engine.Core;

namespace Zorbel.Board;

/// <summary>
/// The level that holds the board: its measured geometry, the containers the views live in, the
/// visible rows, the combo count, the board's settling move and the gift boxes over gift balls.
/// The board owns this port; the level controller implements it and the scene hands it to
/// <see cref="Zorbel_gridOperateManager.host"/>.
/// </summary>
public interface IBoardHost
{
    /// <summary>The board's measures for this screen and level.</summary>
    Zorbel_BoardGeometry geometry { get; }

    /// <summary>The moving board container (the views' container sits in it).</summary>
    GameObject? shouldMoveObj { get; }

    /// <summary>The layer above the board the lightning bolts are drawn in.</summary>
    GameObject? shouldMoveObj2 { get; }

    /// <summary>The ball views' container, also their pool.</summary>
    GameObject? ballPa { get; }

    /// <summary>The ball view template.</summary>
    GameObject? ballPre { get; }

    /// <summary>The tray's container (the end-of-level bonus effects follow it).</summary>
    GameObject? shootBallInfo { get; }

    /// <summary>Where falling views are drawn: the level's own object.</summary>
    GameObject fallParent { get; }

    /// <summary>How far past the screen's edges views are kept.</summary>
    float moveXDisReuse { get; }

    /// <summary>Removals in a row without a quiet shot.</summary>
    int comboNum { get; set; }

    /// <summary>The lowest row on screen.</summary>
    int lowestShownLine { get; }

    /// <summary>The board container moves to where its lowest ball belongs.</summary>
    void moveBallPaKeep(bool isInit, Action? resovel, BoardEase ease);

    /// <summary>A new gift box over a gift ball at <paramref name="pos"/>, or none.</summary>
    GameObject? addGiftBall(Vector3 pos);

    /// <summary>The gift box of a ball that moved to <paramref name="pos"/>, or none.</summary>
    GameObject? hasGiftDo(GameObject giftObj, Vector3 pos);
}
