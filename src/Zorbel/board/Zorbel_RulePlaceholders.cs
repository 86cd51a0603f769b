using Zorbel.Engine.Core;

namespace Zorbel.Board;

/// <summary>
/// Every call the board rules make into parts that are not built yet: the HUD, the sounds, the
/// vibration, the panels, the tray and the ball view's animations. Each method is the stand-in
/// for one such call; the part that lands replaces its body here. A stand-in handed a
/// continuation calls it at once, one asked for an object returns null, and a view animation
/// that ends a ball scores at once and destroys the view, so the board stays playable.
/// Tests put a recording subclass into <see cref="current"/>.
/// </summary>
public class Zorbel_RulePlaceholders
{
    private static Zorbel_RulePlaceholders? _current;

    static Zorbel_RulePlaceholders() => EngineStatics.Register(static () => _current = null);

    /// <summary>The stand-ins in use; a fresh default set when none was put in.</summary>
    public static Zorbel_RulePlaceholders current
    {
        get => _current ??= new Zorbel_RulePlaceholders();
        set => _current = value;
    }

    // ----- HUD -----

    /// <summary>Radius of the bomb's blast, also used for the range preview.</summary>
    public virtual int bombCycle => 2;

    public virtual void showScore(float score) => Play.Zorbel_gameUIManager.instance?.showScore(score);

    public virtual void addPropScore(int count) => Play.Zorbel_gameUIManager.instance?.addPropScore(count);

    public virtual void judgeGameEnd() => Play.Zorbel_gameUIManager.instance?.judgeGameEnd();

    public virtual void showEncourageTip(int times, int type) => Play.Zorbel_gameUIManager.instance?.showEncourageTip(times, type);

    public virtual void ShowGameParticle(bool show) => Play.Zorbel_gameUIManager.instance?.ShowGameParticle(show);

    // ----- level controller and tray -----

    public virtual void setCanShooting() { }

    public virtual void setCanOpenFewPubbleFalse() => Zorbel.Play.Zorbel_GameManager.instance?.setCanOpenFewPubbleFalse();

    public virtual void changeShootBallID() { }

    // ----- panels, sound, vibration -----

    /// <summary>Opens the gift reward panel (its init runs when shown).</summary>
    public virtual void openGiftBoxAward() { }

    public virtual void playSound(string name) => _ = name;

    public virtual void vibrate() { }

    // ----- ball view animations -----

    public virtual void doEliminateBall(Zorbel_ballItem view, bool playAudio, float score, string color, float delayTime, bool isShowEff)
    {
        _ = playAudio; _ = color; _ = delayTime; _ = isShowEff;
        EndView(view, score);
    }

    public virtual void beBomb(Zorbel_ballItem view, float score, float delayTime, int type)
    {
        _ = delayTime; _ = type;
        EndView(view, score);
    }

    public virtual void doEliminateBallOneStemp(Zorbel_ballItem view, float delayTime, int eliStartueInd)
    {
        _ = view; _ = delayTime; _ = eliStartueInd;
    }

    public virtual void doDrop(Zorbel_ballItem view, float otherDelayTime, int eliStartueInd)
    {
        _ = otherDelayTime; _ = eliStartueInd;
        EndView(view, Zorbel_newElementData.dropScore);
    }

    public virtual void doFireBall(Zorbel_ballItem view, float score, float delayTime, bool isEliOver, int eliStartueInd)
    {
        _ = delayTime; _ = eliStartueInd;
        if (isEliOver) EndView(view, score);
    }

    public virtual void doFlashBall(Zorbel_ballItem view, int line)
    {
        _ = line;
        EndView(view, null);
    }

    public virtual void bombSelf(Zorbel_ballItem view, bool isUniversal)
    {
        _ = isUniversal;
        EndView(view, null);
    }

    /// <summary>The vortex's view swallows the shot's view; the HUD then judges the end.</summary>
    public virtual void getSuckedInVortexBall(Zorbel_ballItem vortexView, Zorbel_ballItem beInBall)
    {
        _ = vortexView;
        EndView(beInBall, null);
        judgeGameEnd();
    }

    /// <summary>The sniper's view shoots the shot's view, which then ends with <see cref="beSnepi"/>.</summary>
    public virtual void doSnepi(Zorbel_ballItem snipeView, Zorbel_ballItem beSnepiBall)
    {
        _ = snipeView;
        beSnepi(beSnepiBall);
    }

    public virtual void beSnepi(Zorbel_ballItem view)
    {
        EndView(view, null);
        judgeGameEnd();
    }

    public virtual void beStend(Zorbel_ballItem view, Zorbel_coverTypeProperty curcoverInfo) => view.curcoverInfo = curcoverInfo.DeepCopy();

    public virtual void doHide(Zorbel_ballItem view) => _ = view;

    public virtual void setConverImgObjFalse(Zorbel_ballItem view) => _ = view;

    /// <summary>A view that ends: marked as ending, scored when it scores, and gone.</summary>
    private void EndView(Zorbel_ballItem view, float? score)
    {
        view.idBeDestory = true;
        if (score is { } s) showScore(s);
        GameObject.Destroy(view.GameObject);
    }
}
