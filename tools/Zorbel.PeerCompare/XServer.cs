/*
 * Starts an Xvfb process on an unused display, waits for its socket and kills it on Dispose.
 */
using System.Diagnostics;

namespace Zorbel.PeerCompare;

/// <summary>A private virtual X server (Xvfb) on the first free display number from 90.</summary>
internal sealed class XServer : IDisposable
{
    private readonly Process _process;

    public XServer(int width, int height)
    {
        // X servers keep a lock file per display, so the first number without one is taken: if 90
        // and 91 are locked, Display is ":92".
        var display = 90;
        while (File.Exists($"/tmp/.X{display}-lock")) display++;
        Display = ":" + display;
        _process = Process.Start(new ProcessStartInfo("Xvfb", [Display, "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start");
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
        // Clients can connect only once the socket exists; the wait lasts at most 50 times 100 ms,
        // five seconds.
        for (var i = 0; i < 50 && !File.Exists($"/tmp/.X11-unix/X{display}"); i++) Thread.Sleep(100);
        if (_process.HasExited) throw new InvalidOperationException("Xvfb exited at once");
    }

    public string Display { get; }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit(5000);
        _process.Dispose();
    }
}
