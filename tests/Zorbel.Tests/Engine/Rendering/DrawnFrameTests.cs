/*
 * Checks how a drawn frame is compared with the next one, and how the changed areas are gathered.
 * The DrawnFrame tests build a UiScene, let Remembered step it and store its render list as the
 * baseline, change something, step again and call Compare. With a DamageRegion, Compare also
 * reports where the picture changed; without one it judges the whole frame against the tolerances.
 * A change reaches the render list through a step, so Compare has to come after it.
 * DamageRegionTests feeds rectangles straight to the region, with no scene.
 */
using System.Numerics;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Tests.Engine.Ui;

namespace Zorbel.Tests.Engine.Rendering;

/// <summary>Whether a frame must be drawn, and where: real UI trees through the headless host's render list.</summary>
public class DrawnFrameTests
{
    /// <summary>
    /// The step comes first so that the render list holds the scene as built. With the default
    /// tolerances of 0, the smallest difference counts.
    /// </summary>
    private static DrawnFrame Remembered(UiScene ui, float pixels = 0, float colour = 0)
    {
        ui.Host.Step();
        var drawn = new DrawnFrame { PixelTolerance = pixels, ColourTolerance = colour };
        drawn.Remember(ui.Host.RenderList);
        return drawn;
    }

    /// <summary>True when some damage rectangle covers the screen point (pixels, y up).</summary>
    private static bool Covers(DamageRegion damage, float x, float y)
    {
        for (var i = 0; i < damage.Count; i++)
        {
            var r = damage[i];
            // Upper edges are exclusive: a rectangle from 10 to 20 covers the pixels 10 to 19.
            if (x >= r.X0 && x < r.X1 && y >= r.Y0 && y < r.Y1) return true;
        }
        return false;
    }

    // The 720 × 1280 screen shows the canvas at scale 1 with its centre at (360, 640).
    private static Vector2 Screen(float x, float y) => new(360 + x, 640 + y);

    [Fact]
    public void A_still_frame_draws_nothing_and_a_forgotten_one_draws_everything()
    {
        using var ui = new UiScene();
        UiScene.AddImage(ui.Canvas, "a", -200, 0, 100, 100);
        var drawn = Remembered(ui);
        var damage = new DamageRegion();
        ui.Host.Step();
        Assert.Equal(FrameDifference.None, drawn.Compare(ui.Host.RenderList));
        Assert.Equal(FrameDifference.None, drawn.Compare(ui.Host.RenderList, damage));
        Assert.Equal(0, damage.Count);

        // Without a baseline there is nothing to compare with, so the same unchanged list now
        // counts as wholly damaged.
        drawn.Forget();
        Assert.Equal(FrameDifference.Visible, drawn.Compare(ui.Host.RenderList, damage));
        Assert.True(damage.Everything);
    }

    [Fact]
    public void A_moved_image_damages_where_it_was_and_where_it_is_and_nothing_far_away()
    {
        using var ui = new UiScene();
        var still = UiScene.AddImage(ui.Canvas, "still", 200, 400, 100, 100);
        var mover = UiScene.AddImage(ui.Canvas, "mover", -200, -300, 60, 60);
        var drawn = Remembered(ui);
        // The move of 100 pixels is longer than the image's 60, so the old and the new place don't
        // overlap and each must be damaged in its own right.
        mover.GameObject.Rect!.AnchoredPosition = new Vector2(-100, -300);
        ui.Host.Step();
        var damage = new DamageRegion();
        Assert.Equal(FrameDifference.Visible, drawn.Compare(ui.Host.RenderList, damage));
        Assert.True(Covers(damage, Screen(-200, -300).X, Screen(-200, -300).Y), "the old place");
        Assert.True(Covers(damage, Screen(-100, -300).X, Screen(-100, -300).Y), "the new place");
        Assert.False(Covers(damage, Screen(200, 400).X, Screen(200, 400).Y), "the still image");
        Assert.NotNull(still);
    }

