/*
 * Holds the game's level set to its rules for layout, supply, star scores and teaching order, and
 * runs the generator again to prove that it reproduces the checked-in files. The rule tests boot
 * the game first, merge the 22 files through AllLevels and decode cells with the game's own
 * Zorbel_newElementData, so a level is judged as play would read it. The generator tests write
 * into a fresh temp folder, deleted afterwards. After a wanted change to the generator or its
 * calibration, the checked-in files must be written again or the comparison fails.
 */
using Zorbel.Board;
using Zorbel.LevelGenerator;
using Zorbel.Meta;
using Zorbel.Play;
using K = Zorbel.Board.Zorbel_ENUM_originalBallType;
using V = Zorbel.Board.Zorbel_ENUM_coverType;

namespace Zorbel.Tests.Play;

public class GeneratedLevelsTests
{
    private const int WindowRows = 6;

    /// <summary>
    /// Merges files 1 to 22 into one map by level number. A number found in two files keeps the
    /// later record, and a file that does not parse fails the calling test with the parser's
    /// message.
    /// </summary>
    private static Dictionary<int, Zorbel_Stct_levelData> AllLevels()
    {
        var levels = new Dictionary<int, Zorbel_Stct_levelData>();
        for (var f = 1; f <= 22; f++)
        {
            var parsed = Zorbel_levelFile.Parse(Zorbel_TextSource.Load(Zorbel_levelFile.ResourcePath(f))!, out var error);
            Assert.True(parsed is not null, error);
            foreach (var (key, record) in parsed!) levels[int.Parse(key)] = record;
        }
        return levels;
    }

    [Fact]
    public void Every_level_decodes_fits_the_rows_can_be_cleared_and_has_sensible_supply_and_stars()
    {
        using var scene = new GameSceneFixture();
        var levels = AllLevels();
        // Comparing the whole sorted sequence catches a gap in the numbers as well as a number
        // beyond biggestLV.
        Assert.Equal(Enumerable.Range(1, Zorbel_GlobalValue.biggestLV), levels.Keys.Order());
        var bosses = Zorbel_ConfigManager.GetBossLv().ToHashSet();
        foreach (var (level, record) in levels)
        {
            Assert.True(scene.Game.canStart(record, out var reason), $"level {level}: {reason}");
            Assert.True(record.rec[0] < record.rec[1] && record.rec[1] < record.rec[2], $"level {level}: thresholds {string.Join(",", record.rec)}");
            // The bot's calibration sets supplies from a few shots (the first, teaching levels) up.
            Assert.InRange(record.num, 3, 160);
            // The boss list holds level numbers as text, hence ToString. A listed level without
            // the flag fails, and so does a flagged level that is not listed.
            Assert.Equal(bosses.Contains(level.ToString()), record.isBoss);

            var rows = record.data!.Split('|');
            var countable = new bool[rows.Length];
            for (var r = 0; r < rows.Length; r++)
            {
                var cells = rows[r].Split(',');
                Assert.True(cells.Length == 11, $"level {level} row {r}: {cells.Length} cells");
                // Rows alternate between 11 and 10 places, but each is written with 11 texts, so
                // in odd rows index 10 has no place on the board and must stay "0".
                if ((r & 1) == 1) Assert.True(cells[10] == "0", $"level {level} row {r}: the offset row's unused cell holds {cells[10]}");
                foreach (var cell in cells)
                {
                    if (cell == "0") continue;
                    var info = Zorbel_newElementData.getCurTypeByID(cell);
                    Assert.NotEqual(K.none, info.curOriginalInfo.type);
                    // Covers sit on colour balls, and the sniper marker on a plain colour ball (never under a cover).
                    if (info.curcoverInfo.type != V.none) Assert.True(info.curOriginalInfo.type is K.normalBall or K.mixBall, $"level {level}: {cell}");
                    if (cell.StartsWith("15&")) Assert.True(info.curOriginalInfo.type == K.snipe, $"level {level}: {cell}");
                    // A cover only boosters break (ice) must fall with its ball: only in the board's lower half, well below the top row;
                    // vortices and snipers, which guard the balls beside them, and spreading glass keep off the top rows.
                    var element = info.curcoverInfo.isCantBeNorEli ? Element.Ice : info.curcoverInfo.type == V.glass ? Element.Glass
                        : info.curOriginalInfo.type == K.vortexBall ? Element.Vortex : info.curOriginalInfo.type == K.snipe ? Element.Sniper : (Element?)null;
                    // The cover is looked at before the ball, so a cell answers to one element's
                    // limit; for other cells element is null and this check sets no limit.
                    if (element is { } e) Assert.True(r >= ElementPlacer.FirstRow(e, rows.Length), $"level {level}: {cell} in row {r} of {rows.Length}");
                    countable[r] |= Zorbel_newElementData.jdgEliOverCanEnd(info.curOriginalInfo.shouldEliOver, info.curcoverInfo);
                }
            }
            // Wherever the window rests, it shows a ball that must be cleared.
            var window = Math.Min(WindowRows, rows.Length);
            // A board of 8 rows has windows starting at rows 0, 1 and 2; a board of 4 rows shrinks
            // the window to 4 and is checked once, from row 0.
            for (var start = 0; start + window <= rows.Length; start++)
            {
                Assert.True(countable.Skip(start).Take(window).Any(x => x), $"level {level}: no clearable ball in rows {start}…{start + window - 1}");
            }
        }
    }

