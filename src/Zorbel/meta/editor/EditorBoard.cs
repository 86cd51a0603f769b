namespace Zorbel.Meta;

/// <summary>
/// The board being painted: rows of element ids ("0" for an empty cell), every row's text holding
/// <see cref="CellsPerRow"/> cells as in the shipped files. Offset rows show one ball fewer; their
/// last cell is always written "0".
/// </summary>
public sealed class EditorBoard
{
    public const int CellsPerRow = Play.Zorbel_levelCheck.CellsPerRow;
    public const string Empty = "0";

    private readonly List<string[]> _rows = new();

    public EditorBoard(int rows)
    {
        for (var r = 0; r < Math.Max(1, rows); r++) _rows.Add(EmptyRow());
    }

    public int RowCount => _rows.Count;

    /// <summary>Balls shown in row <paramref name="row"/>: 11 in a near-left (even) row, 10 in an offset row.</summary>
    public static int CellsShown(int row) => row % 2 == 0 ? CellsPerRow : CellsPerRow - 1;

    public static bool IsInside(int row, int column, int rowCount) => row >= 0 && row < rowCount && column >= 0 && column < CellsShown(row);

    public string Cell(int row, int column) => IsInside(row, column, RowCount) ? _rows[row][column] : Empty;

    /// <summary>Writes one cell; false when the cell is outside the board or already holds <paramref name="id"/>.</summary>
    public bool Set(int row, int column, string id)
    {
        if (!IsInside(row, column, RowCount) || _rows[row][column] == id) return false;
        _rows[row][column] = id;
        return true;
    }

    /// <summary>Fills every shown cell of a row; false when nothing changed.</summary>
    public bool FillRow(int row, string id)
    {
        var changed = false;
        for (var c = 0; c < CellsShown(row); c++) changed |= Set(row, c, id);
        return changed;
    }

    /// <summary>Sets the number of rows: new rows are empty and go at the bottom; cut rows go from the bottom.</summary>
    public void Resize(int rows)
    {
        rows = Math.Max(1, rows);
        while (_rows.Count < rows) _rows.Add(EmptyRow());
        if (_rows.Count > rows) _rows.RemoveRange(rows, _rows.Count - rows);
    }

    /// <summary>Balls on the board (any non-empty shown cell).</summary>
    public int BallCount()
    {
        var n = 0;
        for (var r = 0; r < _rows.Count; r++)
            for (var c = 0; c < CellsShown(r); c++)
                if (_rows[r][c] != Empty) n++;
        return n;
    }

    /// <summary>The board text of a level record: rows joined by "|", cells by ",".</summary>
    public string ToData() => string.Join("|", _rows.Select(static row => string.Join(",", row)));

    /// <summary>A board read from a record's text (already checked: every row of 11 cells). The offset rows' hidden cells are dropped.</summary>
    public static EditorBoard FromData(string data)
    {
        var lines = data.Split('|');
        var board = new EditorBoard(lines.Length);
        for (var r = 0; r < lines.Length; r++)
        {
            var cells = lines[r].Split(',');
            for (var c = 0; c < Math.Min(cells.Length, CellsShown(r)); c++) board._rows[r][c] = cells[c].Length == 0 ? Empty : cells[c];
        }
        return board;
    }

    private static string[] EmptyRow()
    {
        var row = new string[CellsPerRow];
        Array.Fill(row, Empty);
        return row;
    }
}
