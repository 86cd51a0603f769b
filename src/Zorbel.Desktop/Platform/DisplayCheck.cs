using Zorbel.Engine.Core;

namespace Zorbel.Desktop.Platform;

/// <summary>
/// Without a display SDL quietly falls back to an invisible offscreen window, and the game would
/// run unseen until killed. Unless that was asked for (SDL_VIDEODRIVER), the start stops with one
/// clear message instead: before the window when no display is named at all, after it when the
/// named one could not be opened.
/// </summary>
public static class DisplayCheck
{
    public const int ExitCode = 1;

    private static readonly string[] Invisible = ["offscreen", "dummy", "evdev"];

    /// <summary>The message to stop with when no display is named, or null.</summary>
    public static string? BeforeWindow(Func<string, string?> variable)
    {
        if (Asked(variable) || !string.IsNullOrEmpty(variable("DISPLAY")) || !string.IsNullOrEmpty(variable("WAYLAND_DISPLAY"))) return null;
        return Message(null);
    }

    /// <summary>The message to stop with when the window SDL opened cannot be seen, or null.</summary>
    public static string? AfterWindow(Func<string, string?> variable)
    {
        if (Asked(variable)) return null;
        string? driver;
        try { driver = Sdl.CurrentVideoDriver(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"cannot tell which display the window is on: {e.Message}");
            return null;
        }
        if (driver is not null && !Invisible.Contains(driver, StringComparer.OrdinalIgnoreCase)) return null;
        var display = variable("DISPLAY");
        return Message(string.IsNullOrEmpty(display) ? variable("WAYLAND_DISPLAY") : display);
    }

    private static bool Asked(Func<string, string?> variable) => !string.IsNullOrEmpty(variable("SDL_VIDEODRIVER"));

    private static string Message(string? display)
    {
        var why = string.IsNullOrEmpty(display) ? "DISPLAY and WAYLAND_DISPLAY are not set" : $"the display {display} could not be opened";
        return $"zorbel: no display to open the window on ({why}). Start Zorbel from a desktop session, or inside a virtual X server: xvfb-run -a zorbel";
    }
}
