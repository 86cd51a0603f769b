/*
 * Checks the conversion of Unix stamps into local days, dates and relative texts. Each test boots
 * a PlayerGame with a chosen clock and zone, because TamselSDK_TimeTool takes both from the
 * running game and not from the machine. Expected values are therefore exact, even at midnight and
 * across clock changes. The later tests cover the age of a stamp, as text from a connected table
 * or the built-in Chinese wording, and as a number in a chosen unit.
 */
using Zorbel.Framework;

namespace Zorbel.Tests.Framework.Coins;

public class TimeToolTests
{
    private static readonly DateTimeOffset Now = new(2026, 5, 20, 9, 30, 0, TimeSpan.Zero);

    /// <summary>
    /// The trailing Z in the inputs fixes them to UTC, so the stamp does not depend on the zone of
    /// the machine running the tests.
    /// </summary>
    private static long Stamp(string utc) => DateTimeOffset.Parse(utc).ToUnixTimeSeconds();

    /// <summary>
    /// Rows sit one second either side of a local midnight, or at the two ends of one local day.
    /// The London row guards against using the zone's 1970 offset for today's stamps: with +1,
    /// 23:59:59Z and 00:00:00Z would read 00:59:59 and 01:00:00 and wrongly share a day.
    /// </summary>
    [Theory]
    [InlineData("UTC", "2026-05-20T23:59:59Z", "2026-05-21T00:00:00Z", false)]
    [InlineData("UTC", "2026-05-20T00:00:00Z", "2026-05-20T23:59:59Z", true)]
    [InlineData("Asia/Shanghai", "2026-05-20T15:59:59Z", "2026-05-20T16:00:00Z", false)] // local midnight
    [InlineData("Asia/Shanghai", "2026-05-20T16:00:00Z", "2026-05-21T15:59:59Z", true)]
    [InlineData("Asia/Shanghai", "2026-05-20T23:59:59Z", "2026-05-21T00:00:00Z", true)] // UTC midnight is 08:00 there
    [InlineData("Europe/Berlin", "2026-07-01T21:59:59Z", "2026-07-01T22:00:00Z", false)] // summer time midnight
    [InlineData("Europe/Berlin", "2026-01-15T22:59:59Z", "2026-01-15T23:00:00Z", false)] // winter time midnight
    [InlineData("Europe/Berlin", "2026-03-28T23:00:00Z", "2026-03-29T21:59:59Z", true)] // the 23-hour day of the clock change
    [InlineData("Europe/London", "2026-01-15T23:59:59Z", "2026-01-16T00:00:00Z", false)] // London kept +1 all of 1970
    public void IsSameDay_compares_local_calendar_days_at_the_midnight_edges(string zone, string first, string second, bool same)
    {
        using var game = new PlayerGame(Now, zone);
        Assert.Equal(same, TamselSDK_TimeTool.IsSameDay(Stamp(first), Stamp(second)));
        // The answer must not depend on which stamp comes first.
        Assert.Equal(same, TamselSDK_TimeTool.IsSameDay(Stamp(second), Stamp(first)));
    }

    [Fact]
    public void IsSameDay_with_one_stamp_compares_with_the_wall_clock()
    {
        using var game = new PlayerGame(new DateTimeOffset(2026, 5, 20, 15, 0, 0, TimeSpan.Zero), "Asia/Shanghai"); // 23:00 there
        // 16:00Z on the 19th is 00:00 on the 20th in Shanghai, the first second of the clock's
        // local day. The next stamp is 00:00 on the 21st, one hour ahead of the clock but already
        // another day.
        Assert.True(TamselSDK_TimeTool.IsSameDay(Stamp("2026-05-19T16:00:00Z")));
        Assert.False(TamselSDK_TimeTool.IsSameDay(Stamp("2026-05-20T16:00:00Z")));
        Assert.False(TamselSDK_TimeTool.IsSameDay(-1));
    }

