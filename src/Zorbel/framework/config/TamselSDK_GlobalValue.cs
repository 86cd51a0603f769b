/*
 * Holds the settings shared across the framework: fixed storage keys, changeable names and flags
 * with their defaults, and a test mode that notifies listeners. The keys and bgMus are read by the
 * audio manager and the coin balance, so they tie those classes to the same stored entries. Only
 * GameTestMode reports its changes; the other properties are plain values that readers must look
 * up again.
 */
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>Framework-wide values: the game's name and key prefix, switch keys, review and video flags.</summary>
public static class TamselSDK_GlobalValue
{
    public const string sdkVersion = "2023/3/27-1";
    /// <summary>
    /// These texts are the keys under which players' settings and coins are stored, so changing one
    /// leaves the saved value unread.
    /// </summary>
    public const string MusicSwitch = "Key_BgMusic";
    public const string SoundSwitch = "Key_Sound";
    public const string VibrateSwitch = "Key_Vibrate";
    public const string AudioVolControl = "Key_AudioVol";
    public const string Key_Gold = "Key_Gold";

    public static bool isEditorTest { get => IsEditorTestSlot.Value; set => IsEditorTestSlot.Value = value; }
    private static readonly ContextSlot<bool> IsEditorTestSlot = new();
    public static string GameName { get => GameNameSlot.Value; set => GameNameSlot.Value = value; }
    private static readonly ContextSlot<string> GameNameSlot = new("YouGameName");
    public static string SdkForderName { get => SdkForderNameSlot.Value; set => SdkForderNameSlot.Value = value; }
    private static readonly ContextSlot<string> SdkForderNameSlot = new("TamselSDK");
    /// <summary>
    /// Name of the sound-table row that the audio manager plays as music when no track is marked
    /// for rotation.
    /// </summary>
    public static string bgMus { get => BgMusSlot.Value; set => BgMusSlot.Value = value; }
    private static readonly ContextSlot<string> BgMusSlot = new("bg");
    public static TamselSDK_CoinAniNodeType CoinType { get => CoinTypeSlot.Value; set => CoinTypeSlot.Value = value; }
    private static readonly ContextSlot<TamselSDK_CoinAniNodeType> CoinTypeSlot = new(TamselSDK_CoinAniNodeType.Spread);
    public static bool isAudit { get => IsAuditSlot.Value; set => IsAuditSlot.Value = value; }
    private static readonly ContextSlot<bool> IsAuditSlot = new(true);
    public static bool isOpenVedio { get => IsOpenVedioSlot.Value; set => IsOpenVedioSlot.Value = value; }
    private static readonly ContextSlot<bool> IsOpenVedioSlot = new(true);
    public static bool isTestVideo { get => IsTestVideoSlot.Value; set => IsTestVideoSlot.Value = value; }
    private static readonly ContextSlot<bool> IsTestVideoSlot = new();

    private static bool _gameTestMode { get => GameTestModeSlot.Value; set => GameTestModeSlot.Value = value; }
    private static readonly ContextSlot<bool> GameTestModeSlot = new();
    private static List<Action<bool>> GameTestModeListeners => GameTestModeListenersSlot.Value;
    private static readonly ContextSlot<List<Action<bool>>> GameTestModeListenersSlot = new(static () => new List<Action<bool>>());

    /// <summary>Test mode; every change is told to the registered listeners with the new value.</summary>
    public static bool GameTestMode
    {
        get => _gameTestMode;
        set
        {
            // Stored before the listeners run, so one that reads GameTestMode sees the new value.
            // Assigning the same value again notifies them too.
            _gameTestMode = value;
            // Looping over a copy lets a listener add or remove listeners without breaking the
            // enumeration; such a change takes effect from the next assignment.
            foreach (var listener in GameTestModeListeners.ToArray()) listener(value);
        }
    }

    public static void GameTestModeAddEvent(Action<bool> listener)
    {
        // Registering the same delegate twice has no further effect. A new listener is not called
        // with the current value, so it must read GameTestMode itself.
        if (!GameTestModeListeners.Contains(listener)) GameTestModeListeners.Add(listener);
    }

    /// <summary>
    /// Needs a delegate equal to the registered one; an unknown listener is ignored.
    /// </summary>
    public static void GameTestModeRemoveEvent(Action<bool> listener) => GameTestModeListeners.Remove(listener);
}
