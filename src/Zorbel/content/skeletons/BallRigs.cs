/*
 * Builds skeleton data for the special balls in code, one method per rig, each returning a new
 * SkeletonData under the name it is given. A method adds bones parent first, hangs sprites on them
 * as slots, then adds timed animations. Names tie the parts together: Keys and Scale address a
 * bone, Fade addresses a slot, and the two can differ when several slots share a bone. Key times
 * are in seconds and stay within the length given to AddAnimation. Idles that end on their first
 * value or on a full turn can be replayed without a visible jump.
 */
using Zorbel.Engine.Animation;
using Zorbel.Engine.Rendering;
using static Zorbel.Content.RigKit;

namespace Zorbel.Content;

/// <summary>
/// The rigs of the balls drawn as skeletons: stone, jewel, colour ball, vortex, sniper (six colour
/// skins) and the four booster balls. Every ball idles on "animation" played once and replayed by
/// the view; the lightning ball idles on "animation2"; the universal ball bursts on "animation2"
/// and the sniper recoils on "animation2".
/// </summary>
internal static class BallRigs
{
    public static SkeletonData Stone(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("body", "root");
        d.Slot("body", "body", SpecialBallArt.Stone, Ball, Ball);
        // Hangs on the body bone, so the crack swells with the stone and needs no keys of its own.
        d.Slot("crack", "body", SpecialBallArt.StoneCrack, Ball, Ball, 0.8f);
        var idle = d.AddAnimation("animation", 2.4f);
        // A barely visible breath: 1.5 percent larger at the halfway point, then back to 1 for the
        // replay.
        idle.Scale("body", (0, 1), (1.2f, 1.015f), (2.4f, 1));
        return d;
    }

    public static SkeletonData Jewel(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("body", "root");
        d.AddBone("glint", "root", -14, 14);
        d.Slot("body", "body", SpecialBallArt.Jewel, Ball, Ball);
        // Starts at alpha 0, so the glint stays hidden until the idle fades it in.
        d.Slot("glint", "glint", SpecialBallArt.Glint, 30, 30, 0f, BlendMode.Additive);
        // A glint travels across the table and flares, then the gem rests.
        var idle = d.AddAnimation("animation", 2f);
        // The glint crosses 26 units to the right and 20 down in the first 0.6 seconds of the 2
        // second play.
        idle.Keys("glint", TransformProperty.X, (0, -16), (0.6f, 10));
        idle.Keys("glint", TransformProperty.Y, (0, 16), (0.6f, -4));
        idle.Scale("glint", (0, 0.2f), (0.3f, 1.2f), (0.6f, 0.2f));
        idle.Keys("glint", TransformProperty.Rotation, (0, 0), (0.6f, 90));
        // Alpha is back at 0 by 0.6, when the movement ends, and the key at 2 holds it there for
        // the 1.4 seconds of rest.
        idle.Fade("glint", (0, 0), (0.25f, 1), (0.6f, 0), (2f, 0));
        idle.Scale("body", (0, 1), (0.3f, 1.03f), (0.6f, 1), (2f, 1));
        // Timed to the moment when both the glint and the gem are at their largest.
        idle.AddEvent(0.3f, "glint");
        return d;
    }

    /// <summary>The colour ball: a rainbow sphere whose swirl turns.</summary>
    public static SkeletonData ColourBall(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("body", "root");
        d.AddBone("ring", "root");
        d.Slot("body", "body", SpecialBallArt.UniversalBody, Ball, Ball);
        d.Slot("ring", "ring", EffectArt.RainbowRing, Ball * 1.05f, Ball * 1.05f, 0.6f, BlendMode.Additive);
        var idle = d.AddAnimation("animation", 2f);
        // Body and ring each make one whole turn in opposite directions, so the last pose matches
        // the first.
        idle.Keys("body", TransformProperty.Rotation, (0, 0), (2f, -360));
        idle.Keys("ring", TransformProperty.Rotation, (0, 0), (2f, 360));
        return d;
    }

    public static SkeletonData Vortex(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("base", "root");
        d.AddBone("swirl", "root");
        d.AddBone("swirl2", "root");
        d.Slot("base", "base", SpecialBallArt.VortexBase, Ball, Ball);
        d.Slot("swirl", "swirl", SpecialBallArt.VortexSwirl, Ball * 0.92f, Ball * 0.92f);
        d.Slot("swirl2", "swirl2", SpecialBallArt.VortexSwirl, Ball * 0.6f, Ball * 0.6f, 0.55f, BlendMode.Additive);
        // One full turn per play; the view replays it at once, so the swirl turns without end.
        var idle = d.AddAnimation("animation", 1.6f);
        // The inner swirl makes two turns while the outer makes one, 450 against 225 degrees per
        // second. Both must stay multiples of 360, or the swirl would jump at each replay.
        idle.Keys("swirl", TransformProperty.Rotation, (0, 0), (1.6f, 360));
        idle.Keys("swirl2", TransformProperty.Rotation, (0, 0), (1.6f, 720));
        idle.Scale("swirl2", (0, 1), (0.8f, 0.85f), (1.6f, 1));
        return d;
    }

