/*
 * Builds the skeleton data for the waving character in code: bones, then the slots that hang art
 * on them, then one animation that moves the arms and head. ShowcaseScene registers Build under
 * Name and plays Wave by name.
 */
using Zorbel.Content;
using Zorbel.Engine.Animation;

namespace Zorbel.App;

/// <summary>A small waving character made of rig parts: a body, a head that bobs and two arms that wave, looping.</summary>
internal static class ShowcaseRig
{
    public const string Name = "showcase/waver";
    public const string Wave = "wave";

    public static SkeletonData Build()
    {
        var data = new SkeletonData(Name);
        data.AddBone("root");
        data.AddBone("body", "root", 0, 0);
        data.AddBone("head", "body", 0, 70);
        data.AddBone("armL", "body", -34, 20, 30);
        data.AddBone("armR", "body", 34, 20, -30);
        data.AddSlot("armL", "armL", ShowcaseBuilder.Art(ShowcaseArt.Limb));
        data.AddSlot("armR", "armR", ShowcaseBuilder.Art(ShowcaseArt.Limb));
        data.AddSlot("body", "body", ShowcaseBuilder.Art(ShowcaseArt.Limb));
        data.AddSlot("head", "head", ShowcaseBuilder.Art(ShowcaseArt.Head));

        // Lasts 1.2 seconds. Every track ends on the value it began with, so the loop closes
        // without a jump; change a first key and its last one together.
        var wave = data.AddAnimation(Wave, 1.2f);
        // Starts at the bone's own setup angle, 30, and swings 40 degrees; the right arm mirrors
        // it but swings 50.
        wave.Bone("armL", TransformProperty.Rotation).AddKey(0, 30).AddKey(0.6f, 70).AddKey(1.2f, 30);
        wave.Bone("armR", TransformProperty.Rotation).AddKey(0, -30).AddKey(0.6f, -80).AddKey(1.2f, -30);
        wave.Bone("head", TransformProperty.Y).AddKey(0, 70).AddKey(0.6f, 78).AddKey(1.2f, 70);
        wave.Bone("head", TransformProperty.Rotation).AddKey(0, -6).AddKey(0.6f, 6).AddKey(1.2f, -6);
        return data;
    }
}
