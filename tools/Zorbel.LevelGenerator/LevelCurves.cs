namespace Zorbel.LevelGenerator;

/// <summary>
/// The knobs of the level set: when each element arrives, how many colours and rows a level has,
/// which levels are boss levels, and the first estimate of supply and star thresholds (a bot
/// calibrates those later; they are plain fields of every level record).
/// </summary>
internal static class LevelCurves
{
    public const int LevelCount = 2160;

    /// <summary>Levels after its arrival in which a new element is the only one on the board.</summary>
    public const int IntroLevels = 6;

    /// <summary>The level where each element arrives; one at a time, each with a few levels to itself.</summary>
    public static readonly (Element Element, int Level)[] Arrivals =
    [
        (Element.TwoColoured, 11),
        (Element.IronChain, 19),
        (Element.DoubleChain, 27),
        (Element.Stone, 35),
        (Element.Jewel, 43),
        (Element.Glass, 52),
        (Element.Ice, 61),
        (Element.Mucus, 70),
        (Element.Vortex, 79),
        (Element.Sniper, 88),
        (Element.Bomb, 97),
        (Element.Lightning, 105),
        (Element.FireBall, 113),
        (Element.Universal, 121),
    ];

    /// <summary>Levels that teach: their boards grow from a few shots to a real board.</summary>
    public const int TeachingLevels = 20;

    /// <summary>
    /// The difficulty curve: shots the strong level bot should need. Three on level 1 rising to
    /// fifteen on level 20, then a saturating climb toward forty; a boss level stands a third
    /// above its neighbours and the level after it gives a breather at three quarters.
    /// </summary>
    public static double TargetShots(int level)
    {
        var trend = TrendShots(level);
        if (IsBoss(level)) return trend * 1.35;
        if (level > 1 && IsBoss(level - 1)) return trend * 0.75;
        return trend;
    }

    /// <summary>The curve without its boss peaks and breathers: the shots of an ordinary level.</summary>
    public static double TrendShots(int level) => level <= TeachingLevels
        ? 3 + 12 * (level - 1) / (double)(TeachingLevels - 1)
        : 15 + 25 * (1 - Math.Exp(-(level - TeachingLevels) / 700.0));

    /// <summary>Boss levels: every tenth level.</summary>
    public static bool IsBoss(int level) => level % 10 == 0;

    /// <summary>Colours on the board: 3 at first, 4 from level 9, 5 from 31, and 6 ever more often after 150.</summary>
    public static int Colours(int level, SplitMix rng)
    {
        int colours;
        if (level <= 8) colours = 3;
        else if (level <= 30) colours = 4;
        else if (level <= 150) colours = level % 10 == 1 ? 4 : 5;
        else colours = rng.Chance(Math.Min(0.65, 0.2 + (level - 150) / 2000.0)) ? 6 : 5;
        if (IsBoss(level) && level > 40) colours++;
        return Math.Clamp(colours, 3, 6);
    }

    /// <summary>Rows: 4 at first, rising along a saturating curve to about 34, with small ups and downs; boss levels a little taller.</summary>
    public static int Rows(int level, SplitMix rng)
    {
        if (level <= 10) return 4 + (level - 1) / 3;
        var curve = 4 + 30 * (1 - Math.Exp(-(level - 1) / 350.0));
        var relief = level % 10 is 1 or 2 ? -2 : 0;
        var rows = (int)Math.Round(curve) + rng.Next(-2, 3) + relief + (IsBoss(level) ? 2 : 0);
        return Math.Clamp(rows, 5, 38);
    }

    /// <summary>
    /// Balls to shoot: the colour balls and cover hits over a clearing rate that falls with the
    /// colours and rises with the board's height (taller boards drop more balls per shot).
    /// </summary>
    public static int Supply(int level, int colourBalls, int coverHits, int colours, int rows)
    {
        var perShot = colours switch { 3 => 3.0, 4 => 2.6, 5 => 2.3, _ => 2.05 } * (1 + rows / 20.0);
        var bonus = level <= 10 ? 8 : level <= 50 ? 5 : 3;
        var supply = Math.Ceiling((colourBalls + 0.6 * coverHits) / perShot) + bonus;
        if (IsBoss(level)) supply = Math.Ceiling(supply * 0.88);
        return (int)Math.Clamp(supply, 12, 99);
    }

    /// <summary>One, two and three star scores, rising with the balls on the board.</summary>
    public static int[] Stars(int colourBalls, int otherBalls)
    {
        var one = RoundTo10(Math.Max(100, colourBalls * 12 + otherBalls * 20));
        var two = Math.Max(one + 10, RoundTo10(one * 1.9));
        var three = Math.Max(two + 10, RoundTo10(one * 2.9));
        return [one, two, three];
    }

    private static int RoundTo10(double value) => (int)Math.Round(value / 10) * 10;
}