    /// <summary>Sniper skin words by colour code "1" … "6".</summary>
    public static readonly string[] SniperSkins = ["skin_hong", "skin_huang", "skin_qing", "skin_cheng", "skin_lv", "skin_zi"];

    /// <summary>
    /// The bones form a chain from body to visor to lens, so a recoil keyed on the body carries the
    /// visor and lens along.
    /// </summary>
    public static SkeletonData Sniper(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("body", "root");
        d.AddBone("visor", "body", 0, 6);
        d.AddBone("lens", "visor", 9, 0);
        d.Slot("body", "body", ColourBallArt.ImageName("1"), Ball, Ball);
        d.Slot("visor", "visor", SpecialBallArt.SniperVisor, Ball * 0.86f, Ball * 0.43f);
        d.Slot("lens", "lens", EffectArt.Glow, 22, 22, 0f, BlendMode.Additive);
        // Skins replace only the body sprite. Index i maps to colour code i + 1, so "skin_hong"
        // gets image "1" and "skin_zi" image "6"; reordering SniperSkins would change the colours.
        for (var i = 0; i < SniperSkins.Length; i++) d.SetSkinSprite(SniperSkins[i], "body", Art(ColourBallArt.ImageName((i + 1).ToString())));

        // Stand: the visor scans left and right and the lens glows.
        var stand = d.AddAnimation("animation", 2.4f);
        stand.Keys("visor", TransformProperty.X, (0, 0), (0.6f, -3), (1.8f, 3), (2.4f, 0));
        stand.Keys("visor", TransformProperty.Rotation, (0, 0), (0.6f, 4), (1.8f, -4), (2.4f, 0));
        // The lens stays dark until 1.1 and peaks at 1.2, midway in time between the visor's left
        // and right extremes.
        stand.Fade("lens", (0, 0), (1.1f, 0), (1.2f, 0.9f), (1.5f, 0));
        // Shoot: a recoil kick and a lens flash.
        var shoot = d.AddAnimation("animation2", 0.5f);
        // The kick reaches its lowest point at 0.06 together with the squash and the "shoot"
        // event; keep the three times equal when retiming.
        shoot.Keys("body", TransformProperty.Y, (0, 0), (0.06f, -5), (0.3f, 0));
        shoot.Scale("body", (0, 1), (0.06f, 0.92f), (0.2f, 1.05f), (0.35f, 1));
        // Opens at full alpha, unlike the idle, so the flash shows from the first frame and is
        // gone by 0.2.
        shoot.Fade("lens", (0, 1), (0.2f, 0));
        shoot.Scale("lens", (0, 2.2f), (0.2f, 1));
        shoot.AddEvent(0.06f, "shoot");
        return d;
    }

    /// <summary>
    /// The body, ring and flash each have a bone under the root, so the burst can shrink the body
    /// while the other two grow.
    /// </summary>
    public static SkeletonData Universal(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("body", "root");
        d.AddBone("ring", "root");
        d.AddBone("flash", "root");
        d.Slot("ring", "ring", EffectArt.RainbowRing, Ball * 1.1f, Ball * 1.1f, 0.8f, BlendMode.Additive);
        d.Slot("body", "body", SpecialBallArt.UniversalBody, Ball, Ball);
        // Hidden by its alpha of 0 during the idle, which has no key for it; only the burst brings
        // it up.
        d.Slot("flash", "flash", EffectArt.Flash, Ball * 2, Ball * 2, 0f, BlendMode.Additive);
        var idle = d.AddAnimation("animation", 1.5f);
        idle.Keys("body", TransformProperty.Rotation, (0, 0), (1.5f, -360));
        idle.Keys("ring", TransformProperty.Rotation, (0, 0), (1.5f, 180));
        idle.Scale("ring", (0, 1), (0.75f, 1.08f), (1.5f, 1));
        // Burst: the body swells and vanishes in a white flash while the rainbow ring sweeps outwards.
        var burst = d.AddAnimation("animation2", 0.6f);
        // Swells to 1.25, then collapses to 0.2 while the fade below takes it out between 0.2 and
        // 0.3. The flash is still fading until 0.45, so it covers the moment when the body
        // disappears.
        burst.Scale("body", (0, 1), (0.12f, 1.25f), (0.3f, 0.2f));
        burst.Fade("body", (0, 1), (0.2f, 1), (0.3f, 0));
        // The ring slot is 1.1 balls wide, so a scale of 3.2 ends at about 3.5 ball widths just as
        // its alpha reaches 0.
        burst.Scale("ring", (0, 1), (0.6f, 3.2f));
        burst.Fade("ring", (0, 1), (0.35f, 0.9f), (0.6f, 0));
        burst.Scale("flash", (0, 0.4f), (0.15f, 1.4f), (0.45f, 1.8f));
        burst.Fade("flash", (0, 0), (0.1f, 1), (0.45f, 0));
        burst.AddEvent(0.15f, "burst");
        return d;
    }

