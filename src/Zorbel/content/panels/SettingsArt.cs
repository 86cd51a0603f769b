/*
 * Ties the names of the settings pictures to their painters and looks the finished sprites up
 * again. Register gives the catalog a key, a pixel size, a painter and, for stretchable pictures,
 * a slice border. Get builds the same key from Folder and the bare name, so both sides must use
 * these constants. SettingsRowKit passes the sprites it gets on to its rows.
 */
using System.Numerics;
using Zorbel.Engine.Rendering;

namespace Zorbel.Content;

/// <summary>The settings panel's pictures, found as "image/settings/NAME" among the baked sprites.</summary>
public static class SettingsArt
{
    public const string Folder = "image/settings/";
    public const string PillOn = "pillOn";
    public const string PillOff = "pillOff";
    public const string Track = "track";
    public const string TrackFill = "trackFill";
    public const string Knob = "knob";
    public const string Chip = "chip";
    public const string ChipOn = "chipOn";
    public const string IconMusic = "iconMusic";
    public const string IconSound = "iconSound";
    public const string IconVibrate = "iconVibrate";
    public const string IconSymbols = "iconSymbols";
    public const string IconLanguage = "iconLanguage";
    public const string IconFullScreen = "iconFullScreen";

    public static void Register(PainterCatalog catalog)
    {
        catalog.Register(Folder + PillOn, 112, 64, SwitchPainters.PaintPillOn);
        catalog.Register(Folder + PillOff, 112, 64, SwitchPainters.PaintPillOff);
        // The border of 12 covers the painter's 1 pixel margin and its end radius of 11 (24 / 2 -
        // 1), so slicing stretches only the straight middle.
        catalog.Register(Folder + Track, 64, 24, SwitchPainters.PaintTrack, new Vector4(12, 0, 12, 0));
        catalog.Register(Folder + TrackFill, 64, 24, SwitchPainters.PaintTrackFill, new Vector4(12, 0, 12, 0));
        catalog.Register(Folder + Knob, 56, 56, SwitchPainters.PaintKnob);
        catalog.Register(Folder + Chip, 96, 64, SwitchPainters.PaintChip, new Vector4(30, 0, 30, 0));
        catalog.Register(Folder + ChipOn, 96, 64, SwitchPainters.PaintChipOn, new Vector4(30, 0, 30, 0));
        catalog.Register(Folder + IconMusic, 56, 56, SettingIconPainters.PaintMusic);
        catalog.Register(Folder + IconSound, 56, 56, SettingIconPainters.PaintSound);
        catalog.Register(Folder + IconVibrate, 56, 56, SettingIconPainters.PaintVibrate);
        catalog.Register(Folder + IconSymbols, 56, 56, SettingIconPainters.PaintSymbols);
        catalog.Register(Folder + IconLanguage, 56, 56, SettingIconPainters.PaintLanguage);
        catalog.Register(Folder + IconFullScreen, 56, 56, SettingIconPainters.PaintFullScreen);
    }

    /// <summary>
    /// Pass the bare name, since Folder is added here. A name absent from GameArt.Sprites gives
    /// null, not an exception.
    /// </summary>
    public static Sprite? Get(string name) => GameArt.Sprites.TryGet(Folder + name, out var sprite) ? sprite : null;
}
