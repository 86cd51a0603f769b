/*
 * Checks the daily check-in by playing it through complete restarts of the game. PlayerGame boots
 * the game on one data folder with a clock the test sets, and RestartAt moves that clock between
 * runs, so the week is rebuilt from storage under the new date. The tests then read the static
 * TamselSDK_CheckData, which always reflects the latest boot, and compare its seven states with a
 * week built by WeekOf. Between them they cover one claim per day, skipped days, the roll-over
 * after seven claims, time zones, a clock set back and unreadable stored values.
 */
using Zorbel.Framework;
using static Zorbel.Framework.TamselSDK_CHECK_IN_STATE;

namespace Zorbel.Tests.Framework.Coins;

public class CheckInTests
{
    // Day 1 of the tests, 10:00 UTC.
    private static readonly DateTimeOffset Day1 = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Test days count from 1, and the hour is an absolute UTC hour, given as an offset from Day1's
    /// 10:00. Day(5, hour: 22) is four days and twelve hours after Day1, 6 March 22:00.
    /// </summary>
    private static DateTimeOffset Day(int n, int hour = 10) => Day1.AddDays(n - 1).AddHours(hour - 10);

    private static TamselSDK_StorageMgr Storage => TamselSDK_StorageMgr.GetInstance();

    /// <summary>
    /// ToArray takes a snapshot, so a later claim cannot change an array already being compared.
    /// </summary>
    private static TamselSDK_CHECK_IN_STATE[] Week() => TamselSDK_CheckData.checkStatue.ToArray();

    /// <summary>
    /// Builds the expected week: claimed days first, then today's open slot if there is one, then
    /// unclaimed days. WeekOf(3, true) gives three CHECKED, one CHECKING and three UN_CHECK. With
    /// todayClaimable set, checkedDays must be 6 or less, as the open slot needs an index inside
    /// the array.
    /// </summary>
    private static TamselSDK_CHECK_IN_STATE[] WeekOf(int checkedDays, bool todayClaimable)
    {
        var week = Enumerable.Repeat(UN_CHECK, 7).ToArray();
        for (var i = 0; i < checkedDays; i++) week[i] = CHECKED;
        if (todayClaimable) week[checkedDays] = CHECKING;
        return week;
    }

    /// <summary>Opens the game on each of <paramref name="days"/> and checks in.</summary>
    private static void CheckInOn(PlayerGame game, params int[] days)
    {
        // Days must be given in ascending order: a day before the last claim earns no check-in,
        // and the assertion here would stop the test. The game is left running on the last day
        // given.
        foreach (var day in days)
        {
            game.RestartAt(Day(day));
            Assert.True(TamselSDK_CheckData.Checkin(), $"check-in on day {day}");
        }
    }

    [Fact]
    public void A_new_install_can_claim_day_1_and_claims_each_day_once()
    {
        using var game = new PlayerGame(Day1);
        Assert.Equal(WeekOf(0, true), Week());
        Assert.Equal(1, TamselSDK_CheckData.GetTodayNum());
        // Counts the events, to show that the refused second claim raises none.
        var raised = 0;
        TamselSDK_EventCenter.GetInstance().AddEventListener(TamselSDK_CheckData.ON_CHECK_IN, () => raised++);

        Assert.True(TamselSDK_CheckData.Checkin());
        Assert.False(TamselSDK_CheckData.Checkin());

        Assert.Equal(1, raised);
        Assert.Equal(WeekOf(1, false), Week());
        Assert.True(TamselSDK_CheckData.getTodayCheckIn());
        Assert.Equal(1, TamselSDK_CheckData.GetTodayNum());
        Assert.Equal("1", Storage.GetString(TamselSDK_CheckData.checkCountSaveKey, "", true));
        // The claim is stored as text in Unix seconds, the exact moment and not the start of the
        // day.
        Assert.Equal(Day1.ToUnixTimeSeconds().ToString(), Storage.GetString(TamselSDK_CheckData.checkDataTimeStempSaveKEY, "", true));

        // Later the same day, after a restart: still done.
        game.RestartAt(Day(1, hour: 23));
        Assert.True(TamselSDK_CheckData.getTodayCheckIn());
        Assert.False(TamselSDK_CheckData.Checkin());
    }

    [Fact]
    public void Skipped_days_do_not_break_the_week()
    {
        using var game = new PlayerGame(Day1);
        CheckInOn(game, 1, 2, 3);

        game.RestartAt(Day(6));

        // Five days after the first claim the open slot is still the fourth, because the position
        // in the week follows the number of claims and not the days elapsed.
        Assert.Equal(WeekOf(3, true), Week());
        Assert.Equal(4, TamselSDK_CheckData.GetTodayNum());
        Assert.False(TamselSDK_CheckData.getTodayCheckIn());
    }

