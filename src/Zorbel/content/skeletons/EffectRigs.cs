/*
 * Builds the effect skeletons in code: each method returns a new SkeletonData with a root bone,
 * child bones, slots and keyed animations, and keeps no state between calls. RigKit's helpers tie
 * the parts together by name: Scale and Keys look up a bone, Fade and Tint a slot, so a part bears
 * one name as both. Every slot has a setup alpha of 0, so a part shows only where an animation
 * keys its alpha up.
 */
using Zorbel.Engine.Animation;
using Zorbel.Engine.Rendering;
using static Zorbel.Content.RigKit;

namespace Zorbel.Content;

/// <summary>
/// The rigs of the board's effects: the sniper's shot and hit, the colour-ball burst, the
/// lightning bolt, the removal burst (white, tinted by its graphic), the bomb explosion and the
/// landing glow. Names of rigs not kept under "dragon/ball/" are given here.
/// </summary>
internal static class EffectRigs
{
    public const string BoltRig = "shandian_xc_SkeletonData";
    /// <summary>
    /// Bolt registers its animation under this constant, so a player must ask for this name, not
    /// the "animation" used by the bursts.
    /// </summary>
    public const string BoltAnimation = "shandian_xc";
    public const string BurstRig = "eleminet_SkeletonData";
    public const string ExplosionRig = "bombEffect_SkeletonData";
    public const string HitGlowRig = "shootBallHit_SkeletonData";
    public const string HitGlowAnimation = "liang";

    /// <summary>
    /// The sniper's effects. "animation": the tracer shoots out along local −y (the view turns it
    /// to the target); "animation3": the muzzle flash; "animation2": the hit on the sniped ball.
    /// </summary>
    public static SkeletonData SnipeAct(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("tracer", "root");
        d.AddBone("muzzle", "root");
        d.AddBone("hitRing", "root");
        d.AddBone("hitFlash", "root");
        d.AddBone("cross", "root");
        var tracer = d.Slot("tracer", "tracer", EffectArt.Tracer, 12, 160, 0f, BlendMode.Additive);
        // Half the height of 160, so a centred picture runs from the bone's origin to −160 and
        // ScaleY lengthens it away from that origin: at the last key, 2.2, it reaches −352.
        tracer.Y = -80;
        d.Slot("muzzle", "muzzle", EffectArt.Flash, 60, 60, 0f, BlendMode.Additive);
        d.Slot("hitFlash", "hitFlash", EffectArt.Flash, 110, 110, 0f, BlendMode.Additive);
        d.Slot("hitRing", "hitRing", EffectArt.Ring, 90, 90, 0f, BlendMode.Additive);
        d.Slot("cross", "cross", EffectArt.Star, 70, 70, 0f, BlendMode.Additive);

        // Three animations share this skeleton and none keys another's slots; parts outside the
        // playing one have only their setup alpha of 0.
        var shot = d.AddAnimation("animation", 0.3f);
        shot.Keys("tracer", TransformProperty.ScaleY, (0, 0.1f), (0.08f, 1.6f), (0.3f, 2.2f));
        shot.Fade("tracer", (0, 1), (0.12f, 1), (0.3f, 0));
        shot.AddEvent(0.04f, "fire");

        var muzzle = d.AddAnimation("animation3", 0.25f);
        muzzle.Scale("muzzle", (0, 0.4f), (0.06f, 1.2f), (0.25f, 0.6f));
        muzzle.Fade("muzzle", (0, 0), (0.04f, 1), (0.25f, 0));

        var hit = d.AddAnimation("animation2", 0.5f);
        hit.Scale("cross", (0, 1.6f), (0.12f, 0.7f), (0.3f, 1));
        hit.Keys("cross", TransformProperty.Rotation, (0, 45), (0.3f, 0));
        hit.Fade("cross", (0, 0), (0.06f, 1), (0.3f, 1), (0.45f, 0));
        hit.Scale("hitFlash", (0, 0.3f), (0.1f, 1), (0.4f, 1.3f));
        hit.Fade("hitFlash", (0, 0), (0.08f, 1), (0.4f, 0));
        hit.Scale("hitRing", (0, 0.3f), (0.5f, 1.6f));
        hit.Fade("hitRing", (0, 0), (0.1f, 1), (0.5f, 0));
        hit.AddEvent(0.1f, "hit");
        return d;
    }

