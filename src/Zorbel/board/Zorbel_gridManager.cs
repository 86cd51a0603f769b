using System.Numerics;
using Zorbel.Board.Model;
using Zorbel.Engine.Core;

namespace Zorbel.Board;

/// <summary>
/// The game scene's grid: it keeps the scene's <see cref="BoardModel"/> (the table of cells and the
/// occupied cells, with every geometric question the rules ask of them) and adds what a scene
/// needs on top: the debug cell labels and the reports of the support search.
/// </summary>
public partial class Zorbel_gridManager : Component
{
    public static Zorbel_gridManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_gridManager?> InstanceSlot = new();

    /// <summary>Draw the debug cell labels.</summary>
    public bool isShowData;

    /// <summary>Debug cell label template.</summary>
    public GameObject? gridPre;

    /// <summary>The board this scene plays on; the ball operator shares it.</summary>
    public readonly BoardModel model = new();

    /// <summary>The cell table: <c>gridInfo[line][lie]</c> has that line and lie.</summary>
    public List<List<Zorbel_Stct_GridInfo>> gridInfo => model.gridInfo;

    /// <summary>Occupied cells: row → (column → ball). A row's inner map, once made, stays.</summary>
    public Dictionary<int, Dictionary<int, Zorbel_BallInfoData>> gridBallInfo => model.gridBallInfo;

    /// <summary>Row kind of row 0, recorded while building.</summary>
    public bool isNearLeftInFirstLine;

    /// <summary>Horizontal shift between an even and an odd row; computed on first use.</summary>
    public float disDiffX => model.disDiffX;

    protected override void Awake()
    {
        instance = this;
        // The level may have measured the board before the grid woke.
        if (Zorbel_gridOperateManager.runningHost is { } level) model.geometry = level.geometry;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The scene's board, or none outside a game scene.</summary>
    internal static BoardModel? Board => instance?.model;

    /// <summary>The geometry of the scene's board, or the standard one without a scene.</summary>
    internal static ref readonly Zorbel_BoardGeometry Geometry
    {
        get
        {
            var grid = instance;
            if (grid is not null) return ref grid.model.geometry;
            return ref Zorbel_BoardGeometry.Default;
        }
    }

    public float getDisDiffX() => model.getDisDiffX();

    public Zorbel_Stct_GridInfo getGridInfoByIndex(int index) => model.getGridInfoByIndex(index);

    public Vector3 getPosByLineAndLie(int line, int lie) => model.getPosByLineAndLie(line, lie);

    public Zorbel_Stct_GridInfo getGridInfoByPos(Vector3 pos, bool isCanOut) => model.getGridInfoByPos(pos, isCanOut);

    public Zorbel_judgePosInBallReturnStr judgePosInBall(Vector3 pos, bool isShowLog) => model.judgePosInBall(pos, isShowLog);

    public List<string> findBallInSideOneCycle(int curBallInd) => model.findBallInSideOneCycle(curBallInd);

    public List<Zorbel_BallInfoData> findBallInSideOneCycle(Zorbel_Stct_GridInfo curGridInfo) => model.findBallInSideOneCycle(curGridInfo);

    public Dictionary<int, List<Zorbel_BallInfoData>> findBallInSideByIndex(int curGridIndex, int cycleIndex, bool isIncludeGrid = false) =>
        model.findBallInSideByIndex(curGridIndex, cycleIndex, isIncludeGrid);

    public List<Zorbel_GridInfoPBLL> findBallInSideByIndexToShowRange(int curGridIndex, int cycleIndex) =>
        model.findBallInSideByIndexToShowRange(curGridIndex, cycleIndex);

    public void addTouchingBalls(int curGridIndex, List<Zorbel_BallInfoData> into) => model.addTouchingBalls(curGridIndex, into);

    public List<Zorbel_BallInfoData> findBallSamveInSideByIndex(string curID, List<Zorbel_BallInfoData> eliminateBall,
        List<Zorbel_BallInfoData> hasFindBall, List<int> nextJudgeGrid) =>
        model.findBallSamveInSideByIndex(curID, eliminateBall, hasFindBall, nextJudgeGrid);

    public List<Zorbel_BallInfoData> findBallSamveInSideByIndexUnver(string curID, List<Zorbel_BallInfoData> eliminateBall,
        List<Zorbel_BallInfoData> hasFindBall, List<int> nextJudgeGrid) =>
        model.findBallSamveInSideByIndexUnver(curID, eliminateBall, hasFindBall, nextJudgeGrid);
}
