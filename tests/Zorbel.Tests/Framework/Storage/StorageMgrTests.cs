/*
 * Checks the storage manager against a headless boot of the game. One value can live in three
 * places: the store, the registry (a JSON map from full key to type name, kept in the store under
 * AllKey) and the in-memory mirror, onFileBase. The tests act through the manager, then look into
 * those places directly to see which ones changed. Each test must boot a host before it touches
 * Storage, and tests that compare event order attach their recorders only after the preparing
 * writes.
 */
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Framework;

namespace Zorbel.Tests.Framework.Storage;

public class StorageMgrTests
{
    /// <summary>
    /// Looked up again on every use, so no test keeps an instance from one boot to the next.
    /// </summary>
    private static TamselSDK_StorageMgr Storage => TamselSDK_StorageMgr.GetInstance();

    /// <summary>
    /// Parses the registry text straight from the store instead of asking GetAllKey, so a test sees
    /// what was written there. A missing entry reads as an empty map.
    /// </summary>
    private static Dictionary<string, string> StoredRegistry() =>
        Json.FromJson<Dictionary<string, string>>(Storage.store.GetString(TamselSDK_StorageMgr.AllKey, "{}"))!;

    /// <summary>Records every storage-related event in the order raised.</summary>
    private static List<string> ListenToAll()
    {
        // The handlers keep adding to this same list after it is returned, so a caller attaches
        // first, acts, and then reads it.
        var seen = new List<string>();
        foreach (var name in new[]
                 {
                     TamselSDK_StorageMgr.ON_STORAGE_CHANGE, TamselSDK_StorageMgr.ON_COIN_CHANGE, TamselSDK_StorageMgr.soundTogChange,
                     TamselSDK_StorageMgr.musTogChange, TamselSDK_StorageMgr.vibrateTogChange, TamselSDK_StorageMgr.audioVolChange,
                 })
            TamselSDK_EventCenter.GetInstance().AddEventListener(name, () => seen.Add(name));
        return seen;
    }

    /// <summary>
    /// A boot whose event listeners are gone, so only the storage's own events are recorded (the
    /// audio manager re-reads a switch when it changes, which adds reads of its own).
    /// </summary>
    private static Zorbel.Engine.Testing.HeadlessHost BootWithoutListeners()
    {
        // The boot has to come before the Clear, because booting attaches listeners. ListenToAll
        // must be called after this method, or the Clear would remove its recorders as well.
        var host = GameBoot.Start();
        TamselSDK_EventCenter.GetInstance().Clear();
        return host;
    }

    [Fact]
    public void A_first_read_writes_the_default_under_the_prefixed_key_and_registers_it()
    {
        using var host = GameBoot.Start();
        // Taken before the first read, so that the keys registered by the boot can be subtracted
        // below.
        var atBoot = StoredRegistry(); // the keys the boot itself reads (audio switches, coins, check-in)
        // The third argument asks for the prefix: "logCurLv" is kept as "ZorbellogCurLv".
        Assert.Equal(0, Storage.GetInt("logCurLv", 0, true));
        Assert.True(Storage.store.HasKey("ZorbellogCurLv"));
        Assert.Equal(0, Storage.store.GetInt("ZorbellogCurLv", -1));
        // A default written by a read goes to the store only; the mirror does not receive it.
        Assert.False(Storage.onFileBase!.HasKey("ZorbellogCurLv"));

        var added = StoredRegistry().Where(e => !atBoot.ContainsKey(e.Key)).ToDictionary(e => e.Key, e => e.Value);
        Assert.Equal(new Dictionary<string, string> { ["ZorbellogCurLv"] = "int" }, added);

        // GetObject keeps even a plain int as JSON text, so the default 0 is stored as "0" and
        // registered as "string", not "int".
        Assert.Equal(0, Storage.GetObject("curBoxAwardInd", 0, true, false));
        Assert.Equal("0", Storage.store.GetString("ZorbelcurBoxAwardInd", ""));
        Assert.Equal("string", StoredRegistry()["ZorbelcurBoxAwardInd"]);

        // With the prefix argument false, the key is used exactly as given.
        Storage.SetFloat("Key_AudioVol", 0.5f, false);
        Assert.Equal("float", Storage.GetAllKey()["Key_AudioVol"]);
        // The three new keys are ZorbellogCurLv, ZorbelcurBoxAwardInd and Key_AudioVol, so this
        // count also relies on the boot not having registered Key_AudioVol.
        Assert.Equal(atBoot.Count + 3, StoredRegistry().Count);
    }

