/*
 * Builds the reward skeletons in code and registers a factory for each under its rig name. Every
 * factory lays out bones, hangs pictures on them by path and then adds keyed animations. Keys on a
 * bone's Y are full positions and not offsets, so they repeat the value given to AddBone, such as
 * -24 for the chest's box and 62 for its lid. Animations meant to follow one another share their
 * end and start values, and a change to one side needs the same change on the other.
 */
using Zorbel.Engine.Animation;
using Zorbel.Engine.Rendering;

namespace Zorbel.Content;

/// <summary>
/// The rigs of the rewards: the star chest ("animation0" at rest, "animation2" the ready shake,
/// "animation3" the big rattle with its lid lifting), its sparkle burst ("lizi"), and the win
/// panel's gift box ("01_open" then "02_idle").
/// </summary>
internal static class RewardRigs
{
    public const string StarBoxRig = "starBox_SkeletonData";
    public const string StarBoxEffectRig = "starBoxLizi_SkeletonData";
    public const string GiftBoxRig = "giftBox_SkeletonData";

    public static void Register()
    {
        SkeletonDataRegistry.Register(StarBoxRig, () => StarBox(StarBoxRig));
        SkeletonDataRegistry.Register(StarBoxEffectRig, () => Sparkles(StarBoxEffectRig));
        SkeletonDataRegistry.Register(GiftBoxRig, () => GiftBox(GiftBoxRig));
    }

    private static string Reward(string name) => RewardArt.Folder + name;
    private static string Hud(string name) => HudArt.Folder + name;

    public static SkeletonData StarBox(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("glow", "root", 0, 6);
        // Parent of body and lid, so one key moves the whole chest. The glow hangs on the root and
        // does not shake with it.
        d.AddBone("box", "root", 0, -24);
        d.AddBone("body", "box", 0, 18);
        d.AddBone("lid", "box", 0, 62);
        d.Slot("glow", "glow", Hud(HudArt.StarLight), 190, 190, 0f, BlendMode.Additive);
        d.Slot("body", "body", Reward(RewardArt.ChestBody), 112, 74);
        d.Slot("lid", "lid", Reward(RewardArt.ChestLid), 116, 52);

        var rest = d.AddAnimation("animation0", 2.4f);
        rest.Keys("box", TransformProperty.ScaleY, (0, 1f), (1.2f, 1.03f), (2.4f, 1f));
        rest.Keys("box", TransformProperty.ScaleX, (0, 1f), (1.2f, 0.985f), (2.4f, 1f));

        // Ready: a little wiggle with the glow breathing behind.
        var ready = d.AddAnimation("animation2", 0.8f);
        // Each swing is smaller than the last, and the box is still from 0.5 to 0.8, which leaves
        // a pause between shakes when the animation repeats.
        ready.Keys("box", TransformProperty.Rotation, (0, 0), (0.1f, 7), (0.2f, -7), (0.3f, 5), (0.4f, -3), (0.5f, 0), (0.8f, 0));
        ready.Fade("glow", (0, 0.35f), (0.4f, 0.7f), (0.8f, 0.35f));
        ready.Scale("glow", (0, 0.9f), (0.4f, 1.05f), (0.8f, 0.9f));
        ready.Keys("glow", TransformProperty.Rotation, (0, 0), (0.8f, -30));

        // The big one: the chest jumps, its lid lifts and light spills out.
        var burst = d.AddAnimation("animation3", 0.9f);
        // Crouches to -30, jumps to -8, lands at 0.55 and hops once more to -20. The scale keys
        // share these times: flat in the crouch, tall at the top.
        burst.Keys("box", TransformProperty.Y, (0, -24), (0.15f, -30), (0.35f, -8), (0.55f, -24), (0.65f, -20), (0.9f, -24));
        burst.Keys("box", TransformProperty.ScaleX, (0, 1f), (0.15f, 1.14f), (0.35f, 0.92f), (0.55f, 1.06f), (0.9f, 1f));
        burst.Keys("box", TransformProperty.ScaleY, (0, 1f), (0.15f, 0.86f), (0.35f, 1.1f), (0.55f, 0.96f), (0.9f, 1f));
        // The lid opens only after the jump's peak at 0.35, rises 14 units by 0.42 and is shut
        // again at 0.6.
        burst.Keys("lid", TransformProperty.Y, (0, 62), (0.3f, 62), (0.42f, 76), (0.6f, 62), (0.9f, 62));
        burst.Keys("lid", TransformProperty.Rotation, (0, 0), (0.3f, 0), (0.42f, 10), (0.6f, 0), (0.9f, 0));
        // Starts and ends at the 0.35 alpha that "animation2" also uses, so the glow's brightness
        // does not jump between the two.
        burst.Fade("glow", (0, 0.35f), (0.4f, 1f), (0.9f, 0.35f));
        burst.Scale("glow", (0, 0.9f), (0.4f, 1.3f), (0.9f, 0.9f));
        return d;
    }

