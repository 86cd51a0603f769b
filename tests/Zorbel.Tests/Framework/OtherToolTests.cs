/*
 * Checks the helper functions in TamselSDK_OtherTool and the two components that adapt the
 * interface to the screen. Each test boots a headless game, builds a few objects by hand, calls
 * one helper and compares sizes, positions, sibling order or drawn values. Tests that involve
 * chance either fix the host's seed or replace its random source, so their results repeat from run
 * to run.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Tests.Framework;

public class OtherToolTests
{
    [Fact]
    public void SetHOrW_changes_only_positive_dimensions()
    {
        using var host = GameBoot.Start();
        var go = new GameObject("r");
        var rect = go.AddRect(50, 80);
        // The height comes first in the arguments while Size holds the width first. Here 0 leaves
        // the height at 80 and 120 becomes the width.
        TamselSDK_OtherTool.setHOrW(rect, 0, 120);
        Assert.Equal(new Vector2(120, 80), rect.Size);
        TamselSDK_OtherTool.setHOrW(go, 30, -1);
        Assert.Equal(new Vector2(120, 30), rect.Size);
        TamselSDK_OtherTool.setHOrW(new GameObject("plain"), 10, 10); // no rectangle: nothing happens
    }

    [Fact]
    public void CloneItemsPool_reuses_children_hides_surplus_and_copies_when_short()
    {
        using var host = GameBoot.Start();
        var template = GameObject.CreateTemplate("item");
        var pa = new GameObject("list");
        // Children 0, 2 and 4 start active, 1 and 3 inactive. Asking for two items must therefore
        // switch child1 on and child2 and child4 off.
        for (var i = 0; i < 5; i++) new GameObject("child" + i, pa).SetActive(i % 2 == 0);

        var two = TamselSDK_OtherTool.cloneItemsPool(template, pa, 2);
        Assert.Equal(new[] { "child0", "child1" }, two.Select(o => o.Name));
        Assert.All(two, o => Assert.True(o.ActiveSelf));
        Assert.Equal(new[] { false, false, false }, pa.Children.Skip(2).Select(c => c.ActiveSelf));

        var empty = new GameObject("empty");
        var made = TamselSDK_OtherTool.cloneItemsPool(template, empty, 2);
        Assert.Equal(2, empty.ChildCount);
        // With no children to reuse, both items are copied from the template and returned in
        // sibling order.
        Assert.Equal(made, empty.Children);
        Assert.All(made, o => Assert.Equal("item(Clone)", o.Name));
    }

    [Fact]
    public void Weighted_table_never_returns_a_zero_weight_entry()
    {
        using var host = GameBoot.Start(seed: 7);
        var table = new List<TamselSDK_ChanceBase> { new(0, 1), new(1, 0), new(2, 3) };
        var counts = new int[3];
        for (var i = 0; i < 4000; i++) counts[TamselSDK_OtherTool.getChanceByRateTable(table)]++;
        Assert.Equal(0, counts[1]);
        // Weights 1 and 3 lead to about 1000 and 3000 of the 4000 draws, a ratio near 3. The range
        // leaves room for random spread, and the fixed seed keeps the result the same.
        Assert.InRange(counts[2] / (double)counts[0], 2.4, 3.7);

        // A zero-weight first entry must not be the fallback for a draw landing on the total.
        var leading = new List<TamselSDK_ChanceBase> { new(0, 0), new(1, 2) };
        // Forces a draw equal to the total weight of 2, an edge that ordinary draws would rarely
        // reach.
        host.Runtime.Random = new MaxRandom();
        Assert.Equal(1, TamselSDK_OtherTool.getChanceByRateTable(leading));
    }

    /// <summary>
    /// Gives the highest value each method may return: one below the bound for integers, whose
    /// upper end is exclusive, and the bound itself for floats.
    /// </summary>
    private sealed class MaxRandom : Zorbel.Engine.Device.IRandomSource
    {
        public int Range(int minInclusive, int maxExclusive) => maxExclusive - 1;
        public float Range(float minInclusive, float maxInclusive) => maxInclusive;
        public float Value => 1f;
    }

    [Fact]
    public void RelativeOtherPo_expresses_a_point_of_one_object_in_another_parents_space()
    {
        using var host = GameBoot.Start();
        var a = new GameObject("a") { LocalPosition = new Vector3(100, 50, 0), LocalScale = new Vector3(2, 2, 1) };
        var bParent = new GameObject("bp") { LocalPosition = new Vector3(-20, 10, 0), LocalEulerZ = 90 };
        var b = new GameObject("b", bParent);
        // The point is 5 along a's x axis, which a's scale of 2 and position turn into world (100
        // + 2 * 5, 50) = (110, 50). The result is a local position under bParent, which is moved
        // and turned by 90 degrees.
        var p = TamselSDK_OtherTool.relativeOtherPo(a, b, new Vector3(5, 0, 0));
        b.LocalPosition = p;
        // Reading the world position back through the parent tests the conversion without writing
        // out the local numbers.
        var world = b.Position;
        Assert.Equal(110, world.X, 3);
        Assert.Equal(50, world.Y, 3);
    }

    [Fact]
    public void SetSlib_orders_rows_then_columns_for_drawing()
    {
        using var host = GameBoot.Start();
        var pa = new GameObject("grid");
        GameObject At(string n, float x, float y) => new(n, pa) { LocalPosition = new Vector3(x, y, 0) };
        var lowRight = At("lowRight", 10, -10.6f);
        var top = At("top", 0, 20);
        var lowLeft = At("lowLeft", -10, -10.2f);
        // With both flags set, lower and further right means later among the siblings: top at y 20
        // comes first, then x -10 before x 10. Clearing both flags below reverses the order for
        // the same input list.
        TamselSDK_OtherTool.SetSlib(new List<GameObject> { lowRight, top, lowLeft }, isRightHigher: true, isDownHeigher: true);
        Assert.Equal(new[] { "top", "lowLeft", "lowRight" }, pa.Children.Select(c => c.Name));
        TamselSDK_OtherTool.SetSlib(new List<GameObject> { lowRight, top, lowLeft }, isRightHigher: false, isDownHeigher: false);
        Assert.Equal(new[] { "lowRight", "lowLeft", "top" }, pa.Children.Select(c => c.Name));
    }

    /// <summary>
    /// A screen of 1080 by 2400 is 2400 / 1920 = 1.25 times as tall as the 1080 by 1920 one, and
    /// the background grows by that factor on both axes.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 1f)]
    [InlineData(1080, 2400, 1.25f, 0f)]
    public void Screen_fit_components_follow_the_screen_ratio(int w, int h, float bgScale, float match)
    {
        using var host = GameBoot.Start(width: w, height: h);
        var canvasObj = new GameObject("ui");
        var scaler = canvasObj.AddComponent<CanvasScaler>();
        // Starts halfway, so that both expected results, 1 and 0, prove that the component wrote
        // the value.
        scaler.MatchWidthOrHeight = 0.5f;
        canvasObj.AddComponent<TamselSDK_ScalerInit>();
        var bg = new GameObject("bg", canvasObj);
        bg.AddComponent<TamselSDK_BgFitScale>();
        // The components get one frame to apply themselves before the values are read.
        host.Step();
        Assert.Equal(bgScale, bg.LocalScale.X, 4);
        Assert.Equal(bgScale, bg.LocalScale.Y, 4);
        Assert.Equal(match, scaler.MatchWidthOrHeight);
    }

    [Fact]
    public void RandomList_is_a_permutation_and_repeats_for_the_same_seed()
    {
        List<int> Shuffled(int seed)
        {
            // Each shuffle boots its own host, so the random sequence starts again from the seed.
            // The host is disposed before the next one starts.
            using var host = GameBoot.Start(seed);
            return TamselSDK_OtherTool.RandomList(Enumerable.Range(0, 20).ToList());
        }
        var a = Shuffled(3);
        // Sorting the result must give 0 to 19 back, which shows that no item was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 20), a.OrderBy(x => x));
        // A shuffle may in principle return the input order; the fixed seed keeps this check from
        // failing by chance.
        Assert.NotEqual(Enumerable.Range(0, 20), a);
        Assert.Equal(a, Shuffled(3));
    }
}
