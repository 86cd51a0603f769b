namespace Zorbel.Desktop.Platform;

/// <summary>Names the screenshots a player saves with F12: "Zorbel 2026-12-24 14-05-09.png" in the pictures folder, never overwriting one.</summary>
public static class ScreenshotFiles
{
    public static string Next(string folder, DateTime now)
    {
        var stem = $"Zorbel {now:yyyy-MM-dd HH-mm-ss}";
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem} ({n}).png");
        return path;
    }
}
