using Zorbel.Engine.Core;

namespace Zorbel.Board.Model;

/// <summary>
/// The board as plain data and rules, without views: the table of cells, the occupied cells, the
/// ball lists and spreading groups, and every question the rules ask of them. The game scene's
/// grid and ball operator keep one of these and play their views on top of it; the level bot and
/// the level tools use it alone.
/// </summary>
public sealed partial class BoardModel
{
    /// <summary>The cell table: <c>gridInfo[line][lie]</c> has that line and lie.</summary>
    public List<List<Zorbel_Stct_GridInfo>> gridInfo = new();

    /// <summary>Occupied cells: row → (column → ball). A row's inner map, once made, stays.</summary>
    public Dictionary<int, Dictionary<int, Zorbel_BallInfoData>> gridBallInfo { get; private set; } = new();

    /// <summary>Every ball on the board, in insertion order (build order, then landings).</summary>
    public List<Zorbel_BallInfoData> allBall = new();

    /// <summary>The balls of <see cref="allBall"/> that have a view.</summary>
    public List<Zorbel_BallInfoData> showBall = new();

    /// <summary>The sniper balls of <see cref="allBall"/>.</summary>
    public List<Zorbel_BallInfoData> snipeBall = new();

    /// <summary>Spreading-cover groups by <c>extendInd</c>.</summary>
    public Dictionary<int, List<Zorbel_BallInfoData>> extendAllList = new();

    /// <summary>The board's measures; the level controller sets them when it builds a board.</summary>
    public Zorbel_BoardGeometry geometry = Zorbel_BoardGeometry.Default;

    /// <summary>Horizontal shift between an even and an odd row; computed on first use.</summary>
    public float disDiffX = -1;

    /// <summary>
    /// Without a scene every ball counts as shown: the rules that look only at balls in the view
    /// window (touching balls, lightning, fire, spreading) see the whole board. The scene leaves it
    /// off, and there a ball is shown while it has a live view.
    /// </summary>
    public bool showsEveryBall;

    // Occupants by (line, lie), a row of Stride slots per table row: the aim walk asks once per
    // sampled point, and the floods once per touching cell, without hashing.
    private const int Stride = 16;
    private Zorbel_BallInfoData?[] _occupants = new Zorbel_BallInfoData?[Stride * 32];

    /// <summary>Whether the rules may see a ball: it has a live view, or no scene draws this board.</summary>
    public bool isShown(Zorbel_BallInfoData ball) => ball.ball is { } view ? !view.IsDestroyed : showsEveryBall;

    /// <summary>Computes <see cref="disDiffX"/> once; the geometry does not change while the board lives.</summary>
    public float getDisDiffX()
    {
        if (disDiffX < 0) disDiffX = MathF.Abs(gridInfo[0][0].posX - gridInfo[1][0].posX);
        return disDiffX;
    }

    /// <summary>The ball in cell (line, lie), or none; also for cells outside the table.</summary>
    public Zorbel_BallInfoData? Occupant(int line, int lie)
    {
        if ((uint)lie >= Stride || line < 0) return null;
        var slot = line * Stride + lie;
        return slot < _occupants.Length ? _occupants[slot] : null;
    }

    private void SetOccupant(int line, int lie, Zorbel_BallInfoData? ball)
    {
        if ((uint)lie >= Stride || line < 0)
        {
            if (ball is not null) Log.Error("cell outside the board's columns: " + line + "," + lie);
            return;
        }
        var slot = line * Stride + lie;
        if (slot >= _occupants.Length)
        {
            if (ball is null) return;
            Array.Resize(ref _occupants, Math.Max(slot + Stride, _occupants.Length * 2));
        }
        _occupants[slot] = ball;
    }

    /// <summary>Empties the board: cells, occupants, lists and groups.</summary>
    public void clear()
    {
        clearCells();
        clearLists();
    }

    /// <summary>Empties the cell table and the occupied cells (the start of every level build).</summary>
    public void clearCells()
    {
        gridInfo = new List<List<Zorbel_Stct_GridInfo>>();
        gridBallInfo = new Dictionary<int, Dictionary<int, Zorbel_BallInfoData>>();
        Array.Clear(_occupants);
    }

    /// <summary>Empties the ball lists and groups only.</summary>
    public void clearLists()
    {
        allBall = new List<Zorbel_BallInfoData>();
        showBall = new List<Zorbel_BallInfoData>();
        snipeBall = new List<Zorbel_BallInfoData>();
        extendAllList = new Dictionary<int, List<Zorbel_BallInfoData>>();
    }
}
