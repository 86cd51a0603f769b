using System.Numerics;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Framework;

namespace Zorbel.Board;

/// <summary>The special balls that take other balls: the vortex swallows, the sniper shoots; and a ball catching a spreading cover.</summary>
public partial class Zorbel_ballItem
{
    public const string SnipeEffect = "snipeAct";

    /// <summary>Seconds from the sniper's shot to the hit (one frame at 26 frames a second).</summary>
    public const float SnipeHitDelay = 0.03846154f;

    private Action<TrackEntry>? _skeBeSnepiCom;

    /// <summary>This vortex swallows <paramref name="beInBall"/>: it spins into the centre, shrinking and fading.</summary>
    public void getSuckedInVortexBall(Zorbel_ballItem beInBall)
    {
        Hooks.playSound("eat");
        beInBall.idBeDestory = true;
        var target = beInBall.GameObject;
        var group = beInBall.getCanvasGroup();
        var swallow = Tweens.Sequence().SetId(beInBall.sortInd).SetOwner(target);
        swallow.Append(target.TweenLocalRotateZ(1080, 0.2f).SetEase(Ease.Linear));
        swallow.Join(target.TweenLocalMove(GameObject.LocalPosition, 0.2f).SetEase(Ease.Linear));
        swallow.Join(target.TweenScale(0f, 0.2f).SetEase(Ease.Linear));
        swallow.Join(Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.2f).SetEase(Ease.Linear));
        swallow.OnComplete(() =>
        {
            GameObject.Destroy(target);
            Hooks.judgeGameEnd();
        });
    }

    /// <summary>This sniper shoots <paramref name="beSnepiBall"/>: tracer and muzzle flash turned to it, and the hit a moment later.</summary>
    public void doSnepi(Zorbel_ballItem beSnepiBall)
    {
        beSnepiBall.idBeDestory = true;
        snipeAniArr ??= [MakeSnipeEffect("animation"), MakeSnipeEffect("animation3")];
        var from = GameObject.Position;
        var to = beSnepiBall.GameObject.Position;
        var angle = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI;
        foreach (var effect in snipeAniArr)
        {
            effect.LocalEulerZ = angle + 90;
            var skeleton = effect.GetComponent<SkeletonGraphic>();
            if (skeleton is null) continue;
            skeleton.TimeScale = 1.3f;
            skeleton.SetToSetupPose();
            skeleton.Play(effect.Name, false);
        }
        TamselSDKTimer.Once(SnipeHitDelay, beSnepiBall.beSnepi, beSnepiBall.GameObject);
    }

    private GameObject MakeSnipeEffect(string animationName)
    {
        var effect = new GameObject(animationName, shakeObj ?? GameObject);
        var skeleton = effect.AddComponent<SkeletonGraphic>();
        skeleton.Material = Zorbel_ballImgsSkeManager.GetBallMaterialSke(SnipeEffect);
        skeleton.SkeletonData = Zorbel_ballImgsSkeManager.GetBallSke(SnipeEffect);
        return effect;
    }

    /// <summary>Shot by a sniper: the art gives way to the hit effect; when it ends the view is gone.</summary>
    public void beSnepi()
    {
        idBeDestory = true;
        shakeObj?.SetActive(false);
        var hit = new GameObject("snipeHit", GameObject);
        var skeleton = hit.AddComponent<SkeletonGraphic>();
        skeleton.Material = Zorbel_ballImgsSkeManager.GetBallMaterialSke(SnipeEffect);
        skeleton.SkeletonData = Zorbel_ballImgsSkeManager.GetBallSke(SnipeEffect);
        var entry = skeleton.Play("animation2", false);
        Hooks.playSound("sniper");
        if (entry is not null) entry.Complete += _skeBeSnepiCom ??= SkeBeSnepiCom;
        else SkeBeSnepiCom(null);
    }

    public void SkeBeSnepiCom(TrackEntry? entry)
    {
        _ = entry;
        Hooks.judgeGameEnd();
        DestroyCoverArt();
        GameObject.Destroy(GameObject);
    }

    /// <summary>Catches a spreading cover: the cover grows over the ball, then idles; glass and ice make their sound.</summary>
    public void beStend(Zorbel_coverTypeProperty curcoverInfo)
    {
        this.curcoverInfo = curcoverInfo.DeepCopy();
        DestroyCoverArt();
        var cover = this.curcoverInfo;
        Zorbel_boardEffects.Get()?.getConverImgObj(Zorbel_Stct_converImgObjPool.Of(this, cover, cover.extendAni ?? "", cover.extendAniTimeScale));
        if (cover.pos is { Length: >= 2 })
        {
            convertObjDisX = cover.pos[0];
            convertObjDisY = cover.pos[1];
        }
        if (!string.IsNullOrEmpty(cover.extendSound)) Hooks.playSound(cover.extendSound);
    }
}