    [Fact]
    public void Levels_grow_and_teach_the_elements_one_at_a_time()
    {
        using var host = Zorbel.Tests.Framework.GameBoot.Start();
        var levels = AllLevels();
        // Element kinds in the order the levels teach them.
        (string Name, Func<string, bool> Holds)[] elements =
        [
            ("two-coloured", c => Kind(c) == K.mixBall),
            ("iron chain", c => Cover(c) == V.ironChain),
            ("double chain", c => Cover(c) == V.doubleIronChain),
            ("stone", c => Kind(c) == K.metal),
            ("jewel", c => Kind(c) == K.jewel),
            ("glass", c => Cover(c) == V.glass),
            ("ice", c => Cover(c) == V.ice),
            ("mucus", c => Cover(c) == V.mucus),
            ("vortex", c => Kind(c) == K.vortexBall),
            ("sniper", c => Kind(c) == K.snipe),
            ("bomb", c => Kind(c) == K.bomb),
            ("lightning", c => Kind(c) == K.flashBallBeProactive),
            ("fire ball", c => Kind(c) == K.fireBall),
            ("universal", c => Kind(c) == K.universalBall),
        ];
        var cellsOf = levels.ToDictionary(l => l.Key, l => l.Value.data!.Split('|', ',').Where(c => c != "0").Distinct().ToArray());
        // First throws when no level holds an element, so an element dropped from the level set
        // fails here instead of passing unnoticed.
        var firsts = elements.Select(e => Enumerable.Range(1, levels.Count).First(l => cellsOf[l].Any(e.Holds))).ToArray();
        for (var i = 0; i < elements.Length; i++)
        {
            // An element arriving at level 10 allows the next at 13 at the earliest, which leaves
            // levels 10, 11 and 12 to it alone. The array above must therefore stay in teaching
            // order.
            if (i > 0) Assert.True(firsts[i] >= firsts[i - 1] + 3, $"{elements[i].Name} arrives at {firsts[i]}, too soon after {firsts[i - 1]}");
            // Its first three levels hold no other element.
            for (var l = firsts[i]; l < firsts[i] + 3; l++)
            {
                var others = elements.Where((e, j) => j != i && cellsOf[l].Any(e.Holds)).Select(e => e.Name);
                Assert.True(!others.Any(), $"level {l} of {elements[i].Name} also holds {string.Join(", ", others)}");
            }
        }
        // The first levels are small boards of few colours; boards then grow taller.
        Assert.All(Enumerable.Range(1, 8), l => Assert.True(Colours(levels[l]) <= 3 && Rows(levels[l]) <= 7, $"level {l}"));
        Assert.True(Enumerable.Range(1, 100).Average(l => Rows(levels[l])) < Enumerable.Range(1001, 100).Average(l => Rows(levels[l])));
        Assert.InRange(levels.Values.Max(Rows), 20, 40);
        Assert.All(levels.Values, l => Assert.InRange(Colours(l), 2, 6));
    }

