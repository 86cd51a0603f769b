/*
 * Holds the scene names as compile-time constants, so they can serve as case labels.
 */
namespace Zorbel.Config;

/// <summary>Scene names.</summary>
public static class Zorbel_SceneValue
{
    public const string home = "Zorbel_Home";
    public const string game = "Zorbel_Game";
    public const string loading = "Zorbel_Loading";
    public const string editor = "Zorbel_Editor";
}
