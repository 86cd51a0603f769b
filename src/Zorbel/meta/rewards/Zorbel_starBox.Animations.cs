using System.Globalization;
using System.Numerics;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Framework;

namespace Zorbel.Meta;

/// <summary>The star box's entry, its ready shake and the "+n" stars rolling in at a level's start.</summary>
public partial class Zorbel_starBox
{
    /// <summary>Where the rolling star starts, and the path it rolls into the box.</summary>
    public static readonly Vector3 RollStart = new(-14.5f, 0, 0);
    public static readonly Vector3[] RollPath = [new(-90, -40, 0), new(-97, -98, 0), new(-53.1f, -141.4f, 0)];

    /// <summary>Pops in after <paramref name="time"/> seconds; then a box that became full starts its shake, and stars won since its last showing come in.</summary>
    public void showAni(float time)
    {
        GameObject.LocalScale = Vector3.One;
        if (group is not null) group.Alpha = 0;
        var s = Tweens.Sequence().SetId(sortInd).SetOwner(GameObject);
        s.AppendInterval(time);
        s.Append(GameObject.TweenScale(1.2f, 0.2f));
        s.Append(GameObject.TweenScale(1f, 0.2f));
        if (group is { } g) s.Insert(time, Tweens.To(() => g.Alpha, a => g.Alpha = a, 1f, 0.4f));
        s.OnComplete(() =>
        {
            isShowOver = true;
            if (shouldDoAni) doReadyAni();
            // The level start replays the entry every level, so the stars won since come in after it.
            else doProgressAni();
        });
    }

    /// <summary>Stars won since the box was last shown: "+n" pops, the star rolls in, and the bar fills (over n/10 whole seconds).</summary>
    public void doProgressAni()
    {
        if (!(starBoxTween < starBoxNum) || img_value is { FillAmount: >= 1f }) return;
        Tweens.Kill(sortInd);
        var gain = starBoxNum - (int)starBoxTween;
        if (lab_num is not null)
        {
            lab_num.Value = "+" + gain.ToString(CultureInfo.InvariantCulture);
            lab_num.Color = lab_num.Color.WithAlpha(1f);
        }
        if (starAniObj is not { } plus) return;
        plus.SetActive(true);
        plus.LocalScale = Vector3.Zero;
        var s = Tweens.Sequence().SetId(sortInd).SetOwner(GameObject);
        s.Append(plus.TweenScale(1.4f, 0.2f));
        s.Append(plus.TweenScale(1f, 0.2f));
        s.Append(plus.TweenScale(1.2f, 0.2f));
        s.Append(plus.TweenScale(1f, 0.2f));
        s.AppendInterval(0.5f);
        if (lab_num is { } label) s.Append(Tweens.To(() => label.Color.A, a => label.Color = label.Color.WithAlpha(a), 0f, 0.2f));
        s.AppendCallback(() => rollStar(gain));
    }

    private void rollStar(int gain)
    {
        if (star is not { } rolling)
        {
            fillTo(gain);
            return;
        }
        rolling.SetActive(true);
        rolling.LocalPosition = RollStart;
        rolling.LocalEulerZ = 0;
        if (tuowei is not null)
        {
            tuowei.GameObject.SetActive(true);
            tuowei.Clear();
        }
        var s = Tweens.Sequence().SetId(sortInd).SetOwner(GameObject);
        s.Append(rolling.TweenLocalPath(RollPath, 1f).SetEase(Ease.Linear));
        s.Join(rolling.TweenLocalRotateZ(-720, 1f).SetRelative().SetEase(Ease.Linear));
        s.OnComplete(() =>
        {
            rolling.SetActive(false);
            rolling.LocalPosition = RollStart;
            rolling.LocalEulerZ = 0;
            tuowei?.GameObject.SetActive(false);
            starAniObj?.SetActive(false);
            fillTo(gain);
        });
    }

    /// <summary>The box's tick for each star, and the bar's fill to the count.</summary>
    private void fillTo(int gain)
    {
        for (var i = 0; i < gain; i++)
            TamselSDKTimer.Once(0.08f * i, () => TamselSDK_AudioMgr.GetInstance().PlayAudio("boxstar"), GameObject);
        var seconds = gain / 10;
        var s = Tweens.To(() => starBoxTween, v => starBoxTween = v, starBoxNum, seconds).SetEase(Ease.Linear).SetId(sortInd).SetOwner(GameObject);
        s.OnComplete(() =>
        {
            if (img_value is { FillAmount: >= 1f }) showProgressLabel(false);
        });
    }

    // ----- ready shake -----

    private void doReadyAni()
    {
        shouldDoAni = false;
        canRecall = true;
        curShakeTimes = 0;
        listenToBox();
        ske?.Play("animation2", false);
    }

    private bool _listening;

    private void listenToBox()
    {
        if (_listening || ske?.AnimationState is not { } state) return;
        state.Complete += onAnimationComplete;
        _listening = true;
    }

    /// <summary>After <see cref="shouldShakeTimes"/> small shakes, a big rattle and a burst of sparkles; then two or three shakes again.</summary>
    private void onAnimationComplete(TrackEntry entry)
    {
        if (!canRecall || ske is null) return;
        if (entry.Animation.Name != "animation2")
        {
            ske.Play("animation2", false);
            return;
        }
        curShakeTimes++;
        if (curShakeTimes < shouldShakeTimes)
        {
            ske.Play("animation2", false);
            return;
        }
        ske.Play("animation3", false);
        shouldShakeTimes = (Runtime.Current?.Random.Range(0, 2) ?? 0) + 2;
        curShakeTimes = 0;
        burst();
    }

    private void burst()
    {
        TamselSDKTimer.Once(0.1667f, () =>
        {
            if (!canRecall || boxEffectSke is null) return;
            boxEffectSke.GameObject.SetActive(true);
            boxEffectSke.Play("lizi", false);
        }, GameObject);
    }
}
