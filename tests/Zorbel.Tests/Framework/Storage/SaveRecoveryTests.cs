/*
 * Puts the save store into trouble and checks what it keeps, what it reports and what it leaves on
 * disk. Each test prepares a file in a temporary folder, opens a store on it, then reads the
 * Problems list and the values. Many tests dispose that store and open another, because only a
 * fresh store proves what reached the file. Comparing raw bytes before and after shows that a file
 * was left untouched.
 */
using Microsoft.Data.Sqlite;
using Zorbel.Engine.Core;
using Zorbel.Meta;
using Zorbel.Platform;
using Zorbel.Tests.Engine.Assets;

namespace Zorbel.Tests.Framework.Storage;

/// <summary>A save in trouble keeps everything that can be kept, and says where anything set aside went.</summary>
public class SaveRecoveryTests
{
    /// <summary>
    /// The value column has no declared type, so SQLite stores a number as a number and a text as a
    /// text, without converting. The statement leaves user_version out, and each test appends the
    /// one it needs.
    /// </summary>
    private const string OurFile = "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID; PRAGMA application_id = 1515147842;";

    private static string SaveIn(TempFolder temp) => Path.Combine(temp.Path, SqlitePreferenceStore.FileName);

    [Fact]
    public void A_full_disk_at_start_keeps_the_file_and_the_progress_and_saves_once_the_disk_has_room()
    {
        using var temp = new TempFolder();
        using (var first = SqlitePreferenceStore.Open(temp.Path))
        {
            first.SetInt("level", 41);
            first.SetInt("coins", 300);
        }
        // Read after the first store is disposed, so these bytes are the finished save that must
        // stay unchanged while the disk is full.
        var before = File.ReadAllBytes(SaveIn(temp));
        var diskFull = true;
        (SqliteConnection, bool) Opener(string file)
        {
            // Fails the way SQLite does on a full disk for as long as the flag is set; afterwards
            // the same opener really opens the file. The store keeps this delegate and calls it
            // again on a retry.
            if (diskFull) throw new SqliteException("database or disk is full", 13);
            return (PreferenceDatabase.Open(file, out var newer), newer);
        }
        using var log = new LogCapture();

        using (var store = SqlitePreferenceStore.Open(temp.Path, Opener))
        {
            // A wait of zero lets the very next Save try the file again, so the test needs no
            // delay.
            store.RetrySeconds = 0;
            // The old value is readable although opening through the delegate failed, so running
            // on memory does not mean starting from nothing.
            Assert.Equal(41, store.GetInt("level"));
            Assert.True(store.IsMemoryOnly);
            var problem = Assert.Single(store.Problems);
            Assert.Equal(SaveProblemKind.Unavailable, problem.Kind);
            Assert.Contains("disk is full", problem.Detail);
            Assert.Null(store.SetAsidePath);
            Assert.Empty(Directory.GetFiles(temp.Path, "*.damaged-*"));

            store.SetInt("level", 42);
            store.Save();
            // The disk is still full during this Save, so the change stays in memory and the file
            // keeps its old bytes.
            Assert.Equal(before, File.ReadAllBytes(SaveIn(temp)));
            diskFull = false;
            store.Save();
            Assert.False(store.IsMemoryOnly);
        }
        using var again = SqlitePreferenceStore.Open(temp.Path);
        // Level 42 was set during the outage and 300 coins were saved before it. Both must be
        // there, so the retry adds the changes to the old rows instead of replacing them.
        Assert.Equal((42, 300), (again.GetInt("level"), again.GetInt("coins")));
        Assert.True(log.Has(LogLevel.Error, "cannot be used"));
    }

    [Fact]
    public void A_folder_where_the_save_belongs_is_reported_as_such_and_the_game_runs_on_memory()
    {
        using var temp = new TempFolder();
        // A directory with the save's own name makes it impossible to open or create a file there.
        Directory.CreateDirectory(SaveIn(temp));
        using var store = SqlitePreferenceStore.Open(temp.Path);
        store.RetrySeconds = 0;
        store.SetInt("level", 3);
        store.Save();
        var problem = Assert.Single(store.Problems);
        Assert.Equal(SaveProblemKind.Unavailable, problem.Kind);
        Assert.Contains("a folder stands where the save file belongs", problem.Detail);
        Assert.True(Directory.Exists(SaveIn(temp)));

        // The folder goes: the next retry makes the file and writes what this run changed.
        Directory.Delete(SaveIn(temp));
        store.Save();
        store.Dispose();
        using var again = SqlitePreferenceStore.Open(temp.Path);
        Assert.Equal(3, again.GetInt("level"));
    }

