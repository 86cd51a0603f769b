/*
 * Handles the reward panel's clicks, which arrive as button names, and pays the reward. The plain
 * and video routes both end in flyCoins on a coin page, or in closeSelf on a booster page, where
 * only the video route gives the booster. isGot is shared by the routes: it is set before anything
 * is paid, so one panel pays once.
 */
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Framework;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>The reward panel's buttons: take the plain reward, take it by video, close, or visit the shop.</summary>
public partial class Zorbel_getBoxAwardPanel
{
    public void buttonCallBack(string customData)
    {
        var audio = TamselSDK_AudioMgr.GetInstance();
        // Handled before the isGot check, so the shop opens even after the reward was taken.
        if (customData == "openShop")
        {
            audio.PlayAudio("ButtonClick");
            Zorbel_gameUIManager.instance?.ShowGameParticle(false);
            Zorbel_shopPanel.Open();
            return;
        }
        if (isGot) return;
        switch (customData)
        {
            case "get":
                audio.PlayAudio("ButtonClick");
                // Set before the coins take off, because the panel stays open and clickable during
                // the flight.
                isGot = true;
                if (isCoinPage) flyCoins(goldAward);
                else closeSelf();
                break;
            case "video":
                audio.PlayAudio("ButtonClick");
                if (btnShader is { isCooling: true }) return;
                watchVideo();
                break;
            case "close":
                audio.PlayAudio("close");
                isGot = true;
                closeSelf();
                break;
        }
    }

    private void watchVideo()
    {
        if (TamselSDK_GlobalValue.isTestVideo)
        {
            videoReward();
            return;
        }
        var topic = pageType == 1 ? "StarBox" : "GameGift";
        var facade = TamselSDKManager.GetInstance();
        facade.CustomEventDot("VideoStart_" + topic);
        var kind = isCoinPage ? FreeRewardKind.DoubledReward : FreeRewardKind.Booster;
        facade.showRewardVideo(() =>
        {
            // The video ends later, when the panel may be gone or the reward already taken by
            // another button; paying then would pay twice.
            if (IsDestroyed || isGot) return;
            facade.CustomEventDot("VideoFinished_" + topic);
            videoReward();
        }, () =>
        {
            // isGot stays unset on failure, so the player can still take the plain reward or try
            // again after the cooldown.
            if (IsDestroyed) return;
            btnShader?.Run(Zorbel_rewardVideo.CooldownSeconds);
            Zorbel_rewardVideo.showFailToast();
        }, topic, kind);
    }

    private void videoReward()
    {
        isGot = true;
        if (isCoinPage)
        {
            // With the default fields, 5 coins times 50 flies 250.
            flyCoins(goldAward * videoDoule);
            return;
        }
        if (Zorbel_gameUIManager.instance is { } hud) hud.showPropAddAni(propType, 1);
        else Zorbel_propData.addProp(propType, 1);
        closeSelf();
    }

    /// <summary>The coins fly from the heap to the counter; the panel closes 0.2 s after they are credited.</summary>
    private void flyCoins(float amount)
    {
        var from = (goldImg ?? GameObject).Position;
        // The start is also passed as the fallback target, so without a counter the coins are
        // still credited, landing where they began.
        Zorbel_coinReward.Fly(from, goldTo, from, amount, () =>
        {
            // Fly has credited the coins by now, so a panel destroyed during the flight loses
            // nothing but its closing.
            if (!IsDestroyed) TamselSDKTimer.Once(0.2f, closeSelf, GameObject);
        });
    }

    private void closeSelf() => TamselSDK_UIManager.GetInstance().HidePanel(panelKey);
}
