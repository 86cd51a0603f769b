using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;

namespace Zorbel.Meta;

/// <summary>The newest level's soft pulsing halo and bobbing pin: loops that start whenever the object is shown.</summary>
public class MapGlowPulse : Component
{
    /// <summary>False: the halo breathes (alpha and scale); true: the pin bobs up and down.</summary>
    [SerializeField] internal bool bob;

    private Vector3 _home;
    private bool _homeKnown;

    protected override void OnEnable()
    {
        if (!_homeKnown)
        {
            _home = GameObject.LocalPosition;
            _homeKnown = true;
        }
        Tweens.KillOwner(GameObject);
        GameObject.LocalPosition = _home;
        if (bob)
        {
            GameObject.TweenLocalMove(_home + new Vector3(0, 12, 0), 0.55f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetOwner(GameObject);
            return;
        }
        GameObject.LocalScale = new Vector3(0.9f, 0.9f, 1);
        GameObject.TweenScale(1.12f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetOwner(GameObject);
        if (GetComponent<Image>() is { } image)
        {
            image.Color = image.Color with { A = 0.55f };
            image.TweenFade(1f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetOwner(GameObject);
        }
    }

    protected override void OnDisable() => Tweens.KillOwner(GameObject);
}
