namespace Zorbel.Engine.Ui;

/// <summary>The enabled canvases that start a drawing batch, kept sorted by drawing order.</summary>
internal sealed class CanvasRegistry
{
    private readonly List<Canvas> _all = new();
    private readonly List<Canvas> _drawing = new();
    private int _nextOrder;

    public IReadOnlyList<Canvas> All => _all;

    /// <summary>Batch canvases (root or overriding), back to front; valid after <see cref="SortForDrawing"/>.</summary>
    public List<Canvas> Drawing => _drawing;

    public void Add(Canvas canvas)
    {
        if (_all.Contains(canvas)) return;
        canvas.RegistrationOrder = _nextOrder++;
        _all.Add(canvas);
    }

    public void Remove(Canvas canvas) => _all.Remove(canvas);

    public void SortForDrawing()
    {
        _drawing.Clear();
        foreach (var c in _all)
            if (c.IsRootCanvas || c.OverrideSorting) _drawing.Add(c);
        // Insertion sort: stable, allocation-free, and the list is short.
        for (var i = 1; i < _drawing.Count; i++)
        {
            var item = _drawing[i];
            var key = item.EffectiveSortingOrder;
            var j = i - 1;
            while (j >= 0 && Compare(_drawing[j], key, item.RegistrationOrder) > 0)
            {
                _drawing[j + 1] = _drawing[j];
                j--;
            }
            _drawing[j + 1] = item;
        }
    }

    private static int Compare(Canvas a, int order, int registration)
    {
        var byOrder = a.EffectiveSortingOrder.CompareTo(order);
        return byOrder != 0 ? byOrder : a.RegistrationOrder.CompareTo(registration);
    }
}
