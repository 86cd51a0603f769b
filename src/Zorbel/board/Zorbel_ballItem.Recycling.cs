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
