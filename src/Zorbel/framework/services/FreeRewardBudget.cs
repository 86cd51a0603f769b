using System.Globalization;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// The desktop edition's daily allowance of free rewards: a desktop has no video network, so each
/// rewarded-video kind pays out <see cref="TamselSDK_ConfigData.freeRewardsPerDay"/> times per local
/// calendar day and then refuses until tomorrow. The counts are stored with the day they belong to;
/// a clock set back to an earlier day keeps counting against the latest day seen, so it earns nothing.
/// </summary>
public sealed class FreeRewardBudget
{
    public const string StorageKey = "freeRewardBudget";

    /// <summary>Raised after a free reward was spent or a new day restored the allowance.</summary>
    public const string ON_FREE_REWARD_CHANGE = "ON_FREE_REWARD_CHANGE";

    /// <summary>The allowance of <see cref="TamselSDK_ConfigData.freeRewardsPerDay"/> that means "no limit".</summary>
    public const int Unlimited = -1;

    /// <summary>The stored form: the local day ("yyyy-MM-dd") and how many of each kind were used on it.</summary>
    public sealed class Record
    {
        public string day { get; set; } = "";
        public Dictionary<string, int> used { get; set; } = new(StringComparer.Ordinal);
    }

    /// <summary>The kind a video topic pays for; null for a topic outside the budget.</summary>
    public static FreeRewardKind? KindOf(string topic) => topic switch
    {
        "Revive" => FreeRewardKind.Revive,
        "GetTenBall" => FreeRewardKind.TenBalls,
        "BuyProp" => FreeRewardKind.Booster,
        "ShopGetGold" => FreeRewardKind.ShopOffer,
        "StarBox" or "GameGift" => FreeRewardKind.DoubledReward,
        _ => null,
    };

    /// <summary>Free rewards of one kind per day; <see cref="Unlimited"/> (or any negative) for no limit.</summary>
    public int perDay => TamselSDK_ConfigData.freeRewardsPerDay;

    public bool isUnlimited => perDay < 0;

    /// <summary>How many rewards of <paramref name="kind"/> are left today (int.MaxValue without a limit).</summary>
    public int left(FreeRewardKind kind)
    {
        if (isUnlimited) return int.MaxValue;
        var record = current(out _);
        return Math.Max(0, perDay - usedOf(record, kind));
    }

    /// <summary>Takes one reward of <paramref name="kind"/> from today's allowance; false (and nothing taken) when it is used up.</summary>
    public bool trySpend(FreeRewardKind kind)
    {
        if (isUnlimited) return true;
        var record = current(out var renewed);
        var used = usedOf(record, kind);
        if (used >= perDay)
        {
            if (renewed) store(record);
            return false;
        }
        record.used[kind.ToString()] = used + 1;
        store(record);
        TamselSDK_EventCenter.GetInstance().EventTrigger(ON_FREE_REWARD_CHANGE);
        return true;
    }

    private static int usedOf(Record record, FreeRewardKind kind) =>
        record.used.TryGetValue(kind.ToString(), out var n) ? Math.Max(0, n) : 0;

    /// <summary>The record for today: a later day than the stored one starts afresh; an earlier one (a clock set back) keeps the stored day.</summary>
    private static Record current(out bool renewed)
    {
        renewed = false;
        var today = TamselSDK_TimeTool.LocalDay(TamselSDK_TimeTool.GetTimeStamp());
        var record = TamselSDK_StorageMgr.GetInstance().GetObject(StorageKey, new Record());
        record.used ??= new Dictionary<string, int>(StringComparer.Ordinal);
        if (DateOnly.TryParseExact(record.day, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
        {
            if (today <= day) return record;
        }
        else if (record.day.Length > 0)
            Log.Warning($"free reward budget: stored day '{record.day}' is not a date; today starts afresh");
        renewed = true;
        return new Record { day = today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) };
    }

    private static void store(Record record) => TamselSDK_StorageMgr.GetInstance().SetObject(StorageKey, record);
}
