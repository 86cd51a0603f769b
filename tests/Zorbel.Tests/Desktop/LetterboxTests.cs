/*
 * Tests the mapping between a window of any shape and the portrait 9:16 area centred in it, and
 * the mouse feeder that relies on it. Window coordinates count down from the top and screen
 * coordinates count up from the bottom of the area, so conversions shift by the bars and flip y.
 * The later tests run the feeder against a headless host: feeds queue pointer events, and a host
 * step makes them readable as that frame's events.
 */
using System.Numerics;
using Zorbel.Desktop;
using Zorbel.Desktop.Input;
using Zorbel.Engine.Core;
using Zorbel.Engine.Device;
using Zorbel.Engine.Input;
using Zorbel.Engine.Testing;
using Zorbel.Engine.Ui;

namespace Zorbel.Tests.Desktop;

public class LetterboxTests
{
    // Narrow (bars top and bottom), exact 9:16, wide (bars left and right).
    public static TheoryData<int, int, int, int, int, int> Windows => new()
    {
        { 400, 1000, 0, 144, 400, 711 },
        { 540, 960, 0, 0, 540, 960 },
        { 1280, 720, 437, 0, 405, 720 },
    };

    /// <summary>
    /// The limiting side fixes the area and odd leftovers round down. For 400x1000 the height is
    /// 400 * 16 / 9 = 711 and the top bar (1000 - 711) / 2 = 144; for 1280x720 the width is 405 and
    /// the left bar 437.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void Fit_centres_the_largest_portrait_area(int ww, int wh, int x, int y, int w, int h)
    {
        var box = Letterbox.Fit(ww, wh);
        Assert.Equal((x, y, w, h), (box.X, box.Y, box.Width, box.Height));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Window_corners_of_the_area_map_to_screen_corners_with_y_up(int ww, int wh, int x, int y, int w, int h)
    {
        var box = Letterbox.Fit(ww, wh);
        Assert.Equal(new Vector2(0, h), box.WindowToScreen(new Vector2(x, y)));
        Assert.Equal(new Vector2(w, 0), box.WindowToScreen(new Vector2(x + w, y + h)));
        // A point off the centre in both directions, so a swapped axis or a missing flip in one
        // conversion would not cancel out unseen against the corners above.
        var p = new Vector2(x + w * 0.3f, y + h * 0.8f);
        Assert.Equal(p, box.ScreenToWindow(box.WindowToScreen(p)));
    }

    [Fact]
    public void Points_on_the_bars_are_outside_and_clamp_to_the_edge()
    {
        // The area spans x from 437 to 842 over the full height. The point (100, 300) is therefore
        // on the left bar: x clamps to 0, and y flips to 720 - 300 = 420.
        var box = Letterbox.Fit(1280, 720);
        Assert.False(box.Contains(new Vector2(100, 300)));
        Assert.True(box.Contains(new Vector2(640, 300)));
        Assert.Equal(new Vector2(0, 420), box.WindowToScreenClamped(new Vector2(100, 300)));
        Assert.Equal(new Vector2(box.Width, box.Height), box.WindowToScreenClamped(new Vector2(2000, -50)));
    }

    /// <summary>
    /// The expected sizes fit 85% of the limiting side, rounded to the nearest pixel. For
    /// 1280x1024, 1024 * 0.85 gives 870 and 870 * 9 / 16 gives 489; for 600x2000 the width limits,
    /// with 510 and then 907.
    /// </summary>
    [Theory]
    [InlineData(1280, 1024, 489, 870)]
    [InlineData(3840, 2160, 1033, 1836)]
    [InlineData(600, 2000, 510, 907)]
    public void Start_size_is_portrait_and_fits_the_display(int dw, int dh, int w, int h) =>
        Assert.Equal((w, h), Letterbox.StartSize(dw, dh));

    /// <summary>
    /// The whole path a click takes: window pixel → letterbox → engine screen → root canvas. The
    /// canvas point must be the same design point whatever the window's shape.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void A_click_lands_on_the_same_design_point_at_every_window_shape(int ww, int wh, int x, int y, int w, int h)
    {
        // The shared rows carry the bar offsets too, which this test does not need.
        _ = (x, y);
        // The engine's screen is the size of the letterboxed area, not of the window, so that
        // WindowToScreen yields valid engine coordinates.
        using var host = new HeadlessHost(screenWidth: w, screenHeight: h);
        var root = new GameObject("root");
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        var box = Letterbox.Fit(ww, wh);
        // The design point (200, -300) drawn on screen, then clicked in the window.
        var screen = Vector2.Transform(new Vector2(200, -300), canvas.CanvasToScreen(host.Runtime.Screen));
        var window = box.ScreenToWindow(screen);

        var feeder = new MouseFeeder();
        // All three feeds come before a single step, so one frame must hold the press, the move
        // and the release in that order.
        feeder.Feed(window, leftDown: true, box, host.Runtime.Input);
        feeder.Feed(window + new Vector2(0, 30), leftDown: true, box, host.Runtime.Input);
        feeder.Feed(window + new Vector2(0, 30), leftDown: false, box, host.Runtime.Input);
        host.Step();

        var events = host.Runtime.Input.FrameEvents;
        Assert.Equal([PointerAction.Down, PointerAction.Move, PointerAction.Up], events.Select(e => e.Action));
        var down = canvas.ScreenToCanvas(events[0].ScreenPosition, host.Runtime.Screen);
        Assert.Equal(200, down.X, 0.75f);
        Assert.Equal(-300, down.Y, 0.75f);
        // Dragging the mouse down the window moves the finger down in design space.
        Assert.True(canvas.ScreenToCanvas(events[1].ScreenPosition, host.Runtime.Screen).Y < down.Y);
    }

    [Fact]
    public void Presses_on_the_bars_are_ignored_and_a_cancel_ends_a_drag()
    {
        using var host = new HeadlessHost();
        var box = Letterbox.Fit(1280, 720);
        var feeder = new MouseFeeder();
        // This press starts on the left bar, so its release must be swallowed as well; otherwise
        // the game would see an Up without a Down.
        feeder.Feed(new Vector2(50, 300), true, box, host.Runtime.Input);
        feeder.Feed(new Vector2(60, 300), false, box, host.Runtime.Input);
        host.Step();
        Assert.Empty(host.Runtime.Input.FrameEvents);

        feeder.Feed(new Vector2(640, 300), true, box, host.Runtime.Input);
        feeder.Cancel(host.Runtime.Input);
        // The button comes up after the cancel has already ended the drag, so no Up may follow the
        // Cancel.
        feeder.Feed(new Vector2(650, 300), false, box, host.Runtime.Input);
        host.Step();
        Assert.Equal([PointerAction.Down, PointerAction.Cancel], host.Runtime.Input.FrameEvents.Select(e => e.Action));
        Assert.False(host.Runtime.Input.IsPointerDown);
    }
}
