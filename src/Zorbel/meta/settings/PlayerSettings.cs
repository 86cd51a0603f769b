using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Framework;

namespace Zorbel.Meta;

/// <summary>
/// The settings a desktop player expects beside the music, sound and vibration switches: the
/// colour-blind symbols, the language, full screen and the music and sound volumes. Stored with the
/// switches (without the game's prefix), read from the store whenever asked, and each change raises
/// its event once, so every screen and the window follow at once.
/// </summary>
public static class PlayerSettings
{
    public const string ColourSymbolsKey = "Key_ColourSymbols";
    public const string LanguageKey = "Key_Language";
    public const string FullScreenKey = "Key_FullScreen";
    public const string MusicVolumeKey = "Key_MusicVolume";
    public const string SoundVolumeKey = "Key_SoundVolume";
    public const string WindowWidthKey = "Key_WindowWidth";
    public const string WindowHeightKey = "Key_WindowHeight";

    public const string ColourSymbolsChange = "colourSymbolsChange";
    public const string LanguageChange = "languageChange";
    public const string FullScreenChange = "fullScreenChange";

    /// <summary>The language follows the system's.</summary>
    public const string SystemLanguage = "system";

    private static TamselSDK_StorageMgr Storage => TamselSDK_StorageMgr.GetInstance();
    private static TamselSDK_EventCenter Events => TamselSDK_EventCenter.GetInstance();

    public static bool colourSymbols
    {
        get => Storage.GetBool(ColourSymbolsKey, false, false);
        set
        {
            Storage.SetBool(ColourSymbolsKey, value, false);
            Zorbel_ballItem.showColourSymbols = value;
            refreshBallSymbols();
            Events.EventTrigger(ColourSymbolsChange);
        }
    }

    /// <summary>"system", "zh" or "en"; anything else stored reads as "system".</summary>
    public static string language
    {
        get
        {
            var stored = Storage.GetString(LanguageKey, SystemLanguage, false);
            return stored is "zh" or "en" ? stored : SystemLanguage;
        }
        set
        {
            var choice = value is "zh" or "en" ? value : SystemLanguage;
            Storage.SetString(LanguageKey, choice, false);
            Zorbel_i18nMgr.setLanguage(ResolvedLanguage(choice));
            Events.EventTrigger(LanguageChange);
        }
    }

    public static bool fullScreen
    {
        get => Storage.GetBool(FullScreenKey, false, false);
        set
        {
            if (value == fullScreen && Storage.JudgeHasKey(FullScreenKey, false)) return;
            Storage.SetBool(FullScreenKey, value, false);
            Events.EventTrigger(FullScreenChange);
        }
    }

    /// <summary>Music volume, 0 to 1.</summary>
    public static float musicVolume
    {
        get => Clamp(Storage.GetFloat(MusicVolumeKey, 1f, false));
        set
        {
            Storage.SetFloat(MusicVolumeKey, Clamp(value), false);
            TamselSDK_AudioMgr.GetInstance().ApplyMixVolumes(musicVolume, soundVolume);
        }
    }

    /// <summary>Sound effect volume, 0 to 1.</summary>
    public static float soundVolume
    {
        get => Clamp(Storage.GetFloat(SoundVolumeKey, 1f, false));
        set
        {
            Storage.SetFloat(SoundVolumeKey, Clamp(value), false);
            TamselSDK_AudioMgr.GetInstance().ApplyMixVolumes(musicVolume, soundVolume);
        }
    }

    /// <summary>The size the player last gave the window (out of full screen), or none.</summary>
    public static (int Width, int Height)? windowSize
    {
        get
        {
            if (!Storage.JudgeHasKey(WindowWidthKey, false) || !Storage.JudgeHasKey(WindowHeightKey, false)) return null;
            var w = Storage.GetInt(WindowWidthKey, 0, false);
            var h = Storage.GetInt(WindowHeightKey, 0, false);
            return w is >= 200 and <= 8192 && h is >= 200 and <= 8192 ? (w, h) : null;
        }
        set
        {
            if (value is not { } size || windowSize == size) return;
            Storage.SetInt(WindowWidthKey, size.Width, false);
            Storage.SetInt(WindowHeightKey, size.Height, false);
        }
    }

    /// <summary>At start-up: the stored symbols, language and volumes take effect (full screen is the window's to read).</summary>
    public static void ApplyStored()
    {
        Zorbel_ballItem.showColourSymbols = colourSymbols;
        Zorbel_i18nMgr.setLanguage(ResolvedLanguage(language));
        TamselSDK_AudioMgr.GetInstance().ApplyMixVolumes(musicVolume, soundVolume);
    }

    /// <summary>The balls on screen (the board, the tray) show or hide their symbols at once.</summary>
    private static void refreshBallSymbols()
    {
        if (Engine.Core.Runtime.Current is not { } runtime) return;
        foreach (var root in runtime.Scenes.ActiveScene.RootObjects)
            foreach (var ball in root.GetComponentsInChildren<Zorbel_ballItem>(includeInactive: true))
                ball.refreshSymbol();
    }

    /// <summary>The language shown for a choice: the system's for "system".</summary>
    public static string ResolvedLanguage(string choice) => choice is "zh" or "en" ? choice : LanguageChoice.Current();

    private static float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
}
