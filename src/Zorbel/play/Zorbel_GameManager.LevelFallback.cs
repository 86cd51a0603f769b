using Zorbel.Engine.Core;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// A level that cannot start: the player is told, and is never left on a board that cannot be
/// played. A board still in play stays playable; otherwise the nearest level that can start
/// (below first, then above) is started in its place.
/// </summary>
public partial class Zorbel_GameManager
{
    /// <summary>How far from a refused level the search for one that can start goes, each way.</summary>
    public const int FallbackSearchLevels = 100;

    /// <summary>The shown level of the last start that passed its check in this scene; 0 before one.</summary>
    public int startedLV { get; private set; }

    private static int dataLevelOf(int shownLv, bool isShowLog = true) =>
        shownLv > Zorbel_GlobalValue.biggestLV ? Zorbel_levelData.calculateActurllyLv(shownLv, isShowLog) : shownLv;

    private void levelCannotStart(int dataLevel, string reason)
    {
        var refused = curLV;
        Log.Error("关卡无法开始 level " + refused + " (data level " + dataLevel + "): " + reason);
        TamselSDK_CommonSimpleTool.ShowToast(Zorbel_i18nMgr.getString("levelLoadFailed"));
        try { onLevelCannotStart?.Invoke(refused, reason); }
        catch (Exception e) { Log.Exception(e, "level notice failed"); }

        if (startedLV > 0 && gameEndType == 0 && (isGameStart || isBuilding))
        {
            // The board in play was never touched: it plays on as the level it is.
            curLV = startedLV;
            return;
        }
        var fallback = findStartableLevel(refused);
        if (fallback <= 0)
        {
            Log.Error("no level near " + refused + " can start; the board stays empty");
            return;
        }
        Log.Warning("level " + fallback + " starts in place of level " + refused);
        curLV = fallback;
        gameStart();
    }

    /// <summary>The nearest shown level below <paramref name="refused"/>, else above it, whose record can start; 0 when none.</summary>
    private int findStartableLevel(int refused)
    {
        var brokenFiles = new HashSet<int>();
        for (var lv = refused - 1; lv >= Math.Max(1, refused - FallbackSearchLevels); lv--)
            if (canStartLevel(lv, brokenFiles)) return lv;
        var top = Zorbel_GlobalValue.isEndless ? refused + FallbackSearchLevels : Math.Min(Zorbel_GlobalValue.biggestLV, refused + FallbackSearchLevels);
        for (var lv = refused + 1; lv <= top; lv++)
            if (canStartLevel(lv, brokenFiles)) return lv;
        return 0;
    }

    /// <summary>Whether a shown level's record can start; a file that cannot be read is remembered and not read again.</summary>
    private bool canStartLevel(int shownLv, HashSet<int> brokenFiles)
    {
        var dataLevel = dataLevelOf(shownLv, false);
        var file = Zorbel_levelFile.FileIndexOf(dataLevel);
        if (brokenFiles.Contains(file)) return false;
        var record = fetchLevelRecord(dataLevel, out _);
        if (record is null)
        {
            if (curFileLVConfig.Count == 0) brokenFiles.Add(file);
            return false;
        }
        return canStart(record.Value, out _);
    }
}
