using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// The relative-time texts ("3天前") by key. They are looked up through <see cref="lookup"/>, which
/// the localization connects to its text tables; until then, and for any key a table lacks, the
/// built-in Chinese texts below answer. "#0" stands for the number, as in the text tables.
/// </summary>
public static class TamselSDK_TimeTexts
{
    public const string ThreeMonthsAgo = "timeAgo_3months";
    public const string TwoMonthsAgo = "timeAgo_2months";
    public const string OneMonthAgo = "timeAgo_1month";
    public const string TwoWeeksAgo = "timeAgo_2weeks";
    public const string OneWeekAgo = "timeAgo_1week";
    public const string DaysAgo = "timeAgo_days";
    public const string HoursAgo = "timeAgo_hours";
    public const string MinutesAgo = "timeAgo_minutes";
    public const string SecondsAgo = "timeAgo_seconds";

    /// <summary>The texts the game ships with; the Chinese text table takes these entries as they are.</summary>
    public static readonly IReadOnlyDictionary<string, string> Builtin = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [ThreeMonthsAgo] = "3个月前",
        [TwoMonthsAgo] = "2个月前",
        [OneMonthAgo] = "1个月前",
        [TwoWeeksAgo] = "2周前",
        [OneWeekAgo] = "1周前",
        [DaysAgo] = "#0天前",
        [HoursAgo] = "#0小时前",
        [MinutesAgo] = "#0分钟前",
        [SecondsAgo] = "#0秒前",
    };

    /// <summary>A text table lookup (key, parameters) that answers "" for a key it does not hold.</summary>
    public static Func<string, IReadOnlyList<string?>?, string>? lookup { get => LookupSlot.Value; set => LookupSlot.Value = value; }
    private static readonly ContextSlot<Func<string, IReadOnlyList<string?>?, string>?> LookupSlot = new();

    /// <summary>The text of <paramref name="key"/> with "#0" replaced by <paramref name="number"/> when given.</summary>
    public static string Get(string key, string? number = null)
    {
        var para = number is null ? null : new[] { number };
        var text = lookup?.Invoke(key, para);
        if (!string.IsNullOrEmpty(text)) return text;
        var builtin = Builtin.TryGetValue(key, out var found) ? found : key;
        return number is null ? builtin : builtin.Replace("#0", number, StringComparison.Ordinal);
    }
}
