using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// The bridge to the native host: calls go out as static methods of "com.util.JsUtil" and
/// "com.util.JniUtil", answers come back as "ReceiverResult" messages to the object
/// "androidReceiverObj". Without a host (the desktop) every call does nothing, every query gives
/// its default, and a rewarded video counts as watched at once.
/// </summary>
public partial class TamselSDK_AndroidUtil : Component
{
    public const string ReceiverName = "androidReceiverObj";
    public const string JsUtil = "com.util.JsUtil";
    public const string JniUtil = "com.util.JniUtil";

    public static TamselSDK_AndroidUtil? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<TamselSDK_AndroidUtil?> InstanceSlot = new();

    /// <summary>The native host; none on the desktop.</summary>
    [SerializeField] internal INativeHost? host;

    public TamselSDK_IWatchingVeido? _mWatchi;
    public Action<Action>? paySuccessCall;
    public Action? payFailCall;
    public event Action<TamselSDK_AdType>? _eventInterface;

    public bool IsAndroid => host is not null;

    public static TamselSDK_AndroidUtil GetInstance()
    {
        if (instance is null || instance.IsDestroyed)
            instance = TamselSDK_CanvasDontDestory.GetInstance().GetOtherInstance<TamselSDK_AndroidUtil>(ReceiverName, null);
        return instance;
    }

    protected override void Awake() => instance = this;

    /// <summary>Asks for a rewarded video; the answer comes back through <see cref="ReceiverResult"/>.</summary>
    public void callRewardedVideo(int actionCode, TamselSDK_IWatchingVeido watch, bool showLoading)
    {
        _mWatchi = watch;
        Log.Info("===callAndroid actionCode:" + actionCode);
        if (!IsAndroid)
        {
            ReceiverResult($$"""{"code":{{ACTION_AD_WATCH}},"flag":1}""");
            return;
        }
        try
        {
            host!.CallStatic(JsUtil, "callPay", actionCode);
            if (showLoading) TamselSDK_CommonSimpleTool.ShowLoading();
        }
        catch (Exception)
        {
            // The host cannot play videos: treat them as unavailable from now on.
            TamselSDK_GlobalValue.isOpenVedio = false;
            Log.Warning("没有相应的安卓方法12");
        }
    }

    /// <summary>Starts a payment; its answer comes back through <see cref="ReceiverResult"/>.</summary>
    public void CallPay(int actionCode, Action<Action>? success, Action? fail)
    {
        paySuccessCall = success;
        payFailCall = fail;
        Log.Info("===callAndroid pay actionCode:" + actionCode);
        Call("callPay", "没有相应的安卓方法callPay", actionCode);
        TamselSDK_CommonSimpleTool.ShowLoading();
    }

    /// <summary>The native side's answer to a video or a payment.</summary>
    public void ReceiverResult(string json)
    {
        Log.Info("===android call data:" + json);
        if (string.IsNullOrEmpty(json)) return;
        var call = TamselSDK_videoCall.Parse(json);
        if (call is null)
        {
            Log.Warning("the native answer could not be read; ignored");
            return;
        }
        if (_mWatchi is { } watch && call.code == ACTION_AD_WATCH)
        {
            TamselSDK_CommonSimpleTool.HideLoading();
            _mWatchi = null;
            if (call.flag == 1) watch.PlaySuccess();
            else watch.PlayFailure();
            _eventInterface?.Invoke(call.flag == 1 ? TamselSDK_AdType.WatchiVedio_Success : TamselSDK_AdType.WatchiVedio_Failure);
            return;
        }
        if (call.code != ACTION_PAY) return;
        switch (call.flag)
        {
            case 0:
                payFailCall?.Invoke();
                break;
            case 2:
                TamselSDKManager.GetInstance().payOutAwarding?.Invoke(call.action_id, static () => { });
                callPayBack();
                break;
            case 1:
                paySuccessCall?.Invoke(static () => { });
                callPayBack();
                break;
        }
        TamselSDK_CommonSimpleTool.HideLoading();
    }
}
