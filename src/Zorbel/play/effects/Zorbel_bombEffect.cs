using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;
using Zorbel.Meta;

namespace Zorbel.Play.Effects;

/// <summary>
/// One bomb explosion: an orange-white flash, a shock ring and sparks. It is busy
/// (<see cref="isDoing"/>) from <see cref="playSke"/> until its animation ends, then shrinks to nothing.
/// </summary>
public class Zorbel_bombEffect : Component
{
    public const float AnimationSeconds = 0.6f;

    public Image? flash;
    public Image? ring;
    public ParticleSystem? sparks;

    public bool isDoing;

    private Action? _done;

    /// <summary>Plays the explosion at scale <c>scal</c> × 1.3.</summary>
    public void playSke(string ani)
    {
        _ = ani;
        isDoing = true;
        var scale = Zorbel_GlobalValue.scal * 1.3f;
        GameObject.LocalScale = new Vector3(scale, scale, 1);
        Tweens.KillOwner(GameObject);
        var s = Tweens.Sequence().SetOwner(GameObject);
        if (flash is not null)
        {
            var f = flash.GameObject;
            f.LocalScale = new Vector3(0.3f, 0.3f, 1);
            flash.Color = flash.Color.WithAlpha(1f);
            s.Insert(0f, f.TweenScale(1.2f, 0.18f).SetEase(Ease.OutCubic));
            s.Insert(0.1f, flash.TweenFade(0f, 0.3f));
        }
        if (ring is not null)
        {
            var r = ring.GameObject;
            r.LocalScale = new Vector3(0.2f, 0.2f, 1);
            ring.Color = ring.Color.WithAlpha(1f);
            s.Insert(0f, r.TweenScale(1.6f, 0.45f).SetEase(Ease.OutCubic));
            s.Insert(0.15f, ring.TweenFade(0f, 0.3f));
        }
        s.AppendInterval(MathF.Max(0, AnimationSeconds - s.Duration));
        sparks?.Play();
        _done ??= finished;
        s.OnComplete(_done);
    }

    private void finished()
    {
        isDoing = false;
        GameObject.LocalScale = Vector3.Zero;
    }
}
