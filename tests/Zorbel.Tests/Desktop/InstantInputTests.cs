/*
 * Drives the mouse and keyboard feeders with input that starts and ends between two frames, and
 * checks that a played game scene reacts. Button and key events are handed over together with the
 * polled device state; the feeder passes the result to the runtime's input, and stepping the host
 * lets the game act on it. The events show what polling misses, while the state settles which keys
 * are still held.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Zorbel.Desktop;
using Zorbel.Desktop.Input;
using Zorbel.Framework;
using Zorbel.Play;
using Zorbel.Play.Scene;
using Zorbel.Tests.Scene;

namespace Zorbel.Tests.Desktop;

/// <summary>A press and release inside one frame (a touchpad tap, a synthetic click, a tapped key) reach the game as both.</summary>
public class InstantInputTests
{
    private const string Board = "1,1,1,1,1,1,1,1,1,1,1|2,2,2,2,2,2,2,2,2,2,2";

    [Fact]
    public void A_tap_inside_one_frame_presses_the_swap_button()
    {
        using var scene = new PlayedGameScene(Board, "3, 4");
        var box = Letterbox.Fit(720, 1280);
        // Goes from canvas to screen to window pixel, the reverse of the way a click travels, so
        // the press lands on the swap button.
        var window = box.ScreenToWindow(scene.Host.Pointer.CanvasToScreen(ZorbelGameScene.SwapButtonPosition));
        var feeder = new MouseFeeder();

        // Between two frames the button went down and up; the polled state shows it up again.
        feeder.Feed([new MouseButtonEvent(true, window), new MouseButtonEvent(false, window)], window, leftDown: false, box, scene.Host.Runtime.Input);
        scene.Host.StepSeconds(0.5);
        // The tray began as "3, 4". A press delivered twice would swap it back, so this order also
        // shows that the tap counted once.
        Assert.Equal(new[] { "4", "3" }, scene.TrayColours);
        Assert.False(feeder.IsPressed);
    }

    [Fact]
    public void A_key_tapped_inside_one_frame_is_pressed_and_released()
    {
        using var scene = new PlayedGameScene(Board, "3, 4");
        var feeder = new KeyboardFeeder();
        feeder.Queue(Keys.Escape, true);
        feeder.Queue(Keys.Escape, false);
        feeder.Queue(Keys.F12, true);
        feeder.Queue(Keys.F12, false);
        // The polled state holds no keys, so both taps are known from the queue alone. F12 comes
        // back through the out value, while Escape goes on to the game.
        feeder.Feed(new KeyboardState(), scene.Host.Runtime.Input, out _, out var screenshot);
        Assert.True(screenshot);
        scene.Host.StepSeconds(0.5);
        // The open pause panel proves that the press arrived; the next line proves that the
        // release did too, so Escape is not left held.
        Assert.NotNull(TamselSDK_UIManager.GetInstance().GetPanel<TamselSDK_BasePanel>(Zorbel_gameUIManager.PausePanelName));
        Assert.False(scene.Host.Runtime.Input.IsKeyDown(Zorbel.Engine.Input.Key.Escape));
    }

    [Fact]
    public void A_held_key_repeats_nothing_and_a_key_let_go_unseen_is_released_by_the_state()
    {
        using var scene = new PlayedGameScene(Board, "3, 4");
        var input = scene.Host.Runtime.Input;
        var feeder = new KeyboardFeeder();
        feeder.Queue(Keys.Left, true);
        feeder.Feed(new KeyboardState(Keys.Left), input, out _, out _);
        scene.Host.Step();
        Assert.True(input.WasKeyPressed(Zorbel.Engine.Input.Key.Left));
        feeder.Queue(Keys.Left, true); // the system's repeat
        // The key is still down from the frame before, so the repeated event must not count as a
        // new press: held stays true, pressed does not.
        feeder.Feed(new KeyboardState(Keys.Left), input, out _, out _);
        scene.Host.Step();
        Assert.False(input.WasKeyPressed(Zorbel.Engine.Input.Key.Left));
        Assert.True(input.IsKeyDown(Zorbel.Engine.Input.Key.Left));
        // No release was queued here. The empty state alone must let go of Left, as when the
        // key-up event never reached the window.
        feeder.Feed(new KeyboardState(), input, out _, out _);
        scene.Host.Step();
        Assert.False(input.IsKeyDown(Zorbel.Engine.Input.Key.Left));
    }
}
