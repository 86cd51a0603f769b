/*
 * Starts the built game as a child process and checks it from outside, once through X tools and
 * once through its log files. The first test finds the window by class with xdotool, then has
 * xprop print its class and icon; Run starts each tool and returns its trimmed output. The second
 * test runs the game twice on one temporary state folder and reads both logs. XpropFact skips the
 * first test when the display or a tool is absent.
 */
using System.Diagnostics;
using Zorbel.Desktop.Platform;

namespace Zorbel.Tests.Desktop;

/// <summary>A fact that inspects the real window's X properties: needs the X server, xdotool and xprop.</summary>
public sealed class XpropFactAttribute : FactAttribute
{
    public XpropFactAttribute()
    {
        if (!DesktopProcess.HasDisplay) Skip = "needs DISPLAY: run the tests under xvfb-run";
        else if (DesktopProcess.XdoTool is null || DesktopProcess.FindOnPath("xprop") is null) Skip = "xdotool or xprop (x11-utils) is not installed";
    }
}

/// <summary>The real window as the desktop sees it: its class, its icon, and the log it leaves.</summary>
[Collection(OneDisplay.Name)]
public class WindowIdentityTests
{
    private static string Run(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Output is drained before the wait, because a child blocked on a full pipe would never
        // exit.
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(30000);
        return output.Trim();
    }

    [XpropFact]
    public void The_window_has_class_zorbel_and_the_painted_icon()
    {
        var xprop = DesktopProcess.FindOnPath("xprop")!;
        using var game = DesktopProcess.Start(["--size", "180x320", "--frames", "3000"]);
        try
        {
            // With --sync xdotool waits until a match appears, so a window that opens late is
            // still found. Splitting empty output gives one empty string, so the index holds and
            // the next assert reports the failure.
            var window = Run(DesktopProcess.XdoTool!, "search", "--sync", "--onlyvisible", "--classname", WindowIdentity.WindowClass).Split('\n')[0];
            Assert.False(string.IsNullOrEmpty(window), "no window of class zorbel");
            Assert.Equal("WM_CLASS(STRING) = \"zorbel\", \"zorbel\"", Run(xprop, "-id", window, "WM_CLASS"));
            // _NET_WM_ICON holds width, height, then ARGB pixels: the centre is the cyan bubble.
            var icon = Run(xprop, "-id", window, "-notype", "32c", "_NET_WM_ICON");
            var values = icon[(icon.IndexOf('=') + 1)..].Split(',', StringSplitOptions.TrimEntries).Select(uint.Parse).ToArray();
            Assert.Equal((64u, 64u), (values[0], values[1]));
            // Skips the two size values, then 36 rows of 64 pixels and 34 columns: index 2 + 2304
            // + 34 = 2340.
            var centre = values[2 + 36 * 64 + 34];
            var (a, r, g, b) = (centre >> 24, (centre >> 16) & 0xff, (centre >> 8) & 0xff, centre & 0xff);
            Assert.True(a == 255 && b > 180 && g > 150 && r < 120, $"icon centre {centre:x8}");
        }
        finally
        {
            // At 3000 frames the game normally outlives the checks, so it is killed here, also
            // after a failed assert.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit(5000);
        }
    }

    [WindowFact]
    public void Each_run_logs_to_a_fresh_file_in_the_state_folder()
    {
        var state = Directory.CreateTempSubdirectory("zorbel-state-").FullName;
        try
        {
            var env = new Dictionary<string, string> { ["XDG_STATE_HOME"] = state };
            // Two runs on one folder must leave two files, at rotation index 0 and 1. Were the
            // first log overwritten or appended to, index 1 would be missing and its read would
            // throw.
            for (var run = 0; run < 2; run++)
            {
                var result = DesktopProcess.Run(["--frames", "3", "--size", "180x320"], env);
                Assert.True(result.ExitCode == 0, result.Output);
            }
            var log = File.ReadAllText(LogFile.Rotated(Path.Combine(state, "zorbel"), 0));
            var earlier = File.ReadAllText(LogFile.Rotated(Path.Combine(state, "zorbel"), 1));
            // The same lines standard error got, each stamped with the date and time.
            Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} baked \d+ sprites", log.Split('\n').First(l => l.Contains("baked")));
            Assert.Contains("baked", earlier);
        }
        finally { Directory.Delete(state, recursive: true); }
    }
}
