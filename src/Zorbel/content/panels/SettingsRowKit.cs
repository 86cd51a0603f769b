using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Content;

/// <summary>The rows of the settings: an icon, a localized label and a pill switch, a volume slider or the language chips.</summary>
public static class SettingsRowKit
{
    public const float RowHeight = 78f;
    public const float IconX = -236f;
    public const float LabelLeft = -196f;
    public const float PillX = 214f;
    public const float LabelSize = 30f;

    /// <summary>A row object at <paramref name="y"/> with its icon and, when given, its label of <paramref name="labelWidth"/>.</summary>
    public static GameObject Row(GameObject window, string name, float y, string icon, string? labelKey, float labelWidth = 220f)
    {
        var row = new GameObject(name, window);
        row.AddRect(540, RowHeight).AnchoredPosition = new Vector2(0, y);
        PanelKit.Picture(row, "icon", SettingsArt.Get(icon), new Vector2(50, 50), new Vector2(IconX, 0)).RaycastTarget = false;
        if (labelKey is not null)
        {
            var label = PanelKit.Label(row, "label", "", new Vector2(labelWidth, 56), new Vector2(LabelLeft + labelWidth / 2f, 0), LabelSize, PanelPalette.Plum);
            label.HorizontalAlignment = TextAlign.Left;
            label.BestFit = true;
            label.MinSize = LabelSize * 0.65f;
            label.MaxSize = LabelSize;
            Localize(label, labelKey);
        }
        return row;
    }

    /// <summary>
    /// A pill switch at the row's right. With <paramref name="onMeansOff"/> the switch reads the
    /// stored way round: the picture shows the feature on while the toggle is off.
    /// </summary>
    public static Toggle Pill(GameObject row, bool onMeansOff)
    {
        var baseImage = PanelKit.Picture(row, "switch", SettingsArt.Get(onMeansOff ? SettingsArt.PillOn : SettingsArt.PillOff), new Vector2(112, 64), new Vector2(PillX, 0));
        var overlay = PanelKit.Picture(baseImage.GameObject, "state", SettingsArt.Get(onMeansOff ? SettingsArt.PillOff : SettingsArt.PillOn), new Vector2(112, 64), Vector2.Zero);
        overlay.RaycastTarget = false;
        var toggle = baseImage.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = baseImage;
        toggle.Graphic = overlay;
        toggle.Transition = SelectionTransition.ScaleAndTint;
        return toggle;
    }

    /// <summary>A horizontal volume slider between the label and the switch (or to the row's end).</summary>
    public static Slider Volume(GameObject row, float centreX, float width)
    {
        var track = PanelKit.Picture(row, "volume", SettingsArt.Get(SettingsArt.Track), new Vector2(width, 22), new Vector2(centreX, 0), sliced: true);
        // A taller invisible hit area makes the thin track easy to grab.
        var hit = track.GameObject.AddComponent<Slider>();
        var area = new GameObject("area", track.GameObject);
        area.AddRect().StretchToParent();
        var fill = PanelKit.Picture(area, "fill", SettingsArt.Get(SettingsArt.TrackFill), Vector2.Zero, Vector2.Zero, sliced: true);
        fill.RaycastTarget = false;
        fill.GameObject.Rect!.StretchToParent();
        var handle = PanelKit.Picture(area, "handle", SettingsArt.Get(SettingsArt.Knob), Vector2.Zero, Vector2.Zero);
        handle.RaycastTarget = false;
        handle.GameObject.Rect!.SizeDelta = new Vector2(48, 26);
        hit.FillRect = fill.GameObject;
        hit.HandleRect = handle.GameObject;
        hit.TargetGraphic = track;
        hit.Transition = SelectionTransition.None;
        var pad = PanelKit.Picture(track.GameObject, "grab", null, new Vector2(width + 24, 64), Vector2.Zero);
        pad.Color = Color.Clear;
        pad.GameObject.SetAsFirstSibling();
        return hit;
    }

    /// <summary>The three language chips in a group: the system's language, 中文, English.</summary>
    public static Toggle[] LanguageChips(GameObject row)
    {
        var group = row.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = false;
        string[] captions = ["", "中文", "English"];
        var result = new Toggle[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            var x = -100f + i * 144f;
            var chip = PanelKit.Picture(row, "lang" + i, SettingsArt.Get(SettingsArt.Chip), new Vector2(134, 60), new Vector2(x, 0), sliced: true);
            var on = PanelKit.Picture(chip.GameObject, "on", SettingsArt.Get(SettingsArt.ChipOn), new Vector2(134, 60), Vector2.Zero, sliced: true);
            on.RaycastTarget = false;
            var text = PanelKit.Label(chip.GameObject, "label", captions[i], new Vector2(124, 50), new Vector2(0, 2), 26f, PanelPalette.Plum);
            text.BestFit = true;
            text.MinSize = 18f;
            text.MaxSize = 26f;
            if (i == 0) Localize(text, "languageSystem");
            var toggle = chip.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = chip;
            toggle.Graphic = on;
            toggle.Group = group;
            result[i] = toggle;
        }
        return result;
    }

    public static void Localize(Text text, string key)
    {
        var label = text.GameObject.AddComponent<Zorbel_i18nLabel>();
        label.i8n_string = key;
        label.ShowText();
    }
}