    [Fact]
    public void An_element_born_in_the_middle_damages_only_itself_while_those_around_it_keep_their_pixels()
    {
        using var ui = new UiScene();
        UiScene.AddImage(ui.Canvas, "first", -250, 500, 80, 80);
        var middle = UiScene.AddImage(ui.Canvas, "middle", 0, 0, 40, 40);
        // Inactive while the baseline is taken, it later enters the draw order between two
        // unchanged elements. "last" must still be matched with its former self, though one more
        // element now comes before it.
        middle.GameObject.SetActive(false);
        UiScene.AddImage(ui.Canvas, "last", 250, -500, 80, 80);
        var drawn = Remembered(ui);
        middle.GameObject.SetActive(true);
        ui.Host.Step();
        var damage = new DamageRegion();
        Assert.Equal(FrameDifference.Visible, drawn.Compare(ui.Host.RenderList, damage));
        Assert.True(Covers(damage, Screen(0, 0).X, Screen(0, 0).Y));
        Assert.False(Covers(damage, Screen(-250, 500).X, Screen(-250, 500).Y));
        Assert.False(Covers(damage, Screen(250, -500).X, Screen(250, -500).Y));
    }

    /// <summary>
    /// The tolerances are 0.5 pixel and 0.75 / 255, about 0.0029, in colour. Moves of 0.2 and 3 and
    /// tints of 0.001 and 0.05 lie on either side of them. A fill change counts by the distance its
    /// edge travels on the 200 pixel bar: 0.0001 is 0.02 pixel, 0.02 is 4 pixels.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, 0f, "BelowSight")]
    [InlineData(3f, 0f, 0f, "Visible")]
    [InlineData(0f, 0.001f, 0f, "BelowSight")]
    [InlineData(0f, 0.05f, 0f, "Visible")]
    [InlineData(0f, 0f, 0.0001f, "BelowSight")]
    [InlineData(0f, 0f, 0.02f, "Visible")]
    public void Whole_frame_mode_lets_moves_and_tints_below_the_tolerances_wait(float move, float tint, float fill, string expected)
    {
        using var ui = new UiScene();
        var image = UiScene.AddImage(ui.Canvas, "bar", 0, 0, 200, 40);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.5f;
        var drawn = Remembered(ui, pixels: 0.5f, colour: 0.75f / 255f);
        image.GameObject.Rect!.AnchoredPosition = new Vector2(move, 0);
        // With no tint this has to match the colour the image started with, or the rows that test
        // a small move or fill would turn Visible through their colour.
        image.Color = Color.Grey with { R = 0.5f + tint };
        image.FillAmount = 0.5f + fill;
        ui.Host.Step();
        // BelowSight differs from None: something did change, but it may wait.
        Assert.Equal(Enum.Parse<FrameDifference>(expected), drawn.Compare(ui.Host.RenderList));
    }

    [Fact]
    public void Slow_drift_adds_up_against_the_drawn_frame_until_it_shows()
    {
        using var ui = new UiScene();
        var image = UiScene.AddImage(ui.Canvas, "drifter", 0, 0, 50, 50);
        // Remember is not called again in the loop, so the offset is measured from this frame and
        // not from the previous step.
        var drawn = Remembered(ui, pixels: 0.5f);
        var steps = 0;
        FrameDifference difference;
        do
        {
            steps++;
            image.GameObject.Rect!.AnchoredPosition = new Vector2(steps * 0.1f, 0);
            ui.Host.Step();
            difference = drawn.Compare(ui.Host.RenderList);
        }
        while (difference != FrameDifference.Visible && steps < 20);
        // Five steps make 0.5 pixel, which is still within the tolerance; the sixth makes 0.6 and
        // shows. The limit of 20 ends the loop if the drift is never noticed.
        Assert.Equal(6, steps);
    }

