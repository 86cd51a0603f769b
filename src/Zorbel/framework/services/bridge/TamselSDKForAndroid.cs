/*
 * Turns the framework's platform calls into calls on the bridge, which is fetched through
 * GetInstance at each use, so a destroyed one is replaced. Init copies the host's switches into
 * inherited members and shared statics.
 */
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// The platform implementation when a native host serves: switches come from the host, rewarded
/// videos, level and custom events go to it through the bridge.
/// </summary>
public class TamselSDKForAndroid : TamselSDKBase
{
    private static TamselSDK_AndroidUtil Bridge => TamselSDK_AndroidUtil.GetInstance();

    public override string platform => "2";
    public override string platformString => Bridge.GetStringValue("channel");

    public override void Init()
    {
        var bridge = Bridge;
        ipFromChina = true;
        isProtocol = bridge.isOpenInt("isProtocol");
        TamselSDK_ConfigData.tamsel_AgeAppropriate = bridge.isOpenInt("AgeAppropriate");
        // Exactly 100 turns both tracking flags on; the -1 given without a host leaves them off.
        Leveltrack = haveTrack = bridge.isOpenInt("trackNum") == 100;
        isVerified = bridge.getBoolValue("isVerified", false);
        isbn = bridge.GetStringValue("isbn");
        // True only when the host answers 0; the default -1 gives false.
        TamselSDK_GlobalValue.isAudit = bridge.isOpenInt("isAudit") == 0;
    }

    public override bool showRewardVideo(Action? success, Action? fail)
    {
        // True means the request was handed over, not that the video was watched. Without a host
        // the success callback runs before this returns.
        Bridge.callRewardedVideo(TamselSDK_AndroidUtil.ACTION_AD_WATCH, new TamselSDK_WatchingVedio(success, fail), true);
        return true;
    }

    public override bool showPraiseDia(int level) =>
        TamselSDK_PraiseDia.ShowIfDue(level, Bridge.isOpenInt("isShowRate") == 1, Bridge.getGameConfigByKey("rate_interval"));

    public override void DotGameStart(string mode, int value) => Bridge.DotGameStart(mode, value);
    public override void DotGameFinish(string mode, int value) => Bridge.DotGameFinish(mode, value);
    public override void DotGameFail(string mode, int value) => Bridge.DotGameFail(mode, value);
    public override void CustomEventDot(string key) => Bridge.CustomEventDot(key);
}
