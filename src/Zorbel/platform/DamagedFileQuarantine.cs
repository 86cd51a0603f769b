using System.Globalization;

namespace Zorbel.Platform;

/// <summary>Moves (or copies) a save file that cannot be used out of the way, under a dated name next to it, with its journal files.</summary>
internal static class DamagedFileQuarantine
{
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>Returns the new name of the file (null when there was no file to move).</summary>
    public static string? MoveAside(string file, DateTime now)
    {
        if (!File.Exists(file)) return null;
        var target = FreeName(file, now);
        File.Move(file, target);
        foreach (var suffix in Companions)
            if (File.Exists(file + suffix)) File.Move(file + suffix, target + suffix, overwrite: true);
        return target;
    }

    /// <summary>Copies the file and its journal files under a dated name, leaving them in place; returns the copy's name.</summary>
    public static string? CopyAside(string file, DateTime now)
    {
        if (!File.Exists(file) && !File.Exists(file + "-wal")) return null;
        var target = FreeName(file, now);
        if (File.Exists(file)) File.Copy(file, target);
        foreach (var suffix in Companions)
            if (File.Exists(file + suffix)) File.Copy(file + suffix, target + suffix, overwrite: true);
        return target;
    }

    private static string FreeName(string file, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = file + ".damaged-" + stamp;
        for (var n = 2; File.Exists(target) || File.Exists(target + "-wal"); n++) target = file + ".damaged-" + stamp + "-" + n;
        return target;
    }
}
