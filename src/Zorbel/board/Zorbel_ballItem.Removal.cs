using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Framework;

namespace Zorbel.Board;

/// <summary>A ball removed by a match, hit through its cover, blasted or burned.</summary>
public partial class Zorbel_ballItem
{
    /// <summary>Seconds of the removal's swell and fade.</summary>
    public const float RemovalFadeTime = 0.2f;

    /// <summary>Alpha a blasted ball fades to before its burst (100/255).</summary>
    public const float BlastAlpha = 0.39215687f;

    private static IBoardEvents Hooks => BoardEvents.OfRunningBoard();

    /// <summary>
    /// Removal: after <paramref name="delayTime"/> the ball scores, bursts in <paramref name="color"/>
    /// (with <paramref name="isShowEff"/>) and swells and fades away in 0.2 s.
    /// </summary>
    public void doEliminateBall(bool playAudio, float score, string? color, float delayTime, Action? resovel, Action? resovel2,
        bool isEndResidueBall, bool isShowEff)
    {
        HoldEli();
        idBeDestory = true;
        resovel2?.Invoke();
        var ticket = Hooks.promiseScore(score);
        TamselSDKTimer.Once(delayTime, () =>
        {
            DestroyCoverArt();
            Hooks.payScore(ticket, score);
            setGiftFunc();
            void Continue() => FadeAway(playAudio, resovel);
            var effects = Zorbel_boardEffects.Get();
            if (isShowEff && effects is not null) effects.showEleminetEffect(GameObject.LocalPosition, color, Continue, isEndResidueBall);
            else Continue();
        }, GameObject);
    }

    private void FadeAway(bool playAudio, Action? resovel)
    {
        if (playAudio) Hooks.playSound("clearbubble");
        var group = getCanvasGroup();
        var fade = Tweens.Sequence().SetId(sortInd).SetOwner(GameObject);
        fade.Append(GameObject.TweenScale(1.2f, RemovalFadeTime).SetEase(Ease.Linear));
        fade.Join(Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, RemovalFadeTime).SetEase(Ease.Linear));
        fade.OnComplete(() =>
        {
            ReleaseEli();
            resovel?.Invoke();
            GameObject.Destroy(GameObject);
        });
    }

    /// <summary>A cover hit: counted at once, shown after <paramref name="delayTime"/> as hit number <paramref name="eliStartueInd"/>.</summary>
    public void doEliminateBallOneStemp(float delayTime, Action? resovel, Action? resovel2, int eliStartueInd)
    {
        HoldEli();
        doEliminateBallOneStempEvent = resovel;
        if (converImgObj is not null) isDoingEliminateBallOneStemp = true;
        resovel2?.Invoke();
        TamselSDKTimer.Once(delayTime, () =>
        {
            ReleaseEli();
            doEliminateBallOneStempAct(eliStartueInd);
        }, GameObject);
    }

    /// <summary>Shows a pending cover hit: its sound and break; the last hit frees the ball, another moves the cover to its next idle.</summary>
    public void doEliminateBallOneStempAct(int eliStartueInd)
    {
        var h = eliStartueInd;
        if (converImgObj is not null && isDoingEliminateBallOneStemp)
        {
            var sounds = curcoverInfo.soundUrl;
            if (sounds is not null && h >= 0 && h < sounds.Length && !string.IsNullOrEmpty(sounds[h])) Hooks.playSound(sounds[h]!);
            if (curcoverInfo.isImg) DestroyCoverArt();
            else ShowCoverBreak(converImgObj, h);
            isDoingEliminateBallOneStemp = false;
        }
        doEliminateBallOneStempEvent?.Invoke();
    }

    private void ShowCoverBreak(GameObject cover, int h)
    {
        var skeleton = cover.GetComponent<Engine.Animation.SkeletonGraphic>();
        var item = cover.GetComponent<Zorbel_gameSkeItem>();
        var breaks = curcoverInfo.brokeAni;
        if (skeleton is not null && breaks is not null && h >= 0 && h < breaks.Length)
        {
            skeleton.SetToSetupPose();
            skeleton.AnimationState?.ClearTracks();
            skeleton.Play(breaks[h], false);
        }
        if (h + 1 >= curcoverInfo.eliTimes)
        {
            if (item is not null) item.stopLoopAni(true);
            else cover.SetActive(false);
            converImgObj = null;
        }
        else if (item is not null && curcoverInfo.normalAni is { } idles && h + 1 < idles.Length) item.aniName = idles[h + 1];
    }

    /// <summary>
    /// Blasted by a bomb (<paramref name="type"/> 0: swell, fade and burst in the ball's colour) or
    /// by another special ball (the universal burst).
    /// </summary>
    public void beBomb(float score, float delayTime, int type, Action? resovel)
    {
        idBeDestory = true;
        var at = GameObject.LocalPosition;
        var colour = actuallyColorHex;
        setGiftFunc();
        var ticket = Hooks.promiseScore(score);
        TamselSDKTimer.Once(delayTime, () =>
        {
            Hooks.payScore(ticket, score);
            if (type == 0)
            {
                var group = getCanvasGroup();
                var blast = Tweens.Sequence().SetId(sortInd).SetOwner(GameObject);
                blast.Append(GameObject.TweenScale(1.2f, 0.1f).SetEase(Ease.Linear));
                blast.Join(Tweens.To(() => group.Alpha, a => group.Alpha = a, BlastAlpha, 0.1f).SetEase(Ease.Linear));
                blast.OnComplete(() =>
                {
                    Zorbel_boardEffects.Get()?.showEleminetEffect(at, colour, null, false);
                    EndWith(resovel);
                });
            }
            else universalEffectPlay(() => EndWith(resovel));
        }, GameObject);
    }

    private void EndWith(Action? resovel)
    {
        DestroyCoverArt();
        resovel?.Invoke();
        GameObject.Destroy(GameObject);
    }

    /// <summary>
    /// Reached by the fire ball: after <paramref name="delayTime"/> a ball that stays only takes a
    /// cover hit; a burned one scores, crackles and is gone in a burst of embers.
    /// </summary>
    public void doFireBall(float score, float delayTime, bool isEliOver, int eliStartueInd)
    {
        var ticket = isEliOver ? Hooks.promiseScore(score) : 0;
        TamselSDKTimer.Once(delayTime, () =>
        {
            if (!isEliOver)
            {
                doEliminateBallOneStemp(0, null, null, eliStartueInd);
                return;
            }
            doEliminateBallOneStempEvent = null;
            idBeDestory = true;
            setGiftFunc();
            Hooks.payScore(ticket, score);
            Hooks.playSound("clearbubble");
            Zorbel_boardEffects.Get()?.showBeFire(GameObject.Position);
            DestroyCoverArt();
            GameObject.Destroy(GameObject);
        }, GameObject);
    }
}
