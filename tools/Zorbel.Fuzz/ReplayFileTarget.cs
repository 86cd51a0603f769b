using Zorbel.Play;
using Zorbel.Play.Headless;

namespace Zorbel.Fuzz;

/// <summary>
/// A damaged replay file: read as the desktop's --replay reads it (a refusal with its reason is the
/// graceful path), and when it still reads, played headless on the level it names.
/// </summary>
public sealed class ReplayFileTarget(FuzzGame game) : FuzzTarget
{
    private Dictionary<string, Zorbel_Stct_levelData>? _levels;

    public override string Name => "replay file";

    public override string Make(Mutator mutator) => mutator.Mutate(Sound(mutator));

    public override void Run(string input, Mutator mutator)
    {
        ReplayFile replay;
        try { replay = ReplayFile.Parse(input); }
        catch (FormatException) { return; }
        if (!Levels().TryGetValue(replay.level.ToString(System.Globalization.CultureInfo.InvariantCulture), out var level)) return;
        replay.playOn(level);
    }

    // A sound replay of one of the file's levels: shots over the cone, now and then a swap.
    private string Sound(Mutator mutator)
    {
        var replay = new ReplayFile { level = mutator.Next(1, 100), seed = mutator.Next(0, 1000), score = mutator.Next(0, 9000) };
        var steps = mutator.Next(1, 40);
        for (var i = 0; i < steps; i++)
        {
            if (mutator.Next(0, 9) == 0) replay.steps.Add(new ReplayFile.Step(true, 0));
            else replay.steps.Add(new ReplayFile.Step(false, mutator.Next(11, 169) + mutator.Next(0, 99) / 100f, mutator.Next(1, 6).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        return replay.ToText();
    }

    private Dictionary<string, Zorbel_Stct_levelData> Levels() =>
        _levels ??= Zorbel_levelFile.Parse(game.LevelFile, out _) ?? new Dictionary<string, Zorbel_Stct_levelData>();
}
