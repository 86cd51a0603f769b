using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Framework;

namespace Zorbel.Board;

/// <summary>
/// The board's own answers to <see cref="IBoardEvents"/>: the views animate, sounds play, the
/// device vibrates and the gift panel opens; what only a level can answer (scores, the end check,
/// the tray, trails) is left to a level's subclass and does nothing on a board shown alone.
/// </summary>
public class BoardEvents : IBoardEvents
{
    /// <summary>The name the board opens the reward panel by (the same panel is also registered as "getBoxAwardPanel").</summary>
    public const string GiftRewardPanelName = "GetBoxAwardPanel";

    /// <summary>The events of the running board, or the board's own answers where no board runs (a gallery of views).</summary>
    public static IBoardEvents OfRunningBoard() => Zorbel_gridOperateManager.instance?.events ?? new BoardEvents();

    public virtual int bombCycle => 2;

    public virtual void showScore(float score)
    {
    }

    public virtual int promiseScore(float score) => 0;

    public virtual void payScore(int ticket, float score) => showScore(score);

    public virtual void addPropScore(int count)
    {
    }

    public virtual void judgeGameEnd()
    {
    }

    public virtual void showEncourageTip(int times, int type)
    {
    }

    public virtual void ShowGameParticle(bool show)
    {
    }

    public virtual void setCanShooting()
    {
    }

    public virtual void setCanOpenFewPubbleFalse()
    {
    }

    public virtual void changeShootBallID()
    {
    }

    public virtual void useProp(Zorbel_ENUM_originalBallType kind)
    {
    }

    public virtual void judgeGameEndOfLevel(bool isWin)
    {
    }

    public virtual GameObject? showTuoWei(Vector3 pos, string colorHex, int kind) => null;

    public virtual void recycleTuoWei(GameObject trail) => trail.GetComponent<ParticleSystem>()?.Stop();

    public virtual void forgetShootEffect(GameObject effect)
    {
    }

    public virtual void retireShootEffect(GameObject effect) => TamselSDKTimer.Once(ShootEffectFadeSeconds, () => GameObject.Destroy(effect), effect);

    /// <summary>Seconds a landed shot's launch effect is left to fade before it goes.</summary>
    public const float ShootEffectFadeSeconds = 0.4f;

    public virtual void openGiftBoxAward() =>
        TamselSDK_UIManager.GetInstance().ShowPanel<TamselSDK_BasePanel>(GiftRewardPanelName, panel => panel.OnInit());

    public virtual void playSound(string name) => TamselSDK_AudioMgr.GetInstance().PlayAudio(name);

    public virtual void vibrate() => Zorbel_Func.vibrate();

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

    public virtual void getSuckedInVortexBall(Zorbel_ballItem vortexView, Zorbel_ballItem beInBall) => vortexView.getSuckedInVortexBall(beInBall);

    public virtual void doSnepi(Zorbel_ballItem snipeView, Zorbel_ballItem beSnepiBall) => snipeView.doSnepi(beSnepiBall);

    public virtual void beSnepi(Zorbel_ballItem view) => view.beSnepi();

    public virtual void beStend(Zorbel_ballItem view, Zorbel_coverTypeProperty curcoverInfo) => view.beStend(curcoverInfo);

    public virtual void doHide(Zorbel_ballItem view) => view.doHide();

    public virtual void setConverImgObjFalse(Zorbel_ballItem view) => view.setConverImgObjFalse();

    public virtual void addOutsideForce(Zorbel_ballItem view, Vector3 startPos, float force, float delayTime) =>
        view.addOutsideForce(startPos, force, delayTime);
}
