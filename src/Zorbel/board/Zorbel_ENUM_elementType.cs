namespace Zorbel.Board;

/// <summary>Element kinds of the game's vocabulary; kept for completeness, no rule reads them.</summary>
public enum Zorbel_ENUM_elementType
{
    none = 0,
    normalBall = 1,
    starBall = 2,
    mixBall = 3,
    ironChainBall = 4,
    iceBall = 5,
    flashBallBeProactive = 6,
    flashBallPassive = 7,
    stone = 8,
    ironBall = 9,
    colorBall = 10,
    randomBall = 11,
    vortexBall = 12,
    universalBall = 13,
    bomb = 14,
    fireBall = 15,
}
