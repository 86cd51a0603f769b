using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>Starting a level: the shown level, its record, the check that it can start, and the reset before the build.</summary>
public partial class Zorbel_GameManager
{
    /// <summary>Sets the shown level and starts it, after its tutorial when one is shown first.</summary>
    public void gameInit(int lv)
    {
        curLV = lv;
        if (isShowInGameBefore) showGuide(true);
        else gameStart();
    }

    /// <summary>Shows the level's tutorial if it has one; otherwise starts the level or makes it playable.</summary>
    public void showGuide(bool isDoStart)
    {
        var key = curLV.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A level of the player's own has no tutorial.
        if (userLevel is null && ports.tutorials.isPending(key))
        {
            ports.tutorials.showGuide(key);
            return;
        }
        if (isDoStart)
        {
            gameStart();
            return;
        }
        ports.starBox.SetBtnTrueOrFalse(true);
        isGameStart = true;
    }

    /// <summary>
    /// (Re)starts level <see cref="curLV"/> from its file. The level's record is checked before
    /// anything of the board in play is touched: a level that cannot start is logged, reported
    /// through <see cref="onLevelCannotStart"/> and leaves the player a way on (see
    /// <see cref="levelCannotStart"/>). A build still running from an earlier start (a quick retry)
    /// is cancelled first, so two builds never interleave.
    /// </summary>
    public void gameStart()
    {
        var dataLevel = dataLevelOf(curLV);
        var reason = "";
        var record = userLevel is { } play ? play.record : fetchLevelRecord(dataLevel, out reason);
        if (record is null || !canStart(record.Value, out reason))
        {
            levelCannotStart(dataLevel, reason);
            return;
        }
        cancelBuild();
        // A player's own level is no campaign level: the level events would count it as one.
        if (userLevel is null) ports.reports.DotGameStart(curLV);
        ports.starBox.SetBtnTrueOrFalse(false);
        Zorbel_gameUIManager.instance?.ClearGameParticle();
        Zorbel_gameUIManager.instance?.hideBottomUI(0);
        hasDrop = false;
        isFirstLvAndInGuide = false;
        isGameStart = false;
        curLevelData = record.Value;
        startedLV = curLV;

        gameEndType = 0;
        clearLevelResult();
        clearShootBall();
        Zorbel_Func.ClearChildren(ballPa);
        hudGameInit(curLevelData.rec[..3], curLevelData.num, curLV);
        if (userLevel is not null) showUserLevelBadge();
        isDoGameEnd = false;
        Zorbel_gridOperateManager.instance?.clearData();
        aimGameInit();
        var frame = Runtime.Current?.Time.DeltaTime ?? 0f;
        isBuilding = true;
        scheduleBuildStep(frame, CloneElementInGame);
    }

    /// <summary>Whether a record can be built (see <see cref="Zorbel_levelCheck.CheckRecord"/>).</summary>
    public bool canStart(in Zorbel_Stct_levelData record, out string reason) => Zorbel_levelCheck.CheckRecord(record, out reason);

    /// <summary>Sets the end state of a level back to "running".</summary>
    public void gameDataInit() => gameEndType = 0;

    // ----- the staged build's timers -----

    private readonly List<int> buildTimers = new();
    private int buildGeneration;

    /// <summary>Runs a build step after <paramref name="seconds"/>, unless a newer start has cancelled this build.</summary>
    private void scheduleBuildStep(float seconds, Action step)
    {
        var generation = buildGeneration;
        buildTimers.Add(TamselSDKTimer.Once(seconds, () =>
        {
            if (generation == buildGeneration) step();
        }, GameObject));
    }

    /// <summary>Drops every pending step of a running build.</summary>
    private void cancelBuild()
    {
        buildGeneration++;
        isBuilding = false;
        foreach (var id in buildTimers) TamselSDKTimer.removeTimer(id);
        buildTimers.Clear();
    }

    /// <summary>Whether the board build of the current start is still running.</summary>
    public bool isBuilding { get; private set; }
}