    /// <summary>The colour ball's burst: a rainbow ring sweeping out with a flash.</summary>
    public static SkeletonData ColourBurst(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("ring", "root");
        d.AddBone("flash", "root");
        d.Slot("flash", "flash", EffectArt.Flash, 120, 120, 0f, BlendMode.Additive);
        d.Slot("ring", "ring", EffectArt.RainbowRing, 90, 90, 0f, BlendMode.Additive);
        // Makes bones and slots star0 to star5; prefix and count must match the Scatter call
        // below, which finds them by name.
        d.Pieces("star", 6, EffectArt.Star, 18, 18);
        var anim = d.AddAnimation("animation", 0.6f);
        anim.Scale("ring", (0, 0.4f), (0.5f, 1.8f));
        anim.Keys("ring", TransformProperty.Rotation, (0, 0), (0.5f, 120));
        anim.Fade("ring", (0, 0), (0.06f, 1), (0.5f, 0));
        anim.Scale("flash", (0, 0.3f), (0.12f, 1), (0.4f, 1.2f));
        anim.Fade("flash", (0, 0), (0.08f, 0.9f), (0.4f, 0));
        // The flight ends at 0.05 + 0.55 = 0.6, the animation's length. Each star starts 0.3 × 70
        // = 21 units out and ends at 70; full alpha holds until 0.05 + 0.55 × 0.6 = 0.38. Even
        // stars turn +180, odd ones −180.
        anim.Scatter("star", 6, 0.05f, 0.55f, 70, 0, 180);
        return d;
    }

    /// <summary>A jagged bolt across a row (360 units wide, drawn at double width by the view), flickering between two shapes.</summary>
    public static SkeletonData Bolt(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        // The art stands upright, 46 wide and 360 tall, so a quarter turn lays it along the row;
        // bolt2 turns the other way and lies end for end.
        d.AddBone("bolt", "root", 0, 0, 90);
        d.AddBone("bolt2", "root", 0, 0, -90);
        d.AddBone("glow", "root");
        d.Slot("glow", "glow", EffectArt.Glow, 380, 90, 0f, BlendMode.Additive);
        d.Slot("bolt", "bolt", EffectArt.Bolt, 46, 360, 0f, BlendMode.Additive);
        d.Slot("bolt2", "bolt2", EffectArt.Bolt, 36, 360, 0f, BlendMode.Additive);
        var anim = d.AddAnimation(BoltAnimation, 0.6f);
        anim.Fade("bolt", (0, 0), (0.04f, 1), (0.12f, 0.2f), (0.16f, 1), (0.3f, 0.3f), (0.34f, 1), (0.6f, 0));
        // The peaks at 0.1 and 0.26 fall near the first bolt's dips at 0.12 and 0.3, which makes
        // the flicker swap shapes; retime both lines together.
        anim.Fade("bolt2", (0, 0), (0.08f, 0), (0.1f, 0.8f), (0.2f, 0), (0.26f, 0.9f), (0.4f, 0), (0.6f, 0));
        anim.Keys("bolt", TransformProperty.ScaleX, (0, 0.6f), (0.1f, 1.1f), (0.3f, 0.9f), (0.6f, 0.5f));
        // With the bone on its side, ScaleX is the bolt's thickness, not its length; the key of −1
        // mirrors the jags.
        anim.Keys("bolt2", TransformProperty.ScaleX, (0, 1), (0.2f, -1), (0.4f, 1));
        anim.Fade("glow", (0, 0), (0.06f, 0.9f), (0.6f, 0));
        anim.AddEvent(0.04f, "strike");
        return d;
    }

