using System.Globalization;
using System.Text;

namespace Zorbel.Play.Headless;

/// <summary>
/// A level run kept small: the level, the seed of its colour draws and its shots, one per line
/// ("swap", or an aim angle in degrees with the colour the shot fired), with the score it reached
/// for checking:
/// <code>
/// zorbel-replay 1
/// level 12
/// seed 7
/// score 4180
/// shot 91.25 3
/// swap
/// shot 47.5 1
/// </code>
/// </summary>
public sealed class ReplayFile
{
    public const string Header = "zorbel-replay 1";

    /// <summary>
    /// A recorded step: an aim angle and the colour fired, or a swap when <see cref="isSwap"/>. The
    /// colour follows from the seed headless; the window, whose colour draws are its own, uses it.
    /// </summary>
    public readonly record struct Step(bool isSwap, float angle, string? colour = null);

    public int level;
    public int seed;

    /// <summary>The final score the run reached, the end bonus included; checked when replayed.</summary>
    public float score;

    public readonly List<Step> steps = new();

    public string ToText()
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        text.Append("level ").Append(level.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("seed ").Append(seed.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("score ").Append(score.ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        foreach (var step in steps)
        {
            if (step.isSwap) text.Append("swap\n");
            else
            {
                text.Append("shot ").Append(step.angle.ToString("R", CultureInfo.InvariantCulture));
                if (step.colour is not null) text.Append(' ').Append(step.colour);
                text.Append('\n');
            }
        }
        return text.ToString();
    }

    /// <summary>Reads a replay; a clear message for anything that is not one.</summary>
    public static ReplayFile Parse(string text)
    {
        var lines = text.Replace("\r", "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines.Length == 0 || lines[0] != Header) throw new FormatException("not a replay file (first line must be '" + Header + "')");
        var replay = new ReplayFile();
        var hasLevel = false;
        for (var i = 1; i < lines.Length; i++)
        {
            var parts = lines[i].Split(' ', 2);
            var value = parts.Length > 1 ? parts[1] : "";
            switch (parts[0])
            {
                case "level":
                    replay.level = ParseInt(value, i);
                    hasLevel = replay.level >= 1;
                    break;
                case "seed": replay.seed = ParseInt(value, i); break;
                case "score": replay.score = ParseFloat(value, i); break;
                case "swap": replay.steps.Add(new Step(true, 0)); break;
                case "shot":
                    var shot = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    var angle = ParseFloat(shot.Length > 0 ? shot[0] : "", i);
                    if (!HeadlessLevel.inCone(angle)) throw new FormatException($"line {i + 1}: aim {angle} lies outside the launcher's cone");
                    var colour = shot.Length > 1 ? shot[1] : null;
                    if (colour is not null && !(colour.Length == 1 && colour[0] is >= '1' and <= '6'))
                        throw new FormatException($"line {i + 1}: '{colour}' is not a ball colour (1 to 6)");
                    replay.steps.Add(new Step(false, angle, colour));
                    break;
                default: throw new FormatException($"line {i + 1}: unknown entry '{parts[0]}'");
            }
        }
        if (!hasLevel) throw new FormatException("the replay names no level");
        return replay;
    }

    /// <summary>Plays the steps on a fresh run of the level; returns the run as it ends.</summary>
    public HeadlessLevel playOn(in Zorbel_Stct_levelData record)
    {
        var run = new HeadlessLevel(record, seed);
        foreach (var step in steps)
        {
            if (run.over) break;
            if (step.isSwap) run.swap();
            else run.fire(step.angle);
        }
        return run;
    }

    private static int ParseInt(string value, int line) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new FormatException($"line {line + 1}: '{value}' is not a whole number");

    private static float ParseFloat(string value, int line) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : throw new FormatException($"line {line + 1}: '{value}' is not a number");
}
