using Zorbel.Config;
using Zorbel.Framework;
using Zorbel.Meta;

namespace Zorbel.Desktop.Platform;

/// <summary>Tells the player, in a toast in their language, that F12 saved a screenshot (or could not); the toast is drawn after the picture is taken.</summary>
public static class ScreenshotNotice
{
    public static void Show(bool saved) =>
        TamselSDK_CommonSimpleTool.ShowToast(saved
            ? Zorbel_i18nMgr.getStringOr("screenshotSaved", "Screenshot saved in your pictures folder")
            : Zorbel_i18nMgr.getStringOr("screenshotFailed", "The screenshot could not be saved"));
}
