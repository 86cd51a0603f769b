namespace Zorbel.Play;

/// <summary>
/// The end of a level as plain rules: whether the level is won or lost, whether the low-supply
/// offer is due (once per visit of the game scene), and the result of a win, worked out at once
/// from the score, the balls left and the star box's progress. The level controller acts on it.
/// </summary>
public sealed class LevelEndJudge
{
    public const int Undecided = 0;
    public const int Won = 1;
    public const int Lost = 2;

    /// <summary>The low-supply offer is made at or below this many balls.</summary>
    public const int FewBallsNum = 10;

    /// <summary>The low-supply offer has been made since the game scene opened.</summary>
    public bool offerMade { get; set; }

    /// <summary>The low-supply offer may open now (a gift's reward panel holds it back for a while).</summary>
    public bool offerAllowed { get; set; } = true;

    /// <summary>
    /// Won when no ball that must be cleared is left; lost when such balls remain and neither the
    /// supply nor the tray holds a ball; otherwise nothing is decided.
    /// </summary>
    public static int decide(bool ballsToClear, int supply, int trayBalls)
    {
        if (!ballsToClear) return Won;
        return supply <= 0 && trayBalls == 0 ? Lost : Undecided;
    }

    /// <summary>
    /// The low-supply offer is due while nothing is decided, the board still needs clearing, at most
    /// <see cref="FewBallsNum"/> balls remain, the offer is allowed and was not made yet on this
    /// visit, in a campaign level. A due offer counts as made.
    /// </summary>
    public bool takeOffer(int gameEndType, int supply, bool ballsToClear, bool isUserLevel)
    {
        if (gameEndType != Undecided || supply > FewBallsNum || offerMade || isUserLevel) return false;
        if (!ballsToClear || !offerAllowed) return false;
        offerMade = true;
        return true;
    }

    /// <summary>
    /// The result of level <paramref name="lv"/>, settled in <paramref name="score"/> (none without a
    /// HUD): the promised points and the end bonus of the <paramref name="ballsLeft"/> balls are
    /// added and the stars counted; the stars lit move the star box's progress when
    /// <paramref name="movesBox"/> (a campaign win).
    /// </summary>
    public static Zorbel_levelResult result(int lv, LevelScore? score, int ballsLeft, int boxBefore, bool movesBox)
    {
        var n = Math.Max(0, ballsLeft);
        var bonus = Board.ScoreTable.endBonus(n);
        if (score is not null)
        {
            score.settle();
            score.add(bonus);
        }
        var lit = Math.Clamp(score?.thresholdsReached() ?? 0, 0, LevelScore.MaxStars);
        var boxAfter = movesBox ? boxBefore + lit : boxBefore;
        return new Zorbel_levelResult(lv, (int)(score?.score ?? 0), n, bonus, lit, score?.earned ?? 0, boxBefore, boxAfter);
    }
}
