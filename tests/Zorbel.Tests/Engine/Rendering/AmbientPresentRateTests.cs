using System.Numerics;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Tests.Engine.Ui;

namespace Zorbel.Tests.Engine.Rendering;

/// <summary>
/// Which changed frames are shown at once and which wait for the slower rate: a real UI tree stepped
/// on the headless host's 60 Hz clock, compared and shown the way the desktop's frame gate does it.
/// </summary>
public class AmbientPresentRateTests
{
    private sealed class Shower(UiScene ui)
    {
        private readonly DrawnFrame _drawn = new();
        private readonly DamageRegion _damage = new();
        public readonly AmbientPresentRate Rate = new();
        public readonly List<int> ShownFrames = [];
        public float LargestWaitedShift;

        /// <summary>Steps one frame and shows it if it must be shown now; true when it was.</summary>
        public bool Step(bool input = false)
        {
            ui.Host.Step();
            var now = ui.Host.Runtime.Time.UnscaledTime;
            if (_drawn.Compare(ui.Host.RenderList, _damage) == FrameDifference.None) return false;
            if (!Rate.ShowNow(now, input, _drawn))
            {
                LargestWaitedShift = MathF.Max(LargestWaitedShift, _drawn.LargestShift);
                return false;
            }
            _drawn.Remember(ui.Host.RenderList);
            Rate.Shown(now);
            ShownFrames.Add(ui.Host.FrameCount);
            return true;
        }
    }

    private static (UiScene Ui, Image Mover, Shower Shower) Scene()
    {
        var ui = new UiScene();
        UiScene.AddImage(ui.Canvas, "still", 200, 400, 100, 100);
        var mover = UiScene.AddImage(ui.Canvas, "mover", -200, -300, 60, 60);
        var shower = new Shower(ui);
        Assert.True(shower.Step());
        for (var i = 0; i < 3; i++) Assert.False(shower.Step());
        return (ui, mover, shower);
    }

    private static void Nudge(Image image, float dx, float dy = 0) =>
        image.GameObject.Rect!.AnchoredPosition += new Vector2(dx, dy);

    [Theory]
    // Slow drift and a steady few pixels a frame: every third frame.
    [InlineData(0.3f, 20)]
    [InlineData(2.5f, 20)]
    // Faster: every second frame, then every frame.
    [InlineData(4f, 30)]
    [InlineData(7f, 60)]
    public void Motion_is_shown_less_often_the_slower_it_is_and_never_in_long_steps(float pixelsPerFrame, int expectedShown)
    {
        var (ui, mover, shower) = Scene();
        using var _ = ui;
        var shown = 0;
        for (var i = 0; i < 60; i++)
        {
            Nudge(mover, pixelsPerFrame);
            if (shower.Step()) shown++;
        }
        Assert.InRange(shown, expectedShown - 1, expectedShown + 1);
        Assert.True(shower.LargestWaitedShift <= AmbientPresentRate.SlowShift);
    }

    [Fact]
    public void Input_a_new_element_or_a_strong_tint_is_shown_at_once_even_amid_slow_motion()
    {
        var (ui, mover, shower) = Scene();
        using var _ = ui;
        Nudge(mover, 0.3f);
        Assert.True(shower.Step()); // the first change after a long still spell
        Nudge(mover, 0.3f);
        Assert.False(shower.Step());

        Nudge(mover, 0.3f);
        Assert.True(shower.Step(input: true));

        Nudge(mover, 0.3f);
        Assert.False(shower.Step());
        UiScene.AddImage(ui.Canvas, "new", 0, 0, 40, 40);
        Assert.True(shower.Step());

        Nudge(mover, 0.3f);
        Assert.False(shower.Step());
        mover.Color = new Color(0.9f, 0.5f, 0.5f, 1f);
        Assert.True(shower.Step());

        // A faint tint waits like a slow move.
        mover.Color = new Color(0.905f, 0.5f, 0.5f, 1f);
        Assert.False(shower.Step());
    }

    [Fact]
    public void A_waiting_change_is_shown_within_the_period_and_a_still_frame_is_never_shown()
    {
        var (ui, mover, shower) = Scene();
        using var _ = ui;
        Nudge(mover, 0.3f);
        Assert.True(shower.Step());
        Nudge(mover, 0.3f);
        Assert.False(shower.Step());
        // Nothing moves any more, but the frame shown is behind by the last nudge: it is shown once the period is up.
        Assert.False(shower.Step());
        Assert.True(shower.Step());
        for (var i = 0; i < 10; i++) Assert.False(shower.Step());
        Assert.Equal(shower.ShownFrames[^1], ui.Host.FrameCount - 10);

        shower.Rate.Reset();
        Nudge(mover, 0.3f);
        Assert.True(shower.Step());
    }
}
