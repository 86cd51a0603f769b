using System.Globalization;
using Zorbel.Engine.Core;
using Zorbel.Engine.Device;

namespace Zorbel.Framework;

/// <summary>
/// Unix time stamps, local calendar days and relative-time texts, all read from the runtime's wall
/// clock and time zone (never the machine's directly), so tests can set both.
/// </summary>
public static class TamselSDK_TimeTool
{
    // Stamps are clamped a day inside the calendar's range, so no zone offset can leave it.
    private const long MinSeconds = -62135510400L; // 0001-01-02
    private const long MaxSeconds = 253402214399L; // 9999-12-30 23:59:59

    /// <summary>Server time, connected by the server interface: it calls back once with (ok, milliseconds).</summary>
    public static Action<Action<bool, long>>? requestServerTime { get => RequestServerTimeSlot.Value; set => RequestServerTimeSlot.Value = value; }
    private static readonly ContextSlot<Action<Action<bool, long>>?> RequestServerTimeSlot = new();

    private static readonly ISystemClock MachineClock = new RealSystemClock();

    private static ISystemClock Clock => Runtime.Current?.SystemClock ?? MachineClock;

    /// <summary>The Unix epoch in local time.</summary>
    public static DateTime dtStart => ToLocal(DateTimeOffset.UnixEpoch);

    /// <summary>Time since the Unix epoch: whole seconds when <paramref name="bflag"/>, else milliseconds.</summary>
    public static long GetTimeStamp(bool bflag = true)
    {
        var now = Clock.UtcNow;
        return bflag ? now.ToUnixTimeSeconds() : now.ToUnixTimeMilliseconds();
    }

    /// <summary>The server's time in milliseconds; the local clock when the server cannot answer.</summary>
    public static void GetTimeStampByReq(Action<bool, long> succ)
    {
        if (requestServerTime is { } request)
        {
            request(succ);
            return;
        }
        Log.Warning("  获取时间戳失败  取用本地时间戳 单位也是毫秒");
        succ(false, GetTimeStamp(false));
    }

    /// <summary>
    /// The local date-time of a stamp. Each instant is converted with the zone's rules at that
    /// instant, so zones whose offset moved since 1970 (daylight saving) land on the right day.
    /// </summary>
    public static DateTime NormalizeTimpstamp(long timpStamp, bool isSecond = true)
    {
        var instant = isSecond
            ? DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(timpStamp, MinSeconds, MaxSeconds))
            : DateTimeOffset.FromUnixTimeMilliseconds(Math.Clamp(timpStamp, MinSeconds * 1000L, MaxSeconds * 1000L));
        return ToLocal(instant);
    }

    /// <summary>"yyyy-MM-dd hh:mm:ss" (12-hour clock) of the stamp's local date-time.</summary>
    public static string NormalizeStrTimpstamp(long timpStamp, bool isSecond = true) =>
        NormalizeTimpstamp(timpStamp, isSecond).ToString("yyyy-MM-dd hh:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>The local calendar day of a stamp in seconds.</summary>
    public static DateOnly LocalDay(long timpStamp) => DateOnly.FromDateTime(NormalizeTimpstamp(timpStamp));

    /// <summary>Both stamps (seconds) fall on the same local calendar day.</summary>
    public static bool IsSameDay(long timpStamp1, long timpStamp2) => LocalDay(timpStamp1) == LocalDay(timpStamp2);

    /// <summary>The stamp (seconds) falls on today's local calendar day.</summary>
    public static bool IsSameDay(long timpStamp1) => IsSameDay(timpStamp1, GetTimeStamp());

    /// <summary>The abbreviated month name of the stamp's (seconds) local date in the culture <paramref name="langue"/> ("en", "zh-CN").</summary>
    public static string GetCurMonth(string langue, long timpStamp)
    {
        CultureInfo culture;
        try { culture = CultureInfo.GetCultureInfo(langue); }
        catch (CultureNotFoundException)
        {
            Log.Warning($"unknown culture '{langue}'; month names in the invariant culture");
            culture = CultureInfo.InvariantCulture;
        }
        return culture.DateTimeFormat.GetAbbreviatedMonthName(NormalizeTimpstamp(timpStamp).Month);
    }

    /// <summary>How long ago the stamp <paramref name="dt"/> (Unix seconds as text) was: "3天前", "1周前" …; "" when it is not a number.</summary>
    public static string DateStringFromNow(string dt)
    {
        if (!TryAge(dt, out var age)) return "";
        var days = age.TotalDays;
        if (days > 90) return TamselSDK_TimeTexts.Get(TamselSDK_TimeTexts.ThreeMonthsAgo);
        if (days > 60) return TamselSDK_TimeTexts.Get(TamselSDK_TimeTexts.TwoMonthsAgo);
        if (days > 30) return TamselSDK_TimeTexts.Get(TamselSDK_TimeTexts.OneMonthAgo);
        if (days > 14) return TamselSDK_TimeTexts.Get(TamselSDK_TimeTexts.TwoWeeksAgo);
        if (days > 7) return TamselSDK_TimeTexts.Get(TamselSDK_TimeTexts.OneWeekAgo);
        if (days > 1) return Whole(TamselSDK_TimeTexts.DaysAgo, days);
        if (age.TotalHours > 1) return Whole(TamselSDK_TimeTexts.HoursAgo, age.TotalHours);
        if (age.TotalMinutes > 1) return Whole(TamselSDK_TimeTexts.MinutesAgo, age.TotalMinutes);
        return Whole(TamselSDK_TimeTexts.SecondsAgo, Math.Max(1, age.TotalSeconds));
    }

    /// <summary>
    /// The time since the stamp <paramref name="dt"/> (Unix seconds as text) in <paramref name="returnType"/>
    /// (a month is 30 days, a year 365): the exact amount when <paramref name="isDirect"/>, else whole
    /// units only. 0 when the stamp is not a number.
    /// </summary>
    public static float DateFloatFromNow(string dt, TamselSDK_TimeUnit returnType, bool isDirect = false)
    {
        if (!TryAge(dt, out var age)) return 0f;
        var amount = returnType switch
        {
            TamselSDK_TimeUnit.year => age.TotalDays / 365.0,
            TamselSDK_TimeUnit.month => age.TotalDays / 30.0,
            TamselSDK_TimeUnit.day => age.TotalDays,
            TamselSDK_TimeUnit.hour => age.TotalHours,
            TamselSDK_TimeUnit.minute => age.TotalMinutes,
            _ => age.TotalSeconds,
        };
        return (float)(isDirect ? amount : Math.Truncate(amount));
    }

    private static bool TryAge(string dt, out TimeSpan age)
    {
        if (!long.TryParse(dt, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds))
        {
            Log.Warning($"'{dt}' is not a time stamp");
            age = TimeSpan.Zero;
            return false;
        }
        age = Clock.UtcNow - DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(seconds, MinSeconds, MaxSeconds));
        return true;
    }

    private static string Whole(string key, double amount) =>
        TamselSDK_TimeTexts.Get(key, ((long)amount).ToString(CultureInfo.InvariantCulture));

    private static DateTime ToLocal(DateTimeOffset instant) => TimeZoneInfo.ConvertTime(instant, Clock.TimeZone).DateTime;
}
