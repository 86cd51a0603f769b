using System.Globalization;
using System.Text.Json;
using Zorbel.Engine.Core;
using Zorbel.Engine.Storage;

namespace Zorbel.Framework;

/// <summary>
/// Advert records and attribution events sent to the game service. Attribution needs a platform
/// user id and an attribution token; the desktop has neither, so there it never sends.
/// </summary>
public partial class TamselSDKManager
{
    public const string LoginEventSentKey = "GY_10001";
    public const string ClueTokenKey = "clue_token";
    public const string ClueTokenTimeKey = "recordClueTokenTime";
    public const string SpotCountKey = "tamsel_showspotcount";
    public const long clueTokenPassDueTime = 259200;

    /// <summary>The platform's user id, once it reports one.</summary>
    [SerializeField] private string platformUserId = "";

    /// <summary>An advert record ("/events/adRecord"), sent only while "ad_track_log" is on.</summary>
    public void adTrackPust(string action, string type, string advertId)
    {
        if (!adTrackLog || !TamselSDK_WebRequest.GetInstance().IsOnline) return;
        TamselSDK_WebRequest.GetInstance().Post("/events/adRecord", new Dictionary<string, string>
        {
            ["action"] = action,
            ["clickLocation"] = "",
            ["location"] = "",
            ["advertId"] = advertId,
            ["type"] = type,
        }, LogRecordFailure);
    }

    /// <summary>Keeps an attribution token, replacing a stored one only once it is three days old.</summary>
    public void SetClueToken(string clue_token)
    {
        var prefs = Runtime.Current?.Preferences;
        if (prefs is null || string.IsNullOrEmpty(clue_token)) return;
        if (GetClueToken() is not null) return;
        prefs.SetString(ClueTokenKey, clue_token);
        prefs.SetString(ClueTokenTimeKey, TamselSDK_TimeTool.GetTimeStamp().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The stored attribution token while it is younger than three days.</summary>
    public string? GetClueToken()
    {
        var prefs = Runtime.Current?.Preferences;
        string token = prefs?.GetString(ClueTokenKey) ?? "";
        if (token.Length == 0 || !long.TryParse(prefs!.GetString(ClueTokenTimeKey), out long stored)) return null;
        return TamselSDK_TimeTool.GetTimeStamp() - stored < clueTokenPassDueTime ? token : null;
    }

    /// <summary>The login event "10001", once per install, when the user id and a token are known.</summary>
    public void gameCommonEventsLogin()
    {
        var prefs = Runtime.Current?.Preferences;
        if (prefs is null || prefs.GetInt(LoginEventSentKey) == 1 || platformUserId.Length == 0 || GetClueToken() is null) return;
        prefs.SetInt(LoginEventSentKey, 1);
        gameCommonEvents("10001", "", "", "");
    }

    /// <summary>An attribution event, sent once the login event was.</summary>
    public void gameCommonEvents(string eventCode, string IMEI, string OAID, string payAmount)
    {
        var token = GetClueToken();
        if (platformUserId.Length == 0 || token is null || Runtime.Current?.Preferences.GetInt(LoginEventSentKey) != 1) return;
        TamselSDK_WebRequest.GetInstance().Post("/events/wxEvent", new Dictionary<string, string>
        {
            ["eventCode"] = eventCode,
            ["gameVersion"] = TamselSDK_ConfigData.gameVersion,
            ["IMEI"] = IMEI,
            ["OAID"] = OAID,
            ["openId"] = platformUserId,
            ["clueToken"] = token,
            ["payAmount"] = payAmount,
            ["ADID"] = "",
        }, LogRecordFailure);
    }

    /// <summary>Counts an interstitial and, while the attribution rules allow, sends event 60001 + the earlier count.</summary>
    public void gameCommonEventsSpot()
    {
        var prefs = Runtime.Current?.Preferences;
        if (prefs is null || prefs.GetInt(LoginEventSentKey) != 1) return;
        int before = prefs.GetInt(SpotCountKey);
        prefs.SetInt(SpotCountKey, before + 1);
        var (isOpen, adCount) = AscribeRules();
        if (isOpen && before + 1 <= adCount) gameCommonEvents((60001 + before).ToString(CultureInfo.InvariantCulture), "", "", "");
    }

    private (bool IsOpen, int AdCount) AscribeRules()
    {
        if (gameConfig is not { } config || !config.TryGetProperty("ascribeto", out var rules) || rules.ValueKind != JsonValueKind.Object)
            return (false, 5);
        var read = new TamselSDK_OnlineFields(rules);
        int adCount = read.Int("adcount", 0);
        return (read.Int("isopen", 0) != 0, adCount == 0 ? 5 : adCount);
    }

    private static void LogRecordFailure(bool isErr, string text)
    {
        if (isErr) Log.Warning("service record not sent: " + text);
    }
}
