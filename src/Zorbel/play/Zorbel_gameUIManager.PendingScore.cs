namespace Zorbel.Play;

/// <summary>
/// Scores of removals under way: the rules promise a ball's score when they decide its removal, its
/// burst pays it after its delay. The end of a level settles every open promise at once, so the
/// result sees the whole score of the last shot however long its bursts take to show.
/// </summary>
public partial class Zorbel_gameUIManager
{
    /// <summary>Sum of the scores promised and not yet paid.</summary>
    public float promisedScore => levelScore.promised;

    /// <summary>Promises <paramref name="s"/> to the score; the ticket pays it later.</summary>
    public int promiseScore(float s) => levelScore.promise(s);

    /// <summary>True when the promise is still open (and closes it): its score is then shown; false once the end of the level has counted it.</summary>
    public bool takePromisedScore(int ticket) => levelScore.take(ticket);

    /// <summary>Adds every open promise to the score at once and closes them all; returns what was added.</summary>
    public float settlePromisedScores() => levelScore.settle();
}
