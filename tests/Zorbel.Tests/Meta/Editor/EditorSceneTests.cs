/*
 * Runs the level editor in a headless host, from painting cells to playing the level and returning
 * with its score. Clicks and keys go through the host's input, while tools, supply and thresholds
 * are set by direct calls; results are read from the editor's board and record. The editor and the
 * game managers are reached through static instances that change with the scene, so they must be
 * fetched again after every scene change.
 */
using System.Numerics;
using Zorbel.Engine.Input;
using Zorbel.Engine.Testing;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Play.Scene;
using Zorbel.Shot;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Meta.Editor;

/// <summary>The editor scene driven as a player does: presses on the grid and the palette, keys, test-play in the real game scene.</summary>
public class EditorSceneTests
{
    /// <summary>
    /// The caller owns the host and has to dispose it. The steps after loading give the scene time
    /// to set the editor instance, and the store is replaced so that saved levels go to a fresh
    /// folder.
    /// </summary>
    private static (HeadlessHost Host, Zorbel_levelEditor Editor) OpenEditor()
    {
        var host = GameBoot.Start();
        host.Runtime.Scenes.LoadScene(ZorbelEditorScene.Name);
        host.Step(3);
        var editor = Zorbel_levelEditor.instance!;
        editor.store = new UserLevelStore(GameBoot.UseFreshDataFolder());
        return (host, editor);
    }

    /// <summary>
    /// Cell centres are relative to the grid, so its position is added. This holds only while the
    /// grid is neither scaled nor rotated.
    /// </summary>
    private static Vector2 CanvasPoint(Zorbel.Engine.Core.GameObject grid, Vector2 local) => new Vector2(grid.Position.X, grid.Position.Y) + local;

    [Fact]
    public void Presses_paint_with_the_tool_in_hand_and_undo_and_redo_walk_the_steps()
    {
        var (host, editor) = OpenEditor();
        using var hostScope = host;
        var grid = editor.grid!;
        host.Pointer.Click(CanvasPoint(grid.GameObject, grid.cellCentre(0, 0)));
        host.Step(2);
        Assert.Equal("1", editor.board.Cell(0, 0));

        editor.selectTool(EditorTool.Cover("55"));
        host.Pointer.Click(CanvasPoint(grid.GameObject, grid.cellCentre(0, 0)));
        host.Step(2);
        Assert.Equal("1&55", editor.board.Cell(0, 0));

        editor.selectTool(EditorTool.Ball("4"));
        // With row filling on, one click in column 3 paints all ten cells of offset row 1 and
        // counts as one step for undo.
        editor.toggleFillRow();
        host.Pointer.Click(CanvasPoint(grid.GameObject, grid.cellCentre(1, 3)));
        host.Step(2);
        Assert.All(Enumerable.Range(0, 10), c => Assert.Equal("4", editor.board.Cell(1, c)));
        editor.setSupply(12);

        // Four steps lie behind: ball, cover, filled row, supply. Undo takes them from the end, so
        // the supply goes back to 30 first and then the whole row empties at once.
        editor.undo();
        Assert.Equal(30, editor.record.num);
        editor.undo();
        Assert.Equal("0", editor.board.Cell(1, 3));
        // Ctrl+Z from the keyboard undoes the cover.
        host.Runtime.Input.KeyDown(Key.LeftControl);
        host.Runtime.Input.KeyDown(Key.Z);
        host.Step();
        host.Runtime.Input.KeyUp(Key.Z);
        host.Runtime.Input.KeyUp(Key.LeftControl);
        host.Step();
        Assert.Equal("1", editor.board.Cell(0, 0));
        // Two redos bring back the cover and the row. The supply change is still waiting, which is
        // why the number stays at 30.
        editor.redo();
        editor.redo();
        Assert.Equal("1&55", editor.board.Cell(0, 0));
        Assert.Equal("4", editor.board.Cell(1, 3));
        Assert.Equal(30, editor.record.num);
        // A new change drops what was left to redo.
        editor.setSupply(40);
        Assert.False(editor.draft.History.CanRedo);
    }

