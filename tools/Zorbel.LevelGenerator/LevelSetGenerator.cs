namespace Zorbel.LevelGenerator;

/// <summary>Generates every level and writes the 22 level files and the boss level list.</summary>
public static class LevelSetGenerator
{
    public const int FileCount = LevelCurves.LevelCount / 100 + (LevelCurves.LevelCount % 100 == 0 ? 0 : 1);

    /// <summary>The calibration file kept next to the generator's sources.</summary>
    public const string CalibrationFileName = "calibration.json";

    /// <summary>
    /// Writes "level/1.json" … "level/22.json" and "bossLv.json" under <paramref name="configDir"/>,
    /// with the measured supply and stars of <paramref name="calibrationPath"/> where it has them,
    /// and returns, per element name, the level where it first appears.
    /// </summary>
    public static IReadOnlyList<(string Element, int Level)> WriteAll(string configDir, string? calibrationPath)
    {
        var calibration = Calibration.Load(calibrationPath);
        var levelDir = Path.Combine(configDir, "level");
        Directory.CreateDirectory(levelDir);
        var levels = new LevelRecord[LevelCurves.LevelCount];
        Parallel.For(0, levels.Length, i => levels[i] = calibration.Apply(LevelComposer.Compose(i + 1, calibration.AttemptOf(i + 1))));
        for (var f = 0; f < FileCount; f++)
        {
            var slice = levels.Skip(f * 100).Take(100).ToArray();
            LevelFileWriter.Write(Path.Combine(levelDir, (f + 1) + ".json"), LevelFileWriter.FileText(slice));
        }
        var bosses = levels.Where(l => l.IsBoss).Select(l => l.Level);
        LevelFileWriter.Write(Path.Combine(configDir, "bossLv.json"), LevelFileWriter.BossListText(bosses));
        return FirstAppearances(levels);
    }

    /// <summary>The first level holding each element, found in the generated board texts.</summary>
    private static List<(string, int)> FirstAppearances(LevelRecord[] levels)
    {
        (string Name, Func<string, bool> Holds)[] probes =
        [
            ("two-coloured ball", static t => t.Length >= 3 && t[0] is >= '1' and <= '6' && t[1] == '&' && t[2] is >= '1' and <= '6'),
            ("iron chain (&51)", static t => t.Contains("&51", StringComparison.Ordinal)),
            ("double iron chain (&52)", static t => t.Contains("&52", StringComparison.Ordinal)),
            ("stone (12)", static t => t == "12"),
            ("jewel (13)", static t => t == "13"),
            ("glass (&54)", static t => t.Contains("&54", StringComparison.Ordinal)),
            ("ice (&55)", static t => t.Contains("&55", StringComparison.Ordinal)),
            ("mucus (&53)", static t => t.Contains("&53", StringComparison.Ordinal)),
            ("vortex (14)", static t => t == "14"),
            ("sniper (15&c)", static t => t.StartsWith("15&", StringComparison.Ordinal)),
            ("bomb (902)", static t => t == "902"),
            ("lightning (904)", static t => t == "904"),
            ("fire ball (903)", static t => t == "903"),
            ("universal (901)", static t => t == "901"),
        ];
        var result = new List<(string, int)>();
        foreach (var (name, holds) in probes)
        {
            var first = levels.FirstOrDefault(l => l.Data.Split('|', ',').Any(holds));
            result.Add((name, first?.Level ?? -1));
        }
        return result;
    }
}
