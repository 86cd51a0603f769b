using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// The one door to advertising and analytics. The desktop has no ad network or tracking service:
/// a rewarded video succeeds at once, interstitials and the banner are noted in the log, and so
/// is every tracking event, so a play session can be followed in the log.
/// </summary>
public class TamselSDKManager : TamselSDK_SingletonAutoMono<TamselSDKManager>
{
    /// <summary>Ads were removed by a purchase; the banner and interstitials stay away.</summary>
    public bool isRemovedAD;

    /// <summary>The game has asked for the banner.</summary>
    public bool isShowBannerCall;

    /// <summary>Called when a rewarded video shown in place of an interstitial has paid (the game sets its reward).</summary>
    public Action? spotVideoSuccessCall;

    /// <summary>
    /// Plays a rewarded video; exactly one of the callbacks runs when it ends. Without a video
    /// service the player is rewarded at once.
    /// </summary>
    public void showRewardVideo(Action? success, Action? fail, string type = "")
    {
        _ = fail;
        Log.Info("rewarded video " + (type.Length > 0 ? type : "(default)") + ": granted, no video service on the desktop");
        success?.Invoke();
    }

    /// <summary>An interstitial at a pause or home moment.</summary>
    public void showSpotByPause(int level, GameObject? nd) { _ = nd; if (!isRemovedAD) Log.Info("interstitial at pause, level " + level); }

    /// <summary>An interstitial at a level result.</summary>
    public void showSpotByFinish(int level, GameObject? nd) { _ = nd; if (!isRemovedAD) Log.Info("interstitial at result, level " + level); }

    public void showSpotOther() { if (!isRemovedAD) Log.Info("interstitial"); }

    public void showBanner()
    {
        isShowBannerCall = true;
        if (!isRemovedAD) Log.Info("banner shown");
    }

    public void hideBanner()
    {
        isShowBannerCall = false;
        Log.Info("banner hidden");
    }

    public void DotGameStart(string mode, int value, bool isAddALogDot = true) => Track("level start", mode, value, isAddALogDot);

    public void DotGameFinish(string mode, int value, bool isAddALogDot = true) => Track("level finish", mode, value, isAddALogDot);

    public void DotGameFail(string mode, int value, bool isAddALogDot = true) => Track("level fail", mode, value, isAddALogDot);

    /// <summary>A custom tracking event.</summary>
    public void CustomEventDot(string key) => Log.Info("event " + key);

    /// <summary>Review mode as the platform reports it; the desktop is never under store review.</summary>
    public bool isShenhe() => false;

    /// <summary>Leaves the game.</summary>
    public void QuitGame() => Runtime.Current?.Quit();

    private static void Track(string what, string mode, int value, bool keepRecord) =>
        Log.Info($"{what}: {mode} {value}{(keepRecord ? "" : " (not recorded as last level)")}");
}
