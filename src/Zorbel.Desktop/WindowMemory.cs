using Zorbel.Meta;

namespace Zorbel.Desktop;

/// <summary>
/// Remembers the window with the player's settings: its size out of full screen and whether it is
/// full screen. A size given on the command line is a one-off and is neither used from nor written
/// to the store.
/// </summary>
public sealed class WindowMemory
{
    private readonly bool _oneOffSize;

    public WindowMemory(bool oneOffSize) => _oneOffSize = oneOffSize;

    /// <summary>The size to open the window at: the remembered one, if any.</summary>
    public (int Width, int Height)? StartSize => _oneOffSize ? null : PlayerSettings.windowSize;

    public bool StartFullScreen => PlayerSettings.fullScreen;

    /// <summary>The window (out of full screen) now has this size; sizes the window cannot have are ignored.</summary>
    public void WindowedSizeIs(int width, int height)
    {
        if (_oneOffSize || width < 200 || height < 200) return;
        PlayerSettings.windowSize = (width, height);
    }

    /// <summary>F11: full screen flips, and the setting (with its event, which the window follows) remembers it.</summary>
    public static void ToggleFullScreen() => PlayerSettings.fullScreen = !PlayerSettings.fullScreen;
}
