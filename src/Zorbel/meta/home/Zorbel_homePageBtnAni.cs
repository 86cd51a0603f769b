using System.Globalization;
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;

namespace Zorbel.Meta;

/// <summary>A home button that slides 200 units up out of the way while the map is dragged, and back when it stops.</summary>
public class Zorbel_homePageBtnAni : Component
{
    public const float HideRise = 200f;
    public const float Speed = 500f;

    [SerializeField] private Vector3 showPos;
    [SerializeField] private Vector3 hidePos;

    private string _tweenId = "";

    protected override void Awake()
    {
        showPos = GameObject.LocalPosition;
        hidePos = new Vector3(showPos.X, showPos.Y + HideRise, 0);
        _tweenId = "homeHideAni_" + GameObject.InstanceId.ToString(CultureInfo.InvariantCulture);
    }

    public void show(bool isShow)
    {
        Tweens.Kill(_tweenId);
        var target = isShow ? showPos : hidePos;
        var distance = Vector3.Distance(GameObject.LocalPosition, target);
        if (distance <= 0f) return;
        GameObject.TweenLocalMove(target, distance / Speed).SetEase(Ease.Linear).SetId(_tweenId).SetOwner(GameObject);
    }
}
