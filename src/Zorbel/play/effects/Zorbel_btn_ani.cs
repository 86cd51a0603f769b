using System.Numerics;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Framework;

namespace Zorbel.Play.Effects;

/// <summary>
/// A button that asks for attention: a second after it starts it pulses (0.9, 1.05, 0.9, 1), its
/// animation plays 0.74 s into each pulse and the pulse returns 1.5 s later. On a gift mark it
/// squashes and stretches instead (<see cref="GiftBoxAni"/>).
/// </summary>
public class Zorbel_btn_ani : Component
{
    private static int _running { get => RunningSlot.Value; set => RunningSlot.Value = value; }
    private static readonly ContextSlot<int> RunningSlot = new();

    public bool isBtn = true;
    public SkeletonGraphic? ske;
    public bool isDoAni;

    [SerializeField] private string _tweenID = "";

    /// <summary>Fires at the same moment as <see cref="ske"/>'s animation, for looks made without a skeleton.</summary>
    [SerializeField] internal Action? onAnimation;

    public string tweenID => _tweenID;

    private TimerHandler? _pulse;
    private TimerHandler? _pulseBeat;

    /// <summary>The one pending timer of the pulse chain (−1 when none), so a restart replaces the chain rather than adding one.</summary>
    private int _pulseTimer = -1;

    protected override void Start()
    {
        _running++;
        _tweenID = "ani" + _running.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (isBtn) schedulePulse(1f, _pulse ??= pulse);
    }

    /// <summary>Starts the pulse over (after a pop-in that reset the scale).</summary>
    public void restartPulse()
    {
        if (!isBtn || _tweenID.Length == 0) return;
        Tweens.Kill(_tweenID);
        schedulePulse(1f, _pulse ??= pulse);
    }

    private void schedulePulse(float seconds, TimerHandler next)
    {
        if (_pulseTimer != -1) TamselSDKTimer.removeTimer(_pulseTimer);
        _pulseTimer = TamselSDKTimer.Once(seconds, next, GameObject);
    }

    private void pulse()
    {
        _pulseTimer = -1;
        if (!GameObject.ActiveInHierarchy) return;
        var s = Tweens.Sequence().SetId(_tweenID).SetOwner(GameObject);
        s.Append(GameObject.TweenScale(0.9f, 0.26f).SetEase(Ease.Linear));
        s.Append(GameObject.TweenScale(1.05f, 0.26f).SetEase(Ease.Linear));
        s.Append(GameObject.TweenScale(0.9f, 0.26f).SetEase(Ease.Linear));
        s.Append(GameObject.TweenScale(1f, 0.26f).SetEase(Ease.Linear));
        schedulePulse(0.74f, _pulseBeat ??= beat);
    }

    /// <summary>0.74 s into a pulse: the animation plays, and the next pulse comes 1.5 s later.</summary>
    private void beat()
    {
        _pulseTimer = -1;
        ske?.Play("animation", false);
        onAnimation?.Invoke();
        schedulePulse(1.5f, _pulse ??= pulse);
    }

    /// <summary>The gift mark's squash and stretch, (start, x, y, duration) per step, repeating while <see cref="isDoAni"/> holds.</summary>
    private static readonly (float At, float X, float Y, float Time)[] Squash =
    {
        (0f, 1.14f, 0.86f, 1f / 7), (1f / 7, 0.86f, 1.14f, 1f / 7), (2f / 7, 1.07f, 0.93f, 1.5f / 7),
        (3.5f / 7, 0.93f, 1.07f, 1.5f / 7), (5f / 7, 1.035f, 0.965f, 1.8f / 7), (6.8f / 7, 0.965f, 1.035f, 1.8f / 7),
        (8.9f / 7, 1.014f, 0.986f, 1.9f / 7), (10.8f / 7, 0.986f, 1.014f, 1.9f / 7), (12.7f / 7, 1f, 1f, 2f / 7),
    };

    public void GiftBoxAni()
    {
        isDoAni = true;
        if (_tweenID.Length == 0) _tweenID = "ani" + (++_running).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var s = Tweens.Sequence().SetId(_tweenID).SetOwner(GameObject);
        for (var i = 0; i < Squash.Length; i++)
        {
            var step = Squash[i];
            s.Insert(step.At, GameObject.TweenScale(new Vector3(step.X, step.Y, 1), step.Time));
        }
        s.OnComplete(() =>
        {
            if (isDoAni) GiftBoxAni();
        });
    }

    public void StopTween()
    {
        isDoAni = false;
        if (_tweenID.Length > 0) Tweens.Kill(_tweenID);
    }
}