    [Fact]
    public void Rows_that_cannot_be_used_are_left_out_and_every_other_row_is_kept_with_a_copy_made()
    {
        using var temp = new TempFolder();
        // Two of the five rows are unusable: 'odd' has a kind the store does not know, and 'huge'
        // holds 99999999999, above the int limit of 2147483647. That is the count of 2 expected
        // below.
        SqlitePreferenceStoreTests.Execute(SaveIn(temp), OurFile + " PRAGMA user_version = 1;"
            + " INSERT INTO prefs VALUES ('Zorbellevel', 2, 41), ('Key_Gold', 1, '300'), ('odd', 9, 'x'), ('huge', 2, 99999999999), ('ratio', 3, 0.5);");
        using var store = SqlitePreferenceStore.Open(temp.Path);

        Assert.Equal((41, "300", 0.5f), (store.GetInt("Zorbellevel"), store.GetString("Key_Gold"), store.GetFloat("ratio")));
        Assert.False(store.HasKey("odd"));
        Assert.False(store.HasKey("huge"));
        var problem = Assert.Single(store.Problems);
        Assert.Equal((SaveProblemKind.ValuesSkipped, 2), (problem.Kind, problem.Count));
        // Skipping values copies the save but leaves the original in place and in use, unlike
        // damage, where the file is moved aside.
        Assert.True(File.Exists(problem.BackupPath));
        Assert.True(File.Exists(SaveIn(temp)), "the save stays where it is");
        Assert.False(store.IsMemoryOnly);
    }

    [Fact]
    public void A_save_of_a_newer_version_is_read_but_never_written()
    {
        using var temp = new TempFolder();
        // Version 7 is newer than the store understands, whereas version 1 in the test above is
        // accepted.
        SqlitePreferenceStoreTests.Execute(SaveIn(temp), OurFile + " PRAGMA user_version = 7; INSERT INTO prefs VALUES ('Zorbellevel', 2, 80);");
        var before = File.ReadAllBytes(SaveIn(temp));
        using (var store = SqlitePreferenceStore.Open(temp.Path))
        {
            Assert.Equal(80, store.GetInt("Zorbellevel"));
            Assert.Equal(SaveProblemKind.NewerVersion, Assert.Single(store.Problems).Kind);
            // The change is accepted in memory, but Save must not carry it to the file, whose
            // bytes are compared afterwards.
            store.SetInt("Zorbellevel", 81);
            store.Save();
        }
        Assert.Equal(before, File.ReadAllBytes(SaveIn(temp)));
        Assert.Empty(Directory.GetFiles(temp.Path, "*.damaged-*"));
    }

    /// <summary>Commits in several transactions, then the files as a kill would leave them (the log not yet folded in).</summary>
    private static (byte[] Db, byte[] Wal) KilledAfterCommits(TempFolder temp, int commits)
    {
        byte[] db, wal;
        using (var store = SqlitePreferenceStore.Open(temp.Path))
        {
            // Puts off folding the log into the file, so the commits stay in the log while the
            // files are read.
            store.CheckpointSeconds = double.MaxValue;
            for (var i = 1; i <= commits; i++)
            {
                store.SetInt("level", i);
                // The 900 characters make each commit add a fair amount to the log, so its middle
                // falls among the commits.
                store.SetString("note" + i, new string('n', 900));
                store.Save();
            }
            // Both files are read while the store is still open, because closing the last
            // connection folds the log in and removes it. Callers write these bytes back to
            // recreate the state of a kill.
            db = File.ReadAllBytes(SaveIn(temp));
            wal = File.ReadAllBytes(SaveIn(temp) + "-wal");
        }
        File.Delete(SaveIn(temp) + "-shm");
        return (db, wal);
    }

