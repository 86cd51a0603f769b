/*
 * Guards the Chinese and English text tables: same keys, no blanks, the right script and matching
 * placeholders. TextTables loads the tables from the build output, and the required keys come from
 * GameTextKeys together with a regex scan of the source tree. The scan catches keys written as
 * literals in code or configuration, while the hand-kept list also covers keys that no pattern
 * finds.
 */
using System.Text.RegularExpressions;

namespace Zorbel.Tests.Content.I18n;

public partial class TextTableTests
{
    [Fact]
    public void Every_key_the_game_asks_for_is_in_both_tables()
    {
        // Misses are collected over both languages, so one failure lists them all.
        var missing = new List<string>();
        foreach (var language in TextTables.Languages)
        {
            var table = TextTables.Load(language);
            foreach (var key in GameTextKeys.All.Concat(KeysUsedInSource()))
                if (!table.ContainsKey(key)) missing.Add(language + ": " + key);
        }
        Assert.True(missing.Count == 0, "missing texts:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Both_tables_hold_the_same_keys_and_no_text_is_blank()
    {
        var zh = TextTables.Load("zh");
        var en = TextTables.Load("en");
        Assert.Equal(zh.Keys.Order(StringComparer.Ordinal), en.Keys.Order(StringComparer.Ordinal));
        foreach (var (key, text) in zh.Concat(en)) Assert.False(string.IsNullOrWhiteSpace(text), key + " is blank");
    }

    [Fact]
    public void Each_text_is_written_in_its_own_language()
    {
        foreach (var (key, text) in TextTables.Load("zh"))
            Assert.True(HanCharacter().IsMatch(text), $"zh {key} has no Chinese: {text}");
        foreach (var (key, text) in TextTables.Load("en"))
        {
            Assert.False(HanCharacter().IsMatch(text), $"en {key} holds Chinese: {text}");
            // Full-width exclamation mark, comma and colon. They are not ideographs, so the check
            // above does not catch them.
            Assert.False(text.Contains('\uFF01') || text.Contains('\uFF0C') || text.Contains('\uFF1A'), $"en {key} uses full-width punctuation");
        }
    }

    [Fact]
    public void Placeholders_match_between_the_languages()
    {
        var zh = TextTables.Load("zh");
        var en = TextTables.Load("en");
        // The count is turned into indices from zero: a count of 1 requires #0 in both texts.
        foreach (var (key, count) in GameTextKeys.WithParameters)
            for (var i = 0; i < count; i++)
                Assert.True(zh[key].Contains("#" + i) && en[key].Contains("#" + i), $"{key} lacks #{i}");
        // Sorting lets the languages place their placeholders in a different order, but the number
        // of uses must agree: #0 twice in one text needs #0 twice in the other.
        foreach (var key in zh.Keys)
            Assert.Equal(Placeholder().Matches(zh[key]).Select(m => m.Value).Order(), Placeholder().Matches(en[key]).Select(m => m.Value).Order());
    }

    [Fact]
    public void The_composed_booster_offer_reads_as_one_sentence()
    {
        // The five-ball offer is the offer text directly followed by a booster's name.
        var zh = TextTables.Load("zh");
        var en = TextTables.Load("en");
        Assert.Equal("额外获得5个球和一个炸弹", zh["fiveBallAddDes"] + zh["RuVa_bombName"]);
        Assert.Equal("Get 5 extra balls and a Bomb", en["fiveBallAddDes"] + en["RuVa_bombName"]);
    }

    /// <summary>Literal keys in the game's code and data: getString / getLabel calls, label keys set in code, tutorial and shop description keys.</summary>
    private static IEnumerable<string> KeysUsedInSource()
    {
        // Scans the repository's sources, not the build output, so the tests must run from
        // somewhere below the solution folder.
        var root = Path.Combine(TextTables.RepositoryRoot(), "src", "Zorbel");
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
            foreach (Match m in KeyInCode().Matches(File.ReadAllText(file)))
                yield return m.Groups["key"].Value;
        var config = Path.Combine(root, "Resources", "config");
        // Without a configuration folder, the keys found in code are the whole result.
        if (!Directory.Exists(config)) yield break;
        foreach (var file in Directory.EnumerateFiles(config, "*", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            foreach (Match m in DescriptionInData().Matches(text)) yield return m.Groups["key"].Value;
            // Works in two steps: from "desKey": ["a", "b"] the first pattern takes the text
            // between the brackets, and the second yields a and b.
            foreach (Match list in DescriptionListInData().Matches(text))
                foreach (Match item in QuotedText().Matches(list.Groups["list"].Value))
                    yield return item.Groups["key"].Value;
        }
    }

    /// <summary>
    /// Both alternatives fill the same group name, which .NET allows, so callers read one group
    /// whichever matched. getString("close") yields close, but a key passed in a variable is not
    /// seen.
    /// </summary>
    [GeneratedRegex(@"(?:getString|getLabel)\(\s*""(?<key>[^""]+)""|I18n_string\s*=\s*""(?<key>[^""]+)""")]
    private static partial Regex KeyInCode();

    /// <summary>
    /// The quote straight after des keeps this from matching desKey, which holds a list and has its
    /// own pattern.
    /// </summary>
    [GeneratedRegex(@"""des""\s*:\s*""(?<key>[^""]+)""")]
    private static partial Regex DescriptionInData();

    [GeneratedRegex(@"""desKey""\s*:\s*\[(?<list>[^\]]*)\]")]
    private static partial Regex DescriptionListInData();

    [GeneratedRegex(@"""(?<key>[^""]+)""")]
    private static partial Regex QuotedText();

    /// <summary>
    /// Matches one character of the main CJK ideograph block, so a single one is enough to count a
    /// text as Chinese.
    /// </summary>
    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex HanCharacter();

    [GeneratedRegex(@"#\d+")]
    private static partial Regex Placeholder();
}
