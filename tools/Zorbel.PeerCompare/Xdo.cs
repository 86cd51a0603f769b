using System.Diagnostics;

namespace Zorbel.PeerCompare;

/// <summary>xdotool on the measuring display: window search, placement, pointer and keys.</summary>
internal static class Xdo
{
    public static string Run(string display, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start");
        var output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return output;
    }

    /// <summary>Presses at a point of the window (fractions of its size), moves a little and releases: a tap that aims and fires.</summary>
    public static void Tap(string display, string window, int x, int y)
    {
        Run(display, "mousemove", "--window", window, x.ToString(), y.ToString());
        Run(display, "mousedown", "1");
        Thread.Sleep(60);
        Run(display, "mousemove", "--window", window, (x + 2).ToString(), (y - 4).ToString());
        Thread.Sleep(60);
        Run(display, "mouseup", "1");
    }

    /// <summary>
    /// Holds a key in a window for <paramref name="holdMs"/>, sent to the window itself: focusing it
    /// would take focus from the other game, and Zorbel pauses a level when it loses focus.
    /// </summary>
    public static void Key(string display, string window, string key, int holdMs = 100)
    {
        Run(display, "keydown", "--window", window, key);
        Thread.Sleep(holdMs);
        Run(display, "keyup", "--window", window, key);
    }
}
