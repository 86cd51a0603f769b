using System.Globalization;
using System.Text;

namespace Zorbel.LevelGenerator;

/// <summary>
/// Writes the level files with a fixed layout (one level per line, members in a fixed order, LF
/// line ends, UTF-8 without a byte order mark), so a regeneration gives the same bytes.
/// </summary>
internal static class LevelFileWriter
{
    public static string FileText(IReadOnlyList<LevelRecord> levels)
    {
        var sb = new StringBuilder(levels.Count * 400);
        sb.Append("{\n");
        for (var i = 0; i < levels.Count; i++)
        {
            var l = levels[i];
            sb.Append("  \"").Append(Int(l.Level)).Append("\": {\"data\": \"").Append(l.Data)
              .Append("\", \"num\": ").Append(Int(l.Num))
              .Append(", \"array\": [").Append(string.Join(", ", l.Array.Select(Int)))
              .Append("], \"rec\": [").Append(string.Join(", ", l.Rec.Select(Int)))
              .Append("], \"isBoss\": ").Append(l.IsBoss ? "true" : "false").Append('}');
            sb.Append(i + 1 < levels.Count ? ",\n" : "\n");
        }
        sb.Append("}\n");
        return sb.ToString();
    }

    public static string BossListText(IEnumerable<int> levels) =>
        "[" + string.Join(", ", levels.Select(l => "\"" + Int(l) + "\"")) + "]\n";

    public static void Write(string path, string text) => File.WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);
}
