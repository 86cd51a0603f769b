using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;

namespace Zorbel.Board;

/// <summary>The aim-dot pulse and the tray's animations: appear, swap, effects, upright again.</summary>
public partial class Zorbel_ballItem
{
    private Action? _lineScaleDone;

    /// <summary>
    /// The aim dot's pulse, in step with the line: phase <paramref name="time"/> of a 2 × 0.55 s
    /// cycle between 1.3 and 0.7 (the other way round without <paramref name="isSort"/>).
    /// </summary>
    public void lineToScale(bool isSort, float time)
    {
        if (isDoingLineScale) return;
        var plan = BallMotion.aimPulse(isSort, time, Zorbel_GlobalValue.lineSpeed);
        isDoingLineScale = true;
        var pulse = Tweens.Sequence().SetId(sortInd).SetOwner(GameObject);
        pulse.Append(GameObject.TweenScale(plan.first, plan.firstSeconds).SetEase(Ease.Linear));
        if (plan.secondSeconds > 0) pulse.Append(GameObject.TweenScale(plan.second, plan.secondSeconds).SetEase(Ease.Linear));
        pulse.OnComplete(_lineScaleDone ??= () => isDoingLineScale = false);
    }

    public void lineToScaleStop()
    {
        Tweens.Kill(sortInd);
        isDoingLineScale = false;
    }

    /// <summary>A tray ball appears at <paramref name="scale"/>, with a springy overshoot when asked.</summary>
    public void showBall(float scale, bool isSpring)
    {
        initScale = scale;
        var show = Tweens.Sequence().SetId(sortInd).SetOwner(GameObject);
        if (isSpring)
        {
            show.Append(GameObject.TweenScale(1.2f * scale, 0.2f));
            show.Append(GameObject.TweenScale(scale, 0.1f));
        }
        else show.Append(GameObject.TweenScale(scale, 0.2f));
    }

    /// <summary>The tray swap: a pop to <paramref name="endPos"/>, or (type 0) an orbit round the tray centre.</summary>
    public void shootBallChangeAni2(Vector3 endPos, int aniType, float scal)
    {
        GameObject.LocalEulerZ = 0;
        initScale = scal;
        if (aniType != 0)
        {
            var pop = Tweens.Sequence().SetId(sortInd).SetOwner(GameObject);
            pop.Append(GameObject.TweenScale(0f, 0.1f));
            pop.AppendCallback(() => GameObject.LocalPosition = endPos);
            pop.Append(GameObject.TweenScale(initScale, 0.1f));
            return;
        }
        var position = GameObject.LocalPosition;
        var a = Zorbel_Func.getAngle(Vector3.Zero, position, 1, 0);
        var b = Zorbel_Func.getAngle(Vector3.Zero, endPos, position.X, position.Y);
        roundAngleTween = a;
        Tweens.To(() => roundAngleTween, v => roundAngleTween = v, a + b, 0.3f).SetId(sortInd).SetOwner(GameObject);
        GameObject.TweenScale(initScale, 0.1f).SetId(sortInd);
    }

    /// <summary>Attaches the tray effects: the hit glow on the art, the launch effect under the board container at the view.</summary>
    public void setShootBallInfo(GameObject? hitSke, GameObject? shootEffect)
    {
        if (hitSke is not null)
        {
            hitSke.SetParent(shakeObj ?? GameObject, false);
            hitSke.LocalPosition = Vector3.Zero;
            this.hitSke = hitSke;
        }
        if (shootEffect is not null)
        {
            var container = Zorbel_gridOperateManager.runningHost?.shouldMoveObj;
            if (container is not null) shootEffect.SetParent(container, false);
            shootEffect.Position = GameObject.Position;
            shootEffect.LocalScale = Vector3.One;
            shootEffect.SiblingIndex = 0;
            this.shootEffect = shootEffect;
        }
    }

    /// <summary>
    /// The hit glow a reused view kept from its last flight, made again like a new copy of its rig
    /// (shown, last on the art, in the setup pose with no animation) and let go by the view; none when
    /// the view has none. The tray hands it back through <see cref="setShootBallInfo"/>.
    /// </summary>
    public GameObject? takeKeptHitGlow()
    {
        var glow = hitSke;
        hitSke = null;
        if (glow is null || glow.IsDestroyed || glow.IsPendingDestroy) return null;
        glow.KillTweens();
        glow.SetActive(true);
        glow.SetAsLastSibling();
        glow.LocalPosition = Vector3.Zero;
        glow.LocalScale = Vector3.One;
        glow.LocalEulerZ = 0;
        if (glow.GetComponent<Engine.Animation.SkeletonGraphic>() is { } rig)
        {
            rig.AnimationState?.ClearTracks();
            rig.SetToSetupPose();
        }
        return glow;
    }

    /// <summary>Turns back upright the short way, at 800 degrees a second.</summary>
    public void ResetAngle()
    {
        var (from, to, seconds) = BallMotion.uprightTurn(GameObject.LocalEulerZ);
        GameObject.LocalEulerZ = from;
        GameObject.TweenLocalRotateZ(to, seconds).SetId(sortInd).OnComplete(() => GameObject.LocalEulerZ = 0);
    }
}
