/*
 * Checks a scroll view driven by a simulated pointer: dragging, gliding, springing back at the
 * end, the wheel and the normalized position. VerticalList builds the same view for each test,
 * with 2000 units of content behind a 400 unit window, so the scroll range is 1600. The content's
 * anchored Y grows from 0 at the top to 1600 at the bottom, while the normalized position falls
 * from 1 to 0. Pointer calls and host steps alternate, since gliding and springing back take
 * frames to play out.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Tests.Engine.Ui;

public class ScrollRectTests
{
    /// <summary>A 400x400 vertical view at the canvas centre over a 400x2000 content whose top starts at the view's top.</summary>
    private static (ScrollRect Scroll, RectTransform Content) VerticalList(UiScene ui, ScrollMovement movement = ScrollMovement.Elastic)
    {
        var view = UiScene.AddImage(ui.Canvas, "view", 0, 0, 400, 400).GameObject;
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        var content = UiScene.Rect(view, "content", 0, 0, 400, 2000).Rect!;
        // Anchoring and pivoting at the top edge makes the anchored Y the distance scrolled from
        // the top, which the expected values rely on.
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content.GameObject;
        return (scroll, content);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_finger_then_it_glides_on_slows_down_and_stops()
    {
        using var ui = new UiScene();
        var (scroll, content) = VerticalList(ui);
        var began = 0;
        var ended = 0;
        var positions = new List<Vector2>();
        scroll.OnDragStarted.AddListener(_ => began++);
        scroll.OnDragEnded.AddListener(_ => ended++);
        scroll.OnValueChanged.AddListener(positions.Add);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);

        ui.Pointer.Press(0, -100).DragTo(new Vector2(0, 100), 10);
        // The drag began at the first 20-unit step, so the content followed the remaining 180; x stays put.
        Assert.Equal(new Vector2(0, 180), content.AnchoredPosition);
        // The drag has been reported as started but not ended, because the pointer is still down.
        Assert.Equal((1, 0), (began, ended));
        Assert.True(scroll.IsDragging);
        ui.Pointer.Release();
        Assert.Equal(1, ended);

        var atRelease = content.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 500, $"velocity {scroll.Velocity.Y}");
        ui.Host.Step(10);
        var glided = content.AnchoredPosition.Y;
        Assert.True(glided > atRelease + 50, $"glided from {atRelease} to {glided}");
        // Six seconds let the glide die out; the 30 frames after that show that the content no
        // longer moves.
        ui.Host.StepSeconds(6);
        var rest = content.AnchoredPosition.Y;
        ui.Host.Step(30);
        Assert.Equal(rest, content.AnchoredPosition.Y);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // The content stopped inside the range, so friction ended the glide and not the bottom
        // edge.
        Assert.InRange(rest, glided, 1600);

        // Every move was reported, with the normalized position falling from the top (1) downwards.
        Assert.True(positions.Count > 10);
        // For a rest at 400 the normalized value would be 1 - 400 / 1600 = 0.75. The last reported
        // value has to match the final position.
        Assert.Equal(1f - rest / 1600f, positions[^1].Y, 3);
        Assert.Equal(1f - rest / 1600f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_press_on_a_gliding_list_stops_it()
    {
        using var ui = new UiScene();
        var (scroll, content) = VerticalList(ui);
        ui.Pointer.Swipe(new Vector2(0, -100), new Vector2(0, 100), 10);
        ui.Host.Step(5);
        // Makes sure the list is still gliding, so that the press has something to stop.
        Assert.NotEqual(Vector2.Zero, scroll.Velocity);
        ui.Pointer.Press(0, 0);
        // Taken after the press, so the comparison covers only what happens while the pointer is
        // held.
        var held = content.AnchoredPosition;
        ui.Host.Step(10);
        Assert.Equal(held, content.AnchoredPosition);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Without_inertia_the_content_stops_where_the_finger_let_go()
    {
        using var ui = new UiScene();
        var (scroll, content) = VerticalList(ui);
        scroll.Inertia = false;
        ui.Pointer.Swipe(new Vector2(0, -100), new Vector2(0, 100), 10);
        // With inertia off, the 20 frames after the release must add no movement.
        var atRelease = content.AnchoredPosition;
        ui.Host.Step(20);
        Assert.Equal(atRelease, content.AnchoredPosition);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    public void Pulling_past_the_top_rubber_bands_and_springs_back_or_is_clamped(ScrollMovement movement)
    {
        using var ui = new UiScene();
        var (scroll, content) = VerticalList(ui, movement);
        // The list starts at the top, so a downward drag pulls it out of range at once: 200 units,
        // less the first 20 that start the drag.
        ui.Pointer.Press(0, 100).DragTo(new Vector2(0, -100), 10);
        var pulled = content.AnchoredPosition.Y;
        if (movement == ScrollMovement.Clamped)
        {
            Assert.Equal(0f, pulled);
        }
        else
        {
            // Past the end the content lags the finger: less than the 180 units dragged.
            Assert.InRange(pulled, -179f, -1f);
        }
        ui.Pointer.Release();
        // Two seconds give the elastic list time to spring back; the clamped one is already at 0.
        ui.Host.StepSeconds(2);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Normalized_position_places_the_content_and_the_wheel_scrolls_it()
    {
        using var ui = new UiScene();
        var (scroll, content) = VerticalList(ui);
        scroll.VerticalNormalizedPosition = 0f;
        // Normalized 0 is the bottom: 2000 - 400 = 1600. The setter moves the content without a
        // step.
        Assert.Equal(1600f, content.AnchoredPosition.Y, 3);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(800f, content.AnchoredPosition.Y, 3);

        ui.Pointer.Scroll(Vector2.Zero, -2); // two lines towards the user: the list moves up
        // The wheel adds its lines times ScrollSensitivity to the current 800, with the sign
        // turned round.
        Assert.Equal(800f + 2 * scroll.ScrollSensitivity, content.AnchoredPosition.Y, 3);
    }
}
