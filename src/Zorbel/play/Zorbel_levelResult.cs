namespace Zorbel.Play;

/// <summary>
/// What a won level earned, worked out and stored the moment the win is decided: the final score
/// (the last shot's bursts and the bonus of the balls left included), the stars lit on the bar and
/// the stars earned, and the win-panel gift-box progress before and after this win. The count-down,
/// the celebration and the win panel only show it.
/// </summary>
public sealed record Zorbel_levelResult(
    int lv,
    int finalScore,
    int ballsLeft,
    int bonus,
    int starsLit,
    int starsEarned,
    int boxProgressBefore,
    int boxProgressAfter);
