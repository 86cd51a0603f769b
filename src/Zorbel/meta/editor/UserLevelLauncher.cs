using System.Globalization;
using Zorbel.Framework;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>
/// Starts a user level in the game scene and takes its result: a winning score beats the best kept
/// with a saved level at once; after the result the player is told the score and goes back to the
/// scene the level was started from (the editor, or the home page).
/// </summary>
public sealed class UserLevelLauncher(UserLevel level, UserLevelStore store, string returnScene) : IUserLevelResults
{
    public static void Play(UserLevel level, UserLevelStore store, string returnScene)
    {
        TamselSDK_AudioMgr.GetInstance().PlayAudio("ButtonClick");
        Zorbel_userLevelPlay.current = new Zorbel_userLevelPlay(level.Record, new UserLevelLauncher(level, store, returnScene));
        Board.Zorbel_Func.JumpScene(Zorbel_SceneValue.game);
    }

    public void decided(int score, bool won, int stars)
    {
        if (!won || level.Id.Length == 0) return;
        store.KeepBest(level.Id, score);
        if (EditorDraft.kept is { } draft && draft.Level.Id == level.Id && score > draft.Level.Best)
            draft.Level = draft.Level with { Best = score };
    }

    public void leave(int score, bool won, int stars)
    {
        if (Zorbel_userLevelPlay.current?.results == this) Zorbel_userLevelPlay.current = null;
        var key = won ? "userLevelWon" : "userLevelLost";
        var fallback = won ? "Cleared! Score #0, #1 stars" : "Out of balls. Score #0";
        var text = Zorbel_i18nMgr.getStringOr(key, fallback)
            .Replace("#0", score.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("#1", stars.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        TamselSDK_CommonSimpleTool.ShowToast(text);
        Board.Zorbel_Func.JumpScene(returnScene);
    }
}
