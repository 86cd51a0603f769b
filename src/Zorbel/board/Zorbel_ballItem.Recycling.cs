using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;

namespace Zorbel.Board;

/// <summary>What the view pool and the end animations call to let go of the gift marker and the cover art.</summary>
public partial class Zorbel_ballItem
{
    /// <summary>Prepares the view for the pool: no idle, no cover art.</summary>
    public void doHide()
    {
        stopSke();
        DestroyCoverArt();
    }

    /// <summary>
    /// Clears what a pooled view kept from its last use (a flight, a shot's callbacks, tweens, a fade,
    /// a turn), so it starts again as a new copy of the template would.
    /// </summary>
    public void resetForReuse()
    {
        GameObject.KillTweens();
        Tweens.Kill(sortInd);
        shakeObj?.KillTweens();
        setConverImgObjFalse();
        GameObject.LocalScale = Vector3.One;
        GameObject.LocalEulerZ = 0;
        if (shakeObj is not null)
        {
            shakeObj.LocalPosition = Vector3.Zero;
            shakeObj.LocalScale = Vector3.One;
            shakeObj.LocalEulerZ = 0;
        }
        if (GameObject.GetComponent<CanvasGroup>() is { } group) group.Alpha = 1;
        idBeDestory = isShooting = isAniCallBack = isBeSnipe = false;
        isChanging = isDoingLineScale = isDoingEliminateBallOneStemp = false;
        curInd = endInd = droppoint = 0;
        currentShootBallnfo = null;
        arrivalCallBack = null;
        homingCallBack = null;
        doEliminateBallOneStempEvent = null;
        fireBalls = null;
        tuoweiObj = null;
        shootEffect = null;
        // The last flight's hit glow stays on the art, hidden, for the tray to arm again (takeKeptHitGlow).
        if (hitSke is { IsDestroyed: false } oldHit) oldHit.SetActive(false);
        else hitSke = null;
        vecArr.Clear();
        _shakeId = null;
        initScale = 1;
        _roundAngle = 0;
    }

    /// <summary>Destroys the gift marker and the cover art.</summary>
    public void setConverImgObjFalse()
    {
        if (giftObj is not null)
        {
            GameObject.Destroy(giftObj);
            giftObj = null;
        }
        DestroyCoverArt();
    }

    /// <summary>Releases the gift marker: it stops, hides, and the gift reward follows.</summary>
    public void setGiftFunc()
    {
        if (giftObj is null) return;
        giftObj.KillTweens();
        giftObj.SetActive(false);
        giftObj = null;
        Zorbel_boardEffects.Get()?.setGiftFunc();
    }

    /// <summary>The view's alpha group, added when missing.</summary>
    public CanvasGroup getCanvasGroup() => GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
}
