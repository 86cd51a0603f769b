using Zorbel.Engine.Core;

namespace Zorbel.Play;

/// <summary>Scene layers of the level set on the controller by the scene: falling balls and the launcher.</summary>
public partial class Zorbel_GameManager
{
    /// <summary>Parent of the balls falling off the board, above the board and moving with it.</summary>
    public GameObject? dropPa;

    /// <summary>The launcher: parent of the tray and its swap button.</summary>
    public GameObject? shootBallPosInfo;

    /// <summary>The swap button over the ball behind the front one.</summary>
    public GameObject? shootCycleButton;

    /// <summary>The launcher's area a tutorial points at: the front ball, the ball behind it and the swap button.</summary>
    [SerializeField] internal GameObject? launcherGuideArea;
}
