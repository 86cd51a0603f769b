using Zorbel.Board;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;

namespace Zorbel.Content;

/// <summary>
/// Puts the board's rigs where the game looks for them: each rig in the rig registry under its
/// data name, and under "dragon/ball/NAME/FOLDER_SkeletonData" with its material in the resources;
/// the effect rigs that live in templates under their own names.
/// </summary>
public static class BoardRigCatalog
{
    private static readonly Dictionary<string, Func<string, SkeletonData>> Builders = new()
    {
        ["38"] = BallRigs.Jewel,
        ["39"] = BallRigs.ColourBall,
        ["43"] = BallRigs.Vortex,
        ["901"] = BallRigs.Universal,
        ["902"] = BallRigs.Bomb,
        ["903"] = BallRigs.FireBall,
        ["904"] = BallRigs.Lightning,
        ["colorBallEliAdd"] = EffectRigs.ColourBurst,
        ["ice"] = CoverRigs.Ice,
        ["ironChain"] = CoverRigs.IronChain,
        ["mucus"] = CoverRigs.Mucus,
        ["snipe"] = BallRigs.Sniper,
        ["snipeAct"] = EffectRigs.SnipeAct,
        ["stone"] = BallRigs.Stone,
        ["water"] = CoverRigs.Glass,
    };

    /// <summary>The effect rigs kept in templates rather than under a ball name.</summary>
    private static readonly (string Name, Func<string, SkeletonData> Build)[] EffectRigNames =
    [
        (EffectRigs.BoltRig, EffectRigs.Bolt),
        (EffectRigs.BurstRig, EffectRigs.Burst),
        (EffectRigs.ExplosionRig, EffectRigs.Explosion),
        (EffectRigs.HitGlowRig, EffectRigs.HitGlow),
    ];

    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        foreach (var (name, folder) in Zorbel_ballImgsSkeManager.SkeletonFolders)
        {
            if (!Builders.TryGetValue(name, out var build)) continue;
            var dataName = folder + "_SkeletonData";
            SkeletonDataRegistry.Register(dataName, () => build(dataName));
            var basePath = "Zorbel/" + Zorbel_ballImgsSkeManager.SkeletonFolder + name + "/" + folder;
            resources.Register(basePath + "_SkeletonData", () => SkeletonDataRegistry.Get(dataName)!);
            resources.Register(basePath + "_Material", () => new Material("UI/Default"));
        }
        foreach (var (name, build) in EffectRigNames) SkeletonDataRegistry.Register(name, () => build(name));
        BoardEffectTemplates.Register(resources);
    }
}
