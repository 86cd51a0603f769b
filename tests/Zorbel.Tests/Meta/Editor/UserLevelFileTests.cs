/*
 * Checks the user level store against real files in a fresh data folder: a round trip through save
 * and load, refusal of bad files, ids that are not its own, and exchange by export and import. Bad
 * input is expected to come back as a null level with a reason, not as an exception. Each test
 * boots a host first and then builds its own store on a new folder, so no level leaks from one
 * test into the next.
 */
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Meta.Editor;

/// <summary>User level files: what is saved loads back the same, and every bad file is refused with a reason that names the fault.</summary>
public class UserLevelFileTests
{
    [Fact]
    public void A_painted_board_saves_and_loads_to_the_same_record()
    {
        using var host = GameBoot.Start();
        var store = new UserLevelStore(GameBoot.UseFreshDataFolder());
        var board = new EditorBoard(3);
        // Row comes first, then column: row 0 is a full row, so column 10 is its eleventh cell,
        // while column 9 is the last usable cell of the offset row 1.
        board.Set(0, 0, "1");
        board.Set(0, 10, "2&5&53");
        board.Set(1, 9, "15&4");
        board.FillRow(2, "3&55");
        // The level goes in with an empty id; the store hands back a record with the id it chose,
        // and only that id can be used to load it.
        var level = new UserLevel("", "Ice lake", new Zorbel_Stct_levelData(board.ToData(), 25, [1, 3, 3], [500, 1500, 4000], false), 0);

        var saved = store.Save(level, out var problem);
        Assert.True(saved is not null, problem);
        var loaded = store.Load(saved.Id, out problem);

        Assert.True(loaded is not null, problem);
        Assert.Equal("Ice lake", loaded.Name);
        Assert.Equal(board.ToData(), loaded.Record.data);
        Assert.Equal(25, loaded.Record.num);
        Assert.Equal([1, 3, 3], loaded.Record.array);
        Assert.Equal([500, 1500, 4000], loaded.Record.rec);
        // The offset row's hidden eleventh cell is written empty, as in the shipped files.
        Assert.EndsWith(",0", loaded.Record.data!.Split('|')[1]);
        // The file reads as a shipped level file too.
        var shipped = Zorbel_levelFile.Parse(File.ReadAllText(Path.Combine(store.LevelsFolder, saved.Id + ".json")), out _);
        Assert.Equal(board.ToData(), shipped!["1"].data);
    }

    /// <summary>
    /// Builds the text of a level file with one level under "1". The two lists go in as raw text
    /// between the brackets, so a case can pass a list that is too short or out of order; the
    /// defaults make a file whose only fault is the argument a case changes.
    /// </summary>
    private static string File1(string data, int num = 20, string rec = "100, 200, 300", string array = "") =>
        $"{{\"1\": {{\"data\": \"{data}\", \"num\": {num}, \"array\": [{array}], \"rec\": [{rec}]}}}}";

    private const string Row = "1,1,1,1,1,1,1,1,1,1,0";

    /// <summary>
    /// Pairs of file text and a fragment of the expected reason, each with one fault. For example
    /// "300, 200, 400" fails because 200 does not rise above 300, and the board with only 12s fails
    /// because those cells do not count as balls. The last case puts 10 MiB of spaces, which JSON
    /// allows, before a good level, so that size is its only fault.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { File1(Row + "|1,1,1"), "row 1 holds 3 cells" },
        { File1("1,1,77,1,1,1,1,1,1,1,0"), "'77', which is not an element id" },
        { File1(Row, num: -5), "the supply is -5" },
        { File1(Row, num: 0), "the supply is 0" },
        { File1(Row, rec: "300, 200, 400"), "thresholds 300, 200, 400" },
        { File1(Row, rec: "100, 200"), "three are needed" },
        { File1(Row, array: "1, 9"), "preset shooter list holds 9" },
        { File1("0,0,0,0,0,0,0,0,0,0,0|12,12,0,0,0,0,0,0,0,0,0"), "no ball to clear" },
        { "{\"1\": ", "not JSON" },
        { "{\"7\": {}}", "no level under \"1\"" },
        { new string(' ', 10 * 1024 * 1024) + File1(Row), "more than" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_its_reason_and_left_in_place(string text, string reason)
    {
        using var host = GameBoot.Start();
        var store = new UserLevelStore(GameBoot.UseFreshDataFolder());
        Directory.CreateDirectory(store.LevelsFolder);
        var path = Path.Combine(store.LevelsFolder, "4.json");
        File.WriteAllText(path, text);

        Assert.Null(store.Load("4", out var problem));
        Assert.Contains(reason, problem);
        // The list must keep showing the refused file, with no level but with the same reason, or
        // the player could not tell why it is missing.
        var listed = Assert.Single(store.List());
        Assert.Null(listed.Level);
        Assert.Contains(reason, listed.Problem);
        Assert.True(File.Exists(path), "a refused file must not be lost");
    }

    [Fact]
    public void Ids_are_the_store_own_numbers_and_never_reach_outside_its_folder()
    {
        using var host = GameBoot.Start();
        var root = GameBoot.UseFreshDataFolder();
        var store = new UserLevelStore(root);
        Directory.CreateDirectory(root);
        // A well-formed level is placed outside the levels folder, so the refusal has to come from
        // the id and not from the content.
        File.WriteAllText(Path.Combine(root, "secret.json"), File1(Row));
        Assert.Null(store.Load("../secret", out var problem));
        Assert.Contains("not a level", problem);
    }

    [Fact]
    public void An_export_imports_as_a_new_level_once_and_a_bad_file_in_the_exchange_folder_is_told()
    {
        using var host = GameBoot.Start();
        var store = new UserLevelStore(GameBoot.UseFreshDataFolder());
        // The best score of 900 belongs to the exporting player; the import below must start again
        // at 0.
        var level = new UserLevel("", "Share me", new Zorbel_Stct_levelData(Row, 12, null, [100, 200, 300], false), 900);
        var path = store.Export(level, out var problem);
        Assert.True(path is not null, problem);
        // Written after the export, because WriteAllText does not create a folder and the exchange
        // folder has to exist by then.
        File.WriteAllText(Path.Combine(store.ExchangeFolder, "broken.json"), File1(Row, num: -1));

        var first = store.ImportWaiting();
        Assert.Contains(first, r => r.Level is { Name: "Share me", Best: 0 });
        Assert.Contains(first, r => r.File == "broken.json" && r.Problem.Contains("the supply is -1"));
        // Importing again adds no copy of a level already there.
        var second = store.ImportWaiting();
        Assert.DoesNotContain(second, r => r.Level is not null);
        // One level in total: the export added nothing to the list, the broken file was not taken
        // in, and the second import made no copy.
        Assert.Single(store.List());
    }
}