    [Fact]
    public void Bools_are_stored_as_1_and_0_and_mirrored_as_bools()
    {
        using var host = GameBoot.Start();
        Storage.SetBool("isRemovedAD", true, false);
        Assert.Equal("1", Storage.store.GetString("isRemovedAD"));
        // The mirror holds a real bool while the store holds "1", which is why the same value
        // reads as "True" when asked of the mirror as text.
        Assert.Equal(true, Storage.onFileBase!.gameDataDic["isRemovedAD"]);
        Assert.Equal("True", Storage.onFileBase.GetDataByKey("isRemovedAD"));
        Assert.True(Storage.GetBool("isRemovedAD", false, false));
        Assert.Equal("bool", StoredRegistry()["isRemovedAD"]);

        Storage.SetBool("isRemovedAD", false, false);
        Assert.Equal("0", Storage.store.GetString("isRemovedAD"));
        // The default is the opposite of the stored value, so a false result can only come from
        // what was stored.
        Assert.False(Storage.GetBool("isRemovedAD", true, false));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("true", true)]
    [InlineData("False", false)]
    [InlineData("yes", false)]
    public void A_stored_bool_text_reads_as_a_boolean_or_as_1(string stored, bool expected)
    {
        using var host = GameBoot.Start();
        // Written past the manager, so the mirror has no entry and the read has to fall through to
        // the store.
        Storage.store.SetString("flag", stored);
        // Passing the opposite as default shows that unusable text is not replaced by it: "yes"
        // gives false although the default is true.
        Assert.Equal(expected, Storage.GetBool("flag", !expected, false));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("true", true)]
    [InlineData("True", true)]
    [InlineData("0", false)]
    [InlineData("yes", false)]
    public void A_mirrored_bool_text_is_true_only_for_1_true_and_True(string mirrored, bool expected)
    {
        using var host = GameBoot.Start();
        // Only the mirror gets this text and the store has no such key, so the result shows how
        // mirrored text is interpreted.
        Storage.onFileBase!.ChangeGameDataDic("flag", mirrored);
        Assert.Equal(expected, Storage.GetBool("flag", !expected, false));
    }

    /// <summary>
    /// Covers a plain field, a list and a dictionary with int keys. JSON object keys are text, so
    /// the key 5 must be turned into "5" and back.
    /// </summary>
    public sealed class Progress
    {
        public int lv;
        public List<int> stars = new();
        public Dictionary<int, string> notes = new();
    }

    [Fact]
    public void Objects_round_trip_as_JSON_text_plain_or_encoded()
    {
        using var host = GameBoot.Start();
        var progress = new Progress { lv = 12, stars = { 3, 2 }, notes = { [5] = "boss" } };
        // The last two arguments are the prefix and the encoding; here the text is prefixed but
        // left as readable JSON.
        Storage.SetObject("progress", progress, true, false);
        Assert.StartsWith("{", Storage.store.GetString("Zorbelprogress"));
        var back = Storage.GetObject("progress", new Progress(), true, false);
        Assert.Equal(12, back.lv);
        Assert.Equal(new[] { 3, 2 }, back.stars);
        Assert.Equal("boss", back.notes[5]);

        Storage.SetObject("secret", progress, true, true);
        var stored = Storage.store.GetString("Zorbelsecret");
        // Looks for a field name, which plain JSON would show, to prove that the stored text is
        // encoded.
        Assert.DoesNotContain("lv", stored);
        Assert.Equal(12, Storage.GetObject("secret", new Progress(), true, true).lv);

        // A default written on first read is stored encoded too.
        Assert.Equal("关卡", Storage.GetString("name", "关卡", true, true));
        Assert.Equal(TamselSDK_Encoder.Encode("关卡"), Storage.store.GetString("Zorbelname"));
        // The default differs from the one passed before, so the name must come from decoding the
        // stored text.
        Assert.Equal("关卡", Storage.GetString("name", "", true, true));
    }

