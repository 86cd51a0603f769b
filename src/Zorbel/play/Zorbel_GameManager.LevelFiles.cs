
namespace Zorbel.Play;

/// <summary>The level file cache: a file is read once and kept while consecutive levels stay in it.</summary>
public partial class Zorbel_GameManager
{
    /// <summary>Index of the cached file; 0 before the first read.</summary>
    public int curFileInd;

    /// <summary>The parsed levels of the cached file, by data level number.</summary>
    public Dictionary<string, Zorbel_Stct_levelData> curFileLVConfig = new();

    /// <summary>Where level text comes from; tests count and replace the reads.</summary>
    internal Func<string, string?> loadText = Zorbel_TextSource.Load;

    /// <summary>The record of a data level from its file, or null with the reason it cannot be had.</summary>
    private Zorbel_Stct_levelData? fetchLevelRecord(int dataLevel, out string reason)
    {
        reason = "";
        var fileIndex = Zorbel_levelFile.FileIndexOf(dataLevel);
        if (fileIndex != curFileInd)
        {
            curFileInd = fileIndex;
            curFileLVConfig = new Dictionary<string, Zorbel_Stct_levelData>();
        }
        var path = Zorbel_levelFile.ResourcePath(fileIndex);
        if (curFileLVConfig.Count == 0)
        {
            var text = loadText(path);
            if (text is null)
            {
                reason = "level file " + path + " is missing";
                return null;
            }
            if (!Zorbel_levelCheck.CheckFile(text, out var tooBig))
            {
                reason = "level file " + path + ": " + tooBig;
                return null;
            }
            var parsed = Zorbel_levelFile.Parse(text, out var error);
            if (parsed is null)
            {
                reason = "level file " + path + ": " + error;
                return null;
            }
            curFileLVConfig = parsed;
        }
        if (curFileLVConfig.TryGetValue(dataLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), out var record)) return record;
        reason = "no record for data level " + dataLevel + " in " + path;
        return null;
    }
}
