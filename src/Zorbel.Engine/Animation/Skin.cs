using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Animation;

/// <summary>
/// A named set of sprites for (slot, attachment) pairs. A skin swaps the look of the slots it
/// names ("en" / "zh" texts, colour variants); anything it lacks comes from the default skin.
/// </summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int Slot, string Attachment), Sprite?> _sprites = new();

    public string Name { get; } = name;

    public int Count => _sprites.Count;

    public void SetAttachment(int slotIndex, string attachment, Sprite? sprite) => _sprites[(slotIndex, attachment)] = sprite;

    public bool TryGetAttachment(int slotIndex, string attachment, out Sprite? sprite) =>
        _sprites.TryGetValue((slotIndex, attachment), out sprite);

    public override string ToString() => Name;
}
