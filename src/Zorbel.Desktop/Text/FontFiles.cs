using System.Diagnostics;
using Zorbel.Engine.Core;

namespace Zorbel.Desktop.Text;

/// <summary>
/// The font files found on this system: a Latin regular and bold face and a Chinese face. The
/// text engine cannot read font collections (.ttc), so only single-face files qualify.
/// ZORBEL_CJK_FONT names a Chinese font file to use, or "none" to run without one. Every candidate
/// is checked (<see cref="FontCheck"/>) and a damaged one passed over for the next.
/// </summary>
public sealed record FontFiles(string LatinRegular, string LatinBold, string? Chinese)
{
    private static readonly string[] LatinRegularPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    ];

    private static readonly string[] LatinBoldPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
    ];

    private static readonly string[] ChinesePaths =
    [
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/droid/DroidSansFallback.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansSC-Regular.otf",
        "/usr/share/fonts/truetype/noto/NotoSansSC-Regular.ttf",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttf",
    ];

    public static FontFiles Find()
    {
        var regular = FirstExisting(LatinRegularPaths) ?? FromFontConfig(":style=Book:lang=en") ?? FromFontConfig(":lang=en")
            ?? throw new InvalidOperationException("no Latin font was found: install fonts-dejavu-core");
        var bold = FirstExisting(LatinBoldPaths) ?? FromFontConfig(":style=Bold:lang=en") ?? regular;
        return new FontFiles(regular, bold, FindChinese());
    }

    private static string? FindChinese()
    {
        var chosen = Environment.GetEnvironmentVariable("ZORBEL_CJK_FONT");
        if (!string.IsNullOrEmpty(chosen))
        {
            if (chosen == "none") return null;
            if (IsUsable(chosen)) return chosen;
            Log.Warning($"ZORBEL_CJK_FONT '{chosen}' is not a readable .ttf/.otf file; looking for another Chinese font");
        }
        return FirstExisting(ChinesePaths) ?? FromFontConfig(":lang=zh-cn");
    }

    private static string? FirstExisting(string[] paths)
    {
        foreach (var p in paths)
            if (IsUsable(p)) return p;
        return null;
    }

    private static bool IsUsable(string path)
    {
        if (!File.Exists(path) || !(path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))) return false;
        string? problem;
        try { problem = FontCheck.Problem(File.ReadAllBytes(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problem = e.Message; }
        if (problem is null) return true;
        Log.Warning($"font '{path}' cannot be used ({problem}); trying the next one");
        return false;
    }

    /// <summary>Asks fontconfig for a single-face file matching the pattern, when fc-list exists.</summary>
    private static string? FromFontConfig(string pattern)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-list", [pattern, "file"])
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            });
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(3000);
            foreach (var line in output.Split('\n'))
            {
                var path = line.Trim().TrimEnd(':').Trim();
                if (IsUsable(path)) return path;
            }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // No fontconfig on this system: the known paths were all we had.
        }
        return null;
    }
}