    /// <summary>The removal burst: a flash, a ring and eight droplets thrown out. White; the effect's colour tints it.</summary>
    public static SkeletonData Burst(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("flash", "root");
        d.AddBone("ring", "root");
        d.Slot("flash", "flash", EffectArt.Flash, 110, 110, 0f, BlendMode.Additive);
        d.Slot("ring", "ring", EffectArt.Ring, 84, 84, 0f);
        // The loop below keys drop0 to drop7 itself instead of calling Scatter, so its count of 8
        // has to change with this one.
        d.Pieces("drop", 8, EffectArt.Droplet, 22, 22);
        var anim = d.AddAnimation("animation", 0.5f);
        anim.Scale("flash", (0, 0.4f), (0.08f, 1), (0.35f, 1.25f));
        anim.Fade("flash", (0, 0), (0.05f, 1), (0.15f, 0.8f), (0.35f, 0));
        anim.Scale("ring", (0, 0.5f), (0.4f, 1.5f));
        anim.Fade("ring", (0, 0), (0.05f, 0.9f), (0.4f, 0));
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8 + 0.2f;
            var far = 56 + (i % 3) * 8;
            var bone = "drop" + i;
            anim.Keys(bone, TransformProperty.X, (0, MathF.Cos(a) * 12), (0.48f, MathF.Cos(a) * far));
            // The middle key and the final −16 bend the path like a fall. For i = 0 the sine is
            // about 0.2 and far is 56, so Y goes 2.4, 8.3, then 11.1 − 16 = −4.9.
            anim.Keys(bone, TransformProperty.Y, (0, MathF.Sin(a) * 12), (0.22f, MathF.Sin(a) * far * 0.75f), (0.48f, MathF.Sin(a) * far - 16));
            anim.Scale(bone, (0, 1.3f), (0.48f, 0.35f));
            anim.Fade(bone, (0, 1), (0.36f, 1), (0.48f, 0));
        }
        anim.AddEvent(0.05f, "pop");
        return d;
    }

    /// <summary>The bomb's explosion: an orange-white flash, a shock ring, sparks flying out and smoke.</summary>
    public static SkeletonData Explosion(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("smoke", "root");
        d.AddBone("flash", "root");
        d.AddBone("core", "root");
        d.AddBone("ring", "root");
        d.Slot("smoke", "smoke", EffectArt.Smoke, 180, 180, 0f);
        var flash = d.Slot("flash", "flash", EffectArt.Flash, 220, 220, 0f, BlendMode.Additive);
        flash.Color = new Color(1f, 0.62f, 0.2f, 0f);
        d.Slot("core", "core", EffectArt.Flash, 110, 110, 0f, BlendMode.Additive);
        d.Slot("ring", "ring", EffectArt.Ring, 170, 170, 0f, BlendMode.Additive);
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.Tau / 10;
            // The spark is 34 tall and 10 wide, so its long side is local y; taking 90 from the
            // flight angle points it outward. Spark 0 flies along +x with its bone at −90.
            d.AddBone("spark" + i, "root", 0, 0, a * 180 / MathF.PI - 90);
            d.Slot("spark" + i, "spark" + i, EffectArt.Spark, 10, 34, 0f, BlendMode.Additive);
        }
        var anim = d.AddAnimation("animation", 0.8f);
        anim.Scale("flash", (0, 0.3f), (0.1f, 1.1f), (0.4f, 1.3f));
        // Tint and not Fade, since Fade writes white into its colour keys and would lose the
        // orange.
        anim.Tint("flash", (0, new Color(1f, 0.62f, 0.2f, 0f)), (0.05f, new Color(1f, 0.75f, 0.35f, 1f)), (0.45f, new Color(1f, 0.45f, 0.1f, 0f)));
        anim.Scale("core", (0, 0.2f), (0.08f, 1), (0.25f, 0.7f));
        anim.Fade("core", (0, 0), (0.04f, 1), (0.25f, 0));
        anim.Scale("ring", (0, 0.2f), (0.45f, 1.6f));
        anim.Fade("ring", (0, 0), (0.06f, 1), (0.45f, 0));
        anim.Scale("smoke", (0, 0.5f), (0.8f, 1.3f));
        // The smoke alone lasts the whole 0.8; flash, core, ring and sparks are out by 0.5.
        anim.Fade("smoke", (0, 0), (0.2f, 0.6f), (0.8f, 0));
        for (var i = 0; i < 10; i++)
        {
            // Must repeat the angle of the setup loop, or the sparks fly at a slant to the way
            // they point.
            var a = i * MathF.Tau / 10;
            var far = 100 + (i % 3) * 18;
            var bone = "spark" + i;
            anim.Keys(bone, TransformProperty.X, (0, 0), (0.5f, MathF.Cos(a) * far));
            anim.Keys(bone, TransformProperty.Y, (0, 0), (0.5f, MathF.Sin(a) * far));
            anim.Fade(bone, (0, 0), (0.04f, 1), (0.35f, 1), (0.5f, 0));
        }
        anim.AddEvent(0.05f, "boom");
        return d;
    }

    /// <summary>The landing glow "liang": a warm light swelling over the ball and fading.</summary>
    public static SkeletonData HitGlow(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("glow", "root");
        d.AddBone("ring", "root");
        d.Slot("glow", "glow", EffectArt.Glow, 110, 110, 0f, BlendMode.Additive);
        d.Slot("ring", "ring", EffectArt.Ring, 90, 90, 0f, BlendMode.Additive);
        var anim = d.AddAnimation(HitGlowAnimation, 0.4f);
        anim.Scale("glow", (0, 0.6f), (0.1f, 1.1f), (0.4f, 1.3f));
        anim.Fade("glow", (0, 0), (0.06f, 1), (0.4f, 0));
        // The ring grows from 54 to 126 units and is gone at 0.35, inside the glow, which reaches
        // 143 at 0.4.
        anim.Scale("ring", (0, 0.6f), (0.35f, 1.4f));
        anim.Fade("ring", (0, 0), (0.05f, 0.8f), (0.35f, 0));
        return d;
    }
}
