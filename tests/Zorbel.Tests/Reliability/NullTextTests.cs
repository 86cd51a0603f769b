using Zorbel.Engine.Assets;
using Zorbel.Meta;
using Zorbel.Tests.Results;

namespace Zorbel.Tests.Reliability;

/// <summary>A text table whose every entry is null: texts fall back like missing keys, the scene builds and a won level gets its panel.</summary>
public class NullTextTests
{
    [Fact]
    public void A_table_of_null_texts_still_builds_the_scene_and_the_win_panel()
    {
        var keys = Zorbel_i18nMgr.ReadTexts(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Zorbel", "i18n", "res", "label", "en.json")), "en")!.Keys;
        var nulls = "{" + string.Join(",", keys.Select(k => $"\"{k}\": null")) + ", \"count\": 5}";
        var table = Zorbel_i18nMgr.ReadTexts(nulls, "nulls");
        Assert.NotNull(table);
        Assert.Empty(table);

        // However a null gets into the table, a lookup treats it as a missing key.
        using var scene = new ResultScene();
        Zorbel_i18nMgr.labelData = keys.ToDictionary(k => k, _ => (string)null!);
        foreach (var label in Zorbel_i18nMgr.labelArr.ToArray()) label.ShowText();
        Assert.Equal("", Zorbel_i18nMgr.getString("levelLoadFailed"));
        Assert.Equal("levelLoadFailed", Zorbel_i18nMgr.getLabel("levelLoadFailed"));
        Assert.Equal("fallback", Zorbel_i18nMgr.getStringOr("levelLoadFailed", "fallback"));
        scene.Win();
        scene.Seconds(12);
        Assert.NotEmpty(ResultScene.Ui.panelDic);
    }
}
