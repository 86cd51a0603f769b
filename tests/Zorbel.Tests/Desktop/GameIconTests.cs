/*
 * Samples single pixels of the icon that GameIcon paints, at places given as fractions of the side
 * so that one set of checks serves several sizes. The raw RGBA buffer is tested for colour and
 * transparency, then the PNG is decoded and compared with it at one pixel, and sizes of 4 and 4096
 * must throw.
 */
using SkiaSharp;
using Zorbel.Content;

namespace Zorbel.Tests.Desktop;

/// <summary>The painted icon: a cyan bubble on a dark rounded tile, readable down to 16 px.</summary>
public class GameIconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(24)]
    [InlineData(64)]
    [InlineData(256)]
    public void Every_size_shows_a_cyan_bubble_on_a_dark_tile_with_clear_corners(int size)
    {
        var rgba = GameIcon.Rgba(size);
        Assert.Equal(size * size * 4, rgba.Length);
        (byte R, byte G, byte B, byte A) At(float x, float y)
        {
            // Rows run from the top with four bytes per pixel. At size 16, (0.55, 0.6) becomes
            // column 8, row 9, so the index is (9 * 16 + 8) * 4 = 608. A fraction of 1 would fall
            // outside the row, hence 0.999 for the far corner.
            var i = ((int)(y * size) * size + (int)(x * size)) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
        }
        Assert.Equal(0, At(0, 0).A);
        Assert.Equal(0, At(0.999f, 0.999f).A);
        var bubble = At(0.55f, 0.6f);
        Assert.True(bubble.A == 255 && bubble.G > 150 && bubble.B > 180 && bubble.R < 120, $"bubble {bubble}");
        // Night-sky indigo to violet: blue over red over green, and far darker than the bubble.
        var sky = At(0.15f, 0.85f);
        Assert.True(sky.A > 150 && sky.B > sky.R && sky.R > sky.G && sky.B < 200 && sky.G < bubble.G - 80, $"tile {sky}");
    }

    [Fact]
    public void The_png_is_the_same_picture()
    {
        using var png = SKBitmap.Decode(GameIcon.Png(48));
        var rgba = GameIcon.Rgba(48);
        Assert.Equal((48, 48), (png.Width, png.Height));
        var c = png.GetPixel(26, 28);
        var i = (28 * 48 + 26) * 4;
        Assert.Equal((rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]), (c.Red, c.Green, c.Blue, c.Alpha));
    }

    [Fact]
    public void Sizes_outside_the_range_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GameIcon.Rgba(4));
        Assert.Throws<ArgumentOutOfRangeException>(() => GameIcon.Png(4096));
    }
}
