using System.Text.Json;

namespace Zorbel.LevelGenerator;

/// <summary>
/// Measured supply and star thresholds that replace the generator's estimates, level by level:
/// a JSON object such as <c>{"12": {"num": 20, "rec": [300, 600, 900], "array": [3, 3]}}</c>, every
/// member optional ("array" replaces the preset shooter list; "attempt" makes the board from a later
/// composition attempt, for the first levels whose length the bot chose).
/// A bot that plays the levels writes this file and reruns the generator, so the level files stay
/// the generator's exact output.
/// </summary>
internal sealed class Calibration
{
    private readonly Dictionary<int, Entry> _entries;

    private Calibration(Dictionary<int, Entry> entries) => _entries = entries;

    public static readonly Calibration None = new(new Dictionary<int, Entry>());

    private sealed class Entry
    {
        public int? num { get; set; }
        public int[]? rec { get; set; }
        public int[]? array { get; set; }
        public int? attempt { get; set; }
    }

    /// <summary>The composition attempt the calibration chose for a level (0 for the first).</summary>
    public int AttemptOf(int level) => _entries.TryGetValue(level, out var entry) ? entry.attempt ?? 0 : 0;

    public static Calibration Load(string? path)
    {
        if (path is null || !File.Exists(path)) return None;
        var raw = JsonSerializer.Deserialize<Dictionary<string, Entry>>(File.ReadAllText(path)) ?? new Dictionary<string, Entry>();
        var entries = new Dictionary<int, Entry>();
        foreach (var (key, entry) in raw)
        {
            if (!int.TryParse(key, out var level)) throw new InvalidDataException($"calibration: '{key}' is not a level number");
            if (entry.rec is { } rec && (rec.Length != 3 || rec[0] >= rec[1] || rec[1] >= rec[2]))
                throw new InvalidDataException($"calibration of level {level}: three ascending thresholds are needed");
            entries[level] = entry;
        }
        return new Calibration(entries);
    }

    public LevelRecord Apply(LevelRecord record)
    {
        if (!_entries.TryGetValue(record.Level, out var entry)) return record;
        return record with { Num = entry.num ?? record.Num, Rec = entry.rec ?? record.Rec, Array = entry.array ?? record.Array };
    }
}
