/*
 * Exercises the bundle loader against real zip files written to a temporary folder. Each test
 * starts a headless host, points the static bundleFolder at its own directory and only then loads,
 * because the folder and the loader are shared state. Immediate loads are checked as soon as they
 * return, while background ones need the host stepped until their callbacks arrive. The abCache
 * dictionary shows which bundles are still held.
 */
using System.IO.Compression;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Framework;
using Zorbel.Tests.Engine.Assets;

namespace Zorbel.Tests.Framework.Resources;

public class ABLoadMgrTests
{
    private static TamselSDK_ABLoadMgr Bundles => TamselSDK_ABLoadMgr.GetInstance();

    /// <summary>
    /// The writer is disposed before the archive, so the text is flushed into the entry before the
    /// zip directory is written. Create mode throws if the file already exists, so a name can be
    /// used once per folder.
    /// </summary>
    private static void WriteBundle(string folder, string name, string entry, string text)
    {
        using var zip = ZipFile.Open(Path.Combine(folder, name), ZipArchiveMode.Create);
        using var writer = new StreamWriter(zip.CreateEntry(entry).Open());
        writer.Write(text);
    }

    [Fact]
    public void A_bundle_is_read_once_cached_and_released_on_request()
    {
        using var host = GameBoot.Start();
        using var temp = new TempFolder();
        TamselSDK_ABLoadMgr.bundleFolder = temp.Path;
        WriteBundle(temp.Path, "levels.zip", "level/3.json", "[3]");

        var got = new List<string?>();
        // The bare name "3" finds the entry level/3.json, and the later load finds the same entry
        // as "level/3", in both cases without the extension.
        Bundles.Load<TextAsset>("3", "levels", a => got.Add(a?.Text));
        Assert.Equal(new[] { "[3]" }, got);
        var cached = Bundles.abCache["levels"];
        // With the zip gone, the second load can only succeed from the cached bundle.
        File.Delete(Path.Combine(temp.Path, "levels.zip"));
        Bundles.Load<TextAsset>("level/3", "levels", a => got.Add(a?.Text), shouldRelease: true);
        Assert.Equal("[3]", got[1]);
        Assert.False(Bundles.abCache.ContainsKey("levels"));
        Assert.True(cached.IsUnloaded);
    }

    [Fact]
    public void Background_bundle_loads_call_back_on_a_later_frame()
    {
        using var host = GameBoot.Start();
        using var temp = new TempFolder();
        TamselSDK_ABLoadMgr.bundleFolder = temp.Path;
        // This bundle has no extension on disk, whereas "levels" above was found as levels.zip.
        WriteBundle(temp.Path, "cfg", "shop.txt", "shop");
        string? text = null;
        AssetBundle? loaded = null;
        Bundles.LoadAsyn<TextAsset>("shop", "cfg", a => text = a?.Text);
        Bundles.LoadABAsyn("cfg", b => loaded = b);
        Assert.Null(text);
        Assert.True(Background.StepUntil(host, () => text is not null && loaded is not null));
        Assert.Equal("shop", text);
        Assert.Same(Bundles.abCache["cfg"], loaded);
    }

    [Theory]
    [InlineData("broken")]
    [InlineData("absent")]
    [InlineData("../outside")]
    public void A_bundle_that_cannot_be_read_logs_the_failure_and_calls_nothing(string name)
    {
        using var host = GameBoot.Start();
        using var temp = new TempFolder();
        TamselSDK_ABLoadMgr.bundleFolder = Path.Combine(temp.Path, "bundles");
        temp.Write("bundles/broken.zip", "not a zip at all");
        // This file lies one level above bundleFolder, where the name "../outside" points.
        temp.Write("outside.zip", "x");
        using var log = new LogCapture();
        var calls = 0;

        Bundles.Load<TextAsset>("a", name, _ => calls++);
        Bundles.LoadAB(name, _ => calls++);
        Bundles.LoadAsyn<TextAsset>("a", name, _ => calls++);
        Bundles.LoadABAsyn(name, _ => calls++);
        // Four calls give four failure lines, one for each way of loading; the steps after this
        // leave time for a stray callback.
        Assert.True(Background.StepUntil(host, () => log.Lines.Count(l => l.Text == TamselSDK_ABLoadMgr.FailedToLoad) == 4));
        host.Step(2);
        Assert.Equal(0, calls);
        Assert.Empty(Bundles.abCache);
    }
}
