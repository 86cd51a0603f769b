/*
 * Builds the skeleton data for the chain, glass, ice and mucus covers, with idle, break and, for
 * glass and ice, spread animations. Breaks share one pattern: the cover swells or squashes, its
 * slots fade out, and an event marks the moment of impact. Where loose pieces fly, Pieces creates
 * them under a name prefix and Scatter animates them, and both calls must use the same prefix and
 * count. Keys hold full values rather than offsets, so a part at rest is keyed at its bone's own
 * position or angle.
 */
using Zorbel.Engine.Animation;
using Zorbel.Engine.Rendering;
using static Zorbel.Content.RigKit;

namespace Zorbel.Content;

/// <summary>
/// The rigs of the covers with every idle, break and spread animation the cover table names.
/// Each animation keys the visibility of every part it relies on, because an idle that follows a
/// break starts from the setup pose.
/// </summary>
internal static class CoverRigs
{
    /// <summary>
    /// Iron chain, single and double: "animation" double idle, "animation2" the double's first
    /// break (the second crossing snaps off), "animation3" single idle, "animation4" single break.
    /// </summary>
    public static SkeletonData IronChain(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("chainA", "root");
        // The same chain sprite turned by 90 degrees, which makes the second strand of the cross.
        d.AddBone("chainB", "root", 0, 0, 90);
        d.Slot("chainB", "chainB", CoverArt.Chain, Cover, Cover);
        d.Slot("chainA", "chainA", CoverArt.Chain, Cover, Cover);
        // Each strand has its own set of links, so each break can throw only the links of the
        // strand that snaps.
        d.Pieces("linkB", 5, CoverArt.ChainLink, 20, 12);
        d.Pieces("linkA", 5, CoverArt.ChainLink, 20, 12);

        var doubleIdle = d.AddAnimation("animation", 2f);
        // The strands rattle at different times, 0.2 and 0.9, so the cross does not shake as one
        // piece.
        Shiver(doubleIdle, "chainA", 0.2f);
        Shiver(doubleIdle, "chainB", 0.9f);
        doubleIdle.Fade("chainA", (0, 1));
        doubleIdle.Fade("chainB", (0, 1));

        var firstBreak = d.AddAnimation("animation2", 0.7f);
        // The first strand survives this break, so it is held visible throughout.
        firstBreak.Fade("chainA", (0, 1));
        firstBreak.Scale("chainB", (0, 1), (0.08f, 1.08f), (0.14f, 1));
        // Disappears within 0.02 seconds of the snap, just as the links start to fly, so the
        // strand seems to turn into its pieces.
        firstBreak.Fade("chainB", (0, 1), (0.14f, 1), (0.16f, 0));
        // The start of 0.14 plus the length of 0.56 fills the 0.7 second animation exactly; shift
        // one and the other has to change too.
        firstBreak.Scatter("linkB", 5, 0.14f, 0.56f, 46, 60, 200);
        firstBreak.AddEvent(0.14f, "snap");

        var singleIdle = d.AddAnimation("animation3", 2f);
        Shiver(singleIdle, "chainA", 0.5f);
        singleIdle.Fade("chainA", (0, 1));
        // A single key at 0 hides the second strand for the whole idle. Without it the setup pose
        // would show a double chain.
        singleIdle.Fade("chainB", (0, 0));

        var lastBreak = d.AddAnimation("animation4", 0.7f);
        lastBreak.Fade("chainB", (0, 0));
        lastBreak.Scale("chainA", (0, 1), (0.08f, 1.08f), (0.14f, 1));
        lastBreak.Fade("chainA", (0, 1), (0.14f, 1), (0.16f, 0));
        // Mirrors the first break, with only the sign of the last argument reversed.
        lastBreak.Scatter("linkA", 5, 0.14f, 0.56f, 46, 60, -200);
        lastBreak.AddEvent(0.14f, "snap");
        return d;
    }

    /// <summary>A short rattle of a chain starting at <paramref name="at"/> seconds.</summary>
    private static void Shiver(SkeletalAnimation anim, string bone, float at)
    {
        // Rotation keys replace the bone's angle, so the second strand must be keyed around 90;
        // around 0 it would lie on top of the first.
        var baseRotation = bone == "chainB" ? 90f : 0f;
        // Swings 3 degrees each way within 0.18 seconds: for "chainB" at 0.9 the angle goes 90,
        // 93, 87, 90. The last key is fixed at 2 seconds, so callers need a 2 second animation and
        // a start between 0 and 1.82 to keep the keys in order.
        anim.Keys(bone, TransformProperty.Rotation, (0, baseRotation), (at, baseRotation), (at + 0.06f, baseRotation + 3), (at + 0.12f, baseRotation - 3), (at + 0.18f, baseRotation), (2f, baseRotation));
    }

