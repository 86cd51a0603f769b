/*
 * Bakes small painter catalogs into atlas pages and reads the resulting pixels back. Each painter
 * is registered with a name, a size and a drawing callback, and ArtBaker.Bake returns sprites that
 * point into a shared texture. The tests fix the pixel format, the clipping between cells, the
 * handling of a throwing painter and the lookup rules, and the last one applies the same reading
 * to the real game art.
 */
using SkiaSharp;
using Zorbel.Content;
using Zorbel.Engine.Core;

namespace Zorbel.Tests.Desktop;

public class ArtBakerTests
{
    private static byte[] PixelAt(Zorbel.Engine.Rendering.Sprite s, int x, int y)
    {
        var t = s.Texture;
        // Sprite coordinates are offset by the sprite's place on its page, at four bytes per
        // pixel. For a sprite at (10, 3) on a 128-wide page, pixel (2, 1) starts at ((3 + 1) * 128
        // + 10 + 2) * 4 = 2096.
        var i = ((s.Y + y) * t.Width + s.X + x) * 4;
        return t.Pixels[i..(i + 4)];
    }

    [Fact]
    public void Painters_become_named_sprites_with_their_pixels_premultiplied_in_place()
    {
        var catalog = new PainterCatalog();
        catalog.Register("red", 20, 10, (c, w, h) => c.Clear(new SKColor(255, 0, 0, 255)));
        catalog.Register("halfGreen", 8, 30, (c, w, h) => c.Clear(new SKColor(0, 255, 0, 128)), new System.Numerics.Vector4(1, 2, 3, 4));
        var sprites = ArtBaker.Bake(catalog, pageSize: 128);

        var red = sprites.Get("red");
        Assert.Equal((20, 10), (red.Width, red.Height));
        Assert.Equal([255, 0, 0, 255], PixelAt(red, 0, 0));
        // The last pixel of the 20x10 cell, so the paint must cover the full size.
        Assert.Equal([255, 0, 0, 255], PixelAt(red, 19, 9));
        var green = sprites.Get("halfGreen");
        Assert.Equal(new System.Numerics.Vector4(1, 2, 3, 4), green.Border);
        // Premultiplied: the colour channel carries the alpha already.
        Assert.Equal([0, 128, 0, 128], PixelAt(green, 4, 15));
        // Both cells fit on one 128-pixel page, so they must share the texture object.
        Assert.Same(red.Texture, green.Texture);
    }

    [Fact]
    public void A_painter_only_paints_its_own_cell()
    {
        var catalog = new PainterCatalog();
        // Draws far beyond its 10x10 cell. Without clipping, the white would spill into the
        // neighbour, whose alpha is checked pixel by pixel below.
        catalog.Register("greedy", 10, 10, (c, w, h) => c.DrawRect(-500, -500, 1000, 1000, new SKPaint { Color = SKColors.White }));
        catalog.Register("empty", 10, 10, (c, w, h) => { });
        var sprites = ArtBaker.Bake(catalog, pageSize: 64);
        var empty = sprites.Get("empty");
        for (var y = 0; y < 10; y++)
            for (var x = 0; x < 10; x++)
                Assert.Equal(0, PixelAt(empty, x, y)[3]);
    }

    [Fact]
    public void A_broken_painter_is_logged_and_the_rest_still_bake()
    {
        var errors = new List<string>();
        // Log is shared by the whole process, so the sink has to be removed in the finally block
        // or it would go on collecting from later tests.
        void Sink(LogLevel level, string message) { if (level == LogLevel.Error) errors.Add(message); }
        Log.AddLocalSink(Sink);
        try
        {
            var catalog = new PainterCatalog();
            catalog.Register("broken", 10, 10, (c, w, h) => throw new InvalidOperationException("boom"));
            catalog.Register("fine", 10, 10, (c, w, h) => c.Clear(SKColors.Blue));
            var sprites = ArtBaker.Bake(catalog, pageSize: 64);
            // The failed painter keeps its sprite entry, so looking it up by name still succeeds.
            Assert.True(sprites.TryGet("broken", out _));
            Assert.Equal(255, PixelAt(sprites.Get("fine"), 5, 5)[2]);
            Assert.Contains(errors, e => e.Contains("'broken'") && e.Contains("boom"));
        }
        finally { Log.RemoveLocalSink(Sink); }
    }

    [Fact]
    public void Registering_a_name_again_replaces_it_and_unknown_names_are_reported()
    {
        var catalog = new PainterCatalog();
        catalog.Register("a", 10, 10, (c, w, h) => { });
        catalog.Register("a", 12, 12, (c, w, h) => { });
        // The second registration takes over the name instead of adding an entry, and its 12-pixel
        // width is the one baked.
        Assert.Equal(1, catalog.Count);
        var sprites = ArtBaker.Bake(catalog, pageSize: 64);
        Assert.Equal(12, sprites.Get("a").Width);
        Assert.False(sprites.TryGet("b", out _));
        Assert.Contains("'b'", Assert.Throws<KeyNotFoundException>(() => sprites.Get("b")).Message);
        // A zero width is refused at registration, before any baking.
        Assert.Throws<ArgumentException>(() => catalog.Register("z", 0, 5, (c, w, h) => { }));
    }

    [Fact]
    public void The_game_art_bakes_every_ball_colour_as_an_opaque_centred_sphere()
    {
        var sprites = GameArt.Sprites;
        for (var i = 0; i < ArtPalette.Balls.Length; i++)
        {
            var ball = sprites.Get(BallArt.SpriteName(i));
            Assert.Equal(255, PixelAt(ball, ball.Width / 2, ball.Height / 2)[3]);
            // A transparent corner with an opaque centre tells a round ball from a filled square.
            Assert.Equal(0, PixelAt(ball, 0, 0)[3]);
        }
        Assert.True(sprites.TryGet(ShowcaseArt.Sky, out _));
    }
}
