namespace Zorbel.Play;

/// <summary>
/// The tutorials as the level sees them: which steps are still to be shown, the open in-game
/// overlay, and finishing it. The tutorials live above the level, which reaches them only here.
/// </summary>
public interface ILevelTutorials
{
    /// <summary>Tutorial <paramref name="step"/> (a level number or a booster's key) is still to be shown.</summary>
    bool isPending(string step);

    /// <summary>Shows tutorial <paramref name="step"/>.</summary>
    void showGuide(string step);

    /// <summary>The in-game tutorial with this cookie is open.</summary>
    bool isGuideOpen(string cookie);

    /// <summary>Finishes the open in-game tutorial, and closes it when <paramref name="close"/> is set.</summary>
    void FinishedGuide(bool close);
}

/// <summary>A scene without tutorials: nothing is pending or open.</summary>
public sealed class NoLevelTutorials : ILevelTutorials
{
    public bool isPending(string step) => false;
    public void showGuide(string step) { }
    public bool isGuideOpen(string cookie) => false;
    public void FinishedGuide(bool close) { }
}