    [Fact]
    public void The_mirror_wins_over_the_store_once_cloud_data_is_loaded()
    {
        using var host = GameBoot.Start();
        // Leaving out the last argument of SetInt adds the prefix, hence the "Zorbel" names in the
        // cloud text below.
        Storage.SetInt("tempLV", 3);
        Storage.SetString("name", "old");
        Storage.onFileBase!.UpOnlineToLocal("{\"ZorbeltempLV\":40,\"Zorbelname\":\"cloud\",\"ZorbelvolumeX\":0.25}");
        // Loading cloud data changes the mirror alone: the store keeps 3 while the manager now
        // answers 40.
        Assert.Equal(3, Storage.store.GetInt("ZorbeltempLV"));
        Assert.Equal(40, Storage.GetInt("tempLV", 0));
        Assert.Equal("cloud", Storage.GetString("name", ""));
        Assert.Equal(0.25f, Storage.GetFloat("volumeX", 1f));
        // A key counts as present when only the mirror has it.
        Assert.True(Storage.JudgeHasKey("volumeX"));
        Assert.False(Storage.store.HasKey("ZorbelvolumeX"));
    }

    /// <summary>
    /// In every row ON_STORAGE_CHANGE comes last, after the event specific to the key. For the coin
    /// key the reload callback runs even before ON_COIN_CHANGE, so coin listeners find the balance
    /// already reloaded.
    /// </summary>
    [Theory]
    [InlineData("Key_Gold", false, "reload,ON_COIN_CHANGE,ON_STORAGE_CHANGE")]
    [InlineData("Key_BgMusic", false, "musTogChange,ON_STORAGE_CHANGE")]
    [InlineData("Key_Sound", false, "soundTogChange,ON_STORAGE_CHANGE")]
    [InlineData("Key_Vibrate", false, "vibrateTogChange,ON_STORAGE_CHANGE")]
    [InlineData("Key_AudioVol", false, "audioVolChange,ON_STORAGE_CHANGE")]
    [InlineData("tempLV", true, "ON_STORAGE_CHANGE")]
    public void Deleting_a_registered_key_raises_its_events(string key, bool addPrefix, string expected)
    {
        using var host = BootWithoutListeners();
        // Registers the key before the recorders are attached, so the events of this write stay
        // out of the expected list.
        Storage.SetInt(key, 1, addPrefix);
        var seen = ListenToAll();
        // The reload is a callback and not an event, so it records itself to show its place in the
        // order.
        TamselSDK_StorageMgr.reloadCoinBalance = () => seen.Add("reload");
        Storage.DelateKey(key, addPrefix);
        Assert.Equal(expected, string.Join(",", seen));
        Assert.False(Storage.store.HasKey(TamselSDK_StorageMgr.FullKey(key, addPrefix)));
        Assert.False(Storage.GetAllKey().ContainsKey(TamselSDK_StorageMgr.FullKey(key, addPrefix)));
    }

