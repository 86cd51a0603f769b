/*
 * Checks how the resource manager finds, copies and delivers assets. Templates are registered in
 * memory under the path that PathOf builds, while text assets come from files in a temporary
 * folder added to the runtime's resources. Immediate loads return the asset or null; background
 * loads deliver through a callback once the host is stepped. The tests need a started host, since
 * the registrations go to Runtime.Current.
 */
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Framework;
using Zorbel.Tests.Engine.Assets;

namespace Zorbel.Tests.Framework.Resources;

public class ResMgrTests
{
    /// <summary>
    /// Marks a panel with a title, so a test can see that a copy carries the component's field
    /// values and not just its type.
    /// </summary>
    public sealed class PanelMark : Component
    {
        public string title = "";
    }

    private static TamselSDK_ResMgr Res => TamselSDK_ResMgr.GetInstance();

    /// <summary>
    /// The builder runs on the template object itself, so the title is set there and copies receive
    /// it from the template.
    /// </summary>
    private static void RegisterPanel(string name = "pausePanel") =>
        Runtime.Current!.Resources.RegisterTemplate(TamselSDK_ResMgr.PathOf("prefab/layer/" + name), t => t.AddComponent<PanelMark>().title = name);

    [Fact]
    public void A_template_load_with_copy_gives_a_new_object_each_time_without_copy_the_template()
    {
        using var host = GameBoot.Start();
        RegisterPanel();
        // Without the copy flag the manager hands out the shared template, which belongs to no
        // scene. Changing it would affect later copies.
        var template = Res.Load<GameObject>("prefab/layer/pausePanel");
        var first = Res.Load<GameObject>("prefab/layer/pausePanel", true);
        var second = Res.Load<GameObject>("prefab/layer/pausePanel", true);
        Assert.NotNull(template);
        Assert.Same(template, Res.Load<GameObject>("prefab/layer/pausePanel"));
        Assert.NotSame(first, second);
        Assert.NotSame(template, first);
        Assert.Same(host.Runtime.Scenes.ActiveScene, first!.Scene);
        Assert.Null(template.Scene);

        // Asking for a component type copies the whole object and returns the component on the
        // copy, so its title matches but the instance differs from the template's.
        var mark = Res.Load<PanelMark>("prefab/layer/pausePanel", true);
        Assert.Equal("pausePanel", mark!.title);
        Assert.NotSame(template.GetComponent<PanelMark>(), mark);
    }

    [Fact]
    public void A_text_asset_is_never_copied_and_folders_follow_the_game_and_framework_names()
    {
        using var host = GameBoot.Start();
        using var temp = new TempFolder();
        temp.Write("Zorbel/sample/sampleTable.json", "[5,10]");
        temp.Write("TamselSDK/config/sdk.txt", "sdk");
        host.Runtime.Resources.AddTextFolder(temp.Path);

        var config = Res.Load<TextAsset>("sample/sampleTable", true);
        // The copy flag is true in both calls, yet the same instance comes back, as text assets
        // are shared.
        Assert.Same(config, Res.Load<TextAsset>("sample/sampleTable", true));
        Assert.Equal("[5,10]", config!.Text);
        // The second argument is the copy flag and the third selects the TamselSDK folder. Without
        // the third, the same name is looked up under Zorbel and gives null.
        Assert.Equal("sdk", Res.Load<TextAsset>("config/sdk", false, true)!.Text);
        Assert.Null(Res.Load<TextAsset>("config/sdk"));
        Assert.Same(config, Res.LoadByPath<TextAsset>("Zorbel/sample/sampleTable"));
        Assert.Equal(new[] { "[5,10]" }, Res.LoadAll<TextAsset>("sample").Select(a => a.Text));
    }

    [Fact]
    public void Immediate_loads_of_nothing_give_null_silently_and_escaping_names_are_refused()
    {
        using var host = GameBoot.Start();
        using var log = new LogCapture();
        Assert.Null(Res.Load<GameObject>("prefab/layer/none", true));
        Assert.Empty(log.Lines);
        // Both loads return null, but a name climbing out of the folder also logs an error, unlike
        // a name that is merely missing.
        Assert.Null(Res.Load<TextAsset>("../../etc/passwd"));
        Assert.True(log.Has(LogLevel.Error, "refused"));
    }

    [Fact]
    public void Background_loads_call_back_on_the_main_thread_or_warn_and_never_call_back()
    {
        using var host = GameBoot.Start();
        using var log = new LogCapture();
        using var temp = new TempFolder();
        temp.Write("Zorbel/config/loadProbe.json", "{}");
        host.Runtime.Resources.AddTextFolder(temp.Path);
        RegisterPanel();

        var results = new List<object?>();
        Res.LoadAsync<TextAsset>("config/loadProbe", a => results.Add(a));
        Res.LoadAsync<GameObject>("prefab/layer/pausePanel", a => results.Add(a), true);
        // The path exists but holds a template, not text. The callback still runs, with null,
        // which is recorded as a string to tell it apart from the other results.
        Res.LoadAsync<TextAsset>("prefab/layer/pausePanel", a => results.Add(a ?? (object)"wrong type"));
        Res.LoadAsync<TextAsset>("config/none", a => results.Add(a));
        Res.LoadAsyncByPath<TextAsset>("Zorbel/config/none", a => results.Add(a));
        Assert.Empty(results);

        // The missing ones answer with their warnings, maybe after the found ones; none calls back.
        Assert.True(Background.StepUntil(host, () => results.Count == 3
            && log.Has(LogLevel.Warning, "config/none资源路径不存在 加载失败") && log.Lines.Any(l => l.Text == "资源路径不存在 加载失败")));
        // Five loads were started and three call back: the text, the panel copy and the wrong
        // type. The extra frames would let a late callback from the two missing ones show up.
        host.Step(3);
        Assert.Equal(3, results.Count);
        Assert.Contains(results, r => r is TextAsset { Text: "{}" });
        var copy = Assert.Single(results.OfType<GameObject>());
        Assert.NotNull(copy.Scene);
        Assert.Contains("wrong type", results);
    }
}
