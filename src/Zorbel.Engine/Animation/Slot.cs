using System.Numerics;
using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Animation;

/// <summary>A slot's current state in a skeleton instance: which attachment it shows and how.</summary>
public sealed class Slot
{
    private readonly Skeleton _skeleton;
    private string? _attachment;
    private Sprite? _sprite;
    private int _resolvedFor = -1;

    internal Slot(Skeleton skeleton, SlotData data, Bone bone)
    {
        _skeleton = skeleton;
        Data = data;
        Bone = bone;
        SetToSetupPose();
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }
    public Color Color { get; set; }

    /// <summary>The attachment shown (null: none).</summary>
    public string? Attachment
    {
        get => _attachment;
        set
        {
            if (_attachment == value) return;
            _attachment = value;
            _resolvedFor = -1;
        }
    }

    /// <summary>The sprite the attachment shows in the current skin (falling back to the default skin).</summary>
    public Sprite? Sprite
    {
        get
        {
            if (_resolvedFor != _skeleton.SkinVersion)
            {
                _sprite = _attachment is null ? null : _skeleton.ResolveSprite(Data.Index, _attachment);
                _resolvedFor = _skeleton.SkinVersion;
            }
            return _sprite;
        }
    }

    /// <summary>From the slot's space to skeleton space.</summary>
    public Matrix3x2 WorldMatrix => Bone.Local(X, Y, Rotation, ScaleX, ScaleY) * Bone.WorldMatrix;

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
        Color = Data.Color;
        Attachment = Data.Attachment;
    }

    public override string ToString() => Name;
}
