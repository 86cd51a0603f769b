using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>Framework-wide values: the game's name and key prefix, switch keys, review and video flags.</summary>
public static class TamselSDK_GlobalValue
{
    public const string sdkVersion = "2023/3/27-1";
    public const string MusicSwitch = "Key_BgMusic";
    public const string SoundSwitch = "Key_Sound";
    public const string VibrateSwitch = "Key_Vibrate";
    public const string AudioVolControl = "Key_AudioVol";
    public const string Key_Gold = "Key_Gold";

    public static bool isEditorTest;
    public static string GameName = "YouGameName";
    public static string SdkForderName = "TamselSDK";
    public static string bgMus = "bg";
    public static TamselSDK_CoinAniNodeType CoinType = TamselSDK_CoinAniNodeType.Spread;
    public static bool isAudit = true;
    public static bool isOpenVedio = true;
    public static bool isTestVideo;

    private static bool _gameTestMode;
    private static readonly List<Action<bool>> GameTestModeListeners = new();

    static TamselSDK_GlobalValue() => EngineStatics.Register(Reset);

    /// <summary>Test mode; every change is told to the registered listeners with the new value.</summary>
    public static bool GameTestMode
    {
        get => _gameTestMode;
        set
        {
            _gameTestMode = value;
            foreach (var listener in GameTestModeListeners.ToArray()) listener(value);
        }
    }

    public static void GameTestModeAddEvent(Action<bool> listener)
    {
        if (!GameTestModeListeners.Contains(listener)) GameTestModeListeners.Add(listener);
    }

    public static void GameTestModeRemoveEvent(Action<bool> listener) => GameTestModeListeners.Remove(listener);

    private static void Reset()
    {
        isEditorTest = false;
        GameName = "YouGameName";
        SdkForderName = "TamselSDK";
        bgMus = "bg";
        CoinType = TamselSDK_CoinAniNodeType.Spread;
        isAudit = true;
        isOpenVedio = true;
        isTestVideo = false;
        _gameTestMode = false;
        GameTestModeListeners.Clear();
    }
}
