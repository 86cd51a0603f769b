using Zorbel.Engine.Core;

namespace Zorbel.Play;

/// <summary>Scene layers of the level set on the controller by the scene: falling balls and the launcher.</summary>
public partial class Zorbel_GameManager
{
    /// <summary>Parent of the balls falling off the board, above the board and moving with it.</summary>
    public GameObject? dropPa;

    /// <summary>The launcher: parent of the tray and its swap button.</summary>
    public GameObject? shootBallPosInfo;
}
