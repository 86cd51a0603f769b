using Zorbel.Engine.Core;
using Zorbel.Framework;

namespace Zorbel.Board;

/// <summary>
/// Every call the board rules make into other parts: the HUD, the sounds, the vibration, the
/// level controller and its tray, and the ball views' animations, all on the real objects; the
/// gift reward panel is still a stand-in that does nothing.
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

    /// <summary>A removal's score, decided now and shown when its burst plays; the ticket is for <see cref="payScore"/>.</summary>
    public virtual int promiseScore(float score) => Play.Zorbel_gameUIManager.instance?.promiseScore(score) ?? 0;

    /// <summary>The burst shows its promised score, unless the end of the level has already counted it.</summary>
    public virtual void payScore(int ticket, float score)
    {
        if (Play.Zorbel_gameUIManager.instance is { } hud && !hud.takePromisedScore(ticket)) return;
        showScore(score);
    }

    public virtual void addPropScore(int count) => Play.Zorbel_gameUIManager.instance?.addPropScore(count);

    public virtual void judgeGameEnd() => Play.Zorbel_gameUIManager.instance?.judgeGameEnd();

    public virtual void showEncourageTip(int times, int type) => Play.Zorbel_gameUIManager.instance?.showEncourageTip(times, type);

    public virtual void ShowGameParticle(bool show) => Play.Zorbel_gameUIManager.instance?.ShowGameParticle(show);

    // ----- level controller and tray -----

    public virtual void setCanShooting() => Zorbel.Play.Zorbel_GameManager.instance?.setCanShooting();

    public virtual void setCanOpenFewPubbleFalse() => Zorbel.Play.Zorbel_GameManager.instance?.setCanOpenFewPubbleFalse();

    public virtual void changeShootBallID() => Zorbel.Play.Zorbel_GameManager.instance?.changeShootBallID();

    // ----- panels, sound, vibration -----

    /// <summary>Opens the gift reward panel by its name; the panel fills itself with the gift ball's reward.</summary>
    public virtual void openGiftBoxAward() =>
        TamselSDK_UIManager.GetInstance().ShowPanel<TamselSDK_BasePanel>(GiftRewardPanelName, panel => panel.OnInit());

    /// <summary>The name the board opens the reward panel by (the same panel is also registered as "getBoxAwardPanel").</summary>
    public const string GiftRewardPanelName = "GetBoxAwardPanel";

    public virtual void playSound(string name) => TamselSDK_AudioMgr.GetInstance().PlayAudio(name);

    public virtual void vibrate() => Zorbel_Func.vibrate();

    // ----- ball view animations: the real views -----

    public virtual void doEliminateBall(Zorbel_ballItem view, bool playAudio, float score, string color, float delayTime, bool isShowEff) =>
        view.doEliminateBall(playAudio, score, color, delayTime, null, null, false, isShowEff);

    public virtual void beBomb(Zorbel_ballItem view, float score, float delayTime, int type) => view.beBomb(score, delayTime, type, null);

    public virtual void doEliminateBallOneStemp(Zorbel_ballItem view, float delayTime, int eliStartueInd) =>
        view.doEliminateBallOneStemp(delayTime, null, null, eliStartueInd);

    public virtual void doDrop(Zorbel_ballItem view, float otherDelayTime, int eliStartueInd) => view.doDrop(otherDelayTime, eliStartueInd);

    public virtual void doFireBall(Zorbel_ballItem view, float score, float delayTime, bool isEliOver, int eliStartueInd) =>
        view.doFireBall(score, delayTime, isEliOver, eliStartueInd);

    public virtual void doFlashBall(Zorbel_ballItem view, int line) => view.doFlashBall(line);

    public virtual void bombSelf(Zorbel_ballItem view, bool isUniversal) => view.bombSelf(isUniversal, null);

    /// <summary>The vortex's view swallows the shot's view; the HUD then judges the end.</summary>
    public virtual void getSuckedInVortexBall(Zorbel_ballItem vortexView, Zorbel_ballItem beInBall) => vortexView.getSuckedInVortexBall(beInBall);

    /// <summary>The sniper's view shoots the shot's view, which then ends with <see cref="Zorbel_ballItem.beSnepi"/>.</summary>
    public virtual void doSnepi(Zorbel_ballItem snipeView, Zorbel_ballItem beSnepiBall) => snipeView.doSnepi(beSnepiBall);

    public virtual void beSnepi(Zorbel_ballItem view) => view.beSnepi();

    public virtual void beStend(Zorbel_ballItem view, Zorbel_coverTypeProperty curcoverInfo) => view.beStend(curcoverInfo);

    public virtual void doHide(Zorbel_ballItem view) => view.doHide();

    public virtual void setConverImgObjFalse(Zorbel_ballItem view) => view.setConverImgObjFalse();
}
