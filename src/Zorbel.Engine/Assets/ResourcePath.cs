using Zorbel.Engine.Core;

namespace Zorbel.Engine.Assets;

/// <summary>
/// Resource paths are relative, "/"-separated names without extension ("config/level/3"). A path
/// that could reach outside its folder (a ".." part, a rooted path, a backslash, a drive colon) is
/// refused, so names read from data can never touch other files.
/// </summary>
public static class ResourcePath
{
    public static bool IsSafe(string? path)
    {
        if (string.IsNullOrEmpty(path)) return false;
        if (path[0] == '/' || path[^1] == '/') return false;
        if (path.AsSpan().IndexOfAny('\\', ':', '\0') >= 0) return false;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var part = path.AsSpan(range.Start.Value, range.End.Value - range.Start.Value);
            if (part.Length == 0 || part is "." || part is "..") return false;
        }
        return true;
    }

    /// <summary>Like <see cref="IsSafe"/>, logging an error for a refused path.</summary>
    public static bool Check(string? path)
    {
        if (IsSafe(path)) return true;
        Log.Error($"resource path '{path}' refused: it must be a relative name inside its folder");
        return false;
    }

    /// <summary>The last "/"-separated part: the asset's own name.</summary>
    public static string NameOf(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    /// <summary>True when <paramref name="path"/> is <paramref name="folder"/> itself or lies below it ("" holds everything).</summary>
    public static bool IsUnder(string path, string folder) =>
        folder.Length == 0
        || (path.Length > folder.Length && path.StartsWith(folder, StringComparison.Ordinal) && path[folder.Length] == '/')
        || path == folder;
}
