using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Shot;

/// <summary>
/// The aim: turns the finger (or the mouse, or the arrow keys) on the play area into an allowed
/// direction and a bounce path, hands it to the aim line and fires the front tray ball on release.
/// Lives on the level controller's object. This file holds its state and set-up; the path, the
/// pointer, the keyboard and the tutorial sweep live in files of their own.
/// </summary>
public partial class Zorbel_touchManager : Component
{
    public static Zorbel_touchManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_touchManager?> InstanceSlot = new();

    /// <summary>Smallest allowed aim angle in degrees from +x; the cone is (smallest, biggest), both ends refused.</summary>
    public float smallestAngle = 10;

    public float biggestAngle = 170;

    /// <summary>Margin between the side walls and the edge of the board.</summary>
    public float sendSideLimi = 3;

    /// <summary>Longest drawn aim line; 0 or less draws it to its last allowed bounce.</summary>
    public float lineLimiteLen;

    /// <summary>Wall bounces after which the drawn line stops growing (it ends at the next wall contact).</summary>
    public int reflectLimiteNum = 2;

    /// <summary>Marks the launcher; its local position starts every path.</summary>
    public GameObject? startLinePos;

    public Vector3 lineStartPos;
    public Vector3 shootStartPos;

    /// <summary>The aim line.</summary>
    public Zorbel_graphic? line;

    /// <summary>The level around the aim: the level controller on the same object.</summary>
    public IShotHost? gameIns;

    /// <summary>Distance of the side walls from x = 0.</summary>
    public float curSendSidePosX = 357;

    /// <summary>Height of the ceiling: the board container's vertical position.</summary>
    public float curSendSidePosY = 640;

    /// <summary>Wall bounces counted for the drawn line of the current path.</summary>
    public int curReflectNum;

    public float xScal = 1;
    public float yScal = 1;

    /// <summary>Pointer heights at or above this are outside the aim area (the top 92 units).</summary>
    public float overPosYCancle = 640 - 92;

    public bool canOperate;
    public bool isShooting;
    public bool isMoving;

    /// <summary>An aim line is shown and a release will fire.</summary>
    public bool canShoot;

    /// <summary>The finger is down on an aim.</summary>
    public bool isPress;

    public int startCaPressTimeInd = -1;

    /// <summary>A tutorial sweep runs; releases do not fire.</summary>
    public bool isInGuide;

    protected override void Awake()
    {
        instance = this;
        Init();
        // The screen's proportions settle after the first frames of the scene.
        TamselSDKTimer.Once(2 * (1f / 60f), setScale, GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Each frame: the keyboard's aim, turn, fire and swap (the pointer comes through the touch surface's events).</summary>
    protected override void Update() => readKeys();

    /// <summary>The cone's far edge, the launcher position, the controller, the walls and the touch surface.</summary>
    public void Init()
    {
        biggestAngle = 180 - smallestAngle;
        if (startLinePos is null)
        {
            startLinePos = new GameObject("startLinePos", GameObject);
            startLinePos.LocalPosition = new Vector3(0, -Zorbel_GlobalValue.canvasHei / 2 + 140, 0);
        }
        lineStartPos = startLinePos.LocalPosition;
        shootStartPos = startLinePos.LocalPosition;
        gameIns ??= GameObject.GetComponent<IShotHost>();
        if (gameIns is not null)
        {
            curSendSidePosX = gameIns.isByElement
                ? MathF.Abs(gameIns.nearLeftUpBallPos.X) + sendSideLimi + gameIns.dia / 2
                : Zorbel_GlobalValue.canvasWid / 2 - sendSideLimi;
        }
        overPosYCancle = Zorbel_GlobalValue.canvasHei / 2 - 92;
        EnsureTouchSurface();
    }

    /// <summary>A new level: no shot is in flight, the board is still and no aim is armed.</summary>
    public void gameInit()
    {
        isShooting = false;
        isMoving = false;
        canShoot = false;
        isPress = false;
        line?.stopMove();
    }

    /// <summary>Whether an aim may start or fire now.</summary>
    public bool judgeCanOperate()
    {
        if (!canOperate || isShooting || isMoving) return false;
        if (gameIns is null || !gameIns.isGameStart) return false;
        return gameIns.residueBallNum > 0;
    }

    /// <summary>Canvas units per screen pixel, and the top of the aim area.</summary>
    private void setScale()
    {
        var screen = Runtime.Current?.Screen;
        if (screen is null || screen.Width <= 0 || screen.Height <= 0) return;
        xScal = Zorbel_GlobalValue.canvasWid / screen.Width;
        yScal = Zorbel_GlobalValue.canvasHei / screen.Height;
        overPosYCancle = Zorbel_GlobalValue.canvasHei / 2 - 92;
        Log.Info("aim scale " + xScal + " x " + yScal + " units per pixel, top band from y " + overPosYCancle + "----------");
    }

    /// <summary>The play area takes the pointer through an invisible raycast target on this object.</summary>
    private void EnsureTouchSurface()
    {
        if (GameObject.GetComponent<Graphic>() is not null) return;
        if (GameObject.Rect is null) GameObject.AddRect(Zorbel_GlobalValue.canvasWid, Zorbel_GlobalValue.canvasHei);
        GameObject.AddComponent<Zorbel_touchSurface>();
    }

    /// <summary>The front ball of the tray, or none.</summary>
    private Board.Zorbel_BallInfoData? frontBall() =>
        gameIns is not null && gameIns.shootBallDataInfo.Count > 0 ? gameIns.shootBallDataInfo[0] : null;
}