    [Fact]
    public void The_generator_run_again_writes_exactly_the_checked_in_files()
    {
        var temp = Path.Combine(Path.GetTempPath(), "zorbel-levels-" + Guid.NewGuid().ToString("N"));
        try
        {
            var root = RepositoryRoot();
            LevelSetGenerator.WriteAll(temp, Path.Combine(root, "tools", "Zorbel.LevelGenerator", LevelSetGenerator.CalibrationFileName));
            var checkedIn = Path.Combine(root, "src", "Zorbel", "Resources", "Zorbel", "config");
            // The 22 level files and the boss list; a new kind of output file has to be added here
            // to be compared.
            var files = Enumerable.Range(1, 22).Select(f => Path.Combine("level", f + ".json")).Append("bossLv.json");
            foreach (var file in files)
            {
                // Bytes are compared rather than parsed values, so line endings, spacing and key
                // order count too.
                Assert.True(File.ReadAllBytes(Path.Combine(checkedIn, file)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(temp, file))), file + " differs");
            }
        }
        finally
        {
            // WriteAll may throw before the folder exists; deleting a missing folder would then
            // throw here and hide the first failure.
            if (Directory.Exists(temp)) Directory.Delete(temp, true);
        }
    }

    [Fact]
    public void Measured_supply_and_stars_from_the_calibration_file_replace_the_estimates()
    {
        using var host = Zorbel.Tests.Framework.GameBoot.Start();
        var temp = Path.Combine(Path.GetTempPath(), "zorbel-calibrated-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(temp);
            var calibration = Path.Combine(temp, "calibration.json");
            // Level 5 overrides both fields, level 7 only the supply, and level 6 is left out, so
            // full, partial and absent calibration are each met once.
            File.WriteAllText(calibration, "{\"5\": {\"num\": 42, \"rec\": [111, 222, 333]}, \"7\": {\"num\": 9}}");
            LevelSetGenerator.WriteAll(temp, calibration);
            var levels = Zorbel_levelFile.Parse(File.ReadAllText(Path.Combine(temp, "level", "1.json")), out _)!;
            Assert.Equal(42, levels["5"].num);
            Assert.Equal(new[] { 111, 222, 333 }, levels["5"].rec);
            Assert.Equal(9, levels["7"].num);
            // What the calibration leaves out keeps the generator's own estimate.
            Assert.Equal(Zorbel.LevelGenerator.LevelComposer.Compose(7).Rec, levels["7"].rec);
            Assert.Equal(Zorbel.LevelGenerator.LevelComposer.Compose(6).Data, levels["6"].data);
            Assert.Equal(Zorbel.LevelGenerator.LevelComposer.Compose(6).Num, levels["6"].num);

            // Falling star scores must stop the generator with an exception; the supply is left
            // out, which level 7's opposite case above shows to be no substitute for valid scores.
            File.WriteAllText(calibration, "{\"5\": {\"rec\": [300, 200, 100]}}");
            Assert.Throws<InvalidDataException>(() => LevelSetGenerator.WriteAll(temp, calibration));
        }
        finally
        {
            if (Directory.Exists(temp)) Directory.Delete(temp, true);
        }
    }

    /// <summary>
    /// Climbs from the test binaries' folder until a folder holds Zorbel.slnx. Parent is null at
    /// the root, which ends the loop and leads to the exception; renaming the solution file would
    /// do the same.
    /// </summary>
    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Zorbel.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the tests run outside the repository");
    }

    private static K Kind(string cell) => Zorbel_newElementData.getCurTypeByID(cell).curOriginalInfo.type;

    private static V Cover(string cell) => Zorbel_newElementData.getCurTypeByID(cell).curcoverInfo.type;

    private static int Rows(Zorbel_Stct_levelData level) => level.data!.Split('|').Length;

    /// <summary>
    /// Splitting at &amp; as well makes 3&amp;4 count as two colours, 1&amp;54 as colour 1 only and
    /// 15&amp;4 as colour 4 only. Parts of two characters, such as 12 or 54, are ball or cover
    /// codes and drop out by the length test.
    /// </summary>
    private static int Colours(Zorbel_Stct_levelData level) =>
        level.data!.Split('|', ',', '&').Where(p => p.Length == 1 && p[0] is >= '1' and <= '6').Distinct().Count();
}
