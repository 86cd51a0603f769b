namespace Zorbel.LevelGenerator;

/// <summary>The board elements beyond plain colour balls, in the order the levels teach them.</summary>
internal enum Element
{
    TwoColoured,
    IronChain,
    DoubleChain,
    Stone,
    Jewel,
    Glass,
    Ice,
    Mucus,
    Vortex,
    Sniper,
    Bomb,
    Lightning,
    FireBall,
    Universal,
}