    public static SkeletonData Sparkles(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.Pieces("spark", 8, Hud(HudArt.Spark), 26, 26);
        // Walks the last eight slots, from ^8 to ^1, so it must run right after Pieces and before
        // another slot is added. The count 8 has to match in Pieces, here and in Scatter.
        for (var i = 0; i < 8; i++) d.Slots[^(8 - i)].Blend = BlendMode.Additive;
        var lizi = d.AddAnimation("lizi", 0.9f);
        lizi.Scatter("spark", 8, 0f, 0.9f, 78f, -20f, 180f);
        return d;
    }

    public static SkeletonData GiftBox(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("rays", "root", 0, 30);
        d.AddBone("box", "root");
        d.Slot("rays", "rays", Hud(HudArt.StarLight), 520, 520, 0f, BlendMode.Additive);
        d.Slot("closed", "box", ResultArt.Folder + ResultArt.GiftBox, 240, 240);
        d.Slot("open", "box", Reward(RewardArt.GiftOpen), 240, 240, 0f);

        var open = d.AddAnimation("01_open", 0.85f);
        open.Keys("box", TransformProperty.Rotation, (0, 0), (0.08f, 8), (0.16f, -8), (0.24f, 6), (0.32f, -6), (0.4f, 0), (0.85f, 0));
        open.Keys("box", TransformProperty.ScaleX, (0, 1f), (0.4f, 1f), (0.5f, 1.2f), (0.62f, 0.9f), (0.75f, 1.04f), (0.85f, 1f));
        open.Keys("box", TransformProperty.ScaleY, (0, 1f), (0.4f, 1f), (0.5f, 0.8f), (0.62f, 1.12f), (0.75f, 0.97f), (0.85f, 1f));
        // Closed and open box share a bone and a size, so they line up. The swap takes 0.02
        // seconds at the moment of the strongest squash, 1.2 by 0.8, which hides it.
        open.Fade("closed", (0, 1), (0.5f, 1), (0.52f, 0), (0.85f, 0));
        open.Fade("open", (0, 0), (0.5f, 0), (0.52f, 1), (0.85f, 1));
        open.Fade("rays", (0, 0), (0.5f, 0), (0.65f, 1), (0.85f, 0.85f));
        open.Scale("rays", (0, 0.3f), (0.5f, 0.3f), (0.7f, 1.1f), (0.85f, 1f));

        var idle = d.AddAnimation("02_idle", 6f);
        // The setup pose shows the closed box, so the idle keys the swapped state itself and does
        // not depend on "01_open" to have left it.
        idle.Fade("closed", (0, 0), (6f, 0));
        idle.Fade("open", (0, 1), (6f, 1));
        // Picks up the rays at 0.85, where "01_open" ends, and returns there for a smooth repeat.
        idle.Fade("rays", (0, 0.85f), (3f, 0.6f), (6f, 0.85f));
        idle.Keys("rays", TransformProperty.Rotation, (0, 0), (6f, -120));
        idle.Keys("box", TransformProperty.Y, (0, 0), (1.5f, 8), (3f, 0), (4.5f, 8), (6f, 0));
        return d;
    }
}