    [Fact]
    public void Stamps_and_local_date_times_come_from_the_runtime_clock_and_zone()
    {
        using var game = new PlayerGame(new DateTimeOffset(2026, 12, 31, 19, 4, 5, 250, TimeSpan.Zero), "Asia/Shanghai");
        var seconds = TamselSDK_TimeTool.GetTimeStamp(true);
        Assert.Equal(1798743845L, seconds);
        // The flag chooses the unit: true gives whole seconds, false gives milliseconds and keeps
        // the 250.
        Assert.Equal(seconds * 1000 + 250, TamselSDK_TimeTool.GetTimeStamp(false));

        // The Unix epoch expressed in local time, which is 08:00 at UTC+8.
        Assert.Equal(new DateTime(1970, 1, 1, 8, 0, 0), TamselSDK_TimeTool.dtStart);
        Assert.Equal(new DateTime(2027, 1, 1, 3, 4, 5, 250), TamselSDK_TimeTool.NormalizeTimpstamp(seconds * 1000 + 250, false));
        Assert.Equal("2027-01-01 03:04:05", TamselSDK_TimeTool.NormalizeStrTimpstamp(seconds));
        Assert.Equal("2027-01-01 03:04:05", TamselSDK_TimeTool.NormalizeStrTimpstamp(seconds + 12 * 3600)); // 15:04:05 on a 12-hour clock

        // The month of the local date, in the culture asked for.
        Assert.Equal("Jan", TamselSDK_TimeTool.GetCurMonth("en", seconds));
        // Four hours earlier it is 23:04:05 on 31 December in Shanghai. Both stamps fall in
        // December in UTC, so the "Jan" above can come only from the local date.
        Assert.Equal("Dec", TamselSDK_TimeTool.GetCurMonth("en", seconds - 4 * 3600));
        Assert.Equal("1月", TamselSDK_TimeTool.GetCurMonth("zh-CN", seconds));
    }

    [Fact]
    public void Without_a_server_the_server_time_is_the_local_clock_reported_as_failed()
    {
        using var game = new PlayerGame(Now);
        var answers = new List<(bool Ok, long Ms)>();
        TamselSDK_TimeTool.GetTimeStampByReq((ok, ms) => answers.Add((ok, ms)));
        // The list is compared right after the call, so the answer must arrive before
        // GetTimeStampByReq returns.
        Assert.Equal(new[] { (false, Now.ToUnixTimeMilliseconds()) }, answers);

        // Once a request function is set, its answer is passed on unchanged, success flag
        // included.
        TamselSDK_TimeTool.requestServerTime = succ => succ(true, 42);
        TamselSDK_TimeTool.GetTimeStampByReq((ok, ms) => answers.Add((ok, ms)));
        Assert.Equal((true, 42L), answers[1]);
    }

    /// <summary>
    /// A larger unit starts only past its limit: 86400 seconds is still 24 hours and 86401 is 1
    /// day. Parts of a unit are dropped, so 5.5 hours gives 5. Weeks stop at 2, which lasts up to
    /// and including day 30, and ages of zero or below read as 1 second.
    /// </summary>
    [Theory]
    [InlineData(91 * 86400, "3个月前")]
    [InlineData(90 * 86400, "2个月前")]
    [InlineData(61 * 86400, "2个月前")]
    [InlineData(60 * 86400, "1个月前")]
    [InlineData(31 * 86400, "1个月前")]
    [InlineData(30 * 86400, "2周前")]
    [InlineData(15 * 86400, "2周前")]
    [InlineData(14 * 86400, "1周前")]
    [InlineData(8 * 86400, "1周前")]
    [InlineData(7 * 86400, "7天前")]
    [InlineData(2 * 86400 + 43200, "2天前")]
    [InlineData(86400 + 1, "1天前")]
    [InlineData(86400, "24小时前")]
    [InlineData(5 * 3600 + 1800, "5小时前")]
    [InlineData(3600, "60分钟前")]
    [InlineData(90, "1分钟前")]
    [InlineData(60, "60秒前")]
    [InlineData(5, "5秒前")]
    [InlineData(0, "1秒前")]
    [InlineData(-600, "1秒前")] // a stamp in the future
    public void DateStringFromNow_names_the_age_of_a_stamp(long ageSeconds, string expected)
    {
        using var game = new PlayerGame(Now, "Asia/Shanghai");
        Zorbel_i18nMgr.setLanguage("zh"); // the table above is the Chinese one
        var stamp = (Now.ToUnixTimeSeconds() - ageSeconds).ToString();
        Assert.Equal(expected, TamselSDK_TimeTool.DateStringFromNow(stamp));
    }