    [Fact]
    public void Thresholds_stay_ascending_and_the_supply_positive()
    {
        var (host, editor) = OpenEditor();
        using var hostScope = host;
        // The second star is pushed to 100 above the first, giving 5100; the third, at 6000, is
        // already clear of it.
        editor.setThreshold(0, 5000);
        Assert.Equal([5000, 5100, 6000], editor.record.rec);
        // Lowering the last star pushes the others down in the same steps of 100.
        editor.setThreshold(2, 300);
        Assert.Equal([100, 200, 300], editor.record.rec);
        // No room below the first star: nothing changes.
        editor.setThreshold(2, 200);
        // A third star at 200 would leave 100 for the second and 0 for the first, so the whole
        // change is refused.
        Assert.Equal([100, 200, 300], editor.record.rec);
        editor.setSupply(-3);
        Assert.Equal(1, editor.record.num);
    }

    // Row 0 of colour 1 with a gap above the launcher; row 1 of colour 2 hangs from it.
    private const string EasyBoard = "1,1,1,1,1,0,1,1,1,1,1|2,2,2,2,0,0,2,2,2,2,0";

    [Fact]
    public void Test_play_wins_in_the_real_game_scene_keeps_the_best_with_the_level_and_touches_no_campaign_record()
    {
        var (host, editor) = OpenEditor();
        using var hostScope = host;
        var coins = TamselSDK_CoinData.coin;
        editor.open(new UserLevel("", "Easy", new Zorbel_Stct_levelData(EasyBoard, 4, [1, 1], [300, 600, 1000], false), 0));
        Assert.True(editor.save());
        // Read only after saving, because the store is asked for the level by this id at the end.
        var id = editor.draft.Level.Id;
        var levelEvents = new List<string>();
        Action<Zorbel.Engine.Core.LogLevel, string> sink = (_, text) =>
        {
            if (text.StartsWith("level ", StringComparison.Ordinal)) levelEvents.Add(text);
        };
        // Added before test-play starts so that messages from the level's start are caught too.
        // The delegate is kept in a variable because the same one is needed to remove it.
        Zorbel.Engine.Core.Log.AddLocalSink(sink);
        Assert.True(editor.testPlay());

        // Both managers must be ready, or the press would come before the level accepts shots. The
        // wait ends as soon as they are and gives up at its limit.
        Assert.True(host.StepUntil(() => Zorbel_GameManager.instance is { isGameStart: true } && Zorbel_touchManager.instance is { canOperate: true }, 900), "the level never became playable");
        var game = Zorbel_GameManager.instance!;
        Assert.Equal(EasyBoard, game.curLevelData.data);
        var launcher = ZorbelGameScene.LauncherPosition;
        // Aims straight up through the gap in row 1 into the one in row 0. The ball completes
        // eleven of colour 1; when they go, row 1 has nothing to hang from, so a single shot
        // clears the board.
        host.Pointer.Press(launcher + new Vector2(0, 150)).DragTo(launcher + new Vector2(0, 600), 8);
        host.Step();
        host.Pointer.Release();
        Assert.True(host.StepUntil(() => game.gameEndType == Zorbel_GameManager.GameEndWon, 600), "the shot never won");
        // Kept now, because the game scene is gone by the time the stored best is compared with
        // it.
        var score = game.levelResult!.finalScore;

        Assert.True(host.StepUntil(() => Zorbel_levelEditor.instance is not null, 900), "the result never came back to the editor");
        host.Step(3);
        // Looked up again because the editor opened at the start belonged to the scene that
        // test-play replaced.
        Assert.Equal(EasyBoard, Zorbel_levelEditor.instance!.board.ToData());
        // Cutting "levels" off the end gives the data folder. A new store opened on it has to load
        // the best score from what was saved, not from the first store's memory.
        Assert.Equal(score, new UserLevelStore(editor.store.LevelsFolder[..^"levels".Length]).Load(id, out _)!.Best);
        var storage = TamselSDK_StorageMgr.GetInstance();
        // The campaign must look untouched: still on level 1, no unlock entry, no star box or box
        // progress, and as many coins as before test-play.
        Assert.Equal(1, Zorbel_GameManager.storedTempLV());
        Assert.False(storage.JudgeHasKey(Zorbel_GameManager.UnlockLvInfoKey));
        Assert.Equal(0, Zorbel_starBox.storedStarBoxNum());
        Assert.Equal(0, storage.GetInt(Zorbel_overWin.BoxProgressKey));
        Assert.Equal(coins, TamselSDK_CoinData.coin);
        Assert.Null(Zorbel_userLevelPlay.current);
        // No level event counts the player's level as a campaign level.
        Zorbel.Engine.Core.Log.RemoveLocalSink(sink);
        Assert.Empty(levelEvents);
    }
}
