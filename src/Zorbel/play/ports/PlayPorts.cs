namespace Zorbel.Play;

/// <summary>
/// What the game scene asks of the rooms above it and of the outside world. The start-up hands the
/// scene one set with the real tutorials, star box and reward panels; a scene registered without
/// one plays on with none of them. Tests swap single ports for recording ones.
/// </summary>
public sealed class PlayPorts
{
    public ILevelTutorials tutorials { get; set; } = new NoLevelTutorials();
    public IStarBox starBox { get; set; } = new NoStarBox();
    public IRewardPanels rewards { get; set; } = new NoRewardPanels();
    public ILevelReports reports { get; set; } = new ServiceLevelReports();
    public ISceneExits exits { get; set; } = new SceneJumps();
    public ILevelEndPanels endPanels { get; set; } = new ResultPanelDoor();

    /// <summary>The same ports with no tutorials.</summary>
    public PlayPorts withoutTutorials() => new()
    {
        tutorials = new NoLevelTutorials(),
        starBox = starBox,
        rewards = rewards,
        reports = reports,
        exits = exits,
        endPanels = endPanels,
    };
}
