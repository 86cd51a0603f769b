/*
 * Checks the folder layering rules, both on the built game and on a small fixture whose uses are
 * known. ReferenceReader turns a compiled assembly into pairs of using and used types;
 * LayerCheck.Judge places the types in folders through a FolderMap and holds the pairs against an
 * order. The report collects loops, upward uses, types without a proper place and tolerances no
 * longer needed, and any of these makes it fail. Adding or renaming fixture types changes the
 * results expected here.
 */
using Zorbel.Desktop;
using Zorbel.Engine.Core;
using Zorbel.Layering;
using Zorbel.Play;

namespace Zorbel.Tests.Layering;

public class LayeringTests
{
    private const string FixtureRoot = "Zorbel.Tests.LayerFixture";
    /// <summary>
    /// Lowest folder first: high may use low, while a use of high by low counts as upward.
    /// </summary>
    private static readonly IReadOnlyList<IReadOnlyList<string>> fixtureOrder = [["low"], ["high"]];
    // The fixture's namespaces name rooms, not the folder its file sits in.
    private const string NoSourceRoot = "no/such/root/";
    /// <summary>
    /// Reads this test assembly's own compiled file, which contains the fixture. Being static, it
    /// is read once and shared by the tests, so they must not change it.
    /// </summary>
    private static readonly AssemblyReferences testAssembly = ReferenceReader.Read(typeof(LayeringTests).Assembly.Location);

    [Fact]
    public void BuiltGameKeepsItsFoldersInOrderAndTheHostLibraryOutOfEngineAndGame()
    {
        // One type from each assembly gives the path of its built file, so the compiled code is
        // judged, not the source. The formatted report serves as the failure message.
        var report = GameLayering.Check(typeof(Zorbel_GameManager).Assembly.Location, typeof(Runtime).Assembly.Location);
        Assert.True(report.Passed, report.Format(LayerRules.GameOrder));
    }

    [Theory]
    [InlineData("ByBase")]
    [InlineData("ByInterface")]
    [InlineData("ByField")]
    [InlineData("ByGenericArgument")]
    [InlineData("ByCall")]
    [InlineData("ByCreation")]
    [InlineData("ByCast")]
    [InlineData("ByLambda")]
    [InlineData("ByIterator")]
    [InlineData("ByLocal")]
    public void ReaderFindsEachKindOfUseAndCreditsItToTheOuterType(string user)
    {
        var from = $"{FixtureRoot}.High.{user}";
        Assert.Contains((from, $"{FixtureRoot}.Low.{(user == "ByBase" ? "Base" : user == "ByInterface" ? "IPort" : "Thing")}"), testAssembly.InternalUses);
        // Closures and iterator state machines are nested types: none of them stands as a type of its own.
        Assert.DoesNotContain(testAssembly.InternalUses, use => use.From.StartsWith(from, StringComparison.Ordinal) && use.From != from);
        // A longer name with the same beginning is taken for a nested type. Fixture names must
        // therefore not begin with one another: a user called ByCallTwice would fail the ByCall
        // case.
        Assert.DoesNotContain(testAssembly.InternalUses, use => use.To.StartsWith(from, StringComparison.Ordinal) && use.To != from);
    }

    [Fact]
    public void JudgeReportsTheLoopAndTheUseAgainstTheOrderWithTheTypesInvolved()
    {
        var report = LayerCheck.Judge(testAssembly, new FolderMap(FixtureRoot), fixtureOrder, NoSourceRoot, []);

        Assert.False(report.Passed);
        // Loop.Ask calls Clean.Answer, the fixture's only use from low to high. Together with the
        // uses in the other direction it closes the loop, and it is also the single upward entry
        // below.
        Assert.Equal(["high", "low"], Assert.Single(report.Loops));
        var upward = Assert.Single(report.Upward);
        Assert.Equal(("low", "high"), upward.Key);
        Assert.Equal([($"{FixtureRoot}.Low.Loop", $"{FixtureRoot}.High.Clean")], upward.Value);
        // One pair for each of the ten By… types; Clean uses nothing in low. Another user in the
        // fixture raises this number and the one in the formatted text.
        Assert.Equal(10, report.FolderUses[("high", "low")].Count);
        Assert.Contains("low must not use high:", report.Format(fixtureOrder));
        Assert.Contains("high→low 10", report.Format(fixtureOrder));
    }

    [Fact]
    public void ToleratedUseMustStillOccur()
    {
        var map = new FolderMap(FixtureRoot);
        // Tolerating low to high excuses both the upward use and the loop it causes.
        var tolerated = LayerCheck.Judge(testAssembly, map, fixtureOrder, NoSourceRoot, [("low", "high")]);
        Assert.True(tolerated.Passed, tolerated.Format(fixtureOrder));

        // The fixture has no folder side, so the second tolerance matches no use, and that alone
        // fails the report.
        var stale = LayerCheck.Judge(testAssembly, map, fixtureOrder, NoSourceRoot, [("low", "high"), ("high", "side")]);
        Assert.False(stale.Passed);
        Assert.Equal([("high", "side")], stale.StaleTolerances);
    }

    [Theory]
    // A folder the order does not place, a type straight in the root namespace, code outside its namespace's folder.
    [InlineData("Game.Side", "src/Game/side/A.cs", "folder side has no place in the order")]
    [InlineData("Game", "src/Game/A.cs", "namespace Game names no folder")]
    [InlineData("Game.Low", "src/Game/high/A.cs", "Game.Low.A (namespace Game.Low) has code in high/: src/Game/high/A.cs")]
    public void JudgeRefusesTypesItCannotPlace(string ns, string source, string finding)
    {
        // A hand-made assembly with a single type and no uses, so only the placing of that type
        // can go wrong.
        var game = new AssemblyReferences("Game");
        game.Types[ns + ".A"] = ns;
        game.SourceFiles[ns + ".A"] = [source];

        // The folder is read from what follows the source root: src/Game/high/A.cs lies in high,
        // while the namespace Game.Low asks for low.
        var report = LayerCheck.Judge(game, new FolderMap("Game"), fixtureOrder, "src/Game/", []);

        Assert.False(report.Passed);
        // Findings are spread over two lists; the test searches both and does not fix which one
        // holds the text.
        Assert.Contains(finding, report.Unplaced.Concat(report.Misplaced));
    }

    [Fact]
    public void HostLibraryUsesAreFoundInTheDesktopHost()
    {
        var report = new LayerReport();
        // Findings are added to the report passed in. The desktop host does use the library, so a
        // failing report proves that the check can see such uses at all.
        LayerCheck.CheckHostOnly(ReferenceReader.Read(typeof(ZorbelGame).Assembly.Location), report);

        Assert.False(report.Passed);
        Assert.Contains("Zorbel.Desktop references the assembly MonoGame.Framework", report.HostOnlyUses);
        Assert.Contains(report.HostOnlyUses, use => use.StartsWith("Zorbel.Desktop: Zorbel.Desktop.ZorbelGame uses Microsoft.Xna.Framework.Game", StringComparison.Ordinal));
    }
}
