using System.Diagnostics;
using System.Numerics;
using System.Text;
using Zorbel.App;
using Zorbel.Content;
using Zorbel.Desktop;

namespace Zorbel.Tests.Desktop;

/// <summary>A fact that drives the real window with xdotool: needs the X server the tests run in.</summary>
public sealed class XdoFactAttribute : FactAttribute
{
    public XdoFactAttribute()
    {
        if (!DesktopProcess.HasDisplay) Skip = "needs DISPLAY: run the tests under xvfb-run";
        else if (DesktopProcess.XdoTool is null) Skip = "xdotool is not installed";
    }
}

/// <summary>
/// Real mouse input through X into the window at three window shapes: a click on the showcase's
/// button and toggle, and a drag on its list, must reach those widgets (the showcase logs them).
/// </summary>
[Collection(OneDisplay.Name)]
public class RealInputTests
{
    private sealed class RunningGame : IDisposable
    {
        private readonly Process _process;
        private readonly StringBuilder _output = new();

        /// <param name="pictures">Where F12 screenshots go (the pictures folder the game is given).</param>
        public RunningGame(int width, int height, string? pictures = null)
        {
            var env = pictures is null ? null : new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = pictures };
            _process = DesktopProcess.Start(["--scene", ShowcaseScene.Name, "--size", $"{width}x{height}", "--frames", "6000"], env);
            _process.OutputDataReceived += (_, e) => Append(e.Data);
            _process.ErrorDataReceived += (_, e) => Append(e.Data);
            _process.BeginOutputReadLine();
            _process.BeginErrorReadLine();
        }

        public string Output { get { lock (_output) return _output.ToString(); } }

        private void Append(string? line)
        {
            if (line is null) return;
            lock (_output) _output.AppendLine(line);
        }

        public bool WaitFor(string text, int seconds = 20)
        {
            var until = Stopwatch.StartNew();
            while (until.Elapsed.TotalSeconds < seconds)
            {
                if (Output.Contains(text)) return true;
                if (_process.HasExited) return Output.Contains(text);
                Thread.Sleep(50);
            }
            return false;
        }

        public void Dispose()
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
            _process.WaitForExit(5000);
            _process.Dispose();
        }
    }

    private static string Xdo(params string[] args)
    {
        var info = new ProcessStartInfo(DesktopProcess.XdoTool!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(30000);
        return output.Trim();
    }

    /// <summary>A design point of the showcase in window pixels for this window size.</summary>
    private static Vector2 WindowPoint(int width, int height, Vector2 design)
    {
        var box = Letterbox.Fit(width, height);
        var scale = box.Width / 720f;
        var screen = new Vector2(box.Width / 2f, box.Height / 2f) + design * scale;
        return box.ScreenToWindow(screen);
    }

    private static void Click(string window, Vector2 at)
    {
        Xdo("mousemove", "--window", window, ((int)at.X).ToString(), ((int)at.Y).ToString());
        Thread.Sleep(150);
        Xdo("mousedown", "1");
        Thread.Sleep(120);
        Xdo("mouseup", "1");
        Thread.Sleep(150);
    }

    /// <summary>
    /// Clicks until the game logs <paramref name="log"/>, three tries at most: on a loaded machine
    /// the window may be mapped a moment before it takes input.
    /// </summary>
    private static bool ClickUntil(RunningGame game, string window, Vector2 at, string log)
    {
        for (var attempt = 0; attempt < 3; attempt++)
        {
            Click(window, at);
            if (game.WaitFor(log, 5)) return true;
        }
        return false;
    }

    [XdoFact]
    public void An_instant_click_and_an_instant_key_tap_both_arrive()
    {
        var folder = Directory.CreateTempSubdirectory("zorbel-keys").FullName;
        try
        {
            using var game = new RunningGame(360, 640, folder);
            Assert.True(game.WaitFor(ShowcaseScene.ReadyLog), "the showcase did not start\n" + game.Output);
            var window = Xdo("search", "--sync", "--onlyvisible", "--name", ZorbelGame.Title).Split('\n')[0];
            var button = WindowPoint(360, 640, ShowcaseScene.ButtonPosition);
            Xdo("mousemove", "--window", window, ((int)button.X).ToString(), ((int)button.Y).ToString());
            Thread.Sleep(150);
            // Press and release with no pause between them: both land between two frames.
            var clicked = false;
            for (var attempt = 0; attempt < 3 && !clicked; attempt++)
            {
                Xdo("click", "1");
                clicked = game.WaitFor(ShowcaseScene.ButtonLog, 5);
            }
            Assert.True(clicked, "the instant click was lost\n" + game.Output);

            var shot = false;
            for (var attempt = 0; attempt < 3 && !shot; attempt++)
            {
                Xdo("key", "--window", window, "F12");
                shot = game.WaitFor("screenshot saved to", 5);
            }
            Assert.True(shot, "the tapped F12 was lost\n" + game.Output);
            Assert.Single(Directory.GetFiles(folder, "Zorbel *.png"));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [XdoFact]
    public void Clicks_and_drags_reach_the_right_widgets_at_three_window_shapes()
    {
        foreach (var (w, h) in new[] { (300, 700), (360, 640), (700, 420) })
        {
            using var game = new RunningGame(w, h);
            Assert.True(game.WaitFor(ShowcaseScene.ReadyLog), $"{w}x{h}: the showcase did not start\n{game.Output}");
            var window = Xdo("search", "--sync", "--onlyvisible", "--name", ZorbelGame.Title).Split('\n')[0];
            Assert.False(string.IsNullOrEmpty(window), "no window found");

            Assert.True(ClickUntil(game, window, WindowPoint(w, h, ShowcaseScene.ButtonPosition), ShowcaseScene.ButtonLog), $"{w}x{h}: the button did not get the click\n{game.Output}");
            Assert.True(ClickUntil(game, window, WindowPoint(w, h, ShowcaseScene.TogglePosition), ShowcaseScene.ToggleLog), $"{w}x{h}: the toggle did not get the click\n{game.Output}");

            // A drag: absolute moves while the button is held are not seen, so move relatively.
            var list = WindowPoint(w, h, ShowcaseScene.ListPosition);
            Xdo("mousemove", "--window", window, ((int)list.X).ToString(), ((int)list.Y).ToString());
            Thread.Sleep(150);
            Xdo("mousedown", "1");
            Thread.Sleep(100);
            for (var i = 0; i < 8; i++)
            {
                Xdo("mousemove_relative", "--", "0", "-8");
                Thread.Sleep(40);
            }
            Xdo("mouseup", "1");
            Assert.True(game.WaitFor(ShowcaseScene.DragLog, 10), $"{w}x{h}: the list did not get the drag\n{game.Output}");
            // The click on the button happened once, not on the toggle or list as well.
            Assert.Single(game.Output.Split('\n'), l => l.Contains(ShowcaseScene.ButtonLog));
        }
    }
}
