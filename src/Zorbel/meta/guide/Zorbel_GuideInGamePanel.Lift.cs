using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;

namespace Zorbel.Meta;

/// <summary>Lifting the explained controls above the dimming, and the arrow that points at them.</summary>
public partial class Zorbel_GuideInGamePanel
{
    /// <summary>The lifted controls with their former parents and sibling indices.</summary>
    public readonly List<GameObject> target = new();
    public readonly List<GameObject?> targetOldPa = new();
    public readonly List<int> targetZInd = new();

    /// <summary>Lifts <paramref name="control"/> and cuts the round hole around <paramref name="holeAround"/> (the control itself when not given).</summary>
    private void liftWithHole(GameObject? control, GameObject? holeAround = null)
    {
        if (control is null) return;
        lift(control);
        guideController?.Guide(null, holeAround ?? control, Zorbel_MaskGuideType.Circle);
    }

    /// <summary>Moves a control under the overlay's window, keeping its place on screen.</summary>
    private void lift(GameObject? control)
    {
        if (control is null || control.IsDestroyed || window is null || target.Contains(control)) return;
        target.Add(control);
        targetOldPa.Add(control.Parent);
        targetZInd.Add(control.SiblingIndex);
        control.SetParent(window, true);
    }

    /// <summary>Puts every lifted control back under its old parent at its old place.</summary>
    private void restoreLifted()
    {
        for (var i = target.Count - 1; i >= 0; i--)
        {
            var control = target[i];
            var parent = targetOldPa[i];
            if (control.IsDestroyed) continue;
            if (parent is null || parent.IsDestroyed || parent.IsPendingDestroy)
            {
                // Its old home is gone with the level; it goes with it.
                GameObject.Destroy(control);
                continue;
            }
            control.SetParent(parent, true);
            control.SiblingIndex = Math.Min(targetZInd[i], parent.Children.Count - 1);
        }
        target.Clear();
        targetOldPa.Clear();
        targetZInd.Clear();
        if (ARrow is not null)
        {
            Tweens.Kill(ArrowTweenId);
            ARrow.SetActive(false);
        }
    }

    /// <summary>
    /// Over the first lifted control, the arrow bobs for as long as the overlay shows; given
    /// <paramref name="beside"/>, it lies to that control's left and points right at it instead.
    /// </summary>
    private void placeArrow(GameObject? beside = null)
    {
        if (ARrow is null) return;
        Tweens.Kill(ArrowTweenId);
        if (target.Count == 0 || window is null)
        {
            ARrow.SetActive(false);
            return;
        }
        Vector3 at, bob;
        if (beside is not null && target.Contains(beside))
        {
            // The swap ring sits under the launcher ball, so an arrow from above would point at the wrong ball.
            var half = (beside.Rect?.Width ?? 96f) / 2f;
            at = beside.LocalPosition - new Vector3(half + 55f, 0, 0);
            bob = new Vector3(-30, 0, 0);
            ARrow.LocalEulerZ = 90f;
        }
        else
        {
            at = target[0].LocalPosition + new Vector3(0, 150, 0);
            bob = new Vector3(0, 50, 0);
            ARrow.LocalEulerZ = 0f;
        }
        ARrow.LocalPosition = at;
        ARrow.SetActive(true);
        ARrow.TweenLocalMove(at + bob, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetId(ArrowTweenId).SetOwner(ARrow);
    }
}
