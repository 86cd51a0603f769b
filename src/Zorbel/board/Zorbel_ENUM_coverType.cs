namespace Zorbel.Board;

/// <summary>Covers that lie on a ball and must be broken before the ball under them can go.</summary>
public enum Zorbel_ENUM_coverType
{
    none = 0,
    ironChain = 1,
    doubleIronChain = 2,
    mucus = 3,
    glass = 4,
    ice = 5,
}
