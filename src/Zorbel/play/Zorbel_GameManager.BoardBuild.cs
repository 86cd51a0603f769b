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

    /// <summary>The level's preset shooter colours (the tray's).</summary>
    public List<int> curShootInfo
    {
        get => tray.presets;
        set => tray.presets = value;
    }

    /// <summary>How many preset colours the tray has handed out.</summary>
    public int curShootInd
    {
        get => tray.presetIndex;
        set => tray.presetIndex = value;
    }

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
        hud?.setPropAward();
        hud?.hideUI();
        comboNum = 0;
        Zorbel_gridManager.instance?.clearGrid();

        prepareBoard(curLevelData);
        stopBoardTween();
        var rows = tempGridInfo.Count;
        ballPaPosTween = new Vector3(0, BoardAdvance.buildStartY(rows, ballOccupyY, topY, dottedDownShowLine, isDoMoveAni), 0);
        if (isDoMoveAni) hud?.topEndShowObjDoAni("stand", false);
        acturallPaPos = ballPaPosTween;
        cloneLine(0, tempCloneLineTogether);
    }

    /// <summary>Parses the board text into raw rows and resets the build state.</summary>
    private void prepareBoard(in Zorbel_Stct_levelData record)
    {
        tempCurInd = 0;
        tempGridInfo = Board.Model.BoardModel.parseBoard(record.data);
        tray.start(record.array);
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
        var visibleFrom = BoardAdvance.firstRowWithViews(rows, dottedDownShowLine, isDoMoveAni);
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

    /// <summary>One row: the board model lays out its cells and balls; the balls from row visibleFrom down get views.</summary>
    private void layOutRow(int r, int visibleFrom)
    {
        var grid = Zorbel_gridManager.instance;
        if (grid is null) return;
        var raw = tempGridInfo[r];
        var kind = raw.Count > 0 ? raw[0].isNearLeft : (r & 1) == 0;
        tempIsNearLeftFirstBall = kind;
        if (tempCurLine == 0) grid.isNearLeftInFirstLine = kind;
        var withViews = r >= visibleFrom;
        tempCurInd = grid.model.layOutRow(raw, r, tempCurInd, ref tempCurExtendInd, (_, ball) =>
        {
            if (ball is not null && ball.curInfo.curOriginalInfo.type == Zorbel_ENUM_originalBallType.snipe) curLvHasSnipe = true;
            if (!withViews) return;
            var view = makeView();
            if (ball is null)
            {
                view?.GameObject.SetActive(false);
                return;
            }
            view?.init2(ball.gridInfo.curInd, ball.id, new Vector3(ball.gridInfo.posX, ball.gridInfo.posY, 0), ballWidth, ballHeight, ball.curInfo, false, 0);
            ball.ball = view;
        });
        tempCurLine++;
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
        if (!hudShowsBallEffect)
        {
            scheduleBuildStep(Zorbel_GlobalValue.scal * 1.67f - 0.4f, () =>
            {
                moved = true;
                if (!shown && chosen) show();
            });
        }
        Zorbel_gridOperateManager.instance?.SetSnipeZInd();
        moveBallPaKeep(true, () =>
        {
            moved = true;
            if (!shown && chosen && hudShowsBallEffect) show();
            hud?.showUI(null);
        }, BoardEase.Linear);
    }

    /// <summary>The HUD plays the shooter's appearance after its own ball effect.</summary>
    private static bool hudShowsBallEffect => hud?.isShouldShowBallEffect ?? false;

    /// <summary>The empty row below the last one, of the opposite kind, so a shot can land beneath the lowest balls.</summary>
    private void appendSpareRow(bool lastWasNearLeft, int curLine, int curInd) =>
        Zorbel_gridManager.instance?.model.appendSpareRow(lastWasNearLeft, curLine, curInd);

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