    [Fact]
    public void Deleting_everything_raises_every_switch_event_in_order_and_the_old_values_do_not_come_back()
    {
        using var host = BootWithoutListeners();
        Storage.SetInt("Key_Gold", 900, false);
        Storage.SetInt("tempLV", 30);
        var seen = ListenToAll();
        var reloaded = -1;
        TamselSDK_StorageMgr.reloadCoinBalance = () =>
        {
            seen.Add("reload");
            reloaded = Storage.GetInt("Key_Gold", 200, false); // a read raises ON_STORAGE_CHANGE
        };

        Storage.DelateKey();

        // The first ON_STORAGE_CHANGE comes from the read inside the reload callback, the last one
        // from the deletion itself.
        Assert.Equal("reload,ON_STORAGE_CHANGE,ON_COIN_CHANGE,soundTogChange,musTogChange,vibrateTogChange,audioVolChange,ON_STORAGE_CHANGE",
            string.Join(",", seen));
        // The reload gets its default of 200 and not 900, so both store and mirror must have lost
        // the balance before the callback runs.
        Assert.Equal(200, reloaded);
        Assert.Equal(0, Storage.GetInt("tempLV", 0));
        // The two reads after the deletion wrote their defaults to the store, yet the mirror stays
        // empty.
        Assert.Empty(Storage.onFileBase!.gameDataDic);
    }

    [Fact]
    public void A_deleted_coin_balance_reloads_from_its_default_not_from_the_mirror()
    {
        using var host = GameBoot.Start();
        Storage.SetInt("Key_Gold", 900, false);
        var reloaded = -1;
        TamselSDK_StorageMgr.reloadCoinBalance = () => reloaded = Storage.GetInt("Key_Gold", 200, false);
        // Without a second argument DelateKey uses the bare key, whereas SetInt adds the prefix
        // when its last argument is left out.
        Storage.DelateKey("Key_Gold");
        Assert.Equal(200, reloaded);
    }

    [Fact]
    public void Deleting_an_unregistered_key_removes_it_everywhere_without_events()
    {
        using var host = GameBoot.Start();
        // Writing to the store and the mirror directly leaves the key out of the registry, which
        // is the case under test.
        Storage.store.SetInt("loose", 1);
        Storage.onFileBase!.ChangeGameDataDic("loose", 1);
        var seen = ListenToAll();
        Storage.DelateKey("loose");
        Assert.Empty(seen);
        // JudgeHasKey accepts either place, so false means that both copies are gone.
        Assert.False(Storage.JudgeHasKey("loose", false));
    }

    [Fact]
    public void FixedKey_parses_by_the_registered_type_and_still_raises_events_for_bad_text()
    {
        using var host = GameBoot.Start();
        Storage.SetInt("lives", 5, false);
        Storage.SetBool("Key_Sound", true, false);
        var seen = ListenToAll();

        Storage.FixedKey("lives", "77");
        Assert.Equal(77, Storage.GetInt("lives", 0, false));
        // The registered type is int, so this text cannot be parsed and the store keeps 77.
        Storage.FixedKey("lives", "seventy");
        Assert.Equal(77, Storage.store.GetInt("lives"));
        Storage.FixedKey(TamselSDK_GlobalValue.Key_Gold, "77"); // the balance is stored as text
        Storage.FixedKey(TamselSDK_GlobalValue.Key_Gold, "seventy");
        Storage.FixedKey("Key_Sound", "0");
        Assert.Equal("0", Storage.store.GetString("Key_Sound"));
        Assert.Contains("soundTogChange", seen);
        // One event for each of the two calls on the balance, whatever text was passed.
        Assert.Equal(2, seen.Count(e => e == TamselSDK_StorageMgr.ON_COIN_CHANGE));

        seen.Clear();
        // Without a registered type there is nothing to parse by, so the call neither writes nor
        // raises an event.
        Storage.FixedKey("unregistered", "1");
        Assert.Empty(seen);
        Assert.False(Storage.store.HasKey("unregistered"));
    }

    [Fact]
    public void The_inspector_text_of_each_type()
    {
        using var host = GameBoot.Start();
        Storage.SetString("s", "abc", false);
        Storage.SetInt("i", -4, false);
        Storage.SetFloat("f", 1.25f, false);
        Storage.SetBool("b", true, false);
        Assert.Equal("abc", Storage.GetValInBuriedPointInfo("string", "s"));
        Assert.Equal("-4", Storage.GetValInBuriedPointInfo("int", "i"));
        Assert.Equal("1.25", Storage.GetValInBuriedPointInfo("float", "f"));
        Assert.Equal("True", Storage.GetValInBuriedPointInfo("bool", "b"));
        // The type argument decides how the value is read, not the registered type: "abc" asked
        // for as a bool gives "False".
        Assert.Equal("False", Storage.GetValInBuriedPointInfo("bool", "s"));
        Assert.Equal("", Storage.GetValInBuriedPointInfo(null, "s"));
    }

