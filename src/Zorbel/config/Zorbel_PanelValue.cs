namespace Zorbel.Config;

/// <summary>Panel names given to the panel manager.</summary>
public static class Zorbel_PanelValue
{
    public const string pause = "pausePanel";
    public const string set = "setPanel";
    public const string buyProp = "buyPropPanel";
    public const string getBoxAward = "GetBoxAwardPanel";
    public const string FailShowPanel = "FailShowPanel";
    public const string failPanel = "FailPanel";
    public const string FewPubblePanel = "FewPubblePanel";
    public const string shopPanel = "shopPanel";

    // Differs from getBoxAward only in the first letter's case; both panels exist.
    public const string getBoxAwardPanel = "getBoxAwardPanel";

    public const string guideInGamePanel = "guideInGamePanel";
    public const string guidePanel = "guidePanel";
    public const string levelPanel = "levelPanel";
    public const string overwin = "overEnd";
}
