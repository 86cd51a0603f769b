namespace Zorbel.Meta;

/// <summary>
/// Reads the game's text resources ("config/level/3" …) from the Resources folder next to the
/// executable: the .json file of that name, else the .txt one. The one place text is read, so the
/// resource manager can take it over.
/// </summary>
internal static class Zorbel_TextSource
{
    /// <summary>The text of a resource, or null when it is missing or the path leaves the resource folder.</summary>
    public static string? Load(string path)
    {
        if (string.IsNullOrEmpty(path) || path.Contains("..") || Path.IsPathRooted(path)) return null;
        var root = Path.Combine(AppContext.BaseDirectory, "Resources");
        foreach (var extension in Extensions)
        {
            var file = Path.Combine(root, path + extension);
            if (File.Exists(file)) return File.ReadAllText(file);
        }
        return null;
    }

    private static readonly string[] Extensions = [".json", ".txt"];
}