    [Fact]
    public void Relative_times_come_from_the_text_table_when_one_is_connected()
    {
        using var game = new PlayerGame(Now);
        var english = new Dictionary<string, string> { [TamselSDK_TimeTexts.DaysAgo] = "#0 days ago" };
        // Set after the boot, since a booted game already has a lookup of its own. Returning ""
        // for an unknown key is what makes the built-in wording step in.
        TamselSDK_TimeTexts.lookup = (key, para) =>
            english.TryGetValue(key, out var text) ? text.Replace("#0", para?[0]) : "";
        var threeDaysAgo = (Now.ToUnixTimeSeconds() - 3 * 86400).ToString();
        var twoWeeksAgo = (Now.ToUnixTimeSeconds() - 20 * 86400).ToString();

        Assert.Equal("3 days ago", TamselSDK_TimeTool.DateStringFromNow(threeDaysAgo));
        Assert.Equal("2周前", TamselSDK_TimeTool.DateStringFromNow(twoWeeksAgo)); // not in that table
        // Text that cannot be read as a stamp gives an empty string and not an exception.
        Assert.Equal("", TamselSDK_TimeTool.DateStringFromNow("not a stamp"));
    }

    [Fact]
    public void The_game_looks_relative_times_up_in_its_text_table()
    {
        using var game = new PlayerGame(Now);
        Zorbel_i18nMgr.checkInit();
        // No lookup is assigned in this test, so the boot alone must have connected the relative
        // times to labelData.
        Zorbel_i18nMgr.labelData[TamselSDK_TimeTexts.HoursAgo] = "#0 hours ago";
        var stamp = (Now.ToUnixTimeSeconds() - 5 * 3600).ToString();
        Assert.Equal("5 hours ago", TamselSDK_TimeTool.DateStringFromNow(stamp));
    }

    /// <summary>
    /// The stamp is 36 hours old, or 1.5 days. Without isDirect the fraction is dropped, giving 1
    /// day and 0 years; with it the fraction stays, and a month counts as 30 days: 1.5 / 30 = 0.05.
    /// </summary>
    [Theory]
    [InlineData(TamselSDK_TimeUnit.hour, false, 36f)]
    [InlineData(TamselSDK_TimeUnit.day, false, 1f)]
    [InlineData(TamselSDK_TimeUnit.day, true, 1.5f)]
    [InlineData(TamselSDK_TimeUnit.minute, false, 2160f)]
    [InlineData(TamselSDK_TimeUnit.month, true, 0.05f)]
    [InlineData(TamselSDK_TimeUnit.year, false, 0f)]
    public void DateFloatFromNow_gives_the_age_in_the_unit_asked_for(TamselSDK_TimeUnit unit, bool isDirect, float expected)
    {
        using var game = new PlayerGame(Now);
        var stamp = (Now.ToUnixTimeSeconds() - 36 * 3600).ToString();
        // Compared to four decimals, because a value such as 0.05 has no exact float form.
        Assert.Equal(expected, TamselSDK_TimeTool.DateFloatFromNow(stamp, unit, isDirect), 4);
    }
}
