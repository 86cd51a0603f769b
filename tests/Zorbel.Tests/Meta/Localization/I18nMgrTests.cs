/*
 * Checks how the game picks its language and turns text keys into strings, label texts and
 * sprites. Boot starts the whole game on a headless host with a chosen system language, and the
 * tests then query the static Zorbel_i18nMgr or attach label and sprite components to new objects.
 * The manager keeps its language and its registered components in static state, so each test that
 * depends on them boots first. The Fill tests need no host, because they work only on the strings
 * passed in.
 */
using Zorbel.App;
using Zorbel.Board;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Device;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Testing;
using Zorbel.Engine.Ui;
using Zorbel.Meta;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Meta.Localization;

public class I18nMgrTests
{
    /// <summary>
    /// Sets the override variable first, since a null value also clears one left by an earlier
    /// test, and uses a fresh data folder so that no stored language choice applies. Both must be
    /// in place before ZorbelStartup runs. The caller owns the returned host and disposes it.
    /// </summary>
    private static HeadlessHost Boot(string systemLanguage, string? forced = null)
    {
        Zorbel.Engine.Core.HostEnvironment.Set(LanguageChoice.OverrideVariable, forced);
        GameBoot.UseFreshDataFolder();
        Log.WriteToConsole = false;
        var host = new HeadlessHost(device: new DeviceInfo { SystemLanguage = systemLanguage, DeviceModel = "Test", Platform = PlatformKind.LinuxDesktop });
        ZorbelStartup.Run(host.Runtime);
        return host;
    }

    /// <summary>
    /// Both Chinese variants give zh with code 0. Japanese and an unknown language fall back to en
    /// with code 1, the same as English.
    /// </summary>
    [Theory]
    [InlineData("ChineseSimplified", "zh", 0)]
    [InlineData("ChineseTraditional", "zh", 0)]
    [InlineData("Japanese", "en", 1)]
    [InlineData("English", "en", 1)]
    [InlineData("Unknown", "en", 1)]
    public void The_language_follows_the_system_language(string system, string expected, int langue)
    {
        using var host = Boot(system);
        Assert.Equal(langue, Zorbel_Func.GetCurLangue());
        // The language is read only after checkInit, because reading the property alone is not
        // relied on to load anything.
        Zorbel_i18nMgr.checkInit();
        Assert.Equal(expected, Zorbel_i18nMgr.language);
    }

    [Fact]
    public void An_environment_variable_forces_the_language()
    {
        try
        {
            using var host = Boot("English", forced: "zh");
            Assert.Equal("金币不足！", Zorbel_i18nMgr.getString("goldNotEnought"));
            Assert.Equal(0, Zorbel_Func.GetCurLangue());
        }
        finally
        {
            // The override outlives the host, so it is cleared even when an assertion fails;
            // otherwise it could force Chinese on other tests.
            Zorbel.Engine.Core.HostEnvironment.Set(LanguageChoice.OverrideVariable, null);
        }
    }

    [Fact]
    public void Code_gets_its_text_before_any_label_has_shown_and_an_empty_text_for_a_missing_key()
    {
        using var host = Boot("ChineseSimplified");
        Assert.Equal("暂时没有视频，请稍后再试", Zorbel_i18nMgr.getString("videoFaild"));
        // A missing key gives empty text from getString, but getLabel returns the key itself, so a
        // label with no translation stays visible.
        Assert.Equal("", Zorbel_i18nMgr.getString("noSuchKey"));
        Assert.Equal("noSuchKey", Zorbel_i18nMgr.getLabel("noSuchKey"));
        Assert.Equal("得分：1200", Zorbel_i18nMgr.getString("over_score", ["1200"]));
    }

