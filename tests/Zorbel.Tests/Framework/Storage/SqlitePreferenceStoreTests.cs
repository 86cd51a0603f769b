/*
 * Tests the SQLite preference store in normal use and with files it cannot accept. Values are set
 * in memory and reach the file on Save, so most checks open a second store on the same folder to
 * see what was really written. Two tests go through the booted game instead, where a frame end or
 * shutdown does the saving and keys gain a prefix. The helpers at the end build damaged files and
 * run raw SQL.
 */
using Microsoft.Data.Sqlite;
using Zorbel.Engine.Core;
using Zorbel.Engine.Storage;
using Zorbel.Framework;
using Zorbel.Platform;
using Zorbel.Tests.Engine.Assets;

namespace Zorbel.Tests.Framework.Storage;

public class SqlitePreferenceStoreTests
{
    [Fact]
    public void Values_of_every_kind_survive_reopening_including_awkward_keys_and_text()
    {
        using var temp = new TempFolder();
        // A key that would drop the table if it were pasted into a statement. Reading it back
        // shows that keys are passed as plain values.
        const string hostileKey = "'; DROP TABLE prefs; --";
        using (var store = SqlitePreferenceStore.Open(temp.Path))
        {
            store.SetString("s", "关卡 \"quoted\"\n");
            store.SetString(hostileKey, "still a key");
            store.SetInt("i", int.MinValue);
            store.SetFloat("f", 0.1f);
            store.SetString("empty", "");
            store.SetInt("gone", 5);
            store.Save();
            // The key has already been written by the first Save, so the second must remove a
            // stored row, not just forget a pending one.
            store.DeleteKey("gone");
            store.Save();
        }
        using (var store = SqlitePreferenceStore.Open(temp.Path))
        {
            Assert.Equal("关卡 \"quoted\"\n", store.GetString("s"));
            Assert.Equal("still a key", store.GetString(hostileKey));
            Assert.Equal(int.MinValue, store.GetInt("i"));
            Assert.Equal(0.1f, store.GetFloat("f"));
            Assert.True(store.HasKey("empty"));
            // An empty string is a stored value, so the default "x" must not take its place.
            Assert.Equal("", store.GetString("empty", "x"));
            Assert.False(store.HasKey("gone"));
            // "s" holds a text, so reading it as an int gives the caller's default instead of a
            // conversion or an error.
            Assert.Equal(-1, store.GetInt("s", -1));
            Assert.Null(store.SetAsidePath);
        }
    }

