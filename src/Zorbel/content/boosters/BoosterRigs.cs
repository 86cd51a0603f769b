/*
 * Builds the skeleton for a booster button's free state in code and registers it under FreeRig as
 * a factory. Three bones hang from the root, each with one additive slot; the 1.2-second loop
 * moves the two rings, the 0.6-second sweep moves the glint, and neither keys the other's bones.
 */
using Zorbel.Engine.Animation;
using Zorbel.Engine.Rendering;

namespace Zorbel.Content;

/// <summary>
/// The free-booster look of a booster button: "kuosan" sends golden rings out from the button in a
/// loop, "shaoguang" sweeps a bright glint across it once.
/// </summary>
public static class BoosterRigs
{
    public const string FreeRig = "propFree_SkeletonData";

    public static void Register() => SkeletonDataRegistry.Register(FreeRig, () => Free(FreeRig));

    public static SkeletonData Free(string name)
    {
        var d = new SkeletonData(name);
        d.AddBone("root");
        d.AddBone("ring1", "root");
        d.AddBone("ring2", "root");
        d.AddBone("glint", "root");
        // The rings rest at alpha 0; only the loop's tint keys raise it.
        d.Slot("ring1", "ring1", EffectArt.Ring, 110, 110, 0f, BlendMode.Additive).Color = new Color(1f, 0.85f, 0.3f, 0f);
        d.Slot("ring2", "ring2", EffectArt.Ring, 110, 110, 0f, BlendMode.Additive).Color = new Color(1f, 0.85f, 0.3f, 0f);
        d.Slot("glint", "glint", EffectArt.Glow, 46, 120, 0f, BlendMode.Additive);

        var loop = d.AddAnimation(Zorbel.Play.Zorbel_propBtn.FreeLoopAnimation, 1.2f);
        loop.Scale("ring1", (0, 0.8f), (1.2f, 1.35f));
        loop.Tint("ring1", (0, new Color(1f, 0.85f, 0.3f, 0.9f)), (1.2f, new Color(1f, 0.85f, 0.3f, 0f)));
        // ring2 runs half a period ahead of ring1, so it starts mid-growth at scale 1.07 and half
        // the alpha. It has faded out at 0.6 s, which hides the jump back to 0.8, and its last key
        // equals its first so the loop closes.
        loop.Scale("ring2", (0, 1.07f), (0.6f, 1.35f), (0.61f, 0.8f), (1.2f, 1.07f));
        loop.Tint("ring2", (0, new Color(1f, 0.85f, 0.3f, 0.45f)), (0.6f, new Color(1f, 0.85f, 0.3f, 0f)), (0.61f, new Color(1f, 0.85f, 0.3f, 0.9f)), (1.2f, new Color(1f, 0.85f, 0.3f, 0.45f)));

        var sweep = d.AddAnimation(Zorbel.Play.Zorbel_propBtn.FreeSweepAnimation, 0.6f);
        sweep.Keys("glint", TransformProperty.X, (0, -50f), (0.6f, 50f));
        sweep.Keys("glint", TransformProperty.Rotation, (0, -20f), (0.6f, -20f));
        sweep.Fade("glint", (0, 0f), (0.15f, 0.9f), (0.45f, 0.9f), (0.6f, 0f));
        return d;
    }
}
