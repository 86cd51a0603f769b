using System.Security.Cryptography;
using System.Text.Json;
using Zorbel.Engine.Core;
using Zorbel.Engine.Storage;

namespace Zorbel.Framework;

/// <summary>
/// Start-up of the service side: the install id, the platform implementation, the online
/// parameters from the game service (three attempts at most per run) and the server clock.
/// </summary>
public partial class TamselSDKManager
{
    public const string InstallIdKey = "tamsel_sdk_openid_uuid";
    public const string OnlineVersionKey = "tamsel_sdk_online_version";
    public const string OnlineSaveVersionKey = "zq_OnlineDataVersion";
    private const int OnlineDataAttempts = 3;
    private const string InstallIdSymbols = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    /// <summary>The platform implementation; the desktop's is the base.</summary>
    public TamselSDKBase sdk = new();
    public string openid_uuid = "";
    public string platform = "1";
    public string platformString = "base";
    public int dataVersion;
    public bool isHasInit;
    public TamselSDK_OnFileBase? onFileBase;

    /// <summary>Cloud save is switched on by the online parameters ("isGameData").</summary>
    public bool isGameData;
    /// <summary>Advert records are sent ("ad_track_log").</summary>
    [SerializeField] internal bool adTrackLog;
    public int isOpenPay = 1;
    public int isOpenPay_ios = 1;
    /// <summary>Delivers a purchase made earlier (the product id, then a completion); payments are the game's.</summary>
    public Action<int, Action>? payOutAwarding;

    /// <summary>The parameters as received, for fields read later (attribution rules).</summary>
    public JsonElement? gameConfig;

    /// <summary>The online switches were applied; screens that place the age mark look again.</summary>
    public event Action? onlineDataApplied;

    private bool _onlineDataGot;
    private int _onlineDataTries;

    /// <summary>
    /// The service side's start: the launch count, the first-launch time, the install id, the
    /// stored online-parameter version, then the platform implementation's own start.
    /// </summary>
    public void SDKInit(TamselSDK_OnFileBase? fileBase, Action? callBack, Action? gameDataOnLineCB = null)
    {
        _ = gameDataOnLineCB;
        onFileBase = fileBase;
        var storage = TamselSDK_StorageMgr.GetInstance();
        if (!isHasInit)
        {
            isHasInit = true;
            storage.SetInt("comeInGameTimes", storage.GetInt("comeInGameTimes") + 1);
        }
        if (!storage.JudgeHasKey("firsttime")) storage.SetString("firsttime", TamselSDK_TimeTool.GetTimeStamp().ToString());
        isRemovedAD = storage.GetBool("isRemovedAD", false, false) || storage.GetBool("isRemovedAD");
        // The receiver exists before anything asks the host; with a host its implementation serves.
        if (TamselSDK_AndroidUtil.GetInstance().IsAndroid) sdk = new TamselSDKForAndroid();
        var prefs = Runtime.Current?.Preferences;
        dataVersion = prefs?.GetInt(OnlineVersionKey) ?? 0;
        platform = sdk.platform;
        platformString = sdk.platformString;
        openid_uuid = InstallId(prefs);
        TamselSDK_ConfigData.openid_uuid = openid_uuid;
        callBack?.Invoke();
        sdk.Init();
        bool online = TamselSDK_WebRequest.GetInstance().IsOnline;
        TamselSDK_TimeTool.requestServerTime = online ? GetServerTime : null;
        if (!online) return;
        // Uploads carry the whole save; the desktop has no platform login, the install is the identity.
        TamselSDK_OnFileBase.uploadToOnline = _ => BackupData(TamselSDK_CloudSnapshot.Build(storage));
        initOnlineData(null);
        GetOpenIDCallBack();
    }

    /// <summary>
    /// The install id: made once from a cryptographic source (it is the player's cloud-save
    /// identity, so it must not be guessable from the game's seeded randomness) and kept.
    /// </summary>
    private static string InstallId(IPreferenceStore? prefs)
    {
        string stored = prefs?.GetString(InstallIdKey) ?? "";
        if (stored.Length == 32 && stored.All(char.IsAsciiLetterOrDigit)) return stored;
        string made = RandomNumberGenerator.GetString(InstallIdSymbols, 32);
        prefs?.SetString(InstallIdKey, made);
        return made;
    }

    /// <summary>The online parameters: asked for at once, again at once after a failure, three times at most.</summary>
    public void initOnlineData(Action? callBack)
    {
        if (_onlineDataGot)
        {
            Log.Info("线上数据已获取");
            return;
        }
        if (_onlineDataTries >= OnlineDataAttempts || !TamselSDK_WebRequest.GetInstance().IsOnline) return;
        Log.Info("-------请求在线参数1");
        string address = "/login/login?dataVersion=" + dataVersion + "&gameVersion=" + Uri.EscapeDataString(TamselSDK_ConfigData.gameVersion);
        TamselSDK_WebRequest.GetInstance().Get(address, (isErr, text) => OnOnlineData(isErr, text, callBack));
    }

    private void OnOnlineData(bool isErr, string text, Action? callBack)
    {
        _onlineDataTries++;
        if (_onlineDataGot) return;
        if (!isErr && TryReadOnlineData(text, out var data))
        {
            _onlineDataGot = true;
            ApplyOnlineData(data);
            callBack?.Invoke();
            return;
        }
        callBack?.Invoke();
        if (isErr) Log.Warning("gameconfig err");
        if (_onlineDataTries < OnlineDataAttempts) initOnlineData(null);
    }

