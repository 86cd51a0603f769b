using Zorbel.Board;
using Zorbel.Engine.Tweening;
using Zorbel.Framework;

namespace Zorbel.Shot;

/// <summary>The tutorials' sweeping aim: the line swings across the cone while the player watches.</summary>
public partial class Zorbel_touchManager
{
    public const string GuideTweenId = "DoRayAniInGuide";

    private float _rayLineAngle;

    /// <summary>Angle of the sweep; setting it shows the aim 60 units out in that direction.</summary>
    public float rayLineAngle
    {
        get => _rayLineAngle;
        set
        {
            _rayLineAngle = value;
            GuideMoveLine(Zorbel_Func.circlingMotion(value, 60, lineStartPos.X, lineStartPos.Y));
        }
    }

    public void DoRayAniInGuide()
    {
        isInGuide = true;
        rayLineAngle = smallestAngle;
        Tweens.To(() => rayLineAngle, a => rayLineAngle = a, biggestAngle, 2.5f)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetId(GuideTweenId).SetOwner(GameObject);
    }

    public void StopDoRayAniInGuide()
    {
        Tweens.Kill(GuideTweenId);
        line?.stopMove();
        TamselSDKTimer.Once(0.2f, () =>
        {
            isInGuide = false;
            canShoot = false;
        }, GameObject);
    }

    public void SetInGuideFalse() => TamselSDKTimer.Once(0.2f, () => isInGuide = false, GameObject);

    public void GuideMoveLine(System.Numerics.Vector3 pos)
    {
        var info = getRefractionPoints(pos);
        startMove(info);
    }
}
