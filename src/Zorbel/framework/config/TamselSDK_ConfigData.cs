using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// Build settings of this edition: layout orientation, the framework camera, tracking defaults and
/// the channel ids. The desktop edition has no store or advertising accounts, so those stay empty.
/// </summary>
public static class TamselSDK_ConfigData
{
    public static bool fitHeight { get => FitHeightSlot.Value; set => FitHeightSlot.Value = value; }
    private static readonly ContextSlot<bool> FitHeightSlot = new(true);
    public static bool isVertical { get => IsVerticalSlot.Value; set => IsVerticalSlot.Value = value; }
    private static readonly ContextSlot<bool> IsVerticalSlot = new(true);
    public static bool isCreatorSDKCamera { get => IsCreatorSDKCameraSlot.Value; set => IsCreatorSDKCameraSlot.Value = value; }
    private static readonly ContextSlot<bool> IsCreatorSDKCameraSlot = new(true);
    public static int tamsel_AgeAppropriate { get => Tamsel_AgeAppropriateSlot.Value; set => Tamsel_AgeAppropriateSlot.Value = value; }
    private static readonly ContextSlot<int> Tamsel_AgeAppropriateSlot = new(-1);
    public static string openid_uuid { get => Openid_uuidSlot.Value; set => Openid_uuidSlot.Value = value; }
    private static readonly ContextSlot<string> Openid_uuidSlot = new("");
    /// <summary>The user-id channel id sent as the "umid" header.</summary>
    public static string getOnlineDataId { get => GetOnlineDataIdSlot.Value; set => GetOnlineDataIdSlot.Value = value; }
    private static readonly ContextSlot<string> GetOnlineDataIdSlot = new("");
    /// <summary>When set, a leading "qgame_" is removed from the umid at start-up.</summary>
    public static bool umidIsBaseNormal { get => UmidIsBaseNormalSlot.Value; set => UmidIsBaseNormalSlot.Value = value; }
    private static readonly ContextSlot<bool> UmidIsBaseNormalSlot = new();
    public static string HomeSceneName { get => HomeSceneNameSlot.Value; set => HomeSceneNameSlot.Value = value; }
    private static readonly ContextSlot<string> HomeSceneNameSlot = new("");
    public static Action? goHomeFun { get => GoHomeFunSlot.Value; set => GoHomeFunSlot.Value = value; }
    private static readonly ContextSlot<Action?> GoHomeFunSlot = new();
    public static string logCurLvModel { get => LogCurLvModelSlot.Value; set => LogCurLvModelSlot.Value = value; }
    private static readonly ContextSlot<string> LogCurLvModelSlot = new("level");
    /// <summary>The game service's root address, ending in "/"; empty plays offline (the desktop default).</summary>
    public static string serviceRootUrl { get => ServiceRootUrlSlot.Value; set => ServiceRootUrlSlot.Value = value; }
    private static readonly ContextSlot<string> ServiceRootUrlSlot = new("");
    /// <summary>The game version sent to the service.</summary>
    public const string gameVersion = "1.0.0";

    /// <summary>
    /// Free rewards of each kind a player gets per local day where no video network serves (the
    /// desktop edition); <see cref="FreeRewardBudget.Unlimited"/> grants every request.
    /// </summary>
    public static int freeRewardsPerDay { get => FreeRewardsPerDaySlot.Value; set => FreeRewardsPerDaySlot.Value = value; }
    private static readonly ContextSlot<int> FreeRewardsPerDaySlot = new(DefaultFreeRewardsPerDay);

    public const int DefaultFreeRewardsPerDay = 3;
}
