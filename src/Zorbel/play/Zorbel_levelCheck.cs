using Zorbel.Board;

namespace Zorbel.Play;

/// <summary>
/// The one check of level data, used by everything that reads level records (the level controller,
/// tools, tests): a level file's size, and whether a record can be built. The caps sit far above
/// the tallest shipped level, so only broken or hostile files meet them; the level generator must
/// stay under them.
/// </summary>
public static class Zorbel_levelCheck
{
    /// <summary>Cells in every row's text. Offset rows ignore their last cell, but the grid arithmetic counts on it being there.</summary>
    public const int CellsPerRow = 11;

    /// <summary>Most rows a board may have (shipped levels reach about 40).</summary>
    public const int MaxRows = 400;

    /// <summary>Longest board text in characters (400 rows of 11 long cell ids fit).</summary>
    public const int MaxBoardTextLength = 64 * 1024;

    /// <summary>Largest level file in characters (100 levels; shipped files stay under 100 KB).</summary>
    public const int MaxFileLength = 4 * 1024 * 1024;

    /// <summary>Whether a level file's text is small enough to be parsed.</summary>
    public static bool CheckFile(string text, out string reason)
    {
        reason = "";
        if (text.Length <= MaxFileLength) return true;
        reason = "the file holds " + text.Length + " characters, more than the " + MaxFileLength + " a level file may have";
        return false;
    }

    /// <summary>
    /// Whether a record can be built: three star thresholds, a board text within the caps, every
    /// row of exactly <see cref="CellsPerRow"/> cells, every cell an element id or "0".
    /// </summary>
    public static bool CheckRecord(in Zorbel_Stct_levelData record, out string reason)
    {
        reason = "";
        if (record.rec.Length < 3)
        {
            reason = "\"rec\" holds " + record.rec.Length + " entries, three are needed";
            return false;
        }
        var data = record.data;
        if (string.IsNullOrEmpty(data))
        {
            reason = "the level has no board text";
            return false;
        }
        if (data.Length > MaxBoardTextLength)
        {
            reason = "the board text holds " + data.Length + " characters, more than " + MaxBoardTextLength;
            return false;
        }
        var rowCount = data.AsSpan().Count('|') + 1;
        if (rowCount > MaxRows)
        {
            reason = "the board has " + rowCount + " rows, more than " + MaxRows;
            return false;
        }
        var rows = data.Split('|');
        for (var r = 0; r < rows.Length; r++)
        {
            var cells = rows[r].Split(',');
            if (cells.Length != CellsPerRow)
            {
                reason = "row " + r + " holds " + cells.Length + " cells, every row needs " + CellsPerRow;
                return false;
            }
            for (var c = 0; c < cells.Length; c++)
            {
                if (cells[c] == "0" || Zorbel_newElementData.isDecodable(cells[c])) continue;
                reason = "cell (" + r + ", " + c + ") holds '" + cells[c] + "', which is not an element id";
                return false;
            }
        }
        return true;
    }
}
