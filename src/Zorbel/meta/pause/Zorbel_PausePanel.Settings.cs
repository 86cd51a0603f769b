/*
 * Binds the pause panel's desktop controls to PlayerSettings. The panel's Awake calls
 * bindDesktopSettings, which puts the stored value on a control before adding its listener, so
 * filling the panel neither clicks nor stores anything. From then on a change by the player is
 * written straight to PlayerSettings. Full screen also flows the other way through an event, and
 * OnDestroy ends that subscription with unbindDesktopSettings.
 */
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Meta;

/// <summary>The desktop settings beside the three switches: colour-blind symbols, full screen, language and the two volumes.</summary>
public partial class Zorbel_PausePanel
{
    [SerializeField] internal Toggle? tog_symbols;
    [SerializeField] internal Toggle? tog_fullScreen;

    /// <summary>The language chips, in the order of <see cref="LanguageChoices"/>.</summary>
    [SerializeField] internal Toggle[] tog_languages = [];
    [SerializeField] internal Slider? sld_music;
    [SerializeField] internal Slider? sld_sound;

    /// <summary>
    /// Matched to tog_languages by index, so reordering one without the other makes a chip store
    /// the wrong language.
    /// </summary>
    public static readonly string[] LanguageChoices = [PlayerSettings.SystemLanguage, "zh", "en"];

    /// <summary>
    /// Kept in a field because removal needs the same delegate that was added; null while nothing
    /// is subscribed.
    /// </summary>
    private Action? _fullScreenChanged;

    private void bindDesktopSettings()
    {
        if (tog_symbols is { } symbols)
        {
            symbols.SetIsOnWithoutNotify(PlayerSettings.colourSymbols);
            symbols.OnValueChanged.AddListener(on =>
            {
                click();
                PlayerSettings.colourSymbols = on;
            });
        }
        if (tog_fullScreen is { } full)
        {
            full.SetIsOnWithoutNotify(PlayerSettings.fullScreen);
            full.OnValueChanged.AddListener(on =>
            {
                click();
                PlayerSettings.fullScreen = on;
            });
            // F11 changes it too while the panel is open.
            _fullScreenChanged = () => full.SetIsOnWithoutNotify(PlayerSettings.fullScreen);
            TamselSDK_EventCenter.GetInstance().AddEventListener(PlayerSettings.FullScreenChange, _fullScreenChanged);
        }
        var chosen = PlayerSettings.language;
        // Stops at the shorter array: with two chips and three choices, "en" gets no chip.
        for (var i = 0; i < tog_languages.Length && i < LanguageChoices.Length; i++)
        {
            var choice = LanguageChoices[i];
            var toggle = tog_languages[i];
            toggle.SetIsOnWithoutNotify(choice == chosen);
            toggle.OnValueChanged.AddListener(on =>
            {
                // Going from "zh" to "en", the "zh" chip reports off and returns here; only "en"
                // clicks and stores. Turning on the language already stored does nothing.
                if (!on || PlayerSettings.language == choice) return;
                click();
                PlayerSettings.language = choice;
            });
        }
        bindVolume(sld_music, PlayerSettings.musicVolume, v => PlayerSettings.musicVolume = v);
        bindVolume(sld_sound, PlayerSettings.soundVolume, v => PlayerSettings.soundVolume = v);
    }

    private static void bindVolume(Slider? slider, float stored, Action<float> store)
    {
        if (slider is null) return;
        // The range comes before the value, so the stored volume is placed on a 0 to 1 scale.
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.SetValueWithoutNotify(stored);
        slider.OnValueChanged.AddListener(v => store(v));
    }

    private void unbindDesktopSettings()
    {
        // Null when there was no full-screen toggle or after an earlier call, so repeating the
        // call does nothing.
        if (_fullScreenChanged is null) return;
        TamselSDK_EventCenter.GetInstance().RemoveEventListener(PlayerSettings.FullScreenChange, _fullScreenChanged);
        _fullScreenChanged = null;
    }

    private static void click() => TamselSDK_AudioMgr.GetInstance().PlayAudio("ButtonClick");
}