    public static SkeletonData Bomb(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("body", "root");
        // A child of the body, so the spark follows the squash instead of floating beside it.
        d.AddBone("spark", "body", 34, 38);
        d.Slot("body", "body", SpecialBallArt.BombBody, Ball, Ball);
        d.Slot("spark", "spark", SpecialBallArt.BombSpark, 26, 26, 1f, BlendMode.Additive);
        // A tense squash and a flaring spark; the view waits 0.8 s between plays.
        var idle = d.AddAnimation("animation", 0.6f);
        // The two axes move against each other, 1.05 with 0.95 and then 0.97 with 1.03, so the
        // bomb seems to keep its volume.
        idle.Keys("body", TransformProperty.ScaleX, (0, 1), (0.15f, 1.05f), (0.3f, 0.97f), (0.6f, 1));
        idle.Keys("body", TransformProperty.ScaleY, (0, 1), (0.15f, 0.95f), (0.3f, 1.03f), (0.6f, 1));
        idle.Scale("spark", (0, 1), (0.1f, 1.5f), (0.2f, 0.8f), (0.35f, 1.3f), (0.6f, 1));
        idle.Keys("spark", TransformProperty.Rotation, (0, 0), (0.6f, 90));
        return d;
    }

    public static SkeletonData FireBall(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        // Raised by 10 and with a sprite 1.25 balls high, the flame reaches above the body, which
        // covers only half a ball from its centre.
        d.AddBone("flame", "root", 0, 10);
        d.AddBone("body", "root");
        d.Slot("flame", "flame", SpecialBallArt.Flame, Ball * 0.85f, Ball * 1.25f, 0.95f);
        d.Slot("body", "body", SpecialBallArt.FireBody, Ball, Ball);
        // Shares the body's bone but is a slot of its own, so it can be faded separately.
        d.Slot("glow", "body", EffectArt.Glow, Ball * 1.2f, Ball * 1.2f, 0.35f, BlendMode.Additive);
        var idle = d.AddAnimation("animation", 0.5f);
        // The flame narrows as it stretches and widens as it sinks. The height has an extra peak
        // at 0.38 that the width lacks, which makes the flicker uneven.
        idle.Keys("flame", TransformProperty.ScaleY, (0, 1), (0.12f, 1.12f), (0.25f, 0.94f), (0.38f, 1.08f), (0.5f, 1));
        idle.Keys("flame", TransformProperty.ScaleX, (0, 1), (0.12f, 0.94f), (0.25f, 1.05f), (0.5f, 1));
        idle.Keys("flame", TransformProperty.Rotation, (0, 0), (0.25f, 4), (0.5f, 0));
        // Starts and ends at the slot's own alpha of 0.35, so a replay does not blink.
        idle.Fade("glow", (0, 0.35f), (0.25f, 0.55f), (0.5f, 0.35f));
        return d;
    }

    public static SkeletonData Lightning(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("body", "root");
        d.AddBone("bolt", "root", 0, 1);
        d.Slot("body", "body", SpecialBallArt.LightningBody, Ball, Ball);
        // Glow and icon share the "bolt" bone, so scaling that bone pulses both.
        d.Slot("glow", "bolt", EffectArt.Glow, Ball * 0.9f, Ball * 0.9f, 0.3f, BlendMode.Additive);
        d.Slot("bolt", "bolt", SpecialBallArt.BoltIcon, Ball * 0.5f, Ball * 0.62f);
        // Both names get identical keys, so the ball looks the same whichever of the two is
        // played.
        foreach (var animName in new[] { "animation", "animation2" })
        {
            var idle = d.AddAnimation(animName, 1.2f);
            // The jolt is over by 0.5 and the bolt rests for 0.7 seconds. Its peak at 0.1 matches
            // the brightest glow and the "zap" event.
            idle.Scale("bolt", (0, 1), (0.1f, 1.18f), (0.2f, 0.96f), (0.3f, 1.06f), (0.5f, 1), (1.2f, 1));
            idle.Fade("glow", (0, 0.3f), (0.1f, 1), (0.5f, 0.3f), (1.2f, 0.3f));
            idle.AddEvent(0.1f, "zap");
        }
        return d;
    }
}
