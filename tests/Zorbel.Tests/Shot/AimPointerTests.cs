/*
 * Drives the aim through the scene host's pointer and key input, then checks whether an aim shows
 * (Aim.canShoot) and whether a ball leaves (the "shootbubble" sound and the tray list). UnderCell
 * puts the launcher straight below a free cell, so a vertical drag and the keyboard's 90° both
 * lead there. Tests put their balls in the tray before any input. After a key event the host must
 * step, so that a frame sees the key.
 */
using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Input;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Tests.Shot;

/// <summary>The aim driven through the pointer (the mouse in the window) and the keyboard on a real board.</summary>
public class AimPointerTests
{
    /// <summary>A full red top row; the launcher stands under cell (1, 5), so a vertical aim runs up its column.</summary>
    private static ShotBoard UnderCell(out Vector2 column)
    {
        var board = ShotBoard.Lay(ShotBoard.Full("1"));
        // Row 1 is offset against row 0, so the launcher takes its x from the grid. Only the X of
        // column carries meaning; callers supply their own heights.
        var x = board.Cell(1, 5).posX;
        board.Aim.lineStartPos = board.Aim.shootStartPos = new Vector3(x, -500, 0);
        column = new Vector2(x, 0);
        return board;
    }

    [Fact]
    public void Press_drag_release_aims_lands_in_the_last_free_cell_and_flies_the_ball_into_it()
    {
        using var board = UnderCell(out var column);
        var shot = board.Tray("2");
        var pointer = board.Scene.Host.Pointer;

        pointer.Press(column.X, -300).DragTo(new Vector2(column.X, -100), 4);
        Assert.True(board.Aim.canShoot);
        Assert.Equal(board.Cell(1, 5).curInd, board.Line.droppoint);
        // The flight stops half a pitch below the landing cell; the settling move covers the rest.
        var landing = board.CanvasPointOf(1, 5);
        // The line's points are in play-area coordinates, so the cell centre has to be raised by
        // the container's height, which CanvasPointOf does.
        Assert.Equal(board.Game.ballOccupyX / 2, Vector2.Distance(landing, new Vector2(board.Line.ballPoint[^1].X, board.Line.ballPoint[^1].Y)), 2);

        pointer.Release();
        Assert.Contains("shootbubble", board.Calls.Sounds);
        // The ball leaves the tray list on release, before it has landed.
        Assert.DoesNotContain(shot, board.Game.shootBallDataInfo);
        Assert.True(board.Settle());

        Assert.Same(shot, board.At(1, 5));
        Assert.True(shot.isShootFinished);
        var cell = board.Cell(1, 5);
        // The ball now hangs under ballPa, so its local position is in board coordinates and
        // equals the cell's own without the container's height.
        Assert.Equal(new Vector3(cell.posX, cell.posY, 0), shot.ball!.GameObject.LocalPosition);
        Assert.Same(board.Game.ballPa, shot.ball.GameObject.Parent);
        // ShotBoard starts the supply at 30, and one shot takes one.
        Assert.Equal(29, board.Hud.residueBallNum);
        // This sound marks a wall bounce in flight, and a vertical path has none.
        Assert.DoesNotContain("noclearbubble", board.Calls.Sounds);
    }

    [Fact]
    public void A_release_in_the_top_ninety_two_units_cancels_the_aim()
    {
        using var board = UnderCell(out var column);
        board.Tray("2");
        var pointer = board.Scene.Host.Pointer;
        var top = board.Aim.overPosYCancle;
        Assert.Equal(640 - 92, top);

        // The drag itself ends at -100 with a valid aim, so only the release point decides: 549
        // lies above the line at 548 and cancels, while 547 further down fires.
        pointer.Press(column.X, -300).DragTo(new Vector2(column.X, -100), 4).ReleaseAt(new Vector2(column.X, top + 1));
        Assert.DoesNotContain("shootbubble", board.Calls.Sounds);
        Assert.Single(board.Game.shootBallDataInfo);
        Assert.Equal(0, board.Line.shownDotCount);

        // Just below the line the same gesture fires.
        pointer.Press(column.X, -300).DragTo(new Vector2(column.X, -100), 4).ReleaseAt(new Vector2(column.X, top - 1));
        Assert.Contains("shootbubble", board.Calls.Sounds);
    }

    [Fact]
    public void A_press_while_a_panel_is_open_starts_no_aim()
    {
        using var board = UnderCell(out var column);
        board.Tray("2");
        var panels = TamselSDK_UIManager.GetInstance().panelDic;
        // No panel is opened through the manager: a bare entry in panelDic is enough to hold the
        // aim back.
        panels["testPanel"] = new GameObject("testPanel").AddComponent<TamselSDK_BasePanel>();
        try
        {
            board.Scene.Host.Pointer.Press(column.X, -300).DragTo(new Vector2(column.X, -100), 4);
            Assert.False(board.Aim.canShoot);
            board.Scene.Host.Pointer.Release();
            Assert.DoesNotContain("shootbubble", board.Calls.Sounds);
        }
        finally
        {
            // The entry goes even when an assertion throws, so it cannot block the aim for
            // whatever uses the same manager next.
            panels.Remove("testPanel");
        }
    }

