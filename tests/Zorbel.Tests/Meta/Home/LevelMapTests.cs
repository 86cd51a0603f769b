/*
 * Runs the home page's level map in a headless HomeScene and checks its buttons, its paging and
 * the level card opened from them. The map shows six levels to a page and keeps a short window of
 * pages that it refills as the content scrolls, so most tests compare a page index or a button
 * with the level number it should carry. Progress is handed to HomeScene or stored first, because
 * the map takes it up when the home scene loads; tests that store it later reload the scene. Input
 * goes through the simulated pointer, followed by stepped frames before the result is read.
 */
using System.Numerics;
using Zorbel.Board;
using Zorbel.Content;
using Zorbel.Meta;
using Zorbel.Play;

namespace Zorbel.Tests.Meta.Home;

public class LevelMapTests
{
    /// <summary>
    /// With no stored progress, level 1 is the newest level, so its button carries the marker, the
    /// light and the newest outline together. Level 2 shows the locked state and its button refuses
    /// input.
    /// </summary>
    [Fact]
    public void A_fresh_install_shows_level_1_unlocked_and_newest_level_2_locked_and_Lv1_to_start()
    {
        using var scene = new HomeScene();
        var one = scene.Button(1)!;
        var two = scene.Button(2)!;
        Assert.True(one.isUnLock);
        Assert.True(one.obj_newestLv!.ActiveSelf);
        Assert.True(one.lightObj!.ActiveSelf);
        Assert.Equal(Zorbel_levelItem.NewestOutline, one.lab_lv!.OutlineColor);
        Assert.False(two.isUnLock);
        Assert.True(two.obj_lock!.ActiveSelf);
        Assert.False(two.button!.Interactable);
        Assert.Equal(Zorbel_levelItem.LockedOutline, two.lab_lv!.OutlineColor);
        Assert.Equal("Lv1", scene.Home.lab_lv!.Value);
        Assert.Equal(0, scene.Map.showMapInd);
    }

    /// <summary>
    /// A page holds six levels and pages count from 0, so the expected page is (newest - 1) / 6 in
    /// whole numbers. Level 6 gives 5 / 6 = 0, level 7 gives 6 / 6 = 1, and level 2161 gives 2160 /
    /// 6 = 360.
    /// </summary>
    [Theory]
    [InlineData(6, 0)]
    [InlineData(7, 1)]
    [InlineData(13, 2)]
    [InlineData(2161, 360)]
    public void The_window_opens_on_the_page_of_the_newest_level(int newest, int page)
    {
        using var scene = new HomeScene(newest: newest);
        Assert.Equal(page, scene.Map.showMapInd);
        Assert.NotNull(scene.Button(newest));
        // The window may hold one page more than currentNum, depending on where the scroll stands;
        // CheckWindow accepts the same two counts.
        Assert.InRange(scene.Map.Pages().Count(), scene.Map.currentNum, scene.Map.currentNum + 1);
        // The newest level is on screen.
        var y = scene.Button(newest)!.GameObject.Position.Y;
        Assert.InRange(y, -640f, 640f);
    }

