using System.Globalization;
using Zorbel.Board;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>
/// Finds the first level on which each named element appears, by reading the level files in
/// order. Element names are ball kinds (<see cref="Zorbel_ENUM_originalBallType"/>) or cover kinds
/// (<see cref="Zorbel_ENUM_coverType"/>). Reading stops once every asked-for element is found or
/// the next file is missing.
/// </summary>
public static class Zorbel_GuideFirstLevels
{
    /// <summary>The first level of each name that appears anywhere; names never met are left out.</summary>
    public static Dictionary<string, int> Find(IReadOnlyCollection<string> elements, Func<string, string?> loadText)
    {
        var found = new Dictionary<string, int>(StringComparer.Ordinal);
        var wanted = new HashSet<string>(elements, StringComparer.Ordinal);
        if (wanted.Count == 0) return found;
        var kindsOfId = new Dictionary<string, (string Ball, string Cover)>(StringComparer.Ordinal);
        for (var file = 1; found.Count < wanted.Count; file++)
        {
            var text = loadText(Zorbel_levelFile.ResourcePath(file));
            if (text is null) break;
            var levels = Zorbel_levelFile.Parse(text, out _);
            if (levels is null) continue;
            foreach (var (level, data) in OrderedLevels(levels))
                foreach (var id in CellIds(data))
                {
                    if (!kindsOfId.TryGetValue(id, out var kinds)) kindsOfId[id] = kinds = KindsOf(id);
                    Note(kinds.Ball, level, wanted, found);
                    Note(kinds.Cover, level, wanted, found);
                }
        }
        return found;
    }

    private static void Note(string kind, int level, HashSet<string> wanted, Dictionary<string, int> found)
    {
        if (!wanted.Contains(kind)) return;
        if (!found.TryGetValue(kind, out var at) || level < at) found[kind] = level;
    }

    private static IEnumerable<(int Level, string Data)> OrderedLevels(Dictionary<string, Zorbel_Stct_levelData> levels)
    {
        var list = new List<(int, string)>();
        foreach (var (key, record) in levels)
            if (int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && !string.IsNullOrEmpty(record.data))
                list.Add((n, record.data));
        list.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        return list;
    }

    private static IEnumerable<string> CellIds(string data)
    {
        foreach (var row in data.Split('|'))
            foreach (var cell in row.Split(','))
                if (cell.Length > 0 && cell != "0") yield return cell;
    }

    private static (string Ball, string Cover) KindsOf(string id)
    {
        if (!Zorbel_newElementData.isDecodable(id)) return ("", "");
        var kinds = Zorbel_newElementData.getCurTypeByID(id);
        var cover = kinds.curcoverInfo.type == Zorbel_ENUM_coverType.none ? "" : kinds.curcoverInfo.type.ToString();
        return (kinds.curOriginalInfo.type.ToString(), cover);
    }
}
