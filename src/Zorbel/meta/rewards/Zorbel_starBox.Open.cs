using Zorbel.Engine.Tweening;
using Zorbel.Framework;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>Opening a full star box: the stars are taken out (any beyond the target are dropped) and the reward panel shows its coins.</summary>
public partial class Zorbel_starBox
{
    private void onClick()
    {
        if (!canOpen) return;
        TamselSDK_AudioMgr.GetInstance().PlayAudio("ButtonClick");
        stopReadyAni();
        canOpen = false;
        starBoxNum = 0;
        starBoxTween = 0;
        showProgressLabel(true);
        SetBtnTrueOrFalse(false);
        Zorbel_gameUIManager.instance?.ShowGameParticle(false);
        Zorbel_getBoxAwardPanel.OpenStarBoxReward();
    }

    private void stopReadyAni()
    {
        Tweens.Kill(sortInd);
        canRecall = false;
        shouldDoAni = false;
        if (ske is not null)
        {
            ske.StartingAnimation = "animation0";
            ske.Play("animation0", true);
        }
        boxEffectSke?.GameObject.SetActive(false);
    }
}
