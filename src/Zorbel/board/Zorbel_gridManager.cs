using Zorbel.Engine.Core;
using Zorbel.Play;

namespace Zorbel.Board;

/// <summary>
/// The board's grid: the table of cells (where every cell is, empty or not) and the map of
/// occupied cells, with every geometric question the rules ask of them. Lookups compute cells
/// arithmetically from rows 0 and 1 rather than scanning, since the aim line asks once per
/// sampled point.
/// </summary>
public partial class Zorbel_gridManager : Component
{
    public static Zorbel_gridManager? instance;

    /// <summary>Draw the debug cell labels.</summary>
    public bool isShowData;

    /// <summary>Debug cell label template.</summary>
    public GameObject? gridPre;

    /// <summary>The cell table: <c>gridInfo[line][lie]</c> has that line and lie.</summary>
    public List<List<Zorbel_Stct_GridInfo>> gridInfo = new();

    /// <summary>Occupied cells: row → (column → ball). A row's inner map, once made, stays.</summary>
    public Dictionary<int, Dictionary<int, Zorbel_BallInfoData>> gridBallInfo = new();

    /// <summary>Row kind of row 0, recorded while building.</summary>
    public bool isNearLeftInFirstLine;

    /// <summary>Horizontal shift between an even and an odd row; computed on first use.</summary>
    public float disDiffX = -1;

    static Zorbel_gridManager() => EngineStatics.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The geometry of the scene's level controller, or the standard one without a controller.</summary>
    internal static ref readonly Zorbel_BoardGeometry Geometry
    {
        get
        {
            // By reference: the lookups run once per sampled aim point and need only two fields.
            var game = Zorbel_GameManager.instance;
            if (game is not null) return ref game.geometry;
            return ref Zorbel_BoardGeometry.Default;
        }
    }

    /// <summary>Computes <see cref="disDiffX"/> once; the geometry does not change while the scene lives.</summary>
    public float getDisDiffX()
    {
        if (disDiffX < 0) disDiffX = MathF.Abs(gridInfo[0][0].posX - gridInfo[1][0].posX);
        return disDiffX;
    }
}
