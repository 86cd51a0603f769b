using Zorbel.Content;

// Writes the game's icon in every size a desktop icon theme asks for, laid out as an icon theme
// folder (hicolor/NxN/apps/zorbel.png), for the release build and the installer.
if (args.Length != 1 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("usage: Zorbel.IconExport OUTPUT_FOLDER   (writes OUTPUT_FOLDER/hicolor/NxN/apps/zorbel.png)");
    return 2;
}
foreach (var size in GameIcon.DesktopSizes)
{
    var folder = Path.Combine(args[0], "hicolor", $"{size}x{size}", "apps");
    Directory.CreateDirectory(folder);
    File.WriteAllBytes(Path.Combine(folder, "zorbel.png"), GameIcon.Png(size));
}
Console.WriteLine($"icons written to {Path.GetFullPath(args[0])} ({string.Join(", ", GameIcon.DesktopSizes)} px)");
return 0;
