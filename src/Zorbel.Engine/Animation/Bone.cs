/*
 * Holds one bone's changeable pose, copied from its BoneData at construction, and turns it into a
 * matrix to skeleton space. Local builds the matrix relative to the parent, and UpdateWorld
 * combines it with the parent's stored WorldMatrix, so a parent must be updated before its
 * children.
 */
using System.Numerics;

namespace Zorbel.Engine.Animation;

/// <summary>A bone's current pose in a skeleton instance.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public Bone? Parent { get; }
    public string Name => Data.Name;
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    /// <summary>From this bone's space to skeleton space; valid after <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 WorldMatrix { get; internal set; } = Matrix3x2.Identity;

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal static Matrix3x2 Local(float x, float y, float rotation, float scaleX, float scaleY)
    {
        // Scale acts first, then rotation; adding the offset last leaves it unscaled and
        // unrotated. With x 10, scale 2 and 90 degrees, point (1, 0) becomes (2, 0), (0, 2), then
        // (10, 2).
        var m = Matrix3x2.CreateScale(scaleX, scaleY);
        if (rotation != 0f) m *= Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f));
        m.M31 += x;
        m.M32 += y;
        return m;
    }

    internal void UpdateWorld()
    {
        var local = Local(X, Y, Rotation, ScaleX, ScaleY);
        WorldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
    }

    public override string ToString() => Name;
}
