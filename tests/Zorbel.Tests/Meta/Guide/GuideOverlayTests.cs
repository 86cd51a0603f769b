/*
 * Tests the tutorial overlay that dims the game and leaves a hole over the control being taught.
 * While it is up, the control is moved under the overlay's window so that it draws above the veil,
 * and it goes back to its old parent when the tutorial ends. Touches are sent through the host's
 * pointer, so they pass the same hit testing as in play, and the waits between them let fades and
 * the board's entrance finish. Completion is read from the tutorial table, where a finished entry
 * comes back as null.
 */
using System.Numerics;
using Zorbel.Engine.Ui;
using Zorbel.Meta;
using Zorbel.Play.Scene;

namespace Zorbel.Tests.Meta.Guide;

/// <summary>The in-game overlay on the first levels of a new player, driven through the real scene.</summary>
public class GuideOverlayTests
{
    [Fact]
    public void The_first_level_waits_for_its_aim_tutorial_which_closes_with_one_touch_once_its_board_is_in()
    {
        using var scene = new GuideScene(1);
        Assert.True(scene.WaitForOverlay());
        var overlay = scene.Overlay!;
        Assert.Equal("normalBall1", overlay.guideCookie);
        Assert.True(scene.Aim.isInGuide);
        // The level start waits for the overlay, and it becomes true below only after the closing
        // touch.
        Assert.False(scene.Game.isGameStart);

        // Before the board has appeared a touch does nothing.
        scene.Host.Pointer.Click(GuideScene.OnTheVeil);
        Assert.False(overlay.showOver);
        Assert.Same(overlay, scene.Overlay);

        scene.Seconds(0.4);
        Assert.True(overlay.showOver);
        // Once the veil has finished fading in, its alpha has reached the overlay's target, within
        // 0.01.
        Assert.Equal(overlay.veilAlpha, overlay.guideController!.mask!.Color.A, 0.01f);
        scene.Host.Pointer.Click(GuideScene.OnTheVeil);
        Assert.True(overlay.isClickCloseOver);
        scene.Seconds(0.5);
        Assert.Null(scene.Overlay);
        Assert.True(scene.Game.isGameStart);
        Assert.False(scene.Aim.isInGuide);
        Assert.Null(Zorbel_elementGuideData.getCurLvGuideInfo("1"));

        // A second touch reaches the board below, not a tutorial, and nothing fires from it by itself.
        scene.Host.Pointer.Click(GuideScene.OnTheVeil);
        scene.Seconds(0.3);
        Assert.Null(scene.Overlay);
        Assert.Null(Zorbel_elementGuideData.getCurLvGuideInfo("1"));
    }

    [Fact]
    public void The_swap_tutorials_arrow_points_at_the_swap_button_from_its_side_not_at_the_launcher_ball()
    {
        // Level 3 brings the swap tutorial, whose target is the swap button beside the launcher.
        using var scene = new GuideScene(3);
        Assert.True(scene.WaitForOverlay());
        scene.Seconds(0.5);
        var arrow = scene.Overlay!.ARrow!;
        var ring = scene.Game.shootCycleButton!;
        var launcher = scene.Game.shootBallPosInfo!;
        Assert.True(arrow.ActiveSelf);
        Assert.Equal(90f, arrow.LocalEulerZ);
        Assert.InRange(arrow.Position.Y, ring.Position.Y - 5f, ring.Position.Y + 5f);
        // Positive means that the arrow stands to the left of the button: near enough to point at
        // it, yet not on top of it.
        Assert.InRange(ring.Position.X - arrow.Position.X, 60f, 160f);
        Assert.True(Vector3.Distance(arrow.Position, ring.Position) < Vector3.Distance(arrow.Position, launcher.Position));
    }

