using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// The end-of-level bonus: the balls left in the supply become score (50 for the first, 100 for
/// the second … 50 × n for the last), counted down in the ball counter, and then the level's
/// result is recorded.
/// </summary>
public partial class Zorbel_GameManager
{
    /// <summary>Supplies of at least this many balls count down over <see cref="BonusCountDownSeconds"/>; smaller ones at once.</summary>
    public const int BonusCountDownFrom = 25;

    public const float BonusCountDownSeconds = 0.44f;

    /// <summary>The wait between the count-down and the record; longer when the bonus lit a new star.</summary>
    public const float BonusStaySeconds = 0.1f;

    public const float BonusStayNewStarSeconds = 0.3f;

    /// <summary>Balls still shown in the ball counter during the bonus count-down.</summary>
    public int gameEndResidueBallNum;

    /// <summary>The bonus for <paramref name="n"/> balls left: 25 × n × (n + 1).</summary>
    public static int residualBonus(int n) => n <= 0 ? 0 : 25 * n * (n + 1);

    /// <summary>Empties the launcher, starts the win celebration, turns the balls left into score and then records the result.</summary>
    public void shootResidualBall(int curLV, bool isSuccess)
    {
        var hooks = Zorbel_EndOfLevelPlaceholders.current;
        clearShootBall();
        var stay = BonusStaySeconds;
        hooks.openWinAnima();
        hooks.hideLauncherGlow();

        var hud = Zorbel_gameUIManager.instance;
        var n = hud?.residueBallNum ?? 0;
        if (n <= 0)
        {
            gameEnd(curLV, isSuccess);
            return;
        }
        gameEndResidueBallNum = n;
        hooks.showEndResidue(n);

        var starIndex = hooks.curStarInd;
        hooks.score += residualBonus(n);
        var thresholds = hooks.starScore;
        if (starIndex < 3 && starIndex < thresholds.Count && hooks.score > thresholds[starIndex]) stay = BonusStayNewStarSeconds;
        hooks.afterScoreChange();

        // The HUD owns the count-down and the wait; without one the controller does.
        var owner = hud?.GameObject ?? GameObject;
        void record() => gameEnd(curLV, isSuccess);
        Tweens.To(() => gameEndResidueBallNum, v =>
            {
                gameEndResidueBallNum = (int)MathF.Round(v);
                Zorbel_EndOfLevelPlaceholders.current.showEndResidue(gameEndResidueBallNum);
            }, 0, n >= BonusCountDownFrom ? BonusCountDownSeconds : 0f)
            .SetOwner(owner)
            .OnComplete(() => TamselSDKTimer.Once(stay, record, owner));
    }
}
