/*
 * Tests the rectangle packer that assigns sprites to atlas pages. Pack takes all sizes at once and
 * returns one placement per size, in input order, though it places the tallest first. After that
 * call, the packer reports its page count and the height used on each page.
 */
using Zorbel.Engine.Rendering;

namespace Zorbel.Tests.Desktop;

public class AtlasPackerTests
{
    /// <summary>
    /// Edges that only meet do not count: at x = 0 with width 10 and at x = 10, the test 10 &lt; 10
    /// fails.
    /// </summary>
    private static bool Overlap(AtlasPlacement a, (int W, int H) sa, AtlasPlacement b, (int W, int H) sb) =>
        a.Page == b.Page && a.X < b.X + sb.W && b.X < a.X + sa.W && a.Y < b.Y + sb.H && b.Y < a.Y + sa.H;

    [Fact]
    public void Packs_many_mixed_sizes_without_overlap_inside_the_page_and_padding()
    {
        // The fixed seed gives the same sizes on each run.
        var random = new Random(3);
        var sizes = new List<(int, int)>();
        for (var i = 0; i < 150; i++) sizes.Add((random.Next(8, 200), random.Next(8, 200)));
        var packer = new AtlasPacker(1024, 1024, padding: 2);
        var placed = packer.Pack(sizes);

        for (var i = 0; i < placed.Length; i++)
        {
            var (w, h) = sizes[i];
            Assert.InRange(placed[i].X, 2, 1024 - w);
            Assert.InRange(placed[i].Y, 2, 1024 - h);
            // Grown by the padding, no two rectangles may touch.
            for (var j = i + 1; j < placed.Length; j++)
                Assert.False(Overlap(placed[i], (w + 2, h + 2), placed[j], (sizes[j].Item1 + 2, sizes[j].Item2 + 2)), $"{i} and {j} overlap");
        }
        // The sizes average about 103 px a side, so 150 of them need roughly 1.6 million pixels
        // against 1,048,576 on a page.
        Assert.True(packer.PageCount >= 2, "150 rectangles of up to 200 px cannot share one 1024 page");
        for (var p = 0; p < packer.PageCount; p++) Assert.InRange(packer.UsedHeight(p), 1, 1024);
    }

    [Fact]
    public void A_hundred_sprites_of_the_game_fit_one_page()
    {
        var sizes = Enumerable.Range(0, 100).Select(i => (96 + i % 3 * 16, 96)).ToList();
        var packer = new AtlasPacker();
        packer.Pack(sizes);
        Assert.Equal(1, packer.PageCount);
    }

    /// <summary>
    /// The last case is as wide as the page itself and fails only because padding needs room too.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    [InlineData(2048, 10)]
    public void Rejects_rectangles_that_cannot_be_placed(int w, int h) =>
        Assert.Throws<ArgumentException>(() => new AtlasPacker(2048, 2048, 2).Pack([(w, h)]));

    [Fact]
    public void Results_follow_the_input_order()
    {
        var packer = new AtlasPacker(256, 256, 0);
        var placed = packer.Pack([(10, 10), (200, 100), (50, 40)]);
        // Tallest first: the 200x100 goes to the top-left corner even though it came second.
        Assert.Equal(new AtlasPlacement(0, 0, 0), placed[1]);
        // The 50x40 is next in height and goes to the right of the first, at x = 200.
        Assert.Equal(new AtlasPlacement(0, 200, 0), placed[2]);
    }
}
