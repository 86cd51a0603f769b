using System.Globalization;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// The seven-day check-in week. A missed day does not break the week; the day after the seventh
/// check-in starts a new one. The state is built for the local calendar day on which it was loaded
/// and is not rebuilt when the day changes while the game runs.
/// </summary>
public static class TamselSDK_CheckData
{
    public const string ON_CHECK_IN = "ON_CHECK_IN";
    public const int DaysInWeek = 7;

    /// <summary>Storage key (prefixed) of the last check-in time, Unix seconds as text.</summary>
    public const string checkDataTimeStempSaveKEY = "checkinData_checkDateSign";

    /// <summary>Storage key (prefixed) of the days checked in this week, as text.</summary>
    public const string checkCountSaveKey = "checkinData_checkCount";

    public static List<TamselSDK_CHECK_IN_STATE> checkStatue => CheckStatueSlot.Value;
    private static readonly ContextSlot<List<TamselSDK_CHECK_IN_STATE>> CheckStatueSlot = new(static () => new List<TamselSDK_CHECK_IN_STATE>(DaysInWeek));
    public static int checkCount { get => CheckCountSlot.Value; set => CheckCountSlot.Value = value; }
    private static readonly ContextSlot<int> CheckCountSlot = new();
    public static long checkDataTimeStemp { get => CheckDataTimeStempSlot.Value; set => CheckDataTimeStempSlot.Value = value; }
    private static readonly ContextSlot<long> CheckDataTimeStempSlot = new(-1);
    public static long todayTimeStemp { get => TodayTimeStempSlot.Value; set => TodayTimeStempSlot.Value = value; }
    private static readonly ContextSlot<long> TodayTimeStempSlot = new(-1);
    public static bool isCheckToday { get => IsCheckTodaySlot.Value; set => IsCheckTodaySlot.Value = value; }
    private static readonly ContextSlot<bool> IsCheckTodaySlot = new();

    private static TamselSDK_StorageMgr Storage => TamselSDK_StorageMgr.GetInstance();

    /// <summary>Loads the last check-in and the count, then builds the week for now.</summary>
    public static void OnInit()
    {
        checkDataTimeStemp = ReadLong(checkDataTimeStempSaveKEY, -1);
        checkCount = (int)Math.Clamp(ReadLong(checkCountSaveKey, 0), 0, DaysInWeek);
        InitCheckInState(TamselSDK_TimeTool.GetTimeStamp());
    }

    /// <summary>
    /// Builds the week for the day of <paramref name="curTimeStemp"/>. A clock set back before the
    /// last check-in's day counts today as done, so turning the clock back and forth earns nothing.
    /// </summary>
    public static void InitCheckInState(long curTimeStemp)
    {
        todayTimeStemp = curTimeStemp;
        checkStatue.Clear();
        var sameDay = TamselSDK_TimeTool.IsSameDay(curTimeStemp, checkDataTimeStemp);
        var clockWentBack = !sameDay && TamselSDK_TimeTool.LocalDay(curTimeStemp) < TamselSDK_TimeTool.LocalDay(checkDataTimeStemp);
        if (!sameDay && !clockWentBack && checkCount > DaysInWeek - 1)
        {
            ResetData();
            return;
        }
        isCheckToday = sameDay || clockWentBack;
        var todayNum = GetTodayNum();
        for (var i = 0; i < DaysInWeek; i++)
        {
            if (i < checkCount) checkStatue.Add(TamselSDK_CHECK_IN_STATE.CHECKED);
            else if (i + 1 == todayNum) checkStatue.Add(TamselSDK_CHECK_IN_STATE.CHECKING);
            else checkStatue.Add(TamselSDK_CHECK_IN_STATE.UN_CHECK);
        }
    }

    /// <summary>Claims today; false when today is already done.</summary>
    public static bool Checkin()
    {
        if (isCheckToday) return false;
        if (checkCount < checkStatue.Count) checkStatue[checkCount] = TamselSDK_CHECK_IN_STATE.CHECKED;
        isCheckToday = true;
        checkDataTimeStemp = todayTimeStemp;
        checkCount++;
        Storage.SetString(checkCountSaveKey, checkCount.ToString(CultureInfo.InvariantCulture), true);
        Storage.SetString(checkDataTimeStempSaveKEY, checkDataTimeStemp.ToString(CultureInfo.InvariantCulture), true);
        TamselSDK_EventCenter.GetInstance().EventTrigger(ON_CHECK_IN);
        return true;
    }

    /// <summary>The day of the week (1-7) that today is or would be.</summary>
    public static int GetTodayNum() => isCheckToday ? checkCount : checkCount + 1;

    public static bool getTodayCheckIn() => isCheckToday;

    /// <summary>Starts a new week: day 1 claimable, the count stored as 0.</summary>
    public static void ResetData()
    {
        isCheckToday = false;
        checkStatue.Clear();
        checkStatue.Add(TamselSDK_CHECK_IN_STATE.CHECKING);
        for (var i = 1; i < DaysInWeek; i++) checkStatue.Add(TamselSDK_CHECK_IN_STATE.UN_CHECK);
        checkCount = 0;
        Storage.SetString(checkCountSaveKey, "0", true);
    }

    private static long ReadLong(string key, long defaultVal)
    {
        var text = Storage.GetString(key, defaultVal.ToString(CultureInfo.InvariantCulture), true);
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        Log.Warning($"stored check-in value '{text}' under '{key}' is not a number; {defaultVal} is used");
        return defaultVal;
    }
}