    [Fact]
    public void Nothing_reaches_the_file_before_a_save_and_a_delete_all_then_writes_keeps_only_the_writes()
    {
        using var temp = new TempFolder();
        using var store = SqlitePreferenceStore.Open(temp.Path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        // A second store reads the file while the first still holds its changes, and finds no keys
        // because nothing has been committed.
        using (var reader = SqlitePreferenceStore.Open(temp.Path)) Assert.Empty(reader.Keys);
        store.Save();
        store.DeleteAll();
        // Set after DeleteAll but saved together with it, so the order counts: the wipe removes a
        // and b, and c must outlive it.
        store.SetInt("c", 3);
        store.Save();
        Assert.True(File.Exists(store.FilePath + "-wal"), "commits go through the write-ahead log");
        using (var reader = SqlitePreferenceStore.Open(temp.Path)) Assert.Equal(new[] { "c" }, reader.Keys);
        Assert.Equal(2, store.CommitCount);
        // Nothing has changed since the last Save, so this one makes no commit and the count stays
        // at 2.
        store.Save();
        Assert.Equal(2, store.CommitCount);
    }

    [Fact]
    public void The_game_commits_at_each_frame_end_and_on_exit()
    {
        var folder = GameBoot.UseFreshDataFolder();
        using (var host = GameBoot.StartIn(folder))
        {
            TamselSDK_StorageMgr.GetInstance().SetInt("tempLV", 4);
            Assert.True(StorageStartup.OpenStore!.HasUnsavedChanges);
            host.Step();
            Assert.False(StorageStartup.OpenStore.HasUnsavedChanges);
            // The storage manager puts "Zorbel" before the key, so "tempLV" is found in the file
            // as "ZorbeltempLV".
            using (var reader = SqlitePreferenceStore.Open(folder)) Assert.Equal(4, reader.GetInt("ZorbeltempLV"));
            // No step follows this change, so only the disposal of the host can bring the 5 into
            // the file.
            TamselSDK_StorageMgr.GetInstance().SetInt("tempLV", 5);
        }
        using (var reader = SqlitePreferenceStore.Open(folder)) Assert.Equal(5, reader.GetInt("ZorbeltempLV"));
    }

    /// <summary>
    /// Each name needs a case in MakeDamagedFile; an unknown one ends in its ArgumentException.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new() { "garbage", "truncated", "foreign" };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_or_foreign_file_is_moved_aside_and_what_it_still_holds_goes_into_a_fresh_file(string damage)
    {
        using var temp = new TempFolder();
        var file = Path.Combine(temp.Path, SqlitePreferenceStore.FileName);
        MakeDamagedFile(file, damage);
        // Taken before the store opens the file, to prove that the copy set aside matches it byte
        // for byte.
        var original = File.ReadAllBytes(file);
        using var log = new LogCapture();

        using var store = SqlitePreferenceStore.Open(temp.Path);

        // Whatever rows still read are kept, intact.
        if (damage != "truncated") Assert.Empty(store.Keys);
        // How many rows outlive the cut is not fixed, so the test checks each recovered value
        // instead of a number: 200 characters or it fails.
        Assert.All(store.Keys, k => Assert.Equal(new string('x', 200), store.GetString(k)));
        Assert.NotNull(store.SetAsidePath);
        Assert.Equal(original, File.ReadAllBytes(store.SetAsidePath));
        Assert.Contains(".damaged-", store.SetAsidePath);
        var problem = Assert.Single(store.Problems);
        Assert.Equal((SaveProblemKind.Damaged, store.SetAsidePath, store.Keys.Count), (problem.Kind, problem.BackupPath, problem.Count));
        Assert.True(log.Has(LogLevel.Error, "could not be read"));
        // Counted before "fresh" is added, which is why the reopened store must hold exactly one
        // key more.
        var recovered = store.Keys.Count;
        store.SetInt("fresh", 1);
        store.Save();
        using var again = SqlitePreferenceStore.Open(temp.Path);
        Assert.Equal(1, again.GetInt("fresh"));
        Assert.Equal(recovered + 1, again.Keys.Count);
        // The replacement file is sound, so opening it again reports nothing and sets nothing
        // aside.
        Assert.Null(again.SetAsidePath);
        Assert.Empty(again.Problems);
    }

    [Fact]
    public void The_game_boots_and_runs_on_a_garbage_save_file()
    {
        var folder = GameBoot.UseFreshDataFolder();
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SqlitePreferenceStore.FileName), "definitely not a database, but long enough to look like one.......");
        using var host = GameBoot.StartIn(folder);
        var storage = TamselSDK_StorageMgr.GetInstance();
        Assert.Equal(0, storage.GetInt("tempLV", 0));
        storage.SetInt("tempLV", 2);
        host.Step(3);
        // One damaged copy after several frames shows that the file was set aside once, not at
        // each save.
        Assert.Single(Directory.GetFiles(folder, "*.damaged-*"));
        using var reader = SqlitePreferenceStore.Open(folder);
        Assert.Equal(2, reader.GetInt("ZorbeltempLV"));
    }

    private static void MakeDamagedFile(string file, string damage)
    {
        switch (damage)
        {
            case "garbage":
                // A fixed pattern instead of random bytes, so a failure can be repeated. The cast
                // keeps the low byte: i = 8 gives 255, and i = 9 gives 286, stored as 30.
                File.WriteAllBytes(file, Enumerable.Range(0, 8192).Select(i => (byte)(i * 31 + 7)).ToArray());
                return;
            case "truncated":
            {
                var folder = Path.GetDirectoryName(file)!;
                using (var store = SqlitePreferenceStore.Open(folder))
                {
                    // 2000 values of 200 characters fill many database pages, so half of the file
                    // can still contain whole rows.
                    for (var i = 0; i < 2000; i++) store.SetString("key" + i, new string('x', 200));
                    store.Save();
                }
                // Brings all rows into the main file before it is cut, so that no log is left to
                // restore the missing half.
                Checkpoint(file);
                var bytes = File.ReadAllBytes(file);
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                // A leftover log or shared-memory file would be taken as belonging to the cut
                // database; deleting one that does not exist does nothing.
                foreach (var companion in new[] { "-wal", "-shm" }) File.Delete(file + companion);
                return;
            }
            case "foreign":
                // A healthy SQLite database with somebody else's table, so it opens well and must
                // be rejected for its content.
                Execute(file, "CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes (body) VALUES ('hello');");
                return;
        }
        throw new ArgumentException(damage);
    }

    /// <summary>
    /// Runs one or more statements and creates the file if it is missing. Pooling is off so that
    /// disposing the connection really closes the file, which the tests then read, cut or reopen.
    /// </summary>
    internal static void Execute(string file, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// TRUNCATE folds the log in and empties it, and the change of journal mode then takes the file
    /// out of write-ahead logging. The store must be closed first, as that change needs the
    /// database to itself.
    /// </summary>
    private static void Checkpoint(string file) => Execute(file, "PRAGMA wal_checkpoint(TRUNCATE); PRAGMA journal_mode=DELETE;");
}
