/*
 * Drives a level start from its number to a playable board and checks the stages on the way:
 * reading and caching the file, laying out rows, creating views, drawing the shooter's colours and
 * refusing bad levels. The scene tests build a GameSceneFixture on the real files or on text made
 * here, then start a level through Play or Build, which step frames until the wanted state. Tests
 * that look into a running build call gameStart and step the host themselves, since the build
 * advances with the frames.
 */
using Zorbel.Board;
using Zorbel.Engine.Core;

namespace Zorbel.Tests.Play;

public class LevelStartTests
{
    /// <summary>
    /// Board text with each row filled by one cell code, chosen from the row's index counted from
    /// 0.
    /// </summary>
    private static string Board(int rows, Func<int, string> rowCell) => GameSceneFixture.Rows(Enumerable.Range(0, rows).Select(rowCell).ToArray());

    [Fact]
    public void A_level_file_is_read_once_while_consecutive_levels_stay_in_it()
    {
        using var scene = new GameSceneFixture();
        Assert.True(scene.Play(5));
        Assert.True(scene.Play(6));
        Assert.True(scene.Play(5));
        Assert.Equal(new[] { "config/level/1" }, scene.Reads);
        // Levels 1 to 100 share file 1 and 101 opens file 2, so five starts cost two reads.
        Assert.True(scene.Play(100));
        Assert.True(scene.Play(101));
        Assert.Equal(new[] { "config/level/1", "config/level/2" }, scene.Reads);
    }

    [Fact]
    public void A_level_beyond_the_last_plays_its_looped_data_level()
    {
        using var scene = new GameSceneFixture();
        Assert.True(scene.Play(51));
        var level51 = scene.Game.curLevelData;
        Assert.True(scene.Play(2161));
        // curLV keeps the shown number while the data comes from level 51; both use file 1, hence
        // the single read below.
        Assert.Equal(2161, scene.Game.curLV);
        Assert.Equal(level51, scene.Game.curLevelData);
        Assert.Equal(new[] { "config/level/1" }, scene.Reads);
    }

    [Fact]
    public void Near_left_rows_use_every_text_and_offset_rows_all_but_the_last()
    {
        var file = GameSceneFixture.FileOf(Board(3, _ => "2"));
        using var scene = new GameSceneFixture(_ => file);
        Assert.True(scene.Play(1));
        var grid = scene.Grid;
        // Three rows of text give 11 + 10 + 11 = 32 balls, and an empty spare row of 10 cells
        // follows them, 42 cells in all.
        Assert.Equal(new[] { 11, 10, 11, 10 }, grid.gridInfo.Select(r => r.Count));
        Assert.Equal(32, scene.Operate.allBall.Count);
        Assert.False(grid.gridBallInfo[1].ContainsKey(10));
        // Running indices count every cell in row order; the spare row continues them.
        Assert.Equal(Enumerable.Range(0, 42), grid.gridInfo.SelectMany(r => r).Select(c => c.curInd));
        Assert.All(grid.gridInfo[3], c => Assert.Equal("0", c.id));
        Assert.True(grid.isNearLeftInFirstLine);
    }

    /// <summary>
    /// The empty cells sit in row 7 or 17, which has views in all three cases, so they account for
    /// exactly three unused views. With the slide, views on the same 20 rows begin at row 14
    /// instead of 10.
    /// </summary>
    [Theory]
    [InlineData(10, 0, false)]
    [InlineData(20, 10, false)]
    [InlineData(20, 14, true)]
    public void Views_go_to_the_lower_rows_with_a_spare_for_every_empty_cell_and_thirty_more(int rows, int firstViewRow, bool slideIn)
    {
        // Row rows − 3 has three empty cells; everything else is colour 1.
        var board = string.Join("|", Enumerable.Range(0, rows).Select(r =>
            string.Join(",", Enumerable.Range(0, 11).Select(c => r == rows - 3 && c < 3 ? "0" : "1"))));
        using var scene = new GameSceneFixture(_ => GameSceneFixture.FileOf(board));
        scene.Game.isDoMoveAni = slideIn;
        // Build stops before the level is playable; later the tray holds some of the spare views,
        // and the count under ballPa would no longer match.
        Assert.True(scene.Build(1));
        var operate = scene.Operate;
        var balls = operate.allBall;
        Assert.All(balls, b => Assert.Equal(b.gridInfo.line >= firstViewRow, b.ball is not null));
        Assert.Equal(balls.Where(b => b.ball is not null), operate.showBall);
        var views = scene.Game.ballPa!.Children;
        Assert.Equal(operate.showBall.Count + 3 + Zorbel.Play.Zorbel_GameManager.SpareViewCount, views.Count);
        Assert.Equal(3 + Zorbel.Play.Zorbel_GameManager.SpareViewCount, views.Count(v => !v.ActiveSelf));
        // A board view stands at its cell centre, showing its colour's ball image.
        var sample = operate.showBall[0];
        Assert.Equal(new System.Numerics.Vector3(sample.gridInfo.posX, sample.gridInfo.posY, 0), sample.ball!.GameObject.LocalPosition);
        var sprite = sample.ball.img!.GetComponent<Zorbel.Engine.Ui.Image>()!.Sprite;
        Assert.Equal("Zorbel/image/ballImg/" + sample.actuallyId, sprite?.Name);
        // Every active view is drawn.
        scene.Host.Step();
        Assert.Equal(operate.showBall.Count, scene.Host.RenderList.FindBySourceName("img").Count);
    }

