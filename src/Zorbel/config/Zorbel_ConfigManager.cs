using System.Text.Json;
using Zorbel.Engine.Core;

namespace Zorbel.Config;

/// <summary>
/// The game's tunable tables, read from their text resources on first use and kept for the life
/// of the process. A missing or malformed table is logged and answered with an empty one, which
/// the next call tries to read again.
/// </summary>
public static class Zorbel_ConfigManager
{
    private static List<string> bossLv { get => BossLvSlot.Value; set => BossLvSlot.Value = value; }
    private static readonly ContextSlot<List<string>> BossLvSlot = new(static () => new());
    private static HashSet<string> bossLvSet { get => BossLvSetSlot.Value; set => BossLvSetSlot.Value = value; }
    private static readonly ContextSlot<HashSet<string>> BossLvSetSlot = new(static () => new());
    private static HashSet<int> bossLvNumbers { get => BossLvNumbersSlot.Value; set => BossLvNumbersSlot.Value = value; }
    private static readonly ContextSlot<HashSet<int>> BossLvNumbersSlot = new(static () => new());
    private static Zorbel_Str_gameSystemConfig? gameSystemConfig { get => GameSystemConfigSlot.Value; set => GameSystemConfigSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_Str_gameSystemConfig?> GameSystemConfigSlot = new();
    private static List<Zorbel_Str_shopConfig> shopConfig { get => ShopConfigSlot.Value; set => ShopConfigSlot.Value = value; }
    private static readonly ContextSlot<List<Zorbel_Str_shopConfig>> ShopConfigSlot = new(static () => new());
    private static Zorbel_Str_successBoxConfig? successBoxConfig { get => SuccessBoxConfigSlot.Value; set => SuccessBoxConfigSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_Str_successBoxConfig?> SuccessBoxConfigSlot = new();

    /// <summary>Where the text comes from; tests count and replace the reads.</summary>
    internal static Func<string, string?> loadText { get => LoadTextSlot.Value; set => LoadTextSlot.Value = value; }
    private static readonly ContextSlot<Func<string, string?>> LoadTextSlot = new(Zorbel_TextSource.Load);

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>Drops every table read, so the next call reads its text again (tools that feed other texts).</summary>
    internal static void Forget()
    {
        bossLv = new List<string>();
        bossLvSet = new HashSet<string>();
        gameSystemConfig = null;
        shopConfig = new List<Zorbel_Str_shopConfig>();
        successBoxConfig = null;
    }

    public static List<string> GetBossLv()
    {
        if (bossLv.Count > 0) return bossLv;
        bossLv = Read<List<string>>("config/bossLv") ?? new List<string>();
        bossLvSet = new HashSet<string>(bossLv);
        // The map asks for every level it shows while it scrolls: numbers answer without making texts.
        bossLvNumbers = new HashSet<int>();
        foreach (var text in bossLvSet)
            if (int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)
                && n.ToString(System.Globalization.CultureInfo.InvariantCulture) == text)
                bossLvNumbers.Add(n);
        return bossLv;
    }

    public static bool JudgeIsBossLv(int lv)
    {
        GetBossLv();
        return bossLvNumbers.Contains(lv);
    }

    public static Zorbel_Str_gameSystemConfig GetGameSystemConfig()
    {
        gameSystemConfig ??= Read<Zorbel_Str_gameSystemConfig>("config/gameSystemConfig");
        return gameSystemConfig ?? new Zorbel_Str_gameSystemConfig();
    }

    public static List<Zorbel_Str_shopConfig> GetShopConfig()
    {
        if (shopConfig.Count > 0) return shopConfig;
        shopConfig = Read<List<Zorbel_Str_shopConfig>>("config/shopConfig") ?? new List<Zorbel_Str_shopConfig>();
        return shopConfig;
    }

    public static Zorbel_Str_successBoxConfig GetSuccessBoxConfig()
    {
        successBoxConfig ??= Read<Zorbel_Str_successBoxConfig>("config/successBoxConfig");
        return successBoxConfig ?? new Zorbel_Str_successBoxConfig();
    }

    private static T? Read<T>(string path) where T : class
    {
        var text = loadText(path);
        if (text is null)
        {
            Log.Error("配置缺失: " + path);
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Error("配置解析失败: " + path + " " + e.Message);
            return null;
        }
    }
}
