using Zorbel.Engine.Core;

namespace Zorbel.Board;

/// <summary>Occupying and freeing cells, the spare row below the board, and the debug labels.</summary>
public partial class Zorbel_gridManager
{
    /// <summary>Occupies a cell, replacing any previous entry. The ball lists are the caller's to keep in step.</summary>
    public void putBallInGrid(int line, int lie, Zorbel_BallInfoData ball)
    {
        if (!gridBallInfo.TryGetValue(line, out var row)) gridBallInfo[line] = row = new Dictionary<int, Zorbel_BallInfoData>();
        row[lie] = ball;
    }

    /// <summary>Frees a cell if occupied; the row's map stays.</summary>
    public void clearBallByLineAndLie(int line, int lie)
    {
        if (gridBallInfo.TryGetValue(line, out var row)) row.Remove(lie);
    }

    /// <summary>After a landing in the last row, appends the next spare row so a ball can always land beneath the board.</summary>
    public void shootBallInGrid(int dropInde)
    {
        var landing = getGridInfoByIndex(dropInde);
        if (landing.line != gridInfo.Count - 1) return;

        var geometry = Geometry;
        var newLine = landing.line + 1;
        var count = (newLine & 1) == 0 ? geometry.curNumCanPut : geometry.curNumCanPut - 1;
        var last = gridInfo[landing.line];
        var nextInd = last.Count > 0 ? last[^1].curInd + 1 : landing.curInd + 1;
        // The row two above has the new row's kind, so its first cell gives the x.
        var firstX = gridInfo[Math.Max(0, landing.line - 1)][0].posX;
        var y = landing.posY - geometry.ballOccupyY;
        var row = new List<Zorbel_Stct_GridInfo>(count);
        for (var c = 0; c < count; c++)
        {
            row.Add(new Zorbel_Stct_GridInfo("0", !landing.isNearLeft, nextInd + c, firstX + geometry.ballOccupyX * c, y, newLine, c));
        }
        gridInfo.Add(row);
        freshGrid2();
    }

    /// <summary>Empties both structures and the debug labels (the start of every level build).</summary>
    public void clearGrid()
    {
        gridInfo = new List<List<Zorbel_Stct_GridInfo>>();
        gridBallInfo = new Dictionary<int, Dictionary<int, Zorbel_BallInfoData>>();
        Zorbel_Func.ClearChildren(GameObject);
    }

    /// <summary>Places one debug label per cell, reusing the labels already made.</summary>
    public void freshGrid2()
    {
        if (!isShowData || gridPre is null) return;
        var node = GameObject;
        var scale = Meta.Zorbel_GlobalValue.ballScal;
        foreach (var row in gridInfo)
        {
            foreach (var cell in row)
            {
                var label = cell.curInd < node.ChildCount ? node.GetChild(cell.curInd) : GameObject.Instantiate(gridPre, node);
                label.LocalScale = new System.Numerics.Vector3(scale, scale, 0);
                label.LocalPosition = new System.Numerics.Vector3(cell.posX, cell.posY, 0);
                label.Name = cell.curInd + ":" + cell.line + "," + cell.lie;
            }
        }
    }
}
