using System.Globalization;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// The result of a won level, decided and stored in one commit the moment the end check finds the
/// win: the scores of bursts still showing, the bonus of the balls left, the stars, "tempLV", the
/// progress record and the win-panel gift-box progress. The count-down, the celebration and the
/// win panel that follow only show it, so a kill or a closed window right after a win loses nothing.
/// </summary>
public partial class Zorbel_GameManager
{
    /// <summary>The result of the level in play once it is won; null while it is played.</summary>
    public Zorbel_levelResult? levelResult { get; private set; }

    private Zorbel_levelResult recordResult(int lv, bool isSuccess)
    {
        var campaignWin = isSuccess && userLevel is null;
        var result = LevelEndJudge.result(lv, hud?.levelScore, hud?.residueBallNum ?? 0, Zorbel_overWin.storedBoxProgress(), campaignWin);
        // The score text and the bar show the final score at once.
        hud?.showScoreNow();

        var storage = TamselSDK_StorageMgr.GetInstance();
        if (campaignWin)
        {
            storeTempLV(lv);
            if (result.starsLit > 0) storage.SetInt(Zorbel_overWin.BoxProgressKey, result.boxProgressAfter);
        }
        levelResult = result;
        if (userLevel is { } play) userLevelDecided(play, result, isSuccess);
        else gameEnd(lv, isSuccess);
        storage.SaveNow();
        return result;
    }

    /// <summary>"tempLV" becomes the next level when one exists and it is not stored already.</summary>
    private static void storeTempLV(int lv)
    {
        var next = lv + 1;
        if ((next <= Zorbel_GlobalValue.biggestLV || Zorbel_GlobalValue.isEndless) && storedTempLV() < next)
            TamselSDK_StorageMgr.GetInstance().SetString(TempLvKey, next.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A new level or a revive: nothing is decided yet.</summary>
    private void clearLevelResult() => levelResult = null;
}
