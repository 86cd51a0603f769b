/*
 * Checks how the config tables are loaded, cached and recovered after bad text, and which paths
 * the text source accepts. The tests swap the static Zorbel_ConfigManager.loadText to count reads
 * or to feed their own text. GameBoot.Start comes first, and the expected reads hold only if no
 * table is cached at that point.
 */
using Zorbel.Meta;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Play;

public class ConfigTests
{
    [Fact]
    public void Tables_are_read_once_and_boss_levels_come_from_the_boss_list()
    {
        using var host = GameBoot.Start();
        var reads = new List<string>();
        // Records the path and passes it on to the real source, so the tables hold their real
        // contents while the reads are counted.
        Zorbel_ConfigManager.loadText = path =>
        {
            reads.Add(path);
            return Zorbel_TextSource.Load(path);
        };
        var bosses = Zorbel_ConfigManager.GetBossLv();
        Assert.Contains("10", bosses);
        foreach (var lv in new[] { 9, 10, 11, 2160 }) Assert.Equal(bosses.Contains(lv.ToString()), Zorbel_ConfigManager.JudgeIsBossLv(lv));
        Assert.InRange(Zorbel_ConfigManager.GetGameSystemConfig().giveBallNum, 1, 10);
        Assert.Contains(Zorbel_ConfigManager.GetShopConfig(), row => row.spendType == "video" && row.getAward["gold"] > 0);
        Assert.True(Zorbel_ConfigManager.GetSuccessBoxConfig().starTarget > 0);
        Zorbel_ConfigManager.GetBossLv();
        Zorbel_ConfigManager.GetGameSystemConfig();
        Zorbel_ConfigManager.GetShopConfig();
        Zorbel_ConfigManager.GetSuccessBoxConfig();
        // The getters ran at least twice, yet each path appears once, in order of first use;
        // JudgeIsBossLv added no read of its own.
        Assert.Equal(new[] { "config/bossLv", "config/gameSystemConfig", "config/shopConfig", "config/successBoxConfig" }, reads);
    }

    [Fact]
    public void A_missing_or_malformed_table_gives_an_empty_one_and_is_read_again_later()
    {
        using var host = GameBoot.Start();
        var text = "not json";
        // The lambda captures the variable, not its value, so assigning text below changes what
        // the next read returns.
        Zorbel_ConfigManager.loadText = _ => text;
        Assert.Empty(Zorbel_ConfigManager.GetBossLv());
        Assert.False(Zorbel_ConfigManager.JudgeIsBossLv(10));
        Assert.Equal(0, Zorbel_ConfigManager.GetGameSystemConfig().giveBallNum);
        text = "[\"10\"]";
        // Passes only if the failed parse was not cached: the table is read again and now holds
        // "10".
        Assert.True(Zorbel_ConfigManager.JudgeIsBossLv(10));
    }

    [Fact]
    public void Text_resources_never_leave_the_resource_folder()
    {
        // Shows that a good path loads, so the nulls below come from the paths themselves: one
        // climbs out, one is absolute, and one names a missing file inside the folder.
        Assert.NotNull(Zorbel_TextSource.Load("config/level/1"));
        Assert.Null(Zorbel_TextSource.Load("../Zorbel.dll"));
        Assert.Null(Zorbel_TextSource.Load("/etc/passwd"));
        Assert.Null(Zorbel_TextSource.Load("config/level/99"));
    }
}
