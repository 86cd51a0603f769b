/*
 * Stands in for the level's event answers during rule tests and notes each overridden call in
 * public lists that tests read afterwards. Score, sound, HUD and push calls are only noted, so
 * their base behaviour does not run. View calls are noted first and then passed to the base method
 * with the same arguments, so the animations play. RuleBoard.Lay assigns an instance to the
 * operator once the scene is built, and nothing here clears the lists, so counts add up over a
 * test.
 */
using System.Numerics;
using Zorbel.Board;
using Zorbel.Play;

namespace Zorbel.Tests.Rules;

/// <summary>
/// The level's answers to the board's events, recording the scores, sounds, HUD calls and view
/// animations the rules set off (the views still play).
/// </summary>
internal sealed class RecordingBoardEvents : LevelBoardEvents
{
    public readonly List<float> Scores = new();
    public readonly List<string> Sounds = new();
    public readonly List<string> Hud = new();
    /// <summary>
    /// The meaning of Score depends on Call: a score for doEliminateBall, beBomb and doDrop, the
    /// delay for doFireBall, the line for doFlashBall, eliStartueInd for doEliminateBallOneStemp,
    /// and 0 for the others.
    /// </summary>
    public readonly List<(string Call, Zorbel_ballItem View, float Score)> ViewCalls = new();

    /// <summary>The ripple's pushes, recorded instead of played.</summary>
    public readonly List<(Zorbel_ballItem View, Vector3 From, float Force, float Delay)> Pushes = new();

    /// <summary>
    /// The name must match exactly: "doFireBall" finds nothing, because those entries end in "
    /// burned" or " hit". The query is lazy, and a view called twice appears twice.
    /// </summary>
    public IEnumerable<Zorbel_ballItem> ViewsOf(string call) => ViewCalls.Where(c => c.Call == call).Select(c => c.View);

    public override void showScore(float score) => Scores.Add(score);
    public override void playSound(string name) => Sounds.Add(name);
    public override void addPropScore(int count) => Hud.Add("addPropScore " + count);
    /// <summary>
    /// Arguments are joined with spaces into one string that tests compare whole, as in
    /// "showEncourageTip 1 2", so a changed format breaks them.
    /// </summary>
    public override void showEncourageTip(int times, int type) => Hud.Add($"showEncourageTip {times} {type}");
    public override void judgeGameEnd() => Hud.Add("judgeGameEnd");
    public override void openGiftBoxAward() => Hud.Add("openGiftBoxAward");
    public override void useProp(Zorbel_ENUM_originalBallType kind) => Hud.Add("useProp " + kind);
    public override void judgeGameEndOfLevel(bool isWin) => Hud.Add("judgeGameEndOfLevel " + isWin);

    public override void addOutsideForce(Zorbel_ballItem view, Vector3 startPos, float force, float delayTime) =>
        Pushes.Add((view, startPos, force, delayTime));

    public override void doEliminateBall(Zorbel_ballItem view, bool playAudio, float score, string color, float delayTime, bool isShowEff)
    {
        ViewCalls.Add(("doEliminateBall", view, score));
        base.doEliminateBall(view, playAudio, score, color, delayTime, isShowEff);
    }

    public override void beBomb(Zorbel_ballItem view, float score, float delayTime, int type)
    {
        ViewCalls.Add(("beBomb", view, score));
        base.beBomb(view, score, delayTime, type);
    }

    public override void doEliminateBallOneStemp(Zorbel_ballItem view, float delayTime, int eliStartueInd)
    {
        ViewCalls.Add(("doEliminateBallOneStemp", view, eliStartueInd));
        base.doEliminateBallOneStemp(view, delayTime, eliStartueInd);
    }

    public override void doDrop(Zorbel_ballItem view, float otherDelayTime, int eliStartueInd)
    {
        // doDrop is given no score, so the shared dropScore is read at the time of the call.
        ViewCalls.Add(("doDrop", view, Zorbel_newElementData.dropScore));
        base.doDrop(view, otherDelayTime, eliStartueInd);
    }

    public override void doFireBall(Zorbel_ballItem view, float score, float delayTime, bool isEliOver, int eliStartueInd)
    {
        ViewCalls.Add((isEliOver ? "doFireBall burned" : "doFireBall hit", view, delayTime));
        base.doFireBall(view, score, delayTime, isEliOver, eliStartueInd);
    }

    public override void doFlashBall(Zorbel_ballItem view, int line)
    {
        ViewCalls.Add(("doFlashBall", view, line));
        base.doFlashBall(view, line);
    }

    public override void bombSelf(Zorbel_ballItem view, bool isUniversal)
    {
        ViewCalls.Add((isUniversal ? "bombSelf universal" : "bombSelf", view, 0));
        base.bombSelf(view, isUniversal);
    }

    public override void getSuckedInVortexBall(Zorbel_ballItem vortexView, Zorbel_ballItem beInBall)
    {
        // Keeps the ball taken in, not the vortex, under a label that differs from the method
        // name.
        ViewCalls.Add(("swallowed", beInBall, 0));
        base.getSuckedInVortexBall(vortexView, beInBall);
    }

    public override void beStend(Zorbel_ballItem view, Zorbel_coverTypeProperty curcoverInfo)
    {
        ViewCalls.Add(("beStend", view, 0));
        base.beStend(view, curcoverInfo);
    }

    public override void doHide(Zorbel_ballItem view)
    {
        ViewCalls.Add(("doHide", view, 0));
        base.doHide(view);
    }
}
