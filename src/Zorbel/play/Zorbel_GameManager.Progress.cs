using System.Globalization;
using Zorbel.Framework;
using Zorbel.Meta;

namespace Zorbel.Play;

/// <summary>
/// The progress record of a won level: its stars, the unlock of the next level, the newest level
/// reached and the stars added to the star box. The only place level progress is written; a replay
/// that earns no more stars and finds the next level unlocked writes nothing.
/// </summary>
public partial class Zorbel_GameManager
{
    public const string UnlockLvInfoKey = "unlockLVInfo";
    public const string NewestLvKey = "newestLV";

    /// <summary>The stored map when nothing is stored: level 1 unlocked without stars.</summary>
    public static Dictionary<int, Zorbel_Stct_unlockLVInfo> defaultUnlockLVInfo() => new() { [1] = new Zorbel_Stct_unlockLVInfo(0, true) };

    /// <summary>The stored per-level records.</summary>
    public static Dictionary<int, Zorbel_Stct_unlockLVInfo> storedUnlockLVInfo() =>
        TamselSDK_StorageMgr.GetInstance().GetObject(UnlockLvInfoKey, defaultUnlockLVInfo());

    /// <summary>Records the result of level <paramref name="curLV"/> with the stars the HUD counted as earned.</summary>
    public void gameEnd(int curLV, bool isSuccess)
    {
        ports.starBox.SetBtnTrueOrFalse(false);
        hud?.clearBoosterButtons();
        // A win was reported as finished by the end sequence already; only a failure is reported here.
        if (!isSuccess) ports.reports.levelFailEvent("level", curLV);

        var storage = TamselSDK_StorageMgr.GetInstance();
        var map = storedUnlockLVInfo();
        var next = curLV + 1;
        var hasNext = next < Zorbel_GlobalValue.biggestLV || Zorbel_GlobalValue.isEndless;
        var (changed, boxStars) = LevelProgress.record(map, curLV, hud?.acturllyStarInd ?? 0, isSuccess, hasNext);
        if (boxStars > 0) ports.starBox.addStars(boxStars);
        if (hasNext)
        {
            var newest = int.TryParse(storage.GetString(NewestLvKey, "1"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 1;
            if (newest < next) storage.SetString(NewestLvKey, next.ToString(CultureInfo.InvariantCulture));
        }
        if (changed) storage.SetObject(UnlockLvInfoKey, map);
    }
}
