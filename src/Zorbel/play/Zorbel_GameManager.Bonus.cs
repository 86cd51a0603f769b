using Zorbel.Engine.Tweening;

namespace Zorbel.Play;

/// <summary>
/// The end-of-level bonus: the balls left in the supply become score (50 for the first, 100 for
/// the second … 50 × n for the last). The bonus is part of the result stored when the win is
/// decided; here the ball counter only counts the balls down.
/// </summary>
public partial class Zorbel_GameManager
{
    /// <summary>Supplies of at least this many balls count down over <see cref="BonusCountDownSeconds"/>; smaller ones at once.</summary>
    public const int BonusCountDownFrom = 25;

    public const float BonusCountDownSeconds = 0.44f;

    /// <summary>Balls still shown in the ball counter during the bonus count-down.</summary>
    public int gameEndResidueBallNum;

    /// <summary>The bonus for <paramref name="n"/> balls left (<see cref="Board.ScoreTable.endBonus"/>).</summary>
    public static int residualBonus(int n) => Board.ScoreTable.endBonus(n);

    /// <summary>
    /// Empties the launcher, starts the win celebration and counts the balls left down to 0. The
    /// result (bonus included) is recorded first when the win was not decided through the end check.
    /// </summary>
    public void shootResidualBall(int curLV, bool isSuccess)
    {
        var result = levelResult ?? recordResult(curLV, isSuccess);
        clearShootBall();
        ports.endPanels.openWinAnima();
        // The glow under the launcher ring is its first child.
        if (hud?.shootCycleImg is { ChildCount: > 0 } ring) ring.GetChild(0).SetActive(false);

        var n = result.ballsLeft;
        if (n <= 0) return;
        gameEndResidueBallNum = n;
        showEndResidue(n);
        // The HUD owns the count-down; without one the controller does.
        var owner = Zorbel_gameUIManager.instance?.GameObject ?? GameObject;
        Tweens.To(() => gameEndResidueBallNum, v =>
            {
                gameEndResidueBallNum = (int)MathF.Round(v);
                showEndResidue(gameEndResidueBallNum);
            }, 0, n >= BonusCountDownFrom ? BonusCountDownSeconds : 0f)
            .SetOwner(owner);
    }

    /// <summary>The ball counter shows the balls still to count down.</summary>
    private static void showEndResidue(int num)
    {
        if (hud?.lab_shoot is { } text) text.Value = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
