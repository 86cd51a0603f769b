using Zorbel.Engine.Assets;
using Zorbel.Framework;

namespace Zorbel.Config;

/// <summary>
/// The game's text resources ("config/level/3" …), read through the resource manager from the
/// game's folder. The one place the game reads text, so tests can count and replace reads.
/// </summary>
internal static class Zorbel_TextSource
{
    /// <summary>The text of a resource, or null when it is missing or the path is refused.</summary>
    public static string? Load(string path) =>
        string.IsNullOrEmpty(path) ? null : TamselSDK_ResMgr.GetInstance().Load<TextAsset>(path)?.Text;
}
