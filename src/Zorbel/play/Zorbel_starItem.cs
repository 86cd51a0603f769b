using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Tweening;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// A star marker on the HUD's star bar. Lighting it flies a star with a glowing light in from the
/// middle of the board; when the star lands it pops and sparkles.
/// </summary>
public class Zorbel_starItem : Component
{
    /// <summary>The lit star (hidden while unlit).</summary>
    public GameObject? star;

    /// <summary>The rotating light that leads the star in.</summary>
    public GameObject? lightObj;

    /// <summary>The sparkles at the landing.</summary>
    public ParticleSystem? effect;

    /// <summary>The lit star is showing (or on its way).</summary>
    public bool isShow { get; private set; }

    /// <summary>Lights the star (flying it in when it was not lit yet) or puts it out.</summary>
    public void showStar(bool show)
    {
        if (!show)
        {
            if (!isShow) return;
            isShow = false;
            stopTweens();
            star?.SetActive(false);
            lightObj?.SetActive(false);
            return;
        }
        if (isShow) return;
        isShow = true;
        flyIn();
    }

    private void stopTweens()
    {
        if (star is not null) Tweens.KillOwner(star);
        if (lightObj is not null) Tweens.KillOwner(lightObj);
    }

    private void flyIn()
    {
        if (star is null) return;
        var start = flightStart();
        var end = Vector3.Zero;
        star.SetActive(true);
        star.LocalPosition = start;
        star.LocalScale = Vector3.One;
        star.LocalEulerZ = 15;

        var s = Tweens.Sequence().SetOwner(star);
        s.Append(star.TweenScale(1.15f, 0.075f).SetEase(Ease.Linear)).Join(star.TweenLocalRotateZ(25, 0.075f).SetEase(Ease.Linear));
        s.Append(star.TweenScale(1.3f, 0.075f).SetEase(Ease.Linear)).Join(star.TweenLocalRotateZ(-10, 0.075f).SetEase(Ease.Linear));
        s.Append(star.TweenScale(1.2f, 0.075f).SetEase(Ease.Linear)).Join(star.TweenLocalRotateZ(20, 0.075f).SetEase(Ease.Linear));
        s.Append(star.TweenLocalRotateZ(0, 0.075f).SetEase(Ease.Linear));
        s.Insert(0.3f, star.TweenLocalMove(end, 0.4f).SetEase(Ease.InSine));
        s.Insert(0.3f, star.TweenScale(0.33f, 0.4f).SetEase(Ease.Linear));
        s.OnComplete(landed);

        if (lightObj is null) return;
        lightObj.SetActive(true);
        lightObj.LocalPosition = start;
        lightObj.LocalScale = Vector3.One;
        lightObj.LocalEulerZ = 0;
        lightObj.TweenLocalRotateZ(-360, 1f).SetRelative().SetEase(Ease.Linear).SetLoops(-1).SetOwner(lightObj);
        var l = Tweens.Sequence().SetOwner(lightObj);
        l.Append(lightObj.TweenScale(1.15f, 0.075f).SetEase(Ease.Linear));
        l.Append(lightObj.TweenScale(1.3f, 0.075f).SetEase(Ease.Linear));
        l.Append(lightObj.TweenScale(1.2f, 0.075f).SetEase(Ease.Linear));
        l.Append(lightObj.TweenScale(0.8f, 0.075f).SetEase(Ease.Linear));
        l.Append(lightObj.TweenLocalMove(end, 0.4f).SetEase(Ease.InSine));
        l.Insert(0.6f, lightObj.TweenScale(0f, 0.2f));
    }

    /// <summary>The controller's origin in the marker's parent space, less the marker's own x: in the marker's space, under the board's centre.</summary>
    private Vector3 flightStart()
    {
        var origin = Zorbel_GameManager.instance?.GameObject.Position ?? Vector3.Zero;
        var parent = GameObject.Parent;
        var local = parent is null ? new Vector2(origin.X, origin.Y) : parent.InverseTransformPoint(new Vector2(origin.X, origin.Y));
        return new Vector3(local.X - GameObject.LocalPosition.X, local.Y - GameObject.LocalPosition.Y, 0);
    }

    private void landed()
    {
        TamselSDK_AudioMgr.GetInstance().PlayAudio("fly star");
        if (star is not null)
        {
            // The landing pop: a quick swell to the star's resting size on the bar.
            star.LocalScale = new Vector3(0.43f, 0.43f, 1);
            var pop = Tweens.Sequence().SetOwner(star);
            pop.Append(star.TweenScale(0.55f, 0.08f));
            pop.Append(star.TweenScale(0.43f, 0.12f));
        }
        lightObj?.SetActive(false);
        effect?.Play();
    }
}
