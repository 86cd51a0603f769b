using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// A level of the player's own in the game scene: its record stands in for the file's, and its
/// result goes to the screen that started it instead of the campaign's progress, coins and stars.
/// </summary>
public partial class Zorbel_GameManager
{
    /// <summary>The win celebration plays this long before the player goes back.</summary>
    public const float UserLevelWinShowSeconds = 2.6f;

    /// <summary>A loss is shown this long before the player goes back.</summary>
    public const float UserLevelLossShowSeconds = 1.2f;

    /// <summary>The user level in play, or null in the campaign.</summary>
    public static Zorbel_userLevelPlay? userLevel => Zorbel_userLevelPlay.current;

    /// <summary>A player's level has no campaign number: its badge shows a star instead.</summary>
    private static void showUserLevelBadge()
    {
        if (Zorbel_gameUIManager.instance?.lab_level is { } badge) badge.Value = "★";
    }

    private void userLevelDecided(Zorbel_userLevelPlay play, Zorbel_levelResult result, bool isSuccess)
    {
        ports.starBox.SetBtnTrueOrFalse(false);
        hud?.clearBoosterButtons();
        play.results.decided(result.finalScore, isSuccess, result.starsLit);
    }

    private void userLevelLost(Zorbel_userLevelPlay play)
    {
        var score = (int)(hud?.score ?? 0);
        play.results.decided(score, false, 0);
        leaveUserLevelLater(play, UserLevelLossShowSeconds);
    }

    private void leaveUserLevelLater(Zorbel_userLevelPlay play, float seconds)
    {
        var result = levelResult;
        var score = result?.finalScore ?? (int)(hud?.score ?? 0);
        var won = gameEndType == GameEndWon;
        TamselSDKTimer.Once(seconds, () => play.results.leave(score, won, won ? result?.starsLit ?? 0 : 0), GameObject);
    }
}
