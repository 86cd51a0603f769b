namespace Zorbel.Engine.Rendering;

/// <summary>
/// The parts of the screen a frame must redraw, as a few rectangles in screen pixels (origin
/// bottom-left, y up, whole pixels). Overlapping damage merges; beyond the capacity the nearest
/// rectangles merge, so the list stays short however many things moved.
/// </summary>
public sealed class DamageRegion
{
    public const int Capacity = 24;
    private readonly PixelRect[] _rects = new PixelRect[Capacity];

    public int Count { get; private set; }

    /// <summary>The whole screen must be redrawn.</summary>
    public bool Everything { get; private set; }

    public PixelRect this[int index] => _rects[index];

    public void Clear()
    {
        Count = 0;
        Everything = false;
    }

    public void MarkEverything() => Everything = true;

    /// <summary>Damages the pixels under a rectangle (fractional edges widen to whole pixels).</summary>
    public void Add(float x0, float y0, float x1, float y1)
    {
        if (Everything || !(x1 > x0) || !(y1 > y0)) return;
        var r = new PixelRect((int)MathF.Floor(x0), (int)MathF.Floor(y0), (int)MathF.Ceiling(x1), (int)MathF.Ceiling(y1));
        for (var i = 0; i < Count; i++)
        {
            if (!_rects[i].Touches(r)) continue;
            r = r.Union(_rects[i]);
            _rects[i] = _rects[--Count];
            i = -1; // the grown rectangle may now touch others
        }
        if (Count == Capacity) MergeCheapestInto(ref r);
        _rects[Count++] = r;
    }

    /// <summary>Total damaged pixels (overlaps counted once per rectangle).</summary>
    public long Area()
    {
        long area = 0;
        for (var i = 0; i < Count; i++) area += _rects[i].Area;
        return area;
    }

    private void MergeCheapestInto(ref PixelRect r)
    {
        var best = 0;
        var bestGrowth = long.MaxValue;
        for (var i = 0; i < Count; i++)
        {
            var growth = r.Union(_rects[i]).Area - _rects[i].Area - r.Area;
            if (growth < bestGrowth)
            {
                bestGrowth = growth;
                best = i;
            }
        }
        r = r.Union(_rects[best]);
        _rects[best] = _rects[--Count];
    }
}

/// <summary>A rectangle of whole pixels, [X0, X1) × [Y0, Y1).</summary>
public readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public int Width => X1 - X0;
    public int Height => Y1 - Y0;
    public long Area => (long)Width * Height;

    /// <summary>Overlapping or sharing an edge.</summary>
    public bool Touches(PixelRect o) => X0 <= o.X1 && o.X0 <= X1 && Y0 <= o.Y1 && o.Y0 <= Y1;

    public PixelRect Union(PixelRect o) => new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));
}
