using Zorbel.Play;

namespace Zorbel.Bot;

/// <summary>The level records of a config folder ("level/1.json" … ), by level number.</summary>
public sealed class LevelSet
{
    public readonly SortedDictionary<int, Zorbel_Stct_levelData> levels = new();

    public static LevelSet Load(string configDir)
    {
        var set = new LevelSet();
        var dir = Path.Combine(configDir, "level");
        foreach (var file in Directory.GetFiles(dir, "*.json"))
        {
            var parsed = Zorbel_levelFile.Parse(File.ReadAllText(file), out var error)
                ?? throw new InvalidDataException(file + ": " + error);
            foreach (var (key, record) in parsed)
            {
                if (int.TryParse(key, out var level)) set.levels[level] = record;
            }
        }
        if (set.levels.Count == 0) throw new InvalidDataException("no levels under " + dir);
        return set;
    }

    /// <summary>The repository's own level files.</summary>
    public static string RepositoryConfig() => Path.Combine(RepositoryRoot(), "src", "Zorbel", "Resources", "Zorbel", "config");

    /// <summary>The repository the bot was built in, or the one the working folder lies in.</summary>
    public static string RepositoryRoot() =>
        Find(AppContext.BaseDirectory) ?? Find(Environment.CurrentDirectory) ?? throw new InvalidDataException("run the bot inside the repository");

    private static string? Find(string start)
    {
        var dir = new DirectoryInfo(start);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Zorbel.slnx"))) dir = dir.Parent;
        return dir?.FullName;
    }
}
