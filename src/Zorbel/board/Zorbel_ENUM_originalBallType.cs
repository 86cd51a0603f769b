namespace Zorbel.Board;

/// <summary>Ball kinds; the same values also name the four boosters and the coin reward.</summary>
public enum Zorbel_ENUM_originalBallType
{
    normalBall = 0,
    mixBall = 1,
    metal = 2,
    jewel = 3,
    vortexBall = 4,
    flashBallBeProactive = 5,
    snipe = 6,
    fade7 = 7,
    fade8 = 8,
    fade9 = 9,
    fade10 = 10,
    fade11 = 11,
    fade12 = 12,
    universalBall = 13,
    bomb = 14,
    fireBall = 15,
    none = 16,
    coin = 17,
}
