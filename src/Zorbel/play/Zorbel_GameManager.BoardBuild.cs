using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;

namespace Zorbel.Play;

/// <summary>
/// Laying out the board: the parsed rows, seven rows per timer tick, views only for the rows near
/// the bottom of the window, spare views for later reuse and the empty row below the board.
/// </summary>
public partial class Zorbel_GameManager
{
    /// <summary>Spare inactive views made after the last row, for the view window to lend.</summary>
    public const int SpareViewCount = 30;

    /// <summary>The parsed rows of raw cells.</summary>
    public List<List<Zorbel_Stct_GridInfo>> tempGridInfo = new();

    public int tempCurLine;
    public int tempCurInd;
    public int tempCloneLineTogether = 7;
    public int tempCurExtendInd;
    public bool tempIsNearLeftFirstBall;
    public List<int> curShootInfo = new();
    public int curShootInd;
    public bool curLvHasSnipe;
    public string? nextBallID;
    public string? secondBallID;

    /// <summary>Target position of the board container.</summary>
    public Vector3 acturallPaPos;

    /// <summary>Parses the board and starts the row batches.</summary>
    public void CloneElementInGame()
    {
        Zorbel_Func.ClearChildren(shootBallInfo);
        Zorbel_Func.ClearChildren(giftBoxPa);
        nextBallID = null;
        secondBallID = null;
        hudSetPropAward();
        hudHideUI();
        comboNum = 0;
        Zorbel_gridManager.instance?.clearGrid();

        prepareBoard(curLevelData);
        stopBoardTween();
        var rows = tempGridInfo.Count;
        if (isDoMoveAni)
        {
            ballPaPosTween = new Vector3(0, ballOccupyY * rows + topY, 0);
            hudTopEndShowObjDoAni("stand", false);
        }
        else
        {
            ballPaPosTween = new Vector3(0, topY + ballOccupyY * (rows - dottedDownShowLine), 0);
        }
        acturallPaPos = ballPaPosTween;
        cloneLine(0, tempCloneLineTogether);
    }

    /// <summary>Parses the board text into raw rows and resets the build state.</summary>
    private void prepareBoard(in Zorbel_Stct_levelData record)
    {
        tempCurInd = 0;
        var rows = (record.data ?? "").Split('|');
        tempGridInfo = new List<List<Zorbel_Stct_GridInfo>>(rows.Length);
        for (var r = 0; r < rows.Length; r++)
        {
            var nearLeft = (r & 1) == 0;
            var texts = rows[r].Split(',');
            var row = new List<Zorbel_Stct_GridInfo>(texts.Length);
            foreach (var text in texts) row.Add(new Zorbel_Stct_GridInfo(text, nearLeft));
            tempGridInfo.Add(row);
        }
        curShootInfo = new List<int>(record.array);
        curShootInd = 0;
        curLvHasSnipe = false;
        tempIsNearLeftFirstBall = false;
        tempCurLine = 0;
        tempCloneLineTogether = 7;
        tempCurExtendInd = 0;
    }

    /// <summary>Lays out rows startLine … endLine − 1, then schedules the next batch or finishes.</summary>
    public void cloneLine(int startLine, int endLine)
    {
        var rows = tempGridInfo.Count;
        endLine = Math.Min(endLine, rows);
        var visibleFrom = rows - dottedDownShowLine - (isDoMoveAni ? 0 : 4);
        for (var r = startLine; r < endLine; r++) layOutRow(r, visibleFrom);

        if (endLine == rows)
        {
            for (var i = 0; i < SpareViewCount; i++) makeView()?.GameObject.SetActive(false);
            cloneOver(tempIsNearLeftFirstBall, tempCurLine, tempCurInd);
            return;
        }
        var next = endLine;
        scheduleBuildStep(0.01f, () => cloneLine(next, next + tempCloneLineTogether));
    }