    /// <summary>Glass: "animation0" idle (looping), "animation3" break, "animation2" spread.</summary>
    public static SkeletonData Glass(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("shell", "root");
        d.AddBone("glint", "root", -18, 18);
        d.AddBone("ring", "root");
        d.Slot("shell", "shell", CoverArt.Glass, Cover, Cover);
        d.Slot("glint", "glint", CoverArt.GlassGlint, 22, 22, 0f, BlendMode.Additive);
        d.Slot("ring", "ring", EffectArt.Ring, Cover, Cover, 0f, BlendMode.Additive);
        d.Pieces("shard", 6, CoverArt.IceShard, 12, 15);

        var idle = d.AddAnimation("animation0", 2.4f);
        // Width and height wobble against each other, so the shell looks elastic rather than
        // pulsing in size.
        idle.Keys("shell", TransformProperty.ScaleX, (0, 1), (0.6f, 1.02f), (1.2f, 0.99f), (1.8f, 1.01f), (2.4f, 1));
        idle.Keys("shell", TransformProperty.ScaleY, (0, 1), (0.6f, 0.99f), (1.2f, 1.02f), (1.8f, 0.99f), (2.4f, 1));
        idle.Fade("shell", (0, 1));
        idle.Fade("glint", (0, 0), (0.3f, 0.9f), (0.8f, 0), (2.4f, 0));
        idle.Scale("glint", (0, 0.3f), (0.3f, 1), (0.8f, 0.3f));

        var breakAnim = d.AddAnimation("animation3", 0.6f);
        // Swells for 0.1 seconds, then the shell fades by 0.16 while the ring, brightest at 0.1,
        // goes on spreading until 0.4.
        breakAnim.Scale("shell", (0, 1), (0.1f, 1.12f));
        breakAnim.Fade("shell", (0, 1), (0.1f, 1), (0.16f, 0));
        breakAnim.Scale("ring", (0, 1), (0.4f, 1.6f));
        breakAnim.Fade("ring", (0, 0), (0.1f, 0.9f), (0.4f, 0));
        // Shards leave at 0.1, together with the "pop" event, and their 0.5 seconds end with the
        // animation.
        breakAnim.Scatter("shard", 6, 0.1f, 0.5f, 50, 40, 240);
        breakAnim.AddEvent(0.1f, "pop");

        var spread = d.AddAnimation("animation2", 0.5f);
        // Grows from nothing, overshoots to 1.12 and settles at 1, the scale at which the idle
        // begins. The glint flashes at the overshoot.
        spread.Scale("shell", (0, 0), (0.3f, 1.12f), (0.42f, 0.96f), (0.5f, 1));
        spread.Fade("shell", (0, 0), (0.15f, 1));
        spread.Fade("glint", (0, 0), (0.3f, 1), (0.5f, 0));
        return d;
    }

    /// <summary>Ice: "animation" idle, "animation2" break into shards, "animation3" spread (freezing over).</summary>
    public static SkeletonData Ice(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("block", "root");
        d.AddBone("sparkle", "root", 14, -12);
        d.Slot("block", "block", CoverArt.Ice, Cover, Cover);
        // Frost hangs on the block's bone, so it follows the block's scale, but as a separate slot
        // it fades at its own pace.
        d.Slot("frost", "block", CoverArt.Frost, Cover, Cover, 0.85f);
        d.Slot("sparkle", "sparkle", EffectArt.Star, 18, 18, 0f, BlendMode.Additive);
        d.Pieces("shard", 7, CoverArt.IceShard, 16, 20);

        var idle = d.AddAnimation("animation", 1.6f);
        idle.Fade("block", (0, 1));
        idle.Fade("frost", (0, 0.85f), (0.8f, 1), (1.6f, 0.85f));
        // One twinkle in the first 0.6 seconds, then a dark second before the replay.
        idle.Fade("sparkle", (0, 0), (0.25f, 1), (0.6f, 0), (1.6f, 0));
        idle.Scale("sparkle", (0, 0.2f), (0.25f, 1.1f), (0.6f, 0.2f));
        idle.Keys("sparkle", TransformProperty.Rotation, (0, 0), (0.6f, 90));

        var breakAnim = d.AddAnimation("animation2", 0.65f);
        breakAnim.Scale("block", (0, 1), (0.06f, 1.08f), (0.12f, 1.1f));
        // The shards start at 0.08 while the block is still solid, and the block is gone by 0.14,
        // so no empty frame shows between them.
        breakAnim.Fade("block", (0, 1), (0.08f, 1), (0.14f, 0));
        breakAnim.Fade("frost", (0, 0.85f), (0.1f, 0));
        breakAnim.Scatter("shard", 7, 0.08f, 0.57f, 54, 70, 260);
        breakAnim.AddEvent(0.08f, "crack");

        var spread = d.AddAnimation("animation3", 0.6f);
        spread.Scale("block", (0, 0.2f), (0.35f, 1.1f), (0.5f, 0.97f), (0.6f, 1));
        spread.Fade("block", (0, 0), (0.2f, 1));
        // Frost appears only after the block has reached its largest size at 0.35, and ends at
        // 0.85, the value with which the idle and the break begin.
        spread.Fade("frost", (0, 0), (0.35f, 0), (0.6f, 0.85f));
        spread.Fade("sparkle", (0, 0), (0.4f, 1), (0.6f, 0));
        return d;
    }

