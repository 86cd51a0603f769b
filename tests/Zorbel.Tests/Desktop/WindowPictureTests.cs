using System.Buffers.Binary;
using System.Diagnostics;

namespace Zorbel.Tests.Desktop;

/// <summary>A fact that finds the real window with xdotool and reads it back with xwd (x11-apps).</summary>
public sealed class XwdFactAttribute : FactAttribute
{
    public XwdFactAttribute() =>
        Skip = new XdoFactAttribute().Skip ?? (DesktopProcess.FindOnPath("xwd") is null ? "xwd (x11-apps) is not installed" : null);
}

/// <summary>
/// What the X window really holds (read back with xwd), not what the game meant to draw: a level
/// that opens and then only redraws its changed parts must still show a whole picture.
/// </summary>
[Collection(OneAtATime.Name)]
public class WindowPictureTests
{
    [XwdFact]
    public void A_level_window_shows_a_whole_picture_while_only_changed_parts_are_redrawn()
    {
        var xwd = DesktopProcess.FindOnPath("xwd")!;
        using var game = DesktopProcess.Start(["--level", "5", "--size", "360x640", "--frames", "1200"]);
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            string? window = null;
            var clock = Stopwatch.StartNew();
            while (window is null && clock.Elapsed.TotalSeconds < 30)
            {
                Thread.Sleep(200);
                var found = Run(DesktopProcess.XdoTool!, "search", "--onlyvisible", "--pid", game.Id.ToString()).Trim();
                if (found.Length > 0) window = found.Split('\n')[^1];
            }
            Assert.NotNull(window);
            // Well past the opening frames: the ambient motion now redraws small parts only.
            Thread.Sleep(4000);
            var black = BlackShare(RunBytes(xwd, "-silent", "-id", window!));
            Assert.True(black < 0.02, $"{black:P0} of the window is black: it shows only the redrawn parts");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit(5000);
        }
    }

    /// <summary>The share of pure black pixels in an XWD image of 24 or 32 bits a pixel (the game's letterbox bars are not pure black).</summary>
    private static double BlackShare(byte[] xwd)
    {
        uint Field(int i) => BinaryPrimitives.ReadUInt32BigEndian(xwd.AsSpan(i * 4, 4));
        var headerSize = (int)Field(0);
        var width = (int)Field(4);
        var height = (int)Field(5);
        var bitsPerPixel = (int)Field(11);
        var bytesPerLine = (int)Field(12);
        var colours = (int)Field(19);
        Assert.True(bitsPerPixel is 24 or 32, $"unexpected {bitsPerPixel} bits a pixel");
        var data = headerSize + colours * 12;
        var step = bitsPerPixel / 8;
        long black = 0;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var p = data + y * bytesPerLine + x * step;
                if (xwd[p] == 0 && xwd[p + 1] == 0 && xwd[p + 2] == 0) black++;
            }
        return black / (double)(width * height);
    }

    private static string Run(string file, params string[] args) => System.Text.Encoding.UTF8.GetString(RunBytes(file, args));

    private static byte[] RunBytes(string file, params string[] args)
    {
        var info = new ProcessStartInfo(file, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var p = Process.Start(info)!;
        using var output = new MemoryStream();
        p.StandardOutput.BaseStream.CopyTo(output);
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return output.ToArray();
    }
}
