/*
 * Turns a catalog's painters into a registry of sprites cut from shared atlas textures. Bake packs
 * the painter sizes first, then for each page has PaintPage draw the painters placed there, and
 * registers the texture before its sprites. Painters and placements are matched by index, so the
 * catalog's order must hold throughout a bake.
 */
using SkiaSharp;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;

namespace Zorbel.Content;

/// <summary>
/// Paints every painter of a catalog into shared atlas pages (premultiplied RGBA) and yields one
/// sprite per painter. A painter that throws leaves a transparent sprite and a logged error, so one
/// broken picture never stops the game from starting.
/// </summary>
public static class ArtBaker
{
    public const int DefaultPageSize = 2048;

    public static SpriteRegistry Bake(PainterCatalog catalog, int pageSize = DefaultPageSize, int padding = 2)
    {
        var painters = catalog.Painters;
        var sizes = new (int Width, int Height)[painters.Count];
        for (var i = 0; i < sizes.Length; i++) sizes[i] = (painters[i].Width, painters[i].Height);
        var packer = new AtlasPacker(pageSize, pageSize, padding);
        var placements = packer.Pack(sizes);

        var registry = new SpriteRegistry();
        for (var page = 0; page < packer.PageCount; page++)
        {
            // Width stays at the page size while height shrinks to the rows in use: 500 used rows
            // give a texture 512 high.
            var height = RoundUpToPowerOfTwo(packer.UsedHeight(page));
            var texture = PaintPage(page, pageSize, height, painters, placements);
            registry.AddPage(texture);
            for (var i = 0; i < painters.Count; i++)
            {
                if (placements[i].Page != page) continue;
                var p = painters[i];
                registry.Add(new Sprite(p.Name, texture, placements[i].X, placements[i].Y, p.Width, p.Height) { Border = p.Border, Pivot = p.Pivot });
            }
        }
        return registry;
    }

    private static TextureData PaintPage(int page, int width, int height, IReadOnlyList<Painter> painters, AtlasPlacement[] placements)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            for (var i = 0; i < painters.Count; i++)
            {
                if (placements[i].Page != page) continue;
                var p = painters[i];
                canvas.Save();
                canvas.Translate(placements[i].X, placements[i].Y);
                // The painter draws from its own (0, 0), and the clip keeps it off neighbouring
                // sprites.
                canvas.ClipRect(new SKRect(0, 0, p.Width, p.Height));
                // Catching here lets Restore run, so the next painter starts from the page's
                // origin; pixels drawn before the throw stay.
                try { p.Paint(canvas, p.Width, p.Height); }
                catch (Exception e) { Log.Exception(e, $"painting sprite '{p.Name}' failed"); }
                canvas.Restore();
            }
            canvas.Flush();
        }
        // Copied out because the bitmap is disposed on return.
        var pixels = bitmap.GetPixelSpan().ToArray();
        return new TextureData($"atlas{page}", width, height, pixels) { Static = true };
    }

    /// <summary>
    /// Doubles from 1, so 0 and 1 both give 1 and an exact power comes back unchanged.
    /// </summary>
    private static int RoundUpToPowerOfTwo(int value)
    {
        var v = 1;
        while (v < value) v <<= 1;
        return v;
    }
}
