using Zorbel.Engine.Core;
namespace Zorbel.Play;

/// <summary>
/// A level played from outside the campaign (the editor's test-play, a level of the player's own
/// list). The level controller plays its record instead of a file's, writes no campaign progress,
/// awards no coins or stars, opens no offers, and hands the result to <see cref="IUserLevelResults"/>.
/// </summary>
public sealed class Zorbel_userLevelPlay(Zorbel_Stct_levelData record, IUserLevelResults results)
{
    /// <summary>The level of the player's own the game scene plays instead of the campaign's next one; null for the campaign.</summary>
    public static Zorbel_userLevelPlay? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_userLevelPlay?> CurrentSlot = new();

    public Zorbel_Stct_levelData record { get; } = record;
    public IUserLevelResults results { get; } = results;
}

/// <summary>Where a user level's result goes (the screens that started it own it).</summary>
public interface IUserLevelResults
{
    /// <summary>The result was decided: stored at once, before any celebration.</summary>
    void decided(int score, bool won, int stars);

    /// <summary>The result has been shown; the player goes back to where the level was started.</summary>
    void leave(int score, bool won, int stars);
}
