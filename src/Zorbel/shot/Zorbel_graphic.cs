using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;

namespace Zorbel.Shot;

/// <summary>
/// The aim line: walks the two paths of an aim against the board to find where the drawn line
/// meets the first ball, the landing cell (<see cref="droppoint"/>) and the flight
/// (<see cref="ballPoint"/>), then draws pooled dots up to the first ball and the booster preview.
/// This file holds its state and its entry points; the walks and the dots live in files of their own.
/// </summary>
public partial class Zorbel_graphic : Component
{
    public static Zorbel_graphic? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_graphic?> InstanceSlot = new();

    public float diameter = 14;
    public float rayInterval = 20;
    public Zorbel_ENUM_RayAniType rayAniType = Zorbel_ENUM_RayAniType.flow;

    /// <summary>Step of the walk along the ball path.</summary>
    public float aniSpeed = 6;

    /// <summary>Step of the walk along the drawn line, and the flowing dots' advance per redraw.</summary>
    public float speed = 3;

    /// <summary>Seconds between redraws.</summary>
    public float time = 0.01f;

    /// <summary>Dot image of booster shots.</summary>
    public Sprite? propLineSpr;

    /// <summary>Parent of the dots; in play-area coordinates.</summary>
    public GameObject? pointPa;

    /// <summary>The dot template (a ball view).</summary>
    public GameObject? pointPre;

    public List<Vector3> linePosRoad = new(8);
    public List<Vector3> ballPosRoad = new(8);
    public float totleLen;
    public float ballTotleLen;

    /// <summary>Corners of the line actually drawn (up to the first ball).</summary>
    public readonly List<Vector3> acturllyLinePoint = new(8);

    /// <summary>Corners of the flight, ending half a ball short of the landing cell.</summary>
    public readonly List<Vector3> ballPoint = new(8);

    /// <summary>Running index of the landing cell; −1 until one is found.</summary>
    public int droppoint = -1;

    public Sprite? curShootBallSkin;

    /// <summary>0 colour ball, 1 bomb, 2 universal ball, 3 lightning ball, 4 fire ball.</summary>
    public int shootType;

    public Vector3 lastStopPos;
    public float curMoveLen;
    public float curDis;

    /// <summary>Redrawing is paused.</summary>
    public bool isStatic = true;

    public float curTime;
    public float curScaleTime;
    public bool isDoingScale;
    public int loopTimes;
    public int loopTimes2;

    /// <summary>The tint of the current shot's dots when it has no dot image.</summary>
    [SerializeField] private Color curShootBallTint = Color.White;

    protected override void Awake()
    {
        instance = this;
        pointPa ??= new GameObject("pointPa", GameObject);
        pointPre ??= Zorbel_ballItem.CreatePlainTemplate();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private IShotHost? _host;

    /// <summary>The level around the line: the level controller the line's object sits under, unless one was given.</summary>
    public IShotHost? host
    {
        get => _host ??= GameObject.GetComponentInParent<IShotHost>();
        set => _host = value;
    }

    /// <summary>A new aim: both paths, the dot phase, the kind of shot and its dot image, then the walks.</summary>
    public void startMove(Zorbel_getRefractionPointsReturnStr pointinfo)
    {
        takeRoads(pointinfo);
        curMoveLen = 0;
        var front = host is { } game && game.shootBallDataInfo.Count > 0 ? game.shootBallDataInfo[0] : null;
        var kind = front?.ballTypeInShoot ?? Zorbel_ENUM_originalBallType.normalBall;
        shootType = kind switch
        {
            Zorbel_ENUM_originalBallType.bomb => 1,
            Zorbel_ENUM_originalBallType.universalBall => 2,
            Zorbel_ENUM_originalBallType.flashBallBeProactive => 3,
            Zorbel_ENUM_originalBallType.fireBall => 4,
            _ => 0,
        };
        if (shootType == 0 && front is not null)
        {
            var colour = front.curInfo.curOriginalInfo.colorInfo;
            curShootBallSkin = Zorbel_ballImgsSkeManager.GetLinePointImgs(colour.imgUrl);
            curShootBallTint = Color.TryParseHex(colour.color, out var c) ? c : Color.White;
        }
        else
        {
            curShootBallSkin = propLineSpr;
            curShootBallTint = Color.White;
        }
        doMovePrepare();
    }

    /// <summary>The finger moved: new paths, redrawing paused until the walks are done.</summary>
    public void changeRoad(Zorbel_getRefractionPointsReturnStr ifno)
    {
        takeRoads(ifno);
        isStatic = true;
        doMovePrepare();
    }

    /// <summary>The aim ended: the booster preview goes, redrawing pauses and every dot hides.</summary>
    public void stopMove()
    {
        if (shootType != 0) host?.hideBombShowRange();
        isStatic = true;
        init(true);
    }

    protected override void Update()
    {
        var dt = Runtime.Current?.Time.DeltaTime ?? 0f;
        if (curTime < time)
        {
            curTime += dt;
        }
        else
        {
            curTime = 0;
            if (!isStatic) drawDottedLine();
        }
        if (isDoingScale) curScaleTime += dt;
    }

    // The paths are copied: the aim's lists are its own and a new aim replaces them.
    private void takeRoads(in Zorbel_getRefractionPointsReturnStr info)
    {
        linePosRoad.Clear();
        linePosRoad.AddRange(info.linePos);
        ballPosRoad.Clear();
        ballPosRoad.AddRange(info.ballPos);
    }
}
