/*
 * Builds the pause and settings dialogs in code and registers the builders as panel templates.
 * Both dialogs carry a Zorbel_PausePanel, whose control fields are filled here. They share Rows,
 * which stacks the settings downwards and returns the y beneath them, and each builder places its
 * own buttons from that value, so a change in row height or count moves the buttons too.
 */
using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Meta;
using static Zorbel.Content.SettingsRowKit;

namespace Zorbel.Meta;

/// <summary>
/// The two templates of the pause and settings panel: "pausePanel" (the settings, then restart,
/// home and resume) and "setPanel" (the settings with a close button). Room is left under the
/// settings for a further row.
/// </summary>
public static class PausePanelTemplates
{
    public const float Width = 600f;
    public const float SettingsHeight = 750f;
    public const float PauseHeight = 900f;

    /// <summary>Room kept free under the settings rows.</summary>
    public const float SpareRow = 84f;

    public static void Register(ResourceRegistry resources)
    {
        // The path is game name, slash, layer folder and panel name, the same form
        // Zorbel_quitPanel registers under, while ShowPanel is given the name alone.
        var folder = TamselSDK_GlobalValue.GameName + "/" + TamselSDK_UIManager.LayerFolder;
        resources.RegisterTemplate(folder + Zorbel_PanelValue.pause, BuildPause);
        resources.RegisterTemplate(folder + Zorbel_PanelValue.set, BuildSettings);
    }

    public static void BuildPause(GameObject root)
    {
        var panel = PanelKit.Dialog<Zorbel_PausePanel>(root, new Vector2(Width, PauseHeight), new Vector2(0, -10));
        // Set only for the pause dialog; the settings dialog uses the same component and leaves
        // this at its default.
        panel.isInLevel = true;
        panel.popType = TamselSDK_PopType.Custom;
        var window = panel.window!;
        Localize(PanelKit.Ribbon(window, ""), "pauseTitle");
        // The first row sits 130 below the window's top edge: 900 / 2 - 130 = 320 above its
        // centre.
        var bottom = Rows(panel, window, PauseHeight / 2f - 130f);
        // The spare row's 84 units stay empty, and the button centres come 60 below that, with
        // resume another 124 lower. A further settings row has to fit in that gap or push these
        // down.
        var y = bottom - SpareRow - 60f;
        panel.btnReset = Secondary(window, "reset", "restart", new Vector2(-138, y));
        panel.btnHome = Secondary(window, "goHome", "home", new Vector2(138, y));
        panel.btnResume = PanelKit.PrimaryButton(window, "resume", "", new Vector2(0, y - 124), 420);
        Localize(Caption(panel.btnResume), "resume");
    }

    public static void BuildSettings(GameObject root)
    {
        var panel = PanelKit.Dialog<Zorbel_PausePanel>(root, new Vector2(Width, SettingsHeight), new Vector2(0, 10));
        panel.touchBgClose = true;
        var window = panel.window!;
        Localize(PanelKit.Ribbon(window, ""), "setTitle");
        // The same 130 from the top edge, here 750 / 2 - 130 = 245. SpareRow is not subtracted in
        // this dialog, since the replay button takes the space under the rows.
        var bottom = Rows(panel, window, SettingsHeight / 2f - 130f);
        // A full button's height under the rows, clear of the language chips and the panel's edge.
        panel.btnReplayGuide = PanelKit.SecondaryButton(window, "replayGuide", "", new Vector2(0, bottom - 20f - ButtonPainter.Height / 2f), 380);
        Localize(Caption(panel.btnReplayGuide), "replayGuide");
        panel.btnClose = PanelKit.CloseButton(window);
    }

    /// <summary>The six settings rows from <paramref name="top"/> down; returns the y under the last.</summary>
    private static float Rows(Zorbel_PausePanel panel, GameObject window, float top)
    {
        // y is the position given to the current row and drops by RowHeight between rows, so the
        // order of these blocks is the order on screen.
        var y = top;
        var music = Row(window, "music", y, SettingsArt.IconMusic, "music", 150);
        panel.sld_music = Volume(music, 44, 170);
        // Music, sound and vibration pass onMeansOff as true, symbols and full screen as false, so
        // the two groups read their toggle in opposite senses. Code that reads or sets these
        // toggles must keep to the same sense.
        panel.tog_mus = Pill(music, onMeansOff: true);
        y -= RowHeight;
        var sound = Row(window, "sound", y, SettingsArt.IconSound, "sound", 150);
        panel.sld_sound = Volume(sound, 44, 170);
        panel.tog_sound = Pill(sound, onMeansOff: true);
        y -= RowHeight;
        panel.tog_vibrate = Pill(Row(window, "vibrate", y, SettingsArt.IconVibrate, "vibrate", 330), onMeansOff: true);
        y -= RowHeight;
        panel.tog_symbols = Pill(Row(window, "symbols", y, SettingsArt.IconSymbols, "colourSymbols", 330), onMeansOff: false);
        y -= RowHeight;
        panel.tog_fullScreen = Pill(Row(window, "fullScreen", y, SettingsArt.IconFullScreen, "fullScreen", 330), onMeansOff: false);
        y -= RowHeight;
        // This row gets null where the others pass a text key.
        panel.tog_languages = LanguageChips(Row(window, "language", y, SettingsArt.IconLanguage, null));
        // y is still the sixth row's own position, so half a row more reaches its lower edge: from
        // a top of 320 the result is 320 - 5.5 * RowHeight.
        return y - RowHeight / 2f;
    }

    /// <summary>
    /// name is given to the button and key picks its text; they may differ, as with "goHome" and
    /// "home".
    /// </summary>
    private static Button Secondary(GameObject window, string name, string key, Vector2 at)
    {
        var button = PanelKit.SecondaryButton(window, name, "", at, 250);
        Localize(Caption(button), key);
        return button;
    }

    /// <summary>
    /// Relies on the button having a child named "label" and throws when there is none.
    /// </summary>
    private static Text Caption(Button button) => button.GameObject.Find("label")!.GetComponent<Text>()!;
}
