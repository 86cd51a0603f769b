using System.Globalization;

namespace Zorbel.Platform;

/// <summary>Moves a save file that cannot be used out of the way, under a dated name next to it, with its journal files.</summary>
internal static class DamagedFileQuarantine
{
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>Returns the new name of the file (null when there was no file to move).</summary>
    public static string? MoveAside(string file, DateTime now)
    {
        if (!File.Exists(file)) return null;
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = file + ".damaged-" + stamp;
        for (var n = 2; File.Exists(target); n++) target = file + ".damaged-" + stamp + "-" + n;
        File.Move(file, target);
        foreach (var suffix in Companions)
            if (File.Exists(file + suffix)) File.Move(file + suffix, target + suffix, overwrite: true);
        return target;
    }
}