    [Fact]
    public void The_swap_tutorial_lifts_the_launcher_into_a_hole_that_takes_touches_onto_it_and_nowhere_else()
    {
        using var scene = new GuideScene(3);
        Assert.True(scene.WaitForOverlay());
        var overlay = scene.Overlay!;
        scene.Seconds(0.5);
        var game = scene.Game;
        var launcher = game.shootBallPosInfo!;
        var oldParent = game.GameObject;
        Assert.Same(overlay.window, launcher.Parent);
        Assert.Same(overlay.window, game.shootCycleButton!.Parent);
        // Changing the parent must not move the launcher: its world position is the same here and
        // again after it is put back.
        Assert.Equal(new Vector3(ZorbelGameScene.LauncherPosition, 0), launcher.Position);

        // The hole is centred on the launcher's tutorial area and clears its corners.
        var veil = overlay.guideController!.mask!;
        var area = game.launcherGuideArea!;
        Assert.Equal(Zorbel.Engine.Rendering.HoleShape.Circle, veil.Shape);
        Assert.True(Vector2.Distance(GuideScene.At(area), veil.HoleCenter) < 0.5f);
        // GetWorldCorners fills a buffer of four; a circle centred on the area could still cut its
        // corners, so each one is tested.
        Span<Vector2> corners = stackalloc Vector2[4];
        area.Rect!.GetWorldCorners(corners);
        foreach (var corner in corners) Assert.True(veil.IsInsideHole(corner));

        var controller = overlay.guideController!;
        var screen = scene.Host.Pointer.CanvasToScreen(ZorbelGameScene.SwapButtonPosition);
        // The veil answers false inside the hole, which lets the touch fall through to the button,
        // and true elsewhere, which makes the veil take it.
        Assert.False(controller.IsRaycastLocationValid(screen));
        Assert.True(controller.IsRaycastLocationValid(scene.Host.Pointer.CanvasToScreen(GuideScene.OnTheVeil)));

        // A touch outside the hole neither swaps nor closes (this tutorial waits for the swap).
        var before = game.shootBallDataInfo.Select(b => b.actuallyId).ToArray();
        scene.Host.Pointer.Click(new Vector2(0, -300));
        scene.Seconds(0.4);
        Assert.Same(overlay, scene.Overlay);
        Assert.Equal(before, game.shootBallDataInfo.Select(b => b.actuallyId));

        // The swap button through the hole swaps, finishes the tutorial and puts the launcher back.
        scene.Host.Pointer.Click(ZorbelGameScene.SwapButtonPosition);
        scene.Seconds(0.5);
        // The swap shows as the same ball ids in reverse order.
        Assert.Equal(before.Reverse(), game.shootBallDataInfo.Select(b => b.actuallyId));
        Assert.Null(scene.Overlay);
        Assert.Same(oldParent, launcher.Parent);
        Assert.Same(oldParent, game.shootCycleButton.Parent);
        Assert.Equal(new Vector3(ZorbelGameScene.LauncherPosition, 0), launcher.Position);
        Assert.True(game.isGameStart);
        Assert.Null(Zorbel_elementGuideData.getCurLvGuideInfo("3"));
    }

    [Fact]
    public void The_shrinking_hole_starts_wide_and_ends_on_its_target()
    {
        using var scene = new GuideScene(3);
        Assert.True(scene.WaitForOverlay());
        var controller = scene.Overlay!.guideController!;
        var target = scene.Game.launcherGuideArea!;
        // A factor of 3 shrinking over 0.5 s. The wide size is read at once and the final one
        // after 0.6 s, when the shrink is over.
        controller.Guide(null, target, Zorbel_MaskGuideType.Rect, 3f, 0.5f);
        var wide = controller.mask!.HoleHalfSize;
        scene.Seconds(0.6);
        var final = controller.mask.HoleHalfSize;
        Assert.Equal(Zorbel.Engine.Rendering.HoleShape.Rectangle, controller.mask.Shape);
        // The bound of 2.5 leaves room below the factor of 3: a final half width of 100 would need
        // a start above 250.
        Assert.True(wide.X > final.X * 2.5f);
        // The end size is half the target's width plus the margin of the rectangle guide, within
        // one unit.
        Assert.Equal(target.Rect!.Width / 2f + controller.rectGuide!.widths, final.X, 1f);
    }

    /// <summary>
    /// Each case names the tutorial for the free booster, the booster whose button it points at,
    /// and the cookie of the tutorial that follows.
    /// </summary>
    [Theory]
    [InlineData("dropNineBall", Zorbel.Board.Zorbel_ENUM_originalBallType.bomb, "bomb")]
    [InlineData("eliEightBall", Zorbel.Board.Zorbel_ENUM_originalBallType.fireBall, "fireBall")]
    public void A_free_booster_tutorial_points_at_its_button_and_choosing_it_hands_over_to_the_booster_tutorial(
        string freeTutorial, Zorbel.Board.Zorbel_ENUM_originalBallType booster, string boosterCookie)
    {
        using var scene = new GuideScene(5);
        Assert.True(scene.Host.StepUntil(() => scene.Game.isGameStart, 900));
        var hud = Zorbel.Play.Zorbel_gameUIManager.instance!;
        var button = hud.propBtnOf(booster)!;
        var buttonObject = button.GameObject;
        var home = buttonObject.Parent;
        // The booster is given away before the tutorial is shown, and the button's parent was
        // noted above, so the return can be checked.
        button.giveAway(true);
        Zorbel_GuideManager.ShowGuide(freeTutorial);
        scene.Seconds(0.5);
        var overlay = scene.Overlay!;
        Assert.Same(overlay.window, buttonObject.Parent);

        scene.Host.Pointer.Click(GuideScene.At(buttonObject));
        scene.Seconds(0.5);
        Assert.Null(Zorbel_elementGuideData.getCurLvGuideInfo(freeTutorial));
        // The same overlay object carries on with the second tutorial. It gives the button back to
        // its old parent and lifts the ball now loaded in the first slot instead.
        Assert.Same(overlay, scene.Overlay);
        Assert.Equal(boosterCookie, overlay.guideCookie);
        Assert.Same(home, buttonObject.Parent);
        var loaded = scene.Game.shootBallDataInfo[0].ball!.GameObject;
        Assert.Same(overlay.window, loaded.Parent);

        scene.Host.Pointer.Click(GuideScene.OnTheVeil);
        scene.Seconds(0.5);
        Assert.Null(scene.Overlay);
        // After the closing touch the loaded ball hangs under the launcher's ball holder again, so
        // the shot can be played normally.
        Assert.Same(scene.Game.shootBallInfo, loaded.Parent);
        Assert.Null(Zorbel_elementGuideData.getCurLvGuideInfo(boosterCookie));
    }
}
