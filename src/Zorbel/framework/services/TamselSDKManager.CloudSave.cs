using System.Globalization;
using System.Text.Json;
using Zorbel.Engine.Core;
using Zorbel.Engine.Storage;

namespace Zorbel.Framework;

/// <summary>
/// Cloud save: once the online parameters and the user identity are in, the newer save on the
/// service replaces the local values; uploads count versions so an older copy never replaces a
/// newer one, on either side.
/// </summary>
public partial class TamselSDKManager
{
    public const string LocalSaveVersionKey = "Zq_DataVersion";

    public bool isUserTimer = true;
    public float timeOut = 5f;
    public int getOnlineGameDataTimerInd = -1;
    public int gameDataConditionShould = 2;
    public int curGameDataCondition;
    public Action<TamselSDKGetArchivesStatue, string>? getOnLineGameDataCallBack;
    public Action<string>? upOnlineDataToLocalAct;

    private static IPreferenceStore? Prefs => Runtime.Current?.Preferences;

    /// <summary>The service's save version from the online parameters (0 when unknown).</summary>
    public int getOnlineDataVersion() => Prefs?.GetInt(OnlineSaveVersionKey) ?? 0;

    private static int LocalVersion => Prefs?.GetInt(LocalSaveVersionKey) ?? 0;

    /// <summary>The game's callbacks: the download's result (called once, then cleared) and a newer save as JSON.</summary>
    public void SetGetOnLineGameDataCallBack(Action<TamselSDKGetArchivesStatue, string>? callBack, Action<string>? upOnlineDataToLocal)
    {
        getOnLineGameDataCallBack = callBack;
        upOnlineDataToLocalAct = upOnlineDataToLocal;
    }

    /// <summary>One of the two conditions of the download is met; the second one starts it.</summary>
    public void JudgeGetGameDataOnLine()
    {
        curGameDataCondition++;
        if (curGameDataCondition != gameDataConditionShould) return;
        getOnlineGameData((status, text) =>
        {
            var callBack = getOnLineGameDataCallBack;
            getOnLineGameDataCallBack = null;
            callBack?.Invoke(status, text);
        });
    }

    /// <summary>The platform reports its user id (none on the desktop, where the install is the identity).</summary>
    public void GetOpenIDCallBack(string? openId = null)
    {
        if (!string.IsNullOrEmpty(openId))
        {
            platformUserId = openId;
            TamselSDK_WebRequest.GetInstance().SetOpenID(openId);
        }
        JudgeGetGameDataOnLine();
    }

    public void getOnlineGameData(Action<TamselSDKGetArchivesStatue, string>? callback)
    {
        if (!isGameData)
        {
            callback?.Invoke(TamselSDKGetArchivesStatue.ISLOCK, "在线存档开关未开");
            return;
        }
        string address = "/archives/getArchives?gameVersion=" + Uri.EscapeDataString(TamselSDK_ConfigData.gameVersion);
        var web = TamselSDK_WebRequest.GetInstance();
        bool answered = false;
        if (isUserTimer)
        {
            CancelGuard();
            getOnlineGameDataTimerInd = TamselSDKTimer.Once(timeOut, () =>
            {
                getOnlineGameDataTimerInd = -1;
                answered = true;
                web.RemoveGet(address);
                callback?.Invoke(TamselSDKGetArchivesStatue.FAIL, "UY 请求在线游戏存档超时");
            }, this);
        }
        Log.Info("  开始请求在线存档数据");
        web.Get(address, (isErr, text) =>
        {
            CancelGuard();
            if (answered) return; // the guard already answered the game
            answered = true;
            if (isErr)
            {
                Log.Warning(" 在线存档读取失败");
                callback?.Invoke(TamselSDKGetArchivesStatue.FAIL, text);
                return;
            }
            OnDownload(text);
        });
    }

    private void OnDownload(string text)
    {
        if (!TryReadDownload(text, out long onlineVersion, out string? content)) return;
        if (content is null)
        {
            onFileBase?.InitGameData(); // nothing saved yet: the current values go up
            return;
        }
        // The download's own version is the truth of its content (another install may have saved
        // since the online parameters were read).
        if (!isGameData || LocalVersion >= Math.Max(onlineVersion, getOnlineDataVersion())) return;
        string json = TamselSDK_Encoder.Decode(content);
        var storage = TamselSDK_StorageMgr.GetInstance();
        if (!TamselSDK_CloudSnapshot.Restore(storage, json)) return;
        Prefs?.SetInt(LocalSaveVersionKey, (int)onlineVersion);
        Prefs?.SetInt(OnlineSaveVersionKey, (int)onlineVersion);
        onFileBase?.UpOnlineToLocal(json);
        TamselSDK_StorageMgr.reloadCoinBalance?.Invoke();
        Log.Info("cloud save version " + onlineVersion + " restored");
        upOnlineDataToLocalAct?.Invoke(json);
    }

    private static bool TryReadDownload(string text, out long version, out string? content)
    {
        version = 0;
        content = null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (!root.TryGetProperty("code", out var code) || !code.TryGetInt32(out int c) || c != 200) return false;
            if (!root.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object) return true;
            if (data.TryGetProperty("archivesContent", out var body) && body.ValueKind == JsonValueKind.String && body.GetString()!.Length > 0)
            {
                content = body.GetString();
                version = data.TryGetProperty("archivesVersion", out var v) && v.TryGetInt64(out long n) ? n : 0;
            }
            return true;
        }
        catch (JsonException)
        {
            Log.Warning("the cloud save answer could not be read; local values stay");
            return false;
        }
    }

    /// <summary>Uploads a save (the JSON map); refused locally when the service already holds a newer or equal one.</summary>
    public void BackupData(string strData)
    {
        int v = LocalVersion;
        if (!isGameData)
        {
            Log.Info("  没有开启服务器存档");
            return;
        }
        if (getOnlineDataVersion() >= v + 1)
        {
            Log.Info("本地存档小于线上存档");
            return;
        }
        if (string.IsNullOrEmpty(strData) || strData == "{}")
        {
            Log.Info("nothing stored locally; the cloud save is left as it is");
            return;
        }
        TamselSDK_WebRequest.GetInstance().Post("/archives/updateArchives", new Dictionary<string, string>
        {
            ["archivesVersion"] = (v + 1).ToString(CultureInfo.InvariantCulture),
            ["gameVersion"] = TamselSDK_ConfigData.gameVersion,
            ["archivesContent"] = TamselSDK_Encoder.Encode(strData),
        }, (isErr, text) => Log.Info(" 存档是否成功 " + isErr + "  存档请求返回的参数:" + text));
        Prefs?.SetInt(LocalSaveVersionKey, v + 2);
        Log.Info("开始请求存档");
    }

    /// <summary>Backs the whole save up a moment after a level result is stored (at most once per 10 s).</summary>
    private void BackUpSoon()
    {
        if (!isGameData || onFileBase is null) return;
        TamselSDKTimer.Once(1f, () => onFileBase?.SaveToOnLine(), this);
    }

    private void CancelGuard() => CancelTimer(ref getOnlineGameDataTimerInd);
}
