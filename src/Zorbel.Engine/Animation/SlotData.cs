using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Animation;

/// <summary>
/// A slot of a rig: a place on a bone that shows one sprite (its attachment), with an offset,
/// rotation, scale and colour. Slots draw in the order they were added.
/// </summary>
public sealed class SlotData(int index, string name, BoneData bone)
{
    public int Index { get; } = index;
    public string Name { get; } = name;
    public BoneData Bone { get; } = bone;
    /// <summary>The attachment shown in the setup pose; null shows nothing.</summary>
    public string? Attachment { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;
    public Color Color { get; set; } = Color.White;
    /// <summary>Size in skeleton units; zero uses the sprite's pixel size.</summary>
    public float Width { get; set; }
    public float Height { get; set; }
    public BlendMode Blend { get; set; } = BlendMode.Alpha;
}
