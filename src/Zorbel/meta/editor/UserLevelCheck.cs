using Zorbel.Board;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>
/// The one gate every user level file passes (loading, listing, importing, saving): the game's
/// level check first (file size, row widths, row cap, element ids), then the editor's own rules
/// (a positive supply, ascending thresholds, preset colours 1–6, something to clear). A refusal
/// names what is wrong in words a player can act on.
/// </summary>
public static class UserLevelCheck
{
    /// <summary>Longest name kept; longer ones are cut.</summary>
    public const int MaxNameLength = 40;

    /// <summary>Reads and checks a file's text; null with the reason when it is refused.</summary>
    public static UserLevel? Read(string id, string text, out string reason)
    {
        if (!Zorbel_levelCheck.CheckFile(text, out reason)) return null;
        var parsed = Zorbel_levelFile.Parse(text, out var error);
        if (parsed is null)
        {
            reason = error ?? "the file is not JSON";
            return null;
        }
        if (!parsed.TryGetValue(UserLevelFile.Key, out var record))
        {
            reason = "the file holds no level under \"" + UserLevelFile.Key + "\"";
            return null;
        }
        if (!CheckRecord(record, out reason)) return null;
        var (name, best) = UserLevelFile.ReadExtras(text);
        return new UserLevel(id, CleanName(name), record, best);
    }

    /// <summary>Whether a record may be saved and played.</summary>
    public static bool CheckRecord(in Zorbel_Stct_levelData record, out string reason)
    {
        if (!Zorbel_levelCheck.CheckRecord(record, out reason)) return false;
        if (record.num <= 0)
        {
            reason = "the supply is " + record.num + " balls; a level needs at least 1";
            return false;
        }
        var rec = record.rec;
        if (rec[0] <= 0 || rec[1] <= rec[0] || rec[2] <= rec[1])
        {
            reason = "the star thresholds " + rec[0] + ", " + rec[1] + ", " + rec[2] + " must be above 0 and each above the one before";
            return false;
        }
        foreach (var colour in record.array)
        {
            if (colour is >= 1 and <= 6) continue;
            reason = "the preset shooter list holds " + colour + "; its colours are 1 to 6";
            return false;
        }
        if (!hasBallToClear(record.data!))
        {
            reason = "the board holds no ball to clear";
            return false;
        }
        reason = "";
        return true;
    }

    /// <summary>A name fit for the list: trimmed, control characters dropped, at most <see cref="MaxNameLength"/> characters.</summary>
    public static string CleanName(string name)
    {
        var kept = new string(name.Where(static ch => !char.IsControl(ch)).ToArray()).Trim();
        return kept.Length <= MaxNameLength ? kept : kept[..MaxNameLength];
    }

    private static bool hasBallToClear(string data)
    {
        var rows = data.Split('|');
        for (var r = 0; r < rows.Length; r++)
        {
            var cells = rows[r].Split(',');
            for (var c = 0; c < Math.Min(cells.Length, EditorBoard.CellsShown(r)); c++)
            {
                if (cells[c] == EditorBoard.Empty) continue;
                var info = Zorbel_newElementData.getCurTypeByID(cells[c]);
                if (Zorbel_newElementData.jdgEliOverCanEnd(info.curOriginalInfo.shouldEliOver, info.curcoverInfo)) return true;
            }
        }
        return false;
    }

    /// <summary>Largest file read, in characters (the game's level file cap).</summary>
    public const int MaxFileLength = Zorbel_levelCheck.MaxFileLength;

    /// <summary>Most rows a board may have (the game's cap).</summary>
    public const int MaxRows = Zorbel_levelCheck.MaxRows;
}
