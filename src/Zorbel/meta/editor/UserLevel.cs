using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>
/// A level made by the player: its record (the same shape as a shipped level), the name it is
/// listed under, the best winning score played on it, and the file it lives in (its stem; empty
/// until first saved).
/// </summary>
public sealed record UserLevel(string Id, string Name, Zorbel_Stct_levelData Record, int Best)
{
    /// <summary>A fresh level as the editor opens it: 8 empty rows, 30 balls, thresholds of an early level.</summary>
    public static UserLevel Blank(string name) =>
        new("", name, new Zorbel_Stct_levelData(new EditorBoard(8).ToData(), 30, null, [1000, 3000, 6000], false), 0);
}