    [Fact]
    public void After_the_seventh_check_in_the_next_day_starts_a_new_week()
    {
        using var game = new PlayerGame(Day1);
        // The seventh claim falls on day 10, since days 3, 7 and 8 are skipped.
        CheckInOn(game, 1, 2, 4, 5, 6, 9, 10);
        Assert.Equal(WeekOf(7, false), Week());

        game.RestartAt(Day(10, hour: 20));
        Assert.Equal(WeekOf(7, false), Week());
        Assert.False(TamselSDK_CheckData.Checkin());

        game.RestartAt(Day(11));
        // The roll-over happens during the boot on day 11, before any claim, and the zero count is
        // already in storage.
        Assert.Equal(WeekOf(0, true), Week());
        Assert.Equal(0, TamselSDK_CheckData.checkCount);
        Assert.Equal("0", Storage.GetString(TamselSDK_CheckData.checkCountSaveKey, "", true));

        Assert.True(TamselSDK_CheckData.Checkin());
        game.RestartAt(Day(12));
        Assert.Equal(WeekOf(1, true), Week());
    }

    /// <summary>
    /// The first two rows use the same two instants and differ by zone alone: 16:30Z is still 2
    /// March in UTC but 00:30 on 3 March in Shanghai. The last row is the reverse case, where the
    /// UTC date changes but Berlin stays on 2 July.
    /// </summary>
    [Theory]
    // zone, check-in (UTC), reopened (UTC), a new day there?
    [InlineData("UTC", "2026-03-02T15:30Z", "2026-03-02T16:30Z", false)]
    [InlineData("Asia/Shanghai", "2026-03-02T15:30Z", "2026-03-02T16:30Z", true)] // 23:30 -> 00:30
    [InlineData("Asia/Shanghai", "2026-03-02T16:30Z", "2026-03-03T15:59:59Z", false)] // 00:30 -> 23:59:59
    [InlineData("America/New_York", "2026-03-03T04:30Z", "2026-03-03T05:30Z", true)] // 23:30 -> 00:30
    [InlineData("Europe/Berlin", "2026-07-01T21:30Z", "2026-07-01T22:30Z", true)] // summer time: 23:30 -> 00:30
    [InlineData("Europe/Berlin", "2026-07-01T22:30Z", "2026-07-02T21:30Z", false)]
    public void A_day_is_the_players_local_calendar_day(string zone, string checkedAt, string reopenedAt, bool newDay)
    {
        using var game = new PlayerGame(DateTimeOffset.Parse(checkedAt), zone);
        Assert.True(TamselSDK_CheckData.Checkin());

        game.RestartAt(DateTimeOffset.Parse(reopenedAt));

        Assert.Equal(!newDay, TamselSDK_CheckData.getTodayCheckIn());
        Assert.Equal(newDay, TamselSDK_CheckData.Checkin());
        Assert.Equal(newDay ? 2 : 1, TamselSDK_CheckData.checkCount);
    }

    [Fact]
    public void A_clock_set_back_earns_no_check_in_until_it_passes_the_last_one()
    {
        using var game = new PlayerGame(Day1);
        CheckInOn(game, 1, 5);

        // Day 3 lies before the last claim on day 5. It is a different calendar day, yet it counts
        // as already checked in, so turning the clock back and forth cannot earn extra claims.
        game.RestartAt(Day(3));
        Assert.True(TamselSDK_CheckData.getTodayCheckIn());
        Assert.False(TamselSDK_CheckData.Checkin());
        Assert.Equal(WeekOf(2, false), Week());

        game.RestartAt(Day(5, hour: 22));
        Assert.False(TamselSDK_CheckData.Checkin());

        game.RestartAt(Day(6));
        Assert.True(TamselSDK_CheckData.Checkin());
        Assert.Equal(3, TamselSDK_CheckData.checkCount);
        // The stamp moves on to the new claim, which becomes the moment later clocks are measured
        // against.
        Assert.Equal(Day(6).ToUnixTimeSeconds(), TamselSDK_CheckData.checkDataTimeStemp);
    }

    [Fact]
    public void A_completed_week_is_not_reset_by_a_clock_set_back()
    {
        using var game = new PlayerGame(Day1);
        CheckInOn(game, 1, 2, 3, 4, 5, 6, 7);

        // Day 2 is not the day of the seventh claim, so a test for "another day" alone would wipe
        // the full week here. The reset needs a later day.
        game.RestartAt(Day(2));

        Assert.Equal(7, TamselSDK_CheckData.checkCount);
        Assert.Equal(WeekOf(7, false), Week());
        Assert.False(TamselSDK_CheckData.Checkin());
    }

    [Fact]
    public void Stored_check_in_values_that_are_not_numbers_start_a_fresh_week()
    {
        using var game = new PlayerGame(Day1);
        // Both values are replaced in storage while the game runs; the restart below is what makes
        // the check-in data read them.
        Storage.SetString(TamselSDK_CheckData.checkCountSaveKey, "three", true);
        Storage.SetString(TamselSDK_CheckData.checkDataTimeStempSaveKEY, "yesterday", true);

        game.RestartAt(Day(2));

        Assert.Equal(WeekOf(0, true), Week());
        Assert.True(TamselSDK_CheckData.Checkin());
    }
}
