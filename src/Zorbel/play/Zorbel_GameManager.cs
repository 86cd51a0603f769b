using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// The level controller of the game scene: from the level file to the end of the level. This file
/// holds its state and its entry into the scene; each concern lives in a file of its own.
/// </summary>
public partial class Zorbel_GameManager : Component
{
    public static Zorbel_GameManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_GameManager?> InstanceSlot = new();

    // ----- values set on the scene object -----

    /// <summary>Show the level's tutorial before the level starts.</summary>
    public bool isShowInGameBefore;

    /// <summary>The aim's walls follow the board's edge balls rather than the screen.</summary>
    public bool isByElement;

    /// <summary>The whole board starts above the window and slides in.</summary>
    public bool isDoMoveAni;

    /// <summary>Start level <see cref="Zorbel_GlobalValue.goLV"/> shortly after the scene opens.</summary>
    public bool startOnSceneEntry = true;

    /// <summary>The ball view template; a plain one is made when none is set.</summary>
    public GameObject? ballPre;

    /// <summary>Parent of the ball views (inside the board container).</summary>
    public GameObject? ballPa;

    /// <summary>The board container that moves up and down.</summary>
    public GameObject? shouldMoveObj;

    /// <summary>A second layer moved with the board container.</summary>
    public GameObject? shouldMoveObj2;

    /// <summary>Parent of the tray balls.</summary>
    public GameObject? shootBallInfo;

    /// <summary>Parent of the gift boxes.</summary>
    public GameObject? giftBoxPa;

    // ----- level -----

    /// <summary>Shown level number of the running level.</summary>
    public int curLV;

    public bool isGameStart;
    public bool isDoGameEnd;
    public int gameEndType;
    public bool hasDrop;
    public bool isFirstLvAndInGuide;

    /// <summary>The record of the running level.</summary>
    [SerializeField] internal Zorbel_Stct_levelData curLevelData;

    /// <summary>Called with the shown level and the reason when a level cannot start; the notice panels connect here.</summary>
    [SerializeField] internal Action<int, string>? onLevelCannotStart;

    /// <summary>The tutorials, star box, reward panels, reports and exits this scene talks to; set when the scene is built.</summary>
    [SerializeField] internal PlayPorts ports = new();

    /// <summary>The HUD of the scene, when it has one.</summary>
    private static Zorbel_gameUIManager? hud => Zorbel_gameUIManager.instance;

    /// <summary>The ports of the game scene in play; a set without rooms above when no level controller is there.</summary>
    public static PlayPorts scenePorts => instance?.ports ?? new PlayPorts();

    /// <summary>Scene entry: window proportions, the geometry, and the banner 2 s later.</summary>
    protected override void Awake()
    {
        // The scene object named "Canvas", not a child of ours of that name.
        var canvas = Engine.Core.GameObject.Find("Canvas", includeInactive: false);
        if (canvas?.Rect is { } rect && rect.Height > 0)
        {
            var r = MathF.Min(1, MathF.Max(0.75f, 0.5625f / (rect.Width / rect.Height)));
            if (r < 0.9f) dottedDownShowLine = 6;
        }
        EnsureContainers();
        initData();
        TamselSDKTimer.Once(2f, () => ports.reports.showBanner(), GameObject);
    }

    /// <summary>Once before the first frame: the start event, then the level 0.2 s later.</summary>
    protected override void Start()
    {
        ports.reports.customEvent("start_game");
        if (startOnSceneEntry) TamselSDKTimer.Once(0.2f, () => gameInit(Zorbel_GlobalValue.goLV), GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Containers and the ball template not set on the scene object are made here, under this object.</summary>
    private void EnsureContainers()
    {
        shouldMoveObj ??= new GameObject("shouldMoveObj", GameObject);
        ballPa ??= new GameObject("ballPa", shouldMoveObj);
        shootBallInfo ??= new GameObject("shootBallInfo", GameObject);
        giftBoxPa ??= new GameObject("giftBoxPa", shouldMoveObj);
        ballPre ??= Zorbel_ballItem.CreatePlainTemplate();
        shouldMoveObj.LocalPosition = Vector3.Zero;
    }
}