    [Fact]
    public void A_log_left_by_a_kill_is_replayed_without_complaint()
    {
        using var temp = new TempFolder();
        var (db, wal) = KilledAfterCommits(temp, 12);
        // Replaces the cleanly closed file with the earlier one; the log written next holds the
        // commits that it lacks.
        File.WriteAllBytes(SaveIn(temp), db);
        File.WriteAllBytes(SaveIn(temp) + "-wal", wal);
        using var store = SqlitePreferenceStore.Open(temp.Path);
        Assert.Equal(12, store.GetInt("level"));
        Assert.Empty(store.Problems);
    }

    [Fact]
    public void Damage_in_the_log_is_found_copied_aside_with_the_log_and_told_and_the_log_is_folded_in_at_start()
    {
        using var temp = new TempFolder();
        var (db, wal) = KilledAfterCommits(temp, 12);
        // 64 damaged bytes in the middle of the log.
        var at = wal.Length / 2;
        // XOR with a value other than zero changes each of the 64 bytes, so the checksums in that
        // part of the log no longer match.
        for (var i = 0; i < 64; i++) wal[at + i] ^= 0x5A;
        File.WriteAllBytes(SaveIn(temp), db);
        File.WriteAllBytes(SaveIn(temp) + "-wal", wal);

        using var store = SqlitePreferenceStore.Open(temp.Path);
        var problem = Assert.Single(store.Problems);
        Assert.Equal(SaveProblemKind.LogDamaged, problem.Kind);
        // The copy must hold the damaged log and the file as they were before opening, so nothing
        // is lost when the store goes on to fold the log in.
        Assert.Equal(wal, File.ReadAllBytes(problem.BackupPath + "-wal"));
        Assert.Equal(db, File.ReadAllBytes(problem.BackupPath!));
        // SQLite replays the log up to the first frame that fails its checksum. Of 12 commits the
        // early ones survive and the last cannot, hence 1 to 11.
        Assert.InRange(store.GetInt("level"), 1, 11);
        Assert.Equal(0, new FileInfo(SaveIn(temp) + "-wal").Length);
        using var host = GameBoot.Start();
        Assert.Contains("newest progress may be missing", SaveNotices.TextOf(problem));
    }

    [Fact]
    public void The_log_is_folded_into_the_file_soon_after_a_commit()
    {
        using var temp = new TempFolder();
        using var store = SqlitePreferenceStore.Open(temp.Path);
        // With no waiting time, the commit below is followed by a checkpoint at once, which leaves
        // the log file present but empty.
        store.CheckpointSeconds = 0;
        store.SetInt("level", 5);
        store.Save();
        Assert.Equal(0, new FileInfo(SaveIn(temp) + "-wal").Length);
        Assert.InRange(store.CheckpointCount, 2, 3);
    }

    [Fact]
    public void A_reset_save_shows_one_notice_in_the_window_naming_where_the_copy_is()
    {
        var folder = GameBoot.UseFreshDataFolder();
        Directory.CreateDirectory(folder);
        // 5000 repeated characters are not a database, so the store sets the file aside and starts
        // afresh, which is what the notice has to tell.
        File.WriteAllText(Path.Combine(folder, SqlitePreferenceStore.FileName), new string('#', 5000));
        using var host = GameBoot.StartIn(folder);
        host.Step(3);
        var canvas = Zorbel.Framework.TamselSDK_CanvasDontDestory.GetInstance().GetCanvas();
        // Hidden toasts may also sit under the canvas, so only the active ones count as notices.
        var notices = canvas.GetComponentsInChildren<Zorbel.Framework.TamselSDK_ShowToastBase>().Where(t => t.GameObject.ActiveSelf).ToList();
        var notice = Assert.Single(notices);
        var copy = Zorbel.Platform.StorageStartup.OpenStore!.SetAsidePath!;
        Assert.Contains(Path.GetFileName(copy), notice.txt!.Value);
        Assert.Contains("damaged", notice.txt.Value);
        // Ten seconds are enough for the notice to hide itself.
        host.StepSeconds(10);
        Assert.False(notice.GameObject.ActiveSelf);
    }
}
