using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// The one door to advertising and analytics. The desktop has no ad network or tracking service:
/// a rewarded video is a free reward, granted at once while the day's allowance of its kind lasts
/// (<see cref="FreeRewardBudget"/>); interstitials and the banner are noted in the log, and so is
/// every tracking event, so a play session can be followed in the log.
/// </summary>
public partial class TamselSDKManager : TamselSDK_SingletonAutoMono<TamselSDKManager>
{
    /// <summary>Ads were removed by a purchase; the banner and interstitials stay away.</summary>
    public bool isRemovedAD;

    /// <summary>The game has asked for the banner.</summary>
    public bool isShowBannerCall;

    /// <summary>Called when a rewarded video shown in place of an interstitial has paid (the game sets its reward).</summary>
    public Action? spotVideoSuccessCall;

    /// <summary>The desktop's daily allowance of free rewards.</summary>
    public readonly FreeRewardBudget freeRewards = new();

    /// <summary>The text key that tells the player why the last refused video failed: "videoFaild", or the used-up allowance.</summary>
    public string videoFailKey { get; private set; } = VideoFailedKey;

    public const string VideoFailedKey = "videoFaild";
    public const string BudgetUsedUpKey = "freeGiftsUsedUp";

    /// <summary>The framework's start has run in this process (its body runs once).</summary>
    [SerializeField] internal bool isBaseInit;

    /// <summary>The game's callback for the end of the facade's start, run once.</summary>
    [SerializeField] internal Action? sdkInitCallBack;

    /// <summary>
    /// Plays a rewarded video; exactly one of the callbacks runs when it ends. Without a video
    /// service the player is rewarded at once, as long as today's allowance of the kind lasts
    /// (<paramref name="kind"/>, or the kind of the topic <paramref name="type"/>).
    /// </summary>
    public void showRewardVideo(Action? success, Action? fail, string type = "", FreeRewardKind? kind = null)
    {
        if (!canClickADAndPay)
        {
            Log.Info("连续点击次数过多 请求支付失败");
            return;
        }
        ShowLoading(LoadingTimeOut);
        LockClicks();
        // Whichever way the video ends, the overlay and the lock go before the game's callback runs.
        void Succeeded() { SettleVideo(); success?.Invoke(); }
        void Failed() { SettleVideo(); fail?.Invoke(); }
        if (TamselSDK_GlobalValue.isTestVideo)
        {
            HideLoading();
            success?.Invoke();
            return;
        }
        if (sdk.showRewardVideo(Succeeded, Failed)) return; // a native host plays it

        var name = type.Length > 0 ? type : "(default)";
        if ((kind ?? FreeRewardBudget.KindOf(type)) is { } k && !freeRewards.trySpend(k))
        {
            videoFailKey = BudgetUsedUpKey;
            Log.Info($"rewarded video {name}: today's free {k} rewards are used up");
            Failed();
            return;
        }
        videoFailKey = VideoFailedKey;
        Log.Info("rewarded video " + name + ": granted, no video service on the desktop");
        Succeeded();
    }

    /// <summary>An interstitial at a pause or home moment.</summary>
    public void showSpotByPause(int level, GameObject? nd)
    {
        _ = nd;
        if (isRemovedAD) return;
        Log.Info("interstitial at pause, level " + level);
        if (Bridge() is { } bridge) bridge.showPauseAd(true, 300);
        NoteInterstitial("pause");
    }

    /// <summary>An interstitial at a level result, unless the rating dialog is due and takes its place.</summary>
    public void showSpotByFinish(int level, GameObject? nd)
    {
        _ = nd;
        if (isRemovedAD || sdk.showPraiseDia(level)) return;
        Log.Info("interstitial at result, level " + level);
        if (Bridge() is { } bridge) bridge.showResultAd(true, 300);
        NoteInterstitial("result");
    }

    public void showSpotOther()
    {
        if (isRemovedAD) return;
        Log.Info("interstitial");
        Bridge()?.showSpotOther();
        NoteInterstitial("Other");
    }

    public void showBanner()
    {
        isShowBannerCall = true;
        if (isRemovedAD) return;
        Log.Info("banner shown");
        Bridge()?.callAndroid(TamselSDK_AndroidUtil.ACTION_BANNER_SHOW);
        adTrackPust("show", "banner", "banner");
    }

    public void hideBanner()
    {
        isShowBannerCall = false;
        Log.Info("banner hidden");
        Bridge()?.callAndroid(TamselSDK_AndroidUtil.ACTION_BANNER_HIDE);
    }

    // The native host when one serves; the desktop has none and only keeps its records.
    private static TamselSDK_AndroidUtil? Bridge() =>
        TamselSDK_AndroidUtil.GetInstance() is { IsAndroid: true } bridge ? bridge : null;

    private void NoteInterstitial(string where)
    {
        adTrackPust("show", "interstitial", where);
        gameCommonEventsSpot();
    }

    public void DotGameStart(string mode, int value, bool isAddALogDot = true)
    {
        Track("level start", mode, value, isAddALogDot);
        gameCommonEventsLogin();
        sdk.DotGameStart(mode, value);
    }

    public void DotGameFinish(string mode, int value, bool isAddALogDot = true)
    {
        Track("level finish", mode, value, isAddALogDot);
        sdk.DotGameFinish(mode, value);
        BackUpSoon();
    }

    public void DotGameFail(string mode, int value, bool isAddALogDot = true)
    {
        Track("level fail", mode, value, isAddALogDot);
        sdk.DotGameFail(mode, value);
        BackUpSoon();
    }

    /// <summary>A custom tracking event.</summary>
    public void CustomEventDot(string key)
    {
        Log.Info("event " + key);
        sdk.CustomEventDot(key);
    }

    /// <summary>Review mode as the platform reports it; the desktop is never under store review.</summary>
    public bool isShenhe() => false;

    /// <summary>Leaves the game.</summary>
    public void QuitGame() => Runtime.Current?.Quit();

    private static void Track(string what, string mode, int value, bool keepRecord) =>
        Log.Info($"{what}: {mode} {value}{(keepRecord ? "" : " (not recorded as last level)")}");
}
