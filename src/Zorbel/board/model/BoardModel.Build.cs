namespace Zorbel.Board.Model;

/// <summary>
/// Laying a level's board text out as cells and balls: rows separated by "|", cells by ",", "0"
/// for an empty cell; even rows near-left. The scene lays rows out in batches and gives views to
/// the balls near the bottom; tools lay out the whole board at once.
/// </summary>
public sealed partial class BoardModel
{
    /// <summary>The board text as raw rows of cell records carrying only their id and row kind.</summary>
    public static List<List<Zorbel_Stct_GridInfo>> parseBoard(string? data)
    {
        var rows = (data ?? "").Split('|');
        var parsed = new List<List<Zorbel_Stct_GridInfo>>(rows.Length);
        for (var r = 0; r < rows.Length; r++)
        {
            var nearLeft = (r & 1) == 0;
            var texts = rows[r].Split(',');
            var row = new List<Zorbel_Stct_GridInfo>(texts.Length);
            foreach (var text in texts) row.Add(new Zorbel_Stct_GridInfo(text, nearLeft));
            parsed.Add(row);
        }
        return parsed;
    }

    /// <summary>
    /// Lays out raw row <paramref name="r"/>: a cell record for every cell and a ball for every
    /// non-empty one, starting at running index <paramref name="curInd"/>; spreading covers open
    /// groups numbered from <paramref name="extendInd"/>. <paramref name="laid"/> hears each cell
    /// in order with its ball, if any. Returns the next running index.
    /// </summary>
    public int layOutRow(List<Zorbel_Stct_GridInfo> raw, int r, int curInd, ref int extendInd, Action<int, Zorbel_BallInfoData?>? laid)
    {
        var kind = raw.Count > 0 ? raw[0].isNearLeft : (r & 1) == 0;
        var count = kind ? raw.Count : raw.Count - 1;
        var cells = new List<Zorbel_Stct_GridInfo>(Math.Max(0, count));
        for (var c = 0; c < count; c++)
        {
            var text = raw[c].id;
            var centre = geometry.CellCentre(r, c);
            Zorbel_BallInfoData? ball = null;
            if (text != "0")
            {
                var info = Zorbel_newElementData.getCurTypeByID(text);
                var cell = new Zorbel_Stct_GridInfo(text, kind, curInd, centre.X, centre.Y, r, c);
                ball = new Zorbel_BallInfoData(info.curOriginalInfo.type, text, text, cell, true, geometry.ballWidth, geometry.ballHeight, info, false);
                if (info.curcoverInfo.type != Zorbel_ENUM_coverType.none && info.curcoverInfo.canExtend)
                {
                    ball.extendInd = extendInd;
                    addExtrendBall(extendInd, ball);
                    extendInd++;
                }
            }
            laid?.Invoke(c, ball);
            if (ball is not null) addBall(ball);
            cells.Add(new Zorbel_Stct_GridInfo(text, kind, curInd, centre.X, centre.Y, r, c, false));
            curInd++;
        }
        gridInfo.Add(cells);
        return curInd;
    }

    /// <summary>The empty row below the last one, of the opposite kind, so a shot can land beneath the lowest balls.</summary>
    public void appendSpareRow(bool lastWasNearLeft, int curLine, int curInd)
    {
        var nearLeft = !lastWasNearLeft;
        var count = nearLeft ? geometry.curNumCanPut : geometry.curNumCanPut - 1;
        var row = new List<Zorbel_Stct_GridInfo>(count);
        for (var c = 0; c < count; c++)
        {
            var centre = geometry.CellCentre(curLine, c);
            // The kind follows the last row rather than the index, as the layout above does.
            var x = geometry.nearLeftUpBallPos.X + c * geometry.ballOccupyX + (nearLeft ? 0 : geometry.ballOccupyX / 2);
            row.Add(new Zorbel_Stct_GridInfo("0", nearLeft, curInd + c, x, centre.Y, curLine, c));
        }
        gridInfo.Add(row);
    }

    /// <summary>Builds a whole board from its text at once: every row, then the spare row. Returns whether it holds a sniper.</summary>
    public bool build(string? data)
    {
        clear();
        var raw = parseBoard(data);
        var curInd = 0;
        var extendInd = 0;
        var lastKind = false;
        for (var r = 0; r < raw.Count; r++)
        {
            lastKind = raw[r].Count > 0 ? raw[r][0].isNearLeft : (r & 1) == 0;
            curInd = layOutRow(raw[r], r, curInd, ref extendInd, null);
        }
        appendSpareRow(lastKind, raw.Count, curInd);
        return snipeBall.Count > 0;
    }
}
