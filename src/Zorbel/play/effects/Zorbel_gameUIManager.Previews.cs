/*
 * Shows which balls a shot would affect by putting markers on their cells. Each show method
 * collects cells into _previewCells and hands them to placeMarkers, which reuses the children of
 * bombShowRangePa and puts the surplus away. The booster previews then set isShowRange, and
 * hideBombShowRange clears it and switches the markers off. The lists are shared scratch space,
 * refilled by each preview, so their contents mean nothing once a call has returned.
 */
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Play.Effects;

namespace Zorbel.Play;

/// <summary>Booster range previews: markers on the cells a booster would hit from the landing cell the player aims at.</summary>
public partial class Zorbel_gameUIManager
{
    private readonly List<Zorbel_GridInfoPBLL> _previewCells = new();
    private readonly List<Zorbel_BallInfoData> _groupFound = new();
    private readonly List<Zorbel_BallInfoData> _groupSeen = new();
    private readonly List<int> _groupFrontier = new();
    /// <summary>
    /// Cells already marked in the current universal preview, as packed line and lie keys.
    /// </summary>
    private readonly HashSet<long> _previewSeen = new();

    /// <summary>Every ball within the bomb's rings of the landing cell.</summary>
    public void showBombShowRange(int curGridIndex)
    {
        var grid = Zorbel_gridManager.instance;
        if (grid is null) return;
        var cells = grid.findBallInSideByIndexToShowRange(curGridIndex, bombCycle);
        _previewCells.Clear();
        // The search also returns cells without a ball; these get no marker.
        for (var i = 0; i < cells.Count; i++)
            if (cells[i].hasBall) _previewCells.Add(cells[i]);
        placeMarkers(_previewCells);
        isShowRange = true;
    }

    /// <summary>The colour groups of every colour ball touching the landing cell, each cell once.</summary>
    public void showUniversalShowRange(Zorbel_Stct_GridInfo gridInfo)
    {
        var grid = Zorbel_gridManager.instance;
        if (grid is null) return;
        var rings = grid.findBallInSideByIndex(gridInfo.curInd, 1, true);
        if (!rings.TryGetValue(1, out var touching)) return;
        _previewCells.Clear();
        _previewSeen.Clear();
        for (var i = 0; i < touching.Count; i++)
        {
            var n = touching[i];
            var info = n.curInfo;
            // A touching ball starts a group only if jdgEliOverCanEnd accepts it and its cover
            // does not insulate it.
            if (!Zorbel_newElementData.jdgEliOverCanEnd(info.curOriginalInfo.shouldEliOver, info.curcoverInfo) || info.curcoverInfo.isInsulate) continue;
            // The search starts from the touching ball itself, and its three lists are emptied for
            // each neighbour; left-over entries would mix one group's search with the next.
            // _previewSeen is deliberately not emptied here, as it spans all the neighbours.
            _groupFound.Clear();
            _groupFound.Add(n);
            _groupSeen.Clear();
            _groupSeen.Add(n);
            _groupFrontier.Clear();
            _groupFrontier.Add(n.gridInfo.curInd);
            var group = grid.findBallSamveInSideByIndexUnver(n.actuallyId, _groupFound, _groupSeen, _groupFrontier);
            for (var g = 0; g < group.Count; g++)
            {
                var member = group[g];
                if (member.ball is null || member.ball.IsDestroyed) continue;
                var key = ((long)member.gridInfo.line << 32) | (uint)member.gridInfo.lie;
                // Two touching balls of one group each yield that whole group, so the second pass
                // adds nothing.
                if (!_previewSeen.Add(key)) continue;
                _previewCells.Add(new Zorbel_GridInfoPBLL(new System.Numerics.Vector3(member.gridInfo.posX, member.gridInfo.posY, 0), true, member.gridInfo.line, member.gridInfo.lie));
            }
        }
        placeMarkers(_previewCells);
        isShowRange = true;
    }

    /// <summary>Every ball of the landing row and the row above it.</summary>
    public void showLightRange(Zorbel_Stct_GridInfo gridInfo)
    {
        var grid = Zorbel_gridManager.instance;
        if (grid is null) return;
        _previewCells.Clear();
        addRow(grid, gridInfo.line);
        // For landing row 7 this adds row 6. Above row 0 it asks for row -1, and addRow ignores a
        // row that has no entry.
        addRow(grid, gridInfo.line - 1);
        // With no ball in either row the preview ends as hidden, with isShowRange false, instead
        // of counting as shown with no markers.
        if (_previewCells.Count == 0)
        {
            hideBombShowRange();
            return;
        }
        placeMarkers(_previewCells);
        isShowRange = true;
    }

