namespace Zorbel.Board;

/// <summary>
/// Every points rule of a level in one place: removals, burns, falls, boosters and the end bonus.
/// The scene and the headless level both score through it, so a change here changes both.
/// </summary>
public static class ScoreTable
{
    /// <summary>The first ball a normal shot removes.</summary>
    public const float FirstRemoval = 10;

    /// <summary>Each further ball of the same normal shot scores this much more than the one before.</summary>
    public const float RemovalStep = 5;

    /// <summary>Each ball removed by a special ball or a booster.</summary>
    public const float SpecialRemoval = 20;

    /// <summary>A ball the fire ball burns.</summary>
    public const float FireBallBurn = 10;

    /// <summary>A ball that falls off the board.</summary>
    public const float Drop = 100;

    /// <summary>A booster that hit nothing.</summary>
    public const int BoosterMiss = 20;

    /// <summary>A booster that removed balls: this much per ball …</summary>
    public const int BoosterPerBall = 20;

    /// <summary>… and this much once.</summary>
    public const int BoosterHitBonus = 30;

    /// <summary>At the end of a won level the first ball left in the supply scores this, the second twice this, and so on.</summary>
    public const int EndBonusStep = 50;

    /// <summary>A booster's own score for the balls it removed (besides their removal scores).</summary>
    public static int booster(int removed) => removed <= 0 ? BoosterMiss : BoosterPerBall * removed + BoosterHitBonus;

    /// <summary>The end bonus for <paramref name="ballsLeft"/> balls: 50 + 100 + … + 50 × n.</summary>
    public static int endBonus(int ballsLeft) => ballsLeft <= 0 ? 0 : EndBonusStep / 2 * ballsLeft * (ballsLeft + 1);
}
