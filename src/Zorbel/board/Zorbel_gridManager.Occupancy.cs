using Zorbel.Engine.Core;

namespace Zorbel.Board;

/// <summary>Occupying and freeing cells, the spare row below the board, and the debug labels.</summary>
public partial class Zorbel_gridManager
{
    /// <summary>Occupies a cell, replacing any previous entry. The ball lists are the caller's to keep in step.</summary>
    public void putBallInGrid(int line, int lie, Zorbel_BallInfoData ball) => model.putBallInGrid(line, lie, ball);

    /// <summary>Frees a cell if occupied; the row's map stays.</summary>
    public void clearBallByLineAndLie(int line, int lie) => model.clearBallByLineAndLie(line, lie);

    /// <summary>After a landing in the last row, appends the next spare row so a ball can always land beneath the board.</summary>
    public void shootBallInGrid(int dropInde)
    {
        if (model.shootBallInGrid(dropInde)) freshGrid2();
    }

    /// <summary>Empties both structures and the debug labels (the start of every level build).</summary>
    public void clearGrid()
    {
        model.clearCells();
        Zorbel_Func.ClearChildren(GameObject);
    }

    /// <summary>Places one debug label per cell, reusing the labels already made.</summary>
    public void freshGrid2()
    {
        if (!isShowData || gridPre is null) return;
        var node = GameObject;
        var scale = Zorbel_GlobalValue.ballScal;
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
