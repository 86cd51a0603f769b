namespace Zorbel.Engine.Animation;

/// <summary>A bone of a rig and its setup pose, relative to its parent bone.</summary>
public sealed class BoneData(int index, string name, BoneData? parent)
{
    public int Index { get; } = index;
    public string Name { get; } = name;
    public BoneData? Parent { get; } = parent;
    public float X { get; set; }
    public float Y { get; set; }
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;
}
