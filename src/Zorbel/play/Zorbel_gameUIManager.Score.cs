using Zorbel.Engine.Tweening;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// The score as the HUD shows it: its count-up toward the real score, the star bar's fill and the
/// stars lit. The numbers and the star rules are the level's <see cref="LevelScore"/>.
/// </summary>
public partial class Zorbel_gameUIManager
{
    public const string ScoreTweenId = "gameManTweenID1";

    /// <summary>The score of the level in play and its stars.</summary>
    public LevelScore levelScore { get; } = new();

    /// <summary>The level's score; only ever increased during a level.</summary>
    public float score
    {
        get => levelScore.score;
        set => levelScore.score = value;
    }

    /// <summary>The value shown; never above <see cref="score"/>.</summary>
    public float scoreTween;

    /// <summary>The third (highest) star threshold.</summary>
    public float lastStarScore
    {
        get => levelScore.topThreshold;
        set => levelScore.topThreshold = value;
    }

    /// <summary>The three thresholds, in level-file order.</summary>
    public List<int> starScore => levelScore.thresholds;

    /// <summary>Thresholds reached (score ≥ threshold) as last shown: the stars lit on the bar.</summary>
    public int curStarInd;

    /// <summary>The stars the score reaches, kept by <see cref="getStarInd"/>.</summary>
    public int acturallStar
    {
        get => levelScore.reached;
        set => levelScore.reached = value;
    }

    /// <summary>Thresholds strictly exceeded, counted upward only: the stars earned.</summary>
    public int acturllyStarInd
    {
        get => levelScore.earned;
        set => levelScore.earned = value;
    }

    private Func<float>? _getScoreTween;
    private Action<float>? _setScoreTween;
    private TimerHandler? _startScoreTween;
    private int _shownScore = -1;

    public void showScore(float s)
    {
        levelScore.add(s);
        startScoreTween();
    }

    /// <summary>A booster's score: 20 when it hit nothing, else 20 per ball and 30 more.</summary>
    public void addPropScore(int eliNum)
    {
        levelScore.add(Board.ScoreTable.booster(eliNum));
        startScoreTween();
    }

    /// <summary>Stars lit (score reaches a threshold) and stars earned (score passes it).</summary>
    public void getStarInd() => levelScore.countStars();

    /// <summary>0.3 s later the shown value runs to the score, at 200 points a second, at most a second.</summary>
    private void startScoreTween()
    {
        if (Zorbel_GameManager.instance is { gameEndType: not 0 }) return;
        _startScoreTween ??= () =>
        {
            var t = MathF.Min(MathF.Abs(score - scoreTween) / 200f, 1f);
            Tweens.Kill(ScoreTweenId);
            _getScoreTween ??= () => scoreTween;
            _setScoreTween ??= setScoreTween;
            Tweens.To(_getScoreTween, _setScoreTween, score, t).SetId(ScoreTweenId).SetOwner(GameObject);
        };
        TamselSDKTimer.Once(0.3f, _startScoreTween, GameObject);
    }

    /// <summary>The score shows at once: a count-up still running would pull the text back toward its older target.</summary>
    public void showScoreNow()
    {
        Tweens.Kill(ScoreTweenId);
        setScoreTween(score);
    }

    /// <summary>The display rule: the shown value, the bar fill and the lit stars follow it, but never past the score.</summary>
    public void setScoreTween(float v)
    {
        if (v > score) return;
        scoreTween = v;
        var shown = (int)v;
        if (lab_score is not null && shown != _shownScore)
        {
            _shownScore = shown;
            lab_score.Value = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (igm_value is not null) igm_value.FillAmount = barFill(v / lastStarScore);
        curStarInd = levelScore.thresholdsReached();
        if (starPa is null) return;
        for (var i = 0; i < starPa.ChildCount; i++)
            starPa.GetChild(i).GetComponent<Zorbel_starItem>()?.showStar(i < curStarInd);
    }

    /// <summary>The bar's fill for a share r of the third threshold: the first tenth shows as is, then it lags a tenth behind.</summary>
    public static float barFill(float r) => r <= 0.1f ? r : MathF.Min(MathF.Max(r - 0.1f, 0.1f), 1f);
}