    private static bool TryReadOnlineData(string text, out JsonElement data)
    {
        data = default;
        if (!text.Contains("code")) return false;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (!root.TryGetProperty("code", out var code) || code.ValueKind != JsonValueKind.Number || code.GetInt32() != 200) return false;
            if (!root.TryGetProperty("data", out var d) || d.ValueKind != JsonValueKind.Object) return false;
            data = d.Clone();
            return true;
        }
        catch (JsonException)
        {
            Log.Warning("the online parameters could not be read; the game keeps its switches");
            return false;
        }
    }

    /// <summary>Applies the switches; a field of the wrong type keeps its current value.</summary>
    private void ApplyOnlineData(JsonElement data)
    {
        if (data.TryGetProperty("gameConfig", out var config) && config.ValueKind == JsonValueKind.Object)
        {
            gameConfig = config;
            var read = new TamselSDK_OnlineFields(config);
            string serverVersion = read.Text("serverVersion", "");
            TamselSDK_GlobalValue.isAudit = serverVersion.Length == 0 || (double.TryParse(serverVersion, out double v) && v < 0);
            TamselSDK_GlobalValue.isOpenVedio = read.Text("isOpenVideo", TamselSDK_GlobalValue.isOpenVedio ? "1" : "0") == "1";
            sdk.Leveltrack = sdk.haveTrack = read.Text("trackNum", "") == "100";
            sdk.isbn = read.Text("isbn", sdk.isbn);
            adTrackLog = read.Bool("ad_track_log", adTrackLog);
            isOpenPay_ios = read.Int("isOpenPay_ios", 1);
            isOpenPay = read.Int("isOpenPay", isOpenPay);
            sdk.isProtocol = read.Int("isprotocol", sdk.isProtocol);
            sdk.isVerified = read.Bool("isVerified", sdk.isVerified);
            isGameData = read.Text("isGameData", "1") != "0";
            TamselSDK_ConfigData.tamsel_AgeAppropriate = read.Int("AgeAppropriate", TamselSDK_ConfigData.tamsel_AgeAppropriate);
        }
        if (data.TryGetProperty("archivesVersion", out var version) && version.TryGetInt32(out int online))
            Runtime.Current?.Preferences.SetInt(OnlineSaveVersionKey, online);
        JudgeGetGameDataOnLine();
        onlineDataApplied?.Invoke();
        TamselSDKTimer.Once(2f, () => showYSConfirm(1, null), this);
        TamselSDKTimer.Once(2f, showVerified, this);
    }

    public const string AgeOkKey = "tamsel_ageAppropriateOk";

    /// <summary>When the service requires it and the install has not verified, the real-name dialog.</summary>
    public void showVerified()
    {
        if (!sdk.isVerified || (Runtime.Current?.Preferences.GetInt(AgeOkKey) ?? 0) == 1) return;
        var web = TamselSDK_WebRequest.GetInstance();
        web.Get(web.getUrlNoMini() + "app/antiAddiction/authenticationQuery?uuid=" + openid_uuid, (isErr, text) =>
        {
            if (!isErr && ReadAuthenticationStatus(text) >= 2)
                TamselSDK_ComplianceDialogs.Load(TamselSDK_verified.TemplatePath, null);
        }, abs: true);
    }

    /// <summary>"authenticationStatus" of a real-name answer, or null when the answer cannot be read.</summary>
    public static int? ReadAuthenticationStatus(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.Object
                && data.TryGetProperty("authenticationStatus", out var s) && s.TryGetInt32(out int status) ? status : null;
        }
        catch (JsonException) { return null; }
    }

    /// <summary>The privacy agreement switch: 1 or -1 is off.</summary>
    public int GetiIsProtocol() => sdk.isProtocol;

    /// <summary>The privacy dialog: 1 the first-run confirmation, 2 the privacy policy, 3 the user agreement.</summary>
    public GameObject? showYSConfirm(int type, GameObject? parent)
    {
        if (sdk.isProtocol is 1 or -1)
        {
            Log.Info("服务器关闭隐私协议");
            return null;
        }
        if (type == 1 && (Runtime.Current?.Preferences.GetInt(TamselSDK_Yinsi.AcceptedKey) ?? 0) == 1) return null;
        var dialog = TamselSDK_ComplianceDialogs.Load(TamselSDK_Yinsi.TemplatePath, parent);
        var yinsi = dialog?.GetComponent<TamselSDK_Yinsi>();
        if (yinsi is null || type == 1) return dialog;
        yinsi.hideConfirm();
        yinsi.showDetial(type == 2 ? "2" : "1");
        return dialog;
    }

    /// <summary>The service's clock; the local clock when it cannot be had.</summary>
    private static void GetServerTime(Action<bool, long> succ)
    {
        var web = TamselSDK_WebRequest.GetInstance();
        web.Get(web.getUrlNoMini() + "tool/time", (isErr, text) =>
        {
            if (!isErr && TryReadTime(text, out long ms))
            {
                succ(true, ms);
                return;
            }
            Log.Warning("  获取时间戳失败  取用本地时间戳 单位也是毫秒" + text);
            succ(false, TamselSDK_TimeTool.GetTimeStamp(false));
        }, abs: true);
    }

    private static bool TryReadTime(string text, out long ms)
    {
        ms = 0;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            return root.TryGetProperty("code", out var code) && code.TryGetInt32(out int c) && c == 200
                && root.TryGetProperty("data", out var data) && data.TryGetInt64(out ms);
        }
        catch (JsonException) { return false; }
    }
}
