/*
 * Makes sure the peer game's program file exists, running apt-get to install it when it does not.
 */
using System.Diagnostics;

namespace Zorbel.PeerCompare;

/// <summary>Frozen Bubble from Debian's package, installed when missing.</summary>
internal static class PeerGame
{
    public const string Path = "/usr/games/frozen-bubble";

    public static bool EnsureInstalled()
    {
        if (File.Exists(Path)) return true;
        Console.WriteLine("installing frozen-bubble from Debian's packages ...");
        try
        {
            using var p = Process.Start(new ProcessStartInfo("apt-get", ["install", "-y", "-q", "frozen-bubble"])) ?? throw new InvalidOperationException();
            p.WaitForExit();
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
        }
        // The file decides the result, not apt-get's exit code, so a failed install and an apt-get
        // that could not start both end in the message below. Installing needs root rights.
        if (File.Exists(Path)) return true;
        Console.Error.WriteLine("frozen-bubble is not installed and could not be installed: run 'sudo apt-get install frozen-bubble'");
        return false;
    }
}
