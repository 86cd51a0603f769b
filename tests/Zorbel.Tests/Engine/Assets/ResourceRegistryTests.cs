/*
 * Exercises the runtime's resource registry with files in a temporary folder and with assets made
 * by registered code. A lookup combines a path without extension with the requested type, so one
 * path can hold a sprite and a clip at once. Results are cached, and counters in the makers show
 * how often they ran. The last test loads in the background and steps frames until the work has
 * come back to the main thread.
 */
using Zorbel.Engine.Assets;
using Zorbel.Engine.Audio;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Testing;

namespace Zorbel.Tests.Engine.Assets;

public class ResourceRegistryTests
{
    private sealed class Marker : Component
    {
        public int value;
    }

    /// <summary>
    /// Rows cover parent steps, absolute and drive paths, backslashes, empty and dot segments, a
    /// trailing slash and an empty path.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("config/../../etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("config\\level\\3")]
    [InlineData("C:/Windows/win")]
    [InlineData("config//3")]
    [InlineData("config/./3")]
    [InlineData("config/")]
    [InlineData("")]
    public void Paths_that_could_leave_the_folder_are_refused_with_an_error(string path)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        using var temp = new TempFolder();
        // This file really exists one level above the registered folder, so "../secret" would find
        // something if it were followed.
        temp.Write("secret.txt", "x");
        var resources = host.Runtime.Resources;
        resources.AddTextFolder(System.IO.Path.Combine(temp.Path, "inner"));
        Assert.Null(resources.Load(path));
        // A missing file also loads as null, so the logged error is what proves the path was
        // refused.
        Assert.True(log.Has(LogLevel.Error, "refused"));
    }

    [Fact]
    public void Data_files_resolve_by_path_without_extension_json_before_txt_and_by_type()
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        temp.Write("Zorbel/config/level/3.json", "{\"a\":1}");
        temp.Write("Zorbel/config/level/3.txt", "plain");
        // The file starts with a byte order mark, which must not turn up in the loaded text.
        temp.Write("Zorbel/i18n/zh.txt", "\uFEFF你好");
        var resources = host.Runtime.Resources;
        resources.AddTextFolder(temp.Path);

        var level = resources.Load<TextAsset>("Zorbel/config/level/3");
        Assert.NotNull(level);
        Assert.Equal("3", level.Name);
        Assert.Equal("{\"a\":1}", level.Text);
        Assert.Same(level, resources.Load<TextAsset>("Zorbel/config/level/3"));
        Assert.Equal("你好", resources.Load<TextAsset>("Zorbel/i18n/zh")!.Text);
        // The path exists but holds text, so asking for a sprite gives null instead of a failed
        // cast.
        Assert.Null(resources.Load<Sprite>("Zorbel/config/level/3"));
        Assert.Null(resources.Load<TextAsset>("Zorbel/config/level/4"));
    }

    [Fact]
    public void Code_assets_are_made_once_and_share_paths_by_type()
    {
        using var host = new HeadlessHost();
        var resources = host.Runtime.Resources;
        var builds = 0;
        // Registering only stores the builder. It runs on the first load, and the second load
        // returns the same template, so builds ends at 1.
        resources.RegisterTemplate("Zorbel/prefab/layer/pausePanel", t =>
        {
            builds++;
            t.AddComponent<Marker>().value = 7;
            _ = new GameObject("title", t);
        });
        var texture = new TextureData("t", 4, 4);
        var paints = 0;
        resources.RegisterSprite("Zorbel/image/ballImg/3", () => { paints++; return new Sprite("3", texture, 0, 0, 4, 4); });
        resources.RegisterClip("Zorbel/image/ballImg/3", () => new AudioClip("3", new float[10]));

        var template = resources.Load<GameObject>("Zorbel/prefab/layer/pausePanel");
        Assert.NotNull(template);
        Assert.Equal("pausePanel", template.Name);
        // A template belongs to no scene, so it isn't part of the running game until it is copied.
        Assert.Null(template.Scene);
        Assert.Same(template, resources.Load<GameObject>("Zorbel/prefab/layer/pausePanel"));
        Assert.Equal(1, builds);

        // The copy is a separate object that carries over the component's field value and the
        // child.
        var copy = GameObject.Instantiate(template);
        Assert.NotSame(template, copy);
        Assert.Equal(7, copy.GetComponent<Marker>()!.value);
        Assert.NotNull(copy.Find("title"));

        Assert.Same(resources.Load<Sprite>("Zorbel/image/ballImg/3"), resources.Load<Sprite>("Zorbel/image/ballImg/3"));
        Assert.Equal(1, paints);
        Assert.IsType<AudioClip>(resources.Load<AudioClip>("Zorbel/image/ballImg/3"));
        Assert.Null(resources.Load<TextAsset>("Zorbel/image/ballImg/3"));
    }

    [Fact]
    public void A_failing_maker_logs_and_loads_nothing()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var resources = host.Runtime.Resources;
        // The maker's exception is caught and logged, so the caller sees null, just as for a
        // missing asset.
        resources.Register<string>("broken", () => throw new InvalidOperationException("boom"));
        Assert.Null(resources.Load<string>("broken"));
        Assert.True(log.Has(LogLevel.Error, "making resource 'broken' failed"));
    }

    [Fact]
    public void LoadAll_lists_every_asset_of_the_type_below_a_folder_once_in_path_order()
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        temp.Write("cfg/b.json", "b");
        temp.Write("cfg/a.txt", "a");
        // Shares its path with a.txt once extensions are dropped; the JSON file wins, and the path
        // is listed once.
        temp.Write("cfg/a.json", "a-json");
        temp.Write("cfg/sub/c.txt", "c");
        // "cfgx" begins with the same letters but isn't inside "cfg", so its file must not be
        // listed.
        temp.Write("cfgx/d.txt", "d");
        temp.Write("cfg/e.png", "not data");
        var resources = host.Runtime.Resources;
        resources.AddTextFolder(temp.Path);
        resources.Register<TextAsset>("cfg/code", () => new TextAsset("code", "z"));

        // Path order mixes files and code assets: cfg/a, cfg/b, cfg/code, cfg/sub/c. The png isn't
        // a text asset and is left out.
        var all = resources.LoadAll<TextAsset>("cfg");
        Assert.Equal(new[] { "a-json", "b", "z", "c" }, all.Select(a => a.Text));
    }

    [Fact]
    public void Background_loads_read_files_off_the_main_thread_and_complete_on_it()
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        temp.Write("cfg/x.json", "[1]");
        var resources = host.Runtime.Resources;
        resources.AddTextFolder(temp.Path);
        resources.RegisterTemplate("prefab/p", _ => { });

        var completedOnMain = new List<bool>();
        var file = resources.LoadAsync<TextAsset>("cfg/x");
        // Records the thread as well as the call, so the final check proves one completion, raised
        // on the main thread.
        file.Completed += _ => completedOnMain.Add(host.Runtime.Dispatcher.IsMainThread);
        var template = resources.LoadAsync<GameObject>("prefab/p");
        var missing = resources.LoadAsync<TextAsset>("cfg/none");
        // No frame has been stepped yet, and a background load isn't finished before the host gets
        // to run.
        Assert.False(file.IsDone);

        // The file read takes real time on another thread, so a fixed number of frames wouldn't be
        // reliable here.
        Assert.True(Background.StepUntil(host, () => file.IsDone && template.IsDone && missing.IsDone));
        Assert.Equal("[1]", ((TextAsset)file.Asset!).Text);
        Assert.IsType<GameObject>(template.Asset);
        // A missing asset still completes, with a null asset, so code waiting for it doesn't hang.
        Assert.Null(missing.Asset);
        Assert.Equal(new[] { true }, completedOnMain);
    }
}
