/*
 * Turns the running game's stored preferences into text rows, lets the mutator damage them, and
 * rebuilds a SQLite save file from the result. Make reads the sound rows once and mutates that
 * same text on each call. Run writes the rows into a new folder first, then either boots the game
 * on that folder or opens the store and reads each key.
 */
using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;
using Zorbel.Platform;
using Zorbel.Play;

namespace Zorbel.Fuzz;

/// <summary>
/// Damaged rows of a stored save: the rows of a played game's save, as "key, kind, value" lines,
/// damaged and written into a save file. The store opens every one; every tenth the whole game
/// boots on it and starts its level.
/// </summary>
public sealed class PreferenceRowsTarget(FuzzGame game) : FuzzTarget
{
    /// <summary>
    /// Read on the first Make and then kept, so games booted by later runs do not change the text
    /// the mutator starts from.
    /// </summary>
    private string? _rows;
    private int _runs;

    public override string Name => "preference rows";

    public override string Make(Mutator mutator) => mutator.Mutate(_rows ??= SoundRows());

    /// <summary>The rows the running game has stored, one per line.</summary>
    private static string SoundRows()
    {
        var store = Zorbel.Platform.StorageStartup.OpenStore ?? throw new InvalidOperationException("no save open");
        store.Save();
        var lines = new StringBuilder();
        // Ordinal order keeps the text independent of the order in which the store lists its keys.
        foreach (var key in store.Keys.Order(StringComparer.Ordinal))
        {
            // The kind is found by probing with a fallback: getting the fallback back means the
            // key is not of that type. An integer 7 falls through the string probe, passes the int
            // probe and gets kind 2.
            var kind = store.GetString(key, "\u0001") != "\u0001" ? 1 : store.GetInt(key, int.MinValue) != int.MinValue ? 2 : 3;
            var value = kind switch
            {
                1 => store.GetString(key),
                2 => store.GetInt(key).ToString(CultureInfo.InvariantCulture),
                _ => store.GetFloat(key).ToString(CultureInfo.InvariantCulture),
            };
            // A newline would split the row in two, so it becomes a space; a tab may stay because
            // Write joins the fields after the second again.
            lines.Append(key).Append('\t').Append(kind).Append('\t').Append(value.Replace('\n', ' ')).Append('\n');
        }
        return lines.ToString();
    }

    public override void Run(string input, Mutator mutator)
    {
        var folder = game.NewFolder();
        Directory.CreateDirectory(folder);
        Write(Path.Combine(folder, SqlitePreferenceStore.FileName), input);
        // Runs 10, 20, 30 and so on take this path and return before the store is opened directly.
        if (++_runs % 10 == 0)
        {
            game.Boot(folder);
            var controller = game.Game;
            controller.curLV = Zorbel.Config.Zorbel_GlobalValue.goLV;
            controller.gameStart();
            game.Host.StepUntil(() => controller.isGameStart, 240);
            return;
        }
        using var store = SqlitePreferenceStore.Open(folder);
        foreach (var key in store.Keys.ToArray())
        {
            // Each key is read as all three types whatever its kind, so mismatched kinds and
            // values reach each getter.
            _ = store.GetString(key);
            _ = store.GetInt(key);
            _ = store.GetFloat(key);
        }
    }

    private static void Write(string file, string rows)
    {
        // Without pooling, disposing the connection closes the file, so the game or the store
        // opens it with no handle left over from here.
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        using (var create = connection.CreateCommand())
        {
            create.CommandText = "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID; PRAGMA application_id = 1515147842; PRAGMA user_version = 1;";
            create.ExecuteNonQuery();
        }
        using var insert = connection.CreateCommand();
        // Damage can repeat a key; the later row then replaces the earlier one instead of breaking
        // the primary key.
        insert.CommandText = "INSERT OR REPLACE INTO prefs VALUES ($k, $kind, $v);";
        var k = insert.Parameters.Add("$k", SqliteType.Text);
        var kind = insert.Parameters.Add("$kind", SqliteType.Integer);
        var v = insert.Parameters.Add("$v", SqliteType.Text);
        foreach (var line in rows.Split('\n'))
        {
            var parts = line.Split('\t');
            // Skips rows that lost a tab or their key, and the empty piece after the last newline.
            if (parts.Length < 3 || parts[0].Length == 0) continue;
            k.Value = parts[0];
            // An unreadable kind becomes 1, while any number that fits a long is stored as it is,
            // even one SoundRows never writes.
            kind.Value = long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 1;
            var text = string.Join('\t', parts[2..]);
            // Numbers go in as numbers (of any size), the rest as text.
            v.SqliteType = SqliteType.Text;
            // The text alone decides the type, not the kind: "12" is stored as an integer, "1e3"
            // as the real 1000, and a whole number too large for a long as a real.
            object value = text;
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole)) { value = whole; v.SqliteType = SqliteType.Integer; }
            else if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real)) { value = real; v.SqliteType = SqliteType.Real; }
            v.Value = value;
            insert.Transaction = transaction;
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }
}