    /// <summary>One row: a cell record for every cell, a ball record for every ball, views from row visibleFrom down.</summary>
    private void layOutRow(int r, int visibleFrom)
    {
        var grid = Zorbel_gridManager.instance;
        var operate = Zorbel_gridOperateManager.instance;
        var raw = tempGridInfo[r];
        var kind = raw.Count > 0 ? raw[0].isNearLeft : (r & 1) == 0;
        tempIsNearLeftFirstBall = kind;
        if (tempCurLine == 0 && grid is not null) grid.isNearLeftInFirstLine = kind;
        var count = kind ? raw.Count : raw.Count - 1;
        var withViews = r >= visibleFrom;
        var cells = new List<Zorbel_Stct_GridInfo>(Math.Max(0, count));
        for (var c = 0; c < count; c++)
        {
            var text = raw[c].id;
            var centre = geometry.CellCentre(tempCurLine, c);
            if (text != "0")
            {
                var info = Zorbel_newElementData.getCurTypeByID(text);
                var type = info.curOriginalInfo.type;
                if (type == Zorbel_ENUM_originalBallType.snipe) curLvHasSnipe = true;
                var cell = new Zorbel_Stct_GridInfo(text, kind, tempCurInd, centre.X, centre.Y, r, c);
                var ball = new Zorbel_BallInfoData(type, text, text, cell, true, ballWidth, ballHeight, info, false);
                if (withViews)
                {
                    var view = makeView();
                    view?.init2(tempCurInd, text, centre, ballWidth, ballHeight, info, false, 0);
                    ball.ball = view;
                }
                if (info.curcoverInfo.type != Zorbel_ENUM_coverType.none && info.curcoverInfo.canExtend)
                {
                    ball.extendInd = tempCurExtendInd;
                    operate?.addExtrendBall(tempCurExtendInd, ball);
                    tempCurExtendInd++;
                }
                if (operate is not null) operate.addBall(ball);
                else grid?.putBallInGrid(r, c, ball);
            }
            else if (withViews)
            {
                makeView()?.GameObject.SetActive(false);
            }
            cells.Add(new Zorbel_Stct_GridInfo(text, kind, tempCurInd, centre.X, centre.Y, r, c, false));
            tempCurInd++;
        }
        tempCurLine++;
        grid?.gridInfo.Add(cells);
    }

    /// <summary>A new ball view under the ball container, at scale 1.</summary>
    private Zorbel_ballItem? makeView()
    {
        if (ballPre is null || ballPa is null) return null;
        var copy = GameObject.Instantiate(ballPre, ballPa);
        copy.LocalScale = Vector3.One;
        return copy.GetComponent<Zorbel_ballItem>();
    }

    /// <summary>Adds the empty row below the board and finishes the start: shooter colours, board slide, tray.</summary>
    public void cloneOver(bool isNearLeftFirstBall, int curLine, int curInd)
    {
        appendSpareRow(isNearLeftFirstBall, curLine, curInd);
        Zorbel_gridManager.instance?.freshGrid2();

        var chosen = false;
        var moved = false;
        var shown = false;
        void show()
        {
            shown = true;
            isBuilding = false;
            buildTimers.Clear();
            hudShowBall();
        }

        baseRuleIncludeBall(() =>
        {
            chosen = true;
            if (!shown && moved) show();
        });
        if (!hudIsShouldShowBallEffect)
        {
            scheduleBuildStep(Meta.Zorbel_GlobalValue.scal * 1.67f - 0.4f, () =>
            {
                moved = true;
                if (!shown && chosen) show();
            });
        }
        SetSnipeZInd();
        moveBallPaKeep(true, () =>
        {
            moved = true;
            if (!shown && chosen && hudIsShouldShowBallEffect) show();
            hudShowUI(null);
        }, BoardEase.Linear);
    }

    /// <summary>The empty row below the last one, of the opposite kind, so a shot can land beneath the lowest balls.</summary>
    private void appendSpareRow(bool lastWasNearLeft, int curLine, int curInd)
    {
        var grid = Zorbel_gridManager.instance;
        if (grid is null) return;
        var nearLeft = !lastWasNearLeft;
        var count = nearLeft ? curNumCanPut : curNumCanPut - 1;
        var row = new List<Zorbel_Stct_GridInfo>(count);
        for (var c = 0; c < count; c++)
        {
            var centre = geometry.CellCentre(curLine, c);
            // The kind follows the last row rather than the index, as the layout above does.
            var x = nearLeftUpBallPos.X + c * ballOccupyX + (nearLeft ? 0 : ballOccupyX / 2);
            row.Add(new Zorbel_Stct_GridInfo("0", nearLeft, curInd + c, x, centre.Y, curLine, c));
        }
        grid.gridInfo.Add(row);
    }

    /// <summary>Destroys the tray balls and every ball view.</summary>
    public void clearGame()
    {
        clearShootBall();
        Zorbel_Func.ClearChildren(ballPa);
    }

    /// <summary>Builds the data of a whole board at once, without views or timers (tools and measurements).</summary>
    public void buildBoardDataNow(in Zorbel_Stct_levelData record)
    {
        Zorbel_gridManager.instance?.clearGrid();
        Zorbel_gridOperateManager.instance?.clearData();
        prepareBoard(record);
        for (var r = 0; r < tempGridInfo.Count; r++) layOutRow(r, int.MaxValue);
        appendSpareRow(tempIsNearLeftFirstBall, tempCurLine, tempCurInd);
    }
}
