/*
 * Exposes the controller's board state through explicit IBoardHost members, reachable only via
 * that interface; each read returns the current value.
 */
using Zorbel.Board;
using Zorbel.Engine.Core;

namespace Zorbel.Play;

/// <summary>The level controller as the holder of the board.</summary>
public partial class Zorbel_GameManager : IBoardHost
{
    Zorbel_BoardGeometry IBoardHost.geometry => geometry;
    GameObject? IBoardHost.shouldMoveObj => shouldMoveObj;
    GameObject? IBoardHost.shouldMoveObj2 => shouldMoveObj2;
    GameObject? IBoardHost.ballPa => ballPa;
    GameObject? IBoardHost.ballPre => ballPre;
    GameObject? IBoardHost.shootBallInfo => shootBallInfo;
    GameObject IBoardHost.fallParent => GameObject;
    /// <summary>
    /// Stays 0 until initData sets it to ballOccupyY × moveXLineReuse, three row steps by default.
    /// </summary>
    float IBoardHost.moveXDisReuse => moveXDisReuse;
    int IBoardHost.lowestShownLine => getShowLineRange().lowLine;
}
