/*
 * Wraps each native method in a typed C# method and funnels them through two helpers: Call for
 * actions without a result, Query for values. Both read the host field declared in the class's
 * other part, return quietly when it is null, and turn an exception from the host into a warning,
 * so game code needs no try block of its own. The level, event and switch methods serve
 * TamselSDKForAndroid, and getGameConfigByKey builds on getLoginData.
 */
using System.Globalization;
using System.Text.Json;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>The outgoing calls and queries; a call the host cannot answer is logged and gives its default.</summary>
public partial class TamselSDK_AndroidUtil
{
    public const int STATE_PAUSE = 10, STATE_RESUME = 20, STATE_FINISH = 30;
    public const int ACTION_SHARE = 1100, ACTION_SHARE_SUCCESS = 1101, ACTION_SHARE_FAIL = 1102, ACTION_FEEDBACK = 1110;
    public const int ACTION_RATE = 1201, ACTION_RATE_SYS = 1202, ACTION_EXIT = 1301, ACTION_EXIT_BACK = 1302;
    public const int ACTION_AD_PAUSE = 2000, ACTION_AD_PAUSE_CLOSE = 2106, ACTION_AD_RESULT = 2001, ACTION_MORE = 2002;
    /// <summary>
    /// ReceiverResult compares the code of an incoming answer with ACTION_AD_WATCH and ACTION_PAY,
    /// so these two must agree with what the host sends back, not only with what it accepts.
    /// </summary>
    public const int ACTION_AD_WATCH = 2200, ACTION_PAY = 100, ACTION_AD_WATCH_NEW = 1999, ACTION_TO_APP = 2003;
    public const int ACTION_TO_APP_RANDOM = 2008, ACTION_TO_WECHAT = 2004, ACTION_TO_WECHAT_AUTO = 2005;
    public const int ACTION_ATTENTION_WECHAT = 2006, ACTION_EXCHANGE_CODE = 2007, ACTION_RANKS = 3000;
    public const int ACTION_RANKS_LOGIN = 3001, ACTION_RANKS_SUBMIT = 3002, ACTION_BANNER_SHOW = 2102, ACTION_BANNER_HIDE = 2103;

    public const int rate_interval = 3;
    public const int rate_index = 3;
    public const string isOpenVideo = "isOpenVideo";

    public void callAndroid(int actionCode) => Call("callAndroid", "callAndroid " + actionCode + " error", actionCode);
    public void showPauseAd(bool isSupportNative, float top) => Call("showPauseAd", "没有相应的安卓方法showPauseAd", isSupportNative, top);
    public void showPauseAd(bool isSupportNative, float top, string str) => Call("showPauseAd", "没有相应的安卓方法showPauseAd", isSupportNative, top, str);
    public void showResultAd(bool isSupportNative, float top) => Call("showResultAd", "没有相应的安卓方法showResultAd", isSupportNative, top);
    public void showResultAd(bool isSupportNative, float top, string str) => Call("showResultAd", "没有相应的安卓方法showResultAd", isSupportNative, top, str);
    public void showSpotOther() => Call("showOtherSpotsAd", "没有相应的安卓方法showOtherSpotsAd", "Other");
    public void showNativeView(float top) => Call("showNativeView", "没有相应的安卓方法showNativeView", top);
    public void closeNativeView() => Call("closeNativeView", "没有相应的安卓方法closeNativeView");
    public void RemoveAD() => Call("openAd", "没有相应的安卓方法openAd", 1);
    public void callPayBack() => Call("callPayBack", "没有相应的安卓方法callPayBack", 1);
    public void Vibrate(int s) => Call("Vibrate", "没有相应的安卓方法Vibrate", s);
    /// <summary>
    /// The three level events share the native method callLevel and differ in the last argument: 0
    /// for start, 1 for finish, 2 for fail. DotGameFinish("a", 5) sends "a", 5, 1.
    /// </summary>
    public void DotGameStart(string mode, int level) => Call("callLevel", "没有相应的安卓方法callLevel", mode, level, 0);
    public void DotGameFinish(string mode, int level) => Call("callLevel", "没有相应的安卓方法callLevel", mode, level, 1);
    public void DotGameFail(string mode, int level) => Call("callLevel", "没有相应的安卓方法callLevel", mode, level, 2);
    public void CustomEventDot(string eventName) => Call("gameEvent", "自定义打点事件失败", eventName);

    public bool getBoolValue(string key, bool flag) => Query(JsUtil, "getBooleanValue", flag, key);
    public int getIntValue(string key, int defaultV) => Query(JsUtil, "getIngterValue", defaultV, key);
    public string GetStringValue(string key) => Query(JsUtil, "getStringValue", "", key);
    public string getHeader() => Query(JsUtil, "getHeader", "");
    public string getLoginData() => Query(JniUtil, "getLoginData", "");

    /// <summary>The native switch as an int; -1 without a host. Asked twice, as the host expects; the second answer counts.</summary>
    public int isOpenInt(string key)
    {
        // When the host throws, the answer is -1 as well, and the warning appears twice. Callers
        // that compare with 0, 1 or 100 match none of them then.
        Query(JsUtil, "getValue2", -1, key);
        return Query(JsUtil, "getValue2", -1, key);
    }

    /// <summary>The JSON text of data.gameConfig[key] of the native online parameters, or "".</summary>
    public string getGameConfigByKey(string key, string def = "")
    {
        _ = def;
        string login = getLoginData();
        // An empty answer is what getLoginData gives without a host, so it returns before the
        // parser and without a warning.
        if (login.Length == 0) return "";
        try
        {
            using var doc = JsonDocument.Parse(login);
            // TryGetProperty throws InvalidOperationException on an element that is not an object,
            // for example when data is null; the catch below leads that case to the same warning
            // as a missing key.
            if (doc.RootElement.TryGetProperty("data", out var data) && data.TryGetProperty("gameConfig", out var config)
                && config.TryGetProperty(key, out var value))
                return value.GetRawText();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException) { }
        Log.Warning("取值异常getGameConfigByKey " + key);
        return "";
    }

    /// <summary>
    /// The failure text is logged in place of the exception, so it has to name the method that
    /// failed.
    /// </summary>
    private void Call(string method, string failure, params object[] args)
    {
        if (host is null) return;
        try { host.CallStatic(JsUtil, method, args); }
        catch (Exception) { Log.Warning(failure); }
    }

    /// <summary>
    /// T is inferred from the fallback, so the type of the default decides how the host's answer is
    /// converted.
    /// </summary>
    private T Query<T>(string className, string method, T fallback, params object[] args)
    {
        if (host is null) return fallback;
        try
        {
            // An answer already of type T passes through. Another convertible one is converted
            // culture-free: "12" asked as int gives 12, and 1 asked as bool gives true. Null gives
            // the fallback silently, while "abc" asked as int throws in the conversion and gives
            // the fallback with a warning.
            return host.CallStatic(className, method, args) switch
            {
                T typed => typed,
                IConvertible c => (T)Convert.ChangeType(c, typeof(T), CultureInfo.InvariantCulture),
                _ => fallback,
            };
        }
        catch (Exception)
        {
            Log.Warning("没有相应的安卓方法" + method);
            return fallback;
        }
    }
}
