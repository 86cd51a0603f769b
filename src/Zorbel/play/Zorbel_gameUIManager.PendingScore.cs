namespace Zorbel.Play;

/// <summary>
/// Scores of removals under way: the rules promise a ball's score when they decide its removal, its
/// burst pays it after its delay. The end of a level settles every open promise at once, so the
/// result sees the whole score of the last shot however long its bursts take to show.
/// </summary>
public partial class Zorbel_gameUIManager
{
    private readonly Dictionary<int, float> _promisedScores = new();
    private int _nextScoreTicket = 1;

    /// <summary>Sum of the scores promised and not yet paid.</summary>
    public float promisedScore
    {
        get
        {
            var sum = 0f;
            foreach (var s in _promisedScores.Values) sum += s;
            return sum;
        }
    }

    /// <summary>Promises <paramref name="s"/> to the score; the ticket pays it later.</summary>
    public int promiseScore(float s)
    {
        var ticket = _nextScoreTicket++;
        _promisedScores[ticket] = s;
        return ticket;
    }

    /// <summary>True when the promise is still open (and closes it): its score is then shown; false once the end of the level has counted it.</summary>
    public bool takePromisedScore(int ticket) => ticket <= 0 || _promisedScores.Remove(ticket);

    /// <summary>Adds every open promise to the score at once and closes them all; returns what was added.</summary>
    public float settlePromisedScores()
    {
        var sum = promisedScore;
        _promisedScores.Clear();
        if (sum == 0) return 0;
        score += sum;
        getStarInd();
        return sum;
    }

    /// <summary>A new level owes nothing from the last one.</summary>
    private void clearPromisedScores() => _promisedScores.Clear();
}
