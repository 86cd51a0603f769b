/*
 * Checks the order and content of the draw commands that a UI tree produces. Each test builds a
 * tree with UiScene, steps the host so that the render list is filled, then reads the commands
 * back by the name of their source object. Drawn turns the list into short strings, with brackets
 * for mask begin and end, so one array comparison covers order, nesting and missing or extra
 * commands. The tests share one theme: a nested canvas that overrides sorting leaves its parent's
 * batch but keeps its parent's masks and alpha.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Tests.Engine.Ui;

public class RenderListUiTests
{
    /// <summary>
    /// A mask opens as "[name" and closes as "name]", so its own image, plain "name", stays
    /// distinguishable from both.
    /// </summary>
    private static string Describe(DrawCommand c) => c.Kind switch
    {
        DrawKind.MaskBegin => "[" + c.Source!.Name,
        DrawKind.MaskEnd => c.Source!.Name + "]",
        _ => c.Source!.Name,
    };

    private static List<string> Drawn(UiScene ui)
    {
        // The step comes first because changes to the tree reach the render list when a frame
        // runs.
        ui.Host.Step();
        var list = new List<string>();
        foreach (var c in ui.Host.RenderList.Commands) list.Add(Describe(c));
        return list;
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_and_an_overriding_nested_canvas_draws_as_its_own_batch()
    {
        using var ui = new UiScene();
        // The popup is built before the main canvas gets its images, yet draws after them: the
        // sorting order decides, not the order of creation.
        var popup = UiScene.NewCanvas("popup", 10);
        UiScene.AddImage(popup, "popupBg", 0, 0, 100, 100);
        UiScene.AddImage(ui.Canvas, "bg", 0, 0, 100, 100);
        var inlineHost = UiScene.Rect(ui.Canvas, "inline", 0, 0, 100, 100);
        inlineHost.AddComponent<Canvas>(); // no override: draws inside its parent's batch
        UiScene.AddImage(inlineHost, "inlineImage", 0, 0, 10, 10);
        var floatingHost = UiScene.Rect(ui.Canvas, "floating", 0, 0, 100, 100);
        var floating = floatingHost.AddComponent<Canvas>();
        floating.OverrideSorting = true;
        floating.SortingOrder = 20;
        UiScene.AddImage(floatingHost, "floatingImage", 0, 0, 10, 10);
        UiScene.AddImage(ui.Canvas, "afterFloating", 0, 0, 10, 10);

        Assert.Equal(new[] { "bg", "inlineImage", "afterFloating", "popupBg", "floatingImage" }, Drawn(ui));
        var commands = ui.Host.RenderList.Commands;
        // The image under the inline canvas carries 0, the order of the batch it was drawn into,
        // while the floating one carries its own 20.
        Assert.Equal(new[] { 0, 0, 0, 10, 20 }, commands.ToArray().Select(c => c.SortingOrder));

        // Raising the main canvas above the popup swaps their batches; the floating one stays on top.
        ui.Canvas.GetComponent<Canvas>()!.SortingOrder = 15;
        Assert.Equal(new[] { "popupBg", "bg", "inlineImage", "afterFloating", "floatingImage" }, Drawn(ui));
    }

    [Fact]
    public void A_rect_mask_wraps_its_subtree_in_begin_and_end_and_nested_masks_nest()
    {
        using var ui = new UiScene();
        var outer = UiScene.AddImage(ui.Canvas, "outer", 0, 0, 400, 400).GameObject;
        outer.AddComponent<RectMask>();
        UiScene.AddImage(outer, "a", 0, 0, 10, 10);
        var inner = UiScene.Rect(outer, "inner", 50, 0, 100, 100);
        inner.AddComponent<RectMask>();
        UiScene.AddImage(inner, "b", 0, 0, 10, 10);
        UiScene.AddImage(ui.Canvas, "outside", 0, 0, 10, 10);

        // The begin command comes before the mask object's own image, so that image lies inside
        // its mask too. "inner" has no image and shows only as a pair of brackets.
        Assert.Equal(new[] { "[outer", "outer", "a", "[inner", "b", "inner]", "outer]", "outside" }, Drawn(ui));
        var begin = ui.Host.RenderList.FindBySourceName("inner").First(c => c.Kind == DrawKind.MaskBegin);
        var firstBegin = begin;

        // A nested batch under the masks is drawn later but clipped by them all the same.
        var batchHost = UiScene.Rect(inner, "batch", 0, 0, 10, 10);
        var batch = batchHost.AddComponent<Canvas>();
        batch.OverrideSorting = true;
        batch.SortingOrder = 4;
        UiScene.AddImage(batchHost, "c", 0, 0, 10, 10);
        // The batch with order 4 follows the whole main batch, after both masks were closed, so it
        // opens and closes them again around "c", outermost first.
        Assert.Equal(new[] { "[outer", "outer", "a", "[inner", "b", "inner]", "outer]", "outside", "[outer", "[inner", "c", "inner]", "outer]" }, Drawn(ui));
        // The main batch and the nested one each hold a begin for "inner"; Last picks the repeated
        // one.
        begin = ui.Host.RenderList.FindBySourceName("inner").Last(c => c.Kind == DrawKind.MaskBegin);
        // The repeated mask covers the same area as the first, with only the sorting order changed
        // to that of its batch.
        Assert.Equal((firstBegin.Rect, firstBegin.Transform, 4), (begin.Rect, begin.Transform, begin.SortingOrder));
        // The rectangle is in the mask's own space, centred on its origin, so the offset of 50
        // does not show in it.
        Assert.Equal(new RectF(-50, -50, 100, 100), begin.Rect);
        // The transform carries the mask's place on screen: local (0,0) is the canvas point (50, 0).
        Assert.Equal(new Vector2(360 + 50, 640), Vector2.Transform(Vector2.Zero, begin.Transform));
    }

    [Fact]
    public void Alpha_groups_multiply_down_the_tree_unless_a_group_ignores_its_parents_and_reach_nested_batches()
    {
        using var ui = new UiScene();
        var panel = UiScene.Rect(ui.Canvas, "panel", 0, 0, 100, 100);
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var half = UiScene.AddImage(panel, "half", 0, 0, 10, 10);
        half.Color = new Color(1, 1, 1, 0.8f);
        var inner = UiScene.Rect(panel, "inner", 0, 0, 10, 10);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // White has full alpha, so what is drawn is the product of the groups alone.
        UiScene.AddImage(inner, "quarter", 0, 0, 10, 10).Color = Color.White;
        var loner = UiScene.Rect(panel, "loner", 0, 0, 10, 10);
        var lonerGroup = loner.AddComponent<CanvasGroup>();
        lonerGroup.Alpha = 0.9f;
        lonerGroup.IgnoreParentGroups = true;
        UiScene.AddImage(loner, "lonerImage", 0, 0, 10, 10).Color = Color.White;
        var batchHost = UiScene.Rect(panel, "batch", 0, 0, 10, 10);
        var batch = batchHost.AddComponent<Canvas>();
        // Overriding the sorting moves this image out of the panel's batch, which is why its alpha
        // is checked separately.
        batch.OverrideSorting = true;
        batch.SortingOrder = 3;
        UiScene.AddImage(batchHost, "batchImage", 0, 0, 10, 10).Color = Color.White;
        UiScene.AddImage(ui.Canvas, "plain", 0, 0, 10, 10).Color = Color.White;

        ui.Host.Step();
        // Single also fails the test when a name is drawn twice or not at all.
        float AlphaOf(string name) => ui.Host.RenderList.FindBySourceName(name).Single().Color.A;
        // The image's own alpha counts as well: 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, AlphaOf("half"), 5);
        // Two nested groups multiply: 0.5 × 0.5.
        Assert.Equal(0.25f, AlphaOf("quarter"), 5);
        // Ignoring the parents leaves the group's own 0.9, not 0.45.
        Assert.Equal(0.9f, AlphaOf("lonerImage"), 5);
        // The panel's 0.5 follows the object tree, not the batch.
        Assert.Equal(0.5f, AlphaOf("batchImage"), 5);
        Assert.Equal(1f, AlphaOf("plain"), 5);
    }
}
