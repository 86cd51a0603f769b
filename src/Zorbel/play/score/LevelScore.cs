namespace Zorbel.Play;

/// <summary>
/// The score of the level in play and its stars, without views: points added at once or promised
/// by removals still showing (each paid once, later, or all settled together when the level ends),
/// the stars reached and the stars earned against the level's thresholds. The HUD shows it.
/// </summary>
public sealed class LevelScore
{
    /// <summary>Stars a level can earn.</summary>
    public const int MaxStars = 3;

    private readonly Dictionary<int, float> _promised = new();
    private int _nextTicket = 1;

    /// <summary>The level's score; only ever increased during a level.</summary>
    public float score { get; set; }

    /// <summary>The thresholds, in level-file order.</summary>
    public List<int> thresholds { get; } = new();

    /// <summary>The third (highest) threshold, 1 when the level has none above 0; the star bar is full there.</summary>
    public float topThreshold { get; set; } = 1;

    /// <summary>The stars the score reaches (score ≥ threshold), by the last threshold reached.</summary>
    public int reached { get; set; }

    /// <summary>The stars earned: thresholds strictly passed, in order, counted upward only.</summary>
    public int earned { get; set; }

    /// <summary>A new level: its thresholds, no score, no stars, nothing owed.</summary>
    public void start(IReadOnlyList<int> starScore)
    {
        thresholds.Clear();
        for (var i = 0; i < starScore.Count; i++) thresholds.Add(starScore[i]);
        topThreshold = starScore.Count >= MaxStars && starScore[2] > 0 ? starScore[2] : 1;
        score = 0;
        reached = 0;
        earned = 0;
        _promised.Clear();
    }

    /// <summary>Adds <paramref name="points"/> and counts the stars again.</summary>
    public void add(float points)
    {
        score += points;
        countStars();
    }

    /// <summary>Counts the stars reached and earned by the score as it is now.</summary>
    public void countStars()
    {
        var last = 0;
        for (var i = 0; i < thresholds.Count; i++)
            if (score >= thresholds[i]) last = i + 1;
        reached = last;
        while (earned < MaxStars && earned < thresholds.Count && score > thresholds[earned]) earned++;
    }

    /// <summary>How many thresholds the score reaches: the stars lit on the bar.</summary>
    public int thresholdsReached()
    {
        var lit = 0;
        for (var i = 0; i < thresholds.Count; i++)
            if (score >= thresholds[i]) lit++;
        return lit;
    }

    /// <summary>Sum of the points promised and not yet paid.</summary>
    public float promised
    {
        get
        {
            var sum = 0f;
            foreach (var s in _promised.Values) sum += s;
            return sum;
        }
    }

    /// <summary>Promises <paramref name="points"/>; the ticket pays them later.</summary>
    public int promise(float points)
    {
        var ticket = _nextTicket++;
        _promised[ticket] = points;
        return ticket;
    }

    /// <summary>True when the promise is still open (and closes it), so its points are to be added; false once a settlement counted them.</summary>
    public bool take(int ticket) => ticket <= 0 || _promised.Remove(ticket);

    /// <summary>Adds every open promise at once and closes them all; returns what was added.</summary>
    public float settle()
    {
        var sum = promised;
        _promised.Clear();
        if (sum == 0) return 0;
        add(sum);
        return sum;
    }

    /// <summary>Stars for a final score: one for the last of the first three thresholds it passes.</summary>
    public static int starsFor(float score, IReadOnlyList<int> rec)
    {
        var stars = 0;
        for (var i = 0; i < rec.Count && i < MaxStars; i++)
            if (score > rec[i]) stars = i + 1;
        return stars;
    }
}
