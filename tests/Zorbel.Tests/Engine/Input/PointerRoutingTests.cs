/*
 * Checks how pointer input finds its target and which callbacks follow. Tests build objects on a
 * scene's canvas in canvas units, with the origin at the centre and y pointing up, then drive a
 * simulated pointer whose presses are raycast by the event system and sent to handlers. Among
 * siblings of one canvas the one added later lies in front, so the order of creation matters.
 * Probes write "name:event" entries to a log; where several share one list, it also shows the
 * order between objects.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Tests.Engine.Ui;

namespace Zorbel.Tests.Engine.Input;

public class PointerRoutingTests
{
    [Fact]
    public void Press_goes_to_the_front_most_target_across_siblings_nested_canvases_and_sorting_orders()
    {
        using var ui = new UiScene();
        var log = new List<string>();
        // All probes share one rect size and one log, so at (0, 0) they all compete and the log
        // names the winner.
        TapProbe Probe(GameObject parent, string name)
        {
            var p = UiScene.Add<TapProbe>(parent, name, 0, 0, 200, 200);
            p.Log = log;
            return p;
        }

        var back = Probe(ui.Canvas, "back");
        var front = Probe(ui.Canvas, "front");
        ui.Pointer.Click(0, 0);
        Assert.Equal(new[] { "front:enter", "front:down", "front:up", "front:click", "front:exit" }, log);

        // A graphic that is no raycast target lets the press through to the one below.
        front.GetComponent<Image>()!.RaycastTarget = false;
        log.Clear();
        ui.Pointer.Click(0, 0);
        Assert.Contains("back:click", log);
        Assert.DoesNotContain("front:click", log);

        // A nested canvas with a higher order wins although it sits first in the tree.
        var nestedHost = UiScene.Rect(ui.Canvas, "nestedHost", 0, 0, 720, 1280);
        // First among the siblings means furthest back, so only the sorting order can explain a
        // win.
        nestedHost.SetAsFirstSibling();
        var nested = nestedHost.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 5;
        Probe(nestedHost, "nested");
        log.Clear();
        ui.Pointer.Click(0, 0);
        Assert.Contains("nested:click", log);

        // A root canvas of a still higher order, created last, wins over all of them; one of a lower order never does.
        var low = UiScene.NewCanvas("low", -1);
        Probe(low, "low");
        var top = UiScene.NewCanvas("top", 10);
        Probe(top, "top");
        log.Clear();
        ui.Pointer.Click(0, 0);
        Assert.Equal(new[] { "top:enter", "top:down", "top:up", "top:click", "top:exit" }, log);

        var all = new List<Zorbel.Engine.Input.RaycastResult>();
        ui.Events.RaycastAll(ui.Pointer.CanvasToScreen(Vector2.Zero), all);
        // Every hit is listed front to back: order 10, then 5, then the scene's own canvas, then
        // -1. "front" is missing because it is still no raycast target.
        Assert.Equal(new[] { "top", "nested", "back", "low" }, all.ConvertAll(r => r.GameObject!.Name));
    }

    [Fact]
    public void Callbacks_bubble_to_the_nearest_ancestor_that_takes_them_and_miss_outside_every_rect()
    {
        using var ui = new UiScene();
        var panel = UiScene.Add<TapProbe>(ui.Canvas, "panel", 0, 0, 400, 400);
        // The icon covers 75 to 125 on both axes and has no handler of its own, so the press
        // climbs to the panel.
        var icon = UiScene.AddImage(panel.GameObject, "icon", 100, 100, 50, 50);
        ui.Pointer.Click(100, 100);
        Assert.Equal(new[] { "panel:enter", "panel:down", "panel:up", "panel:click", "panel:exit" }, panel.Log);
        // The raycast result keeps the graphic that was hit, although the callbacks went to its
        // ancestor.
        Assert.Equal(icon.GameObject, ui.Events.GetPointer(0)!.CurrentRaycast.GameObject);

        // A fully transparent image still takes the pointer (input shields are built that way).
        var shield = UiScene.AddImage(ui.Canvas, "shield", 0, 0, 720, 1280);
        shield.Color = Color.Clear;
        panel.Log.Clear();
        ui.Pointer.Click(100, 100);
        // The shield has no handler, yet the press does not fall through to the panel behind it:
        // bubbling goes up the tree, not down through the layers.
        Assert.Empty(panel.Log);
        Assert.Equal(shield.GameObject, ui.Events.GetPointer(0)!.CurrentRaycast.GameObject);
        shield.GameObject.SetActive(false);

        // The panel reaches 200 from the centre, so (300, 300) hits nothing, while (150, 150) is
        // on the panel beside the icon.
        ui.Pointer.Click(300, 300);
        Assert.Empty(panel.Log);
        Assert.False(ui.Events.IsPointerOverUi(ui.Pointer.CanvasToScreen(new Vector2(300, 300))));
        Assert.True(ui.Events.IsPointerOverUi(ui.Pointer.CanvasToScreen(new Vector2(150, 150))));
    }

    [Theory]
    // group on the front panel: blocksRaycasts, ignoreParentGroups on an inner group, which object takes the press
    [InlineData(true, false, "front")]
    [InlineData(false, false, "back")]
    [InlineData(false, true, "front")]
    public void Alpha_groups_block_or_let_the_pointer_through(bool outerBlocks, bool innerIgnoresParents, string expected)
    {
        using var ui = new UiScene();
        var log = new List<string>();
        UiScene.Add<TapProbe>(ui.Canvas, "back", 0, 0, 300, 300).Log = log;
        var frontPanel = UiScene.Rect(ui.Canvas, "frontPanel", 0, 0, 300, 300);
        frontPanel.AddComponent<CanvasGroup>().BlocksRaycasts = outerBlocks;
        var inner = UiScene.Rect(frontPanel, "inner", 0, 0, 300, 300);
        var innerGroup = inner.AddComponent<CanvasGroup>();
        // The inner group keeps its own default of blocking. When it ignores its parents, the
        // outer group's setting no longer reaches the front probe, so the front takes the press
        // again in the third case.
        innerGroup.IgnoreParentGroups = innerIgnoresParents;
        UiScene.Add<TapProbe>(inner, "front", 0, 0, 300, 300).Log = log;

        ui.Pointer.Click(0, 0);
        // The entries run enter, down, up, click, exit, so index 3 is the click.
        Assert.Equal(expected + ":click", log[3]);
    }

    [Fact]
    public void A_non_interactable_group_still_catches_the_press_but_its_button_does_not_click()
    {
        using var ui = new UiScene();
        var below = UiScene.Add<Button>(ui.Canvas, "below", 0, 0, 300, 300);
        var belowClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        var button = UiScene.Add<Button>(ui.Canvas, "button", 0, 0, 300, 300);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Only interaction is turned off; the group still blocks raycasts. That is why the button
        // behind gets no click either, instead of receiving the press in its place.
        button.GameObject.AddComponent<CanvasGroup>().Interactable = false;

        ui.Pointer.Click(0, 0);
        Assert.Equal(0, clicks);
        Assert.Equal(0, belowClicks);
        // A widget that cannot be interacted with is not selected by the press.
        Assert.Null(ui.Events.CurrentSelectedGameObject);
    }

    [Fact]
    public void A_rect_mask_clips_what_its_children_can_take()
    {
        using var ui = new UiScene();
        var log = new List<string>();
        UiScene.Add<TapProbe>(ui.Canvas, "behind", 0, 0, 700, 700).Log = log;
        var viewport = UiScene.Rect(ui.Canvas, "viewport", 0, 0, 200, 200);
        viewport.AddComponent<RectMask>();
        // The item reaches 300 from the centre but the mask only 100. So (50, 50) hits it, while
        // (250, 0) lies in its rect, is clipped away and falls to the probe behind.
        UiScene.Add<TapProbe>(viewport, "item", 0, 0, 600, 600).Log = log;

        ui.Pointer.Click(50, 50);
        Assert.Contains("item:click", log);
        log.Clear();
        ui.Pointer.Click(250, 0);
        Assert.Contains("behind:click", log);
        Assert.DoesNotContain("item:click", log);

        // A nested batch inside the mask is clipped by it as well.
        var batchHost = UiScene.Rect(viewport, "batch", 0, 0, 600, 600);
        var batch = batchHost.AddComponent<Canvas>();
        // The override lifts the batch above its siblings in order, but does not free it from the
        // mask it sits in.
        batch.OverrideSorting = true;
        batch.SortingOrder = 3;
        UiScene.Add<TapProbe>(batchHost, "floating", 0, 0, 600, 600).Log = log;
        log.Clear();
        ui.Pointer.Click(50, 50);
        ui.Pointer.Click(250, 0);
        // One click entry per press, in order: the first lands on the batch, the second outside
        // the mask.
        Assert.Equal(new[] { "floating:click", "behind:click" }, log.Where(e => e.EndsWith(":click")));
    }

    [Fact]
    public void The_cut_out_passes_input_only_through_its_hole()
    {
        using var ui = new UiScene();
        var target = UiScene.Add<Button>(ui.Canvas, "target", 100, -200, 120, 80);
        var targetClicks = 0;
        target.OnClick.AddListener(() => targetClicks++);
        UiScene.Add<Button>(ui.Canvas, "other", -200, 200, 120, 80);

        // Added after both buttons and as large as the canvas, so it covers them everywhere but in
        // the hole.
        var veilObject = UiScene.Rect(ui.Canvas, "veil", 0, 0, 720, 1280);
        var veil = veilObject.AddComponent<CutoutOverlay>();
        veil.Color = new Color(0, 0, 0, 0.7f);
        veil.FitHoleTo(target.GameObject, HoleShape.Circle, margin: 10);
        var veilClicks = 0;
        veilObject.AddComponent<Button>().OnClick.AddListener(() => veilClicks++);

        Assert.Equal(new Vector2(100, -200), veil.HoleCenter);
        // The circle goes around the target's corners: half sizes 60 and 40 give a diagonal of
        // about 72.1, plus the margin of 10.
        Assert.Equal(MathF.Sqrt(60 * 60 + 40 * 40) + 10, veil.HoleRadius, 3);

        // Only 10 off the centre on each axis, so inside the hole: the target is clicked and the
        // veil is not.
        ui.Pointer.Click(110, -190);
        Assert.Equal((1, 0), (targetClicks, veilClicks));
        ui.Pointer.Click(-200, 200); // another button, but under the veil
        Assert.Equal((1, 1), (targetClicks, veilClicks));

        veil.Shape = HoleShape.Rectangle;
        // The centre set by the fit stays in use. The half sizes now span x from 40 to 160 and y
        // from -240 to -160.
        veil.HoleHalfSize = new Vector2(60, 40);
        ui.Pointer.Click(155, -165); // inside the rectangle's corner, outside the old circle would not matter
        // 50 from the centre is within the old radius of about 82 but past the half height of 40,
        // so the veil's click proves that the new shape is in use.
        ui.Pointer.Click(100, -250); // below the rectangle
        Assert.Equal((2, 2), (targetClicks, veilClicks));

        ui.Host.Step();
        var command = ui.Host.RenderList.FindBySourceName("veil").Single();
        Assert.Equal(DrawKind.Cutout, command.Kind);
        Assert.Equal(HoleShape.Rectangle, command.HoleShape);
        // Left and bottom edge, then full size: 100 - 60, -200 - 40, 2 * 60, 2 * 40.
        Assert.Equal(new RectF(40, -240, 120, 80), command.Hole);
    }

    [Fact]
    public void Drag_begins_past_the_threshold_reports_deltas_ends_on_release_and_suppresses_the_click()
    {
        using var ui = new UiScene();
        var probe = UiScene.Add<DragProbe>(ui.Canvas, "pad", 0, 0, 600, 600);
        // A move of 6 stays below the drag threshold, so the press could still become a click.
        ui.Pointer.Press(0, 0).DragTo(new Vector2(6, 0), 3);
        Assert.DoesNotContain("pad:begin", probe.Log);

        ui.Pointer.DragTo(new Vector2(106, 40), 4);
        // Several frames of dragging follow, but the beginning is reported once.
        Assert.Equal(1, probe.Log.Count(e => e == "pad:begin"));
        var data = ui.Events.GetPointer(0)!;
        Assert.True(data.Dragging);
        // The press position stays at the point of the press, not at the point where the drag
        // began.
        Assert.Equal(ui.Pointer.CanvasToScreen(Vector2.Zero), data.PressPosition);
        ui.Pointer.Release();

        Assert.Equal(new[] { "pad:up", "pad:end", "pad:exit" }, probe.Log.TakeLast(3));
        Assert.DoesNotContain("pad:click", probe.Log);
        // Deltas of the drag callbacks add up to the movement after the drag began (from 6 px on).
        Assert.Equal(new Vector2(100, 40), probe.DragDelta);
    }

    [Fact]
    public void Button_clicks_only_when_released_over_itself_and_a_drag_inside_a_scroll_view_cancels_it()
    {
        using var ui = new UiScene();
        var button = UiScene.Add<Button>(ui.Canvas, "button", 0, 0, 200, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Released 300 above the centre of a button that reaches only 50 up: no click.
        ui.Pointer.Press(0, 0).DragTo(new Vector2(0, 300), 5).Release();
        Assert.Equal(0, clicks);
        // Leaving and coming back still clicks. This button has no drag handler above it, so just
        // the place of release counts.
        ui.Pointer.Press(0, 0).DragTo(new Vector2(0, 300), 5).DragTo(new Vector2(20, 10), 5).Release();
        Assert.Equal(1, clicks);

        // Inside a scroll view the drag belongs to the view: the button lets go and does not click.
        var view = UiScene.AddImage(ui.Canvas, "view", 0, -400, 400, 300).GameObject;
        var scroll = view.AddComponent<ScrollRect>();
        // 900 high in a view of 300, which leaves room for the drag to scroll it.
        var content = UiScene.Rect(view, "content", 0, 0, 400, 900);
        scroll.Content = content;
        var inner = UiScene.Add<Button>(content, "inner", 0, 0, 200, 100);
        var innerClicks = 0;
        inner.OnClick.AddListener(() => innerClicks++);
        var y0 = content.Rect!.AnchoredPosition.Y;
        ui.Pointer.Press(0, -400).DragTo(new Vector2(0, -350), 5);
        // The pointer is still down here, so it is the start of the drag, not the release, that
        // ended the button's pressed state.
        Assert.False(inner.IsPressed);
        ui.Pointer.Release();
        Assert.Equal(0, innerClicks);
        Assert.NotEqual(y0, content.Rect.AnchoredPosition.Y);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pressed_pointer_between_objects_and_a_release_exits()
    {
        using var ui = new UiScene();
        var log = new List<string>();
        var a = UiScene.Add<TapProbe>(ui.Canvas, "a", -100, 0, 100, 100);
        a.Log = log;
        UiScene.Add<TapProbe>(ui.Canvas, "b", 100, 0, 100, 100).Log = log;

        ui.Pointer.MoveTo(new Vector2(-100, 0)); // hovering without a press sends nothing
        Assert.Empty(log);
        ui.Pointer.Press(-100, 0).MoveTo(new Vector2(100, 0)).Release();
        // The up goes to the object that was pressed, even though the pointer is over b by then.
        // There is no click, as press and release met different objects, and b gets an exit
        // without ever getting a down.
        Assert.Equal(new[] { "a:enter", "a:down", "a:exit", "b:enter", "a:up", "b:exit" }, log);
    }

    [Fact]
    public void A_press_selects_the_widget_under_it_and_a_press_elsewhere_clears_the_selection()
    {
        using var ui = new UiScene();
        var button = UiScene.Add<Button>(ui.Canvas, "button", 0, 300, 200, 100);
        var label = UiScene.AddImage(button.GameObject, "label", 0, 0, 100, 40);
        UiScene.AddImage(ui.Canvas, "playArea", 0, -300, 700, 500);
        var area = ui.Host.Find("Canvas/playArea");
        area.AddComponent<TapProbe>();

        ui.Pointer.Click(0, 300); // on the button's label
        // The label is hit, but the selection goes to the widget above it in the tree; the press
        // raycast still names the label.
        Assert.Equal(button.GameObject, ui.Events.CurrentSelectedGameObject);
        Assert.Same(label.GameObject, ui.Events.GetPointer(0)!.PressRaycast.GameObject);

        // Added after the first click, so what it records comes from the press on the play area.
        var watcher = area.AddComponent<SelectionWatcher>();
        ui.Pointer.Press(0, -300).Release();
        Assert.True(watcher.Called);
        Assert.Null(watcher.SelectedAtDown); // cleared before the play area's handler ran
        Assert.Null(ui.Events.CurrentSelectedGameObject);
    }

    [Fact]
    public void Every_component_of_the_handling_object_is_called_and_sees_a_use_mark_that_lasts_one_event()
    {
        using var ui = new UiScene();
        var pad = UiScene.AddImage(ui.Canvas, "pad", 0, 0, 200, 200).GameObject;
        // Two of the same component on one object: the first is called first and marks the event,
        // the second must still be called and see the mark.
        var first = pad.AddComponent<UseMarker>();
        var second = pad.AddComponent<UseMarker>();
        first.Mark = true;

        ui.Pointer.Press(0, 0);
        Assert.Equal((false, true), (first.SawUsed, second.SawUsed));
        first.Mark = false;
        // A new press starts unmarked. If the mark survived the earlier event, both would see it
        // now.
        ui.Pointer.Release().Press(0, 0);
        Assert.Equal((false, false), (first.SawUsed, second.SawUsed));
        ui.Pointer.Release();
    }

    private sealed class UseMarker : Component, Zorbel.Engine.Input.IPointerDownHandler
    {
        public bool Mark;
        public bool SawUsed;

        public void OnPointerDown(Zorbel.Engine.Input.PointerEventData e)
        {
            // Read before marking, so that a component reports marks set by others and not its
            // own.
            SawUsed = e.Used;
            if (Mark) e.Use();
        }
    }

    /// <summary>
    /// Records the selection as it stands during the callback, because checking after the press
    /// could not tell whether it was cleared before or after the handler.
    /// </summary>
    private sealed class SelectionWatcher : Component, Zorbel.Engine.Input.IPointerDownHandler
    {
        /// <summary>
        /// Needed because the recorded selection starts as null: without this flag a handler that
        /// never ran would pass as well.
        /// </summary>
        public bool Called;
        public GameObject? SelectedAtDown;

        public void OnPointerDown(Zorbel.Engine.Input.PointerEventData e)
        {
            Called = true;
            SelectedAtDown = Zorbel.Engine.Input.EventSystem.Current!.CurrentSelectedGameObject;
        }
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(360, 640)]
    [InlineData(1080, 1920)]
    public void Canvas_points_map_to_screen_pixels_through_the_scaler(int width, int height)
    {
        using var ui = new UiScene(width, height);
        // Covers x from 260 to 360 and y from 540 to 640, right up to the canvas corner, where a
        // wrong scale shows most.
        var corner = UiScene.Add<Button>(ui.Canvas, "corner", 310, 590, 100, 100);
        var clicks = 0;
        corner.OnClick.AddListener(() => clicks++);
        // All three sizes have the proportions of 720 by 1280, so the width alone gives the scale.
        // At 360 by 640 it is 0.5, and (300, 600) maps to (180 + 150, 320 + 300) = (330, 620).
        var scale = width / 720f;
        Assert.Equal(new Vector2(width / 2f + 300 * scale, height / 2f + 600 * scale), ui.Pointer.CanvasToScreen(new Vector2(300, 600)));
        ui.Pointer.Click(300, 600);
        // 10 units left of the button's edge, so the count must stay at 1.
        ui.Pointer.Click(250, 600);
        Assert.Equal(1, clicks);
    }
}
