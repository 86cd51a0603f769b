using System.Globalization;
using System.Runtime.InteropServices;

namespace Zorbel.Desktop.Platform;

/// <summary>
/// Lets go of the machine code of loaded libraries that ran once and is not needed again: loading
/// the software rasteriser's compiler library runs its start-up code across tens of megabytes, which
/// otherwise stays counted as the game's memory for the whole run. Only unmodified code mapped from
/// files is released (private, read and execute), so nothing is lost: the pages the game runs again
/// come straight back from the system's file cache.
/// </summary>
internal static partial class ResidentCode
{
    private const int MadviseDontNeed = 4;
    private static bool _unavailable;

    /// <summary>Releases every file-backed code mapping; returns the bytes of the ranges released (0 where unsupported).</summary>
    public static long Release()
    {
        if (_unavailable || !OperatingSystem.IsLinux()) return 0;
        long released = 0;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
                if (CodeRange(line) is { } range && MAdvise((nint)range.Start, (nuint)(range.End - range.Start), MadviseDontNeed) == 0)
                    released += (long)(range.End - range.Start);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
        return released;
    }

    /// <summary>The range of a /proc/self/maps line that maps code from a file privately ("r-xp" and a path), else null.</summary>
    internal static (ulong Start, ulong End)? CodeRange(string line)
    {
        var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 6 || parts[1] != "r-xp") return null;
        var path = parts[5].Trim();
        if (!path.StartsWith('/') || path.StartsWith("/memfd:", StringComparison.Ordinal) || path.EndsWith("(deleted)", StringComparison.Ordinal)) return null;
        var dash = parts[0].IndexOf('-');
        if (dash <= 0
            || !ulong.TryParse(parts[0].AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
            || !ulong.TryParse(parts[0].AsSpan(dash + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)
            || end <= start)
            return null;
        return (start, end);
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int MAdvise(nint address, nuint length, int advice);
}
