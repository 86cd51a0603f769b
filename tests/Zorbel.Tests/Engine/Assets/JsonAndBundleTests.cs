/*
 * Checks the JSON helper and the zip-backed asset bundle. The JSON tests write a record to text
 * and read it back, then try text with wrong names or broken syntax. The bundle test writes a real
 * zip into a temporary folder, loads entries from it by name, and then tries a damaged and an
 * absent archive.
 */
using System.IO.Compression;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Testing;

namespace Zorbel.Tests.Engine.Assets;

public class JsonAndBundleTests
{
    public sealed class Record
    {
        public int lv;
        public string name = "";
        public List<int> array = new();
        public Dictionary<int, string> byLevel = new();
        public Dictionary<string, float> byKey = new();
    }

    [Fact]
    public void Records_round_trip_through_fields_with_int_and_text_keyed_maps()
    {
        var record = new Record
        {
            lv = 3,
            name = "关卡",
            array = { 1, 2 },
            byLevel = { [1] = "a", [20] = "b" },
            byKey = { ["x"] = 0.5f },
        };
        var text = Json.ToJson(record);
        Assert.Contains("\"lv\":3", text);
        Assert.Contains("关卡", text);
        // JSON object names must be text, so the integer key 20 is written quoted and has to be
        // parsed back into an int.
        Assert.Contains("\"20\":\"b\"", text);

        var back = Json.FromJson<Record>(text)!;
        Assert.Equal(3, back.lv);
        Assert.Equal("关卡", back.name);
        Assert.Equal(new[] { 1, 2 }, back.array);
        Assert.Equal("b", back.byLevel[20]);
        Assert.Equal(0.5f, back.byKey["x"]);
    }

    [Fact]
    public void Names_are_case_sensitive_and_bad_text_is_reported_by_TryFromJson()
    {
        // "LV" doesn't match the field lv and is ignored, while the text "4" is converted to fill
        // the int field.
        var record = Json.FromJson<Record>("{\"LV\":9,\"lv\":\"4\"}")!;
        Assert.Equal(4, record.lv);
        Assert.False(Json.TryFromJson<Record>("{\"lv\":", out _));
        Assert.False(Json.TryFromJson<Record>("", out _));
        // A parsed 0 equals the default value, so the returned true is what marks it as a success.
        Assert.True(Json.TryFromJson<int>("0", out var zero));
        Assert.Equal(0, zero);
    }

    [Fact]
    public void A_bundle_serves_its_entries_by_name_and_a_broken_one_is_null_with_a_warning()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        using var temp = new TempFolder();
        var file = System.IO.Path.Combine(temp.Path, "levels.zip");
        // The writer closes before the archive, and the archive closes before the bundle opens the
        // file; the zip is complete only after that.
        using (var zip = ZipFile.Open(file, ZipArchiveMode.Create))
        {
            using var writer = new StreamWriter(zip.CreateEntry("config/level/3.json").Open());
            writer.Write("[3]");
        }
        var bundle = AssetBundle.LoadFromFile(file)!;
        Assert.Equal("[3]", bundle.LoadAsset<TextAsset>("config/level/3")!.Text);
        // The bare file name finds the same cached object as the full path.
        Assert.Same(bundle.LoadAsset<TextAsset>("3"), bundle.LoadAsset<TextAsset>("config/level/3"));
        Assert.Null(bundle.LoadAsset<TextAsset>("4"));

        var broken = temp.Write("broken.zip", "this is not a zip archive");
        Assert.Null(AssetBundle.LoadFromFile(broken));
        Assert.Null(AssetBundle.LoadFromFile(System.IO.Path.Combine(temp.Path, "absent.zip")));
        Assert.True(log.Has(LogLevel.Warning, "broken.zip"));
    }
}
