namespace Zorbel.Bot;

/// <summary>How a bot plays: how finely it searches, how well it aims, whether it thinks a shot ahead and swaps.</summary>
public sealed record BotProfile(string name, float angleStep, float aimNoise, bool lookAhead, bool swaps, bool prefersSmall)
{
    /// <summary>The strong bot: fine search with bank shots, a shot of look-ahead, the swap; exact aim.</summary>
    public static readonly BotProfile Strong = new("strong", 1f, 0f, true, true, false);

    /// <summary>Plays like a person: a coarser eye, an aim that wanders by about a degree and a half, no look-ahead.</summary>
    public static readonly BotProfile Person = new("person", 1.5f, 1.5f, false, true, false);

    /// <summary>A poor scripted player: coarse, a little shaky, never swaps, takes the smallest match it sees.</summary>
    public static readonly BotProfile Poor = new("poor", 2f, 1f, false, false, true);

    public static BotProfile ByName(string name) => name switch
    {
        "strong" => Strong,
        "person" => Person,
        "poor" => Poor,
        _ => throw new ArgumentException($"unknown bot profile '{name}' (strong, person, poor)"),
    };
}
