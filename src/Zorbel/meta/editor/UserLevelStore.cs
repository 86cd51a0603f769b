using System.Globalization;
using Zorbel.Engine.Core;
using Zorbel.Platform;

namespace Zorbel.Meta;

/// <summary>
/// The player's own levels, one file each in "levels" under the data folder, named by a number the
/// store hands out (never by anything read from a file). "exchange" beside it is where exports go
/// and where files to import are picked up. Every read passes <see cref="UserLevelCheck"/>; a bad
/// file is listed with its reason and left where it is, so nothing the player made is lost.
/// </summary>
public sealed class UserLevelStore(string root)
{
    public string LevelsFolder { get; } = Path.Combine(root, "levels");
    public string ExchangeFolder { get; } = Path.Combine(root, "exchange");

    /// <summary>A level saved without a name is called this and its number.</summary>
    public string UnnamedPrefix { get; init; } = "Level";

    /// <summary>The store in the player's data folder.</summary>
    public static UserLevelStore InDataFolder() => new(DataFolder.Resolve()) { UnnamedPrefix = Zorbel_i18nMgr.getStringOr("editorNewName", "My level") };

    /// <summary>One entry of the list: a level, or the reason its file was refused.</summary>
    public readonly record struct Entry(string Id, UserLevel? Level, string Problem);

    /// <summary>Every level file, newest number first.</summary>
    public List<Entry> List()
    {
        var entries = new List<Entry>();
        if (!Directory.Exists(LevelsFolder)) return entries;
        foreach (var path in Directory.EnumerateFiles(LevelsFolder, "*" + UserLevelFile.Extension))
        {
            var id = Path.GetFileNameWithoutExtension(path);
            if (!isStoreId(id)) continue;
            var level = Load(id, out var problem);
            entries.Add(new Entry(id, level, problem));
        }
        entries.Sort(static (a, b) => idNumber(b.Id).CompareTo(idNumber(a.Id)));
        return entries;
    }

    /// <summary>The level of <paramref name="id"/>, or null with the reason.</summary>
    public UserLevel? Load(string id, out string problem)
    {
        if (!isStoreId(id))
        {
            problem = "'" + id + "' is not a level of this game";
            return null;
        }
        var text = readText(Path.Combine(LevelsFolder, id + UserLevelFile.Extension), out problem);
        if (text is null) return null;
        var level = UserLevelCheck.Read(id, text, out problem);
        if (level is null) Log.Error("user level " + id + " refused: " + problem);
        return level;
    }

    /// <summary>Saves a checked level (a new number when it has none yet) and returns it as stored; null with the reason when refused or not written.</summary>
    public UserLevel? Save(UserLevel level, out string problem)
    {
        if (!UserLevelCheck.CheckRecord(level.Record, out problem)) return null;
        var id = isStoreId(level.Id) ? level.Id : nextId();
        var name = UserLevelCheck.CleanName(level.Name);
        if (name.Length == 0) name = UnnamedPrefix + " " + id;
        var stored = level with { Id = id, Name = name };
        return writeText(Path.Combine(LevelsFolder, stored.Id + UserLevelFile.Extension), UserLevelFile.Write(stored), out problem) ? stored : null;
    }

    /// <summary>Keeps a winning score when it beats the stored best; the stored file stays as it was otherwise.</summary>
    public void KeepBest(string id, int score)
    {
        var level = Load(id, out _);
        if (level is null || score <= level.Best) return;
        Save(level with { Best = score }, out _);
    }

    /// <summary>Writes a copy for sharing into the exchange folder; the path written, or null with the reason.</summary>
    public string? Export(UserLevel level, out string problem)
    {
        var path = Path.Combine(ExchangeFolder, exportName(level) + UserLevelFile.Extension);
        return writeText(path, UserLevelFile.Write(level with { Best = 0 }), out problem) ? path : null;
    }

    /// <summary>The result of importing one file: the level stored, or the reason the file was refused.</summary>
    public readonly record struct Imported(string File, UserLevel? Level, string Problem);

    /// <summary>
    /// Imports every file waiting in the exchange folder that is not one of our own exports already
    /// in the store: each is checked and stored under a new number; a refused file stays where it is.
    /// </summary>
    public List<Imported> ImportWaiting()
    {
        var results = new List<Imported>();
        if (!Directory.Exists(ExchangeFolder)) return results;
        var known = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in List())
            if (entry.Level is { } l) known.Add(UserLevelFile.Write(l with { Id = "", Best = 0 }));
        foreach (var path in Directory.EnumerateFiles(ExchangeFolder, "*" + UserLevelFile.Extension).Order(StringComparer.Ordinal))
            results.Add(importOne(path, known));
        return results;
    }

    private Imported importOne(string path, HashSet<string> known)
    {
        var file = Path.GetFileName(path);
        var text = readText(path, out var problem);
        if (text is null) return new Imported(file, null, problem);
        var level = UserLevelCheck.Read("", text, out problem);
        if (level is null)
        {
            Log.Error("import of " + file + " refused: " + problem);
            return new Imported(file, null, problem);
        }
        level = level with { Best = 0, Name = level.Name.Length > 0 ? level.Name : Path.GetFileNameWithoutExtension(file) };
        var shape = UserLevelFile.Write(level with { Id = "" });
        if (!known.Add(shape)) return new Imported(file, null, "already in your levels");
        var stored = Save(level, out problem);
        return new Imported(file, stored, problem);
    }

    /// <summary>Ids the store made: positive numbers. Anything else (a path, "..") never names a file.</summary>
    private static bool isStoreId(string id) => idNumber(id) > 0;

    private static int idNumber(string id) =>
        id.Length is > 0 and <= 9 && id.All(char.IsAsciiDigit) && int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;

    private string nextId()
    {
        var highest = 0;
        if (Directory.Exists(LevelsFolder))
            foreach (var path in Directory.EnumerateFiles(LevelsFolder, "*" + UserLevelFile.Extension))
                highest = Math.Max(highest, idNumber(Path.GetFileNameWithoutExtension(path)));
        return (highest + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A file name from the level's name: letters and digits kept, the rest turned into "-".</summary>
    private static string exportName(UserLevel level)
    {
        var chars = level.Name.Select(static ch => char.IsLetterOrDigit(ch) ? ch : '-').ToArray();
        var name = new string(chars).Trim('-');
        if (name.Length == 0) name = "level";
        return "zorbel-" + (name.Length > 32 ? name[..32] : name);
    }

    private static string? readText(string path, out string problem)
    {
        problem = "";
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                problem = "the file is missing";
                return null;
            }
            // Refused before reading: a file far past the cap is never loaded into memory.
            if (info.Length > UserLevelCheck.MaxFileLength * 4L)
            {
                problem = "the file holds " + info.Length + " bytes, more than a level file may have";
                return null;
            }
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "the file could not be read (" + e.Message + ")";
            return null;
        }
    }

    /// <summary>Writes through a temporary file and a rename, so a crash never leaves half a level.</summary>
    private static bool writeText(string path, string text, out string problem)
    {
        problem = "";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, text);
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "the file could not be written (" + e.Message + ")";
            Log.Error("user level " + path + " not written: " + e.Message);
            return false;
        }
    }
}
