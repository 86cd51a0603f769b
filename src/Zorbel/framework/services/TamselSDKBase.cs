using System.Globalization;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// The platform implementation where no native host serves (the desktop): the switches the online
/// parameters set, and level and custom tracking sent to the game service as records.
/// </summary>
public class TamselSDKBase
{
    public const string PlayTimeFaultLog = "游戏时长异常";

    /// <summary>The privacy agreement: 1 or -1 = switched off.</summary>
    public int isProtocol = 1;
    public bool isVerified;
    public string isbn = "";
    public bool ipFromChina;
    /// <summary>Level tracking is on ("trackNum" 100).</summary>
    public bool Leveltrack;
    public bool haveTrack;

    // When each level play started (Unix seconds), by mode and level, for the finish's play time.
    private readonly Dictionary<(string Mode, int Level), long> _levelStarts = new();

    public virtual string platform => "1";
    public virtual string platformString => "base";

    /// <summary>
    /// Reads the platform's switches; the base has none beyond the online parameters. Its region
    /// check goes by the system language, as the desktop has no location service.
    /// </summary>
    public virtual void Init() =>
        ipFromChina = Runtime.Current?.Device.SystemLanguage.Contains("Chinese", StringComparison.OrdinalIgnoreCase) ?? false;

    /// <summary>Whether the platform plays rewarded videos itself (the base leaves them to the facade).</summary>
    public virtual bool showRewardVideo(Action? success, Action? fail) => false;

    /// <summary>Whether the rating dialog was shown in place of a result interstitial; the base never asks for ratings.</summary>
    public virtual bool showPraiseDia(int level) => false;

    public virtual void DotGameStart(string mode, int value)
    {
        if (!Leveltrack) return;
        _levelStarts[(mode, value)] = TamselSDK_TimeTool.GetTimeStamp();
        SendLevel(mode, value, 0, "0");
    }

    public virtual void DotGameFinish(string mode, int value) => EndLevel(mode, value, "1");

    public virtual void DotGameFail(string mode, int value) => EndLevel(mode, value, "2");

    public virtual void CustomEventDot(string key)
    {
        if (!TamselSDK_WebRequest.GetInstance().IsOnline) return;
        TamselSDK_WebRequest.GetInstance().Post("/events/customCheckpointRecord", new Dictionary<string, string>
        {
            ["event"] = key,
            ["gameVersion"] = "-1",
            ["time"] = TamselSDK_TimeTool.GetTimeStamp().ToString(CultureInfo.InvariantCulture),
            ["type"] = "-1",
        }, LogFailure);
    }

    private void EndLevel(string mode, int value, string type)
    {
        if (!Leveltrack) return;
        if (!_levelStarts.Remove((mode, value), out long started))
        {
            Log.Warning(PlayTimeFaultLog);
            return;
        }
        SendLevel(mode, value, Math.Max(0, TamselSDK_TimeTool.GetTimeStamp() - started), type);
    }

    private static void SendLevel(string mode, int value, long seconds, string type) =>
        TamselSDK_WebRequest.GetInstance().Post("/events/levelRecord", new Dictionary<string, string>
        {
            ["gameVersion"] = TamselSDK_ConfigData.gameVersion,
            ["level"] = value.ToString(CultureInfo.InvariantCulture),
            ["model"] = mode,
            ["time"] = seconds.ToString(CultureInfo.InvariantCulture),
            ["type"] = type,
        }, LogFailure);

    private static void LogFailure(bool isErr, string text)
    {
        if (isErr) Log.Warning("tracking record not sent: " + text);
    }
}