    [Fact]
    public void A_change_listener_already_reads_the_new_value()
    {
        using var host = GameBoot.Start();
        Storage.SetInt("tempLV", 1);
        var read = new List<int>();
        var reading = false;
        // A read raises the change event too, so the listener guards against reading itself.
        TamselSDK_EventCenter.GetInstance().AddEventListener(TamselSDK_StorageMgr.ON_STORAGE_CHANGE, () =>
        {
            if (reading) return;
            reading = true;
            // The nested event raised by this read returns at the guard, so one SetInt adds
            // exactly one entry. That entry is 2 only if the value is written before the event is
            // raised.
            read.Add(Storage.GetInt("tempLV", -1));
            reading = false;
        });
        Storage.SetInt("tempLV", 2);
        Assert.Equal(new[] { 2 }, read);
    }

    [Fact]
    public void The_registry_is_re_read_when_allKey_is_replaced_behind_the_manager()
    {
        using var host = GameBoot.Start();
        Storage.SetInt("a", 1, false);
        // Replaces the stored map while the manager may still hold one containing "a".
        Storage.store.SetString(TamselSDK_StorageMgr.AllKey, "{\"x\":\"int\"}");
        Storage.SetInt("b", 1, false);
        // Had the next write saved a remembered map, "a" would be back and "x" lost.
        Assert.Equal(new[] { "b", "x" }, StoredRegistry().Keys.Order());
    }

    [Fact]
    public void Values_survive_a_restart_through_the_preference_file()
    {
        var folder = GameBoot.UseFreshDataFolder();
        using (var host = GameBoot.StartIn(folder))
        {
            Storage.SetInt("tempLV", 17);
            Storage.SetBool("Key_BgMusic", false, false);
            // One frame runs after the writes and before the first host is disposed; the second
            // boot works from the same folder.
            host.Step();
        }
        using (var host = GameBoot.StartIn(folder))
        {
            Assert.Equal(17, Storage.GetInt("tempLV", 0));
            Assert.False(Storage.GetBool("Key_BgMusic", true, false));
            Assert.Equal("int", Storage.GetAllKey()["ZorbeltempLV"]);
        }
    }

    [Fact]
    public void Mirror_uploads_are_throttled_and_a_delayed_upload_sends_the_map_of_that_moment()
    {
        using var host = GameBoot.Start();
        var uploads = new List<string>();
        // Collects the uploaded JSON texts, so the test can count them and read their content.
        TamselSDK_OnFileBase.uploadToOnline = uploads.Add;
        var mirror = Storage.onFileBase!;
        Storage.SetInt("tempLV", 1);
        mirror.SaveToOnLine();
        // Follows directly on the previous upload and is held back by the throttle, so only one
        // text has arrived.
        mirror.SaveToOnLine();
        Assert.Single(uploads);
        // Long enough for the throttle to let the next call through.
        host.StepSeconds(10.5);
        mirror.SaveToOnLine();
        Assert.Equal(2, uploads.Count);

        mirror.SaveToOnLineActualTime(1f);
        // Changed after the delayed upload was requested but before it is due. The third text
        // holds 9, so the map is turned into JSON when it is sent, not when it is requested.
        Storage.SetInt("tempLV", 9);
        host.StepSeconds(1.5);
        Assert.Equal(3, uploads.Count);
        Assert.Equal(9, Json.FromJson<Dictionary<string, System.Text.Json.JsonElement>>(uploads[2])!["ZorbeltempLV"].GetInt32());
    }
}
