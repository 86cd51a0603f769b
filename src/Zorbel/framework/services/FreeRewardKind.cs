namespace Zorbel.Framework;

/// <summary>What a rewarded video pays for; the desktop edition gives each kind its own daily budget.</summary>
public enum FreeRewardKind
{
    Revive,
    TenBalls,
    Booster,
    ShopOffer,
    DoubledReward,
}
