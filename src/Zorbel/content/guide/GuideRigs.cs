using Zorbel.Engine.Animation;

namespace Zorbel.Content;

/// <summary>The step-through card's demonstrations, one animation per tutorial step, on one rig.</summary>
public static partial class GuideRigs
{
    public const string Name = "guide_SkeletonData";

    public static void Register() => SkeletonDataRegistry.Register(Name, () => Build(Name));
}