    private void addRow(Zorbel_gridManager grid, int line)
    {
        if (!grid.gridBallInfo.TryGetValue(line, out var row)) return;
        foreach (var (lie, ball) in row)
        {
            if (ball.ball is null || ball.ball.IsDestroyed) continue;
            _previewCells.Add(new Zorbel_GridInfoPBLL(new System.Numerics.Vector3(ball.gridInfo.posX, ball.gridInfo.posY, 0), true, line, lie));
        }
    }

    /// <summary>Every ball the fire ball's path would burn.</summary>
    public void showFireBallRange(List<Zorbel_BallInfoData> allBall)
    {
        // Each entry gets a marker as it comes, with no check of its ball view, so the caller
        // decides what belongs in the list.
        _previewCells.Clear();
        for (var i = 0; i < allBall.Count; i++)
        {
            var b = allBall[i];
            _previewCells.Add(new Zorbel_GridInfoPBLL(new System.Numerics.Vector3(b.gridInfo.posX, b.gridInfo.posY, 0), true, b.gridInfo.line, b.gridInfo.lie));
        }
        placeMarkers(_previewCells);
        isShowRange = true;
    }

    /// <summary>The first level's tutorial: every board ball of the launcher ball's colour.</summary>
    public void ShowEliRangeInGuide()
    {
        var game = Zorbel_GameManager.instance;
        var operate = Zorbel_gridOperateManager.instance;
        // Needs a level still in play (gameEndType 0) and a loaded launcher, because the colour is
        // read from the first entry of shootBallDataInfo.
        if (game is null || operate is null || game.gameEndType != 0 || game.shootBallDataInfo.Count == 0) return;
        var colour = game.shootBallDataInfo[0].curInfo.curOriginalInfo.colorInfo.color;
        _previewCells.Clear();
        for (var i = 0; i < operate.allBall.Count; i++)
        {
            var b = operate.allBall[i];
            if (b.curInfo.curOriginalInfo.colorInfo.color != colour || b.ball is null) continue;
            _previewCells.Add(new Zorbel_GridInfoPBLL(new System.Numerics.Vector3(b.gridInfo.posX, b.gridInfo.posY, 0), true, b.gridInfo.line, b.gridInfo.lie));
        }
        // isShowRange is left as it was, so code reading that flag does not take this hint for a
        // booster preview; hideBombShowRange still removes the markers.
        placeMarkers(_previewCells);
    }

    /// <summary>
    /// Markers are switched off, not destroyed, so placeMarkers can take them up again by child
    /// index. The flag is cleared even when there is no marker parent.
    /// </summary>
    public void hideBombShowRange()
    {
        isShowRange = false;
        if (bombShowRangePa is null) return;
        for (var i = 0; i < bombShowRangePa.ChildCount; i++) bombShowRangePa.GetChild(i).SetActive(false);
    }

    /// <summary>Exactly one active marker per cell: existing ones reused by index, missing ones made, the rest put away.</summary>
    private void placeMarkers(List<Zorbel_GridInfoPBLL> cells)
    {
        var pa = bombShowRangePa;
        if (pa is null) return;
        for (var i = 0; i < cells.Count; i++)
        {
            // A clone becomes a child of pa, so ChildCount grows with the loop: with 5 children
            // and 7 cells, 5 markers are reused and 2 are made.
            var go = i < pa.ChildCount ? pa.GetChild(i) : Zorbel_effectTemplates.Clone(Zorbel_effectTemplates.RangeMarkerPre, pa);
            // Cloning is tried only once the existing children are used up, so leaving here skips
            // no surplus marker that should be put away.
            if (go is null) return;
            go.SetActive(true);
            go.GetComponent<Zorbel_bombShowRangeItem>()?.init(2, cells[i], 0, false);
        }
        // With 5 children and 3 cells, children 3 and 4 are switched off; an empty list switches
        // off all of them.
        for (var i = cells.Count; i < pa.ChildCount; i++) pa.GetChild(i).SetActive(false);
    }
}