    /// <summary>Mucus: "animation" idle (the drips stretch and wobble back), "animation2" break (it slides off).</summary>
    public static SkeletonData Mucus(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("cap", "root", 0, 2);
        // Both drips are children of the cap, so they move with it and their own keys add to its
        // motion.
        d.AddBone("dripL", "cap", -20, -10);
        d.AddBone("dripR", "cap", 18, -14);
        d.Slot("dripL", "dripL", CoverArt.MucusDrip, 10, 16);
        d.Slot("dripR", "dripR", CoverArt.MucusDrip, 8, 13);
        d.Slot("cap", "cap", CoverArt.Mucus, Cover, Cover);

        var idle = d.AddAnimation("animation", 2f);
        idle.Fade("cap", (0, 1));
        idle.Fade("dripL", (0, 1));
        idle.Fade("dripR", (0, 1));
        idle.Keys("cap", TransformProperty.ScaleX, (0, 1), (0.5f, 1.03f), (1f, 0.98f), (1.5f, 1.02f), (2f, 1));
        idle.Keys("cap", TransformProperty.ScaleY, (0, 1), (0.5f, 0.97f), (1f, 1.02f), (1.5f, 0.98f), (2f, 1));
        // Sinks slowly from -10 to -18 over 0.9 seconds while stretching to 1.5, then snaps back
        // within 0.2. The overshoot to -9 gives the wobble.
        idle.Keys("dripL", TransformProperty.Y, (0, -10), (0.9f, -18), (1.1f, -9), (2f, -10));
        idle.Keys("dripL", TransformProperty.ScaleY, (0, 1), (0.9f, 1.5f), (1.1f, 0.9f), (2f, 1));
        // Peaks 0.4 seconds after the left drip, so the two do not fall in step.
        idle.Keys("dripR", TransformProperty.Y, (0, -14), (1.3f, -20), (1.5f, -13), (2f, -14));

        var breakAnim = d.AddAnimation("animation2", 0.6f);
        // Spreads and flattens on impact at 0.1, in time with the "splat" event, then goes on
        // widening as it slides down.
        breakAnim.Keys("cap", TransformProperty.ScaleX, (0, 1), (0.1f, 1.15f), (0.6f, 1.3f));
        breakAnim.Keys("cap", TransformProperty.ScaleY, (0, 1), (0.1f, 0.8f), (0.6f, 0.5f));
        breakAnim.Keys("cap", TransformProperty.Y, (0, 2), (0.1f, -2), (0.6f, -40));
        breakAnim.Fade("cap", (0, 1), (0.2f, 0.9f), (0.6f, 0));
        // The drips fall further than the cap because their own movement adds to its slide, and
        // they are gone by 0.5 and 0.45, before the cap fades out at 0.6.
        breakAnim.Keys("dripL", TransformProperty.Y, (0, -10), (0.5f, -50));
        breakAnim.Keys("dripR", TransformProperty.Y, (0, -14), (0.45f, -46));
        breakAnim.Fade("dripL", (0, 1), (0.5f, 0));
        breakAnim.Fade("dripR", (0, 1), (0.45f, 0));
        breakAnim.AddEvent(0.1f, "splat");
        return d;
    }
}
