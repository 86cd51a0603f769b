using System.Globalization;
using System.Text.Json;
using Zorbel.Engine.Core;
using Zorbel.Framework;

namespace Zorbel.Meta;

/// <summary>
/// The tutorial table ("config/guideData") and the completion record ("guide": cookie → done).
/// A tutorial that explains an element is also filed under the first level that holds the element,
/// found in the level files while the table loads, so the level start shows it there.
/// </summary>
public static class Zorbel_elementGuideData
{
    public const string StorageKey = "guide";
    public const string DataPath = "config/guideData";

    /// <summary>The parsed table by tutorial key.</summary>
    public static Dictionary<string, Zorbel_Stct_guideInfo> guideInfo { get => GuideInfoSlot.Value; set => GuideInfoSlot.Value = value; }
    private static readonly ContextSlot<Dictionary<string, Zorbel_Stct_guideInfo>> GuideInfoSlot = new(static () => new(StringComparer.Ordinal));

    /// <summary>The completion record: cookie → done.</summary>
    public static Dictionary<string, bool> guideStatue { get => GuideStatueSlot.Value; set => GuideStatueSlot.Value = value; }
    private static readonly ContextSlot<Dictionary<string, bool>> GuideStatueSlot = new(static () => new(StringComparer.Ordinal));

    /// <summary>Cookies completed together with an entry's own, for level tutorials that explain several elements at once.</summary>
    private static Dictionary<Zorbel_Stct_guideInfo, List<string>> SharedCookies => SharedCookiesSlot.Value;
    private static readonly ContextSlot<Dictionary<Zorbel_Stct_guideInfo, List<string>>> SharedCookiesSlot = new(static () => new Dictionary<Zorbel_Stct_guideInfo, List<string>>(ReferenceEqualityComparer.Instance));

