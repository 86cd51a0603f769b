namespace Zorbel.Engine.Rendering;

/// <summary>Where one rectangle landed: the page and its top-left pixel there.</summary>
public readonly record struct AtlasPlacement(int Page, int X, int Y);

/// <summary>
/// Packs rectangles into as few pages of a fixed size as it can, by shelves: tallest first, left
/// to right, a new shelf when a row is full and a new page when a page is full. A gap of
/// <see cref="Padding"/> pixels keeps neighbours from bleeding into each other when filtered.
/// </summary>
public sealed class AtlasPacker
{
    private sealed class Page
    {
        public int ShelfY;
        public int ShelfHeight;
        public int CursorX;
        public int UsedHeight;
    }

    private readonly List<Page> _pages = new();

    public AtlasPacker(int pageWidth = 2048, int pageHeight = 2048, int padding = 2)
    {
        if (pageWidth <= 0 || pageHeight <= 0) throw new ArgumentOutOfRangeException(nameof(pageWidth), "page size must be positive");
        if (padding < 0) throw new ArgumentOutOfRangeException(nameof(padding), "padding cannot be negative");
        PageWidth = pageWidth;
        PageHeight = pageHeight;
        Padding = padding;
    }

    public int PageWidth { get; }
    public int PageHeight { get; }
    public int Padding { get; }
    public int PageCount => _pages.Count;

    /// <summary>The rows of a page that hold anything (a page's texture can be cut to this).</summary>
    public int UsedHeight(int page) => _pages[page].UsedHeight;

    /// <summary>Places every size; the result is in the order of <paramref name="sizes"/>.</summary>
    public AtlasPlacement[] Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var order = new int[sizes.Count];
        for (var i = 0; i < order.Length; i++)
        {
            var (w, h) = sizes[i];
            if (w <= 0 || h <= 0) throw new ArgumentException($"rectangle {i} has no area ({w}x{h})", nameof(sizes));
            if (w + 2 * Padding > PageWidth || h + 2 * Padding > PageHeight)
                throw new ArgumentException($"rectangle {i} ({w}x{h}) does not fit a {PageWidth}x{PageHeight} page", nameof(sizes));
            order[i] = i;
        }
        // Tallest first keeps shelves tight; ties by width, then input order, so packing is stable.
        Array.Sort(order, (a, b) =>
        {
            var c = sizes[b].Height.CompareTo(sizes[a].Height);
            if (c == 0) c = sizes[b].Width.CompareTo(sizes[a].Width);
            return c != 0 ? c : a.CompareTo(b);
        });

        var placements = new AtlasPlacement[sizes.Count];
        foreach (var index in order) placements[index] = Place(sizes[index].Width, sizes[index].Height);
        return placements;
    }

    private AtlasPlacement Place(int width, int height)
    {
        var w = width + Padding;
        var h = height + Padding;
        for (var p = 0; p < _pages.Count; p++)
            if (TryPlace(_pages[p], w, h, out var x, out var y)) return new AtlasPlacement(p, x, y);
        var page = new Page { ShelfY = Padding, CursorX = Padding };
        _pages.Add(page);
        TryPlace(page, w, h, out var nx, out var ny);
        return new AtlasPlacement(_pages.Count - 1, nx, ny);
    }

    private bool TryPlace(Page page, int w, int h, out int x, out int y)
    {
        x = y = 0;
        // The current shelf: room to the right and the item no taller than the shelf (or the shelf still empty).
        if (page.CursorX + w <= PageWidth && (page.CursorX == Padding || h <= page.ShelfHeight) && page.ShelfY + h <= PageHeight)
        {
            x = page.CursorX;
            y = page.ShelfY;
            page.CursorX += w;
            page.ShelfHeight = Math.Max(page.ShelfHeight, h);
            page.UsedHeight = Math.Max(page.UsedHeight, y + h);
            return true;
        }
        // A new shelf below.
        var nextY = page.ShelfY + page.ShelfHeight;
        if (nextY + h > PageHeight || Padding + w > PageWidth) return false;
        page.ShelfY = nextY;
        page.ShelfHeight = h;
        page.CursorX = Padding + w;
        x = Padding;
        y = nextY;
        page.UsedHeight = Math.Max(page.UsedHeight, y + h);
        return true;
    }
}