    /// <summary>
    /// Filling stops at the first empty parameter: with an empty first one, #1 stays as well
    /// although "5" was given for it. A filled index replaces all its occurrences, so #0 gives 1200
    /// twice. Placeholders without a parameter stay as they are.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1200", "5" }, "1200 points, 5 stars, 1200 again")]
    [InlineData(new[] { "", "5" }, "#0 points, #1 stars, #0 again")]
    [InlineData(new[] { "1200", "" }, "1200 points, #1 stars, 1200 again")]
    [InlineData(new[] { "1200" }, "1200 points, #1 stars, 1200 again")]
    [InlineData(new string[0], "#0 points, #1 stars, #0 again")]
    public void Placeholders_are_filled_in_order_until_an_empty_parameter(string[] para, string expected) =>
        Assert.Equal(expected, Zorbel_i18nMgr.Fill("#0 points, #1 stars, #0 again", para));

    /// <summary>
    /// Unlike an empty string, null does not stop the filling: #0 becomes nothing and #1 still
    /// becomes 5.
    /// </summary>
    [Fact]
    public void A_null_parameter_leaves_its_placeholder_empty() =>
        Assert.Equal(" points, 5 stars", Zorbel_i18nMgr.Fill("#0 points, #1 stars", [null, "5"]));

    [Fact]
    public void A_label_shows_its_text_follows_a_language_change_and_unregisters_when_destroyed()
    {
        using var host = Boot("English");
        var go = new GameObject("title");
        go.AddComponent<Text>();
        var label = go.AddComponent<Zorbel_i18nLabel>();
        label.i8n_string = "winTitle";
        // The key was set before the label's first frame, so one step is needed to show its text.
        // The later changes are read without a step.
        host.Step();
        Assert.Equal("Level Clear!", go.GetComponent<Text>()!.Value);

        Zorbel_i18nMgr.setLanguage("zh");
        Assert.Equal("过关啦！", go.GetComponent<Text>()!.Value);
        label.init("over_score", ["88"]);
        Assert.Equal("得分：88", go.GetComponent<Text>()!.Value);
        label.I18n_string = "missingKey";
        Assert.Equal("missingKey", go.GetComponent<Text>()!.Value);

        GameObject.Destroy(go);
        // Destruction takes effect with the next frame, and only then must the label have left
        // labelArr.
        host.Step();
        Assert.DoesNotContain(label, Zorbel_i18nMgr.labelArr);
    }

    /// <summary>
    /// The language name changes to fr even though it has no table, while the texts of the table
    /// already loaded stay in use.
    /// </summary>
    [Fact]
    public void A_missing_table_changes_nothing()
    {
        using var host = Boot("English");
        Zorbel_i18nMgr.checkInit();
        Zorbel_i18nMgr.setLanguage("fr");
        Assert.Equal("fr", Zorbel_i18nMgr.language);
        Assert.Equal("Not enough coins!", Zorbel_i18nMgr.getString("goldNotEnought"));
    }

    [Fact]
    public void An_image_takes_the_localized_sprite_and_its_size_and_a_missing_one_leaves_the_widget()
    {
        using var host = Boot("English");
        var texture = new TextureData("RuVa_bombName", 120, 40);
        // The sprite is looked up under a path that contains the language, so the texture is
        // registered in the en folder to match the booted language.
        host.Runtime.Resources.Register("Zorbel/i18n/res/sprite/en/RuVa_bombName", () => texture);
        var go = new GameObject("name", null);
        go.AddRect();
        var image = go.AddComponent<Image>();
        var sprite = go.AddComponent<Zorbel_i18nSprite>();
        sprite.I18n_string = "RuVa_bombName";
        Assert.Equal((120, 40), (image.Sprite!.Width, image.Sprite.Height));
        Assert.Equal(new System.Numerics.Vector2(120, 40), go.Rect!.SizeDelta);
        Assert.Contains(sprite, Zorbel_i18nMgr.spriteArr);

        var shown = image.Sprite;
        sprite.I18n_string = "RuVa_nothing";
        // No sprite exists for the second key, so the image must keep the same sprite object
        // instead of going blank.
        Assert.Same(shown, image.Sprite);
    }
}