    [Fact]
    public void The_board_is_laid_out_seven_rows_per_timer_tick()
    {
        using var scene = new GameSceneFixture(_ => GameSceneFixture.FileOf(Board(20, _ => "3")));
        scene.Game.curLV = 1;
        scene.Game.gameStart();
        var counts = new List<int> { scene.Grid.gridInfo.Count };
        for (var i = 0; i < 8; i++)
        {
            scene.Host.Step();
            var n = scene.Grid.gridInfo.Count;
            // Only changed counts are recorded, so frames between ticks add nothing. 20 rows and
            // the spare make 21, three ticks of seven, and the remaining frames show that nothing
            // follows.
            if (counts.Count == 0 || counts[^1] != n) counts.Add(n);
        }
        Assert.Equal(new[] { 0, 7, 14, 21 }, counts);
    }

    [Fact]
    public void Shooter_colours_come_from_the_colour_balls_inside_the_visible_window()
    {
        // 12 rows: views from row 2; the colours come from the window where the build places the
        // board, rows 5 … 10; the board then rests with rows 3 … 8 in the window.
        var onlyThree = Board(12, r => r < 5 ? "2" : r <= 10 ? "3" : "5");
        var onlyFour = Board(12, r => r < 5 ? "2" : r <= 10 ? "4&51" : "5");
        using var scene = new GameSceneFixture(_ => GameSceneFixture.FileOf(onlyThree, onlyFour));
        Assert.True(scene.Play(1));
        var range = scene.Game.getShowLineRange();
        Assert.Equal((3, 8), (range.lowLine, range.heiLine));
        // The build window and the resting window share rows 5 to 8, but rows 3 and 4 hold colour
        // 2, so a draw from the resting window could give a 2.
        Assert.Equal(("3", "3"), (scene.Game.nextBallID, scene.Game.secondBallID));
        // The next level draws a new pair from its own board.
        Assert.True(scene.Play(2));
        Assert.Equal(("4", "4"), (scene.Game.nextBallID, scene.Game.secondBallID));
    }

    /// <summary>
    /// Cover codes such as 51 add no colour, an empty part after &amp; adds nothing, and letters
    /// before a digit do not stop it counting: ab6 gives 6. The colours keep their order in the
    /// code.
    /// </summary>
    [Theory]
    [InlineData("3", "3")]
    [InlineData("4&51", "4")]
    [InlineData("2&ab6&5", "2,6,5")]
    [InlineData("1&", "1")]
    [InlineData("ab&xy3", "3")]
    public void A_ball_counts_once_for_each_colour_its_code_names(string id, string expected)
    {
        var candidates = new List<Zorbel.Play.Zorbel_normalInfoStr>();
        Zorbel.Play.Zorbel_GameManager.addColourOccurrences(candidates, id);
        Assert.Equal(expected, string.Join(",", candidates.Select(c => c.normalID)));
        Assert.All(candidates, c => Assert.Equal(1, c.eliNum));
    }

    [Fact]
    public void Without_a_countable_ball_in_the_window_the_shooter_colours_come_from_all_six()
    {
        // Colour 1 fills the rows outside the window; were only those balls counted, both draws
        // would be 1 and the inequality below would fail.
        var stones = GameSceneFixture.FileOf(Board(12, r => r is >= 5 and <= 10 ? "12" : "1"));
        var seen = new HashSet<string>();
        // Fixed seeds keep the draws repeatable; eight pairs must show at least three colours,
        // which a constant fallback pair could not.
        for (var seed = 1; seed <= 8; seed++)
        {
            using var scene = new GameSceneFixture(_ => stones, seed);
            Assert.True(scene.Play(1));
            Assert.NotEqual(scene.Game.nextBallID, scene.Game.secondBallID);
            seen.Add(scene.Game.nextBallID!);
            seen.Add(scene.Game.secondBallID!);
        }
        Assert.True(seen.Count >= 3, string.Join(",", seen));
        Assert.Subset(new HashSet<string> { "1", "2", "3", "4", "5", "6" }, seen);
    }

