/*
 * Collects painters in a list for ordered reading and keeps a dictionary from name to list
 * position, so that a repeated name can be found and overwritten in place.
 */
using System.Numerics;

namespace Zorbel.Content;

/// <summary>The painters registered in code, in registration order; a name registered again replaces the earlier painter.</summary>
public sealed class PainterCatalog
{
    private readonly List<Painter> _painters = new();
    /// <summary>
    /// Holds positions in _painters; they stay valid because entries are only appended or
    /// overwritten. Names are compared case-sensitively.
    /// </summary>
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);

    public IReadOnlyList<Painter> Painters => _painters;

    public int Count => _painters.Count;

    public bool Contains(string name) => _index.ContainsKey(name);

    public void Register(Painter painter)
    {
        ArgumentException.ThrowIfNullOrEmpty(painter.Name);
        if (painter.Width <= 0 || painter.Height <= 0)
            throw new ArgumentException($"painter '{painter.Name}' needs a positive size, not {painter.Width}x{painter.Height}", nameof(painter));
        // Registering A, B, then A again gives the new A followed by B, with Count still 2.
        if (_index.TryGetValue(painter.Name, out var at)) _painters[at] = painter;
        else
        {
            _index[painter.Name] = _painters.Count;
            _painters.Add(painter);
        }
    }

    public void Register(string name, int width, int height, PaintAction paint, Vector4 border = default) =>
        Register(new Painter(name, width, height, paint) { Border = border });
}
