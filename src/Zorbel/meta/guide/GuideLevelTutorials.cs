using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>The tutorials the level asks for: the stored table and record, the in-game overlay.</summary>
public sealed class GuideLevelTutorials : ILevelTutorials
{
    public bool isPending(string step) => Zorbel_elementGuideData.isPending(step);
    public void showGuide(string step) => Zorbel_GuideManager.ShowGuide(step);
    public bool isGuideOpen(string cookie) => Zorbel_GuideManager.isGuideOpen(cookie);
    public void FinishedGuide(bool close) => Zorbel_GuideManager.FinishedGuide(close);
}
