/*
 * Plays the endings of the booster balls and destroys their views afterwards. bombSelf either runs
 * the universal burst through universalEffectPlay or hides the bomb's art and shows the explosion,
 * and in both cases calls the caller's callback just before destroying the view. doFlashBall
 * attaches one or two bolts through AttachBolt and lets the first bolt's completion destroy the
 * view. Each ending sets idBeDestory at its start, well before the object is gone.
 */
using System.Numerics;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Framework;

namespace Zorbel.Board;

/// <summary>How the booster balls end: the universal burst, the bomb's explosion, the lightning's bolts.</summary>
public partial class Zorbel_ballItem
{
    public const string BoltTemplate = "ligntPreInitiative";
    public const string BoltAnimation = "shandian_xc";

    /// <summary>A booster's own end: the universal ball bursts, the bomb explodes; the device buzzes.</summary>
    public void bombSelf(bool type, Action? resovel)
    {
        idBeDestory = true;
        if (type)
        {
            GameObject.SetAsLastSibling();
            Hooks.playSound("foambubble");
            universalEffectPlay(() =>
            {
                resovel?.Invoke();
                GameObject.Destroy(GameObject);
            });
            // The buzz comes 0.1 s into the burst, independent of when the burst ends.
            TamselSDKTimer.Once(0.1f, Hooks.vibrate, GameObject);
            return;
        }

        var effects = Zorbel_boardEffects.Get();
        ske?.SetActive(false);
        HideDecoration(huoqiu_huoxing, effects);
        HideDecoration(bomb_hm, effects);
        if (bomb_hm is not null && bomb_hm.ChildCount > 0) bomb_hm.GetChild(0).SetActive(false);
        Hooks.playSound("bombbubble");
        effects?.showBombEffect(GameObject.Position);
        // The blast plays alone for 0.4 s, then the view grows to 1.2 and fades to BlastAlpha over
        // 0.1 s, so resovel runs about 0.5 s after the call.
        TamselSDKTimer.Once(0.4f, () =>
        {
            var group = getCanvasGroup();
            var fade = Tweens.Sequence().SetId(sortInd).SetOwner(GameObject);
            fade.Append(GameObject.TweenScale(1.2f, 0.1f).SetEase(Ease.Linear));
            fade.Join(Tweens.To(() => group.Alpha, a => group.Alpha = a, BlastAlpha, 0.1f).SetEase(Ease.Linear));
            fade.OnComplete(() =>
            {
                resovel?.Invoke();
                GameObject.Destroy(GameObject);
            });
        }, GameObject);
        TamselSDKTimer.Once(0.4f, Hooks.vibrate, GameObject);
    }

    /// <summary>The universal burst over the view; its art fades out at once, <paramref name="callB"/> runs when the burst ends.</summary>
    public void universalEffectPlay(Action? callB)
    {
        var burst = new GameObject("universalBurst", GameObject);
        burst.LocalPosition = Vector3.Zero;
        burst.LocalScale = Vector3.One;
        var skeleton = burst.AddComponent<SkeletonGraphic>();
        skeleton.Material = Zorbel_ballImgsSkeManager.GetBallMaterialSke("901");
        skeleton.SkeletonData = Zorbel_ballImgsSkeManager.GetBallSke("901");
        skeleton.TimeScale = 1;
        var entry = skeleton.Play("animation2", false);
        if (entry is not null) entry.Complete += _ => callB?.Invoke();
        else callB?.Invoke();
        if (shakeObj is not null)
        {
            // The fade uses a group on the art node, not on the whole view, because the burst is a
            // child of the view and would fade along with it.
            var group = shakeObj.GetComponent<Engine.Ui.CanvasGroup>() ?? shakeObj.AddComponent<Engine.Ui.CanvasGroup>();
            Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.03f).SetEase(Ease.Linear).SetId(sortInd).SetOwner(GameObject);
        }
    }

    /// <summary>The lightning ball's end: a bolt along its row and, below the top row, one along the row above.</summary>
    public void doFlashBall(int line)
    {
        // Stops the idle's repeat, so it does not start again while the bolts play.
        stopSke();
        idBeDestory = true;
        var manager = Zorbel_gridOperateManager.runningHost;
        var layer = manager?.shouldMoveObj2 ?? Zorbel_boardEffects.Get()?.flashPa;
        if (layer is not null) GameObject.SetParent(layer, true);
        // Sibling order belongs to the parent, so this comes after the move to the new layer.
        GameObject.SetAsLastSibling();
        setGiftFunc();
        ske?.SetActive(false);
        var first = AttachBolt(Vector3.Zero);
        // The first bolt alone decides when the view goes; the second is a child of the view and
        // disappears with it. If the first cannot play, the view is destroyed right away, without
        // the sound.
        if (first is not null) first.Complete += _ =>
        {
            DestroyCoverArt();
            Hooks.playSound("clearbubble");
            GameObject.Destroy(GameObject);
        };
        else
        {
            DestroyCoverArt();
            GameObject.Destroy(GameObject);
        }
        // Row 0 has no row above it, so it gets a single bolt; the other rows get a second one,
        // offset by one row height.
        if (line > 0) AttachBolt(new Vector3(0, manager?.geometry.ballOccupyY ?? Zorbel_gridManager.Geometry.ballOccupyY, 0));
    }

    /// <summary>
    /// Returns the track entry whose completion the caller can wait for, or null when the template,
    /// its skeleton or the animation is missing.
    /// </summary>
    private TrackEntry? AttachBolt(Vector3 at)
    {
        var bolt = Zorbel_ballImgsSkeManager.GetPreAndClone(BoltTemplate);
        if (bolt is null) return null;
        bolt.SetParent(GameObject, false);
        bolt.LocalPosition = at;
        var s = Zorbel_GlobalValue.scal;
        // Stretched to twice its height scale along the row: with scal at 0.5 the bolt is scaled
        // (1, 0.5).
        bolt.LocalScale = new Vector3(2 * s, s, 0);
        var skeleton = bolt.GetComponent<SkeletonGraphic>();
        if (skeleton is null) return null;
        skeleton.TimeScale = 1.3f;
        // Pose and tracks are reset before playing, so nothing the template was set to play mixes
        // with the bolt.
        skeleton.SetToSetupPose();
        skeleton.AnimationState?.ClearTracks();
        return skeleton.Play(BoltAnimation, false);
    }
}
