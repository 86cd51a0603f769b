namespace Zorbel.Content;

/// <summary>
/// The game's sound table: every effect with its volume and restart interval, then the five
/// background tracks that take turns. "ice1", "water" and "elements show" are played by the game
/// too, so they are listed here like the other board effects.
/// </summary>
public static class ZorbelSoundTable
{
    public static readonly SoundTableEntry[] Effects =
    [
        new("clearbubble", 1, 0.1f), new("shootbubble", 1, 0.1f), new("kongji", 1, 0.1f),
        new("bubbledrop", 1, 0.1f), new("fly star", 1, 0.1f), new("guoguan", 1, 0.1f),
        new("free", 1, 0.1f), new("leaf", 1, 0.1f), new("shitou", 1, 0.1f), new("sniper", 1, 0.1f),
        new("ice", 1, 0.1f), new("lost", 1, 0.1f), new("wing", 1, 0.1f), new("open", 1, 0.1f),
        new("bombbubble", 1, 0.1f), new("light", 1, 0.1f), new("fire", 1, 0.1f),
        new("rainbow", 1, 0.1f), new("foambubble", 1, 0.1f),
        new("ice1", 1, 0.1f), new("water", 1, 0.1f), new("elements show", 1, 0.1f),
        new("noclearbubble", 0.3f, 0.1f),
        new("eat", 0.8f, 0.1f),
        new("boxstar", 0.8f, 0),
        new("coin", 0.7f, 0),
        new("ButtonClick", 1, 0), new("close", 1, 0), new("toggle", 1, 0), new("switching", 1, 0),
        new("OpenShop", 1, 0), new("boxopen", 1, 0), new("firework", 1, 0), new("starwin", 1, 0),
        new("win", 1, 0),
    ];

    public static readonly SoundTableEntry[] Music =
    [
        new("bgm1", 1, 0, true), new("bgm2", 1, 0, true), new("bgm3", 1, 0, true),
        new("bgm4", 1, 0, true), new("bgm5", 1, 0, true),
    ];
}