    [Fact]
    public void A_quick_retry_cancels_the_running_build_so_two_builds_never_interleave()
    {
        var tall = Board(30, _ => "1");
        var small = Board(8, _ => "4");
        using var scene = new GameSceneFixture(_ => GameSceneFixture.FileOf(tall, small));
        scene.Game.curLV = 1;
        scene.Game.gameStart();
        scene.Host.Step(3);
        // The first build must be caught half way, with some but not all of its 31 rows laid out,
        // or the cancelling would go untested.
        Assert.InRange(scene.Grid.gridInfo.Count, 1, 29);

        Assert.True(scene.Play(2));
        // Keeps stepping after the level is playable, so a timer left from the first build would
        // have time to add rows of colour 1.
        scene.Host.Step(120);
        Assert.Equal(9, scene.Grid.gridInfo.Count);
        Assert.Equal(84, scene.Operate.allBall.Count);
        Assert.All(scene.Operate.allBall, b => Assert.Equal("4", b.id));
        Assert.All(scene.Grid.gridBallInfo.Values.SelectMany(r => r.Values), b => Assert.Equal("4", b.id));
        // The board's views and its spares, of which the tray borrowed its balls: nothing left from the first build.
        Assert.Equal(84 + Zorbel.Play.Zorbel_GameManager.SpareViewCount, scene.Game.ballPa!.ChildCount + scene.Game.shootBallInfo!.ChildCount);
    }

    // file, level, reason, the level started in its place (0: none can start)
    public static TheoryData<string?, int, string, int> BadLevels => new()
    {
        { GameSceneFixture.FileOf(GameSceneFixture.Rows("1")), 2, "no record for data level 2", 1 },
        { "{\"1\": {\"data\": \"1,1\", \"num\": 5, \"rec\": [100, 200]}}", 1, "\"rec\" holds 2 entries", 0 },
        { "{\"1\": {\"num\": 5, \"rec\": [100, 200, 300]}}", 1, "no board text", 0 },
        { GameSceneFixture.FileOf("1,1,1,1,1,1,1,1,1,1,1|1,x,1,1,1,1,1,1,1,1,1"), 1, "cell (1, 1) holds 'x'", 0 },
        { GameSceneFixture.FileOf("1,1,1,1,1,1,1,1,1,1,1|1"), 1, "row 1 holds 1 cells, every row needs 11", 0 },
        { GameSceneFixture.FileOf(GameSceneFixture.Rows(Enumerable.Repeat("1", Zorbel.Play.Zorbel_levelCheck.MaxRows + 1).ToArray())), 1, "rows, more than", 0 },
        { "{\"1\": {\"data\": \"" + new string('1', Zorbel.Play.Zorbel_levelCheck.MaxFileLength) + "\"}}", 1, "more than the", 0 },
        { "{\"1\": {\"data\": \"1,1,1,1,1,1,1,1,1,1,1,1\", \"num\": 5, \"rec\": [100, 200, 300]}}", 1, "row 0 holds 12 cells", 0 },
        { "this is not json", 1, "is not JSON", 0 },
        { "[1, 2, 3]", 1, "not a JSON object", 0 },
        { null, 1, "config/level/1 is missing", 0 },
    };

    /// <summary>
    /// Each case gives a file text, the level asked for, a part of the expected reason and the
    /// level started instead. Only the first has another level to fall back on: level 2 is missing,
    /// so level 1 starts.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadLevels))]
    public void A_level_that_cannot_start_is_logged_and_noticed_and_the_next_good_level_still_starts(string? file, int level, string reason, int startedInstead)
    {
        // The loader's lambda captures this variable, so assigning it later changes what the next
        // file read returns.
        string? text = file;
        using var scene = new GameSceneFixture(_ => text);
        var errors = new List<string>();
        Action<LogLevel, string> sink = (l, t) => { if (l == LogLevel.Error) errors.Add(t); };
        Log.AddLocalSink(sink);
        try
        {
            scene.Game.curLV = level;
            scene.Game.gameStart();
            scene.Host.Step(60);
        }
        finally { Log.RemoveLocalSink(sink); }
        // Single also proves that the 60 frames bring no repeated notice; it names the level asked
        // for, even when another started.
        var notice = Assert.Single(scene.Notices);
        Assert.Equal(level, notice.Level);
        Assert.Contains(reason, notice.Reason);
        Assert.Contains(errors, e => e.Contains("level " + level) && e.Contains(reason));
        if (startedInstead == 0) Assert.Empty(scene.Operate.allBall);
        else
        {
            Assert.Equal(startedInstead, scene.Game.curLV);
            Assert.NotEmpty(scene.Operate.allBall);
        }
        var toast = Assert.Single(Zorbel.Framework.TamselSDK_ShowToastMgr.GetInstance().toastPool);
        Assert.Equal(Zorbel_i18nMgr.getString("levelLoadFailed"), toast.GetComponent<Zorbel.Framework.TamselSDK_ShowToastBase>()!.txt!.Value);

        text = GameSceneFixture.FileOf("1,2,3,1,2,3,1,2,3,1,2", "1,2,3");
        // File numbers start at 1, so 0 matches none and makes the controller read the new text
        // instead of keeping the earlier file.
        scene.Game.curFileInd = 0;
        Assert.True(scene.Play(1));
        Assert.Equal(11, scene.Operate.allBall.Count);
    }
}
