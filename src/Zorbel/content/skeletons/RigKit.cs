using Zorbel.Engine.Animation;
using Zorbel.Engine.Rendering;

namespace Zorbel.Content;

/// <summary>Shorthands for writing the game's rigs: slots sized in canvas units, and keyed scale, fade, moves and turns.</summary>
internal static class RigKit
{
    /// <summary>Size of a ball in rig units (the ball view scales its art from this).</summary>
    public const float Ball = 80f;

    /// <summary>Size of a cover picture in rig units: a little larger than the ball it lies on.</summary>
    public const float Cover = 88f;

    public static Sprite Art(string name) => GameArt.Sprites.Get(name);

    public static SlotData Slot(this SkeletonData data, string slot, string bone, string sprite, float width, float height, float alpha = 1f, BlendMode blend = BlendMode.Alpha)
    {
        var s = data.AddSlot(slot, bone, Art(sprite));
        s.Width = width;
        s.Height = height;
        s.Color = Color.White.WithAlpha(alpha);
        s.Blend = blend;
        return s;
    }

    public static void Scale(this SkeletalAnimation anim, string bone, params (float Time, float Value)[] keys)
    {
        var x = anim.Bone(bone, TransformProperty.ScaleX);
        var y = anim.Bone(bone, TransformProperty.ScaleY);
        foreach (var (t, v) in keys)
        {
            x.AddKey(t, v);
            y.AddKey(t, v);
        }
    }

    public static void Keys(this SkeletalAnimation anim, string bone, TransformProperty property, params (float Time, float Value)[] keys)
    {
        var line = anim.Bone(bone, property);
        foreach (var (t, v) in keys) line.AddKey(t, v);
    }

    /// <summary>Keys a slot's alpha (its tint stays white).</summary>
    public static void Fade(this SkeletalAnimation anim, string slot, params (float Time, float Alpha)[] keys)
    {
        var line = anim.SlotColor(slot);
        foreach (var (t, a) in keys) line.AddKey(t, Color.White.WithAlpha(a));
    }

    /// <summary>Keys a slot's tint and alpha.</summary>
    public static void Tint(this SkeletalAnimation anim, string slot, params (float Time, Color Colour)[] keys)
    {
        var line = anim.SlotColor(slot);
        foreach (var (t, c) in keys) line.AddKey(t, c);
    }

    /// <summary>Pieces thrown out from the centre: each bone flies to its own point and drops, and its slot fades.</summary>
    public static void Scatter(this SkeletalAnimation anim, string prefix, int count, float start, float duration, float distance, float drop, float spin)
    {
        for (var i = 0; i < count; i++)
        {
            var a = MathF.PI / 4 + i * MathF.Tau / count;
            var bone = prefix + i;
            var x0 = MathF.Cos(a) * distance * 0.3f;
            var y0 = MathF.Sin(a) * distance * 0.3f;
            anim.Keys(bone, TransformProperty.X, (0, x0), (start, x0), (start + duration, MathF.Cos(a) * distance));
            anim.Keys(bone, TransformProperty.Y, (0, y0), (start, y0), (start + duration * 0.4f, y0 + MathF.Sin(a) * distance * 0.5f + drop * 0.1f), (start + duration, MathF.Sin(a) * distance - drop));
            anim.Keys(bone, TransformProperty.Rotation, (0, 0), (start, 0), (start + duration, spin * (i % 2 == 0 ? 1 : -1)));
            anim.Fade(bone, (0, 0), (start, 1), (start + duration * 0.6f, 1), (start + duration, 0));
        }
    }

    /// <summary>Bones and slots (named prefix + i, slot and bone alike) for <see cref="Scatter"/>, hidden in the setup pose.</summary>
    public static void Pieces(this SkeletonData data, string prefix, int count, string sprite, float width, float height)
    {
        for (var i = 0; i < count; i++)
        {
            data.AddBone(prefix + i, "root");
            data.Slot(prefix + i, prefix + i, sprite, width, height, 0f);
        }
    }
}