    /// <summary>Where text resources come from; tests replace the reads.</summary>
    internal static Func<string, string?> loadText { get => LoadTextSlot.Value; set => LoadTextSlot.Value = value; }
    private static readonly ContextSlot<Func<string, string?>> LoadTextSlot = new(Zorbel_TextSource.Load);

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = false };

    /// <summary>Loads the table and the completion record; a fresh install stores every cookie as not done.</summary>
    public static void OnInit()
    {
        guideInfo = Parse(loadText(DataPath));
        SharedCookies.Clear();
        FileElementTutorials();
        var stored = TamselSDK_StorageMgr.GetInstance().GetObject(StorageKey, new Dictionary<string, bool>());
        guideStatue = new Dictionary<string, bool>(stored ?? new Dictionary<string, bool>(), StringComparer.Ordinal);
        if (guideStatue.Count == 0)
        {
            foreach (var cookie in AllCookies()) guideStatue[cookie] = false;
            Save();
        }
    }

    /// <summary>The tutorial of <paramref name="lv"/>, or null when the table lacks it or its cookie is done.</summary>
    public static Zorbel_Stct_guideInfo? getCurLvGuideInfo(string lv)
    {
        if (!guideInfo.TryGetValue(lv, out var entry)) return null;
        return guideStatue.TryGetValue(entry.cookie, out var done) && done ? null : entry;
    }

    /// <summary>Marks the cookie of <paramref name="lv"/> (and any it shares a level with) done and stores the record.</summary>
    public static void finishCurLvGuideInfo(string lv)
    {
        if (!guideInfo.TryGetValue(lv, out var entry)) return;
        guideStatue[entry.cookie] = true;
        if (SharedCookies.TryGetValue(entry, out var shared))
            foreach (var cookie in shared) guideStatue[cookie] = true;
        Save();
    }

    /// <summary>The tutorial <paramref name="key"/> exists and is still to show.</summary>
    public static bool isPending(string key) => getCurLvGuideInfo(key) is not null;

    /// <summary>Every tutorial shows again ("Replay tutorials"): every cookie back to not done.</summary>
    public static void ResetAll()
    {
        foreach (var cookie in AllCookies()) guideStatue[cookie] = false;
        foreach (var cookie in guideStatue.Keys.ToList()) guideStatue[cookie] = false;
        Save();
        Log.Info("tutorials reset: every tutorial shows again");
    }

    private static void Save()
    {
        var storage = TamselSDK_StorageMgr.GetInstance();
        storage.SetObject(StorageKey, new Dictionary<string, bool>(guideStatue));
    }

    private static IEnumerable<string> AllCookies()
    {
        foreach (var entry in guideInfo.Values)
            if (entry.cookie.Length > 0) yield return entry.cookie;
    }

    /// <summary>The table; an entry that does not read is logged and left out, a missing or broken file gives an empty table.</summary>
    internal static Dictionary<string, Zorbel_Stct_guideInfo> Parse(string? text)
    {
        var table = new Dictionary<string, Zorbel_Stct_guideInfo>(StringComparer.Ordinal);
        if (text is null)
        {
            Log.Error("配置缺失: " + DataPath + " (no tutorials are shown)");
            return table;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error(DataPath + " is not a JSON object (no tutorials are shown)");
                return table;
            }
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var entry = ReadEntry(member);
                if (entry is not null) table[member.Name] = entry;
            }
        }
        catch (JsonException e)
        {
            Log.Error(DataPath + " is not JSON (" + e.Message + "); no tutorials are shown");
        }
        return table;
    }

    private static Zorbel_Stct_guideInfo? ReadEntry(JsonProperty member)
    {
        try
        {
            var entry = member.Value.Deserialize<Zorbel_Stct_guideInfo>(Options);
            if (entry is null || entry.cookie.Length == 0)
            {
                Log.Error(DataPath + ": tutorial '" + member.Name + "' has no cookie and is left out");
                return null;
            }
            return entry;
        }
        catch (JsonException e)
        {
            Log.Error(DataPath + ": tutorial '" + member.Name + "' does not read (" + e.Message + ") and is left out");
            return null;
        }
    }

    /// <summary>
    /// Files each element tutorial under the first level that holds its element. Two step-through
    /// tutorials on one level become one panel with both tutorials' steps; a level that already
    /// has an in-game tutorial passes the element tutorial to the next level without one.
    /// </summary>
    private static void FileElementTutorials()
    {
        var byElement = new List<(string Key, Zorbel_Stct_guideInfo Entry)>();
        foreach (var (key, entry) in guideInfo)
            if (entry.element.Length > 0) byElement.Add((key, entry));
        if (byElement.Count == 0) return;
        var firstLevels = Zorbel_GuideFirstLevels.Find(byElement.Select(e => e.Entry.element).Distinct().ToList(), loadText);
        foreach (var (key, entry) in byElement.OrderBy(e => firstLevels.GetValueOrDefault(e.Entry.element, int.MaxValue)))
        {
            if (!firstLevels.TryGetValue(entry.element, out var level))
            {
                Log.Info("tutorial '" + key + "': no level holds '" + entry.element + "' yet");
                continue;
            }
            File(key, entry, level);
        }
    }

    private static void File(string key, Zorbel_Stct_guideInfo entry, int level)
    {
        for (var at = level; ; at++)
        {
            var levelKey = at.ToString(CultureInfo.InvariantCulture);
            if (!guideInfo.TryGetValue(levelKey, out var held))
            {
                guideInfo[levelKey] = entry;
                if (at != level) Log.Warning("tutorial '" + key + "' moves from level " + level + " to " + at + ": level " + level + " has an in-game tutorial");
                return;
            }
            if (!held.isGuideInGame && !entry.isGuideInGame)
            {
                guideInfo[levelKey] = Merge(held, entry);
                return;
            }
        }
    }

    /// <summary>One panel with the steps of both: the first's cookie, completing the second's too.</summary>
    private static Zorbel_Stct_guideInfo Merge(Zorbel_Stct_guideInfo first, Zorbel_Stct_guideInfo second)
    {
        var merged = new Zorbel_Stct_guideInfo
        {
            cookie = first.cookie,
            element = first.element,
            desKey = PadSteps(first).Concat(PadSteps(second)).ToList(),
            imgUrl = StepAnimations(first).Concat(StepAnimations(second)).ToList(),
            nameKey = first.nameKey.Concat(second.nameKey).ToList(),
            coverInfoEffect = first.coverInfoEffect,
            coverInfoSke = first.coverInfoSke,
            eventFrame1Ske = first.eventFrame1Ske,
        };
        var shared = new List<string> { second.cookie };
        if (SharedCookies.TryGetValue(first, out var before)) shared.AddRange(before);
        if (SharedCookies.TryGetValue(second, out var theirs)) shared.AddRange(theirs);
        SharedCookies[merged] = shared;
        return merged;
    }

    private static IEnumerable<string> StepAnimations(Zorbel_Stct_guideInfo e) => e.imgUrl.Count > 0 ? e.imgUrl : [""];

    private static IEnumerable<string> PadSteps(Zorbel_Stct_guideInfo e)
    {
        for (var i = 0; i < e.stepCount; i++) yield return i < e.desKey.Count ? e.desKey[i] : "";
    }
}