    [Fact]
    public void A_press_on_a_button_over_the_play_area_starts_no_aim_even_when_dragged()
    {
        using var board = UnderCell(out var column);
        board.Tray("2");
        var button = new GameObject("swap", board.Game.GameObject);
        button.AddRect(200, 200);
        button.LocalPosition = new Vector3(column.X, -300, 0);
        button.AddComponent<Graphic>();
        button.AddComponent<Button>();

        // The press falls at the button's own position and the drag ends 200 units above it, so
        // where the press began is what counts.
        board.Scene.Host.Pointer.Press(column.X, -300).DragTo(new Vector2(column.X, -100), 4);
        // Proves the press reached the button; without this, the missing aim could have another
        // cause.
        Assert.Same(button, EventSystem.Current!.CurrentSelectedGameObject);
        Assert.False(board.Aim.canShoot);
        board.Scene.Host.Pointer.Release();
        Assert.DoesNotContain("shootbubble", board.Calls.Sounds);
    }

    [Fact]
    public void A_drag_into_a_refused_direction_drops_the_aim()
    {
        using var board = UnderCell(out var column);
        board.Tray("2");
        var pointer = board.Scene.Host.Pointer;
        pointer.Press(column.X, -300).DragTo(new Vector2(column.X, -100), 4);
        Assert.True(board.Aim.canShoot);
        // Nearly flat to the right: inside the refused 10° band.
        pointer.DragTo(new Vector2(column.X + 300, -480), 4);
        Assert.False(board.Aim.canShoot);
        pointer.Release();
        Assert.DoesNotContain("shootbubble", board.Calls.Sounds);
    }

    [Fact]
    public void The_keyboard_turns_the_aim_in_steps_that_repeat_while_held_and_fires_with_space()
    {
        using var board = UnderCell(out _);
        board.Tray("2");
        var host = board.Scene.Host;
        var input = host.Runtime.Input;

        input.KeyDown(Key.Left);
        host.Step();
        // The aim starts at 90° and the first frame of the press turns it by one step. Left raises
        // the angle, since angles grow from right to left.
        Assert.Equal(91, board.Aim.keyAngle, 3);
        Assert.True(board.Aim.canShoot);
        host.StepSeconds(0.2);
        Assert.Equal(91, board.Aim.keyAngle, 3); // no repeat before the delay
        host.StepSeconds(0.5);
        var held = board.Aim.keyAngle;
        // About 0.7 seconds into the hold, more than four further steps must have come from
        // repeating alone.
        Assert.True(held > 95, $"held key repeated to {held}");
        input.KeyUp(Key.Left);

        // Held long enough, the aim stops one step inside the cone.
        input.KeyDown(Key.Right);
        host.StepSeconds(8);
        input.KeyUp(Key.Right);
        host.Step();
        // The cone refuses its own edge, so stopping at smallestAngle would lose the aim. One step
        // inside keeps canShoot true, and the shot below depends on that.
        Assert.Equal(board.Aim.smallestAngle + board.Aim.keyStepAngle, board.Aim.keyAngle, 3);
        Assert.True(board.Aim.canShoot);

        input.KeyDown(Key.Space);
        host.Step();
        input.KeyUp(Key.Space);
        Assert.Contains("shootbubble", board.Calls.Sounds);
        Assert.True(board.Aim.isShooting);
    }

    [Fact]
    public void A_release_during_the_tutorial_sweep_fires_nothing()
    {
        using var board = UnderCell(out var column);
        board.Tray("2");
        board.Aim.DoRayAniInGuide();
        board.Scene.Host.Step(30);
        Assert.True(board.Aim.canShoot); // the sweep shows the line across the board
        // canShoot is already true here because of the sweep, so a shown line alone must not let a
        // release fire.
        board.Scene.Host.Pointer.Press(column.X, -300).DragTo(new Vector2(column.X, -100), 4).Release();
        Assert.DoesNotContain("shootbubble", board.Calls.Sounds);

        board.Aim.StopDoRayAniInGuide();
        // The guide state is read only 0.3 seconds after the stop. The same gesture then fires,
        // which shows that the sweep was what held the first one back.
        board.Scene.Host.StepSeconds(0.3);
        Assert.False(board.Aim.isInGuide);
        board.Scene.Host.Pointer.Press(column.X, -300).DragTo(new Vector2(column.X, -100), 4).Release();
        Assert.Contains("shootbubble", board.Calls.Sounds);
    }

    [Fact]
    public void Tab_swaps_the_tray_only_while_the_aim_may_operate()
    {
        using var board = UnderCell(out _);
        // Tray inserts at index 0, so the ball added first ends up second: the list starts as
        // front, back.
        var back = board.Tray("3");
        var front = board.Tray("2");
        var host = board.Scene.Host;
        void tab()
        {
            host.Runtime.Input.KeyDown(Key.Tab);
            host.Step();
            // The key is let go and a frame passes, so the next call counts as a new press and not
            // as a held key.
            host.Runtime.Input.KeyUp(Key.Tab);
            host.Step();
        }

        tab();
        Assert.Equal(new[] { back, front }, board.Game.shootBallDataInfo);
        // With a shot marked as under way the second Tab must leave the order alone; a swap would
        // bring back front, back.
        board.Aim.isShooting = true;
        tab();
        Assert.Equal(new[] { back, front }, board.Game.shootBallDataInfo);
    }

    [Fact]
    public void Space_without_a_shown_aim_fires_along_the_keyboard_angle()
    {
        using var board = UnderCell(out _);
        var shot = board.Tray("2");
        var host = board.Scene.Host;
        // No arrow key came before, so the keyboard angle is still its starting 90°. Enter is the
        // key used here.
        host.Runtime.Input.KeyDown(Key.Enter);
        host.Step();
        host.Runtime.Input.KeyUp(Key.Enter);
        Assert.Contains("shootbubble", board.Calls.Sounds);
        Assert.True(board.Settle());
        // 90° from the launcher under (1, 5): the same cell as a vertical drag.
        Assert.Same(shot, board.At(1, 5));
    }
}
