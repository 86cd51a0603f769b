/*
 * Covers the data side of the tutorials without opening the game scene: reading the table, filing
 * element tutorials under levels, and keeping the completion record. The table maps keys to
 * entries, while the record maps each entry's cookie to done or pending, so keys that share a
 * cookie share their state. Both live in static state that a boot or OnInit loads again. The tests
 * therefore start a host first, then swap the table or the stored text, and look up keys to see
 * what is still pending.
 */
using System.Text.Json;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Meta.Guide;

/// <summary>The tutorial table and the completion record "guide".</summary>
public class GuideRecordTests
{
    /// <summary>
    /// Reads the record from storage and not from the tutorial data in memory, so it proves that a
    /// change was written. A missing record gives an empty dictionary.
    /// </summary>
    private static Dictionary<string, bool> Stored() =>
        JsonSerializer.Deserialize<Dictionary<string, bool>>(TamselSDK_StorageMgr.GetInstance().GetString(Zorbel_elementGuideData.StorageKey, "{}"))!;

    [Fact]
    public void A_new_install_stores_every_cookie_pending_and_a_completed_one_stays_completed_after_a_restart()
    {
        var folder = GameBoot.UseFreshDataFolder();
        using (var host = GameBoot.StartIn(folder, tutorials: true))
        {
            var stored = Stored();
            var cookies = Zorbel_elementGuideData.guideInfo.Values.Select(e => e.cookie).ToHashSet();
            Assert.Contains("normalBall1", cookies);
            // Keys may share a cookie, so cookies are gathered in a set first, and both sides are
            // sorted because dictionary order means nothing here.
            Assert.Equal(cookies.OrderBy(c => c), stored.Keys.OrderBy(c => c));
            Assert.All(stored.Values, Assert.False);

            Assert.NotNull(Zorbel_elementGuideData.getCurLvGuideInfo("3"));
            Zorbel_elementGuideData.finishCurLvGuideInfo("3");
            Assert.Null(Zorbel_elementGuideData.getCurLvGuideInfo("3"));
            // The call used the level key "3", but the record is written under that entry's
            // cookie, "normalBall2".
            Assert.True(Stored()["normalBall2"]);
            host.Step();
        }
        // The second boot on the same folder has only the stored record to go by: level 3 stays
        // done and level 1 stays pending.
        using (GameBoot.StartIn(folder, tutorials: true))
        {
            Assert.Null(Zorbel_elementGuideData.getCurLvGuideInfo("3"));
            Assert.NotNull(Zorbel_elementGuideData.getCurLvGuideInfo("1"));
            Assert.False(Stored()["normalBall1"]);
        }
    }

    [Fact]
    public void Two_keys_sharing_a_cookie_are_completed_together_and_unknown_keys_give_nothing()
    {
        using var host = GameBoot.Start(tutorials: true);
        // "bomb" and "7" share the cookie "boom", so finishing the first must finish the second,
        // while "8" has its own cookie and stays pending.
        GuideScene.Reload("""{"bomb": {"cookie": "boom"}, "7": {"cookie": "boom"}, "8": {"cookie": "other"}}""");
        Zorbel_elementGuideData.finishCurLvGuideInfo("bomb");
        Assert.Null(Zorbel_elementGuideData.getCurLvGuideInfo("7"));
        Assert.NotNull(Zorbel_elementGuideData.getCurLvGuideInfo("8"));
        Assert.Null(Zorbel_elementGuideData.getCurLvGuideInfo("nope"));
        // Finishing an unknown key has to pass quietly, without an exception.
        Zorbel_elementGuideData.finishCurLvGuideInfo("nope");
        Assert.True(Stored()["boom"]);
    }

    /// <summary>
    /// Text that is not JSON, or whose root is an array, gives an empty table. In the third case
    /// "2" has a number as its cookie and "3" has none, so only "1" is kept.
    /// </summary>
    [Theory]
    [InlineData("{not json", 0)]
    [InlineData("[1, 2]", 0)]
    [InlineData("""{"1": {"cookie": "a"}, "2": {"cookie": 5}, "3": {"isGuideInGame": true}}""", 1)]
    public void A_broken_table_or_entry_is_left_out_and_the_rest_still_works(string table, int entries)
    {
        using var host = GameBoot.Start(tutorials: true);
        GuideScene.Reload(table);
        Assert.Equal(entries, Zorbel_elementGuideData.guideInfo.Count);
    }

    [Fact]
    public void A_damaged_record_means_every_tutorial_is_pending_again()
    {
        using var host = GameBoot.Start(tutorials: true);
        TamselSDK_StorageMgr.GetInstance().SetString(Zorbel_elementGuideData.StorageKey, "{broken");
        // Initialising again makes the tutorial data read the damaged text, as a restart would.
        Zorbel_elementGuideData.OnInit();
        Assert.NotNull(Zorbel_elementGuideData.getCurLvGuideInfo("1"));
        // Parsing succeeds here, so the broken text has been replaced in storage by a fresh
        // record.
        Assert.False(Stored()["normalBall1"]);
    }