    [Fact]
    public void New_text_is_always_visible()
    {
        using var ui = new UiScene();
        var text = UiScene.Rect(ui.Canvas, "label", 0, 0, 300, 60).AddComponent<Text>();
        text.Value = "12";
        // Tolerances this wide would excuse a move or a tint, so the verdict has to come from the
        // changed characters.
        var drawn = Remembered(ui, pixels: 100, colour: 1);
        text.Value = "13";
        ui.Host.Step();
        Assert.Equal(FrameDifference.Visible, drawn.Compare(ui.Host.RenderList));
    }
    [Fact]
    public void A_fully_transparent_image_moves_and_pulses_without_damage_until_it_shows()
    {
        using var ui = new UiScene();
        var ghost = UiScene.AddImage(ui.Canvas, "ghost", 0, 0, 80, 80);
        ghost.Color = Color.White.WithAlpha(0f);
        var drawn = Remembered(ui);
        var damage = new DamageRegion();
        ghost.GameObject.Rect!.AnchoredPosition = new Vector2(40, 10);
        ghost.GameObject.LocalScale = new Vector3(1.2f, 1.2f, 1);
        ui.Host.Step();
        // Position and scale both changed, but at alpha 0 neither the old nor the new place has a
        // pixel to redraw, so the result is None and not BelowSight.
        Assert.Equal(FrameDifference.None, drawn.Compare(ui.Host.RenderList, damage));
        Assert.Equal(FrameDifference.None, drawn.Compare(ui.Host.RenderList));

        ghost.Color = Color.White.WithAlpha(0.05f);
        ui.Host.Step();
        Assert.Equal(FrameDifference.Visible, drawn.Compare(ui.Host.RenderList, damage));
        // The baseline still holds the invisible image at its first place, and the damage has to
        // lie where it shows now.
        Assert.True(Covers(damage, Screen(40, 10).X, Screen(40, 10).Y));
    }
}

public class DamageRegionTests
{
    [Fact]
    public void Touching_rectangles_merge_and_fractional_edges_widen_to_whole_pixels()
    {
        var damage = new DamageRegion();
        // Widened outwards this becomes 10 to 21 on both axes. It then overlaps the next
        // rectangle, and the two join into (10, 10, 30, 21); the third lies apart and stays
        // separate.
        damage.Add(10.5f, 10.5f, 20.2f, 20.2f);
        damage.Add(20f, 10f, 30f, 20f);
        damage.Add(100, 100, 110, 110);
        Assert.Equal(2, damage.Count);
        // The order of the rectangles is left open, so the merged one is picked by its width of
        // 20; the other is 10 wide.
        Assert.Equal(new PixelRect(10, 10, 30, 21), damage[0].Width == 20 ? damage[0] : damage[1]);
    }

    [Fact]
    public void Beyond_its_capacity_the_region_merges_and_still_covers_every_damaged_pixel()
    {
        var damage = new DamageRegion();
        // The fixed seed gives the same 200 squares on each run.
        var random = new Random(5);
        var added = new List<(int X, int Y)>();
        for (var i = 0; i < 200; i++)
        {
            int x = random.Next(0, 700), y = random.Next(0, 1260);
            damage.Add(x, y, x + 8, y + 8);
            added.Add((x, y));
        }
        Assert.InRange(damage.Count, 1, DamageRegion.Capacity);
        foreach (var (x, y) in added)
        {
            var covered = false;
            // One rectangle has to contain the whole 8 × 8 square; being covered piecemeal by
            // several would not pass.
            for (var i = 0; i < damage.Count; i++)
                covered |= damage[i].X0 <= x && damage[i].Y0 <= y && damage[i].X1 >= x + 8 && damage[i].Y1 >= y + 8;
            Assert.True(covered, $"({x}, {y}) lost");
        }
    }

    [Fact]
    public void Empty_and_inverted_rectangles_damage_nothing()
    {
        var damage = new DamageRegion();
        damage.Add(5, 5, 5, 9);
        damage.Add(9, 9, 3, 3);
        // NaN makes any ordering comparison false, so a check such as "right <= left" would not
        // catch this rectangle.
        damage.Add(float.NaN, 0, 4, 4);
        Assert.Equal(0, damage.Count);
    }
}
