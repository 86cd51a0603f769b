using Zorbel.Engine.Rendering;

namespace Zorbel.Content;

/// <summary>
/// The baked sprites by name and the atlas pages that hold them. The resource registry can be
/// hooked onto <see cref="Sprites"/> or <see cref="TryGet"/>.
/// </summary>
public sealed class SpriteRegistry
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly List<TextureData> _pages = new();

    public IReadOnlyDictionary<string, Sprite> Sprites => _sprites;

    public IReadOnlyList<TextureData> Pages => _pages;

    public int Count => _sprites.Count;

    public bool TryGet(string name, out Sprite sprite)
    {
        if (_sprites.TryGetValue(name, out var found))
        {
            sprite = found;
            return true;
        }
        sprite = null!;
        return false;
    }

    public Sprite Get(string name) =>
        _sprites.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"no sprite named '{name}' was baked");

    internal void AddPage(TextureData page) => _pages.Add(page);

    internal void Add(Sprite sprite) => _sprites[sprite.Name] = sprite;
}