    /// <summary>
    /// Four tiny levels in one file. The stone first appears in level 2, the chain and the jewel in
    /// level 3, and level 4 holds nothing that the element table below asks for.
    /// </summary>
    private const string Levels = """
        {"1": {"data": "1,2,3", "num": 10, "rec": [1, 2, 3]},
         "2": {"data": "1,12,1", "num": 10, "rec": [1, 2, 3]},
         "3": {"data": "1,2&51,13", "num": 10, "rec": [1, 2, 3]},
         "4": {"data": "14,2", "num": 10, "rec": [1, 2, 3]}}
        """;

    /// <summary>
    /// "2" is an ordinary in-game tutorial that occupies its level. The others name an element and
    /// carry one text each, so the texts show which tutorials were merged into a card.
    /// </summary>
    private const string ElementTable = """
        {"2": {"cookie": "overlay2", "isGuideInGame": true},
         "metal": {"cookie": "metal", "element": "metal", "desKey": ["m"], "imgUrl": ["metal"]},
         "chain": {"cookie": "chain", "element": "ironChain", "desKey": ["c"], "imgUrl": ["ironChain"]},
         "jewel": {"cookie": "jewel", "element": "jewel", "desKey": ["j"], "imgUrl": ["jewel"]},
         "ice": {"cookie": "ice", "element": "ice", "desKey": ["i"], "imgUrl": ["ice"]}}
        """;

    [Fact]
    public void Element_tutorials_are_filed_under_the_first_level_that_holds_their_element()
    {
        using var host = GameBoot.Start(tutorials: true);
        // Only the first level file exists for this loader; null for other paths ends the supply
        // of levels.
        GuideScene.Reload(ElementTable, path => path == "config/level/1" ? Levels : null);
        var info = Zorbel_elementGuideData.guideInfo;

        // Level 2 has its own in-game tutorial, so the stone's card goes on to level 3, which brings
        // a chain and a jewel: one card with the three steps, the stone's first.
        Assert.Equal("overlay2", info["2"].cookie);
        // Only the first place is fixed, for the stone. The other two texts are sorted before
        // comparing, so their order on the card is not tested.
        Assert.Equal(new[] { "m", "c", "j" }, info["3"].desKey.Take(1).Concat(info["3"].desKey.Skip(1).OrderBy(k => k)));
        Assert.Equal(3, info["3"].stepCount);
        Assert.False(info.ContainsKey("4"));
        // Ice appears on no level: its tutorial is kept under its own key only.
        Assert.DoesNotContain(info, kv => kv.Value.cookie == "ice" && int.TryParse(kv.Key, out _));

        // Finishing the merged card must complete the three tutorials it was built from, each
        // found under its own key, and leave ice pending.
        Zorbel_elementGuideData.finishCurLvGuideInfo("3");
        Assert.Null(Zorbel_elementGuideData.getCurLvGuideInfo("chain"));
        Assert.Null(Zorbel_elementGuideData.getCurLvGuideInfo("jewel"));
        Assert.Null(Zorbel_elementGuideData.getCurLvGuideInfo("metal"));
        Assert.NotNull(Zorbel_elementGuideData.getCurLvGuideInfo("ice"));
    }

    [Fact]
    public void The_shipped_table_finds_a_level_for_every_element_tutorial_and_has_every_text_in_both_languages()
    {
        using var host = GameBoot.Start(tutorials: true);
        var info = Zorbel_elementGuideData.guideInfo;
        // An element tutorial counts as filed when a numeric key holds the same entry or one that
        // shares a text with it, since a merged card is a different entry that carries the texts
        // of its parts.
        foreach (var (key, entry) in info.Where(kv => kv.Value.element.Length > 0))
            Assert.Contains(info, kv => int.TryParse(kv.Key, out _) && (kv.Value == entry || kv.Value.desKey.Intersect(entry.desKey).Any()));
        foreach (var language in new[] { "en", "zh" })
        {
            // The labels are looked up after the switch, because labelData holds the texts of the
            // language in use.
            Zorbel_i18nMgr.setLanguage(language);
            foreach (var key in info.Values.SelectMany(e => e.desKey))
                Assert.True(Zorbel_i18nMgr.labelData.ContainsKey(key), language + " lacks " + key);
        }
        var rig = Zorbel.Engine.Animation.SkeletonDataRegistry.Get(Zorbel.Content.GuideRigs.Name)!;
        // Each imgUrl names an animation in the guide rig, so a misspelt name in the table fails
        // here and not on an open card.
        foreach (var animation in info.Values.SelectMany(e => e.imgUrl)) Assert.NotNull(rig.FindAnimation(animation));
    }
}