    /// <summary>
    /// The lock comes from the stored entry and the newest marker from the newest level number, so
    /// one button can show both. Level 2 is stored as locked while it is also the newest.
    /// </summary>
    [Fact]
    public void A_stored_entry_that_is_not_unlocked_shows_locked_even_as_the_newest_level()
    {
        var unlock = Zorbel_GameManager.defaultUnlockLVInfo();
        unlock[2] = new Zorbel_Stct_unlockLVInfo(0, false);
        unlock[3] = new Zorbel_Stct_unlockLVInfo(2, true);
        using var scene = new HomeScene(newest: 2, unlock: unlock);
        var two = scene.Button(2)!;
        Assert.False(two.isUnLock);
        Assert.True(two.obj_lock!.ActiveSelf);
        Assert.True(two.obj_newestLv!.ActiveSelf);
        // Locked levels show no star frames; an unlocked 2-star level lights two and frames the third.
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(two.starPa!.GetChild(i).GetComponent<Zorbel.Engine.Ui.Image>()!.Enabled));
        var three = scene.Button(3)!;
        // Each child of starPa is a star slot: its own image is the frame and its child 0 is the
        // lit star. Two stars therefore read true, true, false, and the third slot still draws its
        // frame.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(i => three.starPa!.GetChild(i).GetChild(0).ActiveSelf));
        Assert.True(three.starPa!.GetChild(2).GetComponent<Zorbel.Engine.Ui.Image>()!.Enabled);
        Assert.Equal(Zorbel_levelItem.UnlockedOutline, three.lab_lv!.OutlineColor);
    }

    /// <summary>
    /// Checks the window after every frame of a trip over the whole map, and measures memory on the
    /// way up. Frames that refill a page and frames that only move are judged separately, because
    /// only a refill has text to lay out again.
    /// </summary>
    [Fact]
    public void Scrolling_from_level_1_past_the_last_level_and_back_keeps_the_window_right_and_does_not_allocate_per_frame()
    {
        using var scene = new HomeScene();
        var map = scene.Map;
        var rect = map.content!.Rect!;
        var farthest = 0;
        long allocated = 0;
        var recycled = 0;
        var measure = false;
        var steadyFrames = 0;
        var steadyAllocating = 0;
        // Moves the content by dy, runs one frame and records what that frame allocated. The byte
        // count closes before CheckWindow runs, since that check builds lists and strings of its
        // own.
        void step(float dy)
        {
            rect.AnchoredPosition += new Vector2(0, dy);
            var top = map.topIndex;
            var before = GC.GetAllocatedBytesForCurrentThread();
            scene.Host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (measure)
            {
                allocated += bytes;
                // The change of topIndex over the frame is the number of pages recycled; a fast
                // frame may recycle more than one.
                recycled += Math.Abs(map.topIndex - top);
                if (map.topIndex == top) { steadyFrames++; if (bytes > 0) steadyAllocating++; }
            }
            CheckWindow(map);
            farthest = Math.Max(farthest, map.downIndex);
        }
        // Up the map (the content moves down) 400 units a frame, to the pages after level 2160.
        var target = (Zorbel_GlobalValue.biggestLV / 6 + 4) * map.intervalY;
        for (var moved = 0f; moved < target; moved += 400f)
        {
            // The first twenty pages are left out of the measurement, so costs that arise only at
            // the start of scrolling do not count against the steady state.
            measure = moved > 20 * map.intervalY;
            step(-400f);
        }
        // Page p starts at level p * 6 + 1, so farthest * 6 > biggestLV means the lowest-numbered
        // level on the farthest page is already past the last one.
        Assert.True(farthest * 6 > Zorbel_GlobalValue.biggestLV, $"the window only reached page {farthest}");
        // Refilling a page re-lays its six numbers (a few bytes each); the frames themselves allocate nothing.
        Assert.True(recycled > 300);
        // This is the average number of bytes per recycled page. The check before it also keeps
        // the divisor away from zero and the sample large enough to mean something.
        Assert.InRange(allocated / recycled, 0, 256);
        measure = true;
        steadyFrames = 0;
        steadyAllocating = 0;
        // One unit a frame moves the map only 300 units in all, so few of these frames cross a
        // page boundary and nearly all count as steady.
        for (var i = 0; i < 300; i++) step(-1f);
        Assert.True(steadyFrames > 250);
        // A map that allocates per frame does so in every one of them; a frame or two may take the
        // answer of background work (the save, the music) that lands there on a busy machine.
        Assert.InRange(steadyAllocating, 0, 2);
        // The return trip checks only the window. Its end is half a view height below zero, and
        // each step is cut to the distance left: with 150 units to go it moves 150, not 400, so it
        // does not overshoot.
        measure = false;

        // And back down to level 1.
        while (rect.AnchoredPosition.Y < -map.ViewHeight / 2f - 1f) step(Math.Min(400f, -map.ViewHeight / 2f - rect.AnchoredPosition.Y));
        scene.Host.StepSeconds(1);
        Assert.Equal(0, map.topIndex);
        Assert.NotNull(scene.Button(1));
    }

    /// <summary>The window holds 15 or 16 pages in order, each filled for its own page, and every page on screen is there.</summary>
    private static void CheckWindow(Zorbel_scrollViewBase map)
    {
        var pages = map.Pages().ToList();
        Assert.InRange(pages.Count, map.currentNum, map.currentNum + 1);
        for (var k = 0; k < pages.Count; k++)
        {
            var page = pages[k];
            var p = map.topIndex + k;
            Assert.Equal(p, page.pageIndex);
            // Page positions follow from the index alone, so a recycled page must land exactly
            // where a newly made one would.
            Assert.Equal(map.firstItemPos.Y + map.intervalY * p, page.GameObject.LocalPosition.Y, 0.01f);
            for (var j = 0; j < page.Items.Count; j++)
            {
                var item = page.Items[j];
                // Levels count from 1 while pages and items count from 0: item 0 of page 2 is
                // level 2 * 6 + 0 + 1 = 13.
                var lv = p * 6 + j + 1;
                Assert.Equal(lv, item.curLV);
                Assert.Equal(lv.ToString(System.Globalization.CultureInfo.InvariantCulture), item.lab_lv!.Value);
                // Past the last level the label keeps counting up, but the crown follows the data
                // level that calculateActurllyLv returns for it.
                var actual = lv > Zorbel_GlobalValue.biggestLV ? Zorbel_Func.calculateActurllyLv(lv, false) : lv;
                Assert.Equal(Zorbel_ConfigManager.JudgeIsBossLv(actual), item.bossLogo!.ActiveSelf);
            }
        }
        // Pages under the view's top and above its bottom are in the window.
        var y = map.content!.Rect!.AnchoredPosition.Y;
        var view = map.ViewHeight;
        // Page p has its centre at y + firstItemPos.Y + intervalY * p, measured from the middle of
        // the view. The lowest visible page has its top edge above the view's bottom; the highest
        // has its bottom edge no higher than the view's top. For example, with view 1280, interval
        // 400, first item at 200 and y = -640, lowest is floor(-1) + 1 = 0 and highest is
        // floor(3.2) = 3.
        var lowest = (int)MathF.Floor((-view / 2f - y - map.firstItemPos.Y - map.intervalY / 2f) / map.intervalY) + 1;
        var highest = (int)MathF.Floor((view / 2f - y - map.firstItemPos.Y + map.intervalY / 2f) / map.intervalY);
        // The lowest page can come out negative when the view reaches below page 0, where no page
        // exists, so it is raised to 0 before the comparison.
        Assert.True(Math.Max(lowest, 0) >= map.topIndex && highest <= map.downIndex, $"pages {lowest}..{highest} on screen, window {map.topIndex}..{map.downIndex}");
    }

    [Fact]
    public void Boss_levels_wear_the_crown_and_levels_past_the_last_follow_their_data_level()
    {
        using var scene = new HomeScene();
        // Takes a boss level inside the looping range, so that some level past the end maps to it.
        // If loopLvStart were 100 and the boss 110, the shown level would be biggestLV + 11; the
        // assertion on calculateActurllyLv confirms the mapping before the map is checked.
        var boss = Zorbel_ConfigManager.GetBossLv().Select(int.Parse).First(lv => lv > Zorbel_GlobalValue.loopLvStart);
        // The shown level past 2160 that plays the same data level.
        var shown = Zorbel_GlobalValue.biggestLV + 1 + (boss - Zorbel_GlobalValue.loopLvStart);
        Assert.Equal(boss, Zorbel_Func.calculateActurllyLv(shown, false));
        // The progress is written after the first home scene has opened, so the scene is loaded
        // again to make the map read it.
        HomeScene.StoreProgress(shown, null, null);
        scene.Host.Runtime.Scenes.LoadScene(ZorbelHomeScene.Name);
        scene.Host.Step(2);
        Assert.True(scene.Button(shown)!.bossLogo!.ActiveSelf);
        // The neighbour's crown is computed rather than fixed, because the next data level depends
        // on the boss list.
        Assert.Equal(Zorbel_ConfigManager.JudgeIsBossLv(Zorbel_Func.calculateActurllyLv(shown + 1, false)), scene.Button(shown + 1)!.bossLogo!.ActiveSelf);
    }

    [Fact]
    public void The_card_of_a_two_star_level_lights_two_stars_and_starts_that_level()
    {
        var unlock = Zorbel_GameManager.defaultUnlockLVInfo();
        unlock[1] = new Zorbel_Stct_unlockLVInfo(2, true);
        unlock[2] = new Zorbel_Stct_unlockLVInfo(0, true);
        using var scene = new HomeScene(newest: 2, unlock: unlock);
        scene.Host.Pointer.Click(HomeScene.Center(scene.Button(1)!.face!.GameObject));
        // The card gets half a second to open before it is read and before its own button is
        // clicked.
        scene.Host.StepSeconds(0.5);
        var card = Zorbel.Framework.TamselSDK_UIManager.GetInstance().GetPanel<Zorbel_levelPage>(Zorbel_PanelValue.levelPanel)!;
        Assert.Equal(1, card.curLv);
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(i => card.starPa!.GetChild(i).GetChild(0).ActiveSelf));
        Assert.Equal(Zorbel_levelPage.NormalHeight, card.bgA!.Rect!.Height);

        scene.Host.Pointer.Click(HomeScene.Center(card.btnStart!.GameObject));
        scene.Host.Step(3);
        Assert.Equal(Zorbel_SceneValue.game, scene.Host.Runtime.Scenes.ActiveScene.Name);
        // The game scene is active before the level number is sure to be set, so curLV is polled
        // with a limit instead of read at once.
        Assert.True(scene.Host.StepUntil(() => Zorbel_GameManager.instance?.curLV == 1, 120));
    }

    /// <summary>
    /// Scrolling up the map lowers the content's Y, so each later position must be smaller. A
    /// further 200 units after the first frame prove the glide, and a change of at most 2 units
    /// over another second proves that it ended.
    /// </summary>
    [Fact]
    public void The_mouse_wheel_and_a_drag_throw_the_map_and_it_glides_to_a_stop()
    {
        using var scene = new HomeScene();
        var rect = scene.Map.content!.Rect!;
        var start = rect.AnchoredPosition.Y;
        scene.Host.Pointer.Scroll(new Vector2(0, 100), 2);
        scene.Host.Step();
        var early = rect.AnchoredPosition.Y;
        scene.Host.StepSeconds(5);
        var settled = rect.AnchoredPosition.Y;
        Assert.True(early < start && settled < early - 200, $"{start} -> {early} -> {settled}");
        scene.Host.StepSeconds(1);
        Assert.Equal(settled, rect.AnchoredPosition.Y, 2f);

        // The content follows a drag down the screen, and glides on the same way after the release.
        scene.Host.Pointer.Swipe(new Vector2(0, 200), new Vector2(0, -200), steps: 6);
        var released = rect.AnchoredPosition.Y;
        Assert.True(released < settled - 300, $"{settled} -> {released}");
        scene.Host.StepSeconds(2);
        Assert.True(rect.AnchoredPosition.Y < released - 50, "a quick drag glides on after release");
    }

    [Fact]
    public void A_damaged_progress_record_opens_the_map_as_on_a_fresh_install()
    {
        using var scene = new HomeScene();
        var storage = Zorbel.Framework.TamselSDK_StorageMgr.GetInstance();
        // Both records are broken in different ways: the newest level is not a number, and the
        // unlock data is JSON cut off in the middle. Neither may stop the map from opening on
        // level 1.
        storage.SetString(Zorbel_GameManager.NewestLvKey, "twelve");
        storage.SetString(Zorbel_GameManager.UnlockLvInfoKey, "{\"1\": {\"starNum\": ");
        scene.Host.Runtime.Scenes.LoadScene(ZorbelHomeScene.Name);
        scene.Host.Step(2);
        Assert.Equal(0, scene.Map.showMapInd);
        Assert.True(scene.Button(1)!.isUnLock);
        Assert.True(scene.Button(1)!.obj_newestLv!.ActiveSelf);
        Assert.False(scene.Button(2)!.isUnLock);
    }

    [Fact]
    public void A_locked_level_does_not_open_its_card()
    {
        using var scene = new HomeScene();
        scene.Host.Pointer.Click(HomeScene.Center(scene.Button(2)!.face!.GameObject));
        // This is the same wait that lets the card of an unlocked level open, so a missing panel
        // means the click was refused and not merely early.
        scene.Host.StepSeconds(0.5);
        Assert.Null(Zorbel.Framework.TamselSDK_UIManager.GetInstance().GetPanel<Zorbel_levelPage>(Zorbel_PanelValue.levelPanel));
    }

    [Fact]
    public void A_boss_card_is_taller_and_shows_its_crown_and_tip()
    {
        using var scene = new HomeScene();
        var boss = Zorbel_ConfigManager.GetBossLv().Select(int.Parse).Min();
        // The panel is shown directly with its init callback, so the boss level need not be
        // unlocked or on screen.
        Zorbel.Framework.TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_levelPage>(Zorbel_PanelValue.levelPanel, card => card.init(boss));
        scene.Host.StepSeconds(0.5);
        var card = Zorbel.Framework.TamselSDK_UIManager.GetInstance().GetPanel<Zorbel_levelPage>(Zorbel_PanelValue.levelPanel)!;
        Assert.Equal(Zorbel_levelPage.BossHeight, card.bgA!.Rect!.Height);
        Assert.True(card.bossBg!.ActiveSelf && card.bossTip!.ActiveSelf && !card.normalBg!.ActiveSelf);
        Assert.Equal(Zorbel_levelPage.BossMoveY, card.shouldMoveObj!.LocalPosition.Y);
    }
}
