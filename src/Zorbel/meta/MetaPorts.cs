using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>What meta gives the rooms below it; the start-up hands these to the scenes it registers.</summary>
public static class MetaPorts
{
    /// <summary>A fresh set of the game scene's ports with the real tutorials, star box and reward panels.</summary>
    public static PlayPorts forPlay() => new()
    {
        tutorials = new GuideLevelTutorials(),
        starBox = new SceneStarBox(),
        rewards = new RewardPanels(),
    };
}
