using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// Build settings of this edition: layout orientation, the framework camera, tracking defaults and
/// the channel ids. The desktop edition has no store or advertising accounts, so those stay empty.
/// </summary>
public static class TamselSDK_ConfigData
{
    public static bool fitHeight = true;
    public static bool isVertical = true;
    public static bool isCreatorSDKCamera = true;
    public static int tamsel_AgeAppropriate = -1;
    public static string openid_uuid = "";
    /// <summary>The user-id channel id sent as the "umid" header.</summary>
    public static string getOnlineDataId = "";
    /// <summary>When set, a leading "qgame_" is removed from the umid at start-up.</summary>
    public static bool umidIsBaseNormal;
    public static string HomeSceneName = "";
    public static Action? goHomeFun;
    public static string logCurLvModel = "level";
    /// <summary>The game service's root address, ending in "/"; empty plays offline (the desktop default).</summary>
    public static string serviceRootUrl = "";
    /// <summary>The game version sent to the service.</summary>
    public static string gameVersion = "1.0.0";

    /// <summary>
    /// Free rewards of each kind a player gets per local day where no video network serves (the
    /// desktop edition); <see cref="FreeRewardBudget.Unlimited"/> grants every request.
    /// </summary>
    public static int freeRewardsPerDay = DefaultFreeRewardsPerDay;

    public const int DefaultFreeRewardsPerDay = 3;

    static TamselSDK_ConfigData() => EngineStatics.Register(Reset);

    private static void Reset()
    {
        fitHeight = true;
        isVertical = true;
        isCreatorSDKCamera = true;
        tamsel_AgeAppropriate = -1;
        openid_uuid = "";
        getOnlineDataId = "";
        umidIsBaseNormal = false;
        HomeSceneName = "";
        goHomeFun = null;
        logCurLvModel = "level";
        serviceRootUrl = "";
        gameVersion = "1.0.0";
        freeRewardsPerDay = DefaultFreeRewardsPerDay;
    }
}
